/*
 * Checks the building blocks of the synthesiser against known numbers: filters, envelope,
 * oscillators, the finishing step and the reading of notes and chords. Oscillators and filters
 * carry state from one sample to the next, so each measurement starts with a fresh one and feeds
 * it in order. Gain does this for the filters and reports the settled peak.
 */
using Blockyard.Content.Sound;

namespace Blockyard.Game.Tests.Sound;

public sealed class SynthTests
{
    /// <summary>
    /// A second-order filter passes roughly the square of the frequency ratio on its cut side. The
    /// high-pass at 200 Hz is the tighter case: (200 / 1000) squared is 0.04, just under the limit
    /// of 0.05.
    /// </summary>
    [Theory]
    [InlineData(FilterKind.LowPass, 200f, 8000f)]
    [InlineData(FilterKind.HighPass, 8000f, 200f)]
    public void FiltersKeepOneSideOfTheCutoffAndCutTheOther(FilterKind kind, float kept, float cut)
    {
        Assert.InRange(Gain(kind, 1000f, kept), 0.85f, 1.1f);
        Assert.InRange(Gain(kind, 1000f, cut), 0f, 0.05f);
    }

    [Fact]
    public void BandPassPeaksAtItsCentre()
    {
        var centre = Gain(FilterKind.BandPass, 1500f, 1500f, q: 4f);
        Assert.InRange(centre, 0.9f, 1.1f);
        // 500 and 4500 Hz lie a factor of three below and above the centre, so both flanks are
        // tested at the same distance in pitch.
        Assert.True(Gain(FilterKind.BandPass, 1500f, 500f, q: 4f) < centre * 0.2f);
        Assert.True(Gain(FilterKind.BandPass, 1500f, 4500f, q: 4f) < centre * 0.2f);
    }

    [Fact]
    public void EnvelopeRisesHoldsAndFallsToExactlyZero()
    {
        // For a note held 1 second, the level reaches 1 after the 0.01 rise, has settled at 0.5 by
        // 0.8, and the 0.2 release ends at 1 + 0.2 = 1.2.
        var envelope = new Envelope(0.01f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0f, envelope.Level(0f, 1f));
        Assert.Equal(1f, envelope.Level(0.01f, 1f), 2);
        Assert.Equal(0.5f, envelope.Level(0.8f, 1f), 3);
        var last = envelope.Level(1f, 1f);
        for (var t = 1.01f; t < 1.2f; t += 0.01f)
        {
            var level = envelope.Level(t, 1f);
            Assert.True(level <= last, $"the release rises at {t}");
            last = level;
        }
        Assert.Equal(0f, envelope.Level(1.2f, 1f));
        // The held length is note plus release. The struck one below counts its 0.1 three times,
        // 0.002 + 0.3, and ignores the 5 seconds.
        Assert.Equal(1.2f, envelope.Length(1f), 4);
        // A struck sound is over after its decay, however long the note.
        Assert.Equal(0.002f + 0.3f, Envelope.Strike(0.002f, 0.1f).Length(5f), 4);
    }

    [Theory]
    [InlineData(Waveform.Sine, 0.5f)]
    [InlineData(Waveform.Square, 0.5f)]
    [InlineData(Waveform.Square, 0.125f)]
    [InlineData(Waveform.Saw, 0.5f)]
    [InlineData(Waveform.Triangle, 0.5f)]
    public void OscillatorsSwingAroundZeroWithinFullScale(Waveform wave, float duty)
    {
        var oscillator = new Oscillator(3);
        double sum = 0;
        var peak = 0f;
        // One second of samples holds 441 whole cycles at 441 Hz, so no partial cycle shifts the
        // mean. A plain square between -1 and 1 with duty 0.125 would average -0.75, so the narrow
        // pulse has to be centred to pass.
        const int count = Synth.SampleRate;
        for (var i = 0; i < count; i++)
        {
            var s = oscillator.Next(wave, 441f, duty);
            sum += s;
            peak = Math.Max(peak, Math.Abs(s));
        }
        Assert.InRange(sum / count, -0.02, 0.02);
        Assert.InRange(peak, 0.9f, 1.1f);
    }

    [Fact]
    public void SineIsTrueToWithinATinyError()
    {
        var oscillator = new Oscillator(1);
        for (var i = 0; i < 1000; i++)
        {
            // Sample i belongs to time i / SampleRate, so the first Next must return phase 0 and
            // advance only afterwards.
            var expected = MathF.Sin(MathF.Tau * 100f * i / Synth.SampleRate);
            Assert.Equal(expected, oscillator.Next(Waveform.Sine, 100f), 1e-4);
        }
    }

    [Fact]
    public void FinishFadesTheEndsAndSetsThePeak()
    {
        // A constant 0.9 has no quiet edges of its own, so the zeros at the ends can only come
        // from the fade. The peak has to come down to about 0.5.
        var samples = new float[4410];
        Array.Fill(samples, 0.9f);
        Pcm.Finish(samples, -6f);
        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
        Assert.Equal(Synth.FromDecibels(-6f), Pcm.Peak(samples), 4);
    }

    [Fact]
    public void NoteNamesAndChordsReadAsMidi()
    {
        // Notes count semitones from A4 = 69: C#5 is four above, 73, and Bb3 eleven below, 58.
        Assert.True(MusicNotation.TryNote("A4", out var a));
        Assert.Equal(69, a);
        Assert.True(MusicNotation.TryNote("C#5", out var cs));
        Assert.Equal(73, cs);
        Assert.True(MusicNotation.TryNote("Bb3", out var bb));
        Assert.Equal(58, bb);
        Assert.False(MusicNotation.TryNote("H4", out _));
        // The root is given in semitones above C, without an octave, and the intervals are counted
        // from that root.
        Assert.True(MusicNotation.TryChord("F#m7", out var root, out var intervals));
        Assert.Equal(6, root);
        Assert.Equal([0, 3, 7, 10], intervals);
        Assert.False(MusicNotation.TryChord("Cadd9", out _, out _));
    }

    /// <summary>How much of a sine at <paramref name="frequency"/> comes through the filter, once settled.</summary>
    private static float Gain(FilterKind kind, float cutoff, float frequency, float q = 0.707f)
    {
        var filter = Biquad.Of(kind, cutoff, q);
        var peak = 0f;
        for (var i = 0; i < Synth.SampleRate / 2; i++)
        {
            var y = filter.Process(MathF.Sin(MathF.Tau * frequency * i / Synth.SampleRate));
            // The first quarter second is left out while the filter settles. The input's amplitude
            // is 1, so the peak of the rest is the gain itself.
            if (i > Synth.SampleRate / 4)
                peak = Math.Max(peak, Math.Abs(y));
        }
        return peak;
    }
}
