/*
 * Renders short clips of known samples and compares the output frame by frame, so a wrong gain,
 * timing or interpolation shows as a wrong number. xUnit builds a new instance for each test,
 * which gives each its own scene and mixer. A test adds sources, starts a main voice with Play or
 * extra ones with PlayOneShot, and pulls stereo frames with Mix. A later Mix goes on where the
 * last one stopped, so the order and size of the calls matter.
 */
using static Blockyard.Platform.Tests.TestClips;

namespace Blockyard.Platform.Tests;

/// <summary>What the mixer renders, checked sample by sample with clips of known values.</summary>
public sealed class AudioMixTests : IDisposable
{
    private readonly AudioScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The first hit has 50 of its 100 frames left when the second starts. The next block is thus
    /// 50 frames of both, 0.25 + 0.25 = 0.5, and 50 of the second alone.
    /// </summary>
    [Fact]
    public void OverlappingOneShotsAddUpAndEndOnTheirOwn()
    {
        var source = _scene.AddSource();
        var hit = Constant(0.25f, 100);

        source.PlayOneShot(hit);
        var first = _scene.Mix(50);
        source.PlayOneShot(hit);
        var overlap = _scene.Mix(100);

        for (var f = 0; f < 50; f++)
            Assert.Equal((0.25f, 0.25f), (Left(first, f), Right(first, f)));
        for (var f = 0; f < 50; f++)
            Assert.Equal((0.5f, 0.5f), (Left(overlap, f), Right(overlap, f)));
        for (var f = 50; f < 100; f++)
            Assert.Equal(0.25f, Left(overlap, f));
        // Both voices ran out by the last frame of that block and are already dropped, with no
        // further Mix needed.
        Assert.Equal(0, source.OneShotCount);
        Assert.All(_scene.Mix(10), sample => Assert.Equal(0f, sample));
    }

    /// <summary>
    /// The unfinished task plays the part of samples still loading. Until it completes, the clip
    /// has no frames and the voice keeps its place at the start, though blocks and engine time go
    /// by.
    /// </summary>
    [Fact]
    public void AClipStillComingIsSilentAndStartsFromItsBeginningWhenItArrives()
    {
        var coming = new TaskCompletionSource<float[]>();
        var tune = new AudioClip("tune", coming.Task);
        var source = _scene.AddSource(tune, s => s.Loop = true);
        source.Play();

        Assert.False(tune.IsReady);
        Assert.Equal(0, tune.FrameCount);
        Assert.All(_scene.Mix(20), sample => Assert.Equal(0f, sample));
        _scene.Step(0.5f);
        Assert.True(source.IsPlaying);

        coming.SetResult([0.1f, 0.2f, 0.3f, 0.4f]);
        // Six frames from a clip of four show both the start at its first sample and the loop back
        // to it.
        var block = _scene.Mix(6);

        Assert.True(tune.IsReady);
        Assert.Equal([0.1f, 0.2f, 0.3f, 0.4f, 0.1f, 0.2f], Enumerable.Range(0, 6).Select(f => Left(block, f)));
    }

    [Fact]
    public void AOneShotOfAClipStillComingWaitsForItsSamplesAndThenSoundsWhole()
    {
        var coming = new TaskCompletionSource<float[]>();
        var pop = new AudioClip("pop", coming.Task);
        var source = _scene.AddSource();
        source.PlayOneShot(pop);

        Assert.Equal(1, source.OneShotCount);
        Assert.All(_scene.Mix(20), sample => Assert.Equal(0f, sample));
        // The 20 silent frames must cost the voice nothing. Had it moved on meanwhile, these three
        // samples would be skipped.
        coming.SetResult([0.1f, 0.2f, 0.3f]);
        var block = _scene.Mix(5);

        Assert.Equal([0.1f, 0.2f, 0.3f, 0f, 0f], Enumerable.Range(0, 5).Select(f => Left(block, f)));
        Assert.Equal(0, source.OneShotCount);
    }

    /// <summary>
    /// A failed load must not count as one still to come, or its voices would wait for ever. The
    /// source loops, so this also shows that looping does not keep the main voice alive.
    /// </summary>
    [Fact]
    public void AClipWhoseSamplesFailedEndsItsVoicesInsteadOfHoldingThem()
    {
        var coming = new TaskCompletionSource<float[]>();
        var broken = new AudioClip("broken", coming.Task);
        var source = _scene.AddSource(broken, s => s.Loop = true);
        source.Play();
        source.PlayOneShot(broken);
        coming.SetException(new InvalidOperationException("no samples"));

        Assert.All(_scene.Mix(10), sample => Assert.Equal(0f, sample));
        Assert.Equal(0, source.OneShotCount);
        Assert.False(source.IsPlaying);
        // Played again later, it is refused at once.
        source.PlayOneShot(broken);
        Assert.Equal(0, source.OneShotCount);
    }

    [Fact]
    public void OneShotsOnDifferentSourcesMixToo()
    {
        _scene.AddSource().PlayOneShot(Constant(0.25f, 10));
        _scene.AddSource().PlayOneShot(Constant(-0.1f, 10));

        Assert.All(_scene.Mix(10), sample => Assert.Equal(0.15f, sample, 1e-6f));
    }

    /// <summary>
    /// Four hits sum to 1 and eight to 2. The expected values follow 0.6 + 0.4 * x / (1 + x) with x
    /// = (sum - 0.6) / 0.4: a sum of 1 gives x = 1 and 0.8, a sum of 2 gives x = 3.5 and about
    /// 0.911.
    /// </summary>
    [Theory]
    [InlineData(4, 0.8f)]
    [InlineData(8, 0.6f + 0.4f * 3.5f / 4.5f)]
    public void ALoudSumIsBentBelowFullScale(int oneShots, float expected)
    {
        var source = _scene.AddSource();
        var hit = Constant(0.25f, 10);
        for (var i = 0; i < oneShots; i++)
            source.PlayOneShot(hit);

        Assert.All(_scene.Mix(10), sample => Assert.Equal(expected, sample, 1e-6f));
    }

    /// <summary>
    /// Takes the same curve to negative sums, which bend as a mirror image, and to extremes: at
    /// 1000, x is 2498.5 and the result still stays under 1.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0.6f, 0.6f)]
    [InlineData(1f, 0.8f)]
    [InlineData(-1f, -0.8f)]
    [InlineData(4f, 0.6f + 0.4f * 8.5f / 9.5f)]
    [InlineData(1000f, 0.6f + 0.4f * 2498.5f / 2499.5f)]
    public void TheSoftClipIsExactBelowTheKneeAndBoundedAbove(float sum, float expected)
    {
        var bent = SoftClip.Apply(sum);
        Assert.Equal(expected, bent, 1e-6f);
        Assert.True(MathF.Abs(bent) < 1f);
    }

    /// <summary>
    /// Moves of 0.001 on either side must come back as nearly 0.001; a jump in value would be a
    /// step, a jump in slope a kink. The upper side has the wider tolerance because the curve
    /// already flattens there, to about 0.0009975.
    /// </summary>
    [Fact]
    public void TheSoftClipHasNoStepOrKinkAtTheKnee()
    {
        var below = SoftClip.Apply(SoftClip.Knee - 1e-3f);
        var at = SoftClip.Apply(SoftClip.Knee);
        var above = SoftClip.Apply(SoftClip.Knee + 1e-3f);
        Assert.Equal(1e-3f, at - below, 1e-5f);
        Assert.Equal(1e-3f, above - at, 2e-5f);
    }

    /// <summary>
    /// The three gains multiply the clip's 0.25: with each at one half, 0.25 * 0.125 = 0.03125.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 0.25f)]
    [InlineData(0.5f, 1f, 1f, 0.125f)]
    [InlineData(0.5f, 0.5f, 1f, 0.0625f)]
    [InlineData(1f, 1f, 0.5f, 0.125f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.03125f)]
    [InlineData(1f, 0f, 1f, 0f)]
    public void VolumeScaleAndMasterVolumeMultiply(float volume, float volumeScale, float master, float expected)
    {
        _scene.Mixer.MasterVolume = master;
        var source = _scene.AddSource(setup: s => s.Volume = volume);
        source.PlayOneShot(Constant(0.25f, 10), volumeScale);

        Assert.All(_scene.Mix(10), sample => Assert.Equal(expected, sample, 1e-7f));
    }

    /// <summary>
    /// The source's volume is applied while mixing, not fixed when the shot starts, so a change
    /// reaches a shot that already sounds.
    /// </summary>
    [Fact]
    public void OneShotsFollowTheSourceVolumeWhileTheySound()
    {
        var source = _scene.AddSource();
        source.PlayOneShot(Constant(0.25f, 20));
        _scene.Mix(10);

        source.Volume = 0.5f;

        Assert.All(_scene.Mix(10), sample => Assert.Equal(0.125f, sample));
    }

    [Fact]
    public void AMutedSourceIsSilentButMovesOn()
    {
        var source = _scene.AddSource(Constant(0.25f, 100), s => s.Mute = true);
        source.Play();

        Assert.All(_scene.Mix(60), sample => Assert.Equal(0f, sample));
        source.Mute = false;
        // 60 of the clip's 100 frames passed unheard, so 40 remain: frame 39 of this block is the
        // last with sound.
        var rest = _scene.Mix(60);

        Assert.Equal(0.25f, Left(rest, 39));
        Assert.Equal(0f, Left(rest, 40));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AMonoClipAtHalfTheRateLastsTwiceAsLongAndIsInterpolated()
    {
        var samples = new float[100];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = 0.1f + 0.002f * i;
        var source = _scene.AddSource(Mono(22050, samples));
        source.Play();

        var block = _scene.Mix(250);

        // At half the output rate one sample spans two frames: even frames land on sample k, odd
        // ones halfway to k + 1. The loop stops short of the last sample, which has no successor.
        for (var k = 0; k < 99; k++)
        {
            Assert.Equal(samples[k], Left(block, 2 * k), 1e-6f);
            Assert.Equal((samples[k] + samples[k + 1]) / 2f, Left(block, 2 * k + 1), 1e-6f);
            Assert.Equal(Left(block, 2 * k + 1), Right(block, 2 * k + 1));
        }
        Assert.Equal(samples[99], Left(block, 198), 1e-6f);
        // With nothing after it to blend with, the last sample is held for its second frame
        // instead of fading towards zero.
        Assert.Equal(samples[99], Left(block, 199), 1e-6f);
        for (var f = 200; f < 250; f++)
            Assert.Equal(0f, Left(block, f));
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Doubling the output rate spreads 100 clip samples over 200 frames, so the clip keeps its
    /// length in seconds.
    /// </summary>
    [Fact]
    public void AFasterOutputRateStretchesTheClipToMatch()
    {
        _scene.Mixer.OutputSampleRate = 88200;
        var source = _scene.AddSource(Constant(0.25f, 100));
        source.Play();

        var block = _scene.Mix(250);

        Assert.Equal(0.25f, Left(block, 199));
        Assert.Equal(0f, Left(block, 200));
    }

    /// <summary>
    /// Each output frame moves two samples on, so 100 samples are used up after frame 49.
    /// </summary>
    [Fact]
    public void PitchTwoPlaysTheClipInHalfTheFrames()
    {
        var source = _scene.AddSource(Constant(0.25f, 100), s => s.Pitch = 2f);
        source.Play();

        var block = _scene.Mix(60);

        Assert.Equal(0.25f, Left(block, 49));
        Assert.Equal(0f, Left(block, 50));
    }

    [Fact]
    public void AStereoClipKeepsItsChannelsApart()
    {
        var source = _scene.AddSource(StereoConstant(0.1f, -0.2f, 10));
        source.Play();

        var block = _scene.Mix(10);

        for (var f = 0; f < 10; f++)
            Assert.Equal((0.1f, -0.2f), (Left(block, f), Right(block, f)));
    }

    /// <summary>
    /// Four samples at half the rate make a loop of eight frames. The eighth lies between the last
    /// sample and the first, (0.3 + 0) / 2 = 0.15; holding the last sample, as a clip without a
    /// loop does, would give 0.3.
    /// </summary>
    [Fact]
    public void ALoopReadsAcrossItsWrapWithoutAStep()
    {
        var source = _scene.AddSource(Mono(22050, 0f, 0.1f, 0.2f, 0.3f), s => s.Loop = true);
        source.Play();

        var block = _scene.Mix(16);

        float[] expected = [0f, 0.05f, 0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.15f];
        for (var f = 0; f < 16; f++)
            Assert.Equal(expected[f % 8], Left(block, f), 1e-6f);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// A voice must carry its fractional position from block to block. At 30000 Hz and pitch 1.3 it
    /// moves about 0.884 samples per 44100 Hz frame, so block borders fall between samples, and the
    /// 37 samples wrap about every 42 frames.
    /// </summary>
    [Fact]
    public void SplittingTheMixIntoBlocksChangesNothing()
    {
        var samples = new float[37];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = MathF.Sin(i * 0.7f) * 0.4f;
        var clip = Mono(30000, samples);

        var whole = _scene.AddSource(clip, s => { s.Loop = true; s.Pitch = 1.3f; });
        whole.Play();
        var oneBlock = _scene.Mix(300);
        whole.Stop();

        // Playing after Stop begins at the first sample again, so both runs cover the same 300
        // frames.
        whole.Play();
        var inPieces = new List<float>();
        foreach (var frames in new[] { 7, 64, 1, 128, 100 })
            inPieces.AddRange(_scene.Mix(frames));

        Assert.Equal(oneBlock.Length, inPieces.Count);
        for (var i = 0; i < oneBlock.Length; i++)
            Assert.Equal(oneBlock[i], inPieces[i], 1e-6f);
    }

    /// <summary>
    /// The pause holds the one-shot along with the main voice: the first frame after resuming is
    /// 0.3 + 0.05 = 0.35, and both end after their fourth frame.
    /// </summary>
    [Fact]
    public void APausedSourceIsSilentAndResumesOnTheSameSample()
    {
        var source = _scene.AddSource(Mono(44100, 0.1f, 0.2f, 0.3f, 0.4f));
        source.Play();
        source.PlayOneShot(Constant(0.05f, 4));
        var before = _scene.Mix(2);

        source.Pause();
        var paused = _scene.Mix(5);
        source.Resume();
        var after = _scene.Mix(3);

        Assert.Equal([0.15f, 0.25f], [Left(before, 0), Left(before, 1)]);
        Assert.All(paused, sample => Assert.Equal(0f, sample));
        Assert.Equal(0.35f, Left(after, 0), 1e-6f);
        Assert.Equal(0.45f, Left(after, 1), 1e-6f);
        Assert.Equal(0f, Left(after, 2));
    }

    [Fact]
    public void StopSilencesTheMainVoiceAndEveryOneShot()
    {
        var source = _scene.AddSource(Constant(0.1f, 100));
        source.Play();
        source.PlayOneShot(Constant(0.1f, 100));
        source.PlayOneShot(Constant(0.1f, 100));

        source.Stop();

        Assert.All(_scene.Mix(20), sample => Assert.Equal(0f, sample));
        Assert.Equal(0, _scene.Mixer.CountVoices());
    }

    /// <summary>
    /// The sums rest on a limit of 16: one voice at 0.05 and 15 fillers at 0.01 give 0.20. One more
    /// shot pushes out the oldest, though the fillers are quieter, leaving 0.15 + 0.03 = 0.18.
    /// </summary>
    [Fact]
    public void BeyondTheLimitTheOldestOneShotMakesRoom()
    {
        var source = _scene.AddSource();
        source.PlayOneShot(Constant(0.05f, 1000, name: "oldest"));
        var filler = Constant(0.01f, 1000, name: "filler");
        for (var i = 1; i < AudioSource.MaxOneShots; i++)
            source.PlayOneShot(filler);
        var full = _scene.Mix(10);

        source.PlayOneShot(Constant(0.03f, 1000, name: "newest"));
        var stolen = _scene.Mix(10);

        Assert.Equal(0.05f + 0.15f, Left(full, 0), 1e-6f);
        Assert.Equal(0.15f + 0.03f, Left(stolen, 0), 1e-6f);
        Assert.Equal(AudioSource.MaxOneShots, source.OneShotCount);
    }

    /// <summary>
    /// A block holds left and right samples in turn, so seven floats would leave the last frame
    /// without its right half.
    /// </summary>
    [Fact]
    public void ABlockOfOddLengthIsRefused()
    {
        Assert.Throws<ArgumentException>(() => _scene.Mixer.Mix(new float[7]));
    }
}
