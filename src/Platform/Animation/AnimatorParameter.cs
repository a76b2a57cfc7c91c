namespace Blockyard.Platform;

/// <summary>A named parameter of a controller and the value each animator starts with.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue)
{
    /// <summary>The start value as an animator stores whole values: bools and triggers as 0 or 1.</summary>
    internal int DefaultWhole => Type switch
    {
        AnimatorParameterType.Bool => DefaultValue != 0f ? 1 : 0,
        AnimatorParameterType.Int => (int)DefaultValue,
        _ => 0,
    };
}
