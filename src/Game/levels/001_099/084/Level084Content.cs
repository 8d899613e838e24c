using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 84, the leaping pond: Zizo must cross a pond on stepping stones to the far bank. Each stone shows an
/// arrow and a number; a tap turns its arrow. The play button sends Zizo leaping: from every stone on in its
/// arrow's direction, as many stones' widths as its number, and a stone sinks once landed on. Water means a
/// swim back to the start, with the arrows left as they were set.
/// </summary>
internal static class Level084Content
{
    public const int Id = 84;

    public const float Tile = 1.0f, BoardY = 0.2f;

    public const int W = 5, H = 5, Seed = 84;

    public static readonly Vector2Int StartPos = new(-1, 2), GoalPos = new(5, 4);

    public const int StartDir = 1;

    /// <summary>The stones: grid position and jump power.</summary>
    public static readonly (int X, int Y, int Power)[] Stones =
    {
        (0, 2, 2), (0, 0, 1), (1, 0, 2), (3, 0, 1), (3, 1, 3), (3, 4, 1), (4, 4, 1), (2, 2, 2), (1, 2, 1),
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom, ("Switch", "Switch"), ("Jump", "Jump"), ("Landing", "Landing"), ("Water", "Water"));
        root.AddChild("Pond").Quad(W * Tile + 0.3f, H * Tile + 0.6f).Color(P.Water).At(0, BoardY).Layer("Bg", 2);
        root.AddChild("NearBank").Quad(1.2f, H * Tile + 1.4f).Color(P.Grass).At(-(W + 1) * Tile / 2f - 0.1f, BoardY).Layer("Bg", 3);
        root.AddChild("FarBank").Quad(1.2f, H * Tile + 1.4f).Color(P.Grass).At((W + 1) * Tile / 2f + 0.1f, BoardY).Layer("Bg", 3);
        root.AddChild("Meadow").Quad(9f, 5f).Color(P.Grass).At(0, -5.3f).Layer("Bg", 1);
        root.AddChild("Tree").Sprite(ArtLibrary.Sprite("Tree")).At(2.75f, -4.3f).Scale(0.8f).Layer("Bg", 4);

        var board = root.AddChild("Board").At(0, BoardY).With<JumpPuzzle>(b =>
        {
            b.gridSize = new Vector2Int(W, H);
            b.tileSize = new Vector2(Tile, Tile);
            b.startPos = StartPos;
            b.startDir = StartDir;
            b.goalPos = GoalPos;
            b.randomSeed = Seed;
            b.cellSprites.Add(ArtLibrary.Sprite(BoardGameArt.RingCell));
            b.cellSprites.Add(ArtLibrary.Sprite(BoardGameArt.RingFlash));
            for (int p = 1; p <= 3; p++)
            {
                b.arrowSprites.Add(ArtLibrary.Sprite("Arrow"));
                b.arrowLightSprites.Add(ArtLibrary.Sprite("Arrow"));
            }
        });
        foreach (var (x, y, power) in Stones)
        {
            var at = BoardGrid.CellPoint(W, H, Tile, x, y);
            var stone = board.AddChild($"Stone{x}_{y}").At(at.X, at.Y).Collider(ColliderShape.Box(Tile * 0.9f, Tile * 0.9f))
                .With<JumpPuzzleCell>(c => c.power = power);
            stone.AddChild("Rock").Sprite(null).Color(P.Stone).Scale(Tile * 0.85f).Layer("Back", 1);
            var turn = stone.AddChild("Turn");
            turn.AddChild("Arrow").Sprite(null).Color(P.Navy).Scale(0.3f).Layer("Back", 2);
            stone.AddChild("Power").Sprite(ArtLibrary.Sprite(BoardGameArt.Number(power))).Color(P.Red).At(-0.27f, 0.25f).Scale(0.26f).Layer("Back", 3);
            stone.Link<JumpPuzzleCell>("./Turn", (c, o) => c.cell = o)
                .Link<JumpPuzzleCell, SpriteRenderer>("./Rock", (c, o) => c.cellSprite = o)
                .Link<JumpPuzzleCell, SpriteRenderer>("./Turn/Arrow", (c, o) => c.arrowSprite = o);
        }
        var goal = BoardGrid.CellPoint(W, H, Tile, GoalPos.X, GoalPos.Y);
        board.AddChild("Goal").Sprite(ArtLibrary.Sprite("Flag")).At(goal.X, goal.Y + 0.3f).Scale(0.6f).Layer("Back", 4);
        var start = BoardGrid.CellPoint(W, H, Tile, StartPos.X, StartPos.Y);
        var player = board.AddChild("Player").At(start.X, start.Y).With<JumpPuzzlePlayer>();
        var zizo = player.AddChild("Zizo").Scale(0.42f);
        LevelsContent.CastMember(zizo, "Zizo", 30).With<CharacterBase>();
        // Each fall shows a copy of the splash where he fell: on the board, not on him, and gone after a moment (a
        // copy under the player came back to the bank with him and stayed over him).
        board.AddChild("Splash").Sprite(ArtLibrary.Sprite("WaterDrop")).Color(P.Sky).Scale(0.5f).Layer("Front", 5)
            .With<AutoDestroy>(a => a.TimeToDestory = 0.8f).Inactive();

        var play = root.AddChild("PlayButton").At(0, -3.6f).Collider(ColliderShape.Box(1.2f, 1.2f)).With<ToggleSpriteButton>(b =>
        {
            b.interaction = Unit.Interaction.Touch;
            b.FixedOrder = true;
        });
        foreach (var (look, tint) in new[] { ("Off", Color.White), ("On", P.Lemon) })
        {
            var face = play.AddChild(look).Sprite(ArtLibrary.Sprite("Ui/ButtonRound")).Color(tint).Scale(1.05f).Layer("Front", 10);
            face.AddChild("Icon").Sprite(ArtLibrary.Sprite("Triangle")).Color(P.ButtonGreen).Rotate(-90).Scale(0.45f).Layer("Front", 11);
        }
        play.Link<ToggleSpriteButton>("./On", (b, o) => b.on = o)
            .Link<ToggleSpriteButton>("./Off", (b, o) => b.off = o);

        var fade = StoryLevelKit.Fade(root, "PondFade");

        root.Then((go, kit) =>
        {
            string at = "Level_id" + Id + "/";
            var b = kit.Find(at + "Board").GetComponent<JumpPuzzle>()!;
            var p = kit.Find(at + "Board/Player").GetComponent<JumpPuzzlePlayer>()!;
            p.chara = kit.Find(at + "Board/Player/Zizo").GetComponent<CharacterBase>();
            p.splashEffect = kit.Find(at + "Board/Splash");
            b.player = p;
            b.playButton = kit.Find(at + "PlayButton").GetComponent<ToggleSpriteButton>();
            b.fade = fade;
        });
    }
}
