using Xunit.Abstractions;

namespace Blockyard.Game.Tests.Bosses;

/// <summary>
/// Level 20, the wither's fight, won by play through input only: the scripted player brings the
/// first form down into its change and the final form to its death, on easy and on hard, one seed
/// each at the battle's top speed. The balance bench plays more seeds.
/// </summary>
public sealed class WitherLevelTests(ITestOutputHelper output)
{
    private const int TopSpeed = 3;

    [Theory]
    [InlineData(false, 2001)]
    [InlineData(true, 2001)]
    public void TheWitherIsBeatenInBothFormsThroughInputOnly(bool hard, int seed)
    {
        var finalFormFought = false;
        var outcome = ScriptedBattle.Play(20, hard, PlayerProfile.Careful, seed, TopSpeed, watch: (_, _) =>
            finalFormFought |= LevelManager.instance?.BossEnemy?.GetComponent<WitherBoss>() != null);
        output.WriteLine(outcome.ToString());
        Assert.True(outcome.Won, outcome.ToString());
        Assert.True(finalFormFought, "the level was won before the final form came");
        // The dialogue and the card selection run at 1x, which weighs more in a fight of two or three minutes.
        Assert.True(outcome.GameSeconds > 2f * outcome.Seconds, $"the battle ran at {outcome.GameSeconds / outcome.Seconds:0.0}x");
    }
}
