using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Blockyard.Platform;

/// <summary>
/// Compact JSON for flat records (settings, the player's profile): one object, one member per public
/// instance field or public get/set auto-property, in declaration order, no whitespace, e.g.
/// <c>{"Width":1920,"Height":1080,"IsFullScreen":true}</c>.
/// <para>
/// Member types: int, long, float, double, bool, string (null allowed) and enums, which are written as
/// their integer value. Floats and doubles are written in the shortest text that parses back to the
/// same bits, invariant culture, so 1.5 stays "1.5" and 2 is written "2" (no ".0"); NaN and the
/// infinities, which JSON has no number for, are written as the strings "NaN", "Infinity", "-Infinity".
/// A record type with any other public member type is a programming error and throws
/// <see cref="NotSupportedException"/> on first use; bad JSON text never throws.
/// </para>
/// </summary>
public static class FlatJson
{
    private static readonly ConcurrentDictionary<Type, FlatJsonMember[]> MembersByType = new();

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
    };

    public static string ToJson<T>(T record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return ToJson((object)record);
    }

    public static string ToJson(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var members = MembersOf(record.GetType());
        var text = new StringBuilder();
        text.Append('{');
        for (var i = 0; i < members.Length; i++)
        {
            if (i > 0)
            {
                text.Append(',');
            }

            AppendString(text, members[i].Name);
            text.Append(':');
            AppendValue(text, members[i], members[i].Field.GetValue(record));
        }

        text.Append('}');
        return text.ToString();
    }

    /// <summary>
    /// Reads <paramref name="json"/> into a fresh <c>new T()</c>: unknown members are ignored and
    /// missing ones keep their defaults. Returns false for malformed text or a value of the wrong type;
    /// <paramref name="record"/> is then an untouched <c>new T()</c>, so callers can go on with defaults.
    /// </summary>
    public static bool TryFromJson<T>(string json, out T record) where T : new()
    {
        ArgumentNullException.ThrowIfNull(json);
        object boxed = new T();
        if (TryFill(json, boxed))
        {
            record = (T)boxed;
            return true;
        }

        record = new T();
        return false;
    }

    /// <summary>
    /// As <see cref="TryFromJson{T}(string, out T)"/> for a type known only at run time; the type needs a
    /// public parameterless constructor. <paramref name="record"/> is null when this returns false.
    /// </summary>
    public static bool TryFromJson(string json, Type type, [NotNullWhen(true)] out object? record)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(type);
        var boxed = Activator.CreateInstance(type)
            ?? throw new ArgumentException($"{type} cannot be created", nameof(type));
        record = TryFill(json, boxed) ? boxed : null;
        return record is not null;
    }

    private static bool TryFill(string json, object boxed)
    {
        var members = MembersOf(boxed.GetType());
        try
        {
            using var document = JsonDocument.Parse(json, ReadOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return false;
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                var index = Array.FindIndex(members, m => string.Equals(m.Name, property.Name, StringComparison.Ordinal));
                if (index < 0)
                {
                    continue;
                }

                var member = members[index];
                if (!TryRead(property.Value, member, out var value))
                {
                    return false;
                }

                member.Field.SetValue(boxed, value);
            }

            return true;
        }
        catch (JsonException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            // A string holding broken UTF-16 escapes.
            return false;
        }
    }

    private static FlatJsonMember[] MembersOf(Type type) => MembersByType.GetOrAdd(type, Discover);

    private static FlatJsonMember[] Discover(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            chain.Add(t);
        }

        // Base members first, then each class's own in declaration order. Reflection does not promise
        // any order, but metadata tokens follow the source within a type.
        chain.Reverse();
        var members = new List<FlatJsonMember>();
        foreach (var declaring in chain)
        {
            var fields = declaring.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            Array.Sort(fields, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (var field in fields)
            {
                var name = field.IsPublic ? field.Name : AutoPropertyName(declaring, field);
                if (name is null)
                {
                    continue;
                }

                if (members.Exists(m => m.Name == name))
                {
                    throw new NotSupportedException($"{type} has two members named {name}");
                }

                members.Add(Describe(type, name, field));
            }
        }

        return [.. members];
    }

    // The public get/set auto-property a compiler-made backing field belongs to, if any; its backing
    // field carries the property's place in the declaration order.
    private static string? AutoPropertyName(Type declaring, FieldInfo field)
    {
        const string prefix = "<";
        const string suffix = ">k__BackingField";
        if (!field.Name.StartsWith(prefix, StringComparison.Ordinal) || !field.Name.EndsWith(suffix, StringComparison.Ordinal))
        {
            return null;
        }

        var propertyName = field.Name[prefix.Length..^suffix.Length];
        var property = declaring.GetProperty(propertyName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
        var usable = property is not null
            && property.GetIndexParameters().Length == 0
            && property.GetMethod is { IsPublic: true }
            && property.SetMethod is { IsPublic: true };
        return usable ? propertyName : null;
    }

    private static FlatJsonMember Describe(Type record, string name, FieldInfo field)
    {
        var type = field.FieldType;
        var code = Type.GetTypeCode(type);
        if (type.IsEnum)
        {
            return new FlatJsonMember(name, field, code, IsEnum: true);
        }

        return code switch
        {
            TypeCode.Int32 or TypeCode.Int64 or TypeCode.Single or TypeCode.Double or TypeCode.Boolean or TypeCode.String
                => new FlatJsonMember(name, field, code, IsEnum: false),
            _ => throw new NotSupportedException($"{record}.{name} is a {type}; a flat record holds only int, long, float, double, bool, string and enums"),
        };
    }

    private static void AppendValue(StringBuilder text, FlatJsonMember member, object? value)
    {
        if (member.IsEnum)
        {
            // "D" is the underlying integer, whatever names the enum has.
            text.Append(((Enum)value!).ToString("D"));
            return;
        }

        switch (value)
        {
            case null:
                text.Append("null");
                break;
            case int i:
                text.Append(i.ToString(CultureInfo.InvariantCulture));
                break;
            case long l:
                text.Append(l.ToString(CultureInfo.InvariantCulture));
                break;
            case float f:
                AppendReal(text, float.IsFinite(f), float.IsNaN(f), f > 0, f.ToString("R", CultureInfo.InvariantCulture));
                break;
            case double d:
                AppendReal(text, double.IsFinite(d), double.IsNaN(d), d > 0, d.ToString("R", CultureInfo.InvariantCulture));
                break;
            case bool b:
                text.Append(b ? "true" : "false");
                break;
            case string s:
                AppendString(text, s);
                break;
        }
    }

    private static void AppendReal(StringBuilder text, bool finite, bool nan, bool positive, string digits)
    {
        if (finite)
        {
            text.Append(digits);
        }
        else
        {
            text.Append(nan ? "\"NaN\"" : positive ? "\"Infinity\"" : "\"-Infinity\"");
        }
    }

    private static void AppendString(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"':
                    text.Append("\\\"");
                    break;
                case '\\':
                    text.Append("\\\\");
                    break;
                case '\n':
                    text.Append("\\n");
                    break;
                case '\r':
                    text.Append("\\r");
                    break;
                case '\t':
                    text.Append("\\t");
                    break;
                case '\b':
                    text.Append("\\b");
                    break;
                case '\f':
                    text.Append("\\f");
                    break;
                default:
                    if (c < ' ' || char.IsSurrogate(c))
                    {
                        // Control characters must be escaped; surrogates are escaped too so a string
                        // cut in the middle of a pair still gives valid JSON text.
                        text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        text.Append(c);
                    }

                    break;
            }
        }

        text.Append('"');
    }

    private static bool TryRead(JsonElement element, FlatJsonMember member, out object? value)
    {
        value = null;
        if (member.IsEnum)
        {
            return TryReadEnum(element, member, out value);
        }

        switch (member.Code)
        {
            case TypeCode.Int32 when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var i):
                value = i;
                return true;
            case TypeCode.Int64 when element.ValueKind == JsonValueKind.Number && element.TryGetInt64(out var l):
                value = l;
                return true;
            case TypeCode.Single when element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var f) && float.IsFinite(f):
                // Parsed as a float directly (not via double, which could round twice); an out-of-range
                // number comes back as an infinity, which is not what was saved.
                value = f;
                return true;
            case TypeCode.Double when element.ValueKind == JsonValueKind.Number && element.TryGetDouble(out var d) && double.IsFinite(d):
                value = d;
                return true;
            case TypeCode.Single when TryReadSpecial(element, out var special):
                value = (float)special;
                return true;
            case TypeCode.Double when TryReadSpecial(element, out var special):
                value = special;
                return true;
            case TypeCode.Boolean when element.ValueKind is JsonValueKind.True or JsonValueKind.False:
                value = element.ValueKind == JsonValueKind.True;
                return true;
            case TypeCode.String when element.ValueKind == JsonValueKind.String:
                value = element.GetString();
                return true;
            case TypeCode.String when element.ValueKind == JsonValueKind.Null:
                return true;
            default:
                return false;
        }
    }

    // The strings ToJson writes for the floats JSON has no number for.
    private static bool TryReadSpecial(JsonElement element, out double value)
    {
        value = 0;
        if (element.ValueKind != JsonValueKind.String)
        {
            return false;
        }

        switch (element.GetString())
        {
            case "NaN":
                value = double.NaN;
                return true;
            case "Infinity":
                value = double.PositiveInfinity;
                return true;
            case "-Infinity":
                value = double.NegativeInfinity;
                return true;
            default:
                return false;
        }
    }

    private static bool TryReadEnum(JsonElement element, FlatJsonMember member, out object? value)
    {
        value = null;
        if (element.ValueKind != JsonValueKind.Number)
        {
            return false;
        }

        var enumType = member.Field.FieldType;
        if (member.Code == TypeCode.UInt64)
        {
            if (!element.TryGetUInt64(out var big))
            {
                return false;
            }

            value = Enum.ToObject(enumType, big);
            return true;
        }

        if (!element.TryGetInt64(out var number) || !FitsIn(number, member.Code))
        {
            return false;
        }

        value = Enum.ToObject(enumType, number);
        return true;
    }

    private static bool FitsIn(long number, TypeCode code) => code switch
    {
        TypeCode.SByte => number is >= sbyte.MinValue and <= sbyte.MaxValue,
        TypeCode.Byte => number is >= byte.MinValue and <= byte.MaxValue,
        TypeCode.Int16 => number is >= short.MinValue and <= short.MaxValue,
        TypeCode.UInt16 => number is >= ushort.MinValue and <= ushort.MaxValue,
        TypeCode.Int32 => number is >= int.MinValue and <= int.MaxValue,
        TypeCode.UInt32 => number is >= uint.MinValue and <= uint.MaxValue,
        TypeCode.Int64 => true,
        _ => false,
    };
}
