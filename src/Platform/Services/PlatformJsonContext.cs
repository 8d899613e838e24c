using System.Text.Json.Serialization;

namespace Platform;

/// <summary>The JSON shapes the service stand-ins write, worked out when the engine is compiled: a natively compiled
/// build has no reflection to work them out at run time.</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class PlatformJsonContext : JsonSerializerContext;
