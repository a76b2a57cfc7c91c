using System.Text.Json.Serialization;

namespace Blockyard.Game;

/// <summary>The stored records' JSON, made at build time: public fields by name, numbers like NaN as their names.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(Setting.ScreenData))]
[JsonSerializable(typeof(MainData))]
[JsonSerializable(typeof(SeenMonsters))]
[JsonSerializable(typeof(BindingsRecord))]
internal sealed partial class StoreJsonContext : JsonSerializerContext;
