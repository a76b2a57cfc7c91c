namespace Blockyard.Game;

/// <summary>An on-screen pointer that the gamepad's right stick moves, up to 15 units a frame.</summary>
public sealed class JoyStickMouse : Component
{
    public const float Speed = 15f;

    public float Horizontal;
    public float Vertical;
    public RectTransform? transf;

    protected override void OnStart() => transf ??= RectTransform.EnsureOn(GameObject);

    protected override void OnUpdate()
    {
        Horizontal = Input.GetAxis(InputAxes.RHori) * Speed;
        Vertical = Input.GetAxis(InputAxes.RVer) * -Speed;
        if (!transf.IsMissing())
            transf.AnchoredPosition += new Vec2(Horizontal, Vertical);
    }
}
