/*
 * Checks the built-in width estimate, and that a label's preferred width comes from whichever
 * measurer the UI system currently holds.
 */
namespace Blockyard.Platform.Tests.UI;

public sealed class TextMeasureTests
{
    /// <summary>
    /// Its results are ten times the font size per char, far from the estimate, so the two cannot
    /// be confused.
    /// </summary>
    private sealed class CountingMeasurer : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize * 10f;
    }

    /// <summary>
    /// Two wide characters at 20 plus four others at 10 give 80. With a line break the widest line
    /// counts: 40, not 50.
    /// </summary>
    [Theory]
    [InlineData("阳光 120", 20f, 80f)]
    [InlineData("ab\n学习学习", 10f, 40f)]
    [InlineData("ＳＵＮ!", 10f, 35f)]
    [InlineData("😀", 10f, 10f)]
    [InlineData("", 10f, 0f)]
    public void The_estimate_gives_full_width_to_wide_characters_and_half_to_the_rest(string text, float fontSize, float width)
    {
        Assert.Equal(width, new EstimatedTextMeasurer().MeasureWidth(text, fontSize), 4);
    }

    [Fact]
    public void A_label_measures_with_the_measurer_the_host_installed()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var label = UiScene.AddRect(canvas.Transform, "Name", Vec2.Zero, Vec2.Zero, Vec2.One).GameObject
            .AddComponent<Text>(t => { t.Value = "豌豆射手"; t.FontSize = 30; });
        Assert.Equal(120f, label.PreferredWidth);

        scene.Ui.TextMeasurer = new CountingMeasurer();

        // Four characters at size 30 give 1200 instead of 120, so the earlier width must not be
        // reused.
        Assert.Equal(1200f, label.PreferredWidth);
    }
}
