namespace Blockyard.Platform.Tests;

/// <summary>
/// A second kind of component on the same object, taking some of the same operations in other forms:
/// a sound as any object, and a line of speech without the line.
/// </summary>
internal sealed class OtherRecorder : Component
{
    public List<string> Calls { get; } = [];

    public void Hit(int damage) => Calls.Add($"Hit({damage})");

    public void Say() => Calls.Add("Say()");

    public void PlaySound(object clip) => Calls.Add($"PlaySound({clip})");
}
