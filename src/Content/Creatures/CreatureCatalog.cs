/*
 * Turns the embedded creature files into checked, ordered lookups. Shipped triggers Load on first
 * use, Load hands the constructor lazy sequences, and the constructor pulls each record through
 * ContentJson and its Check method while filling the dictionaries. A Check method walks the fields
 * in a fixed order and throws ContentDataException, naming file and field, at the first broken
 * rule, so one bad file keeps the whole catalog from being built. ReadPlant and ReadMonster put a
 * caller's text through the same checks without touching a catalog. After construction nothing
 * here adds or removes records.
 */
using Blockyard.Game;
using Blockyard.Content.Art;

namespace Blockyard.Content;

/// <summary>
/// Every plant, monster and bullet record of the game, read from "data/creatures/plants/",
/// "data/creatures/monsters/" and "data/creatures/bullets/" (one file per kind, named after the last
/// part of its id). A record's own fields are checked here; the names it shares with the rest of the
/// game (bullets, drops, voices) are checked by <see cref="ContentCheck"/> at start-up.
/// </summary>
public sealed class CreatureCatalog
{
    public const string PlantFolder = "data/creatures/plants/";
    public const string MonsterFolder = "data/creatures/monsters/";
    public const string BulletFolder = "data/creatures/bullets/";

    /// <summary>
    /// Load runs at the first read of Shipped, once even if several threads ask together. Lazy also
    /// keeps an exception thrown by Load, so after a bad file each later read throws it again
    /// instead of retrying.
    /// </summary>
    private static readonly Lazy<CreatureCatalog> Loaded = new(Load);

    private readonly Dictionary<string, PlantRecord> _plants = new(StringComparer.Ordinal);
    private readonly Dictionary<string, MonsterRecord> _monsters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, BulletRecord> _bullets = new(StringComparer.Ordinal);

    /// <summary>
    /// Add throws ArgumentException on a repeated id, so ids are unique within a kind. Records
    /// passed in directly are not checked here; the checks sit in the sequences Load builds and run
    /// as the loops below pull them.
    /// </summary>
    internal CreatureCatalog(IEnumerable<PlantRecord> plants, IEnumerable<MonsterRecord> monsters, IEnumerable<BulletRecord> bullets)
    {
        // Ties on the level are broken by ordinal id, so the order does not hang on file order or
        // culture: 'Plants/B' at 3, 'Plants/A' at 3 and 'Plants/C' at 1 come out as C, A, B.
        foreach (var plant in plants.OrderBy(p => p.AppearLevel).ThenBy(p => p.Id, StringComparer.Ordinal))
            _plants.Add(plant.Id, plant);
        foreach (var monster in monsters.OrderBy(m => m.AppearWhen).ThenBy(m => m.Id, StringComparer.Ordinal))
            _monsters.Add(monster.Id, monster);
        foreach (var bullet in bullets)
            _bullets.Add(bullet.Id, bullet);
        // The lists take over the sorted order because the dictionaries are only added to; a
        // Remove followed by an Add could put a record out of order. Bullets keep the order they
        // came in.
        Plants = [.. _plants.Values];
        Monsters = [.. _monsters.Values];
        Bullets = [.. _bullets.Values];
    }

    /// <summary>The shipped records, read once.</summary>
    public static CreatureCatalog Shipped => Loaded.Value;

    /// <summary>The plants in the order they are unlocked.</summary>
    public IReadOnlyList<PlantRecord> Plants { get; }

    /// <summary>The monsters in the order the almanac shows them.</summary>
    public IReadOnlyList<MonsterRecord> Monsters { get; }

    public IReadOnlyList<BulletRecord> Bullets { get; }

    public bool IsPlant(string id) => _plants.ContainsKey(id);

    public bool IsMonster(string id) => _monsters.ContainsKey(id);

    public PlantRecord Plant(string id) =>
        _plants.TryGetValue(id, out var record) ? record : throw new KeyNotFoundException($"No plant record has the id '{id}'.");

    public MonsterRecord Monster(string id) =>
        _monsters.TryGetValue(id, out var record) ? record : throw new KeyNotFoundException($"No monster record has the id '{id}'.");

    /// <summary>The id of a plant template or a copy of one: its root is named after the id's last part.</summary>
    public static string IdOf(GameObject plant) => "Plants/" + plant.Name;

    /// <summary>
    /// Select is lazy, so a file is read and checked only when the constructor reaches it: plants
    /// first, then monsters, then bullets. Each direct call builds a new catalog; Shipped is the
    /// shared one.
    /// </summary>
    public static CreatureCatalog Load() => new(
        ContentJson.Files(PlantFolder).Select(f => CheckPlant(f, ContentJson.ReadEmbedded(f, ContentJsonContext.Default.PlantRecord))),
        ContentJson.Files(MonsterFolder).Select(f => CheckMonster(f, ContentJson.ReadEmbedded(f, ContentJsonContext.Default.MonsterRecord))),
        ContentJson.Files(BulletFolder).Select(f => CheckBullet(f, ContentJson.ReadEmbedded(f, ContentJsonContext.Default.BulletRecord))));

    /// <summary>The text of a shipped record file, e.g. "data/creatures/plants/PeaShooter.json".</summary>
    public static string Text(string file)
    {
        using var stream = typeof(CreatureCatalog).Assembly.GetManifestResourceStream(file)
            ?? throw new ContentDataException(file, "(file)", "no such data file");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// The record comes from the json text, but the file name still counts, since CheckId compares
    /// the id with it.
    /// </summary>
    public static PlantRecord ReadPlant(string file, string json) => CheckPlant(file, ContentJson.Read(file, json, ContentJsonContext.Default.PlantRecord));

    public static MonsterRecord ReadMonster(string file, string json) => CheckMonster(file, ContentJson.Read(file, json, ContentJsonContext.Default.MonsterRecord));

    /// <summary>
    /// Sections are checked in two steps: the one the behaviour needs must be there, then the
    /// numbers of each section present are tested, needed or not.
    /// </summary>
    private static PlantRecord CheckPlant(string file, PlantRecord record)
    {
        record.File = file;
        CheckId(file, record.Id, "Plants/");
        // Known has to come before the lookup below, which would otherwise throw a
        // KeyNotFoundException that names no file.
        Known(file, record.Behaviour, PlantBehaviours.Plants);
        var behaviour = PlantBehaviours.Plants[record.Behaviour];
        var section = behaviour.Section switch
        {
            "shooter" => (object?)record.Shooter,
            "pitcher" => record.Pitcher,
            "magnet" => record.Magnet,
            "mine" => record.Mine,
            "strike" => record.Strike,
            PlantRecord.NoSection => record,
            _ => record.Producer,
        };
        if (section == null)
            throw new ContentDataException(file, behaviour.Section, $"missing: a {record.Behaviour} reads its numbers from it");
        Positive(file, "health", record.Health);
        AtLeast(file, "cost", record.Cost, 0);
        AtLeast(file, "cooldown", record.Cooldown, 0f);
        if (record.AppearLevel is < 1 or > 20)
            throw new ContentDataException(file, "appearLevel", $"must be from 1 to 20, is {record.AppearLevel}");
        Model(file, "model", record.Model);
        if (record.DisplayModel != null)
            Model(file, "displayModel", record.DisplayModel);
        if (!PlantCards.Has(record.Card))
            throw new ContentDataException(file, "card", $"no card picture is named '{record.Card}'");
        if (record.Shooter is { } shooter)
        {
            Positive(file, "shooter.cycle", shooter.Cycle);
            // An empty list would pass the loop below without complaint, so it is refused first.
            if (shooter.ShotTimes.Length == 0)
                throw new ContentDataException(file, "shooter.shotTimes", "a shooter lets at least one bullet go");
            for (var i = 0; i < shooter.ShotTimes.Length; i++)
            {
                // A time equal to the cycle is refused, as it would already fall in the next
                // round: with a cycle of 1.4, 0 and 1.3 pass and 1.4 fails.
                if (shooter.ShotTimes[i] < 0f || shooter.ShotTimes[i] >= shooter.Cycle)
                    throw new ContentDataException(file, $"shooter.shotTimes[{i}]", $"must be within the {shooter.Cycle} s cycle, is {shooter.ShotTimes[i]}");
            }
        }
        if (record.Pitcher is { } pitcher)
        {
            Positive(file, "pitcher.cycle", pitcher.Cycle);
            Within(file, "pitcher.throwAt", pitcher.ThrowAt, pitcher.Cycle);
            Within(file, "pitcher.regrowAt", pitcher.RegrowAt, pitcher.Cycle);
        }
        if (record.Magnet is { } magnet)
        {
            Positive(file, "magnet.rest", magnet.Rest);
            Positive(file, "magnet.pull", magnet.Pull);
            Positive(file, "magnet.reach", magnet.Reach);
            Positive(file, "magnet.pullSpeed", magnet.PullSpeed);
        }
        if (record.Mine is { } mine)
        {
            AtLeast(file, "mine.armTime", mine.ArmTime, 0f);
            Positive(file, "mine.blastDamage", mine.BlastDamage);
        }
        if (record.Strike is { } strike)
        {
            Positive(file, "strike.damage", strike.Damage);
            AtLeast(file, "strike.wait", strike.Wait, 0f);
        }
        if (record.Producer is { } producer)
        {
            Positive(file, "producer.period", producer.Period);
            AtLeast(file, "producer.growTime", producer.GrowTime, 0);
        }
        return record;
    }

    /// <summary>
    /// Numbers common to all monsters are mixed with rules for single behaviours; a shot or flight
    /// is checked whenever present, even if the behaviour does not demand one.
    /// </summary>
    private static MonsterRecord CheckMonster(string file, MonsterRecord record)
    {
        record.File = file;
        CheckId(file, record.Id, "Monsters/");
        Known(file, record.Behaviour, MonsterBehaviours.All);
        Positive(file, "health", record.Health);
        AtLeast(file, "damage", record.Damage, 0);
        Positive(file, "moveSpeed", record.MoveSpeed);
        Positive(file, "bodyHeight", record.BodyHeight);
        Positive(file, "bodyRadius", record.BodyRadius);
        Positive(file, "attackLength", record.AttackLength);
        if (record.AppearWhen is < 1 or > 20)
            throw new ContentDataException(file, "appearWhen", $"must be from 1 to 20, is {record.AppearWhen}");
        Model(file, "model", record.Model);
        AtLeast(file, "chargeSpeed", record.ChargeSpeed, 0f);
        if (record.Behaviour == MonsterBehaviours.Hoglin)
        {
            Positive(file, "chargeSpeed", record.ChargeSpeed);
            // The length is tested first so that the index cannot run past the end of a short
            // drops list.
            if (record.Drops.Length <= Enemy_HogLIn.MeatDrop || record.Drops[Enemy_HogLIn.MeatDrop].Item != NetherBeastTemplates.RawMeat)
                throw new ContentDataException(file, $"drops[{Enemy_HogLIn.MeatDrop}].item", $"must be '{NetherBeastTemplates.RawMeat}': a hoglin cooks its second drop when it dies burning");
        }
        // The 'or' joins the two behaviour names inside the pattern, so the null test applies to
        // both.
        if (record.Behaviour is MonsterBehaviours.Skeleton or MonsterBehaviours.CrossbowPiglin && record.Shot == null)
            throw new ContentDataException(file, "shot", $"missing: a {record.Behaviour} reads its arrows' numbers from it");
        if (record.Shot is { } shot)
        {
            Positive(file, "shot.damage", shot.Damage);
            Positive(file, "shot.speed", shot.Speed);
            Positive(file, "shot.cycle", shot.Cycle);
        }
        // The negated comparison also refuses NaN, for which >= is false; equal speeds pass.
        if (record.Behaviour == MonsterBehaviours.Enderman && !(record.FastSpeed >= record.MoveSpeed))
            throw new ContentDataException(file, "fastSpeed", $"must be at least the moveSpeed {record.MoveSpeed}, is {record.FastSpeed}: an enderman walks on faster after a teleport");
        if (record.Behaviour == MonsterBehaviours.Blaze && record.Flight == null)
            throw new ContentDataException(file, "flight", $"missing: a {record.Behaviour} reads its hover from it");
        if (record.Flight is { } flight)
        {
            Positive(file, "flight.floatSpeed", flight.FloatSpeed);
            AtLeast(file, "flight.sideSpeed", flight.SideSpeed, 0f);
            if (!(flight.MaxHeight > flight.MinHeight))
                throw new ContentDataException(file, "flight.maxHeight", $"must be above minHeight {flight.MinHeight}, is {flight.MaxHeight}");
        }
        for (var i = 0; i < record.Drops.Length; i++)
        {
            var drop = record.Drops[i];
            // A monster with an empty drops list skips this loop. A chance of 0 is refused, so an
            // item that should not drop is left out of the list; 1 passes.
            if (drop.Chance is <= 0f or > 1f)
                throw new ContentDataException(file, $"drops[{i}].chance", $"must be above 0 and at most 1, is {drop.Chance}");
            if (drop.MaxCount < 1f)
                throw new ContentDataException(file, $"drops[{i}].maxCount", $"must be at least 1, is {drop.MaxCount}");
        }
        return record;
    }

    private static BulletRecord CheckBullet(string file, BulletRecord record)
    {
        record.File = file;
        CheckId(file, record.Id, "Bullets/");
        Known(file, record.Behaviour, PlantBehaviours.Bullets);
        // Reads is a set of flags naming the numbers this behaviour uses, and only those are
        // tested: with Speed and Lob set, the speed and the arc must be valid while lifeTime goes
        // unchecked.
        var behaviour = PlantBehaviours.Bullets[record.Behaviour];
        Positive(file, "damage", record.Damage);
        if (behaviour.Reads.HasFlag(BulletNumbers.Speed))
            Positive(file, "speed", record.Speed);
        if (behaviour.Reads.HasFlag(BulletNumbers.LifeTime))
            Positive(file, "lifeTime", record.LifeTime);
        if (behaviour.Reads.HasFlag(BulletNumbers.Lob))
        {
            var lob = record.Lob ?? throw new ContentDataException(file, "lob", $"missing: a {record.Behaviour} reads its arc from it");
            Positive(file, "lob.flightTime", lob.FlightTime);
            AtLeast(file, "lob.height", lob.Height, 0f);
        }
        return record;
    }

    // The id is the template path, and the file is named after its last part, so either finds the other.
    private static void CheckId(string file, string id, string folder)
    {
        // From 'data/creatures/plants/PeaShooter.json' and 'Plants/' comes 'Plants/PeaShooter'.
        // The id must equal it exactly, case included, so renaming a file means changing its id as
        // well.
        var expected = folder + Path.GetFileNameWithoutExtension(file);
        if (id != expected)
            throw new ContentDataException(file, "id", $"must be '{expected}' (the folder and the file's name), is '{id}'");
    }

    private static void Known<T>(string file, string behaviour, IReadOnlyDictionary<string, T> builders)
    {
        if (!builders.ContainsKey(behaviour))
            throw new ContentDataException(file, "behaviour", $"'{behaviour}' is none of {string.Join(", ", builders.Keys)}");
    }

    private static void Model(string file, string field, string name)
    {
        if (!ModelCatalog.Has(name))
            throw new ContentDataException(file, field, $"no model is named '{name}'");
    }

    private static void Positive(string file, string field, float value)
    {
        // The negated test catches NaN, which 'value <= 0' would let through, and IsFinite catches
        // infinity.
        if (!(value > 0f) || !float.IsFinite(value))
            throw new ContentDataException(file, field, $"must be above 0, is {value}");
    }

    private static void Within(string file, string field, float value, float cycle)
    {
        // Zero is inside the range and the cycle's end is outside; callers check the cycle itself
        // first.
        if (!(value >= 0f && value < cycle))
            throw new ContentDataException(file, field, $"must be within the {cycle} s cycle, is {value}");
    }

    private static void AtLeast(string file, string field, float value, float least)
    {
        // The bound itself passes, so a least of 0 allows zero, unlike Positive.
        if (!(value >= least) || !float.IsFinite(value))
            throw new ContentDataException(file, field, $"must be at least {least}, is {value}");
    }
}
