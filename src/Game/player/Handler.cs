namespace Blockyard.Game;

/// <summary>
/// The on-screen stick: pressing remembers where, dragging moves the knob by the pointer's travel
/// (scaled by <see cref="raduim"/>, at most <see cref="radium2"/> from the centre), releasing
/// recentres it. <see cref="InputImport"/> is the knob's offset, which the character walks by.
/// </summary>
public sealed class Handler : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public static Handler? instance;

    public Transform? HandleTransform;
    public Vec2 InputImport;
    public Vec2 Iput;
    public Vec2 nowpos;
    public float raduim = 1f;
    public float radium2 = 40f;

    protected override void OnCreate()
    {
        if (instance.IsMissing())
            instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public void OnPointerDown(PointerEventData eventData) => PressAt(eventData.Position);

    public void OnDrag(PointerEventData eventData) => DragTo(eventData.Position);

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void PressAt(Vec2 pointer) => Iput = pointer;

    public void DragTo(Vec2 pointer)
    {
        nowpos = pointer;
        var offset = (pointer - Iput) * raduim;
        var length = offset.Length();
        if (length > radium2 && length > 0f)
            offset *= radium2 / length;
        MoveKnob(new Vec3(offset.X, offset.Y, 0f));
        InputImport = offset;
    }

    public void Release()
    {
        MoveKnob(Vec3.Zero);
        InputImport = Vec2.Zero;
    }

    private void MoveKnob(Vec3 localPosition)
    {
        if (!HandleTransform.IsMissing())
            HandleTransform.LocalPosition = localPosition;
    }
}
