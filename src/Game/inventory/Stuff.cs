namespace Blockyard.Game;

/// <summary>
/// A dropped item lying on the lawn. For now it carries its record and disappears after 40 s; the
/// pull toward the character and the pick-up come with the inventory work.
/// </summary>
public sealed class Stuff : Component
{
    public const int DroppedItemLayer = 14;

    public AudioClip? pickup;
    public ItemInformation Iteminfo = new();

    protected override void OnStart()
    {
        GameObject.Layer = DroppedItemLayer;
        pickup = Engine.Resources.Load<AudioClip>("Sound/pop");
        Destroy(GameObject, 40f);
    }
}
