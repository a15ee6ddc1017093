using System.Text.Json.Serialization;

namespace Nightbreach.Core.Prefs;

/// <summary>
/// Compile-time JSON support for prefs.json, so saving needs no reflection. Named float literals
/// are allowed so a NaN or infinite setting is saved rather than failing the whole file.
/// </summary>
[JsonSourceGenerationOptions(
    WriteIndented = true,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(PreferenceValues))]
internal sealed partial class PreferenceJsonContext : JsonSerializerContext;
