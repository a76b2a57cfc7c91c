using Blockyard.Game;

namespace Blockyard.Dev;

/// <summary>
/// What the scripted player reads off the battle screen: the cells, which plants stand in each lane,
/// and how much monster walks in each lane and how close to the house. A nether lawn has a sixth lane.
/// </summary>
public sealed class LawnView
{
    public const int Lanes = 6;
    public const int Columns = 9;

    public readonly Grid?[,] Cells = new Grid?[Lanes, Columns];
    public readonly int[] Shooters = new int[Lanes];

    /// <summary>Peas per shooting cycle in each lane: a double shooter counts twice.</summary>
    public readonly int[] Power = new int[Lanes];

    /// <summary>Health of the monsters walking in each lane.</summary>
    public readonly int[] Health = new int[Lanes];

    /// <summary>The x of the monster nearest the house in each lane (monsters walk toward +x).</summary>
    public readonly float[] Nearest = new float[Lanes];

    /// <summary>The x of each lane's plant farthest from the house: where its monsters bite first.</summary>
    public readonly float[] Front = new float[Lanes];

    /// <summary>The single pea shooters, which a double shooter may replace.</summary>
    public readonly List<Plants> SingleShooters = [];

    public int Producers;

    /// <summary>Lanes that have cells: five on the overworld's lawn, six in the nether.</summary>
    public int LaneCount;

    public bool IsNether => LaneCount > 5;

    private LawnView()
    {
        Array.Fill(Nearest, float.MinValue);
        Array.Fill(Front, float.MaxValue);
    }

    public static LawnView Read(Engine engine)
    {
        var lawn = new LawnView();
        foreach (var cell in engine.FindComponents<Grid>())
        {
            var (lane, column) = CellOf(cell.Transform.Position);
            if (lane is >= 0 and < Lanes && column is >= 0 and < Columns)
            {
                lawn.Cells[lane, column] = cell;
                lawn.LaneCount = Math.Max(lawn.LaneCount, lane + 1);
            }
        }
        foreach (var plant in engine.FindComponents<Plants>())
        {
            if (plant.GameObject.Tag != "Plants")
                continue;
            var (lane, _) = CellOf(plant.Transform.Position);
            if (lane is < 0 or >= Lanes)
                continue;
            lawn.Front[lane] = MathF.Min(lawn.Front[lane], plant.Transform.Position.X);
            if (plant.GameObject.GetComponent<StraightShooter>() != null || plant.GameObject.GetComponent<Pitcher>() != null)
            {
                var isDouble = plant.Name.StartsWith("DoubleShooter", StringComparison.Ordinal);
                lawn.Shooters[lane]++;
                lawn.Power[lane] += isDouble ? 2 : 1;
                if (!isDouble)
                    lawn.SingleShooters.Add(plant);
            }
            else if (plant.GameObject.GetComponent<Sunflower>() != null || plant.GameObject.GetComponent<SunShroom>() != null)
            {
                lawn.Producers++;
            }
        }
        foreach (var monster in engine.FindComponents<Enemy>())
        {
            if (monster.IsShow || monster.IsDead)
                continue;
            var lane = LaneOf(monster.Transform.Position.Z);
            if (lane is < 0 or >= Lanes)
                continue;
            lawn.Health[lane] += Math.Max(0, monster.Health);
            lawn.Nearest[lane] = MathF.Max(lawn.Nearest[lane], monster.Transform.Position.X);
        }
        return lawn;
    }

    public static int LaneOf(float z) => (int)MathF.Round((z - 8f) / 2f);

    public static float LaneZ(int lane) => 8f + 2f * lane;

    public static (int Lane, int Column) CellOf(Vec3 position) =>
        (LaneOf(position.Z), (int)MathF.Round((position.X - 8f) / 2f));
}
