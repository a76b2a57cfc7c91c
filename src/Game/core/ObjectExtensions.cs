using System.Diagnostics.CodeAnalysis;

namespace Blockyard.Game;

/// <summary>
/// A destroyed object keeps its C# reference, so "is it still there" means "not null and not
/// destroyed". Scene data that went away with an old scene reads as missing.
/// </summary>
public static class ObjectExtensions
{
    public static bool IsMissing([NotNullWhen(false)] this GameObject? obj) => obj is null || obj.IsDestroyed;

    public static bool IsMissing<T>([NotNullWhen(false)] this T? component) where T : Component =>
        component is null || component.IsDestroyed;

    public static bool IsMissing([NotNullWhen(false)] this Transform? transform) =>
        transform is null || transform.GameObject.IsDestroyed;

    /// <summary>Switches an object on or off when it is there; a missing one is left alone.</summary>
    public static void SetActiveIfThere(this GameObject? obj, bool active)
    {
        if (!obj.IsMissing())
            obj.SetActive(active);
    }
}
