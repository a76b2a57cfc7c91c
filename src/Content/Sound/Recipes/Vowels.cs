namespace Blockyard.Content.Sound;

/// <summary>Formant banks (centre, width, level) of a few vowels, for groans, grunts and squeals.</summary>
public static class Vowels
{
    public static readonly (float Hz, float Q, float Gain)[] Uh = [(640, 6, 1f), (1190, 8, 0.55f), (2390, 10, 0.2f)];
    public static readonly (float Hz, float Q, float Gain)[] Oh = [(450, 6, 1f), (800, 8, 0.6f), (2830, 10, 0.15f)];
    public static readonly (float Hz, float Q, float Gain)[] Ah = [(730, 6, 1f), (1090, 8, 0.6f), (2440, 10, 0.25f)];
    public static readonly (float Hz, float Q, float Gain)[] Ee = [(300, 6, 0.8f), (2290, 9, 0.6f), (3010, 10, 0.3f)];

    /// <summary>A vowel with every formant moved by a factor (a bigger creature has lower formants).</summary>
    public static (float Hz, float Q, float Gain)[] Scaled((float Hz, float Q, float Gain)[] vowel, float factor)
    {
        var scaled = new (float Hz, float Q, float Gain)[vowel.Length];
        for (var i = 0; i < vowel.Length; i++)
            scaled[i] = (vowel[i].Hz * factor, vowel[i].Q, vowel[i].Gain);
        return scaled;
    }
}
