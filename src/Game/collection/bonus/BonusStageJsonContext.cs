using System.Text.Json.Serialization;
using Morvane.Data;
using Quillmarsh;

namespace Morvane;

/// <summary>The JSON shapes of the bonus boards' stages and solutions, worked out when the game is compiled: a natively
/// compiled build has no reflection to work them out at run time. Each use brings its own options; this only says
/// which members there are.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(DominoPuzzleData))]
[JsonSerializable(typeof(SokobanData))]
[JsonSerializable(typeof(SokobanSolveData))]
[JsonSerializable(typeof(StageEditData))]
[JsonSerializable(typeof(SolveData))]
[JsonSerializable(typeof(TacticsGameData))]
[JsonSerializable(typeof(TacticsGameSolveData))]
[JsonSerializable(typeof(SumPuzzleSolveData))]
internal sealed partial class BonusStageJsonContext : JsonSerializerContext;
