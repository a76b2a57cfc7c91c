/*
 * Assembles the lectern as a detached object with a stand, a book and a caption, and returns it
 * for the caller to add to the engine. The parts are placed as offsets from the foot at ground
 * level, so moving the root moves the whole lectern.
 */
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>The almanac lectern of a hub: pointing at its book lights it, clicking opens the almanac.</summary>
internal static class HubLectern
{
    public const string ObjectName = "Atlas";
    public const string Caption = "hub.lectern";

    public static GameObject Build(Vec3 at)
    {
        var lectern = new GameObject(ObjectName);
        lectern.Transform.Position = at;
        HubKit.Model(HubKit.Child(lectern, "Stand"),
            HubKit.Box(new Vec3(0f, 0.5f, 0f), new Vec3(0.5f, 1f, 0.5f), HubKit.Wood),
            HubKit.Box(new Vec3(0f, 0.05f, 0f), new Vec3(1f, 0.1f, 1f), HubKit.Wood));
        var book = HubKit.Child(lectern, "Book", new Vec3(0f, 1.2f, 0f));
        HubKit.Model(book, HubKit.Box(Vec3.Zero, new Vec3(1.2f, 0.3f, 0.9f), new Color(0.55f, 0.2f, 0.15f)),
            HubKit.Box(new Vec3(0f, 0.16f, 0f), new Vec3(1.1f, 0.04f, 0.8f), new Color(0.95f, 0.92f, 0.82f)));
        // Leaves a margin for pointing round the 1.2 by 0.3 by 0.9 book; centred on the book, it
        // spans heights 0.8 to 1.6 above the foot.
        book.AddComponent<BoxCollider>(b => b.Size = new Vec3(1.4f, 0.8f, 1.1f));
        book.AddComponent<RayHighLight>(r =>
        {
            r.color = 0.12f;
            r.full = 0.7f;
            r.intensity = 1.6f;
            r.clickEffect = RayHighLight.ClickEffect.GotoAtalas;
        });
        lectern.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vec3(0.6f, 1f, 0.6f);
            b.Center = new Vec3(0f, 0.5f, 0f);
        });
        FloatingLabel(lectern, Words.Key(Caption), new Vec3(0f, 2.1f, 0f));
        return lectern;
    }

    public static void FloatingLabel(GameObject parent, Words value, Vec3 at)
    {
        // A label reads from wherever the walker looks at it.
        var canvas = UiKit.WorldCanvas(parent, "Label", at, new Vec2(200f, 70f), 0.01f, faceCamera: true, pointerEvents: false);
        // The text fills the canvas: 200 by 70 units at scale 0.01 come to 2 by 0.7 in the world.
        UiKit.Label(canvas, "Text", value, Vec2.Zero, new Vec2(200f, 70f), UiKit.TitleSize);
    }
}
