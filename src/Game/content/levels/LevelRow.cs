using Morvane.Data;

namespace Morvane.Content;

/// <summary>A level of <see cref="LevelTable"/>: what its definition holds and how its scene is built.</summary>
/// <param name="Build">Builds the scene under its root "Level_id" + id.</param>
/// <param name="Music">The music index the level plays.</param>
/// <param name="Coin">The level hides a collectible coin.</param>
/// <param name="Win">The characters that play their win when the level is won, in order: each a path below the
/// root ("World/Zizo") or, when no such path is there, the name of the one object so named.</param>
internal sealed record LevelRow(int Id, Action<SceneKit> Build, int Music, bool Coin = false,
    LevelRow.HintKinds Hints = LevelRow.HintKinds.Text, LevelRow.Flags Flag = LevelRow.Flags.None, string[]? Win = null)
{
    /// <summary>Hints are texts unless a picture is drawn for them.</summary>
    [System.Flags]
    public enum HintKinds { Text = 0, Picture1 = 1, Picture2 = 2, Pictures = Picture1 | Picture2 }

    [System.Flags]
    public enum Flags
    {
        None = 0,
        /// <summary>When this is the next stage, the Next button goes to the map instead.</summary>
        Locked = 1,
        /// <summary>The victory panel offers no share.</summary>
        NoShare = 2,
    }

    public IReadOnlyList<string> WinCharacters => Win ?? [];

    /// <summary>The level's definition, its stage from the fixed table.</summary>
    public LevelData MakeData() => new()
    {
        Name = "Level" + Id,
        level = Id,
        stage = StageTable.StageOf(Id),
        bgmIndex = Music,
        // The header's logic gauge marks how far into the game the level stands: its chapter's step.
        IRScore = StageTable.ChapterOf(Id),
        IsZenthicCoin = Coin,
        IsHintImage1 = Hints.HasFlag(HintKinds.Picture1),
        IsHintImage2 = Hints.HasFlag(HintKinds.Picture2),
        IsLocked = Flag.HasFlag(Flags.Locked) || StageTable.IsRouteStart(Id),
        IsNoShare = Flag.HasFlag(Flags.NoShare),
    };
}
