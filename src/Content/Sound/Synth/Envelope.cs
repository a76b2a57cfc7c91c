namespace Blockyard.Content.Sound;

/// <summary>
/// Attack, decay, sustain and release, in seconds (sustain a level 0..1). The attack rises in a
/// straight line; decay and release fall along curves, the release reaching exactly zero at its end,
/// so no note stops with a click.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: quick attack, then it dies away (a pluck, a knock, a footstep).</summary>
    public static Envelope Strike(float attack, float decay) => new(attack, decay, 0f, 0.01f);

    /// <summary>A held sound: the level stays up while the note is held.</summary>
    public static Envelope Held(float attack, float release, float sustain = 1f) => new(attack, 0.05f, sustain, release);

    /// <summary>How long the sound lasts after a note held for <paramref name="gate"/> seconds.</summary>
    public float Length(float gate)
    {
        var length = Math.Max(gate, Attack) + Release;
        // A struck sound (no sustain) has died away three decays after its attack, however long it is held.
        return Sustain <= 0f && Decay > 0f ? Math.Min(length, Attack + Decay * 3f) : length;
    }

    public float Level(float t, float gate)
    {
        if (t < 0f)
            return 0f;
        var release = Math.Max(Release, 1e-4f);
        if (t < gate || gate <= 0f)
            return Held(t);
        var since = t - Math.Max(gate, 0f);
        if (since >= release)
            return 0f;
        // Curve down from where the note was let go, tapered so the tail ends at exactly 0.
        var fraction = since / release;
        return Held(gate) * MathF.Exp(-4f * fraction) * (1f - fraction);
    }

    private float Held(float t)
    {
        if (t < Attack)
            return t / Attack;
        var d = t - Attack;
        if (Decay <= 0f)
            return Sustain > 0f ? Sustain : 1f;
        return Sustain + (1f - Sustain) * MathF.Exp(-5f * d / Decay) * Math.Max(0f, 1f - d / (Decay * 3f));
    }
}
