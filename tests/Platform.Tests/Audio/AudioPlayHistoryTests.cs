/*
 * Checks the list a source keeps of its play requests: what an entry holds, how long the list
 * grows and how it is emptied. The tests read it through Played and PlayCount without mixing a
 * block, as an entry is there as soon as the request is made.
 */
using static Blockyard.Platform.Tests.TestClips;

namespace Blockyard.Platform.Tests;

/// <summary>Each source remembers what it was asked to play, so tests can check "played once at this volume".</summary>
public sealed class AudioPlayHistoryTests : IDisposable
{
    private readonly AudioScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void EachRequestIsRecordedWithItsEffectiveVolumeAndTime()
    {
        var music = Seconds(2f, name: "music");
        var hit = Constant(0.1f, 10, name: "hit");
        var source = _scene.AddSource(music, s => s.Volume = 0.5f);
        _scene.Step(0.25f);

        source.Play();
        source.PlayOneShot(hit, 0.5f);
        _scene.Step(0.25f);
        source.Volume = 0.8f;
        source.PlayOneShot(hit);

        // An entry's volume is the source's volume times the scale at the moment of the request,
        // 0.5 * 0.5 = 0.25 for the first hit. Raising the volume later leaves earlier entries as
        // they were.
        Assert.Equal(
            [
                new AudioPlay(music, 0.5f, IsOneShot: false, TimeSinceStart: 0.25f),
                new AudioPlay(hit, 0.25f, IsOneShot: true, TimeSinceStart: 0.25f),
                new AudioPlay(hit, 0.8f, IsOneShot: true, TimeSinceStart: 0.5f),
            ],
            source.Played);
        Assert.Equal(2, source.PlayCount(hit));
        Assert.Equal(1, source.PlayCount(music));
        // A new clip with the same name and length counts zero, so plays are matched by clip
        // object, not by name.
        Assert.Equal(0, source.PlayCount(Seconds(2f, name: "music")));
    }

    [Fact]
    public void AMutedSourceStillRecordsWhatItWasAskedFor()
    {
        var hit = Constant(0.1f, 10);
        var source = _scene.AddSource(setup: s => s.Mute = true);

        source.PlayOneShot(hit);

        Assert.Equal(1, source.PlayCount(hit));
    }

    [Fact]
    public void TheHistoryKeepsOnlyTheLatestPlays()
    {
        var hit = Constant(0.1f, 1, name: "hit");
        var other = Constant(0.1f, 1, name: "other");
        var source = _scene.AddSource();
        source.PlayOneShot(other);
        for (var i = 1; i < 300; i++)
            source.PlayOneShot(hit, i / 1000f);

        // One play of other and 299 of hit make 300, so the oldest 44 are gone: other and i = 1 to
        // 43. Index 0 is thus i = 44 and index 255 is i = 299.
        Assert.Equal(256, source.Played.Count);
        Assert.Equal(44 / 1000f, source.Played[0].Volume);
        Assert.Equal(299 / 1000f, source.Played[255].Volume);
        Assert.Equal(0, source.PlayCount(other));
        Assert.Equal(256, source.PlayCount(hit));
        var index = 0;
        foreach (var play in source.Played)
            Assert.Equal((44 + index++) / 1000f, play.Volume);
        Assert.Equal(256, index);
        Assert.Throws<ArgumentOutOfRangeException>(() => source.Played[256]);
    }

    [Fact]
    public void ClearingTheHistoryStartsItAfresh()
    {
        var hit = Constant(0.1f, 1, name: "hit");
        var source = _scene.AddSource();
        // Goes past the limit of 256, so that clearing is tried on a list that has already dropped
        // entries.
        for (var i = 0; i < 300; i++)
            source.PlayOneShot(hit);

        source.ClearHistory();
        Assert.Empty(source.Played);
        Assert.Equal(0, source.PlayCount(hit));

        source.PlayOneShot(hit, 0.5f);
        Assert.Equal(new AudioPlay(hit, 0.5f, true, 0f), Assert.Single(source.Played));
    }
}
