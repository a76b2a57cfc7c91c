using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The hub walker: a physics body with a box collider whose pivot is at its feet, the two probe
/// points for step climbing, the two skin layers of the body model and its running bob.
/// </summary>
internal static class HubWalker
{
    public const float Height = 1.8f;
    public const float Width = 0.6f;

    private static readonly Color Skin = new(0.85f, 0.65f, 0.5f);
    private static readonly Color Hair = new(0.3f, 0.2f, 0.1f);
    private static readonly Color Shirt = new(0.2f, 0.65f, 0.7f);
    private static readonly Color Trousers = new(0.25f, 0.25f, 0.6f);
    private static readonly Color Shoes = new(0.35f, 0.35f, 0.35f);

    public static GameObject Build(Engine engine, Vec3 position, float facingDegrees)
    {
        var walker = new GameObject("OverWorld_STEVE") { Tag = "Player", Layer = 10 };
        walker.Transform.Position = position;
        walker.Transform.Rotation = Rotations.AngleAxis(facingDegrees, Vec3.UnitY);
        walker.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vec3(Width, Height, Width);
            b.Center = new Vec3(0f, Height * 0.5f, 0f);
        });
        walker.AddComponent<PhysicsBody>(p => p.UseGravity = false);
        var model = HubKit.Child(walker, "SimplePlayer");
        var body = HubKit.Child(model, "Body");
        Layer(body, "Layer1", inner: true);
        Layer(body, "Layer2", inner: false);
        walker.AddComponent<Animator>(a => a.Controller = Controller());
        var up = HubKit.Child(walker, "RayUP", new Vec3(0f, 1.25f, 0f));
        var down = HubKit.Child(walker, "RayDOWN", new Vec3(0f, 0.15f, 0f));
        walker.AddComponent<OverWorld_STEVE>(w =>
        {
            w.MoveSpeed = 4f;
            w.JunpForce = 12;
            w.RayUP = up.Transform;
            w.RayDOWN = down.Transform;
            w.walksound_grass = HubSounds.Steps(engine, "grass");
            w.walksound_stone = HubSounds.Steps(engine, "stone");
        });
        return walker;
    }

    // The model faces +z: the walker's forward.
    private static void Layer(GameObject body, string name, bool inner)
    {
        var obj = HubKit.Child(body, name);
        var grow = inner ? 0f : 0.06f;
        var boxes = inner
            ? new[]
            {
                HubKit.Box(new Vec3(0f, 1.55f, 0f), new Vec3(0.5f), Skin),
                HubKit.Box(new Vec3(0f, 1.05f, 0f), new Vec3(0.5f, 0.75f, 0.26f), Shirt),
                HubKit.Box(new Vec3(-0.37f, 1.05f, 0f), new Vec3(0.24f, 0.75f, 0.24f), Skin),
                HubKit.Box(new Vec3(0.37f, 1.05f, 0f), new Vec3(0.24f, 0.75f, 0.24f), Skin),
                HubKit.Box(new Vec3(-0.13f, 0.34f, 0f), new Vec3(0.24f, 0.68f, 0.24f), Trousers),
                HubKit.Box(new Vec3(0.13f, 0.34f, 0f), new Vec3(0.24f, 0.68f, 0.24f), Trousers),
                HubKit.Box(new Vec3(-0.13f, 0.04f, 0.02f), new Vec3(0.25f, 0.08f, 0.28f), Shoes),
                HubKit.Box(new Vec3(0.13f, 0.04f, 0.02f), new Vec3(0.25f, 0.08f, 0.28f), Shoes),
                HubKit.Box(new Vec3(-0.12f, 1.6f, 0.251f), new Vec3(0.08f, 0.06f, 0.01f), Color.White),
                HubKit.Box(new Vec3(0.12f, 1.6f, 0.251f), new Vec3(0.08f, 0.06f, 0.01f), Color.White),
            }
            : [HubKit.Box(new Vec3(0f, 1.77f, -0.02f), new Vec3(0.5f + grow, 0.12f, 0.5f + grow), Hair)];
        obj.AddComponent<SkinnedMeshRenderer>(r =>
        {
            r.Mesh = new Mesh("Steve/" + name, boxes);
            r.SharedMaterial = new Material("Steve/" + name);
            r.CastsBlobShadow = inner;
        });
    }

    private static AnimatorController Controller()
    {
        var idle = new AnimationClip("Idle", 1f, loop: true)
            .Position("SimplePlayer", (0f, Vec3.Zero), (1f, Vec3.Zero));
        var run = new AnimationClip("Run", 0.4f, loop: true)
            .Position("SimplePlayer", (0f, Vec3.Zero), (0.1f, new Vec3(0f, 0.08f, 0f)), (0.2f, Vec3.Zero), (0.3f, new Vec3(0f, 0.08f, 0f)), (0.4f, Vec3.Zero));
        return new AnimatorController("HubWalker")
            .Bool("Run")
            .State("Idle", idle)
            .State("Run", run)
            .Transition("Idle", "Run", AnimatorCondition.If("Run"))
            .Transition("Run", "Idle", AnimatorCondition.IfNot("Run"));
    }
}
