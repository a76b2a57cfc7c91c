namespace Blockyard.Content.Sound;

/// <summary>
/// Variants that the game plays one at random: registered each as "path/1", "path/2"... and all
/// together at "path" as an array of clips.
/// </summary>
public sealed record SoundSet(string Path, IReadOnlyList<string> Members);
