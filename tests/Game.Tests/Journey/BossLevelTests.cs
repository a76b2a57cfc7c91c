using Blockyard.Content;
using Xunit.Abstractions;

namespace Blockyard.Game.Tests.Journey;

/// <summary>
/// The giant zombie's fight, level 10, won by the scripted player through input only at 3x, the top speed, once on
/// easy and once on hard (the balance bench plays more seeds). The win is the boss's death, and it opens
/// the way on: the progress rises to 11.
/// </summary>
public sealed class BossLevelTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(false, 1001)]
    [InlineData(true, 1002)]
    public void TheGiantZombieIsBeatenThroughInputOnlyAndTheProgressRisesTo11(bool hard, int seed)
    {
        var outcome = ScriptedBattle.Play(10, hard, PlayerProfile.Careful, seed, speed: 3);
        output.WriteLine(outcome.ToString());

        Assert.True(outcome.Won, outcome.ToString());
        Assert.NotEmpty(outcome.Planted);
        Assert.Contains(outcome.Planted, p => p.Plant == BossTactics.Melon);
        Assert.Equal(11, outcome.Progress);
    }
}
