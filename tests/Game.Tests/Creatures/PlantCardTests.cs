/*
 * Checks the card pictures of the shipped plants: each record has one of the right size with
 * enough drawn on it, and no two are alike.
 */
using Blockyard.Content;

namespace Blockyard.Game.Tests.Creatures;

public sealed class PlantCardTests
{
    public static TheoryData<string> Records => [.. CreatureCatalog.Shipped.Plants.Select(p => p.Id)];

    [Theory]
    [MemberData(nameof(Records))]
    public void EveryPlantRecordCarriesItsOwnCardPicture(string plant)
    {
        var card = CreatureCatalog.Shipped.Plant(plant).Page().CardSprite;

        Assert.NotNull(card);
        Assert.Equal((16, 16), (card.Texture.Width, card.Texture.Height));
        var opaque = 0;
        // Pixels take four bytes with alpha last, hence the start at 3; 16 by 16 gives at most 256
        // opaque ones.
        for (var i = 3; i < card.Texture.Image.Pixels.Length; i += 4)
            opaque += card.Texture.Image.Pixels[i] > 0 ? 1 : 0;
        Assert.InRange(opaque, 40, 256);
    }

    [Fact]
    public void TheCardsOfDifferentPlantsDiffer()
    {
        var pictures = CreatureCatalog.Shipped.Plants.Select(p => PlantCards.Of(p.Card)).ToArray();

        // Arrays compare by reference, so the bytes become text to be compared by content.
        Assert.Equal(pictures.Length, pictures.Select(p => Convert.ToBase64String(p.Texture.Image.Pixels)).Distinct().Count());
        Assert.Same(PlantCards.Of("pea_shooter"), PlantCards.Of("pea_shooter"));
    }
}
