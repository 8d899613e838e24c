using System.Text.Json.Serialization;

namespace Morvane;

/// <summary>The profile's JSON shape, worked out when the game is compiled: a natively compiled build has no
/// reflection to work it out at run time. Each use brings its own options; this only says which members there are.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(UserData))]
internal sealed partial class ProfileJsonContext : JsonSerializerContext;
