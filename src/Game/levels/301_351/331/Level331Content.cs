using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 331, the twin strips: in the dark castle's archive a wide tablet is grooved with three long rows and four
/// columns that cross in twelve places. Nine strips of sign stones lie on the ledge, but only seven belong: one lying
/// and one standing strip each have a twin that differs in its last stone, and only the crossings tell which twin is
/// true. With the tablet full, the way on opens.
/// </summary>
internal static class Level331Content
{
    public const int Id = 331;

    public const float CameraSize = 7f, Gap = 0.8f, BoardY = 1.6f, HandScale = 0.5f;
    public const int Columns = 7, Rows = 5;

    public const int Sun = 0, Moon = 1, Leaf = 2, Drop = 3, Star = 4;

    /// <summary>The lying strips on the ledge, top first, each read left to right; the first and second are twins.</summary>
    public static readonly int[][] Across =
    {
        new[] { Leaf, Drop, Leaf, Star, Moon, Star, Star },
        new[] { Leaf, Drop, Leaf, Star, Moon, Star, Moon },
        new[] { Drop, Drop, Sun, Leaf, Star, Drop, Drop },
        new[] { Leaf, Moon, Sun, Star, Leaf, Star, Star },
    };

    /// <summary>The standing strips on the ledge, left to right, each read top first; the first and fourth are twins.</summary>
    public static readonly int[][] Down =
    {
        new[] { Sun, Sun, Leaf, Sun, Sun },
        new[] { Drop, Sun, Moon, Star, Star },
        new[] { Star, Drop, Moon, Leaf, Leaf },
        new[] { Sun, Sun, Leaf, Sun, Star },
        new[] { Drop, Leaf, Leaf, Moon, Leaf },
    };

    /// <summary>Where the lying strips' first stones rest (x of all, y of each) and the standing strips' (x of each, y of all).</summary>
    public const float AcrossX = -3.3f, DownY = -1.45f;
    public static readonly float[] AcrossY = { -1.45f, -2.15f, -2.85f, -3.55f }, DownX = { 0.1f, 0.8f, 1.5f, 2.2f, 2.9f };

    /// <summary>The word ids of a tablet cell: rows 1-3 from the top across, columns 1-4 from the left down; only
    /// every other line of the tablet is grooved.</summary>
    public static (int hid, int vid) WordIds(int x, int y)
        => (y % 2 == 0 ? (Rows - 1 - y) / 2 + 1 : 0, x % 2 == 0 ? x / 2 + 1 : 0);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Root(k, Id).With<LevelCameraSize>(c => c.orthographicSize = CameraSize);
        LevelsContent.Sky(root, P.Hex(0x1E1A2E), P.Hex(0x141020));
        root.AddChild("CastleWall").Quad(10f, 10f).Color(P.Hex(0x3E3A4E)).At(0, 1.6f).Layer("Bg", 1);
        root.AddChild("Flagstones").Quad(10f, 5f).Color(P.Hex(0x2A2636)).At(0, -5f).Layer("Bg", 2);
        foreach (float x in new[] { -3.5f, 3.5f })
            root.AddChild("Torch" + (x < 0 ? "L" : "R")).Sprite(ArtLibrary.Sprite("Torch")).At(x, -0.35f).Scale(0.4f).Layer("Back", 0);

        var board = SignTabletKit.Tablet(root, Columns, Rows, Gap, BoardY, WordIds, P.Hex(0x8A8294), P.Hex(0x5E5868));

        root.AddChild("Ledge").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x4A3E36)).At(0, -2.5f).Scale(7.6f, 2.9f).Layer("Back", 1);
        var hand = root.AddChild("Hand");
        var strips = new List<ObjectBuilder>();
        for (int i = 0; i < Across.Length; i++)
            strips.Add(SignTabletKit.Strip(hand, "Across" + (i + 1), i + 1, true, Across[i], AcrossX, AcrossY[i], Gap, HandScale));
        for (int i = 0; i < Down.Length; i++)
            strips.Add(SignTabletKit.Strip(hand, "Down" + (i + 1), Across.Length + i + 1, false, Down[i], DownX[i], DownY, Gap, HandScale));

        var zizo = root.AddChild("Zizo").At(-0.7f, -5.2f).Scale(0.45f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();
        var zave = root.AddChild("Zave").At(0.7f, -5.2f).Scale(0.45f).Mirror();
        LevelsContent.CastMember(zave, "Zave", 20).With<CharacterBase>();

        SignTabletKit.Join(root, board, strips);
    }
}
