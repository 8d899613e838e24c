using Morvane.Content.Drawing;
using Morvane.Data;
using Platform;

namespace Morvane.Content;

/// <summary>
/// The bonus sets the game ships: for each, its id (the gacha's reward row that opens it), its stages, header
/// picture, thumbnail, music and coin rewards, and its content object "SpBonusLevels/Level_Sp" + id.
/// </summary>
internal static class BonusSets
{
    /// <summary>One set: the stages come from its content object's list, so <paramref name="Stages"/> is that count.</summary>
    public sealed record Set(int Id, int Stages, string Header, string Thumb, int Music, (int stage, int coins)[] Rewards, Action<SceneKit> Build);

    public static readonly IReadOnlyList<Set> Sets = new[]
    {
        new Set(FiveTileSet.Id, FiveTileSet.Stages.Length, BonusArt.SquareHeader, BonusArt.SquareThumb, FiveTileSet.Music, FiveTileSet.Rewards, FiveTileSet.Build),
        new Set(PegSet.Id, PegSet.Stages.Length, BonusArt.PondHeader, BonusArt.PondThumb, PegSet.Music, PegSet.Rewards, PegSet.Build),
        new Set(SlidingSet.Id, SlidingSet.Stages.Length, BonusArt.ShelfHeader, BonusArt.ShelfThumb, SlidingSet.Music, SlidingSet.Rewards, SlidingSet.Build),
        new Set(SumSet.Id, SumSet.Stages.Length, BonusArt.StonesHeader, BonusArt.StonesThumb, SumSet.Music, SumSet.Rewards, SumSet.Build),
        new Set(IcePushSet.Id, IcePushSet.Stages.Length, BonusArt.IceHeader, BonusArt.IceThumb, IcePushSet.Music, IcePushSet.Rewards, IcePushSet.Build),
        new Set(SokobanSet.Id, SokobanSet.StageCount, BonusArt.CratesHeader, BonusArt.CratesThumb, SokobanSet.Music, SokobanSet.Rewards, SokobanSet.Build),
        new Set(OneStrokeSet.Id, OneStrokeSet.StageCount, BonusArt.MazeHeader, BonusArt.MazeThumb, OneStrokeSet.Music, OneStrokeSet.Rewards, OneStrokeSet.Build),
        new Set(DominoSet.Id, DominoSet.StageCount, BonusArt.GardenHeader, BonusArt.GardenThumb, DominoSet.Music, DominoSet.Rewards, DominoSet.Build),
        new Set(TacticsSet.Id, TacticsSet.Stages.Length, BonusArt.BattleHeader, BonusArt.BattleThumb, TacticsSet.Music, TacticsSet.Rewards, TacticsSet.Build),
        new Set(IceMazeSet.Id, IceMazeSet.Stages.Length, BonusCellarArt.Header, BonusCellarArt.Thumb, IceMazeSet.Music, IceMazeSet.Rewards, IceMazeSet.Build),
    };

    public static void Register(ContentCatalog catalog)
    {
        foreach (var s in Sets) catalog.AddKitTemplate(ContentPaths.BonusLevel(s.Id), s.Build);
    }

    public static void Fill(SpBonusLevelMaster master)
    {
        master.db = new SpBonusLevelDatabase();
        foreach (var s in Sets)
        {
            var data = new SpBonusLevelData
            {
                id = s.Id, numLevel = s.Stages, bgmId = s.Music,
                headerImage = ArtLibrary.Sprite(s.Header), thumbnail = ArtLibrary.Sprite(s.Thumb),
            };
            foreach (var (stage, coins) in s.Rewards) data.rewards!.Add(new Vector2Int(stage, coins));
            master.db.datas.Add(data);
        }
    }
}
