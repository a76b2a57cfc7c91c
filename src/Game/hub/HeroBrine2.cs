namespace Blockyard.Game;

/// <summary>
/// The nether's cut-scene: on cues from its own animation it pulls the player's character up to a
/// fixed point (physics lets go of it), makes the neighbour react, and ends in the nether hub with
/// the scene marked as seen, so it plays only once.
/// </summary>
public sealed class HeroBrine2 : Component
{
    /// <summary>Where the character is pulled to.</summary>
    public static readonly Vec3 PullPoint = new(9f, 7f, 13f);

    /// <summary>The store's note that the cut-scene has been seen to its end.</summary>
    public const string SeenKey = "HeroBrine2";

    public const float PullRate = 7f;

    public GameObject? Player;
    public bool BeginDrag;
    public Animator? DaveAnimator;

    /// <summary>Whether the cut-scene has been seen on this data folder.</summary>
    public static bool WasSeen(KeyValueStore store) => store.HasKey(SeenKey);

    protected override void OnStart()
    {
        Player = Engine.FindWithTag("Player");
    }

    protected override void OnUpdate()
    {
        if (!BeginDrag || Player.IsMissing())
            return;
        var f = Math.Clamp(PullRate * Time.FrameTime, 0f, 1f);
        var position = Player.Transform.Position;
        Player.Transform.Position = position + (PullPoint - position) * f;
        if (Player.GetComponent<PhysicsBody>() is { } body && !body.IsDestroyed)
            Destroy(body);
    }

    public void OnDrag()
    {
        BeginDrag = true;
    }

    public void SetAnim()
    {
        DaveAnimator?.SetBool("Over", true);
    }

    public void HitVillager()
    {
        DaveAnimator?.SetBool("GotHit", true);
    }

    public void BackToMeum()
    {
        Engine.Store.SetInt(SeenKey, 1);
        Engine.Store.Flush();
        Engine.Scenes.LoadAsync(Setting.NetherHub);
    }
}
