namespace Blockyard.Game;

/// <summary>
/// A label whose text names bindings (see <see cref="BindingText"/>): it is written again only when a
/// binding changes or the player switches between the keyboard and the pad.
/// </summary>
public sealed class BindingPrompt : Component
{
    public Text? Text;
    public string Format = "";
    private int _shown = -1;

    protected override void OnUpdate()
    {
        var version = Controls.PromptVersion;
        if (version == _shown || Text.IsMissing())
            return;
        _shown = version;
        Text.Value = BindingText.Fill(Format, Controls.Current, Controls.Device);
    }
}
