using System.Globalization;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// One monster kind as its file under "data/creatures/monsters/" gives it. The template reads its
/// numbers from here, and the almanac page (<see cref="Page"/>) is written from the same numbers. Its
/// texts are keys into the language tables ("monster.Zombie.name"), read when they are shown.
/// </summary>
public sealed class MonsterRecord
{
    /// <summary>The template path levels and spawners name it by, e.g. "Monsters/Zombie".</summary>
    public required string Id { get; init; }

    /// <summary>The builder that puts its components together (<see cref="MonsterBehaviours"/>).</summary>
    public required string Behaviour { get; init; }

    public required string Name { get; init; }
    public required string Type { get; init; }
    public required string Description { get; init; }
    public required string Introduction { get; init; }

    /// <summary>What its attack does, as the almanac says it ("啃咬", "近战，点燃" in Chinese).</summary>
    public required string AttackKind { get; init; }

    /// <summary>How fast it seems, as the almanac says it ("慢", "中等", "快" in Chinese).</summary>
    public required string SpeedKind { get; init; }

    /// <summary>The almanac's attack row when the blow is not a plain number (the creepers' blasts); the damage otherwise.</summary>
    public string? AttackText { get; set; }

    public required int Health { get; init; }

    /// <summary>Damage of one blow; a creeper's blast damage to plants.</summary>
    public required int Damage { get; init; }
    public required float MoveSpeed { get; init; }

    /// <summary>The almanac button stays hidden while the progress is below this level.</summary>
    public required int AppearWhen { get; init; }

    /// <summary>The sound folder of its idle, hurt, death and attack clips ("Sound/Zombie/idle/1").</summary>
    public required string Voice { get; init; }

    /// <summary>Its model's name in <see cref="Art.ModelCatalog"/>.</summary>
    public required string Model { get; init; }

    public MonsterDrop[] Drops { get; set; } = [];

    /// <summary>Fire cannot hurt it; the almanac says so.</summary>
    public bool FireProof { get; set; }

    /// <summary>Its blows (or its blast) set what they hit on fire.</summary>
    public bool FireAttack { get; set; }

    /// <summary>A piglin that ignores the gold truce.</summary>
    public bool Brute { get; set; }

    /// <summary>The speed of a charge (the hoglin's); its walk after the charge is <see cref="MoveSpeed"/>.</summary>
    public float ChargeSpeed { get; set; }

    /// <summary>What a shooter lets fly; its <see cref="Damage"/> is then its blow up close, if it has one.</summary>
    public MonsterShot? Shot { get; set; }

    public float BodyHeight { get; set; } = 2f;
    public float BodyRadius { get; set; } = 0.4f;

    /// <summary>Height of the ray it looks ahead with.</summary>
    public float RayHeight { get; set; } = 1.1f;

    /// <summary>Seconds of its attack animation.</summary>
    public float AttackLength { get; set; } = 1f;

    /// <summary>Its walking speed once something has set it going fast (the enderman after its first teleport).</summary>
    public float FastSpeed { get; set; }

    /// <summary>The monster a slime splits into when it dies ("Monsters/MiddleSlime"); none for the smallest.</summary>
    public string? SplitsInto { get; set; }

    /// <summary>A flyer's hover; none for the walkers.</summary>
    public MonsterFlight? Flight { get; set; }

    /// <summary>The data file it came from, for messages.</summary>
    public string File { get; set; } = "";

    public string TemplateName => Id[(Id.LastIndexOf('/') + 1)..];

    /// <summary>The almanac page (its texts keys), every number written from this record.</summary>
    public MonsterData Page() => new()
    {
        name = Name,
        type = Type,
        description = Description,
        introduction = Introduction,
        health = Health.ToString(CultureInfo.InvariantCulture),
        ATK = AttackText ?? Damage.ToString(CultureInfo.InvariantCulture),
        ATKattribute = AttackKind,
        MoveSpeedType = SpeedKind,
        Anti = FireProof ? FireProofKey : "",
        AppearWhen = AppearWhen,
        Kind = Id,
        Icon = Art.MonsterIcons.Of(Model),
    };

    /// <summary>The almanac's resistance row of a monster fire cannot hurt.</summary>
    public const string FireProofKey = "monster.fireProof";
}
