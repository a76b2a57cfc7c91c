namespace Blockyard.Game;

/// <summary>
/// The small bar under an item's icon: shown only while the item is worn but not broken, filled by
/// the durability left, green, then yellow, then red as it wears.
/// </summary>
public static class DurabilityBar
{
    public static readonly Color Green = new(0f, 1f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f, 1f);
    public static readonly Color Red = new(1f, 0f, 0f, 1f);

    /// <summary>The two bar objects (background, then the bar) and the bar's image, for one record.</summary>
    public static void Show(GameObject?[] barObjects, Image? bar, ItemInformation info)
    {
        var shown = info.ItemDurable > 0 && info.ItemDurable < info.ItemMaxDurable;
        foreach (var obj in barObjects)
            obj.SetActiveIfThere(shown);
        if (bar.IsMissing() || info.ItemDurable == 0)
            return;
        var fill = (float)info.ItemDurable / info.ItemMaxDurable;
        bar.FillAmount = fill;
        // At exactly 1, 0.5 or 0.2 the colour stays as it was.
        if (fill > 0.5f && fill < 1f)
            bar.Color = Green;
        else if (fill > 0.2f && fill < 0.5f)
            bar.Color = Yellow;
        else if (fill < 0.2f)
            bar.Color = Red;
    }

    /// <summary>The bar objects under an icon: the named background child and its named bar child.</summary>
    public static GameObject?[] Find(Transform owner, string background, string bar)
    {
        var back = owner.Find(background)?.GameObject;
        var front = back?.Transform.Find(bar)?.GameObject;
        return [back, front];
    }

    /// <summary>The bar's image made a horizontal fill; neither bar image takes the pointer.</summary>
    public static Image? Prepare(GameObject?[] barObjects)
    {
        foreach (var obj in barObjects)
        {
            if (obj?.GetComponent<Image>() is { } image)
                image.RaycastTarget = false;
        }
        var bar = barObjects.Length > 1 ? barObjects[1]?.GetComponent<Image>() : null;
        if (bar != null)
        {
            bar.ImageType = ImageType.Filled;
            bar.FillMethod = FillMethod.Horizontal;
        }
        return bar;
    }
}
