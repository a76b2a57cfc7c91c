using System.Reflection;

namespace Blockyard.Platform;

/// <summary>One component's operation that an animation event calls, found once and kept.</summary>
internal readonly struct EventCall(Component target, MethodInfo method, object[]? arguments)
{
    public Component Target { get; } = target;

    public MethodInfo Method { get; } = method;

    /// <summary>The event's boxed argument, or null for an operation that takes none.</summary>
    public object[]? Arguments { get; } = arguments;

    public void Invoke()
    {
        if (!Target.IsDestroyed)
            Method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, Arguments, null);
    }

    /// <summary>
    /// The call an event makes on a component: its operation taking the event's argument, or else its
    /// operation of that name taking nothing (the argument is then left out); none if it has neither.
    /// </summary>
    public static EventCall? For(Component target, AnimationEvent animationEvent)
    {
        var type = target.GetType();
        if (animationEvent.Argument != null)
        {
            var taking = Operations.Find(type, animationEvent.Operation, animationEvent.ArgumentType);
            if (taking != null)
                return new EventCall(target, taking, animationEvent.Arguments);
        }
        var plain = Operations.Find(type, animationEvent.Operation);
        return plain == null ? null : new EventCall(target, plain, null);
    }
}
