/*
 * Checks the list of draw items that a UI scene produces: which elements appear, in what order,
 * and with which rectangles, colours and sizes. Each test builds canvases and elements, then reads
 * the result through Draw or DrawItemOf. Item rectangles are in screen pixels with y counted up,
 * while canvas sizes refer to a 1920 x 1080 layout, so smaller scenes show the scaling: 1280 x 720
 * gives two thirds and 960 x 540 gives one half.
 */
namespace Blockyard.Platform.Tests.UI;

public sealed class DrawListTests
{
    /// <summary>
    /// The sprite starts at (8, 4) in its sheet, not at the corner, so a source rectangle that left
    /// out this offset would not match.
    /// </summary>
    private static Sprite MakeSprite(int width, int height, Vector4 border = default)
    {
        var texture = new Texture("Sheet", new RgbaImage(64, 64));
        return new Sprite("Bar", texture, new RectInt(8, 4, width, height)) { Border = border };
    }

    /// <summary>
    /// Each row holds the method, origin, amount, visible screen rectangle and visible texels. For
    /// Right at 0.25, 100 of 400 pixels show, starting at 100 + 300 = 400, and 8 of 32 texels,
    /// starting at 8 + 24 = 32. For Bottom at 0.75, 30 of 40 pixels show from y 200; the lower 12
    /// of 16 texel rows start at 4 + 4 = 8, since rows run downwards. The last row goes over 1 and
    /// must show the full bar.
    /// </summary>
    public static TheoryData<FillMethod, FillOrigin, float, UiRect, UiRect> Fills => new()
    {
        // Bar at (100, 200) sized 400 x 40 on screen; sprite texels (8, 4) sized 32 x 16, rows counted down.
        { FillMethod.Horizontal, FillOrigin.Left, 0.25f, new(100, 200, 100, 40), new(8, 4, 8, 16) },
        { FillMethod.Horizontal, FillOrigin.Right, 0.25f, new(400, 200, 100, 40), new(32, 4, 8, 16) },
        { FillMethod.Vertical, FillOrigin.Bottom, 0.75f, new(100, 200, 400, 30), new(8, 8, 32, 12) },
        { FillMethod.Vertical, FillOrigin.Top, 0.75f, new(100, 210, 400, 30), new(8, 4, 32, 12) },
        { FillMethod.Horizontal, FillOrigin.Left, 1.5f, new(100, 200, 400, 40), new(8, 4, 32, 16) },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void A_filled_image_shows_its_fill_amount_from_its_origin(FillMethod method, FillOrigin origin, float amount, UiRect visible, UiRect texels)
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        // With the pivot at zero, the position is the bar's lower-left corner, so the expected
        // rectangle starts at exactly (100, 200).
        var bar = UiScene.AddRect(canvas.Transform, "HpBar", Vec2.Zero, new Vec2(100, 200), new Vec2(400, 40), pivot: Vec2.Zero)
            .GameObject.AddComponent<Image>(i =>
            {
                i.Sprite = MakeSprite(32, 16);
                i.ImageType = ImageType.Filled;
                i.FillMethod = method;
                i.FillOrigin = origin;
                i.FillAmount = amount;
            });

        var item = scene.DrawItemOf(bar);

        Assert.Equal(Math.Clamp(amount, 0f, 1f), item.FillAmount);
        // Rect stays the full bar whatever the amount; only VisibleRect and VisibleSource shrink.
        Assert.Equal(new UiRect(100, 200, 400, 40), item.Rect);
        Assert.Equal(visible, item.VisibleRect);
        Assert.Equal(texels, item.VisibleSource);
        Assert.Equal(method, item.FillMethod);
        Assert.Equal(origin, item.FillOrigin);
    }

    [Fact]
    public void An_empty_fill_and_a_simple_image_are_drawn_as_they_should_be()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        // An amount of -2 is clamped to 0, and a filled image at 0 yields no draw item.
        var empty = UiScene.AddRect(canvas.Transform, "Empty", Vec2.Zero, new Vec2(100, 100), new Vec2(50, 50))
            .GameObject.AddComponent<Image>(i => { i.ImageType = ImageType.Filled; i.FillAmount = -2f; });
        // This image is not of the Filled type, so its amount of 0.3 is ignored and the item
        // reports 1.
        var simple = UiScene.AddRect(canvas.Transform, "Simple", Vec2.Zero, new Vec2(300, 100), new Vec2(50, 50))
            .GameObject.AddComponent<Image>(i => i.FillAmount = 0.3f);

        var items = scene.Draw();

        Assert.Equal(0f, empty.FillAmount);
        Assert.DoesNotContain(items, i => i.Source == empty);
        var item = Assert.Single(items);
        Assert.Equal(1f, item.FillAmount);
        Assert.Equal(item.Rect, item.VisibleRect);
        Assert.Same(simple, item.Source);
    }

    [Fact]
    public void Items_come_back_to_front_world_canvases_then_screen_canvases_by_sorting_order_then_hierarchy()
    {
        using var scene = new UiScene();
        var camera = new GameObject("Camera");
        camera.AddComponent<Camera>();
        scene.Engine.Add(camera);
        // Top is added before Bottom, so sorting order and not order of creation must put Bottom
        // behind it. World has the highest number, 100, yet is drawn first, because the canvas
        // mode is compared before the sorting order.
        var top = scene.AddCanvas("Top", sortingOrder: 5);
        var bottom = scene.AddCanvas("Bottom", sortingOrder: -1);
        var world = scene.AddCanvas("World", sortingOrder: 100, mode: CanvasMode.WorldSpace);
        // Moves the world canvas in front of the camera.
        world.Transform.LocalPosition = new Vec3(0, 0, 5);
        var topImage = AddImage(top.Transform, "TopImage");
        var panel = AddImage(bottom.Transform, "Panel");
        var panelChild = AddImage(panel.Transform, "PanelChild");
        var laterSibling = AddImage(bottom.Transform, "LaterSibling");
        var worldImage = AddImage(world.Transform, "WorldImage");
        var hidden = AddImage(bottom.Transform, "Hidden");
        // An inactive object and a disabled image, set up just below, are both left out of the
        // list.
        hidden.GameObject.SetActive(false);
        var disabled = AddImage(bottom.Transform, "Disabled");
        disabled.Enabled = false;
        // A canvas nested in another one is sorted by its own order: with 10 it is drawn after Top
        // at 5, although its parent Bottom has -1.
        var popup = new GameObject("Popup", bottom.Transform);
        popup.AddComponent<Canvas>(c => c.SortingOrder = 10);
        var popupImage = AddImage(popup.Transform, "PopupImage");

        var order = scene.Draw().Select(i => i.Source.Name).ToList();

        // Within Bottom, a parent comes before its child, and the child before the parent's next
        // sibling.
        Assert.Equal([worldImage.Name, panel.Name, panelChild.Name, laterSibling.Name, topImage.Name, popupImage.Name], order);
    }

    [Fact]
    public void The_colour_is_the_elements_times_the_button_tint_times_every_group_alpha()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        canvas.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        var panel = UiScene.AddRect(canvas.Transform, "Panel", Vec2.Zero, new Vec2(500, 500), new Vec2(400, 400));
        panel.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.8f);
        // Anchored to the middle of a panel centred on (500, 500), the image lies under the
        // pointer placed below.
        var image = UiScene.AddRect(panel.Transform, "Button", new Vec2(0.5f, 0.5f), Vec2.Zero, new Vec2(100, 100))
            .GameObject.AddComponent<Image>(i => i.Color = new Color(1f, 0.5f, 0.25f, 0.5f));
        var button = image.GameObject.AddComponent<Button>(b => b.HighlightedColor = new Color(0.5f, 0.5f, 1f, 1f));
        // With an alpha of 0 the element yields no item at all.
        var faded = UiScene.AddRect(panel.Transform, "Faded", Vec2.Zero, Vec2.Zero, new Vec2(10, 10))
            .GameObject.AddComponent<Image>(i => i.Color = Color.White.WithAlpha(0f));

        scene.PointAt(500, 500);
        // The button turns Highlighted in this step; without it the highlight colour would not
        // enter the product.
        scene.Step();
        var item = scene.DrawItemOf(image);

        Assert.Equal(ButtonState.Highlighted, button.State);
        // Red is 1 x 0.5, green 0.5 x 0.5 and blue 0.25 x 1. Alpha is 0.5 x 1 for image and tint,
        // then x 0.5 x 0.8 for the two groups, which gives 0.2.
        Assert.Equal(new Color(0.5f, 0.25f, 0.25f, 0.2f), item.Color);
        Assert.DoesNotContain(scene.Draw(), i => i.Source == faded);
    }

    [Fact]
    public void Text_sizes_and_wrap_widths_are_in_screen_pixels()
    {
        using var scene = new UiScene(1280, 720);
        var canvas = scene.AddCanvas();
        var label = UiScene.AddRect(canvas.Transform, "Label", Vec2.Zero, new Vec2(300, 150), new Vec2(600, 90))
            .GameObject.AddComponent<Text>(t =>
            {
                t.Value = "阳光 120";
                t.FontSize = 36;
                t.Align = TextAlign.MiddleRight;
                t.Outline = true;
            });
        // Turning Wrap off is reported as a wrap width of 0, not as the element's width.
        var unwrapped = UiScene.AddRect(canvas.Transform, "Unwrapped", Vec2.Zero, new Vec2(300, 600), new Vec2(600, 90))
            .GameObject.AddComponent<Text>(t => { t.Value = "x"; t.Wrap = false; });
        // A text with no value yields no item, which is why two items are expected from three
        // texts.
        UiScene.AddRect(canvas.Transform, "Blank", Vec2.Zero, new Vec2(300, 300), new Vec2(600, 90)).GameObject.AddComponent<Text>();

        var items = scene.Draw();
        var item = items.Single(i => i.Source == label);

        Assert.Equal(UiDrawKind.Text, item.Kind);
        Assert.Equal("阳光 120", item.Text);
        // At two thirds, the font size 36 becomes 24 and the width 600 becomes 400. The label's
        // lower-left corner is (300 - 300, 150 - 45) = (0, 105) on the canvas, so (0, 70) on
        // screen.
        Assert.Equal(24f, item.FontSize, 3);
        Assert.Equal(400f, item.WrapWidth, 3);
        UiAssert.Near(new UiRect(0, 70, 400, 60), item.Rect);
        Assert.Equal(TextAlign.MiddleRight, item.Align);
        Assert.True(item.Outline);
        Assert.Equal(0f, items.Single(i => i.Source == unwrapped).WrapWidth);
        Assert.Equal(2, items.Count);
    }

    [Fact]
    public void Slice_borders_and_kept_proportions_are_drawn_to_scale()
    {
        using var scene = new UiScene(960, 540);
        var canvas = scene.AddCanvas();
        var panel = UiScene.AddRect(canvas.Transform, "Panel", Vec2.Zero, new Vec2(400, 300), new Vec2(800, 600))
            .GameObject.AddComponent<Image>(i =>
            {
                i.Sprite = MakeSprite(16, 16, new Vector4(4, 3, 2, 1));
                i.ImageType = ImageType.Sliced;
                i.BorderScale = 4;
            });
        var icon = UiScene.AddRect(canvas.Transform, "Icon", Vec2.Zero, new Vec2(1000, 500), new Vec2(400, 200))
            .GameObject.AddComponent<Image>(i =>
            {
                i.Sprite = MakeSprite(32, 16);
                i.PreserveAspect = true;
            });
        // The first size already has the sprite's 2:1 shape and would show nothing. The new box is
        // 100 x 200 on screen, so the image is fitted to its width as 100 x 50 and centred on
        // (500, 250).
        icon.RectTransform.SizeDelta = new Vec2(200, 400);

        // Each border is multiplied by the border scale 4 and the canvas scale 0.5, so 4, 3, 2, 1
        // become 8, 6, 4, 2.
        Assert.Equal(new Vector4(8, 6, 4, 2), scene.DrawItemOf(panel).SliceBorder);
        Assert.Equal(new UiRect(450, 225, 100, 50), scene.DrawItemOf(icon).Rect);
    }

    /// <summary>
    /// The images share one position and size within their parents, so the order test cannot pass
    /// because of where they lie.
    /// </summary>
    private static Image AddImage(Transform parent, string name) =>
        UiScene.AddRect(parent, name, Vec2.Zero, new Vec2(100, 100), new Vec2(50, 50)).GameObject.AddComponent<Image>();
}
