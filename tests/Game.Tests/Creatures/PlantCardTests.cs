using Blockyard.Content;

namespace Blockyard.Game.Tests.Creatures;

public sealed class PlantCardTests
{
    public static TheoryData<string> Records => new() { "PeaShooter", "DoubleShooter", "SoulSandShooter", "Sunflower", "SunShroom" };

    [Theory]
    [MemberData(nameof(Records))]
    public void EveryPlantRecordCarriesItsOwnCardPicture(string plant)
    {
        var record = (PlantsData)typeof(CreatureRecords).GetMethod(plant)!.Invoke(null, null)!;

        var card = record.CardSprite;

        Assert.NotNull(card);
        Assert.Equal((16, 16), (card.Texture.Width, card.Texture.Height));
        var opaque = 0;
        for (var i = 3; i < card.Texture.Image.Pixels.Length; i += 4)
            opaque += card.Texture.Image.Pixels[i] > 0 ? 1 : 0;
        Assert.InRange(opaque, 40, 256);
    }

    [Fact]
    public void TheCardsOfDifferentPlantsDiffer()
    {
        var pictures = new[] { PlantCards.PeaShooter, PlantCards.DoubleShooter, PlantCards.SoulSandShooter, PlantCards.Sunflower, PlantCards.SunShroom };

        Assert.Equal(pictures.Length, pictures.Select(p => Convert.ToBase64String(p.Texture.Image.Pixels)).Distinct().Count());
        Assert.Same(PlantCards.PeaShooter, PlantCards.PeaShooter);
    }
}
