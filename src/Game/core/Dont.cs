namespace Blockyard.Game;

/// <summary>
/// Keeps the persistent root (tagged "Always") alive across scene loads, and keeps it unique: a
/// second root, brought by reloading the title, is switched off and destroyed before its other
/// components wake, so none of them registers as a single instance in place of the first root's.
/// Put it first on the root: components wake in order, and it decides on creation.
/// </summary>
public sealed class Dont : Component
{
    public const string RootTag = "Always";

    protected override void OnCreate()
    {
        if (Engine.FindAllWithTag(RootTag).Count < 2)
        {
            Engine.KeepAcrossScenes(GameObject);
            return;
        }
        GameObject.SetActive(false);
        Destroy(GameObject);
    }
}
