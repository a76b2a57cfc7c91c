using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// Puts the character and its health and armour rows into a battle scene. The character starts at the
/// house end of the lawn on the line between the two middle lanes, so no monster walks into it before
/// the player moves it; the inventory wires itself to it when it is built afterwards.
/// </summary>
public static class PlayerBattle
{
    public static readonly Vec3 StartColumn = new(24f, 0f, 13f);

    public static GameObject Add(Engine engine)
    {
        var resources = engine.Resources;
        var slim = MainSystem.instance is { IsSlimerPlayer: true };
        var template = resources.Require<GameObject>(slim ? PlayerTemplates.SlimCharacter : PlayerTemplates.Character);
        var character = engine.Spawn(template, StartPoint(engine), Rotations.LookRotation(-Vec3.UnitX));
        engine.Spawn(resources.Require<GameObject>(PlayerTemplates.Hud));
        return character;
    }

    // On top of the lawn cell at the start column; the overworld's height when there is none.
    private static Vec3 StartPoint(Engine engine)
    {
        var above = new Vec3(StartColumn.X, 30f, StartColumn.Z);
        if (engine.Physics.Raycast(new Ray(above, -Vec3.UnitY), out var hit, 40f, Layers.GroundMask))
            return new Vec3(StartColumn.X, hit.Point.Y + 0.05f, StartColumn.Z);
        return new Vec3(StartColumn.X, 5.05f, StartColumn.Z);
    }
}
