namespace Blockyard.Game;

/// <summary>
/// A label whose text names bindings (see <see cref="BindingText"/>), written from a key of the language
/// tables: it is written again only when a binding changes, the player switches between the keyboard
/// and the pad, or the language changes.
/// </summary>
public sealed class BindingPrompt : Component
{
    public Text? Text;
    public string FormatKey = "";

    /// <summary>The key of what it says instead while the pad was used last; empty: <see cref="FormatKey"/> for both.</summary>
    public string PadFormatKey = "";

    /// <summary>What fills the text's number holes ("{0}") once its binding marks are filled.</summary>
    public object?[] Args = [];

    private long _shown = -1;

    protected override void OnUpdate()
    {
        var version = Controls.PromptVersion;
        if (version == _shown || Text.IsMissing())
            return;
        _shown = version;
        var device = Controls.Device;
        var key = device == InputDevice.Pad && PadFormatKey.Length > 0 ? PadFormatKey : FormatKey;
        Text.Value = Compose(key, Args, Controls.Current, device);
    }

    /// <summary>The text of a key in the language in use, its binding marks filled, then its number holes.</summary>
    public static string Compose(string key, object?[] args, ControlBindings bindings, InputDevice device)
    {
        var text = BindingText.Fill(Lang.T(key), bindings, device);
        return args.Length > 0 ? string.Format(System.Globalization.CultureInfo.InvariantCulture, text, args) : text;
    }
}
