namespace Blockyard.Content.Sound;

/// <summary>The band that plays every tune.</summary>
public enum Instrument
{
    /// <summary>A pulse lead with a touch of late vibrato: the melody.</summary>
    SquareLead,
    /// <summary>A bell: a sine with a bright, slightly out-of-tune partial, for calm and eerie melodies.</summary>
    Bell,
    /// <summary>A short plucked saw behind a closing filter: arpeggios.</summary>
    Pluck,
    /// <summary>A round triangle bass.</summary>
    TriangleBass,
    /// <summary>A slow, dark chord bed.</summary>
    SoftPad,
    Kick,
    Snare,
    Rim,
    HatClosed,
    HatOpen,
    TomHigh,
    TomLow,
}
