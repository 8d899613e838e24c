using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 24, the crow in the orchard: the crow that stole Zizo's purse hops about a meadow of hexagonal patches
/// among bushes. Each tap plants a bush; the crow hops one patch towards the edge after each. Close it in before
/// it reaches the edge and flies off.
/// </summary>
internal static class Level024Content
{
    public const int Id = 24;

    public static readonly Vector2Int GridSize = new(5, 7);
    public static readonly Vector2 TileSize = new(0.86f, 0.75f);
    public const float BoardY = 0.7f;

    /// <summary>The bushes already standing.</summary>
    public static readonly Vector2Int[] Bushes =
    {
        new(0, 1), new(1, 0), new(1, 3), new(1, 5), new(1, 6), new(2, 4), new(2, 6), new(3, 1), new(4, 2), new(5, 2),
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom, ("Move", "Jump"));
        root.AddChild("Meadow").Quad(8f, 12f).Color(P.Hex(0x7FC36A)).At(0, -2.4f).Layer("Bg", 1);
        root.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).At(2.0f, 4.3f).Scale(1.2f).Layer("Bg", 2);
        root.AddChild("TreeLeft").Sprite(ArtLibrary.Sprite("Tree")).At(-3.0f, 4.2f).Scale(0.7f).Layer("Bg", 3);

        var board = root.AddChild("Board").At(0, BoardY).With<ThiefGame>(b =>
        {
            b.gridSize = GridSize;
            b.tileSize = TileSize;
            b.startObstaclePoses.AddRange(Bushes);
        });
        var cells = board.AddChild("Cells");
        var template = cells.AddChild("CellTemplate").With<ThiefGameCell>().Inactive();
        template.AddChild("Hex").Sprite(ArtLibrary.Sprite(BoardGameArt.HexCell)).Scale(TileSize.X * 0.97f).Layer("Back", 0);
        template.AddChild("Bush").Sprite(ArtLibrary.Sprite(BoardGameArt.HexBush)).Scale(TileSize.X * 0.85f).Layer("Back", 1).Inactive();
        template.Link<ThiefGameCell>("./Bush", (c, o) => c.imageOn = o);

        var thief = board.AddChild("Thief").With<ThiefGameThief>();
        var crow = thief.AddChild("Crow").At(0, -0.25f).Scale(0.52f);
        // With its sweat wired: the crow sweats on every hop and when it is caught.
        StoryLevelKit.Member<CharacterBase>(crow, "Crow", 0);
        crow.Then((go, _) =>
        {
            // The crow hops with its running clip.
            var rig = go.GetComponent<CharacterRig>()!;
            go.GetComponent<ClipPlayer>()!.AddClip(PoseClipBaker.Bake(rig.Look!, PoseClips.Get("Run")), "Move");
        });
        board.Then((go, kit) =>
        {
            var b = go.GetComponent<ThiefGame>()!;
            b.cellTemplate = kit.Find("Level_id" + Id + "/Board/Cells/CellTemplate").GetComponent<ThiefGameCell>();
            b.gameBoard = kit.Find("Level_id" + Id + "/Board/Cells").Transform;
            b.thief = kit.Find("Level_id" + Id + "/Board/Thief").GetComponent<ThiefGameThief>();
            b.thief!.character = kit.Find("Level_id" + Id + "/Board/Thief/Crow").GetComponent<CharacterBase>();
        });

        var zizo = root.AddChild("Zizo").At(-1.6f, -3.9f).Scale(0.7f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();
    }
}
