using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The hub walker: a physics body with a box collider whose pivot is at its feet, the two probe
/// points for step climbing, the art kit's body with its two skin layers, and its stand and stride.
/// </summary>
internal static class HubWalker
{
    public const float Height = 1.8f;
    public const float Width = 0.6f;
    public const string ModelName = "SimplePlayer";

    public static GameObject Build(Engine engine, Vec3 position, float facingDegrees)
    {
        var walker = new GameObject("OverWorld_STEVE") { Tag = "Player", Layer = Layers.Player };
        walker.Transform.Position = position;
        walker.Transform.Rotation = Rotations.AngleAxis(facingDegrees, Vec3.UnitY);
        walker.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vec3(Width, Height, Width);
            b.Center = new Vec3(0f, Height * 0.5f, 0f);
        });
        walker.AddComponent<PhysicsBody>(p => p.UseGravity = false);
        Body(walker);
        walker.AddComponent<Animator>(a => a.Controller = Controller());
        var up = HubKit.Child(walker, "RayUP", new Vec3(0f, 1.25f, 0f));
        var down = HubKit.Child(walker, "RayDOWN", new Vec3(0f, 0.15f, 0f));
        walker.AddComponent<OverWorld_STEVE>(w =>
        {
            w.MoveSpeed = 4f;
            w.JunpForce = 12;
            w.RayUP = up.Transform;
            w.RayDOWN = down.Transform;
            w.walksound_grass = HubSounds.Steps(engine, "Grass");
            w.walksound_stone = HubSounds.Steps(engine, "Stone");
        });
        return walker;
    }

    /// <summary>
    /// The art kit's body as "SimplePlayer" (facing +z, the walker's forward), its two skin layers moved
    /// under its "Body" bone as "Layer1" and "Layer2", where the walker looks for them. A skinned layer
    /// draws on its bones wherever it hangs, so the move changes nothing else.
    /// </summary>
    private static void Body(GameObject walker)
    {
        var model = PlayerModel.Instantiate(slim: false, ModelName);
        model.Transform.SetParent(walker.Transform, worldPositionStays: false);
        var body = Part(model, Humanoid.BodyBone);
        MoveLayer(model, PlayerModel.Layer1, body, "Layer1");
        MoveLayer(model, PlayerModel.Layer2, body, "Layer2");
    }

    private static void MoveLayer(GameObject model, string from, Transform body, string name)
    {
        var layer = Part(model, from);
        layer.SetParent(body, worldPositionStays: false);
        layer.GameObject.Name = name;
    }

    private static Transform Part(GameObject model, string path) =>
        model.Transform.Find(path) ?? throw new InvalidOperationException($"The body model has no part '{path}'.");

    // The battle character's stand and stride on the body's limbs, and a bob of the whole body while running.
    private static AnimatorController Controller()
    {
        var idle = CharacterAnimations.Idle(ModelName + "/")
            .Position(ModelName, (0f, Vec3.Zero), (1f, Vec3.Zero));
        var run = CharacterAnimations.Running(ModelName + "/")
            .Position(ModelName, (0f, Vec3.Zero), (0.15f, new Vec3(0f, 0.06f, 0f)), (0.3f, Vec3.Zero), (0.45f, new Vec3(0f, 0.06f, 0f)), (0.6f, Vec3.Zero));
        return new AnimatorController("HubWalker")
            .Bool("Run")
            .State("Idle", idle)
            .State("Run", run)
            .Transition("Idle", "Run", AnimatorCondition.If("Run"))
            .Transition("Run", "Idle", AnimatorCondition.IfNot("Run"));
    }
}
