using Blockyard.Game;
using static Blockyard.Dev.SmokeSteps;

namespace Blockyard.Dev;

/// <summary>
/// The smoke picture of a blast in a started battle: the character takes the fire striker in hand, a
/// block of TNT is set on the free cell two ahead of it and a cell further on catches fire,
/// the TNT is lit, and the picture is taken a moment after the bang, with the fireball, the sparks and
/// the first smoke in the air and the flames still burning.
/// </summary>
public static class ExplosionView
{
    private const int LandingFrames = 30;
    private const int FuseFrames = 60 * 5;

    // A sixth of a second after the bang the fireball is at its widest.
    private const int AfterBang = 10;

    public static SmokeView View() => new("explosion", Blow, 1);

    public static void Blow(Engine engine, ScriptedInput input)
    {
        var character = Player_Steve.Instance ?? throw new InvalidOperationException("the battle has no character");
        HoldStriker(engine);
        var here = character.Transform.Position;
        var tntCell = FreeCellNear(engine, here + character.Transform.Forward * 4f, null)
            ?? throw new InvalidOperationException("the lawn has no free cell for the TNT");
        // The burning cell stands apart, so its flames read on their own beside the blast.
        var fireCell = FreeCellNear(engine, tntCell.Transform.Position + new Vec3(-4f, 0f, 2f), tntCell);
        var resources = engine.Resources;
        var tntTemplate = resources.Require<GameObject>(Player_Item.TntResource);
        var at = tntCell.Transform.Position;
        var tnt = engine.Spawn(tntTemplate, new Vec3(at.X, 5f, at.Z), tntTemplate.Transform.LocalRotation);
        if (fireCell != null && resources.Load<GameObject>(Player_Item.FireResource) is { } fire)
        {
            var cell = fireCell.Transform.Position;
            engine.Spawn(fire, new Vec3(cell.X, cell.Y + 0.5f, cell.Z), fire.Transform.LocalRotation);
        }
        Step(engine, LandingFrames);
        tnt.GetComponent<TNT>()?.Ingnite();
        for (var frame = 0; frame < FuseFrames && !tnt.IsDestroyed; frame++)
            engine.Step(FrameTime);
        if (!tnt.IsDestroyed)
            throw new InvalidOperationException($"the lit TNT did not go off within {FuseFrames} frames");
        Step(engine, AfterBang);
    }

    // The striker goes into the selected hotbar cell, so the character shows it in its hand.
    private static void HoldStriker(Engine engine)
    {
        if (SlotManager.instance is not { } bag || SelectSquare.Instance is not { } hotbar)
            return;
        var cell = hotbar.SelectCount;
        if (cell >= 0 && cell < bag.slots.Length && !bag.slots[cell].IsMissing())
            bag.slots[cell].iteminfo = ItemTemplates.Record(engine.Resources, Stuff.Type.ignite_stone);
    }

    private static Grid? FreeCellNear(Engine engine, Vec3 point, Grid? besides)
    {
        Grid? best = null;
        var nearest = float.PositiveInfinity;
        foreach (var grid in engine.FindComponents<Grid>())
        {
            if (grid.HasPlant || grid == besides || !grid.IsActiveAndEnabled)
                continue;
            var offset = grid.Transform.Position - point;
            var distance = offset.X * offset.X + offset.Z * offset.Z;
            if (distance < nearest)
            {
                nearest = distance;
                best = grid;
            }
        }
        return best;
    }
}
