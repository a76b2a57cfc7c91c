using System.Globalization;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// One plant kind as its file under "data/creatures/plants/" gives it. The template reads its numbers
/// from here, and the almanac page (<see cref="Page"/>) is written from the same numbers. Its texts are
/// keys into the language tables ("plant.PeaShooter.name"), read when they are shown.
/// </summary>
public sealed class PlantRecord
{
    /// <summary>The template path every card, level, reward and hub spot names it by, e.g. "Plants/PeaShooter".</summary>
    public required string Id { get; init; }

    /// <summary>The builder that puts its components together (<see cref="PlantBehaviours"/>).</summary>
    public required string Behaviour { get; init; }

    public required string Name { get; init; }
    public required string Type { get; init; }
    public required string Function { get; init; }
    public required string Introduction { get; init; }

    /// <summary>How hard it hits and how far it reaches, as the almanac says it (keys, like every text here).</summary>
    public required string Attack { get; init; }
    public required string Range { get; init; }
    public required string Anti { get; init; }

    public required int Health { get; init; }
    public required int Cost { get; init; }

    /// <summary>Seconds before its card can be planted again.</summary>
    public required float Cooldown { get; init; }

    /// <summary>Progress level from which it is offered.</summary>
    public required int AppearLevel { get; init; }

    /// <summary>Its model's name in <see cref="Art.ModelCatalog"/>.</summary>
    public required string Model { get; init; }

    /// <summary>The model the hub shows on a won spot; its battle model when not given.</summary>
    public string? DisplayModel { get; set; }

    /// <summary>Its card picture's name in <see cref="PlantCards"/>.</summary>
    public required string Card { get; init; }

    public PlantShooter? Shooter { get; set; }
    public PlantProducer? Producer { get; set; }
    public PlantPitcher? Pitcher { get; set; }
    public PlantMagnet? Magnet { get; set; }
    public PlantMine? Mine { get; set; }
    public PlantStrike? Strike { get; set; }

    /// <summary>The data file it came from, for messages.</summary>
    public string File { get; set; } = "";

    /// <summary>The section name of a behaviour that reads no numbers beyond the record's own (a wall: only its health).</summary>
    public const string NoSection = "";

    public string TemplateName => Id[(Id.LastIndexOf('/') + 1)..];

    /// <summary>The almanac page and card texts (keys), every number written from this record.</summary>
    public PlantsData Page() => new()
    {
        CardSprite = PlantCards.Of(Card),
        name = Name,
        type = Type,
        function = Function,
        Introduction = Introduction,
        Health = Health.ToString(CultureInfo.InvariantCulture),
        Consume = Cost.ToString(CultureInfo.InvariantCulture),
        CD = Cooldown.ToString(CultureInfo.InvariantCulture),
        Attack = Attack,
        Range = Range,
        anti = Anti,
        // A plant without a timed action (a wall) has no interval row, rather than one saying 0 seconds.
        Time = (Shooter?.Cycle ?? Pitcher?.Cycle ?? Producer?.Period ?? Magnet?.Rest ?? Mine?.ArmTime ?? Strike?.Wait) is { } period ? Seconds(period) : "",
        GrowCD = Seconds(Cooldown),
        AppearLevel = AppearLevel,
    };

    private static string Seconds(float value) => value.ToString(CultureInfo.InvariantCulture);
}
