using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 251, the frozen seal: in a snowy ruin a chest sits bound in ice, and only its seal melts the ice. The seal
/// glows on the left slab of ice until the player touches the screen; then, three times, three parts are offered,
/// and the one picked is cut into the right slab. The same seal opens the chest while Zave and frog Zizo look on;
/// another one, and the ice holds fast and the ruin starts over.
/// </summary>
internal static class Level251Content
{
    public const int Id = 251;
    public const float GameY = 1.2f;

    public static readonly MergeSymbolBoard.Stage Stage = new(Size: 1.9f, Apart: 3.8f, ChoiceY: -2.55f, ChoiceGap: 2.1f, ChoiceSize: 1.5f, FinalScale: 1.12f);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x8EA8C8), P.Hex(0xD8E4F0),
            ("ShowSymbol", "Shining"), ("StartGame", "SwitchOn"), ("Select", "Select2"), ("FinalAnswer", "Freezing"), ("OpenChest", "Unlock"));
        var world = root.AddChild("World");
        Ruin(world);
        for (int t = 0; t < 2; t++)
        {
            float x = t == 0 ? -Stage.Apart / 2f : Stage.Apart / 2f;
            world.AddChild("Slab" + t).Sprite(ArtLibrary.Sprite("RoundBox")).At(x, GameY).Scale(2.5f / 1.12f, 2.7f / 1.12f).Color(P.Hex(0xA8D0E8)).Layer("Back", 2);
            world.AddChild("SlabShine" + t).Sprite(ArtLibrary.Sprite("RoundBox")).At(x - 0.7f, GameY + 0.9f).Rotate(35f).Scale(0.12f, 0.6f).Color(new Color(1, 1, 1, 0.6f)).Layer("Back", 3);
        }
        var game = MergeSymbolBoard.Build(world, Stage).At(0, GameY);
        world.AddChild("Chest").At(0, -4.6f).Child("Box", b => b.Sprite(ArtLibrary.Sprite("Chest")).Scale(0.85f).Layer("Back", 5))
            .Child("Ice", b => b.Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.5f, 1.2f).Color(new Color(0.75f, 0.9f, 1f, 0.55f)).Layer("Back", 6));
        world.AddChild("ChestOpen").Sprite(ArtLibrary.Sprite("ChestOpen")).At(0, -4.6f).Scale(0.85f).Layer("Back", 5).Inactive();
        game.Link<MergeSymbolGame>("Chest", (g, c) => g.chest = c).Link<MergeSymbolGame>("ChestOpen", (g, c) => g.chestOpen = c);
        // Zave and frog Zizo stand on the floor above the hint and skip buttons.
        StoryLevelKit.Member<ZaveCore>(world.AddChild("Zave").At(-2.15f, -4.6f).Scale(0.58f), "Zave", 30);
        Frog(world, 2.1f, -4.6f, 0.6f);

        var done = root.AddChild("CompleteScene").Inactive();
        Ruin(done);
        done.AddChild("Treasure").Sprite(ArtLibrary.Sprite("ChestOpen")).At(0, -1.9f).Scale(1.5f).Layer("Back", 5);
        for (int i = 0; i < 3; i++)
            done.AddChild("Gem" + i).Sprite(ArtLibrary.Sprite("Gem")).At(-0.6f + 0.6f * i, 0.5f + (i == 1 ? 0.4f : 0f)).Scale(0.5f).Layer("Back", 6);
        var zave = done.AddChild("ZaveCheer").At(-2.0f, -2.0f).Scale(0.8f);
        LevelsContent.CastMember(zave, "Zave", 30);
        LevelsContent.HoldPose(zave.SceneObject, "Joy");
        Frog(done, 2.0f, -2.0f, 0.9f);

        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade", Color.White);
        root.With<CompleteImageLevel>(c =>
            {
                c.fadeTime = 0.8f;
                c.fade = fade;
            })
            .Link<CompleteImageLevel>("World", (c, w) => c.world = w)
            .Link<CompleteImageLevel>("CompleteScene", (c, s) => c.completeScene = s);
        game.Link<MergeSymbolGame, CompleteImageLevel>("/", (g, c) => g.completeImageLevel = c);
        root.AddChild("Controller").With<LevelID251Controller>()
            .Link<LevelID251Controller, MergeSymbolGame>("Level_id251/World/Game", (c, g) => c.mergeSymbolGame = g);
    }

    /// <summary>Zizo, still a frog, sitting in the snow.</summary>
    private static void Frog(ObjectBuilder parent, float x, float y, float scale)
    {
        parent.AddChild("Frog").At(x, y).Child("Body", b => b.Sprite(ArtLibrary.Sprite(LogicBoardArt.Frog)).At(0, 0.45f * scale / 0.75f).Scale(scale).Mirror().Layer("Back", 8));
    }

    /// <summary>The snowy ruin: a cracked stone wall, two pillars with snow drifted at their feet, and the snowy floor.</summary>
    private static void Ruin(ObjectBuilder parent)
    {
        parent.AddChild("Wall").Quad(9f, 6.5f).Color(P.Hex(0x8C94A4)).At(0, 1.4f).Layer("Bg", 1);
        for (int i = 0; i < 4; i++)
            parent.AddChild("Crack" + i).Quad(0.06f, 0.7f).Color(P.Hex(0x737B8C)).At(-2.4f + 1.6f * i, -0.6f + 0.5f * (i % 2)).Rotate(20f - 15f * i).Layer("Bg", 2);
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? -3.5f : 3.5f;
            parent.AddChild("Pillar" + i).Quad(0.8f, 6.8f).Color(P.Hex(0x6E7686)).At(x, 1.55f).Layer("Bg", 2);
            parent.AddChild("PillarSnow" + i).Sprite(ArtLibrary.Sprite("Circle")).At(x, -1.75f).Scale(0.55f, 0.14f).Color(P.Hex(0xF2F6FA)).Layer("Bg", 3);
        }
        parent.AddChild("Floor").Quad(9f, 5f).Color(P.Hex(0xE6EEF6)).At(0, -4.3f).Layer("Bg", 1);
        parent.AddChild("FloorEdge").Quad(9f, 0.16f).Color(P.Hex(0xB8C6D6)).At(0, -1.85f).Layer("Bg", 2);
    }
}
