using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 97, the sign stones: deep in the caves a stone tablet is carved with three rows and three columns of
/// grooves that cross in nine places. Six strips of sign stones lie on the ledge below, three lying and three
/// standing. Each strip fits any groove of its direction, but where a row and a column cross, both must show the
/// same sign; with the tablet full, the way on is found. The signs (sun, moon, leaf, drop, star) read alike in every
/// language, so the puzzle needs no words.
/// </summary>
internal static class Level097Content
{
    public const int Id = 97;

    public const float CameraSize = 7f, Gap = 1f, BoardY = 1.6f, HandScale = 0.5f;
    public const int Size = 5;

    public const int Sun = 0, Moon = 1, Leaf = 2, Drop = 3, Star = 4;

    /// <summary>The lying strips on the ledge, top first, each read left to right.</summary>
    public static readonly int[][] Across =
    {
        new[] { Leaf, Drop, Star, Drop, Star },
        new[] { Sun, Leaf, Drop, Moon, Drop },
        new[] { Leaf, Sun, Moon, Drop, Star },
    };

    /// <summary>The standing strips on the ledge, left to right, each read top first.</summary>
    public static readonly int[][] Down =
    {
        new[] { Drop, Sun, Star, Drop, Star },
        new[] { Sun, Star, Leaf, Moon, Leaf },
        new[] { Drop, Sun, Moon, Moon, Star },
    };

    /// <summary>Where the lying strips' first cells rest (x of the first, y of each) and the standing strips' (x of each, y of the top).</summary>
    public const float AcrossX = -3.3f, DownY = -2.05f;
    public static readonly float[] AcrossY = { -2.15f, -3.05f, -3.95f }, DownX = { 0.65f, 1.75f, 2.85f };

    /// <summary>The word ids of a board cell: rows 1-3 from the top across, columns 1-3 from the left down;
    /// only every other line of the grid is grooved.</summary>
    public static (int hid, int vid) WordIds(int x, int y)
        => (y % 2 == 0 ? (Size - 1 - y) / 2 + 1 : 0, x % 2 == 0 ? x / 2 + 1 : 0);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Root(k, Id).With<LevelCameraSize>(c => c.orthographicSize = CameraSize);
        LevelsContent.Sky(root, P.Hex(0x3A3440), P.Hex(0x1E1A22));
        root.AddChild("CaveWall").Quad(10f, 10f).Color(P.Hex(0x4A4350)).At(0, 1.6f).Layer("Bg", 1);
        root.AddChild("CaveFloor").Quad(10f, 5f).Color(P.Hex(0x2E2933)).At(0, -5f).Layer("Bg", 2);
        foreach (float x in new[] { -3.45f, 3.45f })
            root.AddChild("Torch" + (x < 0 ? "L" : "R")).Sprite(ArtLibrary.Sprite("Torch")).At(x, 1.4f).Scale(0.45f).Layer("Back", 0);

        var board = root.AddChild("Board").At(0, BoardY).With<CrosswordBoard>(b =>
        {
            b.okColor = new Color(0.45f, 0.95f, 0.45f, 0.45f);
            b.ngColor = new Color(1f, 0.25f, 0.2f, 0.5f);
        });
        board.AddChild("Tablet").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x8C8578)).Scale(Size * Gap + 0.5f).Layer("Back", 1);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var (hid, vid) = WordIds(x, y);
                if (hid == 0 && vid == 0) continue;
                var p = BoardGrid.CellPoint(Size, Size, Gap, x, y);
                int cx = x, cy = y;
                var cell = board.AddChild($"Cell{x}_{y}").At(p.X, p.Y).Collider(ColliderShape.Box(Gap * 0.9f, Gap * 0.9f, trigger: true))
                    .With<CrosswordPiece>(c =>
                    {
                        c.pos = new Vector2Int(cx, cy);
                        c.hid = hid;
                        c.vid = vid;
                    });
                cell.AddChild("Groove").Sprite(ArtLibrary.Sprite(LogicBoardArt.SquareCell)).Color(P.Hex(0x6E6860)).Scale(Gap * 0.95f).Layer("Back", 2);
                // The wash over a groove under a dragged strip lies above the strips (or the strip would hide it), below the win banner.
                cell.AddChild("Glow").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(Gap * 0.9f).Layer("Default", 300);
                cell.Link<CrosswordPiece, SpriteRenderer>("./Groove", (c, o) => c.bg = o)
                    .Link<CrosswordPiece, SpriteRenderer>("./Glow", (c, o) => c.highlight = o);
            }

        root.AddChild("Ledge").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x5A4636)).At(0, -3.2f).Scale(7.4f, 2.95f).Layer("Back", 1);
        var hand = root.AddChild("Hand");
        var strips = new List<ObjectBuilder>();
        for (int i = 0; i < Across.Length; i++)
            strips.Add(Strip(hand, "Across" + (i + 1), i + 1, true, Across[i], AcrossX, AcrossY[i]));
        for (int i = 0; i < Down.Length; i++)
            strips.Add(Strip(hand, "Down" + (i + 1), Across.Length + i + 1, false, Down[i], DownX[i], DownY));

        var zizo = root.AddChild("Zizo").At(0.55f, -5.95f).Scale(0.45f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();

        root.Then((go, kit) =>
        {
            var b = board.SceneObject.GetComponent<CrosswordBoard>()!;
            foreach (var s in strips)
            {
                var dp = s.SceneObject.GetComponent<CrosswordDraggingPiece>()!;
                dp.board = b;
                b.draggingPieces.Add(dp);
            }
        });
    }

    /// <summary>A strip of sign stones, its origin on its first stone; the stones are spaced as the board's grooves,
    /// and the strip lies at a smaller scale until it is picked up.</summary>
    private static ObjectBuilder Strip(ObjectBuilder hand, string name, int id, bool across, int[] signs, float x, float y)
    {
        var strip = hand.AddChild(name).At(x, y).Scale(HandScale).Collider(ColliderShape.Box(Gap, Gap)).With<CrosswordDraggingPiece>(d =>
        {
            d.IsHorizontal = across;
            d.letters.AddRange(signs);
            d.id = id;
        });
        for (int i = 0; i < signs.Length; i++)
        {
            var cell = strip.AddChild("Cell" + i).At(across ? i * Gap : 0, across ? 0 : -i * Gap).Collider(ColliderShape.Box(Gap * 0.9f, Gap * 0.9f, trigger: true)).With<CrosswordPiece>();
            cell.AddChild("Stone").Sprite(ArtLibrary.Sprite(LogicBoardArt.SquareTile)).Scale(Gap).Layer("Default", 0);
            cell.AddChild("Sign").Sprite(ArtLibrary.Sprite(LogicBoardArt.Symbols[signs[i]])).Scale(Gap * 0.7f).Layer("Default", 1);
            cell.AddChild("Frame").Sprite(ArtLibrary.Sprite(LogicBoardArt.SquareGlow)).Scale(Gap * 1.05f).Layer("Default", 2);
            cell.Then((go, _) =>
            {
                var c = go.GetComponent<CrosswordPiece>()!;
                c.bg = go.Transform.Find("Stone")!.SceneObject.GetComponent<SpriteRenderer>();
                c.letter = go.Transform.Find("Sign")!.SceneObject.GetComponent<SpriteRenderer>();
                c.frame = go.Transform.Find("Frame")!.SceneObject.GetComponent<SpriteRenderer>();
                c.frame!.Enabled = false;
            });
        }
        return strip;
    }
}
