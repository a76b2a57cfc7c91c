using Blockyard.Dev;
using Xunit.Abstractions;

namespace Blockyard.Game.Tests.Journey;

/// <summary>
/// Level 15 brings crossbow piglins, who spare a character in gold: the careful scripted player buys
/// a gold piece at the exchanger and puts it on through the bag's clicks alone, and wins.
/// </summary>
public sealed class GoldTacticTests(ITestOutputHelper output)
{
    [Fact]
    public void TheCrossbowLevelIsWonWearingGoldPutOnThroughTheBag()
    {
        bool? goldAtStart = null;
        var goldAtEnd = false;
        var firstWorn = -1;
        var outcome = ScriptedBattle.Play(15, hard: false, PlayerProfile.Careful, seed: 1501, watch: (engine, frame) =>
        {
            if (Player_Item.Instance is not { } hands)
                return;
            goldAtStart ??= hands.IsGoldArm;
            goldAtEnd = hands.IsGoldArm && engine.FindComponents<ArmorSlot>(includeInactive: true).Any(s => s.info.ItemID != 0);
            if (goldAtEnd && firstWorn < 0)
                firstWorn = frame;
        });
        output.WriteLine($"{outcome}; gold first worn at frame {firstWorn}");
        Assert.True(outcome.Won, outcome.ToString());
        Assert.False(goldAtStart);
        Assert.True(outcome.BagTrips > 0);
        Assert.True(goldAtEnd, "the character should end the battle wearing gold");
    }
}
