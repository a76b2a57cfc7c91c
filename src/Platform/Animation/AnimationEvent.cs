using System.Globalization;

namespace Blockyard.Platform;

/// <summary>
/// A named operation a clip calls at a time, on every component of the animated object that has it,
/// with an optional argument (a whole number, a number, a text or any object such as a sound clip).
/// </summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(float time, string operation, object? argument)
    {
        Time = time;
        Operation = operation;
        Argument = argument;
        // Boxed once here and handed to every call, so firing an event allocates nothing.
        Arguments = argument == null ? null : [argument];
    }

    public float Time { get; }

    public string Operation { get; }

    public object? Argument { get; }

    public Type? ArgumentType => Argument?.GetType();

    internal object[]? Arguments { get; }

    /// <summary>The operation as a reader sees it: "Step()" or "Hit(Int32)".</summary>
    public string Signature => Argument == null ? Operation + "()" : $"{Operation}({Argument.GetType().Name})";

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Signature} at {Time} s");
}
