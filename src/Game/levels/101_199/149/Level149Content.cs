using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 149, the lizardmen's yard: a yard of flagstones laid out from a table, with a rock in the way and gaps in
/// the paving. Each hero is set down once on a free stone and strikes from there: Zizo the four stones beside him,
/// Pepe along his whole row until a rock stops the arrow, Zave the four corners, twice. Every lizardman and the
/// ogre down wins; every hero used with one standing loses.
/// </summary>
internal static class Level149Content
{
    public const int Id = 149;

    /// <summary>The yard, bottom row first: below -1 no stone, -1 a rock, 0 a stone, 1 a lizardman, 2 the ogre.</summary>
    public static readonly TacticsTableBoard.Stage Stage = new(
        Data: new[]
        {
            0, 0, 0, 0, 0,
            1, 0, -1, 0, 1,
            0, 2, 0, 0, -2,
            -2, 0, 1, 0, 0,
        },
        Size: new Vector2Int(5, 4),
        Enemies: new[] { ("Lizardman", 1), ("Ogre", 2) },
        Heroes: new[]
        {
            new TacticsGameNBoard.Hero("Zizo", TacticsGameNBoard.Around, Line: false, Breaks: false, Uses: 1, X: -2.1f, Sound: "SwordHit"),
            new TacticsGameNBoard.Hero("Pepe", new[] { new Vector2Int(1, 0), new Vector2Int(-1, 0) }, Line: true, Breaks: false, Uses: 1, X: 0f, Sound: "Arrow"),
            new TacticsGameNBoard.Hero("Zave", TacticsGameNBoard.Corners, Line: false, Breaks: false, Uses: 2, X: 2.1f, Sound: "Shining"),
        },
        Scale: 0.46f, OffsetY: 1.0f, ReadyY: -3.7f);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xE8C98F), P.Hex(0xF3E6C4));
        root.AddChild("Wall").Quad(9f, 3f).Color(P.Hex(0xA8835A)).At(0, 4.4f).Layer("Bg", 1);
        root.AddChild("Yard").Quad(9f, 10f).Color(P.Hex(0xC9A66E)).At(0, -2.0f).Layer("Bg", 2);
        root.AddChild("Bush").Sprite(ArtLibrary.Sprite("Bush")).At(-2.8f, 3.05f).Scale(0.7f).Layer("Bg", 3);
        root.AddChild("Barrel").Sprite(ArtLibrary.Sprite("Barrel")).At(3.0f, 2.85f).Scale(0.5f).Layer("Bg", 3);
        TacticsTableBoard.Build(root, Stage);
    }
}
