using Blockyard.Content;
using Blockyard.Game;
using Blockyard.Platform.Desktop;

namespace Blockyard.Bench;

/// <summary>
/// The real first battle in a window (run it under Xvfb), played to the start the way the smoke run does,
/// then filled: a pea shooter on every one of the 45 cells and a late wave of 60 zombies biting into the
/// front column, both sides invincible so the fight stays full. Prints the time per frame and its parts,
/// draw calls, the same frames with the post effect off, the same triangles drawn as one merged mesh, and
/// managed bytes allocated per frame. Arguments: frames to measure (600), and a PNG path
/// for a picture of the scene.
/// </summary>
public static class BattleRenderBench
{
    private const int Walkers = 60;
    // Long enough for the fight to settle and the vertex buffers to reach their size.
    private const int WarmupFrames = 1500;

    public static int Run(string[] args) => BenchWindow.Run(args, "Blockyard battle bench", GameBuildList.Create(), GameContent.Register, (host, script, frames, picture) =>
    {
        var level = host.Engine.Scenes.BuildList.First(s => s.Index == 1);
        host.Engine.Scenes.Load(level.Index);
        host.Frame(1f / 60f);
        foreach (var view in SmokeViews.For(level).TakeWhile(v => v.Name != "inventory"))
            view.Prepare(host.Engine, script);
        Fill(host.Engine);
        for (var i = 0; i < WarmupFrames; i++)
            host.Frame(1f / 60f);

        var totals = RenderBench.Measure(host, frames);
        if (picture != null)
            host.Frame(1f / 60f, picture);
        var counts = host.Scene.Counts;
        var plain = WithoutPostEffect(host, frames);
        var merged = RenderBench.MergedMeshMs(host, frames);
        var engine = host.Engine;
        Console.WriteLine($"battle render bench: level 1, {engine.FindComponents<Plants>().Count} plants, {engine.FindComponents<Enemy>().Count} monsters, "
            + $"{engine.FindComponents<Bullet>().Count} peas in flight, 1920 x 1080");
        RenderBench.PrintFrame(totals, counts);
        Console.WriteLine($"  the same frames with the post effect off: {plain.FrameMs:F2} ms; on / off = {totals.FrameMs / plain.FrameMs:F2}");
        Console.WriteLine($"  one merged mesh of the same triangles: {merged:F2} ms per frame; whole frame / merged = {totals.FrameMs / merged:F2} (target 1.5 or less)");
        RenderBench.PrintBytes(totals);
    });

    // The grade and vignette faded out, as the settings' weight of 0 has it, then faded back in.
    private static FrameTimes WithoutPostEffect(DesktopHost host, int frames)
    {
        var volumes = host.Engine.FindComponents<PostProcessVolume>();
        var weights = volumes.Select(v => v.Weight).ToArray();
        foreach (var volume in volumes)
            volume.Weight = 0f;
        var plain = RenderBench.Measure(host, frames);
        for (var i = 0; i < volumes.Count; i++)
            volumes[i].Weight = weights[i];
        return plain;
    }

    private static void Fill(Engine engine)
    {
        var shooter = engine.Resources.Require<GameObject>("Plants/PeaShooter");
        var zombie = engine.Resources.Require<GameObject>("Monsters/Zombie");
        foreach (var cell in engine.FindComponents<Grid>())
        {
            if (cell.HasPlant)
                continue;
            var plant = engine.Spawn(shooter, cell.Transform.Position + new Vec3(0f, 0.5f, 0f), Quaternion.Identity);
            plant.GetComponent<Plants>()!.Invincible = true;
        }
        foreach (var plant in engine.FindComponents<Plants>())
            plant.Invincible = true;
        for (var i = 0; i < Walkers; i++)
        {
            var at = new Vec3(1f + i / 5 % 12 * 0.6f, 5f, 8f + 2f * (i % 5));
            engine.Spawn(zombie, at, Quaternion.Identity).GetComponent<Enemy>()!.Invincible = true;
        }
    }
}
