namespace Blockyard.Game;

/// <summary>
/// A small bar over a monster or a plant once it has been hurt: a dark back and a fill that shrinks
/// toward its left end as the health falls, green, then yellow, then red. Both are billboards turned
/// to the camera; the fill sits a hair nearer the camera so it is drawn over the back. Hidden while the
/// health is whole, once it is gone, and on an invincible plant.
/// </summary>
public sealed class HealthBar : Component
{
    public const float Width = 1f;

    public static readonly Color Full = new(0.3f, 0.9f, 0.25f);
    public static readonly Color Half = new(0.95f, 0.85f, 0.2f);
    public static readonly Color Low = new(0.95f, 0.2f, 0.15f);

    public SpriteRenderer? Back;
    public SpriteRenderer? Fill;

    private Enemy? _monster;
    private Plants? _plant;
    private int _whole;

    /// <summary>The health left, from 0 to 1.</summary>
    public float Fraction { get; private set; } = 1f;

    /// <summary>True while the bar shows.</summary>
    public bool Showing { get; private set; }

    protected override void OnStart()
    {
        _monster = GetComponentInParent<Enemy>();
        _plant = _monster == null ? GetComponentInParent<Plants>() : null;
        _whole = Health;
        Show(false);
    }

    protected override void OnLateUpdate()
    {
        var health = Health;
        // Health some component raised after the start (a record read late) is the new whole.
        if (health > _whole)
            _whole = health;
        var shown = _whole > 0 && health > 0 && health < _whole && !IsInvincible;
        if (shown != Showing)
            Show(shown);
        if (!shown || Fill == null || Engine.MainCamera is not { } camera)
            return;
        Fraction = (float)health / _whole;
        Fill.Color = Fraction > 0.6f ? Full : Fraction > 0.3f ? Half : Low;
        var fill = Fill.Transform;
        fill.LocalScale = new Vec3(Fraction, 1f, 1f);
        // Shrunk about its middle, then moved back so its left end stays put.
        var view = camera.Transform;
        fill.Position = Transform.Position - view.Right * ((1f - Fraction) * Width * 0.5f) - view.Forward * 0.02f;
    }

    private int Health => _monster != null ? _monster.Health : _plant != null ? _plant.Health : 0;

    private bool IsInvincible => _plant is { Invincible: true } || _monster is { Invincible: true };

    private void Show(bool shown)
    {
        Showing = shown;
        if (Back != null)
            Back.Enabled = shown;
        if (Fill != null)
            Fill.Enabled = shown;
    }
}
