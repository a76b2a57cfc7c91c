namespace Blockyard.Content.Sound;

/// <summary>A sound by its resource path and the recipe that renders it; <see cref="IsJingle"/> marks the long cues.</summary>
public sealed record SoundRecipe(string Path, Func<float[]> Make, bool IsJingle = false);
