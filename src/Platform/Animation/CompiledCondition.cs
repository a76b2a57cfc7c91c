namespace Blockyard.Platform;

/// <summary>A condition with its parameter name turned into the index of the animator's value.</summary>
internal readonly struct CompiledCondition(int parameter, AnimatorParameterType type, ConditionMode mode, float threshold)
{
    public int Parameter { get; } = parameter;

    public AnimatorParameterType Type { get; } = type;

    public ConditionMode Mode { get; } = mode;

    public float Threshold { get; } = threshold;

    /// <summary>Bools, triggers and ints live in <paramref name="wholes"/>, floats in <paramref name="floats"/>.</summary>
    public bool Holds(int[] wholes, float[] floats)
    {
        if (Type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger)
            return (wholes[Parameter] != 0) == (Mode == ConditionMode.If);
        var value = Type == AnimatorParameterType.Float ? floats[Parameter] : wholes[Parameter];
        return Mode switch
        {
            ConditionMode.Greater => value > Threshold,
            ConditionMode.Less => value < Threshold,
            ConditionMode.Equals => value == Threshold,
            _ => value != Threshold,
        };
    }
}
