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

    /// <summary>The back row's x, where the producers stand.</summary>
    public const float BackRowX = 24f;

    public readonly Grid?[,] Cells = new Grid?[Lanes, Columns];
    public readonly int[] Shooters = new int[Lanes];

    /// <summary>Peas per shooting cycle in each lane: a double shooter counts twice.</summary>
    public readonly int[] Power = new int[Lanes];

    /// <summary>Health of the monsters walking in each lane.</summary>
    public readonly int[] Health = new int[Lanes];

    /// <summary>The x of the monster nearest the house in each lane (monsters walk toward +x).</summary>
    public readonly float[] Nearest = new float[Lanes];

    /// <summary>The x of each lane's plant farthest from the house, a mine aside: where its monsters bite first.</summary>
    public readonly float[] Front = new float[Lanes];

    /// <summary>The single pea shooters, which a double shooter may replace.</summary>
    public readonly List<Plants> SingleShooters = [];

    /// <summary>Walls in each lane still standing firm (not yet cracked to their last look).</summary>
    public readonly int[] Walls = new int[Lanes];

    /// <summary>Potato mines in each lane, armed or still arming.</summary>
    public readonly int[] Mines = new int[Lanes];

    /// <summary>Pitchers in each lane.</summary>
    public readonly int[] Pitchers = new int[Lanes];

    /// <summary>Big mushrooms in each lane.</summary>
    public readonly int[] Fumers = new int[Lanes];

    /// <summary>The x of the enderman nearest the house in each lane; peas only chase it off to another lane.</summary>
    public readonly float[] Enderman = new float[Lanes];

    /// <summary>Whether each lane's car still waits by the house.</summary>
    public readonly bool[] Cars = new bool[Lanes];

    /// <summary>Whether a skeleton walks in each lane: it shoots the first plant from far off.</summary>
    public readonly bool[] Skeleton = new bool[Lanes];

    public int Producers;

    /// <summary>Lanes that have cells: five on the overworld's lawn, six in the nether.</summary>
    public int LaneCount;

    public bool IsNether => LaneCount > 5;

    private LawnView()
    {
        Array.Fill(Nearest, float.MinValue);
        Array.Fill(Enderman, float.MinValue);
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
            if (plant.GameObject.GetComponent<Potato>() == null)
                lawn.Front[lane] = MathF.Min(lawn.Front[lane], plant.Transform.Position.X);
            if (plant.GameObject.GetComponent<BigSgroom>() != null)
                lawn.Fumers[lane]++;
            // A mushroom asleep by day neither shoots nor counts among the shooters.
            if (plant.GameObject.GetComponent<NightShooter>() is { IsAsleep: true })
                continue;
            if (plant.GameObject.GetComponent<StraightShooter>() != null)
            {
                var isDouble = plant.Name.StartsWith("DoubleShooter", StringComparison.Ordinal);
                lawn.Shooters[lane]++;
                lawn.Power[lane] += isDouble ? 2 : 1;
                if (!isDouble && plant.GameObject.GetComponent<PeaShooter_single>() != null)
                    lawn.SingleShooters.Add(plant);
            }
            else if (plant.GameObject.GetComponent<Pitcher>() != null)
            {
                lawn.Shooters[lane]++;
                lawn.Power[lane]++;
                lawn.Pitchers[lane]++;
            }
            else if (plant.GameObject.GetComponent<Sunflower>() != null || plant.GameObject.GetComponent<SunShroom>() != null)
            {
                lawn.Producers++;
            }
            else if (plant.GameObject.GetComponent<Nuts>() != null && Nuts.Look(plant.Health) < 2)
            {
                lawn.Walls[lane]++;
            }
            else if (plant.GameObject.GetComponent<Potato>() != null)
            {
                lawn.Mines[lane]++;
            }
        }
        foreach (var car in engine.FindComponents<Car>())
        {
            var lane = LaneOf(car.Transform.Position.Z);
            if (lane is >= 0 and < Lanes && !car.Driving)
                lawn.Cars[lane] = true;
        }
        foreach (var monster in engine.FindComponents<Enemy>())
        {
            // A boss at the lawn's end is answered by the boss tactics, not by piling shooters into its lane.
            if (monster.IsShow || monster.IsDead || monster.IsBoss)
                continue;
            var lane = LaneOf(monster.Transform.Position.Z);
            if (lane is < 0 or >= Lanes)
                continue;
            var x = monster.Transform.Position.X;
            lawn.Health[lane] += Math.Max(0, monster.Health);
            lawn.AddPieces(lane, monster);
            lawn.Nearest[lane] = MathF.Max(lawn.Nearest[lane], x);
            if (monster.GetComponent<Enemy_Enderman>() != null)
                lawn.Enderman[lane] = MathF.Max(lawn.Enderman[lane], x);
            if (monster.GetComponent<Enemy_Skeleton>() != null)
                lawn.Skeleton[lane] = true;
        }
        return lawn;
    }

    // A slime splits when it dies into a smaller one in each lane beside its own (one only at the
    // lawn's edge), and those may split again: the health still to come counts in the lanes it will walk.
    private void AddPieces(int lane, Enemy monster)
    {
        if (monster.GetComponent<Enemy_Slime>() is not { Slime: [{ } piece, ..] } || piece.GetComponent<Enemy>() is not { } next)
            return;
        foreach (var beside in (ReadOnlySpan<int>)[lane - 1, lane + 1])
        {
            if (beside is < 0 or >= Lanes)
                continue;
            Health[beside] += next.Health;
            AddPieces(beside, next);
        }
    }

    /// <summary>
    /// The free cell of the lane nearest the house whose x lies below <paramref name="below"/> and at
    /// least at <paramref name="from"/>: the place just in front of what stands there, on this side of
    /// what walks there.
    /// </summary>
    public int? FreeColumn(int lane, float from, float below)
    {
        for (var column = Columns - 1; column >= 0; column--)
        {
            var x = 8f + 2f * column;
            if (x < below && x >= from && Cells[lane, column] is { HasPlant: false })
                return column;
        }
        return null;
    }

    public static int LaneOf(float z) => (int)MathF.Round((z - 8f) / 2f);

    public static float LaneZ(int lane) => 8f + 2f * lane;

    public static (int Lane, int Column) CellOf(Vec3 position) =>
        (LaneOf(position.Z), (int)MathF.Round((position.X - 8f) / 2f));
}
