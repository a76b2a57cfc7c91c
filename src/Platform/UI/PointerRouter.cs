/*
 * Dispatch takes the hovered object and the input once per frame, settles hover first and then
 * advances each button's press. Both steps choose their objects from the parent chain of the
 * hovered one and call handlers through Deliver. The list of entered objects and the per-button
 * press data carry over from one call to the next, so exits, ups and drag ends reach the objects
 * that got the matching start, even when the pointer has moved elsewhere.
 */
namespace Blockyard.Platform;

/// <summary>
/// Turns the pointer of each frame into events. Enter and exit go to every object from the hovered one
/// up to the root that was not already entered (or is no longer), so each gets exactly one of each.
/// Down, up, click and drag go to the nearest object at or above the hovered one that handles them.
/// </summary>
internal sealed class PointerRouter
{
    private readonly UiSystem _ui;
    private readonly PointerEventData _hover = new(0);
    /// <summary>
    /// One record per button, kept from down to up, so two buttons can each hold a press or drag at
    /// the same time.
    /// </summary>
    private readonly PointerEventData[] _presses = [new(0), new(1)];
    /// <summary>
    /// The hovered chain as of the last dispatch; it swaps places with the list below after each
    /// update, so neither is allocated again.
    /// </summary>
    private List<GameObject> _entered = [];
    private List<GameObject> _entering = [];

    public PointerRouter(UiSystem ui) => _ui = ui;

    public GameObject? Hovered { get; private set; }

    public bool IsOverUi { get; private set; }

    public void Dispatch(GameObject? hovered, bool overUi, InputState input)
    {
        Hovered = hovered;
        IsOverUi = overUi;
        UpdateHover(input);
        foreach (var press in _presses)
            UpdatePress(press, input);
    }

    private void UpdateHover(InputState input)
    {
        Fill(_hover, input);
        _entering.Clear();
        for (var t = Hovered?.Transform; t != null; t = t.Parent)
            _entering.Add(t.GameObject);
        // Exits go out before enters. Moving from button A to button B inside panel P compares [A,
        // P] with [B, P]: A gets an exit, B gets an enter and P hears nothing. With nothing
        // hovered the new chain is empty, so all entered objects get an exit.
        foreach (var obj in _entered)
        {
            if (!_entering.Contains(obj))
                Deliver(obj, PointerEventKind.Exit, _hover);
        }
        foreach (var obj in _entering)
        {
            if (!_entered.Contains(obj))
                Deliver(obj, PointerEventKind.Enter, _hover);
        }
        (_entered, _entering) = (_entering, _entered);
    }

    /// <summary>
    /// The three checks run in sequence rather than as alternatives, so a button that goes down and
    /// up within one frame still gets its whole press, click included.
    /// </summary>
    private void UpdatePress(PointerEventData press, InputState input)
    {
        Fill(press, input);
        var button = press.Button;
        if (input.GetMouseButtonDown(button))
            BeginPress(press);
        if (press.IsPressed && input.GetMouseButton(button))
            UpdateDrag(press);
        if (press.IsPressed && input.GetMouseButtonUp(button))
            EndPress(press);
    }

    private void BeginPress(PointerEventData press)
    {
        // A press still open when the button goes down again is closed first, so its target gets
        // an up before the new press overwrites the record.
        if (press.IsPressed)
            EndPress(press);
        press.IsPressed = true;
        press.PressPosition = press.Position;
        var down = FindHandler(Hovered, PointerEventKind.Down);
        // An object that handles only clicks can still own the press; it gets no down event,
        // because only the down handler found above is delivered to.
        press.PressTarget = down ?? FindHandler(Hovered, PointerEventKind.Click);
        // The drag target is fixed before the down event runs and is found by the drag interface
        // alone, so a component with just a begin or end handler does not make its object
        // draggable.
        press.DragTarget = FindHandler(Hovered, PointerEventKind.Drag);
        Deliver(down, PointerEventKind.Down, press);
    }

    private void UpdateDrag(PointerEventData press)
    {
        if (press.DragTarget == null)
            return;
        if (press.IsDragging)
        {
            if (press.Delta != Vec2.Zero)
                Deliver(press.DragTarget, PointerEventKind.Drag, press);
            return;
        }
        // This is the straight distance from the press point, not the path travelled. With a
        // threshold of 0 the test for no movement still holds the drag back until the pointer
        // leaves that point.
        var moved = (press.Position - press.PressPosition).Length();
        var threshold = press.UseDragThreshold ? _ui.DragThreshold : 0f;
        if (moved <= 0f || moved < threshold)
            return;
        press.IsDragging = true;
        Deliver(press.DragTarget, PointerEventKind.BeginDrag, press);
        // The first drag follows its begin in the same frame, so the movement that crossed the
        // threshold is not lost to the handler.
        Deliver(press.DragTarget, PointerEventKind.Drag, press);
    }

    private void EndPress(PointerEventData press)
    {
        var target = press.PressTarget;
        // Looked up before the up event is delivered, so an up handler that changes the hierarchy
        // cannot change who is clicked.
        var clickTarget = FindHandler(Hovered, PointerEventKind.Click);
        Deliver(target, PointerEventKind.Up, press);
        // A child that handles down but not click owns the press, so a clickable parent gets no
        // click from it. Having dragged does not prevent a click.
        if (target != null && target == clickTarget)
            Deliver(target, PointerEventKind.Click, press);
        if (press.IsDragging)
            Deliver(press.DragTarget, PointerEventKind.EndDrag, press);
        // Clears the targets only after the last event has read them, and turns the drag threshold
        // back on, so a down handler must switch it off again for each press.
        press.EndPress();
    }

    private void Fill(PointerEventData data, InputState input)
    {
        data.Position = input.PointerPosition;
        data.Delta = input.PointerDelta;
        data.HoverTarget = Hovered;
    }

    /// <summary>The nearest object at or above <paramref name="from"/> with a running component that handles the event.</summary>
    private static GameObject? FindHandler(GameObject? from, PointerEventKind kind)
    {
        for (var t = from?.Transform; t != null; t = t.Parent)
        {
            if (Handles(t.GameObject, kind))
                return t.GameObject;
        }
        return null;
    }

    /// <summary>
    /// Must agree with Deliver on what counts as running, or an object could be chosen as target
    /// and then receive nothing.
    /// </summary>
    private static bool Handles(GameObject obj, PointerEventKind kind)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsActiveAndEnabled && Implements(c, kind))
                return true;
        }
        return false;
    }

    /// <summary>Calls every running component of the object that handles the event.</summary>
    private static void Deliver(GameObject? target, PointerEventKind kind, PointerEventData data)
    {
        if (target == null || target.IsDestroyed)
            return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // Checked just before each call, so a component disabled by an earlier handler on the
            // same object is passed over.
            if (c.IsActiveAndEnabled)
                Call(c, kind, data);
        }
    }

    /// <summary>
    /// Keep this in step with Call: a new kind would fall into the last arm here and be taken for
    /// an end of drag, while Call would ignore it.
    /// </summary>
    private static bool Implements(Component c, PointerEventKind kind) => kind switch
    {
        PointerEventKind.Enter => c is IPointerEnterHandler,
        PointerEventKind.Exit => c is IPointerExitHandler,
        PointerEventKind.Down => c is IPointerDownHandler,
        PointerEventKind.Up => c is IPointerUpHandler,
        PointerEventKind.Click => c is IPointerClickHandler,
        PointerEventKind.BeginDrag => c is IBeginDragHandler,
        PointerEventKind.Drag => c is IDragHandler,
        _ => c is IEndDragHandler,
    };

    private static void Call(Component c, PointerEventKind kind, PointerEventData data)
    {
        switch (kind)
        {
            case PointerEventKind.Enter:
                (c as IPointerEnterHandler)?.OnPointerEnter(data);
                break;
            case PointerEventKind.Exit:
                (c as IPointerExitHandler)?.OnPointerExit(data);
                break;
            case PointerEventKind.Down:
                (c as IPointerDownHandler)?.OnPointerDown(data);
                break;
            case PointerEventKind.Up:
                (c as IPointerUpHandler)?.OnPointerUp(data);
                break;
            case PointerEventKind.Click:
                (c as IPointerClickHandler)?.OnPointerClick(data);
                break;
            case PointerEventKind.BeginDrag:
                (c as IBeginDragHandler)?.OnBeginDrag(data);
                break;
            case PointerEventKind.Drag:
                (c as IDragHandler)?.OnDrag(data);
                break;
            case PointerEventKind.EndDrag:
                (c as IEndDragHandler)?.OnEndDrag(data);
                break;
        }
    }
}
