namespace Blockyard.Platform;

/// <summary>A scene load in progress. It completes at the end of a frame, on the main thread.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneEntry scene, int framesToWait)
    {
        Scene = scene;
        FramesLeft = framesToWait;
    }

    public SceneEntry Scene { get; }

    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1f : 0.9f;

    internal int FramesLeft { get; set; }
}
