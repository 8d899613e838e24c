using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 217, the morning camp: Zizo wants his chest, Zave her potion and Pepe his apple. Draw a line from each of
/// them to his own thing; lines must never touch each other, nor anyone else's friend or thing. Zave's potion lies
/// right across the way Zizo would walk to his chest, so his line has to go round it, between it and Pepe's.
/// </summary>
internal static class Level217Content
{
    public const int Id = 217;
    public const float FeetY = -4.05f;

    /// <summary>The pairs; a start area is measured in its cast member's own (scaled) units, from the feet.</summary>
    public static readonly DrawingBoardKit.Stage Stage = new(new DrawingBoardKit.Pair[]
    {
        new("Zizo", new(-2.3f, FeetY), new(1.6f, 2.4f), new(2.45f, 2.2f), new(0.9f, 1.2f), P.Blue, "Solved", 1.2f),
        new("Zave", new(2.3f, FeetY), new(1.6f, 2.4f), new(-0.9f, -0.6f), new(0.9f, 1.0f), P.Violet, "Solved", 1.2f),
        new("Pepe", new(-2.45f, 1.35f), new(1.7f, 2.3f), new(0.5f, 1.9f), new(0.9f, 1.0f), P.Leaf, "Solved", 1.15f),
    });

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x9FC6E8), P.Hex(0xF4D9A8));
        Meadow(root);
        var built = DrawingBoardKit.Build(root, Stage);
        LevelsContent.CastMember(built.Starts[0].Scale(0.62f), "Zizo", 30).With<CharacterBase>();
        LevelsContent.CastMember(built.Starts[1].Scale(0.62f), "Zave", 30).With<CharacterBase>();
        LevelsContent.CastMember(built.Starts[2].Scale(0.56f), "Pepe", 30).With<CharacterBase>();
        // The chest and the potion stand on their feet: drawn down by half their height, each picture lies in the
        // middle of its goal's area, which is where it is reached, and protected.
        built.Goals[0].AddChild("Chest").Sprite(ArtLibrary.Sprite("Chest")).At(0, -0.55f * 1.28f / 2f).Scale(0.55f).Layer("Back", 20);
        built.Goals[1].AddChild("Potion").Sprite(ArtLibrary.Sprite("Potion")).At(0, -0.6f * 1.28f / 2f).Scale(0.6f).Layer("Back", 20);
        built.Goals[2].AddChild("Apple").Sprite(ArtLibrary.Sprite("Apple")).Scale(0.6f).Layer("Back", 20);
    }

    /// <summary>The camp at sunrise: hills and trees far off, the campfire on the path, the trodden meadow the lines are drawn on.</summary>
    private static void Meadow(ObjectBuilder root)
    {
        root.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).At(1.4f, 3.2f).Scale(1.1f).Layer("Bg", 1);
        root.AddChild("Meadow").Quad(9f, 10f).Color(P.Grass).At(0, -1.7f).Layer("Bg", 2);
        root.AddChild("Path").Quad(9f, 1.3f).Color(P.Hex(0xC9B27A)).At(0, -4.3f).Layer("Bg", 3);
        root.AddChild("TreeLeft").Sprite(ArtLibrary.Sprite("Tree")).At(-3.2f, 3.2f).Scale(0.7f).Layer("Bg", 4);
        root.AddChild("TreeRight").Sprite(ArtLibrary.Sprite("Tree")).At(3.3f, 3.4f).Scale(0.6f).Layer("Bg", 4);
        root.AddChild("Bush").Sprite(ArtLibrary.Sprite("Bush")).At(-0.2f, 3.0f).Scale(0.6f).Layer("Bg", 4);
        root.AddChild("FireStones").Sprite(ArtLibrary.Sprite("Rock")).Color(P.DarkStone).At(0.1f, -4.25f).Scale(0.55f, 0.3f).Layer("Bg", 5);
        root.AddChild("Campfire").Sprite(ArtLibrary.Sprite("Fire")).At(0.1f, -3.95f).Scale(0.45f).Layer("Bg", 6);
    }
}
