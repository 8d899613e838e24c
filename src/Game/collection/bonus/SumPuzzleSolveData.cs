using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Morvane.Data;

/// <summary>A stage's stored solution: the boards from the start to the solved one, in play order.</summary>
public sealed class SumPuzzleSolveData
{
    public List<SumPuzzleState> solution = new();

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, TypeInfoResolver = BonusStageJsonContext.Default };

    /// <summary>The solution of a text, or null when the text is not one (it is content, but a damaged one must not
    /// stop the stage).</summary>
    public static SumPuzzleSolveData? Parse(string json)
    {
        try
        {
            var d = JsonSerializer.Deserialize(json, (JsonTypeInfo<SumPuzzleSolveData>)Options.GetTypeInfo(typeof(SumPuzzleSolveData)));
            if (d?.solution == null) return null;
            foreach (var s in d.solution)
                if (s?.state == null) return null;
            return d;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
