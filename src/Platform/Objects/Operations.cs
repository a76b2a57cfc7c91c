using System.Collections.Concurrent;
using System.Reflection;

namespace Blockyard.Platform;

/// <summary>
/// Finds a component's operation by name, once per type, name and argument type. Animation events
/// and scheduled calls name operations as text; this keeps the lookup off the per-frame path.
/// </summary>
public static class Operations
{
    private static readonly ConcurrentDictionary<(Type Type, string Name, Type? Argument), MethodInfo?> Cache = new();

    /// <summary>The public or private instance method with that name taking no argument, or one argument of the given type.</summary>
    public static MethodInfo? Find(Type type, string name, Type? argumentType = null) =>
        Cache.GetOrAdd((type, name, argumentType), static key => Lookup(key.Type, key.Name, key.Argument));

    private static MethodInfo? Lookup(Type type, string name, Type? argumentType)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (method.Name != name || method.ReturnType != typeof(void) || method.IsGenericMethodDefinition)
                    continue;
                var parameters = method.GetParameters();
                if (argumentType == null && parameters.Length == 0)
                    return method;
                if (argumentType != null && parameters.Length == 1 && parameters[0].ParameterType.IsAssignableFrom(argumentType))
                    return method;
            }
        }
        return null;
    }
}
