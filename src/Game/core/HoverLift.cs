namespace Blockyard.Game;

/// <summary>
/// Raises a title block a little and brightens its texture while its light is on, and lets it down
/// again when the pointer leaves, easing both ways so the block floats rather than jumps.
/// </summary>
public sealed class HoverLift : Component
{
    public GameObject? Light;
    public MeshRenderer? Block;
    public float Height = 0.25f;
    public float Brightness = 1.3f;
    public float Speed = 5f;

    private Vec3 _rest;
    private float _lift;

    protected override void OnStart()
    {
        if (Block != null)
            _rest = Block.Transform.LocalPosition;
    }

    protected override void OnUpdate()
    {
        if (Block.IsMissing() || Light.IsMissing())
            return;
        var goal = Light!.ActiveSelf ? 1f : 0f;
        if (_lift == goal)
            return;
        _lift = goal > _lift ? Math.Min(goal, _lift + Speed * Time.UnscaledFrameTime) : Math.Max(goal, _lift - Speed * Time.UnscaledFrameTime);
        var eased = _lift * _lift * (3f - 2f * _lift);
        Block!.Transform.LocalPosition = _rest + new Vec3(0f, Height * eased, 0f);
        // A tint above one brightens the texture itself; nothing is laid over it, so the block keeps its look.
        var light = 1f + (Brightness - 1f) * eased;
        Block.Material!.Color = new Color(light, light, light);
    }
}
