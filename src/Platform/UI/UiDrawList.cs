/*
 * Walks the tree's frames in order, and each frame's run of nodes, so the items keep the tree's
 * back-to-front order. Add skips what would not show, fills the fields both kinds share, then
 * hands that base item to ImageItem or TextItem, which return a completed copy. The tree must be
 * rebuilt beforehand, and items are only appended, so the caller clears the list.
 */
namespace Blockyard.Platform;

/// <summary>Turns the graphics of an interface pass into draw items for the host.</summary>
internal static class UiDrawList
{
    public static void Collect(UiTree tree, float pixelsPerUnit, List<UiDrawItem> items)
    {
        var frames = tree.Frames;
        var nodes = tree.Nodes;
        for (var f = 0; f < frames.Count; f++)
        {
            var frame = frames[f];
            // World canvases stay in plane units because PlaneToWorld places them; on screen, 100
            // units at 1.5 pixels per unit become 150.
            var unit = frame.InWorld ? 1f : pixelsPerUnit;
            for (var n = frame.FirstNode; n < frame.EndNode; n++)
                Add(frame, nodes[n], unit, items);
        }
    }

    private static void Add(in CanvasFrame frame, in UiNode node, float unit, List<UiDrawItem> items)
    {
        var graphic = node.Graphic;
        var color = graphic.Color * graphic.Tint;
        color = color with { A = color.A * node.Alpha };
        if (color.A <= 0f)
            return;
        var item = new UiDrawItem
        {
            Source = graphic,
            InWorld = frame.InWorld,
            PlaneToWorld = frame.PlaneToWorld,
            FaceCamera = frame.InWorld && frame.Canvas.FaceCamera,
            Rect = node.CanvasRect.Scaled(unit),
            Color = color,
            FillAmount = 1f,
        };
        // A mirrored element has a negative scale, but border widths and font sizes need its
        // magnitude.
        var scale = Vec2.Abs(node.Placement.Scale) * unit;
        switch (graphic)
        {
            // A filled image with nothing to show matches no case, so no item is added.
            case Image image when image.ImageType != ImageType.Filled || image.FillAmount > 0f:
                items.Add(ImageItem(item, image, scale));
                break;
            case Text text when !string.IsNullOrEmpty(text.Value):
                items.Add(TextItem(item, text, scale));
                break;
        }
    }

    private static UiDrawItem ImageItem(in UiDrawItem item, Image image, Vec2 scale)
    {
        var sprite = image.Sprite;
        var rect = image.PreserveAspect && sprite != null ? FitAspect(item.Rect, sprite.Size) : item.Rect;
        var border = Vector4.Zero;
        // Border components run left, bottom, right, top, hence the alternating X and Y scales.
        if (image.ImageType == ImageType.Sliced && sprite != null)
            border = sprite.Border * image.BorderScale * new Vector4(scale.X, scale.Y, scale.X, scale.Y);
        return item with
        {
            Kind = UiDrawKind.Image,
            Rect = rect,
            Sprite = sprite,
            ImageType = image.ImageType,
            SliceBorder = border,
            FillMethod = image.FillMethod,
            FillOrigin = image.FillOrigin,
            FillAmount = image.ImageType == ImageType.Filled ? image.FillAmount : 1f,
        };
    }

    private static UiDrawItem TextItem(in UiDrawItem item, Text text, Vec2 scale) => item with
    {
        Kind = UiDrawKind.Text,
        Text = text.Value,
        FontSize = text.FontSize * scale.Y,
        Align = text.Align,
        WrapWidth = text.Wrap ? item.Rect.Width : 0f,
        Outline = text.Outline,
    };

    /// <summary>The largest rectangle of the sprite's proportions that fits, centred.</summary>
    private static UiRect FitAspect(UiRect rect, Vec2 spriteSize)
    {
        // An empty side would make the divisions below meaningless, so the rectangle is returned
        // unchanged.
        if (spriteSize.X <= 0f || spriteSize.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return rect;
        var aspect = spriteSize.X / spriteSize.Y;
        // Too wide for the sprite: a square sprite in 200 x 100 gets width 100 and X moves right
        // by 50.
        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            return rect with { X = rect.X + (rect.Width - width) * 0.5f, Width = width };
        }
        var height = rect.Width / aspect;
        return rect with { Y = rect.Y + (rect.Height - height) * 0.5f, Height = height };
    }
}
