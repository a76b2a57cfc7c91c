/*
 * Drives buttons, their click listeners and sliders through whole frames. Most tests build a
 * UiScene, place the pointer, hold or release the mouse, and call Step; only then are states,
 * tints and values compared, because input takes effect in a step. The default scene maps canvas
 * units to screen pixels one to one, so positions given to AddButton and AddSlider can be reused
 * as pointer positions. The listener test needs no scene and calls a UiEvent directly.
 */
namespace Blockyard.Platform.Tests.UI;

public sealed class ControlTests
{
    /// <summary>
    /// The anchor is the canvas's lower-left corner and the pivot is the middle, so a center of
    /// (500, 500) covers x 400 to 600 and y 460 to 540. Pointer positions in the tests rely on
    /// these bounds.
    /// </summary>
    private static Button AddButton(Transform parent, Vec2 center)
    {
        var image = UiScene.AddRect(parent, "StartButton", Vec2.Zero, center, new Vec2(200, 80)).GameObject.AddComponent<Image>();
        return image.GameObject.AddComponent<Button>();
    }

    [Fact]
    public void A_button_goes_through_its_states_and_a_click_calls_its_listeners_once()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var button = AddButton(canvas.Transform, new Vec2(500, 500));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var image = button.GetComponent<Image>()!;

        // TargetGraphic is not assigned here, so the button must have found the image on its own
        // object by the end of this step.
        scene.Step();
        Assert.Equal(ButtonState.Normal, button.State);
        Assert.Same(image, button.TargetGraphic);

        scene.PointAt(500, 500);
        scene.Step();
        Assert.Equal(ButtonState.Highlighted, button.State);

        // Holding the mouse only presses the button; the click is counted when the mouse is
        // released over it.
        scene.Input.HoldMouse();
        scene.Step();
        Assert.Equal(ButtonState.Pressed, button.State);
        Assert.Equal(button.PressedColor, scene.DrawItemOf(image).Color);
        Assert.Equal(0, clicks);

        scene.Input.ReleaseMouse();
        scene.Step();
        Assert.Equal(1, clicks);
        Assert.Equal(ButtonState.Highlighted, button.State);

        // Mouse button 1 must leave the count at 1, since only button 0 clicks.
        scene.Click(1);
        Assert.Equal(1, clicks);

        scene.PointAt(10, 10);
        scene.Step();
        Assert.Equal(ButtonState.Normal, button.State);
        Assert.Equal(Color.White, scene.DrawItemOf(image).Color);
    }

    [Fact]
    public void A_button_built_before_its_image_still_tints_that_image()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var obj = UiScene.AddRect(canvas.Transform, "Back", Vec2.Zero, new Vec2(500, 500), new Vec2(100, 100)).GameObject;
        // The button comes first, so there is no image to find while it is being added. Turning
        // Interactable off gives it a tint that shows without any pointer.
        var button = obj.AddComponent<Button>();
        var image = obj.AddComponent<Image>();
        button.Interactable = false;

        scene.Step();

        Assert.Same(image, button.TargetGraphic);
        Assert.Equal(button.DisabledColor, scene.DrawItemOf(image).Color);
    }

    [Fact]
    public void Releasing_away_from_the_button_does_not_click_it()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var button = AddButton(canvas.Transform, new Vec2(500, 500));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        scene.PointAt(500, 500);
        scene.Input.HoldMouse();
        scene.Step();
        // The mouse is still held, so the button stays Pressed although (900, 900) is outside it.
        // The release there gives no click and goes to Normal, not Highlighted.
        scene.PointAt(900, 900);
        scene.Step();
        Assert.Equal(ButtonState.Pressed, button.State);
        scene.Input.ReleaseMouse();
        scene.Step();

        Assert.Equal(0, clicks);
        Assert.Equal(ButtonState.Normal, button.State);
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_sits_in_a_locked_group_shows_disabled_and_ignores_clicks()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var button = AddButton(canvas.Transform, new Vec2(500, 500));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The pointer rests on the button throughout, so Disabled has to win over Highlighted.
        scene.PointAt(500, 500);

        button.Interactable = false;
        scene.Click();
        Assert.Equal(ButtonState.Disabled, button.State);
        Assert.Equal(button.DisabledColor, scene.DrawItemOf(button.GetComponent<Image>()!).Color);

        button.Interactable = true;
        // The group sits on the canvas, an ancestor of the button. The button's own Interactable
        // is true again, yet IsInteractable is false, because it takes the group into account as
        // well.
        var group = canvas.GameObject.AddComponent<CanvasGroup>(g => g.Interactable = false);
        scene.Click();
        Assert.Equal(ButtonState.Disabled, button.State);
        Assert.False(button.IsInteractable);
        // A direct Press is held back by the locked group too, not just pointer clicks.
        button.Press();
        Assert.Equal(0, clicks);

        // Unlocking the group is enough. The count becomes 1, so the clicks made while locked were
        // dropped and not saved up.
        group.Interactable = true;
        scene.Click();
        Assert.Equal(1, clicks);
        Assert.Equal(ButtonState.Highlighted, button.State);
    }

    [Fact]
    public void Listeners_changed_during_a_call_count_from_the_next_call()
    {
        var clicked = new UiEvent();
        var log = new List<string>();
        void Second() => log.Add("second");
        void First()
        {
            log.Add("first");
            // This makes a new delegate for Second, which equals the registered one because
            // delegates compare by target and method.
            clicked.RemoveListener(Second);
            clicked.AddListener(() => log.Add("third"));
        }
        clicked.AddListener(First);
        clicked.AddListener(Second);

        // First removes Second and adds a third listener while the call is running. The call still
        // runs Second and leaves out the new one, so it works on the listeners present when it
        // began.
        clicked.Invoke();
        Assert.Equal(["first", "second"], log);
        log.Clear();
        // First has to go before the second call, or it would add yet another listener and the
        // final count would not be 1.
        clicked.RemoveListener(First);
        clicked.Invoke();
        Assert.Equal(["third"], log);
        Assert.Equal(1, clicked.ListenerCount);
    }

    [Fact]
    public void A_copy_of_a_button_template_has_its_own_listeners_and_tints_its_own_image()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var template = new GameObject("CardButton");
        var templateImage = template.AddComponent<Image>();
        var templateButton = template.AddComponent<Button>(b => b.TargetGraphic = templateImage);
        var templateClicks = 0;
        templateButton.OnClick.AddListener(() => templateClicks++);

        // The template itself is never added to the scene. Its listener is carried over to the
        // copy, so the copy ends with two listeners and the template keeps one; a single click on
        // the copy raises both counters.
        var copy = scene.Engine.Spawn(template, canvas.Transform).GetComponent<Button>()!;
        var copyClicks = 0;
        copy.OnClick.AddListener(() => copyClicks++);
        // On a 1920 x 1080 canvas, 400 left of the middle (960, 540) is (560, 540), where the
        // pointer goes next.
        copy.RectTransform.AnchoredPosition = new Vec2(-400, 0);
        scene.PointAt(560, 540);
        scene.Click();

        Assert.Equal(1, templateButton.OnClick.ListenerCount);
        Assert.Equal(2, copy.OnClick.ListenerCount);
        Assert.Equal((1, 1), (templateClicks, copyClicks));
        Assert.Same(copy.GetComponent<Image>(), copy.TargetGraphic);
        Assert.Equal(ButtonState.Highlighted, copy.State);
        Assert.Equal(Color.White, templateImage.Tint);
    }

    /// <summary>
    /// Builds a track 400 wide centred on (500, 300), so it runs from x 300 to 700. The two areas
    /// stretch over the track, and the slider moves the fill and handle through their anchors
    /// inside them.
    /// </summary>
    private static Slider AddSlider(UiScene scene, out Image fill, out RectTransform handle)
    {
        var canvas = scene.AddCanvas();
        var root = UiScene.AddRect(canvas.Transform, "VolumeSlider", Vec2.Zero, new Vec2(500, 300), new Vec2(400, 40));
        root.GameObject.AddComponent<Image>();
        var fillArea = UiScene.AddRect(root.Transform, "Fill Area", Vec2.Zero, Vec2.One, Vec2.Zero, Vec2.Zero);
        fill = UiScene.AddRect(fillArea.Transform, "Fill", Vec2.Zero, Vec2.One, Vec2.Zero, Vec2.Zero).GameObject.AddComponent<Image>();
        var handleArea = UiScene.AddRect(root.Transform, "Handle Slide Area", Vec2.Zero, Vec2.One, Vec2.Zero, Vec2.Zero);
        handle = UiScene.AddRect(handleArea.Transform, "Handle", new Vec2(0, 0), new Vec2(0, 1), Vec2.Zero, new Vec2(20, 0));
        handle.GameObject.AddComponent<Image>();
        // A lambda cannot capture an out parameter, so the rects are copied to locals first.
        var fillRect = fill.RectTransform;
        var handleRect = handle;
        return root.GameObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fillRect;
            s.HandleRect = handleRect;
        });
    }

    [Fact]
    public void A_slider_follows_the_pointer_along_its_track_and_stops_at_its_ends()
    {
        using var scene = new UiScene();
        var slider = AddSlider(scene, out var fill, out var handle);
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        // The value is the pointer's share of the track: (340 - 300) / 400 = 0.1.
        scene.PointAt(340, 300);
        scene.Input.HoldMouse();
        scene.Step();
        Assert.Equal(0.1f, slider.Value, 4);

        // The y of 310 has no effect. At 0.5 the fill covers x 300 to 500, and both handle anchors
        // move to x 0.5.
        scene.PointAt(500, 310);
        scene.Step();
        Assert.Equal(0.5f, slider.Value, 4);
        UiAssert.Near(new UiRect(300, 280, 200, 40), scene.DrawItemOf(fill).Rect);
        Assert.Equal(new Vec2(0.5f, 0), handle.AnchorMin);
        Assert.Equal(new Vec2(0.5f, 1), handle.AnchorMax);

        // The drag goes on outside the slider while the mouse is held, with the value clamped to 1
        // here and to 0 at x -50.
        scene.PointAt(1500, 900);
        scene.Step();
        Assert.Equal(1f, slider.Value);

        scene.PointAt(-50, 300);
        scene.Step();
        Assert.Equal(0f, slider.Value);
        scene.Input.ReleaseMouse();
        scene.Step();

        // Four changes are heard for four pointer positions, so the release adds none.
        Assert.Equal(4, heard.Count);
        Assert.Equal([0.1f, 0.5f, 1f, 0f], heard.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void A_slider_click_sets_the_value_in_whole_numbers_and_a_locked_slider_stays()
    {
        using var scene = new UiScene();
        var slider = AddSlider(scene, out _, out _);
        slider.MaxValue = 10;
        slider.WholeNumbers = true;

        // (455 - 300) / 400 = 0.3875, which is 3.875 on a range of 10. The result of 4 shows
        // rounding to the nearest number, as cutting off would give 3.
        scene.PointAt(455, 300);
        scene.Click();
        Assert.Equal(4f, slider.Value);
        Assert.Equal(0.4f, slider.NormalizedValue, 4);

        slider.Interactable = false;
        scene.PointAt(650, 300);
        scene.Click();
        Assert.Equal(4f, slider.Value);

        // Locking stops the pointer only. Code can still set the value, and both ways of setting
        // it clamp to the range of 0 to 10.
        slider.Value = 25;
        Assert.Equal(10f, slider.Value);
        slider.SetValueWithoutNotify(-3);
        Assert.Equal(0f, slider.Value);
    }
}
