/*
 * Builds a synthetic scene and times the engine's stepping, physics queries and trigger handling
 * without a window. Run steps through a warm-up first, then reads the allocation counter and the
 * clock around the measured frames, and finally collects tallies from the components. Cells,
 * zones, walkers and rays share five lanes at z 8, 10, 12, 14 and 16, so a change to one layout
 * has to be made in the others too.
 */
using System.Diagnostics;
using Blockyard.Game;

namespace Blockyard.Bench;

/// <summary>
/// A headless stress scene: 2,000 objects with components and colliders, walkers crossing trigger
/// zones, and ray casts every frame. Prints frames per second and managed bytes allocated per frame.
/// </summary>
public static class EngineBench
{
    private const int Objects = 2000;
    /// <summary>
    /// At 1/60 s a frame this is 50 s of scene time. The slowest walker needs 22 / 0.5 = 44 s for a
    /// full crossing, so each has wrapped round at least once before measuring starts.
    /// </summary>
    private const int WarmupFrames = 3000;
    private const int MeasuredFrames = 1000;

    public static int Run(string[] args)
    {
        using var host = new HeadlessHost(seed: 1, frameTime: 1f / 60f);
        var engine = host.Engine;
        BuildScene(engine);

        host.Step(WarmupFrames);
        // Counts allocations of the calling thread only; work done on other threads would not show
        // in the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        host.Step(MeasuredFrames);
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var probe = engine.FindComponent<RayProbe>()!;
        var walkers = engine.FindComponents<Walker>();
        var triggerEvents = 0;
        // The tally runs from the first frame, warm-up included, whereas the ray hits printed
        // beside it come from the last frame alone.
        foreach (var zone in engine.FindComponents<TriggerZone>())
            triggerEvents += zone.Events;
        Console.WriteLine($"engine bench: {Objects} objects, {engine.Components.Count} components, {walkers.Count} walkers");
        Console.WriteLine($"  frames per second: {MeasuredFrames / clock.Elapsed.TotalSeconds:F0} ({clock.Elapsed.TotalMilliseconds / MeasuredFrames:F3} ms per frame)");
        Console.WriteLine($"  managed bytes allocated per frame: {allocated / (double)MeasuredFrames:F1}");
        Console.WriteLine($"  ray hits per frame: {probe.HitsLastFrame}, trigger events in run: {triggerEvents}");
        return 0;
    }

    private static void BuildScene(Engine engine)
    {
        // A lawn of static cells, walkers crossing trigger zones, spinning props and a ray prober.
        for (var i = 0; i < 45; i++)
        {
            var cell = new GameObject($"Cell{i}") { Layer = Layers.Ground };
            // Nine columns by five lanes, two units apart: i = 10 lands at x 10, z 10. The top
            // face is at y 5, where the zones begin.
            cell.Transform.Position = new Vec3(8 + (i % 9) * 2, 4.5f, 8 + (i / 9) * 2);
            cell.AddComponent<BoxCollider>().Size = new Vec3(2, 1, 2);
            engine.Add(cell);
        }
        for (var i = 0; i < 45; i++)
        {
            var zone = new GameObject($"Zone{i}") { Layer = Layers.Plants };
            zone.Transform.Position = new Vec3(8 + (i % 9) * 2, 5.5f, 8 + (i / 9) * 2);
            var box = zone.AddComponent<BoxCollider>();
            // Half as wide as the column spacing, which leaves a gap of 1 between zones. A walker
            // is 0.6 across, so it leaves one zone before it enters the next.
            box.Size = new Vec3(1, 1, 1);
            box.IsTrigger = true;
            zone.AddComponent<TriggerZone>();
            engine.Add(zone);
        }
        var walkers = 300;
        for (var i = 0; i < walkers; i++)
        {
            var walker = new GameObject($"Walker{i}") { Layer = Layers.Monsters };
            // As 30 is a multiple of 5, the 300 walkers share 30 starting points, ten on each;
            // walkers 0 and 30 begin together. Their random speeds then spread them out.
            walker.Transform.Position = new Vec3(4 + (i % 30) * 0.7f, 5.5f, 8 + (i % 5) * 2);
            walker.AddComponent<SphereCollider>().Radius = 0.3f;
            var body = walker.AddComponent<PhysicsBody>();
            // Kinematic, so the position Walker writes each frame decides the movement rather than
            // forces or gravity.
            body.IsKinematic = true;
            walker.AddComponent<Walker>();
            engine.Add(walker);
        }
        // The remainder after cells, zones, walkers and the one prober: 2000 - 45 - 45 - 300 - 1 =
        // 1609. The groups above must be subtracted here to keep the total at Objects.
        var props = Objects - 45 - 45 - walkers - 1;
        for (var i = 0; i < props; i++)
        {
            var prop = new GameObject($"Prop{i}") { Layer = Layers.Default };
            prop.Transform.Position = new Vec3(i % 40, 0, 30 + i / 40);
            prop.AddComponent<Spinner>();
            if (i % 4 == 0)
                prop.AddComponent<BoxCollider>();
            engine.Add(prop);
        }
        engine.Add(new GameObject("Prober")).AddComponent<RayProbe>();
    }

    private sealed class Walker : Component
    {
        private float _speed;

        protected override void OnStart() => _speed = Random.Range(0.5f, 1.5f);

        protected override void OnUpdate()
        {
            var p = Transform.Position;
            p.X += _speed * Time.FrameTime;
            // Sends the walker back to the start of its lane past the last column, so the zones
            // keep getting crossings however long the run lasts.
            if (p.X > 26f)
                p.X = 4f;
            Transform.Position = p;
        }
    }

    private sealed class TriggerZone : Component
    {
        /// <summary>
        /// Enter and exit both add one, so a full pass by one walker counts as 2.
        /// </summary>
        public int Events;

        protected override void OnTriggerEnter(Collider other) => Events++;

        protected override void OnTriggerExit(Collider other) => Events++;
    }

    private sealed class Spinner : Component
    {
        protected override void OnUpdate() => Transform.Rotate(new Vec3(0, 90f * Time.FrameTime, 0));
    }

    private sealed class RayProbe : Component
    {
        public int HitsLastFrame;

        protected override void OnUpdate()
        {
            // Reset each frame, so the value lies between 0 and 100, one possible hit for each of
            // the 5 x 20 rays.
            HitsLastFrame = 0;
            for (var lane = 0; lane < 5; lane++)
            {
                for (var i = 0; i < 20; i++)
                {
                    var ray = new Ray(new Vec3(5 + i, 5.5f, 8 + lane * 2), Vec3.UnitX);
                    // The mask limits hits to the walkers' layer, so cells and trigger zones in
                    // the ray's way are not counted.
                    if (Engine.Physics.Raycast(ray, out _, 20f, Layers.MonstersMask))
                        HitsLastFrame++;
                }
            }
        }
    }
}
