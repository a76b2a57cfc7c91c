namespace Blockyard.Game;

/// <summary>
/// What a creature on the lawn meets underfoot and ahead: the cell it stands on, what that cell does
/// to its footing, and the pair of rays that tells a step it can hop onto from a wall it cannot.
/// </summary>
public static class GroundProbe
{
    /// <summary>How far below a point half a unit above the feet the cell is looked for.</summary>
    public const float Reach = 2f;

    /// <summary>The heights of the auto-jump's two rays above the feet.</summary>
    public const float StepHeight = 0.2f;
    public const float HeadHeight = 1.6f;

    /// <summary>The lawn cell under the creature; false when no ground is there, a null cell when the ground is no lawn cell.</summary>
    public static bool Cell(Component creature, out Grid? cell)
    {
        var origin = creature.Transform.Position + new Vec3(0f, 0.5f, 0f);
        if (!creature.Engine.Physics.Raycast(new Ray(origin, -Vec3.UnitY), out var hit, Reach, Layers.GroundMask))
        {
            cell = null;
            return false;
        }
        cell = hit.GameObject.GetComponent<Grid>();
        return true;
    }

    /// <summary>
    /// What a block does to the footing: magma keeps the creature burning while it stands there and
    /// hurts it once on the first step (true then, unless it is fire-proof); soul sand slows it to
    /// <paramref name="soulSandSpeed"/>; anything else lets it walk at full speed.
    /// </summary>
    public static bool Stand(Grid.BlockType type, float soulSandSpeed, bool fireProof, ref bool onMagma, ref bool burnedOnce, ref float speed)
    {
        speed = type == Grid.BlockType.Soul_Sand ? soulSandSpeed : 1f;
        if (type != Grid.BlockType.magma)
        {
            onMagma = false;
            burnedOnce = false;
            return false;
        }
        onMagma = true;
        if (burnedOnce || fireProof)
            return false;
        burnedOnce = true;
        return true;
    }

    /// <summary>True when a block stands in front at step height with room above it: nothing meets the head ray.</summary>
    public static bool StepAhead(PhysicsWorld physics, Vec3 feet, Vec3 direction, float length)
    {
        if (physics.Raycast(new Ray(feet + new Vec3(0f, HeadHeight, 0f), direction), out _, length, Layers.GroundMask))
            return false;
        return physics.Raycast(new Ray(feet + new Vec3(0f, StepHeight, 0f), direction), out _, length, Layers.GroundMask);
    }
}
