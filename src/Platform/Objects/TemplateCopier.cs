using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Blockyard.Platform;

/// <summary>
/// Deep copies of object trees. Every component is copied field by field. A field that points into the
/// copied tree (an object, a transform, a component) is pointed at the copy; one that points outside
/// keeps its target. Arrays and lists are copied, and so are records of types marked [CopyByValue],
/// so copies never share their numbers; assets (clips, sprites, materials) are shared.
/// </summary>
public static class TemplateCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    // Stands in the map for a component a filtered copy left out: references to it become null.
    private static readonly object LeftOut = new();

    public static GameObject Copy(GameObject source) => Copy(source, null);

    /// <summary>
    /// A copy of the tree keeping only the components <paramref name="keep"/> picks (all of them when it
    /// is null): a look-alike without the behaviour. References to a component left out are null in the copy.
    /// </summary>
    public static GameObject Copy(GameObject source, Func<Component, bool>? keep)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var components = new List<Component>();
        var copy = CopyTree(source, null, map, components, keep);
        foreach (var component in components)
            FixFields(component, map);
        return copy;
    }

    private static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<object, object> map, List<Component> components,
        Func<Component, bool>? keep)
    {
        var copy = new GameObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
        if (!source.ActiveSelf)
            copy.SetActive(false);
        copy.Transform.CopyLocalFrom(source.Transform);
        if (parent != null)
            copy.Transform.SetParent(parent, worldPositionStays: false);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            if (component.Destroyed)
                continue;
            if (keep != null && !keep(component))
            {
                map[component] = LeftOut;
                continue;
            }
            var made = component.CopyShallow();
            map[component] = made;
            components.Add(made);
            copy.AddComponent(made);
        }
        foreach (var child in source.Transform.Children)
            CopyTree(child.GameObject, copy.Transform, map, components, keep);
        return copy;
    }

    private static void FixFields(object target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(target.GetType()))
        {
            var value = field.GetValue(target);
            var fixedValue = CopyValue(value, map);
            if (!ReferenceEquals(value, fixedValue))
                field.SetValue(target, fixedValue);
        }
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null or string:
                return value;
            case Delegate handler:
                return RebindDelegate(handler, map);
            case GameObject or Transform or Component:
                if (!map.TryGetValue(value, out var mapped))
                    return value;
                return ReferenceEquals(mapped, LeftOut) ? null : mapped;
            case Array array:
                return CopyArray(array, map);
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                return CopyList(list, map);
        }
        var type = value.GetType();
        if (type.IsValueType)
            return value;
        if (type.Namespace == "System.Collections.Generic")
            return CopyCollection(value, type);
        if (!type.IsDefined(typeof(CopyByValueAttribute), inherit: true))
            return value;
        if (map.TryGetValue(value, out var record))
            return record;
        var copy = RecordCopier.MemberwiseCopy(value);
        map[value] = copy;
        FixFields(copy, map);
        return copy;
    }

    private static Array CopyArray(Array array, Dictionary<object, object> map)
    {
        var copy = (Array)array.Clone();
        if (array.GetType().GetElementType()!.IsValueType)
            return copy;
        for (var i = 0; i < copy.Length; i++)
            copy.SetValue(CopyValue(copy.GetValue(i), map), i);
        return copy;
    }

    // A listener bound to a component of the copied tree (a button calling its panel's operation) is
    // bound to the copy's component instead; a closure keeps its captured targets.
    private static Delegate RebindDelegate(Delegate handler, Dictionary<object, object> map)
    {
        var calls = handler.GetInvocationList();
        var changed = false;
        for (var i = 0; i < calls.Length; i++)
        {
            if (calls[i].Target is { } target && map.TryGetValue(target, out var mapped))
            {
                calls[i] = Delegate.CreateDelegate(calls[i].GetType(), mapped, calls[i].Method);
                changed = true;
            }
        }
        return changed ? Delegate.Combine(calls)! : handler;
    }

    // Dictionaries, sets and queues get a fresh collection of the same items through their copying constructor.
    private static object CopyCollection(object collection, Type type)
    {
        foreach (var constructor in type.GetConstructors())
        {
            var parameters = constructor.GetParameters();
            if (parameters.Length == 1 && parameters[0].ParameterType.IsAssignableFrom(type))
                return constructor.Invoke([collection]);
        }
        return collection;
    }

    private static IList CopyList(IList list, Dictionary<object, object> map)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        foreach (var item in list)
            copy.Add(CopyValue(item, map));
        return copy;
    }

    /// <summary>The reference-typed instance fields of a type and its bases up to the engine's own classes.</summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var fields = new List<FieldInfo>();
        for (var current = t; current != null && current != typeof(Component) && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(flags))
            {
                if (!field.FieldType.IsValueType && field.FieldType != typeof(string))
                    fields.Add(field);
            }
        }
        return fields.ToArray();
    });
}
