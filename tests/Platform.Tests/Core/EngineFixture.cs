/*
 * Gives engine tests a headless host with a fixed seed and frame time, plus one log shared by the
 * recorders it adds. Disposing the fixture disposes the host.
 */
namespace Blockyard.Platform.Tests.Core;

/// <summary>A headless host with a log, for tests of the frame loop.</summary>
public sealed class EngineFixture : IDisposable
{
    public EngineFixture(float frameTime = 0.02f, IReadOnlyList<SceneEntry>? scenes = null)
    {
        Host = new HeadlessHost(seed: 7, buildList: scenes, frameTime: frameTime);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public FrameLog Log { get; } = new();

    public Recorder AddRecorder(string name, Transform? parent = null)
    {
        var obj = new GameObject(name);
        var recorder = obj.AddComponent<Recorder>();
        // The log is set before the object joins the engine, so the create and enable hooks are
        // recorded too.
        recorder.Log = Log;
        // A child joins through its parent; only a root is added to the engine directly.
        if (parent != null)
            obj.Transform.SetParent(parent, worldPositionStays: false);
        else
            Engine.Add(obj);
        return recorder;
    }

    public void Dispose() => Host.Dispose();
}
