using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>Shows a 0..1 slider's value as a whole percentage ("80%"), also when a stored setting moved it.</summary>
internal sealed class SliderReadout : Component
{
    // Every text the readout can show, made once: the label changes without building strings.
    private static readonly string[] Percents = [.. Enumerable.Range(0, 101).Select(p => p + "%")];

    public Slider? Slider;
    public Text? Text;

    private int _shown = -1;

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (Slider.IsMissing() || Text.IsMissing())
            return;
        var percent = PercentOf(Slider.NormalizedValue);
        if (percent == _shown)
            return;
        _shown = percent;
        Text.Value = Percents[percent];
    }

    // Rounded, and kept within 0..100.
    private static int PercentOf(float value) => float.IsNaN(value) ? 0 : (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 100f);
}
