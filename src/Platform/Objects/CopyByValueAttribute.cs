namespace Blockyard.Platform;

/// <summary>
/// Marks a plain class (an item record, a level's wave list) that a copy of a template copies member by
/// member instead of sharing, so two copies never share their numbers.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class CopyByValueAttribute : Attribute;
