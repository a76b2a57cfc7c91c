/*
 * Checks how an audio source's state and playback clock answer to its control calls. xunit builds
 * a new instance, and so a new scene, for each test case and disposes it afterwards. A typical
 * test adds a source with a clip of known length, issues calls, advances frames with Step(frame
 * time, frame count) and reads the source back. Headless voices move forward in Step; once the
 * mixer is device driven, Mix moves them instead. Expected times are frame time multiplied by
 * frame count, so those numbers have to change together.
 */
namespace Blockyard.Platform.Tests;

/// <summary>Play, pause, resume and stop of the main voice, and how it moves on headless, one frame at a time.</summary>
public sealed class AudioSourcePlaybackTests : IDisposable
{
    private readonly AudioScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void PausingHoldsTimeAndResumingContinuesFromThere()
    {
        var source = _scene.AddSource(TestClips.Seconds(2f));
        Assert.False(source.IsPlaying);

        source.Play();
        _scene.Step(0.1f, 3);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.3, source.Time, 1e-4);

        // Five paused frames would add 0.5 s if the clock still ran, so reading 0.3 again proves
        // that the position is held.
        source.Pause();
        _scene.Step(0.1f, 5);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.3, source.Time, 1e-4);

        source.Resume();
        _scene.Step(0.1f, 2);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5, source.Time, 1e-4);

        // No frame passes between the two calls, so the one step after them adds exactly 0.1 to
        // the earlier 0.5. UnPause has to continue as Resume does, not restart.
        source.Pause();
        source.UnPause();
        _scene.Step(0.1f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.6, source.Time, 1e-4);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.False(source.IsPaused);
        Assert.Equal(0f, source.Time);
        // A further frame shows that a stopped voice stays at zero instead of moving on from
        // there.
        _scene.Step(0.1f);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void PlayRestartsTheMainVoiceEvenWhilePaused()
    {
        var source = _scene.AddSource(TestClips.Seconds(2f));
        source.Play();
        // Moves to 0.5 s first, so that the zero read after the second Play can come only from a
        // restart.
        _scene.Step(0.25f, 2);
        source.Pause();

        source.Play();

        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        _scene.Step(0.25f);
        Assert.Equal(0.25, source.Time, 1e-4);
    }

    [Fact]
    public void ANonLoopingClipEndsAfterItsLength()
    {
        var source = _scene.AddSource(TestClips.Seconds(0.5f));
        source.Play();

        // Four frames reach 0.4 s of a 0.5 s clip, so it must still be sounding.
        _scene.Step(0.1f, 4);
        Assert.True(source.IsPlaying);

        // Two more frames reach 0.6 s, clearly past the end, so rounding at exactly 0.5 s can't
        // decide the result. An ended voice reads time zero and is gone from the mixer.
        _scene.Step(0.1f, 2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Equal(0, _scene.Mixer.CountVoices());
    }

    [Fact]
    public void ALoopingClipGoesRoundAndKeepsPlaying()
    {
        var source = _scene.AddSource(TestClips.Seconds(0.5f), s => s.Loop = true);
        source.Play();

        // 17 frames make 1.7 s, which is three full rounds of 0.5 s plus 0.2 s into the fourth.
        _scene.Step(0.1f, 17);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.2, source.Time, 1e-3);
    }

    [Theory]
    [InlineData(2f, 0.25f)]
    [InlineData(0.5f, 1f)]
    public void PitchChangesHowLongTheClipLasts(float pitch, float expectedLength)
    {
        var source = _scene.AddSource(TestClips.Seconds(0.5f), s => s.Pitch = pitch);
        source.Play();

        // Stops one frame short of the expected end, then goes one frame beyond it. At pitch 2 the
        // end is at 0.25 s, or 5 frames: 4 frames (0.2 s) still play and 6 (0.3 s) do not. At
        // pitch 0.5 the checks fall at 19 and 21 frames.
        _scene.Step(0.05f, (int)MathF.Round(expectedLength / 0.05f) - 1);
        Assert.True(source.IsPlaying);
        _scene.Step(0.05f, 2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void SoundKeepsGoingWhileGameTimeIsFrozen()
    {
        var source = _scene.AddSource(TestClips.Seconds(2f));
        source.Play();
        // Audio follows unscaled time, so four frames still add 0.4 s.
        _scene.Engine.Time.TimeScale = 0f;

        _scene.Step(0.1f, 4);

        Assert.Equal(0.4, source.Time, 1e-4);
    }

    [Fact]
    public void HeadlessOneShotsEndOnTheirOwn()
    {
        var source = _scene.AddSource();
        source.PlayOneShot(TestClips.Seconds(0.15f));
        source.PlayOneShot(TestClips.Seconds(0.35f));

        // 0.2 s is past the 0.15 s clip but short of the 0.35 s one; two more frames, at 0.4 s,
        // outlast both.
        _scene.Step(0.1f, 2);
        Assert.Equal(1, source.OneShotCount);
        _scene.Step(0.1f, 2);
        Assert.Equal(0, source.OneShotCount);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ChangingTheClipStopsTheMainVoice()
    {
        var source = _scene.AddSource(TestClips.Seconds(1f, name: "day"));
        source.Play();
        _scene.Step(0.1f);

        // Assigning a clip ends the current playback without starting the new one. The next Play
        // adds the entry that is read from the end of Played.
        source.Clip = TestClips.Seconds(1f, name: "night");

        Assert.False(source.IsPlaying);
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal("night", source.Played[^1].Clip.Name);
    }

    [Fact]
    public void PlayWithoutAClipDoesNothing()
    {
        var source = _scene.AddSource();

        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Empty(source.Played);
    }

    [Fact]
    public void WithADeviceTheFrameLeavesTheVoicesToTheMix()
    {
        _scene.Mixer.DeviceDriven = true;
        var source = _scene.AddSource(TestClips.Seconds(1f));
        source.Play();

        _scene.Step(0.1f, 5);
        Assert.Equal(0f, source.Time);

        // 4410 frames of a 44100 Hz clip are 0.1 s. The five engine frames before this added
        // nothing, otherwise the clock would run twice as both the frame and the mix moved it.
        _scene.Mix(4410);
        Assert.Equal(0.1, source.Time, 1e-6);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void VolumeIsClampedToZeroToOne(float set, float expected)
    {
        var source = _scene.AddSource();
        source.Volume = set;
        Assert.Equal(expected, source.Volume);
    }

    [Fact]
    public void NonFiniteSettingsAreRefused()
    {
        var source = _scene.AddSource();
        Assert.Throws<ArgumentOutOfRangeException>(() => source.Volume = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => source.Pitch = float.PositiveInfinity);
        Assert.Throws<ArgumentOutOfRangeException>(() => source.PlayOneShot(TestClips.Seconds(0.1f), float.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => _scene.Mixer.MasterVolume = float.NaN);
        // A refused value must leave no trace: the volume keeps its default of 1 and the refused
        // one-shot is not recorded as played.
        Assert.Equal(1f, source.Volume);
        Assert.Empty(source.Played);
    }
}
