using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 22, the tipped glass: in her cottage Zave wants exactly three measures of water in her tall glass, which
/// holds six and has two in it; beside it stands a full jug of four. Poured, the jug fills the glass to the brim.
/// Two fingers turning anywhere on the screen tip the glass, and a glass tipped all the way keeps only half:
/// three measures, and she cheers.
/// </summary>
internal static class Level022Content
{
    public const int Id = 22;
    public const float TableY = -1.4f;

    /// <summary>The jug (cup 0) and the tall glass (cup 1), which is the one that tips.</summary>
    public static readonly WaterCupBoard.Stage Stage = new(
        new WaterCupBoard.Cup[] { new(4, 4), new(6, 2) },
        new[] { 3, 0 },
        Spacing: 2.2f);

    public const int GlassIndex = 1, GlassTarget = 3;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xE9D2AE), P.Hex(0xCFAE82));
        Cottage(root);
        var cups = WaterCupBoard.Build(root, Stage, kind: (i, b, set) => i == GlassIndex
            ? b.With<LevelID22WaterCup>(c => { set(c); c.targetVolume = GlassTarget; })
            : b.With<WaterCup>(c => set(c))).At(0.2f, TableY);
        var zave = root.AddChild("Zave").At(-1.8f, -4.5f).Scale(0.8f);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 40);
        root.Then((go, kit) =>
        {
            var board = go.Transform.Find("Cups")!;
            board.SceneObject.GetComponent<WaterCupPuzzleController>()!.dezarAnim = zave.SceneObject.GetComponent<SimpleAnimationController>();
            var glass = board.Find("Cup" + GlassIndex)!.SceneObject.GetComponent<LevelID22WaterCup>()!;
            glass.otherCup = board.Find("Cup0")!.SceneObject.GetComponent<WaterCup>();
            // Wider water, so the tipped glass stays full to its walls while the surface keeps level.
            var water = glass.Transform.Find("Liquid")!;
            water.LocalScale = new Vector3(1.7f, 1f, 1f);
            var size = WaterArt.CupInsideSize(Stage.Cups[GlassIndex].Max);
            var bottom = new SceneObject("Bottom");
            bottom.Transform.SetParent(water, false);
            bottom.Transform.LocalPosition = new Vector3(0, -size.Y / 2f - 0.45f, 0);
            var r = bottom.AddComponent<SpriteRenderer>();
            r.QuadSize = new Vector2(size.X, 0.9f);
            r.Color = WaterCupBoard.Water;
            r.SortingLayerName = "Default";
            r.SortingOrder = 1;
            r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            glass.bottomWater = r;
        });
    }

    /// <summary>A cottage kitchen: plank wall, a window on the garden, a shelf of pots, and the table the vessels stand on.</summary>
    private static void Cottage(ObjectBuilder root)
    {
        for (int i = 0; i < 6; i++)
            root.AddChild("Plank" + i).Quad(0.06f, 14f).Color(P.Wood.WithAlpha(0.55f)).At(-3.75f + i * 1.5f, 0).Layer("Bg", 1);
        var window = root.AddChild("Window").At(1.7f, 2.2f);
        window.AddChild("Frame").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkWood).Scale(2.3f, 1.9f).Layer("Bg", 2);
        window.AddChild("Garden").Quad(1.9f, 1.5f).Color(P.Hex(0x9BD3EA)).Layer("Bg", 3);
        window.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).Color(P.Grass).At(0, -0.5f).Scale(1.0f, 0.5f).Layer("Bg", 4);
        window.AddChild("Bar").Quad(0.08f, 1.5f).Color(P.DarkWood).Layer("Bg", 5);
        window.AddChild("Rail").Quad(1.9f, 0.08f).Color(P.DarkWood).Layer("Bg", 5);
        var shelf = root.AddChild("Shelf").At(-1.8f, 2.0f);
        shelf.AddChild("Board").Quad(2.6f, 0.16f).Color(P.DarkWood).Layer("Bg", 2);
        shelf.AddChild("Pot").Sprite(ArtLibrary.Sprite(StoryPropArt.Pot)).At(-0.7f, 0.08f).Scale(0.45f).Layer("Bg", 3);
        shelf.AddChild("Potion").Sprite(ArtLibrary.Sprite("Potion")).At(0.1f, 0.4f).Scale(0.4f).Layer("Bg", 3);
        shelf.AddChild("Herbs").Sprite(ArtLibrary.Sprite("Bush")).At(0.8f, 0.3f).Scale(0.35f).Layer("Bg", 3);
        root.AddChild("Floor").Quad(9f, 6f).Color(P.Hex(0x9C7452)).At(0, -5.4f).Layer("Bg", 2);
        root.AddChild("Table").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Wood).At(0, TableY - 0.3f).Scale(6.2f, 0.6f).Layer("Back", 1);
        root.AddChild("TableFront").Quad(5.8f, 0.5f).Color(P.DarkWood).At(0, TableY - 0.75f).Layer("Back", 0);
        root.AddChild("LegL").Quad(0.3f, 1.6f).Color(P.DarkWood).At(-2.5f, TableY - 1.7f).Layer("Back", 0);
        root.AddChild("LegR").Quad(0.3f, 1.6f).Color(P.DarkWood).At(2.5f, TableY - 1.7f).Layer("Back", 0);
    }
}
