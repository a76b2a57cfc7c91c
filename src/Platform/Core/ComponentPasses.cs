namespace Blockyard.Platform;

/// <summary>
/// The components of each frame pass (physics step, update, animate, late update): those whose type
/// has the hook, in the order they joined the engine, so a pass over a crowd visits only the
/// components that take part instead of every renderer and collider as well.
/// </summary>
internal sealed class ComponentPasses
{
    private static readonly Predicate<Component> IsDestroyed = static c => c.Destroyed;

    public List<Component> PhysicsStep { get; } = [];
    public List<Component> Update { get; } = [];
    public List<Component> Animate { get; } = [];
    public List<Component> LateUpdate { get; } = [];

    public void Add(Component component)
    {
        var hooks = component.Hooks;
        if (hooks.PhysicsStep)
            PhysicsStep.Add(component);
        if (hooks.Update)
            Update.Add(component);
        if (hooks.Animate)
            Animate.Add(component);
        if (hooks.LateUpdate)
            LateUpdate.Add(component);
    }

    /// <summary>Drops the destroyed components, keeping the others' order.</summary>
    public void RemoveDestroyed()
    {
        PhysicsStep.RemoveAll(IsDestroyed);
        Update.RemoveAll(IsDestroyed);
        Animate.RemoveAll(IsDestroyed);
        LateUpdate.RemoveAll(IsDestroyed);
    }
}
