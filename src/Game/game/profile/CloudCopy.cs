using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Morvane.Data;

namespace Morvane;

/// <summary>
/// The profile as the cloud keeps it: compact JSON of <see cref="UserData"/>, read back only into that record, and
/// checked before it may replace the device's profile, so a damaged or tampered copy never costs progress.
/// </summary>
public static class CloudCopy
{
    /// <summary>A copy longer than this is not a profile.</summary>
    public const int MaxLength = 4 * 1024 * 1024;

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, MaxDepth = 16, TypeInfoResolver = ProfileJsonContext.Default };

    public static string Write(UserData data) => UserDataJson.Serialize(data);

    /// <summary>The copy read back, or null with the reason (for the log, not for the player).</summary>
    public static UserData? Read(string? json, out string? problem)
    {
        problem = null;
        if (string.IsNullOrEmpty(json))
        {
            problem = "the copy is empty";
            return null;
        }
        if (json.Length > MaxLength)
        {
            problem = "the copy is longer than a profile can be";
            return null;
        }
        try
        {
            var data = JsonSerializer.Deserialize(json, (JsonTypeInfo<UserData>)Options.GetTypeInfo(typeof(UserData)));
            if (data == null) problem = "the copy holds no profile";
            return data;
        }
        catch (JsonException e)
        {
            problem = "the copy is not a profile: " + e.Message;
            return null;
        }
    }

    /// <summary>
    /// Whether a copy may replace the profile: no negative amounts, figure points within their maximum, every stage
    /// record a stage of the catalogue and each stage once, at least one world-map stage unlocked (a profile always has
    /// stage 1 open, so a copy without one is not one), readable stamp dates. Missing lists become empty.
    /// </summary>
    public static bool Validate(UserData data, LevelDatabase? catalogue, out string? problem)
    {
        problem = null;
        data.levelData ??= new();
        data.figureData ??= new();
        data.spBonusLevelData ??= new();
        data.flagData ??= new();
        data.stampState ??= new();
        if (data.Gem < 0 || data.Coin < 0 || data.FP < 0 || data.SpinCount < 0 || data.baseSeed < 0 || data.CoinVideoRewardRemainCount < 0)
            problem = "a negative amount";
        else if (data.FP > Config.MAXFP)
            problem = "more figure points than the maximum";
        else if (data.levelData.Any(r => r == null) || data.figureData.Any(r => r == null) || data.spBonusLevelData.Any(r => r == null))
            problem = "an empty record in a list";
        else if (data.levelData.GroupBy(r => r.stage).Any(g => g.Count() > 1))
            problem = "a stage recorded twice";
        else if (catalogue != null && data.levelData.FirstOrDefault(r => catalogue.GetLevelDataByStage(r.stage) == null) is { } stray)
            problem = "stage " + stray.stage + " is not in the game";
        else if (!data.levelData.Any(r => r.isUnlocked && !r.IsBonusStage && r.stage >= 1))
            problem = "no stage unlocked";
        else if (data.levelData.Any(r => r.UseHintState < 0) || data.figureData.Any(f => f.num < 0))
            problem = "a negative count";
        else if (!IsDate(data.stampState.lastClaimDate) || !IsDate(data.stampState.maxClaimDate) || data.stampState.stampIndex < 0)
            problem = "a login stamp that cannot be read";
        return problem == null;
    }

    private static bool IsDate(string? s) => s != null && DateTime.TryParse(s, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    public static int UnlockedStages(UserData? data) => data?.levelData?.Count(r => r is { isUnlocked: true }) ?? 0;

    /// <summary>Writes the profile as JSON into a new file of <paramref name="folder"/>; the path, or null when it
    /// could not be written.</summary>
    public static string? Backup(UserData data, string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            for (int n = 0; n < 100; n++)
            {
                var path = Path.Combine(folder, $"profile-{stamp}{(n == 0 ? "" : "-" + n)}.json");
                if (File.Exists(path)) continue;
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                using var writer = new StreamWriter(file);
                writer.Write(Write(data));
                return path;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return null;
    }
}
