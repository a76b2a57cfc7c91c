using System.Reflection;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// Display mode for a fresh monster copy, before its first frame. The base and every behaviour
/// component keep a display flag of their own ("IsShow"), and it is the behaviour's flag that stops the
/// walk (and, in a battle, removes the model when the fight starts), so all of them are set, not only
/// the base's.
/// </summary>
public static class ShowFlags
{
    public static void SetOnShow(GameObject creature)
    {
        foreach (var component in creature.GetComponentsInChildren<Component>(includeInactive: true))
        {
            var flag = component.GetType().GetField(nameof(Enemy.IsShow), BindingFlags.Public | BindingFlags.Instance);
            if (flag != null && flag.FieldType == typeof(bool))
                flag.SetValue(component, true);
        }
    }
}
