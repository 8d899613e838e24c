using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 148, the ambush in the ruins: lizardmen, an ogre and a powder keg stand among rocks and crates on the old
/// flagstones. Drag a hero from the row below onto a free stone and it strikes at once: Zizo the four stones beside
/// him (breaking crates), Pepe straight up his column (twice), Zave the four corners. The keg's blast takes its
/// neighbours with it, heroes too.
/// </summary>
internal static class Level148Content
{
    public const int Id = 148;

    public static readonly TacticsGameNBoard.Stage Stage = new(
        Layout: new[]
        {
            "L.W.L",
            ".B.X.",
            "..L..",
            "W.B.O",
            ".....",
        },
        Heroes: new[]
        {
            new TacticsGameNBoard.Hero("Zizo", TacticsGameNBoard.Around, Line: false, Breaks: true, Uses: 1, X: -2.2f, Sound: "SwordHit"),
            new TacticsGameNBoard.Hero("Pepe", new[] { new Vector2Int(0, 1) }, Line: true, Breaks: false, Uses: 2, X: -0.1f, Sound: "Arrow"),
            new TacticsGameNBoard.Hero("Zave", TacticsGameNBoard.Corners, Line: false, Breaks: false, Uses: 1, X: 2.0f, Sound: "Shining"),
        },
        Tile: 1.2f, BoardY: 0.35f, ReadyY: -3.85f);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x8FB6D8), P.Hex(0xD9E6C8), TacticsGameNBoard.Sounds);
        root.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).At(1.6f, 3.7f).Scale(1.7f).Layer("Bg", 1);
        root.AddChild("Ground").Quad(9f, 10f).Color(P.Hex(0x8DAF6A)).At(0, -2.2f).Layer("Bg", 2);
        root.AddChild("Ruin").Quad(Stage.Tile * 5.5f, Stage.Tile * 5.5f).Color(P.Hex(0x8A7F6C)).At(0, Stage.BoardY).Layer("Bg", 3);
        root.AddChild("Path").Quad(9f, 1.9f).Color(P.Hex(0xC9B98F)).At(0, Stage.ReadyY - 0.1f).Layer("Bg", 4);
        TacticsGameNBoard.Build(root, Stage);
    }
}
