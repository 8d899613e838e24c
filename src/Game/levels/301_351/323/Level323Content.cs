using Morvane.Content.Drawing;
using Morvane.Data;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 323, the time loop: Zave wakes alone on a floor of stone tiles in the dark, with the way out at the top left.
/// A row of pits cuts the floor in two; its one bridge tile stands only while somebody holds the switch down at the
/// bottom right, and a shade floats between the bridge and the way out. The reload starts the run again, and every run
/// so ended walks again as a ghost: one holds the switch, one leads the shade off into the far corner, and Zave slips
/// past behind them. On the stage map the level's chip sits under a seal that cracks with each beaten dark mage.
/// </summary>
internal static class Level323Content
{
    public const int Id = Common.ZAVE_ESCAPE_DARK_LEVEL;

    /// <summary>Top row first: '.' floor, '#' pit, 'S' Zave's start, 'G' the way out, 'A' the switch, 'a' the tile it
    /// raises, 'E' the shade (it floats over floor and pit alike).</summary>
    public static readonly string[] Layout =
    {
        "G....#.",
        ".E.....",
        ".#.....",
        ".......",
        "###a###",
        "#......",
        ".....A.",
        ".S.....",
    };

    public const float Tile = 0.78f, BoardX = 0f, BoardY = -0.44f;
    public const float ZaveSpeed = 1.5f, ShadeSpeed = 1.6f, ShadeRange = 1.9f;

    /// <summary>The figures' feet stand this far below their cell's centre.</summary>
    public const float FeetY = -0.28f;

    public static Vector2Int Size => new(Layout[0].Length, Layout.Length);

    /// <summary>The cell of a layout letter (x from the left, y from the bottom).</summary>
    public static Vector2Int CellOf(char c)
    {
        for (int r = 0; r < Layout.Length; r++)
        {
            int x = Layout[r].IndexOf(c);
            if (x >= 0) return new Vector2Int(x, Layout.Length - 1 - r);
        }
        throw new ArgumentException($"no '{c}' in the layout");
    }

    private static char At(int x, int y) => Layout[Layout.Length - 1 - y][x];

    public static readonly (string Key, string Effect)[] Sounds =
        { ("FloorOn", "Switch2"), ("FloorOff", "Reset"), ("Found", "Surprise"), ("Dead", "Shock"), ("Reload", "Warp") };

    private static readonly Pose Asleep = new("Asleep", Expression.Closed, Pose.Root(dx: 0.6f, dy: 0.25f, turn: 90),
        Pose.Part(CastRig.ArmFront, 30), Pose.Part(CastRig.ArmBack, -20));

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x07060C), P.Hex(0x15121E), Sounds);
        var world = root.AddChild("World");
        world.AddChild("Dust").Quad(Tile * Size.X + 0.5f, Tile * Size.Y + 0.5f).Color(P.Hex(0x1C1826)).At(BoardX, BoardY).Layer("Bg", 2);

        var boardB = world.AddChild("Board").At(BoardX, BoardY).With<LevelID323Controller>(c =>
        {
            c.gridSize = Size;
            c.tileSize = new Vector2(Tile, Tile);
        });
        var board = boardB.SceneObject.GetComponent<LevelID323Controller>()!;
        var floors = boardB.AddChild("Floors");
        var tiles = new Dictionary<Vector2Int, LevelID323Floor>();
        for (int y = 0; y < Size.Y; y++)
            for (int x = 0; x < Size.X; x++)
            {
                char c = At(x, y);
                if (c == '#') continue;
                tiles[new Vector2Int(x, y)] = Floor(floors, board, x, y, raised: c == 'a');
            }

        var sw = Switch(boardB, board, CellOf('A'));
        sw.targetFloor = tiles[CellOf('a')];
        GoalMark(boardB, board);

        var stick = root.AddChild("Stick").With<FloatingJoystick>(j =>
        {
            j.RingSprite = ArtLibrary.Sprite(ShellArt.Ring);
            j.KnobSprite = ArtLibrary.Sprite("Circle");
            j.IgnoreTouchesOverUI = true;
        });
        var zave = ZaveFigure(boardB, board);
        zave.joystick = stick.SceneObject.GetComponent<FloatingJoystick>();
        board.zave = zave;
        board.ghostPrefab = GhostTemplate(boardB, board);
        Shade(boardB, board, CellOf('E'));

        var cam = root.AddChild("Camera").With<CameraScrollController>();
        board.scrollController = cam.SceneObject.GetComponent<CameraScrollController>();
        board.world = world.SceneObject;
        board.canvas = Canvas(root, zave);
        board.fade = StoryLevelKit.Fade(root.SceneObject, "Fade", P.White);
        board.completeScene = ClosingPicture(root);
        root.AddChild("Director").With<TimelineDirector>(d => d.Asset = ClosingTimeline())
            .Link<TimelineDirector>("/CompleteScene/ZaveCheer", (d, o) => d.SetBinding("Zave", o))
            .Link<TimelineDirector>("/CompleteScene/Light", (d, o) => d.SetBinding("Light", o));
        boardB.Link<LevelID323Controller, TimelineDirector>("/Director", (c, d) => c.director = d);
    }

    /// <summary>A stone tile; a tile a switch raises starts missing, its place marked by a faint outline.</summary>
    private static LevelID323Floor Floor(ObjectBuilder floors, LevelID323Controller board, int x, int y, bool raised)
    {
        var at = board.GridToPoint(new Vector2Int(x, y));
        var b = floors.AddChild($"Floor{x}_{y}").At(at.X, at.Y).With<LevelID323Floor>();
        var f = b.SceneObject.GetComponent<LevelID323Floor>()!;
        var tile = b.AddChild("Tile");
        tile.AddChild("Stone").Sprite(ArtLibrary.Sprite("RoundBox")).CellSized(Tile, 0.96f).Color(raised ? P.Hex(0x5E5274) : P.Hex(0x3E3850)).Layer("Bg", 5);
        tile.AddChild("Top").Sprite(ArtLibrary.Sprite("RoundBox")).CellSized(Tile, 0.74f).Color(raised ? P.Hex(0x8A78A8) : P.Hex(0x564E68)).At(0, 0.03f).Layer("Bg", 6);
        f.floor = tile.SceneObject;
        if (raised)
        {
            var mark = b.AddChild("Outline");
            mark.Sprite(ArtLibrary.Sprite("RoundBox")).CellSized(Tile, 0.9f).Color(P.Hex(0x8A78A8).WithAlpha(0.22f)).Layer("Bg", 5);
            mark.AddChild("Rune").Sprite(ArtLibrary.Sprite("CastleRuneDim")).CellSized(Tile, 0.6f).Color(P.White.WithAlpha(0.5f)).Layer("Bg", 6);
            f.targetFloor = mark.SceneObject;
            f.IsBlank = true;
            tile.Inactive();
        }
        return f;
    }

    /// <summary>The switch: a rune in the floor that glows while somebody stands on it.</summary>
    private static LevelID323Switch Switch(ObjectBuilder boardB, LevelID323Controller board, Vector2Int cell)
    {
        var at = board.GridToPoint(cell);
        var b = boardB.AddChild("Switch").At(at.X, at.Y).With<LevelID323Switch>();
        b.AddChild("Rune").Sprite(ArtLibrary.Sprite("CastleRuneDim")).CellSized(Tile, 0.7f).Layer("Bg", 7);
        var lit = b.AddChild("Highlight").Sprite(ArtLibrary.Sprite("CastleRuneLit")).CellSized(Tile, 0.74f).Layer("Bg", 8).Inactive();
        var s = b.SceneObject.GetComponent<LevelID323Switch>()!;
        s.highlight = lit.SceneObject;
        return s;
    }

    /// <summary>The way out: a doorway of light in the dark, the goal marker at its cell.</summary>
    private static void GoalMark(ObjectBuilder boardB, LevelID323Controller board)
    {
        var at = board.GridToPoint(CellOf('G'));
        var goal = boardB.AddChild("Goal").At(at.X, at.Y);
        goal.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).CellSized(Tile, 1.3f).Color(P.Hex(0xFFE9A0).WithAlpha(0.35f)).Layer("Bg", 7);
        goal.AddChild("Door").Sprite(ArtLibrary.Sprite("DoorOpen")).CellSized(Tile, 0.9f).At(0, 0.08f).Layer("Bg", 8);
        board.Goal = goal.SceneObject;
    }

    private static LevelID323Zave ZaveFigure(ObjectBuilder boardB, LevelID323Controller board)
    {
        var at = board.GridToPoint(CellOf('S'));
        var b = boardB.AddChild("Zave").At(at.X, at.Y).With<LevelID323Zave>(z => z.speed = ZaveSpeed);
        var z = b.SceneObject.GetComponent<LevelID323Zave>()!;
        b.AddChild("Light").Sprite(ArtLibrary.Sprite("Circle")).CellSized(Tile, 2.2f).Color(P.Hex(0xB8A8FF).WithAlpha(0.12f)).Layer("Bg", 9);
        var figure = b.AddChild("Figure").Scale(0.3f);
        StoryLevelKit.Member<ZaveCore>(figure, "Zave", 40);
        figure.Then((go, _) => PoseClipBaker.AddMove(go, "Sleep", Asleep, 0.01f, 0.5f));
        z.chara = figure.SceneObject.GetComponent<ZaveCore>();
        // Lying asleep, she lies where her feet would stand.
        var target = b.AddChild("CameraTarget").At(0, FeetY + 0.06f);
        z.cameraTarget = target.SceneObject;
        figure.At(0, FeetY);
        return z;
    }

    /// <summary>The ghost every ended run becomes: Zave's figure, pale and see-through, with a fading trail.</summary>
    private static LevelID323ZaveGhost GhostTemplate(ObjectBuilder boardB, LevelID323Controller board)
    {
        var b = boardB.AddChild("Ghost").With<LevelID323ZaveGhost>();
        var figure = b.AddChild("Figure").Scale(0.3f).At(0, FeetY);
        LevelsContent.CastMember(figure, "Zave", 30);
        figure.Then((go, _) =>
        {
            go.GetComponent<CharacterRig>()!.Shadow?.SetActive(false);
            foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(true)) r.Color = P.Hex(0x9EE6FF).WithAlpha(0.5f);
        });
        var trail = b.AddChild("Trail").With<TrailRenderer>(r =>
        {
            r.Time = 0.6f;
            r.StartWidth = 0.16f;
            r.EndWidth = 0.02f;
            r.StartColor = P.Hex(0x9EE6FF).WithAlpha(0.45f);
            r.EndColor = P.Hex(0x9EE6FF).WithAlpha(0f);
            r.SortingLayerName = "Bg";
            r.SortingOrder = 10;
        });
        var g = b.SceneObject.GetComponent<LevelID323ZaveGhost>()!;
        g.trail = trail.SceneObject.GetComponent<TrailRenderer>();
        b.Inactive();
        return g;
    }

    /// <summary>A shade: a dark wisp with glowing eyes, floating over floor and pit.</summary>
    private static void Shade(ObjectBuilder boardB, LevelID323Controller board, Vector2Int cell)
    {
        var at = board.GridToPoint(cell);
        var b = boardB.AddChild("Shade").At(at.X, at.Y).With<LevelID323Enemy>(e =>
        {
            e.speed = ShadeSpeed;
            e.searchRange = ShadeRange;
        });
        b.AddChild("Haze").Sprite(ArtLibrary.Sprite("Circle")).CellSized(Tile, 1.2f).Color(P.Hex(0x6A2A8A).WithAlpha(0.25f)).Layer("Front", 10);
        b.AddChild("Body").Sprite(ArtLibrary.Sprite(GravityArt.Ghost)).CellSized(Tile, 0.85f).Color(P.Hex(0x2A1A3A)).At(0, 0.05f).Layer("Front", 11);
        b.AddChild("EyeLeft").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.07f).Color(P.Hex(0xFF5A6A)).At(-0.09f, 0.12f).Layer("Front", 12);
        b.AddChild("EyeRight").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.07f).Color(P.Hex(0xFF5A6A)).At(0.09f, 0.12f).Layer("Front", 12);
    }

    /// <summary>The level's own UI: the dark over the opening, the countdown of a run's last seconds, and at the foot of
    /// the screen between the HUD's buttons the run reload with one icon per ghost still to be made.</summary>
    private static LevelID323Canvas Canvas(ObjectBuilder root, LevelID323Zave zave)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var canvas = UIBuild.Canvas("Canvas", RenderMode.ScreenSpaceOverlay, 5);
        canvas.Transform.SetParent(root.SceneObject.Transform, false);
        var c = canvas.SceneObject.AddComponent<LevelID323Canvas>();

        var overlay = UIBuild.Fill(canvas, "Overlay");
        var dark = overlay.SceneObject.AddComponent<Image>();
        dark.Color = new Color(0.02f, 0.01f, 0.05f, 0.72f);
        dark.RaycastTarget = false;
        c.overlay = overlay.SceneObject.AddComponent<CanvasGroup>();
        c.overlay.BlocksRaycasts = false;

        var count = UIBuild.Child(canvas, "Countdown", centre, new Vector2(0, 120), new Vector2(300, 220));
        var text = UIBuild.Label(count, "Text", centre, Vector2.Zero, new Vector2(300, 220), 150, new Color(1f, 0.86f, 0.9f, 0.8f));
        text.Value = "10";
        count.SceneObject.SetActive(false);
        zave.countDownText = text;

        var bottom = new Vector2(0.5f, 0f);
        var items = UIBuild.Child(canvas, "ItemGroup", bottom, new Vector2(60, 90), new Vector2(280, 110));
        c.itemGroup = items.SceneObject.AddComponent<CanvasGroup>();
        c.reloadButton = HudContent.IconButton(items, "RunReload", new Vector2(0f, 0.5f), new Vector2(80, 0), "Reload", c.OnPressReloadButton);
        for (int i = 0; i < LevelID323Controller.MaxGhost; i++)
        {
            var icon = UIBuild.Image(items, "Ghost" + i, new Vector2(0f, 0.5f), new Vector2(165 + 50 * i, 0), new Vector2(40, 46),
                new Color(0.62f, 0.9f, 1f, 0.9f), ArtLibrary.Sprite(GravityArt.Ghost));
            icon.RaycastTarget = false;
            c.remainIcons.Add(icon.SceneObject);
        }
        return c;
    }

    /// <summary>The closing picture: out of the dark, Zave stands in the light of an open door.</summary>
    private static SceneObject ClosingPicture(ObjectBuilder root)
    {
        var scene = root.AddChild("CompleteScene").Inactive();
        LevelsContent.Sky(scene, P.Hex(0x1A1628), P.Hex(0x3A3250)).Layer("Bg", 4);
        scene.AddChild("Floor").Quad(9f, 5f).Color(P.Hex(0x2E2A3C)).At(0, -5f).Layer("Bg", 5);
        scene.AddChild("Light").Sprite(ArtLibrary.Sprite("Circle")).At(-1.4f, -0.8f).Scale(3.2f).Color(P.Hex(0xFFE9A0).WithAlpha(0.45f)).Layer("Bg", 6);
        scene.AddChild("Door").Sprite(ArtLibrary.Sprite("DoorOpen")).At(-1.4f, -1.2f).Scale(2.0f).Layer("Bg", 7);
        for (int i = 0; i < 3; i++)
            scene.AddChild("Echo" + i).Sprite(ArtLibrary.Sprite(GravityArt.Ghost)).At(1.3f + 0.7f * i, -1.6f + 0.35f * i).Scale(0.5f - 0.08f * i)
                .Color(P.Hex(0x9EE6FF).WithAlpha(0.35f - 0.08f * i)).Layer("Bg", 8);
        var zave = scene.AddChild("ZaveCheer").At(-1.4f, -2.5f).Scale(0.85f);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 20);
        LevelsContent.HoldPose(zave.SceneObject, "Joy");
        return scene.SceneObject;
    }

    private static TimelineAsset ClosingTimeline()
    {
        var tl = new TimelineAsset("Level323Out") { Duration = 2.5f };
        var walk = new AnimationClip("Out") { Length = 2.5f };
        walk.Position("", (0f, new Vector3(-1.4f, -2.5f, 0)), (2.5f, new Vector3(0.2f, -2.5f, 0)));
        tl.Add(new AnimationTrack("Zave")).Add(walk, 0f);
        var glow = new AnimationClip("Glow") { Length = 2.5f };
        glow.Position("", (0f, new Vector3(-1.4f, -0.8f, 0)), (2.5f, new Vector3(-1.2f, -0.6f, 0)));
        tl.Add(new AnimationTrack("Light")).Add(glow, 0f);
        return tl;
    }

    /// <summary>The chip of level 323 at <paramref name="pos"/> in <paramref name="section"/>: the playable chip, the padlocked
    /// one in the same place, and over both the seal "Seal323" with its shield and two cracks.</summary>
    public static void MapSeal(RectTransform section, string name, LevelData data, Vector2 pos)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var unlocked = StageMapContent.Chip<StageChip>(section, name, data, pos);
        var locked = StageMapContent.Chip<LevelID323LockedStageChip>(section, name + "Locked", data, pos);
        locked.SceneObject.Name = "Chip" + data.level + "Locked";

        var seal = UIBuild.Child(section, "Seal" + data.level, centre, pos, new Vector2(200, 200));
        var image = seal.SceneObject.AddComponent<LevelID323MapImage>();
        var shield = UIBuild.Child(seal, "Shield", centre, Vector2.Zero, new Vector2(200, 200));
        UIBuild.Image(shield, "Glow", centre, Vector2.Zero, new Vector2(200, 200), new Color(0.62f, 0.4f, 0.95f, 0.45f), ArtLibrary.Sprite("Circle")).RaycastTarget = false;
        UIBuild.Image(shield, "Rim", centre, Vector2.Zero, new Vector2(184, 184), new Color(0.85f, 0.75f, 1f, 0.35f), ArtLibrary.Sprite("Ui/PathDot")).RaycastTarget = false;
        image.shield = shield.SceneObject;
        // Crack 1 a single split across the shield, crack 2 that split and a second one across it.
        for (int i = 0; i < 2; i++)
        {
            var crack = UIBuild.Child(seal, "Crack" + (i + 1), centre, Vector2.Zero, new Vector2(200, 200));
            for (int j = 0; j <= i; j++)
            {
                var line = UIBuild.Image(crack, "Split" + j, centre, Vector2.Zero, new Vector2(10, 170), new Color(1f, 1f, 1f, 0.9f));
                line.RaycastTarget = false;
                line.Transform.LocalRotation = Quaternion.Euler(0, 0, j == 0 ? 28f : -52f);
            }
            crack.SceneObject.SetActive(false);
            image.cracks.Add(crack.SceneObject);
        }
        image.stageChipLocked = locked;
        image.stageChipUnlocked = unlocked;
    }
}
