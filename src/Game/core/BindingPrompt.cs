namespace Blockyard.Game;

/// <summary>
/// A label whose text names bindings (see <see cref="BindingText"/>): it is written again only when a
/// binding changes or the player switches between the keyboard and the pad.
/// </summary>
public sealed class BindingPrompt : Component
{
    public Text? Text;
    public string Format = "";

    /// <summary>What it says instead while the pad was used last; empty: <see cref="Format"/> for both.</summary>
    public string PadFormat = "";

    private int _shown = -1;

    protected override void OnUpdate()
    {
        var version = Controls.PromptVersion;
        if (version == _shown || Text.IsMissing())
            return;
        _shown = version;
        var device = Controls.Device;
        var format = device == InputDevice.Pad && PadFormat.Length > 0 ? PadFormat : Format;
        Text.Value = BindingText.Fill(format, Controls.Current, device);
    }
}
