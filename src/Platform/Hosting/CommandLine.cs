using System.Globalization;
using System.Text;

namespace Blockyard.Platform;

/// <summary>
/// The game's command line, parsed without touching a window, so it can be checked on its own. Flags
/// override the stored settings for one run only; nothing here is written back to the store. Each flag
/// takes its value as the next argument or after an equals sign (<c>--width 1280</c>, <c>--width=1280</c>);
/// a flag given twice keeps its last value.
/// </summary>
public sealed class CommandLine
{
    public const int MinSize = 320;
    public const int MaxSize = 16384;

    public const string Usage =
        """
        usage: Blockyard [options]
          --windowed            open in a window instead of full screen
          --width N             window width in pixels (320..16384)
          --height N            window height in pixels (320..16384)
          --data-dir DIR        keep saves and settings in DIR instead of the per-user folder
          --scene NAME|INDEX    start straight in a scene of the build list (listed below)
          --seed N              seed the random numbers (a run with a seed repeats)
          --dev                 development run: the demo, contact sheets and creature showcase join the build list
          --smoke DIR           development run that opens every scene in turn (only the --scene one, if given), writes a screenshot of each into DIR and exits
          --help                print this and exit
        """;

    private CommandLine()
    {
    }

    public bool Windowed { get; private set; }

    public int? Width { get; private set; }

    public int? Height { get; private set; }

    public string? DataDir { get; private set; }

    /// <summary>The start scene as given: a build index or a scene name.</summary>
    public string? Scene { get; private set; }

    public int? Seed { get; private set; }

    public string? SmokeDir { get; private set; }

    public bool Dev { get; private set; }

    /// <summary>A development run: asked for with --dev, and always the smoke run, which looks at every scene.</summary>
    public bool Development => Dev || SmokeDir != null;

    public bool Help { get; private set; }

    /// <summary>What was wrong with the command line; null when it parsed.</summary>
    public string? Error { get; private set; }

    public bool IsValid => Error == null;

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var line = new CommandLine();
        for (var i = 0; i < args.Count && line.Error == null; i++)
            i = line.Take(args, i);
        return line;
    }

    /// <summary>The usage, then the scenes of this build list that --scene takes, in build order.</summary>
    public static string HelpText(IReadOnlyList<SceneEntry> buildList)
    {
        var scenes = new List<SceneEntry>(buildList);
        scenes.Sort((a, b) => a.Index.CompareTo(b.Index));
        var text = new StringBuilder(Usage).AppendLine().AppendLine().AppendLine("scenes (--scene takes the name or the index):");
        foreach (var scene in scenes)
            text.Append(CultureInfo.InvariantCulture, $"  {scene.Index,3}  {scene.Name}").AppendLine();
        return text.ToString();
    }

    /// <summary>
    /// The scene <see cref="Scene"/> names: a whole number is a build index, anything else a scene name.
    /// Null when no scene was asked for or the build list has no such scene.
    /// </summary>
    public SceneEntry? FindScene(IReadOnlyList<SceneEntry> buildList)
    {
        if (Scene == null)
            return null;
        var byIndex = int.TryParse(Scene, NumberStyles.None, CultureInfo.InvariantCulture, out var index);
        foreach (var entry in buildList)
        {
            if (byIndex ? entry.Index == index : entry.Name == Scene)
                return entry;
        }
        return null;
    }

    // Reads the flag at args[i] (and its value); returns the index of the last argument it used.
    private int Take(IReadOnlyList<string> args, int i)
    {
        var arg = args[i];
        var equals = arg.IndexOf('=', StringComparison.Ordinal);
        var flag = equals > 0 ? arg[..equals] : arg;
        string? inlineValue = equals > 0 ? arg[(equals + 1)..] : null;

        switch (flag)
        {
            case "--help" or "-h":
                Help = inlineValue == null || Fail($"{flag} takes no value");
                return i;
            case "--windowed":
                Windowed = inlineValue == null || Fail($"{flag} takes no value");
                return i;
            case "--dev":
                Dev = inlineValue == null || Fail($"{flag} takes no value");
                return i;
            case "--width" or "--height" or "--seed" or "--data-dir" or "--scene" or "--smoke":
                break;
            default:
                Fail(arg.StartsWith('-') ? $"unknown option {arg}" : $"unexpected argument '{arg}'");
                return i;
        }

        var value = inlineValue;
        if (value == null)
        {
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                Fail($"{flag} needs a value");
                return i;
            }
            value = args[++i];
        }
        Store(flag, value);
        return i;
    }

    private void Store(string flag, string value)
    {
        switch (flag)
        {
            case "--width":
                Width = Size(flag, value);
                break;
            case "--height":
                Height = Size(flag, value);
                break;
            case "--seed":
                if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                    Seed = seed;
                else
                    Fail($"--seed needs a whole number, not '{value}'");
                break;
            case "--data-dir":
                DataDir = Text(flag, value);
                break;
            case "--scene":
                Scene = Text(flag, value);
                break;
            case "--smoke":
                SmokeDir = Text(flag, value);
                break;
        }
    }

    private int? Size(string flag, string value)
    {
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var size) && size is >= MinSize and <= MaxSize)
            return size;
        Fail($"{flag} needs a number of pixels from {MinSize} to {MaxSize}, not '{value}'");
        return null;
    }

    private string? Text(string flag, string value)
    {
        if (!string.IsNullOrWhiteSpace(value))
            return value;
        Fail($"{flag} needs a value");
        return null;
    }

    private bool Fail(string message)
    {
        Error ??= message;
        return false;
    }
}
