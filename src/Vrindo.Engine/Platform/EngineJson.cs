using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vrindo.Engine.Platform;

/// <summary>The engine's JSON types, generated at build time so a trimmed or precompiled game needs no reflection.</summary>
[JsonSerializable(typeof(Dictionary<string, JsonElement>))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(bool))]
internal sealed partial class EngineJson : JsonSerializerContext;
