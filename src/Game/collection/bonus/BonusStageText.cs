using System.Text.Json;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Reads the bonus boards' stored stages and solutions: JSON content texts whose keys are the records' field names
/// (cells as objects with "x" and "y"); a missing key keeps the record's default. A text that is missing or does not
/// read gives null, so a board can warn once and fall back instead of failing in the middle of a frame.
/// </summary>
public static class BonusStageText
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 32,
        TypeInfoResolver = BonusStageJsonContext.Default,
    };

    /// <summary>The record of a JSON text, or null when the text is not one.</summary>
    public static T? Parse<T>(string? json) where T : class
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        // Outside the guard: a record the contract does not list is a fault of the build, not of the text.
        var info = Options.GetTypeInfo(typeof(T));
        try
        {
            return (T?)JsonSerializer.Deserialize(json, info);
        }
        catch (JsonException)
        {
            return null;
        }
        catch (NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>The text stored at <paramref name="path"/>, or null when there is none.</summary>
    public static string? Load(string path) => Engine.Current?.Content.Load<TextAsset>(path)?.Text;

    public static string Id(int id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static readonly JsonSerializerOptions WriteOptions = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        TypeInfoResolver = BonusStageJsonContext.Default,
    };

    /// <summary>The JSON text of a record, in the same shape <see cref="Parse{T}"/> reads (cells as "x" and "y").</summary>
    public static string Write<T>(T value) => JsonSerializer.Serialize(value, WriteOptions.GetTypeInfo(typeof(T)));
}
