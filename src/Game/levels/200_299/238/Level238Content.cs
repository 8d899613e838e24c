using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 238, the torn tapestry: the castle's tapestry was torn into nine pieces that lie in a heap on the table.
/// Dragged near its slot a piece snaps in; with every piece in its own slot the frame comes away, the tapestry is
/// whole again and it is hung back up.
/// </summary>
internal static class Level238Content
{
    public const int Id = 238;
    public const float BoardY = 1.3f;

    public static readonly ZigsawBoardKit.Stage Stage = new(WaterArt.JigsawCastle, 3, 3, WaterArt.JigsawCastleSize / 3, Seed: 1091,
        TrayOffset: new Vector2(0, -4.55f), TraySize: new Vector2(6.6f, 2.7f), Glide: new Vector2(0, 0.7f));

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x6B5A7A), P.Hex(0x9C8AA8));
        root.AddChild("Wall").Quad(9f, 9f).Color(P.Hex(0x8A7A66)).At(0, 2.0f).Layer("Bg", 1);
        for (int i = 0; i < 2; i++)
            root.AddChild("Banner" + i).Sprite(ArtLibrary.Sprite("Flag")).At(i == 0 ? -2.95f : 2.95f, 2.1f).Scale(0.55f).Layer("Bg", 2);
        root.AddChild("Table").Quad(9f, 4.6f).Color(P.Wood).At(0, -4.1f).Layer("Bg", 3);
        root.AddChild("TableEdge").Quad(9f, 0.25f).Color(P.DarkWood).At(0, -1.8f).Layer("Bg", 4);
        ZigsawBoardKit.Build(root, Stage).At(0, BoardY);
        var zizo = root.AddChild("Zizo").At(-2.85f, -1.45f).Scale(0.5f);
        LevelsContent.CastMember(zizo, "Zizo", 60).With<CharacterBase>();
        var zave = root.AddChild("Zave").At(2.85f, -1.45f).Scale(0.5f).Mirror();
        LevelsContent.CastMember(zave, "Zave", 60).With<CharacterBase>();
    }
}
