/*
 * Builds the scene of level 168: a gallery, a looping line of mages, Zizo on the floor below, and
 * hidden templates for the later stages. The controller is added before the mages so that the loop
 * can link each one into its list, while each mage links back to it by path. All mages share the
 * same start and target markers and the same speed, which keeps the line evenly spaced. Links are
 * text paths under Level_id168, so renaming an object means changing its paths too.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 168, the devil mages' procession along the castle gallery: a line of robed mages marches past, over and over.
/// One grabbed and shaken hard enough loses his robe and runs off in his shorts; the robe on Zizo disguises him, and
/// dropped into the gap in the line he marches in with them.
/// </summary>
internal static class Level168Content
{
    public const int Id = 168;
    /// <summary>
    /// The loop from StartX to TargetX is 9.6 long, exactly Mages times Spacing, so the distance
    /// from the last mage to the first across the jump is also 2.4. Changing one of these numbers
    /// alone makes the line uneven. At speed 0.8 a round takes 12 seconds.
    /// </summary>
    public const float LineY = 0.4f, GroundY = -3.3f, StartX = -4.8f, TargetX = 4.8f, Spacing = 2.4f, Speed = 0.8f;
    public const int Mages = 4;
    public static readonly Vector2 ZizoAt = new(-2.3f, GroundY), EscapeAt = new(0f, LineY);

    private const string At = "Level_id168/World/";

    public static void Build(SceneKit k)
    {
        // Footstep is looped by the controller for the march; RemoveCloth is played when a mage
        // flees.
        var root = LevelFrame.Story(k, Id, P.Hex(0x2B2440), P.Hex(0x4A3A5A), ("Footstep", "FootStepFastx3"), ("RemoveCloth", "Surprise"));
        var world = root.AddChild("World");
        Gallery(world);
        world.AddChild("MoveStart").At(StartX, LineY);
        world.AddChild("MoveTarget").At(TargetX, LineY);
        world.AddChild("DetectPos").At(-2.0f, LineY);
        var controller = root.AddChild("Controller").With<LevelID168Controller>()
            .Link<LevelID168Controller>(At + "Escapee", (c, o) => c.devilMageSurprise = o)
            .Link<LevelID168Controller, LevelID168Zizo>(At + "Zizo", (c, z) => c.zizo = z);
        for (int i = 0; i < Mages; i++)
        {
            string name = "Mage" + i;
            // The mages start at x -4.2, -1.8, 0.6 and 3.0, all inside the loop.
            Mage(world, name, StartX + 0.6f + i * Spacing);
            controller.Link<LevelID168Controller, LevelID168DevilMage>(At + name, (c, m) => c.mages.Add(m));
        }
        // An inactive template: the controller copies it for each escape and destroys the copy
        // after the run, so more than one mage can lose his robe. It appears at EscapeAt, wherever
        // the mage was shaken.
        var escapee = world.AddChild("Escapee").At(EscapeAt.X, EscapeAt.Y).Inactive();
        StoryLevelKit.Member<CharacterBase>(escapee.AddChild("Figure").Scale(0.6f), "DevilMageBare", 60);
        Zizo(world);
        CoinClips.HiddenCoin(root, Id, 1.9f, 2.7f);
    }

    private static void Mage(ObjectBuilder world, string name, float x)
    {
        // Each mage links to the same coin, so whichever loses his robe first reveals it.
        var mage = world.AddChild(name).At(x, LineY).Collider(ColliderShape.Box(1.0f, 1.7f, trigger: true).At(0, 0.85f))
            .With<LevelID168DevilMage>(m => { m.speed = Speed; m.targetShakeCount = 8; m.FixedOrder = true; })
            .Link<LevelID168DevilMage, LevelID168Controller>("Level_id168/Controller", (m, c) => m.controller = c)
            .Link<LevelID168DevilMage>(At + "MoveStart", (m, o) => m.moveStart = o.Transform)
            .Link<LevelID168DevilMage>(At + "MoveTarget", (m, o) => m.moveTarget = o.Transform)
            .Link<LevelID168DevilMage>("./Body", (m, o) => m.body = o)
            .Link<LevelID168DevilMage>("./Robe", (m, o) => m.cloth = o)
            .Link<LevelID168DevilMage, CharacterBase>("./Body", (m, c) => m.chara = c)
            .Link<LevelID168DevilMage, ZenthicCoin>("Level_id168/Coin", (m, c) => m.coin = c);
        // Body and Robe are siblings, so the body can be hidden and the robe shown while the
        // object with the collider and the drag stays active under the finger.
        var body = mage.AddChild("Body").Scale(0.6f);
        StoryLevelKit.Member<CharacterBase>(body, "DevilMage", 20);
        // The mage's class only moves him, so the walk is started here.
        body.Then((go, _) => go.GetComponent<SimpleAnimationController>()?.PlayAnimSimple("Walk"));
        mage.AddChild("Robe").Sprite(ArtLibrary.Sprite("Clothes")).At(0, 0.8f).Scale(0.9f).Color(P.Hex(0x8A5AC8)).Layer("Front", 80).Inactive();
    }

    private static void Zizo(ObjectBuilder world)
    {
        // This collider is what a mage's robe must overlap on release to count as given to Zizo.
        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(1.0f, 1.7f, trigger: true).At(0, 0.85f))
            .With<LevelID168Zizo>(z => { z.IsBackToPosition = true; z.FixedOrder = true; })
            .Link<LevelID168Zizo, Zizo>("./Figure", (z, f) => z.zizo = f)
            .Link<LevelID168Zizo>("./Mage", (z, o) => z.mageZizo = o)
            .Link<LevelID168Zizo, SimpleAnimationController>("./Mage", (z, a) => z.mageZizoAnim = a)
            .Link<LevelID168Zizo, LevelID168Controller>("Level_id168/Controller", (z, c) => z.controller = c)
            .Link<LevelID168Zizo>(At + "DetectPos", (z, o) => z.detectPos = o.Transform);
        StoryLevelKit.Member<Zizo>(zizo.AddChild("Figure").Scale(0.6f), "Zizo", 40);
        LevelsContent.CastMember(zizo.AddChild("Mage").Scale(0.6f), "DevilMage", 40);
        // The disguise starts hidden, with the plain figure showing. The lookup is by name, so
        // renaming the Mage child breaks it.
        zizo.Then((go, _) => go.Transform.Find("Mage")!.SceneObject.SetActive(false));
    }

    /// <summary>The gallery: the walkway the procession crosses, arched windows, the floor below where Zizo waits.</summary>
    private static void Gallery(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 12f).Color(P.Hex(0x4A4560)).At(0, 1.5f).Layer("Bg", 1);
        for (int i = 0; i < 3; i++)
            world.AddChild("Window" + i).Sprite(ArtLibrary.Sprite("RoundBox")).At(-2.4f + i * 2.4f, LineY + 2.4f).Scale(0.7f, 1.1f).Color(P.Hex(0x9CB4D4)).Layer("Bg", 2);
        // Its top edge is at LineY, where the mages' feet are.
        world.AddChild("Walkway").Quad(9f, 0.4f).Color(P.DarkStone).At(0, LineY - 0.2f).Layer("Bg", 3);
        world.AddChild("Rail").Quad(9f, 0.08f).Color(P.Hex(0x3A3650)).At(0, LineY - 0.02f).Layer("Bg", 4);
        for (int i = 0; i < 2; i++)
            world.AddChild("Torch" + i).Sprite(ArtLibrary.Sprite("Torch")).At(i == 0 ? -1.2f : 1.2f, -1.4f).Scale(0.5f).Layer("Bg", 4);
        // Centred half its height below GroundY, so its top is the line Zizo stands on. It has no
        // collider; it is only a picture.
        world.AddChild("Floor").Quad(9f, 3.4f).Color(P.DarkStone).At(0, GroundY - 1.7f).Layer("Bg", 5);
        world.AddChild("FloorEdge").Quad(9f, 0.1f).Color(P.Hex(0x3A3650)).At(0, GroundY).Layer("Bg", 6);
    }
}
