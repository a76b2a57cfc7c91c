using Blockyard.Game;

namespace Blockyard.Dev;

/// <summary>
/// The nether plants the scripted player sees standing on the lawn, beyond what <see cref="LawnView"/>
/// counts: the pumpkin pitchers of each lane, where each lane's guard stands (shooters stay behind
/// it), and whether a magnet mushroom stands anywhere.
/// </summary>
public sealed class Stands
{
    public readonly int[] Pitchers = new int[LawnView.Lanes];
    public readonly bool[] Guarded = new bool[LawnView.Lanes];

    /// <summary>Lanes with an obsidian wall, which shrugs off a ghast's fireball.</summary>
    public readonly bool[] Walled = new bool[LawnView.Lanes];

    /// <summary>The x of each lane's guard nearest the house; no guard: below the lawn.</summary>
    public readonly float[] GuardX = new float[LawnView.Lanes];
    public bool Magnet;

    public static Stands Read(Engine engine)
    {
        var stands = new Stands();
        Array.Fill(stands.GuardX, float.MinValue);
        foreach (var plant in engine.FindComponents<Plants>())
        {
            if (plant.GameObject.Tag != "Plants")
                continue;
            var lane = LawnView.LaneOf(plant.Transform.Position.Z);
            if (lane is < 0 or >= LawnView.Lanes)
                continue;
            var thing = plant.GameObject;
            if (thing.GetComponent<PunkinPitcher>() != null)
                stands.Pitchers[lane]++;
            else if (thing.GetComponent<Nuts>() != null || thing.GetComponent<Box>() != null || thing.GetComponent<Dream>() != null || thing.GetComponent<FireGrass>() != null)
            {
                stands.Guarded[lane] = true;
                stands.Walled[lane] |= plant.Name.StartsWith("ObsidianWall", StringComparison.Ordinal);
                stands.GuardX[lane] = MathF.Max(stands.GuardX[lane], plant.Transform.Position.X);
            }
            else if (thing.GetComponent<MagniteShroom>() != null)
                stands.Magnet = true;
        }
        return stands;
    }
}
