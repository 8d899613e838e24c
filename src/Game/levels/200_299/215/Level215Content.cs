/*
 * Builds the castle gate scene for level 215 and wires the components that play it. Build lays out
 * two children under one root: World, with the shut gate and the waiting pair, and the inactive
 * CompleteScene, with the same wall, no wings and the pair cheering. Wing gives each half of the
 * gate a LevelID215Door, linked to the other half and to the root's CompleteImageLevel, which the
 * doors call once the gate springs open. Links go by object name, so a renamed object needs its
 * path strings changed too.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 215, the castle gate: Zizo and Zave stand before a gate of two heavy wings. Neither wing moves alone: they
/// slide only while two fingers, one on each wing, swipe them the same way at once, outwards (or both upwards) to
/// open. Narrowed far enough, the wings spring open and the pair walk into the courtyard.
/// </summary>
internal static class Level215Content
{
    public const int Id = 215;
    /// <summary>
    /// ScaleRatio is the closed fraction lost per unit of swipe: from shut (1), about 1.6 units
    /// bring a wing to 1 - 1.6 * 0.5 = 0.2, the door's default detectScale.
    /// </summary>
    public const float GroundY = -3.2f, GateHeight = 3.8f, WingWidth = 1.5f, ScaleRatio = 0.5f;
    /// <summary>
    /// -3.2 + 3.8 / 2 = -1.3, the height on which wings and courtyard are centred, so both stand on
    /// the ground line.
    /// </summary>
    public const float GateMidY = GroundY + GateHeight / 2f;

    private const string At = "Level_id215/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x8EB4DA), P.Hex(0xDCE6EE));
        var world = root.AddChild("World");
        Wall(world, open: false);
        Wing(world, "LeftWing", left: true);
        Wing(world, "RightWing", left: false);

        var zizo = world.AddChild("Zizo").At(-2.6f, GroundY).Scale(0.7f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 40);
        var zave = world.AddChild("Zave").At(2.6f, GroundY).Scale(0.7f).Mirror();
        StoryLevelKit.Member<CharacterBase>(zave, "Zave", 40);

        // Hidden until the ending; no wings are added here, so the gateway stands open.
        var done = root.AddChild("CompleteScene").Inactive();
        Wall(done, open: true);
        var zc = done.AddChild("ZizoCheer").At(-0.6f, GroundY + 0.2f).Scale(0.7f);
        StoryLevelKit.Member<CharacterBase>(zc, "Zizo", 40);
        LevelsContent.HoldPose(zc.SceneObject, "Win");
        var vc = done.AddChild("ZaveCheer").At(0.7f, GroundY + 0.2f).Scale(0.7f).Mirror();
        StoryLevelKit.Member<CharacterBase>(vc, "Zave", 40);
        LevelsContent.HoldPose(vc.SceneObject, "Joy");

        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade", Color.White);
        root.With<CompleteImageLevel>(c => { c.fadeTime = 0.8f; c.fade = fade; })
            .Link<CompleteImageLevel>("World", (c, w) => c.world = w)
            .Link<CompleteImageLevel>("CompleteScene", (c, s) => c.completeScene = s);
    }

    /// <summary>A wing hinged at its outer edge: its planks scale towards the hinge, its iron edge slides with them.
    /// The touch box covers the wing shut, so a finger finds it however far it has opened.</summary>
    private static void Wing(ObjectBuilder world, string name, bool left)
    {
        // Points from the hinge to the middle of the gate, so one set of offsets, multiplied by
        // it, serves both wings.
        float side = left ? 1f : -1f;
        var wing = world.AddChild(name).At(-side * WingWidth, GateMidY)
            .Collider(ColliderShape.Box(WingWidth, GateHeight).At(side * WingWidth / 2f, 0))
            .With<LevelID215Door>(d =>
            {
                d.FixedOrder = true;
                // Exactly one wing may have this set: its LateUpdate moves both, and it also flips
                // the sign of X so that outwards counts as opening.
                d.IsLeftGate = left;
                d.scaleRatio = ScaleRatio;
                // Open first, then shut: at closed fraction 0.2 the left edge stands at 0.08 + 0.2
                // * 1.42 = 0.364 from its hinge.
                d.thicknessXRange = new Vector2(side * 0.08f, side * WingWidth);
            })
            .Link<LevelID215Door>("./Planks", (d, g) => d.gate = g.Transform)
            .Link<LevelID215Door>("./Edge", (d, e) => d.thickness = e.Transform)
            .Link<LevelID215Door, LevelID215Door>(At + (left ? "RightWing" : "LeftWing"), (d, other) => d.Another = other)
            .Link<LevelID215Door, CompleteImageLevel>("/", (d, c) => d.completeImageLevel = c);
        // Only this child is scaled, about the hinge at its origin; the collider on the wing and
        // the edge beside it keep their size.
        var planks = wing.AddChild("Planks");
        planks.AddChild("Wood").Quad(WingWidth, GateHeight).Color(P.Hex(0x8A5A34)).At(side * WingWidth / 2f, 0).Layer("Back", 10);
        for (int i = 1; i < 4; i++)
            planks.AddChild("Seam" + i).Quad(0.05f, GateHeight).Color(P.Hex(0x5E3A20)).At(side * WingWidth * i / 4f, 0).Layer("Back", 11);
        foreach (var y in new[] { -1.2f, 1.2f })
            planks.AddChild("Band" + y).Quad(WingWidth, 0.2f).Color(P.Hex(0x4A4A52)).At(side * WingWidth / 2f, y).Layer("Back", 12);
        var edge = wing.AddChild("Edge").At(side * WingWidth, 0);
        // Set back by half its width, so its outer side ends at x = 0 when shut and the two irons
        // meet without overlapping.
        edge.AddChild("Iron").Quad(0.16f, GateHeight).Color(P.Hex(0x3A3A42)).At(-side * 0.08f, 0).Layer("Back", 13);
        edge.AddChild("Ring").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Gold).At(-side * 0.3f, -0.1f).Scale(0.22f).Layer("Back", 14);
    }

    /// <summary>The castle wall with its gate arch; through the gateway the sunny courtyard, seen once the wings part.</summary>
    private static void Wall(ObjectBuilder parent, bool open)
    {
        parent.AddChild("Ground").Quad(9f, 4f).Color(P.Hex(0x7A9A5A)).At(0, GroundY - 2f).Layer("Bg", 1);
        parent.AddChild("Road").Quad(2.6f, 4f).Color(P.Hex(0xC8AE82)).At(0, GroundY - 2f).Layer("Bg", 2);
        parent.AddChild("Stone").Quad(9f, 6.4f).Color(P.Hex(0x9A9284)).At(0, GroundY + 3.2f).Layer("Bg", 3);
        // Seven courses run from y = -2.3 to 3.1; an eighth, at 4.0, would lie above the stone,
        // which ends at 3.2.
        for (int i = 0; i < 7; i++)
            parent.AddChild("Course" + i).Quad(9f, 0.06f).Color(P.Hex(0x7A7264)).At(0, GroundY + 0.9f * (i + 1)).Layer("Bg", 4);
        for (int i = 0; i < 5; i++)
            parent.AddChild("Merlon" + i).Quad(1.0f, 0.7f).Color(P.Hex(0x9A9284)).At(-3.2f + 1.6f * i, GroundY + 6.75f).Layer("Bg", 3);
        // Shows 0.3 at each side of the opening and 0.4 above it, with its foot level with the
        // ground.
        parent.AddChild("ArchRim").Quad(2f * WingWidth + 0.6f, GateHeight + 0.4f).Color(P.Hex(0x5A544A)).At(0, GateMidY + 0.2f).Layer("Bg", 5);
        parent.AddChild("Keystone").Quad(0.7f, 0.5f).Color(P.Hex(0x7A7264)).At(0, GroundY + GateHeight + 0.3f).Layer("Bg", 6);
        var inside = parent.AddChild("Courtyard").At(0, GateMidY);
        inside.AddChild("Sky").Quad(2f * WingWidth, GateHeight).Color(P.Hex(0xF4E6B0)).Layer("Back", 2);
        inside.AddChild("Lawn").Quad(2f * WingWidth, 1.2f).Color(P.Grass).At(0, -GateHeight / 2f + 0.6f).Layer("Back", 3);
        inside.AddChild("Tree").Sprite(ArtLibrary.Sprite("Tree")).At(0.6f, -GateHeight / 2f + 0.9f).Scale(0.7f).Layer("Back", 4);
        inside.AddChild("Fountain").Sprite(ArtLibrary.Sprite("Water")).At(-0.7f, -GateHeight / 2f + 0.9f).Scale(0.5f).Layer("Back", 4);
        parent.AddChild("TorchL").Sprite(ArtLibrary.Sprite("Torch")).At(-2.3f, GateMidY + 0.6f).Scale(0.5f).Layer("Bg", 6);
        parent.AddChild("TorchR").Sprite(ArtLibrary.Sprite("Torch")).At(2.3f, GateMidY + 0.6f).Scale(0.5f).Layer("Bg", 6);
        if (open)
            parent.AddChild("Banner").Sprite(ArtLibrary.Sprite("Flag")).At(0, GroundY + GateHeight + 0.9f).Scale(0.6f).Layer("Bg", 6);
    }
}
