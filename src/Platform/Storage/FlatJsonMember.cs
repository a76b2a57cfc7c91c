using System.Reflection;

namespace Blockyard.Platform;

/// <summary>
/// One member of a flat record as <see cref="FlatJson"/> sees it: its JSON name, the field that holds
/// it (the backing field for an auto-property) and the primitive kind of its value.
/// </summary>
internal readonly record struct FlatJsonMember(string Name, FieldInfo Field, TypeCode Code, bool IsEnum);
