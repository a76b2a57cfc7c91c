namespace Blockyard.Game;

/// <summary>
/// A wall that shows how much it has taken: a nut wall wears one of three looks (whole, damaged,
/// badly damaged) by its health, an obsidian wall shows the cracks of its block faces growing.
/// </summary>
public sealed class Nuts : Component
{
    public Material[] materials = [];
    public SkinnedMeshRenderer? skinnedMeshRenderer;
    public Plants? plant;
    public bool IsObsidian;
    public BlockBreak[] blockbreaks = [];

    // The look shown now (-1 before the first): swapped only when it changes, so the plant base's own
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
        var look = NutLook(health);
        if (look == _look || skinnedMeshRenderer == null || look >= materials.Length)
            return;
        skinnedMeshRenderer.SharedMaterial = materials[look];
        _look = look;
    }

    /// <summary>The nut wall's look: 0 whole from 180 health, 1 damaged from 70, 2 badly damaged below.</summary>
    public static int NutLook(int health) => health >= 180 ? 0 : health >= 70 ? 1 : 2;

    /// <summary>The obsidian wall's crack picture: none from 250 health, then 2, 4, 5 and 6 for each 50 less, 8 below 50.</summary>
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
