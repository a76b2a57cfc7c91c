namespace Blockyard.Game;

/// <summary>Switches its collider on for the last 0.1 s of every 0.4 s, so whatever stands inside enters it again each time.</summary>
public sealed class Sweat : Component
{
    public const float Cycle = 0.4f;
    public const float OnFrom = 0.3f;

    public float Timer;
    public Collider? AttackBox;

    protected override void OnStart()
    {
        Timer = Time.TimeSinceStart;
    }

    protected override void OnUpdate()
    {
        if (AttackBox == null)
            return;
        var now = Time.TimeSinceStart;
        if (now > Timer + OnFrom && now < Timer + Cycle)
            AttackBox.Enabled = true;
        if (now > Timer + Cycle)
        {
            AttackBox.Enabled = false;
            Timer = now;
        }
    }
}
