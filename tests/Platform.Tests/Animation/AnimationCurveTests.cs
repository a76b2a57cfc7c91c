namespace Blockyard.Platform.Tests;

public sealed class AnimationCurveTests
{
    // From 0 leaving with slope 2 to 1 arriving flat, over two seconds.
    private static AnimationCurve Rising() => new(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(2f, 1f, 0f, 0f));

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(-5f, 0f)] // before the first key: its value holds
    [InlineData(9f, 1f)] // after the last key
    // s = 0.25 of a 2 s span: h10 = 0.140625 and h01 = 0.15625, so 0.140625 * 2 * 2 + 0.15625 * 1 = 0.71875.
    [InlineData(0.5f, 0.71875f)]
    // s = 0.5: h10 = 0.125 and h01 = 0.5, so 0.125 * 2 * 2 + 0.5 = 1.
    [InlineData(1f, 1f)]
    public void HermiteCurveAtKeysBetweenAndOutside(float time, float expected)
    {
        Assert.Equal(expected, Rising().Evaluate(time), 5);
    }

    [Fact]
    public void EvaluatesTheSegmentTheTimeFallsIn()
    {
        var curve = new AnimationCurve(new Keyframe(3f, 30f), new Keyframe(0f, 0f), new Keyframe(1f, 10f), new Keyframe(2f, 20f));

        // Flat keys: halfway along a segment is halfway between its values.
        Assert.Equal(25f, curve.Evaluate(2.5f), 4);
        Assert.Equal(5f, curve.Evaluate(0.5f), 4);
        Assert.Equal(20f, curve.Evaluate(2f), 4);
        Assert.Equal([0f, 1f, 2f, 3f], [curve[0].Time, curve[1].Time, curve[2].Time, curve[3].Time]);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.75f)]
    [InlineData(0.5f, 1.5f)]
    [InlineData(1f, 3f)]
    [InlineData(2f, 3f)]
    public void LinearIsAStraightLine(float time, float expected)
    {
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 1f, 3f).Evaluate(time), 5);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.15625f)] // flat ends: only h01 = 0.15625 of the rise
    [InlineData(0.75f, 0.84375f)]
    public void EaseInOutStartsAndEndsFlat(float time, float expected)
    {
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 5);
    }

    [Fact]
    public void ConstantAndEmptyCurves()
    {
        var constant = AnimationCurve.Constant(0f, 1f, 0.7f);
        Assert.Equal(0.7f, constant.Evaluate(-1f));
        Assert.Equal(0.7f, constant.Evaluate(0.3f), 6);
        Assert.Equal(0.7f, constant.Evaluate(4f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(1f));
        Assert.Equal(5f, new AnimationCurve(new Keyframe(1f, 5f)).Evaluate(0f));
    }

    [Fact]
    public void KeyAtAnExistingTimeReplacesIt()
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        curve.AddKey(1f, 4f);

        Assert.Equal(2, curve.Length);
        Assert.Equal(4f, curve.Evaluate(1f));
    }
}
