/*
 * Checks that the game font holds the characters of the creature and reward texts. Texts gathers
 * the strings lazily from the shipped plants, the monsters and the loaded levels, and the test
 * passes them to GameFontCodepoints one at a time, so a failure names the text and the character.
 */
using Blockyard.Content;

namespace Blockyard.Game.Tests.Shell;

public sealed class CreatureTextsTests
{
    // What the almanac, the cards, the showcase and the win panel show of every creature and reward.
    private static IEnumerable<string> Texts()
    {
        foreach (var plant in CreatureCatalog.Shipped.Plants)
        {
            var page = plant.Page();
            string[] texts = [page.name, page.type, page.function, page.Introduction, page.Attack, page.Range, page.anti];
            foreach (var text in texts)
                yield return text;
        }
        foreach (var monster in CreatureCatalog.Shipped.Monsters)
        {
            var page = monster.Page();
            string[] texts = [page.name, page.type, page.description, page.introduction, page.ATKattribute, page.MoveSpeedType];
            foreach (var text in texts)
                yield return text;
        }
        foreach (var level in LevelLoader.LoadAll().Values)
        {
            // A level may have a reward name without a description or neither, so the two are
            // tested separately.
            if (level.RewardName.Length > 0)
                yield return level.RewardName;
            if (level.RewardDescription.Length > 0)
                yield return level.RewardDescription;
        }
    }

    [Fact]
    public void EveryCreatureAndRewardTextIsDrawnByTheGameFont()
    {
        var font = GameFontCodepoints.Load();
        // Empty fields are dropped first, because AssertDrawable fails on an empty string.
        foreach (var text in Texts().Where(t => t.Length > 0))
            GameFontCodepoints.AssertDrawable(font, text);
    }
}
