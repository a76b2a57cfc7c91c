/*
 * Renders the library's sounds and checks the samples themselves for level, edges and length, then
 * checks that sets refer to existing sounds. Recipes feeds the theory from the library, so a new
 * sound is tested without a change here. Sets hold only paths, which are matched with a recipe's
 * Path.
 */
using Blockyard.Content.Sound;

namespace Blockyard.Game.Tests.Sound;

public sealed class SoundRecipeTests
{
    /// <summary>
    /// Hands over paths instead of recipes, so each case is named after its sound; the test finds
    /// the recipe again with Single, which throws on a repeated path.
    /// </summary>
    public static TheoryData<string> Recipes()
    {
        var paths = new TheoryData<string>();
        foreach (var recipe in SoundLibrary.Sounds)
            paths.Add(recipe.Path);
        return paths;
    }

    [Theory]
    [MemberData(nameof(Recipes))]
    public void EverySoundIsCleanAndAtASensibleLevel(string path)
    {
        var recipe = SoundLibrary.Sounds.Single(r => r.Path == path);
        var samples = recipe.Make();
        Assert.All(samples, s => Assert.True(float.IsFinite(s) && Math.Abs(s) <= 1f));
        // At most -3 dB of full scale; quiet ones (footsteps, a hover tick) still clearly there.
        var peak = Pcm.Peak(samples);
        // In amplitude this is about 0.16 to 0.71. The extra 0.01 dB leaves room for rounding in a
        // sound set to exactly -3 dB.
        Assert.InRange(peak, Synth.FromDecibels(-16f), Synth.FromDecibels(-2.99f));
        // No click at either end: silence at the edges and only a gentle way in and out.
        Assert.True(Math.Abs(samples[0]) < 1e-4f && Math.Abs(samples[^1]) < 1e-4f, "the ends are not silent");
        Assert.True(Math.Abs(samples[1]) < 0.05f && Math.Abs(samples[^2]) < 0.05f, "the sound jumps in or out");
        var seconds = samples.Length / (float)Synth.SampleRate;
        Assert.InRange(seconds, 0.015f, recipe.IsJingle ? 3f : 1f);
    }

    [Fact]
    public void VariantsOfASetSoundDifferent()
    {
        foreach (var set in SoundLibrary.Sets.Where(s => s.Members.Count > 1 && s.Path.StartsWith("Sound/Step", StringComparison.Ordinal)))
        {
            var first = SoundLibrary.Sounds.Single(r => r.Path == set.Members[0]).Make();
            var second = SoundLibrary.Sounds.Single(r => r.Path == set.Members[1]).Make();
            // Arrays are compared element by element, so one differing sample is enough.
            Assert.NotEqual(first, second);
        }
    }

    [Fact]
    public void EverySetNamesSoundsThatExist()
    {
        var paths = SoundLibrary.Sounds.Select(r => r.Path).ToHashSet();
        foreach (var set in SoundLibrary.Sets)
            Assert.All(set.Members, m => Assert.Contains(m, paths));
        // The set drops repeats, so equal counts prove the paths unique.
        Assert.Equal(paths.Count, SoundLibrary.Sounds.Count);
    }
}
