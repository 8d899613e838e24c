using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 271, the spring split in two: at the mountain spring Zave needs its water shared out exactly, five measures
/// in each of two vessels, and she has only a full jug of ten, a jar of seven and a cup of three, with no marks to
/// pour to. Dragging one vessel onto another pours as much as fits; two fives and she cheers.
/// </summary>
internal static class Level271Content
{
    public const int Id = 271;
    public const float TableY = -1.2f;

    public static readonly WaterCupBoard.Stage Stage = new(
        new WaterCupBoard.Cup[] { new(10, 10), new(7, 0), new(3, 0) },
        new[] { 5, 5 },
        Spacing: 1.8f);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x7FB6D9), P.Hex(0xD8EEF2));
        Spring(root);
        WaterCupBoard.Build(root, Stage).At(0, TableY);
        var zave = root.AddChild("Zave").At(-1.9f, -4.6f).Scale(0.8f);
        LevelsContent.CastMember(zave, "Zave", 40).With<CharacterBase>();
        var zizo = root.AddChild("Zizo").At(1.9f, -4.7f).Scale(0.8f).Mirror();
        LevelsContent.CastMember(zizo, "Zizo", 40).With<CharacterBase>();
        root.Then((go, kit) =>
        {
            var cups = go.Transform.Find("Cups")!.SceneObject.GetComponent<WaterCupPuzzleController>()!;
            cups.dezarAnim = zave.SceneObject.GetComponent<SimpleAnimationController>();
        });
    }

    /// <summary>Mountains behind the spring, the pool it falls into, and the flat stone the vessels stand on.</summary>
    private static void Spring(ObjectBuilder root)
    {
        root.AddChild("Peaks").Sprite(ArtLibrary.Sprite("Hill")).Color(P.Hex(0xB9C9D8)).At(-1.8f, 0.6f).Scale(2.0f).Layer("Bg", 1);
        root.AddChild("Peaks2").Sprite(ArtLibrary.Sprite("Hill")).Color(P.Hex(0xA6B8CB)).At(1.0f, 0.3f).Scale(1.6f).Layer("Bg", 1);
        // The meadow starts at the stone, so the empty glasses show the sky behind them, not green grass.
        root.AddChild("Meadow").Quad(9f, 6f).Color(P.Grass).At(0, TableY - 3f).Layer("Bg", 2);
        root.AddChild("Cliff").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Stone).At(2.9f, 2.9f).Scale(2.0f, 3.0f).Layer("Bg", 3);
        root.AddChild("Fall").Quad(0.5f, 3.0f).Color(P.Water.WithAlpha(0.85f)).At(2.6f, 2.3f).Layer("Bg", 4);
        root.AddChild("Pool").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Water).At(2.6f, 0.9f).Scale(1.7f, 0.45f).Layer("Bg", 4);
        root.AddChild("Bush").Sprite(ArtLibrary.Sprite("Bush")).At(-3.0f, 0.4f).Scale(0.8f).Layer("Bg", 5);
        root.AddChild("Stone").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkStone).At(0, TableY - 0.35f).Scale(6.4f, 0.7f).Layer("Back", 1);
        root.AddChild("StoneFront").Quad(6.0f, 1.3f).Color(P.Hex(0x5E5A66)).At(0, TableY - 1.2f).Layer("Back", 0);
    }
}
