using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 184, the drill and the two-headed boss: the boss lies coiled at the top right of a square of sliding
/// panels, one head beside the middle row and one above the right column. The drilling machine runs along the tracks;
/// slide panels into the gap so that a track runs out into a head. Each head drilled, the drill starts over with the
/// panels as they lie; the second head beats the boss. A track that runs into nothing wrecks the drill.
/// </summary>
internal static class Level184Content
{
    public const int Id = 184;

    public const float Tile = 1.1f, BoardX = 0f, BoardY = -0.3f;
    public const int Size = 3;

    /// <summary>The panels by cell, top row first: the two sides their track joins (u r d l), "--" for the gap.</summary>
    public static readonly string[] Panels =
    {
        "lu ud ud",
        "dr lu --",
        "lu lr lr",
    };

    public static readonly Vector2Int StartCell = new(-1, 0);

    /// <summary>The boss's heads: beside the middle row, and above the right column.</summary>
    public static readonly Vector2Int[] Heads = { new(3, 1), new(2, 3) };

    private const string At = "Level_id184/World/";

    private static int Dir(char c) => "urdl".IndexOf(c);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x5E4A6E), P.Hex(0x9A7E8A),
            ("Slide", "Rub"), ("Crash", "Hit"), ("FF", "Select2"), ("FFCancel", "Cancel"), ("Defeat", "Strike"), ("Monster", "Monster1"));
        var world = root.AddChild("World");
        Cave(world);

        var board = world.AddChild("Board").At(BoardX, BoardY).With<LevelID184BlockTheClock>(b =>
        {
            b.gridSize = new Vector2Int(Size, Size);
            b.tileSize = new Vector2(Tile, Tile);
            // No goal cell: the heads take its place, and this one lies where no track can lead.
            b.GoalPos = new Vector2Int(-100, -100);
        }).With<ShakeController>();
        board.AddChild("Bed").Quad(Size * Tile + 0.2f, Size * Tile + 0.2f).Color(P.Hex(0x3A2E30)).Layer("Back", 0);
        for (int r = 0; r < Size; r++)
        {
            var parts = Panels[r].Split(' ');
            for (int x = 0; x < Size; x++)
                if (parts[x] != "--") Panel(board, $"Panel{x}_{Size - 1 - r}", new Vector2Int(x, Size - 1 - r), parts[x], false);
        }
        Panel(board, "StartPanel", StartCell, "-r", true);
        Boss(board);
        Drill(board);

        var hit = world.AddChild("Hit").Sprite(ArtLibrary.Sprite("Star")).Color(P.Lemon).Scale(0.6f).Layer("Front", 5).With<HitEffect>().Inactive();
        hit.Then((go, _) =>
        {
            var h = go.GetComponent<HitEffect>()!;
            h.sr = go.GetComponent<SpriteRenderer>();
            h.dead = LevelsContent.Dissolvable(go);
        });

        var ff = world.AddChild("FFButton").At(0, -3.3f).Collider(ColliderShape.Box(1.1f, 1.1f)).With<ToggleSpriteButton>(b =>
        {
            b.interaction = Unit.Interaction.Touch;
            b.FixedOrder = true;
        });
        foreach (var (look, tint) in new[] { ("Off", Color.White), ("On", P.Lemon) })
        {
            var face = ff.AddChild(look).Sprite(ArtLibrary.Sprite("Ui/ButtonRound")).Color(tint).Scale(0.95f).Layer("Front", 10);
            face.AddChild("Icon").Sprite(ArtLibrary.Sprite(BlockGameArt.Hurry)).Scale(0.62f).Layer("Front", 11);
        }
        ff.Link<ToggleSpriteButton>("./On", (b, o) => b.on = o)
            .Link<ToggleSpriteButton>("./Off", (b, o) => b.off = o);

        CompleteScene(root);
        var restart = StoryLevelKit.Fade(root.SceneObject, "RestartFade", Color.Black);
        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade", Color.White);
        root.With<CompleteImageLevel>(c => { c.fadeTime = 0.8f; c.fade = fade; })
            .Link<CompleteImageLevel>("World", (c, w) => c.world = w)
            .Link<CompleteImageLevel>("CompleteScene", (c, s) => c.completeScene = s);

        root.Then((go, kit) =>
        {
            var b = kit.Find("Board").GetComponent<LevelID184BlockTheClock>()!;
            var p = kit.Find("Walker").GetComponent<LevelID184BlockTheClockPlayer>()!;
            b.player = p;
            b.fade = restart;
            b.bossBody = LevelsContent.Dissolvable(kit.Find("BossBody"));
            b.completeImageLevel = go.GetComponent<CompleteImageLevel>();
            b.ffButton = kit.Find("FFButton").GetComponent<ToggleSpriteButton>();
            p.currentPoint = kit.Find("StartPanel").Transform.Find("Mid")!.SceneObject.GetComponent<BlockTheClockMovePoint>();
            p.hitEffect = kit.Find("Hit").GetComponent<HitEffect>();
            p.shakeController = b.SceneObject.GetComponent<ShakeController>();
        });
    }

    private static Vector3 Cell(Vector2Int c) => new((c.X - (Size - 1) / 2f) * Tile, (c.Y - (Size - 1) / 2f) * Tile, 0);

    /// <summary>The boss coiled in the top right corner, its two heads reaching to the board.</summary>
    private static void Boss(ObjectBuilder board)
    {
        var corner = Cell(new Vector2Int(3, 3));
        var body = board.AddChild("BossBody").At(corner.X + 0.3f, corner.Y + 0.55f);
        body.AddChild("Coil").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x5A2E6A)).Scale(1.25f, 1.1f).Layer("Back", 3);
        body.AddChild("Belly").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x8A5A8E)).At(-0.15f, -0.15f).Scale(0.8f, 0.6f).Layer("Back", 4);
        for (int i = 0; i < 4; i++)
            body.AddChild("Spike" + i).Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Hex(0x3A1E48)).At(-0.5f + 0.35f * i, 0.65f + 0.05f * (i % 2)).Scale(0.18f, 0.28f).Layer("Back", 2);

        for (int i = 0; i < Heads.Length; i++)
        {
            var cell = Heads[i];
            var at = Cell(cell);
            var root = corner + new Vector3(0.3f, 0.55f, 0);
            float len = Vector3.Distance(at, root);
            var neck = board.AddChild("Neck" + i).Quad(0.35f, len).Color(P.Hex(0x5A2E6A)).At((at.X + root.X) / 2f, (at.Y + root.Y) / 2f)
                .Rotate(MathF.Atan2(root.Y - at.Y, root.X - at.X) * 180f / MathF.PI + 90f).Layer("Back", 2);
            var head = board.AddChild("Head" + i).At(at.X, at.Y).With<LevelID184BossHead>(h => h.Pos = cell).With<CharacterBase>();
            // Facing the board: the head beside the middle row looks left, the one above looks down.
            var face = head.AddChild("Face").Rotate(cell.X > Size - 1 ? 0f : 90f).Scale(1.5f);
            face.AddChild("Skull").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x7A3E8A)).Scale(0.55f, 0.45f).Layer("Back", 6);
            face.AddChild("Jaw").Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Hex(0x6A2E7A)).At(-0.3f, -0.08f).Rotate(90f).Scale(0.3f, 0.35f).Layer("Back", 5);
            face.AddChild("Eye").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Lemon).At(-0.08f, 0.1f).Scale(0.12f).Layer("Back", 7);
            face.AddChild("Fang").Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Cream).At(-0.35f, -0.14f).Rotate(180f).Scale(0.08f, 0.12f).Layer("Back", 7);
            face.AddChild("Horn").Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Cream).At(0.12f, 0.3f).Rotate(-25f).Scale(0.1f, 0.2f).Layer("Back", 7);
            head.Then((go, _) =>
            {
                var h = go.GetComponent<LevelID184BossHead>()!;
                h.chara = go.GetComponent<CharacterBase>();
                h.chara!.dead = LevelsContent.Dissolvable(go);
            });
            board.Link<LevelID184BlockTheClock, LevelID184BossHead>("./Head" + i, (b, h) => b.bossHeads.Add(h));
            _ = neck;
        }
    }

    /// <summary>The drilling machine: a cart with its bit ahead, seen from the side, from above going down and going up.</summary>
    private static void Drill(ObjectBuilder board)
    {
        var start = Cell(StartCell);
        var walker = board.AddChild("Walker").At(start.X, start.Y).With<LevelID184BlockTheClockPlayer>(p =>
        {
            p.speed = 0.9f;
            p.ffSpeed = 2.4f;
        });
        foreach (var (view, angle) in new[] { ("Side", 0f), ("Front", -90f), ("Back", 90f) })
        {
            var v = walker.AddChild(view);
            v.AddChild("Cart").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0xC8923A)).Scale(0.42f, 0.34f).Layer("Front", 20);
            v.AddChild("Window").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Sky).At(0, 0.05f).Scale(0.12f).Layer("Front", 21);
            var bit = v.AddChild("BitMount").Rotate(angle);
            bit.AddChild("Bit").At(0.38f, 0).Child("Cone", c => c.Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Steel).Rotate(-90f).Scale(0.26f, 0.3f).Layer("Front", 22))
                .Child("Thread", c => c.Quad(0.05f, 0.2f).Color(P.DarkStone).At(0.02f, 0.04f).Rotate(20f).Layer("Front", 23));
        }
        walker.Then((go, _) =>
        {
            var p = go.GetComponent<LevelID184BlockTheClockPlayer>()!;
            p.imageSide = go.Transform.Find("Side")!.SceneObject;
            p.imageFront = go.Transform.Find("Front")!.SceneObject;
            p.imageBack = go.Transform.Find("Back")!.SceneObject;
            p.drillSide = go.Transform.Find("Side/BitMount/Bit")!.SceneObject;
            p.drillFront = go.Transform.Find("Front/BitMount/Bit")!.SceneObject;
            p.drillBack = go.Transform.Find("Back/BitMount/Bit")!.SceneObject;
            p.dead = LevelsContent.Dissolvable(go);
        });
    }

    /// <summary>A panel at <paramref name="cell"/> whose track joins the sides in <paramref name="sides"/> through its middle
    /// ('-' for the start panel's track that begins in the middle).</summary>
    private static void Panel(ObjectBuilder board, string name, Vector2Int cell, string sides, bool isStart)
    {
        var at = Cell(cell);
        var panel = board.AddChild(name).At(at.X, at.Y).With<BlockTheClockPanel>(p =>
        {
            p.IsStartPanel = isStart;
            if (isStart) p.Pos = cell;
        });
        panel.AddChild("Stone").Quad(Tile * 0.96f, Tile * 0.96f).Color(P.Hex(0x8A7A6A)).Layer("Back", 1);
        bool straight = sides.Contains('-') || Dir(sides[0]) % 2 == Dir(sides[1]) % 2;
        var art = panel.AddChild("Art").Sprite(ArtLibrary.Sprite(straight ? BlockGameArt.PathStraight : BlockGameArt.PathCorner)).CellSized(Tile, 0.96f).Layer("Back", 2);
        if (isStart) art.Color(P.Hex(0xE8D8C0));
        // The corner picture opens up and right; each quarter turn clockwise moves both openings one side on.
        if (straight) art.Rotate(sides.Contains('u') || sides.Contains('d') ? 90f : 0f);
        else
        {
            int a = Dir(sides[0]), b = Dir(sides[1]);
            int turn = (a + 1) % 4 == b ? a : b;
            art.Rotate(-90f * turn);
        }
        panel.AddChild("Mid").With<BlockTheClockMovePoint>();
        var names = new[] { "Up", "Right", "Down", "Left" };
        foreach (var s in sides)
        {
            if (s == '-') continue;
            int d = Dir(s);
            var off = new Vector3[] { new(0, Tile / 2f, 0), new(Tile / 2f, 0, 0), new(0, -Tile / 2f, 0), new(-Tile / 2f, 0, 0) }[d];
            panel.AddChild(names[d]).At(off.X, off.Y).With<BlockTheClockMovePoint>(p => p.dir = d);
        }
        panel.Then((go, _) =>
        {
            var mid = go.Transform.Find("Mid")!.SceneObject.GetComponent<BlockTheClockMovePoint>()!;
            foreach (var s in sides)
            {
                if (s == '-') continue;
                var edge = go.Transform.Find(names[Dir(s)])!.SceneObject.GetComponent<BlockTheClockMovePoint>()!;
                edge.nexts.Add(mid);
                mid.nexts.Add(edge);
            }
        });
    }

    /// <summary>The boss's cave: dark rock walls, a rubble floor and the drill's tunnel mouth on the left.</summary>
    private static void Cave(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 10f).Color(P.Hex(0x4A3A44)).At(0, 0.5f).Layer("Bg", 1);
        for (int i = 0; i < 5; i++)
            world.AddChild("Rock" + i).Sprite(ArtLibrary.Sprite("Rock")).Color(P.Hex(0x5E4E56)).At(-2.6f + 1.3f * i, -2.4f - 0.2f * (i % 2)).Scale(0.6f).Layer("Bg", 2);
        world.AddChild("Floor").Quad(9f, 3f).Color(P.Hex(0x3A2E34)).At(0, -3.9f).Layer("Bg", 2);
        world.AddChild("Tunnel").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x241C22)).At(-2.6f, -1.3f).Scale(0.8f, 0.9f).Layer("Bg", 3);
    }

    /// <summary>The closing picture: Zizo cheering beside the drill where the boss lay.</summary>
    private static void CompleteScene(ObjectBuilder root)
    {
        var done = root.AddChild("CompleteScene").Inactive();
        done.AddChild("Wall").Quad(9f, 10f).Color(P.Hex(0x5A4A54)).At(0, 0.5f).Layer("Bg", 1);
        done.AddChild("Light").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(1f, 0.9f, 0.6f, 0.35f)).At(0, -1.5f).Scale(4f, 3f).Layer("Bg", 2);
        done.AddChild("Floor").Quad(9f, 3f).Color(P.Hex(0x3A2E34)).At(0, -3.9f).Layer("Bg", 2);
        var zizo = done.AddChild("Zizo").At(-0.6f, -2.5f).Scale(0.8f);
        StoryLevelKit.Member<CharacterBase>(zizo, "Zizo", 30);
        LevelsContent.HoldPose(zizo.SceneObject, "Win");
        var cart = done.AddChild("Drill").At(1.2f, -2.1f).Scale(2f);
        cart.AddChild("Cart").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0xC8923A)).Scale(0.42f, 0.34f).Layer("Back", 20);
        cart.AddChild("Window").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Sky).At(0, 0.05f).Scale(0.12f).Layer("Back", 21);
        cart.AddChild("Cone").Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Steel).At(0.38f, 0).Rotate(-90f).Scale(0.26f, 0.3f).Layer("Back", 22);
    }
}
