using System.Text.Json.Serialization;

namespace Whetstone.Desktop.Render;

/// <summary>The dump's JSON, written by generated code: no reflection, so it trims and compiles ahead of time.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(DumpedScene))]
internal sealed partial class SceneDumpJson : JsonSerializerContext;
