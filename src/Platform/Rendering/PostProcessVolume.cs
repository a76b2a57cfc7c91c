namespace Blockyard.Platform;

/// <summary>The look of the final picture (colour grading, vignette); <see cref="Weight"/> 0..1 fades it in.</summary>
public sealed class PostProcessVolume : Component
{
    public float Weight
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;
}
