namespace Blockyard.Platform;

/// <summary>The scene's physics. Placeholder until the physics world lands.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(Engine engine) => Engine = engine;

    internal Engine Engine { get; }

    internal void Step(float dt)
    {
        _ = dt;
    }
}
