using Morvane.Content.Drawing;
using Platform;

namespace Morvane.Content;

/// <summary>
/// The thief family: a thief hops from patch to patch of a hexagonal meadow towards its edge, one hop after each
/// bush the player plants; closed in, it is caught. The host level and the family's tests build their boards here,
/// from a <see cref="Stage"/>.
/// </summary>
internal static class ThiefBoard
{
    /// <summary>A meadow of <paramref name="Size"/> patches <paramref name="Tile"/> apart with bushes already on
    /// <paramref name="Bushes"/>; the thief is the cast member <paramref name="Thief"/>.</summary>
    public sealed record Stage(Vector2Int Size, Vector2 Tile, Vector2Int[] Bushes, string Thief = "Crow");

    /// <summary>The board "Board" under <paramref name="parent"/>: the patch template the board copies, and the thief
    /// with its character (whose sweat shows on every hop), hopping with its running clip.</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, Stage stage)
    {
        var tile = stage.Tile;
        var board = parent.AddChild("Board").With<ThiefGame>(b =>
        {
            b.gridSize = stage.Size;
            b.tileSize = tile;
            b.startObstaclePoses.AddRange(stage.Bushes);
        });
        var cells = board.AddChild("Cells");
        var template = cells.AddChild("CellTemplate").With<ThiefGameCell>().Inactive();
        template.AddChild("Hex").Sprite(ArtLibrary.Sprite(BoardGameArt.HexCell)).CellSized(tile.X, 1.358f).Layer("Back", 0);
        template.AddChild("Bush").Sprite(ArtLibrary.Sprite(BoardGameArt.HexBush)).CellSized(tile.X, 1.19f).Layer("Back", 1).Inactive();
        template.Link<ThiefGameCell>("./Bush", (c, o) => c.imageOn = o);

        var thief = board.AddChild("Thief").With<ThiefGameThief>();
        var character = thief.AddChild(stage.Thief).At(0, -0.25f).Scale(0.52f);
        // With its sweat wired: the thief sweats on every hop and when it is caught.
        StoryLevelKit.Member<CharacterBase>(character, stage.Thief, 0);
        character.Then((go, _) =>
        {
            // The thief hops with its running clip.
            var rig = go.GetComponent<CharacterRig>()!;
            go.GetComponent<ClipPlayer>()!.AddClip(PoseClipBaker.Bake(rig.Look!, PoseClips.Get("Run")), "Move");
        });
        board.Link<ThiefGame, ThiefGameCell>("./Cells/CellTemplate", (b, c) => b.cellTemplate = c)
            .Link<ThiefGame>("./Cells", (b, o) => b.gameBoard = o.Transform)
            .Link<ThiefGame, ThiefGameThief>("./Thief", (b, t) => b.thief = t);
        thief.Link<ThiefGameThief, CharacterBase>("./" + stage.Thief, (t, c) => t.character = c);
        return board;
    }
}
