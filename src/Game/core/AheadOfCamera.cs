namespace Blockyard.Game;

/// <summary>
/// Keeps its object a set distance ahead of the main camera, so the particles it lets go (the nether's
/// ash) fill the air the player looks through wherever the camera turns. The particles stay where they
/// were let go: the air drifts past a moving camera instead of travelling with it.
/// </summary>
public sealed class AheadOfCamera : Component
{
    public float Distance = 8f;

    protected override void OnLateUpdate()
    {
        if (Engine.MainCamera is { } camera)
            Transform.Position = camera.Transform.Position + camera.Transform.Forward * Distance;
    }
}
