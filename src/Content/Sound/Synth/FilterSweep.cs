namespace Blockyard.Content.Sound;

/// <summary>A filter whose cutoff glides from <see cref="From"/> to <see cref="To"/> Hz over the voice's note (exponentially, as ears hear pitch).</summary>
public readonly record struct FilterSweep(FilterKind Kind, float From, float To, float Q = 0.707f)
{
    public static FilterSweep Fixed(FilterKind kind, float cutoff, float q = 0.707f) => new(kind, cutoff, cutoff, q);
}
