using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Bench;

/// <summary>
/// The overworld hub in a window (run it under Xvfb) with every level spot open, the walker standing
/// at the start: the time per frame and its parts, draw calls, the same triangles drawn as one merged
/// mesh, and managed bytes allocated per frame. Arguments: frames to measure (600), and a PNG path for
/// a picture of the scene.
/// </summary>
public static class HubRenderBench
{
    private const int WarmupFrames = 300;

    public static int Run(string[] args) => BenchWindow.Run(args, "Blockyard hub bench", GameBuildList.Create(), GameContent.Register, (host, _, frames, picture) =>
    {
        host.Engine.Scenes.Load(HubScene.SceneName);
        host.Frame(1f / 60f);
        // Every spot shows once the last level is open.
        Setting.Instance!.LevelNow = 10;
        host.Engine.Scenes.Load(HubScene.SceneName);
        for (var i = 0; i < WarmupFrames; i++)
            host.Frame(1f / 60f);

        var totals = RenderBench.Measure(host, frames);
        if (picture != null)
            host.Frame(1f / 60f, picture);
        var counts = host.Scene.Counts;
        var merged = RenderBench.MergedMeshMs(host, frames);
        Console.WriteLine($"hub render bench: the overworld hub with every spot open, {counts.StaticChunks} scenery chunks, 1920 x 1080");
        RenderBench.PrintFrame(totals, counts);
        Console.WriteLine($"  one merged mesh of the same triangles: {merged:F2} ms per frame; whole frame / merged = {totals.FrameMs / merged:F2}");
        RenderBench.PrintBytes(totals);
    });
}
