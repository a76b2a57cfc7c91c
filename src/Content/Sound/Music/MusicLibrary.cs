namespace Blockyard.Content.Sound;

/// <summary>The tunes by resource path. The four hub tunes are also one set, as a hub picks one of them at random.</summary>
public static class MusicLibrary
{
    public const string HubSet = "Music/Hub";

    public static IReadOnlyList<(string Path, TuneSheet Sheet)> Tunes { get; } =
    [
        ("Music/Title", Sound.Tunes.Title),
        ("Music/Selection", Sound.Tunes.Selection),
        ("Music/Day", Sound.Tunes.DayBattle),
        ("Music/Night", Sound.Tunes.NightBattle),
        ("Music/Nether", Sound.Tunes.NetherBattle),
        ("Music/Boss", Sound.Tunes.BossBattle),
        ("Music/WitherFinal", Sound.Tunes.WitherFinal),
        ("Music/Hub/1", Sound.Tunes.HubMeadow),
        ("Music/Hub/2", Sound.Tunes.HubWalk),
        ("Music/Hub/3", Sound.Tunes.HubEvening),
        ("Music/Hub/4", Sound.Tunes.HubNether),
    ];

    /// <summary>The nether hub plays the nether's hub tune alone.</summary>
    public const string NetherHubTune = "Music/Hub/4";

    public static SoundSet Hubs { get; } = new(HubSet, ["Music/Hub/1", "Music/Hub/2", "Music/Hub/3", "Music/Hub/4"]);
}
