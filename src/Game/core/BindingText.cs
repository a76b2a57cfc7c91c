namespace Blockyard.Game;

/// <summary>
/// Fills a text's binding marks: "{k:Bag}" becomes the bag's key and "{p:Bag}" its pad button, as the
/// player has bound them, and "{Bag}" the one of the device last played with. The help tab and the
/// on-screen prompts are written this way, so they always name the current binding. A pad button or
/// a prompt in brackets for an action with nothing bound ("图鉴 (无)", "Tab / 手柄 无") is left out.
/// Number holes ("{0}") are left as they are.
/// </summary>
public static class BindingText
{
    public static string Fill(string text, ControlBindings bindings, InputDevice device)
    {
        if (text.IndexOf('{') < 0)
            return text;
        var result = new System.Text.StringBuilder(text.Length + 16);
        var at = 0;
        while (at < text.Length)
        {
            var open = text.IndexOf('{', at);
            var close = open < 0 ? -1 : text.IndexOf('}', open);
            if (close < 0)
            {
                result.Append(text, at, text.Length - at);
                break;
            }
            result.Append(text, at, open - at);
            result.Append(Mark(text[(open + 1)..close], bindings, device) ?? text[open..(close + 1)]);
            at = close + 1;
        }
        var nothing = Lang.T(InputNames.Nothing);
        return result.Replace(" (" + nothing + ")", "").Replace(" / " + Lang.T(InputNames.PadWord) + " " + nothing, "").ToString();
    }

    private static string? Mark(string mark, ControlBindings bindings, InputDevice device)
    {
        var colon = mark.IndexOf(':');
        var kind = colon < 0 ? (device == InputDevice.Pad ? "p" : "k") : mark[..colon];
        var name = mark[(colon + 1)..];
        // "{0}" is a hole for a number, filled after the marks, not the action numbered 0.
        if (name.Length == 0 || !char.IsLetter(name[0]) || !Enum.TryParse(name, out GameAction action) || !Enum.IsDefined(action))
            return null;
        return kind switch
        {
            "k" => InputNames.Key(bindings.KeyOf(action), action),
            "p" => InputNames.Pad(bindings.PadOf(action), action),
            _ => null,
        };
    }
}
