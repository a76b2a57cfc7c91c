/*
 * Reaches the protected object.MemberwiseClone by reflection to copy any object shallowly:
 * reference fields in the copy still point at the source's objects.
 */
using System.Reflection;

namespace Blockyard.Platform;

/// <summary>Member-by-member copies of plain records.</summary>
public static class RecordCopier
{
    private static readonly MethodInfo Memberwise =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static object MemberwiseCopy(object source) => Memberwise.Invoke(source, null)!;

    public static T MemberwiseCopy<T>(T source) where T : class => (T)MemberwiseCopy((object)source);
}
