/*
 * Loads a crack overlay as a child of the block at start and, on each update, turns the health
 * lost since then into a stage for the overlay's BlockBreak to draw. HighLight only restarts a
 * timer; OnUpdate brightens the material while that timer is under 0.1 seconds old. Full health is
 * whatever the plant had when OnStart ran.
 */
namespace Blockyard.Game;

/// <summary>Cracks and highlight of a block standing on the lawn (a plant-like object tagged "Block").</summary>
public sealed class Block : Component
{
    public static readonly Color HighlightColor = new(1.3f, 1.3f, 1.3f, 1f);

    private Plants? plant;
    private int MaxHealth;
    private GameObject? Break;
    private GameObject? Bbreak;
    private BlockBreak? blockbreak;
    private MeshRenderer? render;
    private float Timer;

    internal BlockBreak? Overlay => blockbreak;

    protected override void OnStart()
    {
        // Starting the timer here also lights the block up for its first 0.1 seconds.
        Timer = Time.TimeSinceStart;
        render = GetComponent<MeshRenderer>();
        Break = Engine.Resources.Load<GameObject>("BlockBreak");
        plant = GetComponent<Plants>();
        MaxHealth = plant?.Health ?? 0;
        if (Break != null)
        {
            Bbreak = Spawn(Break, Transform.Position, Transform.Rotation, Transform);
            Bbreak.Transform.LocalPosition = Vec3.Zero;
            blockbreak = Bbreak.GetComponent<BlockBreak>();
        }
    }

    protected override void OnUpdate()
    {
        if (blockbreak != null && plant != null && MaxHealth > 0)
            blockbreak.Now = CrackStage(MaxHealth, plant.Health);
        if (render != null)
            render.Material!.Color = Time.TimeSinceStart - Timer < 0.1f ? HighlightColor : Color.White;
    }

    public void HighLight()
    {
        Timer = Time.TimeSinceStart;
    }

    /// <summary>Stage 0 at full health to 10 at none; a health below 0 stays at the last stage.</summary>
    public static int CrackStage(int maxHealth, int health)
    {
        if (maxHealth <= 0)
            return 0;
        // With 200 of 300 health left, 100 / 300 * 10 is 3.33, cut to stage 3.
        var stage = (int)((float)(maxHealth - health) / maxHealth * 10f);
        return Math.Clamp(stage, 0, 10);
    }
}
