using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Morvane;

/// <summary>The compact JSON of a profile: one key per record field, named as the field.</summary>
public static class UserDataJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        WriteIndented = false,
        TypeInfoResolver = ProfileJsonContext.Default,
    };

    public static string Serialize(UserData data) => JsonSerializer.Serialize(data, (JsonTypeInfo<UserData>)Options.GetTypeInfo(typeof(UserData)));
}
