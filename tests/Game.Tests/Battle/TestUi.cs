namespace Blockyard.Game.Tests.Battle;

/// <summary>Screen-space canvases and boxes for the tests; a box with no offset sits under the default pointer.</summary>
internal static class TestUi
{
    public static GameObject Canvas(Engine engine)
    {
        var obj = new GameObject("Canvas");
        obj.AddComponent<Canvas>();
        engine.Add(obj);
        return obj;
    }

    public static GameObject Box(GameObject parent, string name, Vec2 offset = default)
    {
        var obj = new GameObject(name, parent.Transform);
        var rect = RectTransform.EnsureOn(obj);
        rect.AnchoredPosition = offset;
        obj.AddComponent<Image>();
        return obj;
    }

    /// <summary>A card with the children its component looks for.</summary>
    public static GameObject CardObject(GameObject parent, string name = "Card", Vec2 offset = default)
    {
        var card = Box(parent, name, offset);
        Box(card, "Picture");
        Box(card, "Black");
        Box(card, "Black2");
        var cost = new GameObject("SunConsume", card.Transform);
        cost.AddComponent<Text>();
        return card;
    }
}
