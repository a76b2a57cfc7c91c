/*
 * Builds the tests that transitions carry and renders them as text. The factories accept any name
 * and threshold; whether the parameter exists and suits the mode is checked only when
 * ControllerLayout compiles the transition.
 */
namespace Blockyard.Platform;

/// <summary>One test of a transition: a parameter, how to test it, and the threshold for numbers.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    /// <summary>
    /// Threshold stays 0 here and in IfNot; CompiledCondition.Holds does not read it for bools and
    /// triggers.
    /// </summary>
    public static AnimatorCondition If(string parameter) => new(parameter, ConditionMode.If);

    public static AnimatorCondition IfNot(string parameter) => new(parameter, ConditionMode.IfNot);

    public static AnimatorCondition Greater(string parameter, float threshold) => new(parameter, ConditionMode.Greater, threshold);

    public static AnimatorCondition Less(string parameter, float threshold) => new(parameter, ConditionMode.Less, threshold);

    public static AnimatorCondition Equal(string parameter, float value) => new(parameter, ConditionMode.Equals, value);

    public static AnimatorCondition NotEqual(string parameter, float value) => new(parameter, ConditionMode.NotEquals, value);

    /// <summary>
    /// AnimatorTransition.ToString joins these texts with "&amp;&amp;", so they show up in the
    /// controller's error messages: Greater("Speed", 2f) reads "Speed &gt; 2".
    /// </summary>
    public override string ToString() => Mode switch
    {
        ConditionMode.If => Parameter,
        ConditionMode.IfNot => "!" + Parameter,
        ConditionMode.Greater => $"{Parameter} > {Threshold}",
        ConditionMode.Less => $"{Parameter} < {Threshold}",
        ConditionMode.Equals => $"{Parameter} == {Threshold}",
        _ => $"{Parameter} != {Threshold}",
    };
}
