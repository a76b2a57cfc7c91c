namespace Blockyard.Content.Sound;

/// <summary>How the bass walks through each bar's chord.</summary>
public enum BassStyle
{
    /// <summary>The root held for the bar.</summary>
    Whole,
    /// <summary>Root, fifth, root, fifth in quarter notes.</summary>
    RootFifth,
    /// <summary>Eighth notes jumping between the root and its octave.</summary>
    Octaves,
    /// <summary>Quarter notes: root, third, fifth and a step toward the next bar's root.</summary>
    Walking,
    /// <summary>Driving sixteenth notes on the root, accented on the beat.</summary>
    Pulse,
}
