using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 141, the frozen tablet: a four-by-four stone tablet in the snow with seven signs carved in it and the other
/// nine stones lying below. Lay every stone so that no row, column or corner square shows a sign twice.
/// </summary>
internal static class Level141Content
{
    public const int Id = 141;

    /// <summary>The tablet's centre; its cells are 2.5 apart, so the level is seen through a wider camera.</summary>
    public const float BoardY = 1.1f, CameraSize = 11f;

    /// <summary>The given signs, row-major from the bottom row (0: an empty cell); 1 sun, 2 moon, 3 leaf, 4 drop.</summary>
    public static readonly int[] Givens =
    {
        4, 3, 0, 2,
        2, 0, 0, 0,
        0, 0, 0, 3,
        3, 0, 2, 0,
    };

    /// <summary>The one filling of the tablet, the same order.</summary>
    public static readonly int[] Solution =
    {
        4, 3, 1, 2,
        2, 1, 3, 4,
        1, 2, 4, 3,
        3, 4, 2, 1,
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Root(k, Id).With<LevelCameraSize>(c => c.orthographicSize = CameraSize);
        LevelsContent.Sky(root, P.Hex(0xBFD9F0), P.Hex(0xEAF2FA));
        root.AddChild("Snow").Quad(14f, 14f).Color(P.Hex(0xF4F8FC)).At(0, -6f).Layer("Bg", 1);
        root.AddChild("Mountains").Sprite(ArtLibrary.Sprite("Mountain")).At(-3.5f, 8.6f).Scale(2.2f).Layer("Bg", 2);
        root.AddChild("Mountains2").Sprite(ArtLibrary.Sprite("Mountain")).At(3.8f, 8.4f).Scale(1.8f).Layer("Bg", 2);

        // The tablet: a dark stone slab with a groove between the four corner squares.
        var board = root.AddChild("Tablet").At(0, BoardY);
        board.AddChild("Slab").Quad(10.6f, 10.6f).Color(P.Hex(0x5E6575)).Layer("Back", 1);
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
                board.AddChild($"Cell{x}{y}").Quad(2.3f, 2.3f).Color(P.Hex(0x8A93A6)).At(-3.75f + 2.5f * x, -3.75f + 2.5f * y).Layer("Back", 2);
        board.AddChild("GrooveV").Quad(0.12f, 10f).Color(P.Hex(0x2E3340)).Layer("Back", 3);
        board.AddChild("GrooveH").Quad(10f, 0.12f).Color(P.Hex(0x2E3340)).Layer("Back", 3);

        // The stone template the board copies: a sign on a light stone, a dark edge under it, a pin for the givens.
        var stone = root.AddChild("Stone").Scale(1.75f).Collider(ColliderShape.Box(1.2f, 1.2f)).With<SudokuPiece>(p => p.FixedOrder = false).Inactive();
        stone.SceneObject.AddComponent<SpriteRenderer>();
        // The face picture has its own side drawn in; the pin marks a stone carved into the tablet.
        stone.AddChild("StonePin").Sprite(ArtLibrary.Sprite("Circle")).At(0.45f, 0.47f).Scale(0.13f).Color(P.Hex(0x3E4656)).Order(200).Inactive();
        stone.Link<SudokuPiece>("StonePin", (p, m) => p.fixedMark = m);

        // The loose stones lie between the tablet and the hint buttons, clear of both.
        root.AddChild("Hand").At(0.6f, -6.3f).Collider(ColliderShape.Box(7.4f, 1.6f, trigger: true));
        root.AddChild("Board").At(0, BoardY).With<SudokuBoard>(b =>
            {
                b.data = new List<int>(Givens);
                foreach (var s in SudokuArt.Stones) b.pieceImages.Add(ArtLibrary.Sprite(s));
            })
            .Link<SudokuBoard, SudokuPiece>("Stone", (b, p) => b.pieceTemplate = p)
            .Link<SudokuBoard, BoxCollider2D>("Hand", (b, h) => b.handPosition = h)
            .Then((go, _) => go.GetComponent<SudokuBoard>()!.level = go.Transform.Parent!.SceneObject.GetComponent<Level>());

        LevelsContent.CastMember(root.AddChild("Zizo").At(-5.2f, -7.1f).Scale(0.7f), "Zizo", 40);
    }
}
