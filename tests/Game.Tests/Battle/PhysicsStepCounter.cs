namespace Blockyard.Game.Tests.Battle;

/// <summary>Counts the physics steps the engine runs.</summary>
internal sealed class PhysicsStepCounter : Component
{
    public int Count;

    protected override void OnPhysicsStep() => Count++;
}
