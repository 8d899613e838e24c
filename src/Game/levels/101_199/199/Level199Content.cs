using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 199, the three-part seal: the temple's chest answers only to its seal. The seal glows on the left tablet
/// until the player touches the screen; then, three times, three parts are offered, an outline, a stroke and a
/// heart, and the one picked is carved on the right tablet. The same seal opens the chest; another one, and the
/// temple sends Zizo back to start again.
/// </summary>
internal static class Level199Content
{
    public const int Id = 199;
    public const float GameY = 1.3f;

    public static readonly MergeSymbolBoard.Stage Stage = new(Size: 2.0f, Apart: 3.9f, ChoiceY: -2.75f, ChoiceGap: 2.2f, ChoiceSize: 1.55f, FinalScale: 1.12f);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x3B2F25), P.Hex(0x5A4634),
            ("ShowSymbol", "Shining"), ("StartGame", "SwitchOn"), ("Select", "Select2"), ("FinalAnswer", "Solving2"), ("OpenChest", "PickItem"));
        var world = root.AddChild("World");
        Temple(world);
        for (int t = 0; t < 2; t++)
            world.AddChild("Tablet" + t).Sprite(ArtLibrary.Sprite("RoundBox")).At(t == 0 ? -1.95f : 1.95f, GameY).Scale(2.6f / 1.12f, 2.8f / 1.12f).Color(P.Hex(0x6B5A48)).Layer("Back", 2);
        var game = MergeSymbolBoard.Build(world, Stage).At(0, GameY);
        world.AddChild("Chest").Sprite(ArtLibrary.Sprite("Chest")).At(0, -4.45f).Scale(0.9f).Layer("Back", 5);
        world.AddChild("ChestOpen").Sprite(ArtLibrary.Sprite("ChestOpen")).At(0, -4.45f).Scale(0.9f).Layer("Back", 5).Inactive();
        game.Link<MergeSymbolGame>("Chest", (g, c) => g.chest = c).Link<MergeSymbolGame>("ChestOpen", (g, c) => g.chestOpen = c);
        // The two stand on the floor above the hint and skip buttons.
        StoryLevelKit.Member<CharacterBase>(world.AddChild("Zizo").At(-2.1f, -4.5f).Scale(0.6f), "Zizo", 30);
        StoryLevelKit.Member<CharacterBase>(world.AddChild("Zave").At(2.1f, -4.5f).Scale(0.6f).Mirror(), "Zave", 30);

        var done = root.AddChild("CompleteScene").Inactive();
        Temple(done);
        done.AddChild("Treasure").Sprite(ArtLibrary.Sprite("ChestOpen")).At(0, -1.9f).Scale(1.5f).Layer("Back", 5);
        for (int i = 0; i < 3; i++)
            done.AddChild("Gem" + i).Sprite(ArtLibrary.Sprite("Gem")).At(-0.6f + 0.6f * i, 0.5f + (i == 1 ? 0.4f : 0f)).Scale(0.5f).Layer("Back", 6);
        var zizo = done.AddChild("ZizoCheer").At(-2.0f, -2.0f).Scale(0.8f);
        LevelsContent.CastMember(zizo, "Zizo", 30);
        LevelsContent.HoldPose(zizo.SceneObject, "Win");
        var zave = done.AddChild("ZaveCheer").At(2.0f, -2.0f).Scale(0.8f).Mirror();
        LevelsContent.CastMember(zave, "Zave", 30);
        LevelsContent.HoldPose(zave.SceneObject, "Joy");

        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade", Color.White);
        root.With<CompleteImageLevel>(c =>
            {
                c.fadeTime = 0.8f;
                c.fade = fade;
            })
            .Link<CompleteImageLevel>("World", (c, w) => c.world = w)
            .Link<CompleteImageLevel>("CompleteScene", (c, s) => c.completeScene = s);
        game.Link<MergeSymbolGame, CompleteImageLevel>("/", (g, c) => g.completeImageLevel = c);
    }

    /// <summary>The temple's hall: sandstone wall and pillars over a paved floor.</summary>
    private static void Temple(ObjectBuilder parent)
    {
        parent.AddChild("Wall").Quad(9f, 9f).Color(P.Hex(0x9C7F5E)).At(0, 2.6f).Layer("Bg", 1);
        for (int i = 0; i < 2; i++)
            parent.AddChild("Pillar" + i).Quad(0.7f, 9f).Color(P.Hex(0x86694C)).At(i == 0 ? -3.6f : 3.6f, 2.6f).Layer("Bg", 2);
        parent.AddChild("Floor").Quad(9f, 5f).Color(P.Hex(0x7A6450)).At(0, -4.5f).Layer("Bg", 1);
        parent.AddChild("FloorEdge").Quad(9f, 0.16f).Color(P.Hex(0x5E4A38)).At(0, -2.0f).Layer("Bg", 2);
    }
}
