using System.Text.Json;
using System.Text.Json.Serialization;

namespace Blockyard.Content;

/// <summary>
/// The strict reading of every data file, made at build time: camel-case field names, unknown fields
/// refused, required fields and constructor values enforced, comments and trailing commas allowed.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    Converters = [typeof(ColourConverter)])]
[JsonSerializable(typeof(LevelFile))]
[JsonSerializable(typeof(ItemFile))]
[JsonSerializable(typeof(HubSpotFile))]
[JsonSerializable(typeof(PlantRecord))]
[JsonSerializable(typeof(MonsterRecord))]
[JsonSerializable(typeof(BulletRecord))]
[JsonSerializable(typeof(Dictionary<string, string>))]
public sealed partial class ContentJsonContext : JsonSerializerContext;
