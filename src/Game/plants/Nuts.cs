namespace Blockyard.Game;

/// <summary>
/// A wall that shows how hurt it is: the nut wall swaps between its whole, damaged and badly damaged
/// looks; the obsidian wall shows the crack stage of its block faces.
/// </summary>
public sealed class Nuts : Component
{
    /// <summary>Whole, damaged, badly damaged.</summary>
    public Material[] materials = [];
    public SkinnedMeshRenderer? skinnedMeshRenderer;
    public Plants? plant;
    public bool IsObsidian;
    public BlockBreak[] blockbreaks = [];

    // The look shown now (-1 before the first): swapped only when it changes, so the plant base's
    // copy of the material, which carries the hurt flash, survives between swaps.
    private int _look = -1;

    protected override void OnStart()
    {
        plant = GetComponent<Plants>();
    }

    protected override void OnUpdate()
    {
        if (plant == null)
            return;
        var health = plant.Health;
        if (IsObsidian)
        {
            var stage = CrackStage(health);
            foreach (var crack in blockbreaks)
                crack.Now = stage;
            return;
        }
        var look = Look(health);
        if (skinnedMeshRenderer == null || look >= materials.Length || look == _look)
            return;
        skinnedMeshRenderer.SharedMaterial = materials[look];
        _look = look;
    }

    /// <summary>The nut wall's look for its health: 0 whole from 180, 1 damaged from 70, 2 badly damaged below.</summary>
    public static int Look(int health) => health >= 180 ? 0 : health >= 70 ? 1 : 2;

    /// <summary>The obsidian wall's crack stage: none from 250, then deeper every 50 lost, the last below 50.</summary>
    public static int CrackStage(int health) => health switch
    {
        >= 250 => 0,
        >= 200 => 2,
        >= 150 => 4,
        >= 100 => 5,
        >= 50 => 6,
        _ => 8,
    };
}
