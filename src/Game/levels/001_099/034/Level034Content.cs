using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 34, the frog pond: frogs sit on lily pads and leap over one another to an empty pad, and the frog leapt
/// over slips into the water. The crowned frog must be the last one left; a frog that leaps over the king sends
/// the pond back to the start. The undo shell takes leaps back one at a time.
/// </summary>
internal static class Level034Content
{
    public const int Id = 34;

    /// <summary>The pond, top row first (legend in <see cref="PegSolitaireBoard"/>). Five leaps
    /// clear it; the king must make the last.</summary>
    public static readonly string[] Layout =
    {
        " ... ",
        "..oo.",
        "oo.o.",
        ".....",
        " K.. ",
    };

    public const float Tile = 1.12f, BoardX = 0f, BoardY = -0.9f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom);
        root.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).At(-1.8f, 3.6f).Scale(1.6f).Layer("Bg", 1);
        root.AddChild("Grass").Quad(8f, 11f).Color(P.Grass).At(0, -1.9f).Layer("Bg", 2);
        root.AddChild("Pond").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Water).At(BoardX, BoardY).Scale(Tile * 5.4f, Tile * 5.4f).Layer("Bg", 3);
        root.AddChild("Reeds").Sprite(ArtLibrary.Sprite("Bush")).At(3.0f, BoardY + 3.3f).Scale(0.7f).Layer("Bg", 4);
        root.AddChild("Bush").Sprite(ArtLibrary.Sprite("Bush")).At(-3.1f, BoardY - 3.4f).Scale(0.8f).Layer("Front", 0);

        var board = PegSolitaireBoard.Build(root, new(Layout, Tile, Leap: 1.1f)).At(BoardX, BoardY);

        var undo = root.AddChild("Undo").At(2.3f, BoardY - Tile * 3.1f).Collider(ColliderShape.Box(1.1f, 1.1f)).With<SpriteButton>(u => u.FixedOrder = true);
        undo.AddChild("Normal").Sprite(ArtLibrary.Sprite(LogicBoardArt.Undo)).Scale(0.95f).Layer("Back", 20);
        undo.AddChild("Off").Sprite(ArtLibrary.Sprite(LogicBoardArt.UndoOff)).Scale(0.95f).Layer("Back", 20).Inactive();
        var zizo = root.AddChild("Zizo").At(-2.2f, BoardY - Tile * 3.3f).Scale(0.62f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();

        undo.Link<SpriteButton>("./Normal", (u, o) => u.imageNom = o)
            .Link<SpriteButton>("./Off", (u, o) => u.imageDisable = o);
        board.Link<PegSolitaire, SpriteButton>("/Undo", (b, u) => b.undoButton = u);
    }
}
