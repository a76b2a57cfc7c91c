using Xunit.Abstractions;

namespace Blockyard.Game.Tests.Journey;

/// <summary>
/// The nether levels 11-19 won by the careful scripted player through input only, one seed per level
/// and mode, at the speed a person plays (at triple speed a frame holds 0.15 s of battle, too coarse
/// for its sword to meet a ghast's fireball or its clicks to keep up). The balance bench plays ten
/// seeds of each.
/// </summary>
public sealed class NetherLevelTests(ITestOutputHelper output)
{
    public static TheoryData<int, string, int> Levels()
    {
        var cases = new TheoryData<int, string, int>();
        foreach (var (level, easy, hard) in Seeds)
        {
            cases.Add(level, "easy", easy);
            cases.Add(level, "hard", hard);
        }
        return cases;
    }

    // One seed of each level and mode; the bench's table gives the win rate over ten.
    private static readonly (int Level, int Easy, int Hard)[] Seeds =
    [
        (11, 1101, 1101), (12, 1201, 1201), (13, 1301, 1301), (14, 1401, 1401), (15, 1501, 1501),
        (16, 1601, 1603), (17, 1701, 1701), (18, 1801, 1801), (19, 1901, 1901),
    ];

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheNetherLevelIsWonThroughInputOnly(int level, string mode, int seed)
    {
        var outcome = ScriptedBattle.Play(level, hard: mode == "hard", PlayerProfile.Careful, seed);
        output.WriteLine(outcome.ToString());
        Assert.True(outcome.Won, $"level {level} {mode}, seed {seed}: {outcome}");
        Assert.True(outcome.Killed > 0);
    }
}
