namespace Blockyard.Platform.Desktop;

/// <summary>What the desktop host is started with: the scenes, the content's set-up and the command line.</summary>
public sealed class DesktopOptions
{
    public required IReadOnlyList<SceneEntry> BuildList { get; init; }

    /// <summary>Called once with the fresh engine before any scene loads (Content registers its resources here).</summary>
    public Action<Engine>? Setup { get; init; }

    /// <summary>Extra pictures the smoke run takes of a scene after its first one.</summary>
    public Func<SceneEntry, IReadOnlyList<SmokeView>>? SmokeViews { get; init; }

    /// <summary>Called once when the first frame is on screen: work held back so as not to slow it may start.</summary>
    public Action? FirstFrameShown { get; init; }

    public CommandLine CommandLine { get; init; } = CommandLine.Parse([]);

    public string Title { get; init; } = "Blockyard";
}
