/*
 * Picks the coefficients in Biquad.Set, where kinds without a case become band-pass.
 */
namespace Blockyard.Content.Sound;

public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
