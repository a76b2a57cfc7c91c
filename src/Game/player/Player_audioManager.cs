namespace Blockyard.Game;

/// <summary>Footsteps of the battle character, chosen by the surface under its feet.</summary>
public sealed class Player_audioManager : Component
{
    public const float StepInterval = 0.35f;

    public AudioClip[] WalkOnGrass = [];
    public AudioClip[] WalkOnStone = [];
    public AudioClip[] WalkOnSand = [];
    private Player_Steve? player;
    private float WalkTimer;

    protected override void OnStart()
    {
        player = GetComponent<Player_Steve>();
        WalkTimer = Time.TimeSinceStart;
    }

    protected override void OnUpdate()
    {
        // The ground is looked at only when a step is due.
        var now = Time.TimeSinceStart;
        if (now <= WalkTimer + StepInterval || player is not { IsMove: true } || Player_Steve.Instance is not { IsShoot: false } steve)
            return;
        var origin = Transform.Position + new Vec3(0f, 10f, 0f);
        if (!Engine.Physics.Raycast(new Ray(origin, -Vec3.UnitY), out var hit, 20f, Layers.WalkableMask))
            return;
        WalkTimer = now;
        switch (hit.GameObject.Name)
        {
            case "OnGrass":
                OneShots.PlayRandom(WalkOnGrass, Random);
                break;
            case "OnStone":
                // Soul-sand cells slow the character: their steps sound like sand.
                OneShots.PlayRandom(steve.BlockLimitSpeed > 0.9f ? WalkOnStone : WalkOnSand, Random);
                break;
        }
    }
}
