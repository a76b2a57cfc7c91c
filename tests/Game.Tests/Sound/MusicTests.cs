using Blockyard.Content.Sound;

namespace Blockyard.Game.Tests.Sound;

public sealed class MusicTests
{
    [Fact]
    public void EveryTuneReadsAndRunsTwentyToFortySeconds()
    {
        foreach (var (path, sheet) in MusicLibrary.Tunes)
        {
            var notes = StepSequencer.Score(sheet);
            Assert.NotEmpty(notes);
            var seconds = StepSequencer.LoopSamples(sheet) / (double)Synth.SampleRate;
            Assert.InRange(seconds, 20, 40);
            // Nothing starts after the loop's end (echoes ring over it and are folded back).
            Assert.All(notes, n => Assert.InRange(n.Start, 0, seconds + 1));
            Assert.StartsWith("Music/", path, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("Music/Title")]
    [InlineData("Music/Hub/4")]
    public void LoopEndRunsIntoItsStartWithoutAJump(string path)
    {
        var samples = StepSequencer.Render(MusicLibrary.Tunes.Single(t => t.Path == path).Sheet);
        Assert.All(samples, s => Assert.True(Math.Abs(s) <= 1f));
        Assert.Equal(Synth.FromDecibels(-3f), Pcm.Peak(samples), 3);
        Assert.True(Seam(samples) < 4f * StepSize(samples), $"the seam jumps {Seam(samples)} against steps of {StepSize(samples)}");
    }

    [Fact]
    public void ANoteRingingPastTheEndSoundsOverTheStart()
    {
        // Two bars with one long held note starting in the last bar: its ring-out must come round.
        var sheet = new TuneSheet
        {
            Name = "Ring",
            Bpm = 240,
            Chords = "C C",
            Melody = "./16 | ./8 C5/8",
            Bass = BassStyle.Whole,
            Pad = false,
            Echo = false,
            Lead = Instrument.Bell,
        };
        var samples = StepSequencer.Render(sheet);
        Assert.True(Seam(samples) < 4f * StepSize(samples));
        // The bell's tail lies over the first few hundredths of a second; cut off, they would be the bass alone.
        var withoutLead = StepSequencer.Render(sheet with { Melody = "./16 | ./16" });
        var start = 0.0;
        var plain = 0.0;
        for (var i = 0; i < 2000; i++)
        {
            start += Math.Abs(samples[i]);
            plain += Math.Abs(withoutLead[i]);
        }
        Assert.NotEqual(plain, start, 1);
    }

    public static TheoryData<TuneSheet, string> BadSheets => new()
    {
        { new TuneSheet { Name = "Short", Bpm = 120, Chords = "C G", Melody = "C5/16 | G5/8 A5/4" }, "Tune 'Short', melody, bar 2: the bar adds up to 12 steps" },
        { new TuneSheet { Name = "Odd", Bpm = 120, Chords = "C Cadd9", Melody = "C5/16 | G5/16" }, "Tune 'Odd', chords, bar 2: 'Cadd9' is not a chord" },
        { new TuneSheet { Name = "Typo", Bpm = 120, Chords = "C", Melody = "C5/8 H5/8" }, "Tune 'Typo', melody, bar 1: 'H5' is not a note name" },
        { new TuneSheet { Name = "Beat", Bpm = 120, Chords = "C", Melody = "C5/16", DrumBars = "Z", Drums = DrumKits.Band }, "Tune 'Beat', drums, bar 1: no drum pattern 'Z'" },
    };

    [Theory]
    [MemberData(nameof(BadSheets))]
    public void MistakesInATuneNameTheTuneAndTheBar(TuneSheet sheet, string message)
    {
        var error = Assert.Throws<TuneFormatException>(() => StepSequencer.Score(sheet));
        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
    }

    /// <summary>The step from the loop's last sample back to its first.</summary>
    private static float Seam(float[] samples) => Math.Abs(samples[0] - samples[^1]);

    /// <summary>The typical step between neighbouring samples inside the loop (root mean square).</summary>
    private static float StepSize(float[] samples)
    {
        double sum = 0;
        for (var i = 1; i < samples.Length; i++)
            sum += (samples[i] - samples[i - 1]) * (samples[i] - samples[i - 1]);
        return (float)Math.Sqrt(sum / (samples.Length - 1));
    }
}
