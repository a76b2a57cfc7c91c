namespace Blockyard.Content;

/// <summary>The shell's fixed texts: the game's name, and the keys of the help tab's lines.</summary>
internal static class ShellTexts
{
    public const string GameTitle = "Blockyard";

    /// <summary>Every control of the game, one line each: keys first, then what they do.</summary>
    public static readonly string[] Help =
    [
        "settings.help.walk",
        "settings.help.mouse",
        "settings.help.sun",
        "settings.help.shovel",
        "settings.help.use",
        "settings.help.hotbar",
        "settings.help.bag",
        "settings.help.split",
        "settings.help.sell",
        "settings.help.camera",
        "settings.help.settings",
        "settings.help.speed",
        "settings.help.pause",
        "settings.help.almanac",
        "settings.help.tools",
        "settings.help.fullScreen",
        "settings.help.language",
    ];
}
