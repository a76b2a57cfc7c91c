namespace Blockyard.Content;

/// <summary>
/// The shell's sounds: the registered ones when the sound kit has them, else small tones made here
/// so the panel clicks and the title plays something.
/// </summary>
internal static class ShellSounds
{
    public const string ClickPath = "Sound/Click";
    public const string TitleMusicPath = "Sound/Music/Title";

    private const int Rate = 22050;

    public static AudioClip Click(Engine engine) => engine.Resources.Load<AudioClip>(ClickPath) ?? Tone("click", [1200f], 0.04f);

    public static AudioClip TitleMusic(Engine engine) =>
        engine.Resources.Load<AudioClip>(TitleMusicPath) ?? Tone("title", [392f, 523.25f, 659.25f, 587.33f, 523.25f, 440f, 493.88f, 523.25f], 0.5f);

    // Plain notes one after another, each fading out, quiet enough to sit under the effects.
    private static AudioClip Tone(string name, float[] notes, float noteLength)
    {
        var perNote = (int)(Rate * noteLength);
        var samples = new float[perNote * notes.Length];
        for (var n = 0; n < notes.Length; n++)
        {
            for (var i = 0; i < perNote; i++)
            {
                var t = (float)i / Rate;
                var fade = 1f - (float)i / perNote;
                samples[n * perNote + i] = 0.2f * fade * MathF.Sin(2f * MathF.PI * notes[n] * t);
            }
        }
        return new AudioClip(name, samples, Rate);
    }
}
