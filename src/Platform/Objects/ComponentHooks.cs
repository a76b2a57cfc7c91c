/*
 * Answers which hooks a component type overrides by reflecting over its methods, and caches the
 * answer by type. Of is the way in: on a cache miss it runs Build, which asks Overrides about each
 * hook name and stores the results as flags. The instances cannot change afterwards, so one is
 * shared by all components of a type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Blockyard.Platform;

/// <summary>Which hooks a component type overrides, found once per type so the frame loop skips the rest.</summary>
internal sealed class ComponentHooks
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public bool Update { get; private init; }
    public bool PhysicsStep { get; private init; }
    public bool LateUpdate { get; private init; }
    public bool Animate { get; private init; }
    public bool Triggers { get; private init; }
    public bool Collisions { get; private init; }

    public static ComponentHooks Of(Type type) => Cache.GetOrAdd(type, Build);

    private static ComponentHooks Build(Type type) => new()
    {
        Update = Overrides(type, nameof(Component.OnUpdate)),
        PhysicsStep = Overrides(type, nameof(Component.OnPhysicsStep)),
        LateUpdate = Overrides(type, nameof(Component.OnLateUpdate)),
        Animate = Overrides(type, nameof(Component.OnAnimate)),
        Triggers = Overrides(type, nameof(Component.OnTriggerEnter)) || Overrides(type, nameof(Component.OnTriggerExit)),
        Collisions = Overrides(type, nameof(Component.OnCollisionEnter)) || Overrides(type, nameof(Component.OnCollisionExit)),
    };

    private static bool Overrides(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in type.GetMethods(flags))
        {
            // GetBaseDefinition rejects a method that merely hides the hook or shares its name.
            // The last test rejects the inherited base version, while an override in an
            // intermediate base class still counts.
            if (method.Name == name && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component))
                return true;
        }
        return false;
    }
}
