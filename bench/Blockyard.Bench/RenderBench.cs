/*
 * Times a crowded scene frame by frame and compares it with the cheapest way of drawing the same
 * boxes. `Run` hands `BenchWindow.Run` a scene built by `BuildScene` and a callback that loads it,
 * warms it up, averages the frames with `Measure`, then times the merged drawing with
 * `MergedMeshMs`. The merged step has to come after the frames, since it reads the renderers,
 * camera and models as the last frame left them. `HubRenderBench` passes its own host to the same
 * measuring and printing helpers, so a change to them alters both benches.
 */
using System.Diagnostics;
using Blockyard.Content;
using Blockyard.Platform.Desktop;
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Blockyard.Bench;

/// <summary>
/// A battle-sized scene drawn in a real window (run it under Xvfb): 45 lawn cells, 300 walking box
/// characters of 6 parts, 200 small projectiles, a few flames and the demo interface with health tags
/// over 30 characters. Prints the time per frame and its parts (engine step, 3D, interface, present),
/// the same triangles drawn as one merged mesh for comparison, managed bytes allocated per frame, and
/// how long after the process started the first frame was on screen. Arguments: frames to measure
/// (600), and a PNG path to write a picture of the scene to.
/// </summary>
public static class RenderBench
{
    private const int Characters = 300;
    private const int Projectiles = 200;
    private const int WarmupFrames = 300;

    public static int Run(string[] args) => BenchWindow.Run(args, "Blockyard render bench", [new SceneEntry(0, "RenderBench", BuildScene)], null, (host, _, frames, picture) =>
    {
        host.Engine.Scenes.Load(0);
        host.Frame(1f / 60f);
        // Read after the first frame and before the warm-up, so the figure printed at the end is
        // about start-up only.
        var firstFrame = host.FirstFrameMs;
        for (var i = 0; i < WarmupFrames; i++)
            host.Frame(1f / 60f);

        var totals = Measure(host, frames);
        // The picture costs an extra frame, drawn once `Measure` has returned so that writing it
        // does not enter the averages.
        if (picture != null)
            host.Frame(1f / 60f, picture);
        var counts = host.Scene.Counts;
        var merged = MergedMeshMs(host, frames);

        Console.WriteLine($"render bench: {Characters} characters x 6 boxes, {Projectiles} projectiles, 45 lawn cells, "
            + $"{host.Ui.ItemCount} interface items, 1920 x 1080");
        PrintFrame(totals, counts);
        Console.WriteLine($"  one merged mesh of the same triangles: {merged:F2} ms per frame; whole frame / merged = {totals.FrameMs / merged:F2} (target 2 or less)");
        PrintBytes(totals);
        Console.WriteLine($"  first frame on screen {firstFrame:F0} ms after the process started (target 1500 or less)");
    });

    /// <summary>The managed bytes per frame, and how many of them the engine's step and the window's own work allocated.</summary>
    internal static void PrintBytes(FrameTimes totals) =>
        Console.WriteLine($"  managed bytes allocated per frame: {totals.ManagedBytes:F1} (engine step {totals.StepBytes:F1}, the window's own {totals.ManagedBytes - totals.StepBytes:F1})");

    /// <summary>
    /// The frame rate is derived from the mean frame time rather than counted: 16.67 ms prints as
    /// 60 fps.
    /// </summary>
    internal static void PrintFrame(FrameTimes totals, RenderCounts counts)
    {
        Console.WriteLine($"  whole frame  {totals.FrameMs:F2} ms ({1000.0 / totals.FrameMs:F0} fps), draw calls {counts.DrawCalls}, moving boxes {counts.MovingBoxes}");
        Console.WriteLine($"    engine step {totals.EngineMs:F2} ms, 3D {totals.WorldMs:F2} ms, interface {totals.UiMs:F2} ms, present {totals.PresentMs:F2} ms");
    }

    /// <summary>
    /// Advances the host by `frames` fixed steps of 1/60 s and returns the mean of each figure per
    /// frame. `frames` must be above zero, as the divisions are in floating point and zero would
    /// give NaN rather than an exception.
    /// </summary>
    internal static FrameTimes Measure(DesktopHost host, int frames)
    {
        double engine = 0, world = 0, ui = 0, present = 0, whole = 0, step = 0;
        // The counter covers the calling thread only and is not lowered by a collection, so the
        // difference is everything this thread allocated during the loop, whether or not it has
        // been freed.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            host.Frame(1f / 60f);
            // `Last` is read after every frame because the sums need each frame's own figures.
            var last = host.Stats.Last;
            engine += last.EngineMs;
            world += last.WorldMs;
            ui += last.UiMs;
            present += last.PresentMs;
            whole += last.FrameMs;
            step += last.StepBytes;
        }
        // The cast keeps fractions: 100 bytes over 600 frames gives 0.17, where integer division
        // would give 0.
        var bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        return new FrameTimes(engine / frames, world / frames, ui / frames, present / frames, whole / frames, bytesPerFrame, step / frames);
    }

    // Every box of the last frame written once into one vertex buffer and drawn with one call a frame
    // (a call for each 65,536 vertices).
    internal static double MergedMeshMs(DesktopHost host, int frames)
    {
        var engine = host.Engine;
        var scene = host.Scene;
        var all = new VertexList();
        var whiteTexture = scene.Textures.White.Id;
        foreach (var component in engine.Components)
        {
            // Disabled renderers and those without a mesh are left out, and the interface is not
            // gathered at all, so the merged time is for world boxes alone.
            if (component is MeshRenderer { Mesh: not null } renderer && renderer.IsActiveAndEnabled)
            {
                var look = SurfaceLook.Of(renderer.SharedMaterial, scene.Textures);
                ModelWriter.Write(all, renderer, scene.Models.Get(renderer.Mesh), look, default, cull: false, out _);
            }
        }
        var camera = engine.MainCamera!;
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        // The view and sun are worked out once, so the merged loop repeats one still picture and
        // spends no time on moving anything.
        var view = CameraView.Of(camera, new Vec2(width, height), new Vec3(0.7f, 0.8f, 0.9f));
        var sun = SunLighting.Of(engine.FindComponent<Light>());
        using var indices = QuadIndices.Create();
        // 16-bit indices: a scene of more boxes is merged into as few meshes of the most vertices as it takes.
        var meshes = new List<GpuQuads>();
        // Each pass takes the next full block of vertices and the last takes the rest: with a
        // limit of 65,536, a list of 150,000 becomes meshes of 65,536, 65,536 and 18,928.
        for (var start = 0; start < all.Count; start += QuadIndices.MaxVertices)
            meshes.Add(new GpuQuads(indices, Math.Min(QuadIndices.MaxVertices, all.Count - start), dynamic: false, all.Vertices.Slice(start, Math.Min(QuadIndices.MaxVertices, all.Count - start))));
        using var lit = LitShader.Load();
        // One texture, that of the first run, serves all the meshes, so texture changes never
        // split the drawing; an empty list falls back to white.
        var texture = all.RunCount > 0 ? all.Runs[0].TextureId : whiteTexture;

        // Started once the meshes and shader are ready, so building them is not timed. The same
        // clock supplies the shader's time.
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            // Flushes whatever Raylib has queued before the depth and culling state changes, since
            // queued shapes would otherwise be drawn under the new state.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthTest();
            Rlgl.EnableBackfaceCulling();
            lit.Begin(view, sun, (float)clock.Elapsed.TotalSeconds);
            lit.SetOpaque(true);
            LitShader.BindTexture(texture);
            foreach (var mesh in meshes)
                mesh.Draw();
            LitShader.End();
            Rlgl.DisableDepthTest();
            // Ending the frame swaps the buffers, so presenting is part of the merged time too.
            Raylib.EndDrawing();
        }
        var ms = clock.Elapsed.TotalMilliseconds / frames;
        // The meshes were built over the shared `indices`, which is released only when the method
        // returns, after them.
        foreach (var mesh in meshes)
            mesh.Dispose();
        return ms;
    }

    private static void BuildScene(Engine engine)
    {
        DemoScene.Build(engine);
        // Clears the demo's own actors and lawn so the bench's objects take their place; a name
        // that is not found is skipped. The demo camera must stay, because it is moved just below.
        foreach (var name in new[] { "Walker0", "Walker1", "Walker2", "GlowBlock", "GlassBlock", "Torch", "Smoke", "SunToken", "Lawn" })
        {
            var obj = engine.Find(name);
            if (obj != null)
                engine.Destroy(obj);
        }

        var camera = engine.MainCamera!.Transform;
        camera.Position = new Vec3(16f, 17f, -4f);
        camera.LookAt(new Vec3(16f, 4.5f, 12f));

        var blocks = DemoTextures.Blocks();
        var material = new Material("Bench/Lawn") { MainTexture = blocks };
        var cell = DemoModels.Block(side: 1, top: 0, bottom: 2);
        for (var i = 0; i < 45; i++)
        {
            var obj = new GameObject($"Cell{i}");
            // Integer arithmetic lays out nine columns and five rows, two units apart to match the
            // cells' scale: cell 44 is column 8, row 4, at x 24, z 16.
            obj.Transform.Position = new Vec3(8 + i % 9 * 2, 4f, 8 + i / 9 * 2);
            obj.Transform.LocalScale = new Vec3(2f, 1f, 2f);
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = cell;
            renderer.SharedMaterial = material;
            renderer.IsStatic = true;
            engine.Add(obj);
        }

        var skins = new[] { DemoTextures.Skin(0x3A7BD5, 0x2E3A66, 0x4A3020, 3), DemoTextures.Skin(0xD5503A, 0x3C3C3C, 0x1E1E1E, 5), DemoTextures.Skin(0x4FB05A, 0x6B4A2E, 0xC89A4A, 7) };
        var mesh = DemoModels.Character();
        for (var i = 0; i < Characters; i++)
        {
            var root = Character(mesh, skins[i % skins.Length], i);
            var walker = root.AddComponent<DemoWalker>();
            // Twenty columns by five rows give 100 centres, so characters 0, 100 and 200 share
            // one. Their remainders by three are 0, 1 and 2, which gives them radii of 0.6, 0.9
            // and 1.2 and different skins.
            walker.Centre = new Vec3(6f + i % 20 * 1.1f, 4.5f, 7f + i / 20 % 5 * 2.2f);
            walker.Radius = 0.6f + i % 3 * 0.3f;
            walker.Phase = i * 0.37f;
            if (i % 10 == 0)
                DemoHud.HealthTag(root.Transform);
            engine.Add(root);
        }

        var pea = new Mesh("Bench/Pea", [new MeshBox { Size = new Vec3(0.25f), Tint = new Color(0.4f, 0.9f, 0.3f) }]);
        var peaMaterial = new Material("Bench/Pea");
        for (var i = 0; i < Projectiles; i++)
        {
            var obj = new GameObject($"Pea{i}");
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = pea;
            renderer.SharedMaterial = peaMaterial;
            var flight = obj.AddComponent<DemoWalker>();
            // Five rows and eight radii repeat together every 40 projectiles, so five share each
            // path and only `Phase` sets them apart.
            flight.Centre = new Vec3(16f, 5.3f, 8f + i % 5 * 2f);
            flight.Radius = 2f + i % 8;
            flight.Speed = 6f;
            flight.Phase = i * 0.9f;
            engine.Add(obj);
        }

        for (var i = 0; i < 5; i++)
        {
            var obj = new GameObject($"Flames{i}");
            obj.Transform.Position = new Vec3(10f + i * 3f, 5f, 16f);
            var flames = obj.AddComponent<ParticleEffect>();
            flames.Kind = ParticleKind.Flames;
            flames.Rate = 30f;
            flames.Duration = 0f;
            flames.StartColor = new Color(1f, 0.8f, 0.2f);
            flames.EndColor = new Color(1f, 0.2f, 0.05f, 0f);
            engine.Add(obj);
        }
    }

    /// <summary>
    /// Builds one character as a root with its bones as direct children. The root is returned
    /// without being added to the engine, so the caller can attach the walker and health tag first.
    /// </summary>
    private static GameObject Character(Mesh mesh, Texture skin, int index)
    {
        var root = new GameObject($"Monster{index}");
        var bones = new Transform[DemoModels.Bones.Length];
        for (var b = 0; b < bones.Length; b++)
        {
            var bone = new GameObject(DemoModels.Bones[b].Name);
            // Without keeping the world position, the bone sits relative to the root, which is
            // what the joint offset set next expects.
            bone.Transform.SetParent(root.Transform, worldPositionStays: false);
            bone.Transform.LocalPosition = DemoModels.Bones[b].Joint;
            // `bones` keeps the order of `DemoModels.Bones`, so an index means the same bone in
            // both.
            bones[b] = bone.Transform;
        }
        var renderer = root.AddComponent<SkinnedMeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Bones = bones;
        // Each character gets its own material even where the skin texture is shared: 300
        // materials over three textures.
        renderer.SharedMaterial = new Material($"Monster{index}") { MainTexture = skin };
        renderer.CastsBlobShadow = true;
        return root;
    }
}
