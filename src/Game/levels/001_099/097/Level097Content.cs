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

        var board = SignTabletKit.Tablet(root, Size, Size, Gap, BoardY, WordIds);

        root.AddChild("Ledge").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x5A4636)).At(0, -3.2f).Scale(7.4f, 2.95f).Layer("Back", 1);
        var hand = root.AddChild("Hand");
        var strips = new List<ObjectBuilder>();
        for (int i = 0; i < Across.Length; i++)
            strips.Add(SignTabletKit.Strip(hand, "Across" + (i + 1), i + 1, true, Across[i], AcrossX, AcrossY[i], Gap, HandScale));
        for (int i = 0; i < Down.Length; i++)
            strips.Add(SignTabletKit.Strip(hand, "Down" + (i + 1), Across.Length + i + 1, false, Down[i], DownX[i], DownY, Gap, HandScale));

        var zizo = root.AddChild("Zizo").At(0.55f, -5.95f).Scale(0.45f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();

        SignTabletKit.Join(root, board, strips);
    }
}
