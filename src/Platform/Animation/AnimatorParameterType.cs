namespace Blockyard.Platform;

public enum AnimatorParameterType
{
    Bool,
    Int,
    Float,

    /// <summary>A flag that stays set until a transition that tests it is taken, which clears it.</summary>
    Trigger,
}
