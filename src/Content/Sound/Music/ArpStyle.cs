namespace Blockyard.Content.Sound;

/// <summary>How the arpeggio runs through each bar's chord, if at all.</summary>
public enum ArpStyle
{
    None,
    /// <summary>Up the chord in eighth notes.</summary>
    UpEighths,
    /// <summary>Up and down the chord in sixteenth notes.</summary>
    UpDownSixteenths,
    /// <summary>Root, fifth, third, fifth in eighth notes, the pattern of a strummed ballad.</summary>
    BrokenEighths,
}
