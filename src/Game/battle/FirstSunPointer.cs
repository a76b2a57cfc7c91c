namespace Blockyard.Game;

/// <summary>
/// For a new player: the first sun of the battle gets a bouncing arrow over it and a short line on
/// the screen saying how to collect it; if it fades uncollected, the next sun gets them. Once a pointed
/// sun is collected both leave, and the store remembers it, so the pointer is shown until the player
/// has collected sun once.
/// </summary>
public sealed class FirstSunPointer : Component
{
    public const string ShownKey = "FirstSunPointed";
    public const float Above = 1.4f;
    public const float Bounce = 0.4f;

    public static FirstSunPointer? Instance;

    public GameObject? Arrow;
    public Text? Hint;
    public string ClickOrWalk = "";
    public string WalkOnly = "";

    private Sun? _sun;
    private bool _done;

    /// <summary>The sun being pointed at, while there is one.</summary>
    public Sun? Pointed => _done ? null : _sun;

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        _done = Engine.Store.GetInt(ShownKey) != 0;
        Show(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>A sun has come; the first one of a battle that has begun is pointed at.</summary>
    public void SunCame(Sun sun)
    {
        if (_done || _sun != null || !CameraMove.Started)
            return;
        _sun = sun;
        if (Hint != null)
            Hint.Key = Setting.Instance is { SunByClick: false } ? WalkOnly : ClickOrWalk;
        Show(true);
    }

    protected override void OnUpdate()
    {
        if (_done || _sun == null)
            return;
        if (!_sun.Collectable)
        {
            _done = true;
            Show(false);
            Engine.Store.SetInt(ShownKey, 1);
            return;
        }
        // Left to fade uncollected: the next sun is pointed at instead.
        if (_sun.IsDestroyed)
        {
            _sun = null;
            Show(false);
            return;
        }
        if (Arrow == null)
            return;
        var bob = MathF.Abs(MathF.Sin(Time.TimeSinceStart * 5f)) * Bounce;
        Arrow.Transform.Position = _sun.Transform.Position + new Vec3(0f, Above + bob, 0f);
        Arrow.Transform.Rotate(new Vec3(0f, 120f * Time.FrameTime, 0f));
    }

    private void Show(bool shown)
    {
        Arrow.SetActiveIfThere(shown);
        if (Hint != null)
            Hint.GameObject.SetActive(shown);
    }
}
