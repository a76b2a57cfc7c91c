/*
 * Finds JSON files among the assembly's embedded resources and deserializes them with the type
 * metadata the caller passes in, whose options set how strict the reading is. A JsonException goes
 * to Translate, which sorts it by the wording of its message and rebuilds the field name from its
 * path. For a value of the wrong kind, TypeAt follows that path through the metadata so that
 * KindOf can say what was expected. No state is kept between calls.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace Blockyard.Content;

/// <summary>
/// The one reader of the game's data files (levels, items, hub spots, creatures), embedded under
/// "data/". Unknown fields, missing required fields and values of the wrong kind are refused with a
/// <see cref="ContentDataException"/> that names the file and the field, like "monsters[0].value".
/// </summary>
public static partial class ContentJson
{
    /// <summary>The embedded data files under a folder ("data/levels/"), in name order.</summary>
    public static IEnumerable<string> Files(string folder)
    {
        var names = new List<string>();
        foreach (var name in typeof(ContentJson).Assembly.GetManifestResourceNames())
        {
            if (name.StartsWith(folder, StringComparison.Ordinal) && name.EndsWith(".json", StringComparison.Ordinal))
                names.Add(name);
        }
        // Ordinal order compares character by character, so level10 would come before level2;
        // zero-padded numbers keep the levels in sequence.
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    /// <summary>Reads one embedded data file, e.g. "data/levels/level01.json".</summary>
    public static T ReadEmbedded<T>(string file, JsonTypeInfo<T> type)
    {
        using var stream = typeof(ContentJson).Assembly.GetManifestResourceStream(file)
            ?? throw new ContentDataException(file, "(file)", "no such data file");
        using var reader = new StreamReader(stream);
        return Read(file, reader.ReadToEnd(), type);
    }

    public static T Read<T>(string file, string json, JsonTypeInfo<T> type)
    {
        try
        {
            // The JSON literal null deserializes to null without an exception. The
            // ContentDataException thrown for it passes the catch below, which takes only
            // JsonException.
            return JsonSerializer.Deserialize(json, type) ?? throw new ContentDataException(file, "(file)", "must be a JSON object, is null");
        }
        catch (JsonException e)
        {
            throw Translate(file, e, type);
        }
    }

    /// <summary>Turns the serializer's message into the field it is about and a plain problem.</summary>
    private static ContentDataException Translate(string file, JsonException e, JsonTypeInfo root)
    {
        var field = FieldOf(e.Path);
        // Malformed JSON arrives as a JsonException wrapping the reader's own, so it is reported
        // by line; LineNumber counts from zero, hence the added one.
        if (e.InnerException is JsonException || e.Path == null)
            return new ContentDataException(file, $"line {(e.LineNumber ?? 0) + 1}", "not valid JSON: " + FirstSentence(e.Message));
        // The path here is that of the object lacking the field, so the name is joined on:
        // "monsters[0]" and "value" give "monsters[0].value". Only the first missing name is
        // reported.
        var missing = MissingPattern().Match(e.Message);
        if (missing.Success)
            return new ContentDataException(file, Join(field, missing.Groups[1].Value), "missing");
        var unknown = UnknownPattern().Match(e.Message);
        // The path may already end in the unknown name, which must not then be added twice.
        if (unknown.Success)
            return new ContentDataException(file, field.EndsWith(unknown.Groups[1].Value, StringComparison.Ordinal) ? field : Join(field, unknown.Groups[1].Value), "unknown field");
        // The match is case-sensitive, so a type name such as System.Nullable in a conversion
        // message does not count as a null.
        if (e.Message.Contains("null", StringComparison.Ordinal))
            return new ContentDataException(file, field, "must not be null");
        if (ConvertPattern().IsMatch(e.Message))
            return new ContentDataException(file, field, KindOf(TypeAt(root, field)));
        // Messages no pattern matches end here, among them the one ColourConverter throws.
        return new ContentDataException(file, field, FirstSentence(e.Message));
    }

    /// <summary>The type a field of the file is read as, found by walking its path ("monsters[0].value") through the records.</summary>
    private static Type? TypeAt(JsonTypeInfo root, string field)
    {
        Type? type = root.Type;
        // "monsters[0].value" splits into "monsters", "[0]" and "value": a property, its array's
        // element type, then a property of that element. "(file)" matches no property and gives
        // null.
        foreach (var part in PathPart().Matches(field).Select(m => m.Value))
        {
            if (type == null)
                return null;
            if (part.StartsWith('['))
            {
                type = type.IsArray ? type.GetElementType() : null;
                continue;
            }
            // Property names in the metadata are the JSON ones, so they compare directly with the
            // path's parts.
            var info = root.Options.GetTypeInfo(Nullable.GetUnderlyingType(type) ?? type);
            type = info.Properties.FirstOrDefault(p => p.Name == part)?.PropertyType;
        }
        return type == null ? null : Nullable.GetUnderlyingType(type) ?? type;
    }

    private static string KindOf(Type? type)
    {
        // The path could not be followed to a type, so the problem stays general.
        if (type == null)
            return "has the wrong kind of value";
        if (type.IsArray)
            return "must be a list";
        if (type == typeof(int))
            return "must be a whole number";
        if (type == typeof(float) || type == typeof(double))
            return "must be a number";
        if (type == typeof(bool))
            return "must be true or false";
        return type == typeof(string) ? "must be a text" : "must be an object";
    }

    private static string FieldOf(string? path)
    {
        if (string.IsNullOrEmpty(path) || path == "$")
            return "(file)";
        // "$.name" becomes "name", and a path starting at a list, "$[0]", becomes "[0]".
        var field = path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');
        return field.Length == 0 ? "(file)" : field;
    }

    private static string Join(string at, string name) => at == "(file)" ? name : $"{at}.{name}";

    private static string FirstSentence(string message)
    {
        // The serializer appends the path and position to its message; both are cut, as the field
        // is already named.
        var end = message.IndexOf(" Path:", StringComparison.Ordinal);
        return end < 0 ? message : message[..end];
    }

    /// <summary>
    /// This and the next two patterns depend on the serializer's English wording; if it changes,
    /// errors fall through to Translate's later cases.
    /// </summary>
    [GeneratedRegex("missing required properties including: '([^']+)'")]
    private static partial Regex MissingPattern();

    [GeneratedRegex("property '([^']+)' could not be mapped")]
    private static partial Regex UnknownPattern();

    [GeneratedRegex("could not be converted to")]
    private static partial Regex ConvertPattern();

    [GeneratedRegex(@"[^.\[\]]+|\[\d+\]")]
    private static partial Regex PathPart();
}
