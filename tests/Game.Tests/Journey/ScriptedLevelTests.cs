using Blockyard.Content;
using Xunit.Abstractions;

namespace Blockyard.Game.Tests.Journey;

/// <summary>
/// The balance of the overworld levels, proved by play through input only: the scripted player wins
/// each of levels 1-9 on easy and on hard in at least 9 of 10 seeds, and the newcomer profile (a second
/// late, one click in five off, no bag) wins each on easy in at least 8 of 10, and levels 1-3 every time.
/// </summary>
public sealed class ScriptedLevelTests(ITestOutputHelper output)
{
    private const int Seeds = 10;

    public static TheoryData<int, string> Levels()
    {
        var cases = new TheoryData<int, string>();
        for (var level = 1; level <= 9; level++)
        {
            cases.Add(level, "easy");
            cases.Add(level, "hard");
            cases.Add(level, "newcomer");
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheLevelIsWonThroughInputOnly(int level, string mode)
    {
        var newcomer = mode == "newcomer";
        var profile = newcomer ? PlayerProfile.Newcomer : PlayerProfile.Careful;
        var needed = !newcomer ? 9 : level <= 3 ? Seeds : 8;
        var wins = 0;
        for (var seed = 1; seed <= Seeds; seed++)
        {
            var outcome = ScriptedBattle.Play(level, hard: mode == "hard", profile, 100 * level + seed);
            output.WriteLine($"seed {100 * level + seed}: {outcome}");
            if (outcome.Won)
            {
                wins++;
                Assert.True(outcome.Killed > 0);
                Assert.NotEmpty(outcome.Planted);
            }
        }
        Assert.True(wins >= needed, $"level {level} {mode}: won {wins} of {Seeds}, needs {needed}");
    }

    [Fact]
    public void TheNewcomerMissesAboutOneClickInFiveAndStillPlants()
    {
        var outcome = ScriptedBattle.Play(2, hard: false, PlayerProfile.Newcomer, seed: 7);
        output.WriteLine(outcome.ToString());
        Assert.InRange(outcome.Missed, outcome.Clicks / 10, outcome.Clicks * 3 / 10);
        Assert.NotEmpty(outcome.Planted);
    }
}
