/*
 * Builds the scene of a physics level in which a body on a jointed rope is swung by tilt and
 * released by a tap. Build lays out the gully, hangs the rope from Anchor, joins Zizo to its last
 * link and covers the play area with a tap target that switches his hinge off. The outcome is read
 * from physics layers: LevelID191Zizo treats contact with "Floor" as a landing and with "FloorB"
 * as death, so the layers given in Gully decide the result. Links find objects by path, so the
 * names given to AddChild must match them. Rope, Zizo and Gully share the constants, which keeps
 * the joints and the scenery aligned.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 191, the rope over the thorns: Zizo hangs from a rope over a gully of thorns. Tilting the phone sideways
/// swings the rope; a tap lets him go. He must fly onto the grassy ledge on the right and come to rest there; the
/// thorns below, even after a bounce off the ledge, end him.
/// </summary>
internal static class Level191Content
{
    public const int Id = 191;
    public const int Links = 6;
    /// <summary>
    /// ForceRatio is the push on the rope's tip at full tilt: LevelID191Rope clamps the tilt to
    /// -1..1, so half tilt gives 7.
    /// </summary>
    public const float LinkLength = 0.45f, ThornsY = -3.9f, LedgeTop = -1.3f, LedgeLeft = 1.3f, ForceRatio = 14f;
    public static readonly Vector2 Anchor = new(-0.9f, 3.4f);

    private const string At = "Level_id191/World/";

    public static void Build(SceneKit k)
    {
        // The first name of each pair is the one the level's scripts play, such as
        // PlaySEInList("Release"), so both must change together.
        var root = LevelFrame.Story(k, Id, P.Hex(0xE89A6A), P.Hex(0xF4D8B0), ("Dead", "Strike"), ("Release", "Swing"))
            .With<GyroController>();
        var world = root.AddChild("World");
        Gully(world);
        Rope(world);
        Zizo(world);
        // The trigger box catches taps without blocking the flight. The linked hinge is the one on
        // Zizo's own body, so releasing it leaves the rope whole.
        world.AddChild("Release").Collider(ColliderShape.Box(9f, 14f, trigger: true))
            .With<LevelID191Release>(r => r.FixedOrder = true)
            .Link<LevelID191Release, HingeJoint2D>(At + "Zizo", (r, h) => r.hands = h);

        var done = root.AddChild("CompleteScene").Inactive();
        // The gully is built a second time for the closing picture. It stays inactive during play,
        // so its copies of the floor and thorn colliders take no part.
        Gully(done);
        var cheer = done.AddChild("ZizoCheer").At(2.3f, LedgeTop).Scale(0.65f);
        StoryLevelKit.Member<CharacterBase>(cheer, "Zizo", 30);
        LevelsContent.HoldPose(cheer.SceneObject, "Win");

        root.AddChild("ScrollTarget");
        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade", Color.White);
        root.With<LevelID191Controller>(c => { c.fadeTime = 0.8f; c.fade = fade; })
            .Link<LevelID191Controller>("World", (c, w) => c.world = w)
            .Link<LevelID191Controller>("CompleteScene", (c, s) => c.completeScene = s)
            .Link<LevelID191Controller, TouchScrollController>("/", (c, s) => c.scrollController = s)
            .Link<LevelID191Controller, PinchZoomController>("/", (c, z) => c.zoomController = z)
            .With<CameraScrollController>(c => { c.IsScrollHorizontal = c.IsScrollVertical = true; c.IsSetScreenSizeEveryFrame = true; })
            .Link<CameraScrollController, BoxCollider2D>(At + "ScrollBounds", (c, b) => c.scrollBounds = b)
            .With<TouchScrollController>()
            .Link<TouchScrollController, CameraScrollController>("/", (t, c) => t.cameraScrollController = c)
            .Link<TouchScrollController>("ScrollTarget", (t, s) => t.scrollTarget = s.Transform)
            .With<PinchZoomController>(z => { z.orthoSizeRange = new Vector2(4f, 9f); z.orthoScaleFactor = 8f; z.IsZoomInOnly = true; })
            .Link<PinchZoomController, BoxCollider2D>(At + "ScrollBounds", (z, b) => z.maxBounds = b);
    }

    private static void Rope(ObjectBuilder world)
    {
        var rope = world.AddChild("Rope");
        rope.AddChild("Line").With<LineRenderer>(l => { l.StartWidth = l.EndWidth = 0.1f; l.StartColor = l.EndColor = P.Hex(0xC9A66B); l.SortingOrder = 6; l.SortingLayerName = "Back"; });
        for (int i = 0; i < Links; i++)
        {
            // Each link hangs half a length below its upper joint: link 0 is centred at 3.4 -
            // 0.225 = 3.175 and link 5 at 0.925. The hinge anchor, half a length up, falls on the
            // lower end of the link above.
            var link = rope.AddChild("Link" + i).At(Anchor.X, Anchor.Y - (i + 0.5f) * LinkLength)
                .With<Rigidbody2D>(rb => { rb.Mass = 0.2f; rb.Drag = 0.05f; })
                .Collider(ColliderShape.Box(0.1f, LinkLength, trigger: true))
                .With<HingeJoint2D>(h => h.Anchor = new Vector2(0, LinkLength / 2));
            // Link 0 gets no connected body, so its hinge holds it to a fixed point in the world,
            // which is Anchor.
            if (i > 0) link.Link<HingeJoint2D, Rigidbody2D>(At + "Rope/Link" + (i - 1), (h, above) => h.ConnectedBody = above);
        }
        rope.With<LevelID191Rope>(r => r.forceRatio = ForceRatio)
            .Link<LevelID191Rope, LineRenderer>("./Line", (r, l) => r.lineRenderer = l)
            .Link<LevelID191Rope, GyroController>("/", (r, g) => r.gyro = g);
    }

    private static void Zizo(ObjectBuilder world)
    {
        // The rope ends at 3.4 - 6 * 0.45 = 0.7. The body sits 0.8 lower, at -0.1, and its hinge
        // anchor 0.8 up meets the rope's end exactly; change both together.
        float top = Anchor.Y - Links * LinkLength;
        var body = world.AddChild("Zizo").At(Anchor.X, top - 0.8f)
            .With<Rigidbody2D>(rb => { rb.Mass = 1f; rb.Drag = 0.05f; rb.FreezeRotation = true; })
            .Collider(ColliderShape.Box(0.7f, 1.4f).At(0, 0.25f))
            .With<HingeJoint2D>(h => h.Anchor = new Vector2(0, 0.8f))
            .Link<HingeJoint2D, Rigidbody2D>(At + "Rope/Link" + (Links - 1), (h, above) => h.ConnectedBody = above);
        // The box reaches down to 0.25 - 0.7 = -0.45, so the figure's origin lies on its lower
        // edge.
        var figure = body.AddChild("Figure").At(0, -0.45f).Scale(0.6f);
        figure.Character("Zizo", 30).Then((go, _) => go.GetComponent<CharacterRig>()!.Apply(StoryLevelKit.Carry));
        body.With<LevelID191Zizo>()
            .Then((go, _) =>
            {
                var z = go.GetComponent<LevelID191Zizo>()!;
                z.rb = go.GetComponent<Rigidbody2D>();
                // Only the figure dissolves; the body above it carries LevelID191Zizo, whose
                // sequence still has to wait and reload the level.
                z.dead = LevelsContent.Dissolvable(go.Transform.Find("Figure")!.SceneObject);
            })
            .Link<LevelID191Zizo, LevelID191Controller>("/", (z, c) => z.controller = c);
    }

    /// <summary>The gully: sunset cliffs, the beam the rope hangs from, the thorns along the bottom and the grassy
    /// ledge on the right (with a wall behind it).</summary>
    private static void Gully(ObjectBuilder parent)
    {
        parent.AddChild("FarCliff").Sprite(ArtLibrary.Sprite("Mountain")).Color(P.Hex(0xC88A6A)).At(-1.5f, -0.5f).Scale(1.6f).Layer("Bg", 1);
        parent.AddChild("Beam").Quad(3.2f, 0.3f).Color(P.DarkWood).At(Anchor.X - 1.2f, Anchor.Y + 0.1f).Layer("Back", 5);
        parent.AddChild("BeamPeg").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x5A3A22)).At(Anchor.X, Anchor.Y).Scale(0.25f).Layer("Back", 7);
        parent.AddChild("Gully").Quad(9f, 3f).Color(P.Hex(0x5A3A3A)).At(0, ThornsY - 1.2f).Layer("Bg", 3);
        // The deadly strip runs from x -5.9 to 3.1 and from y -4.3 to -3.7. The thorn pictures
        // added next have no collider.
        parent.AddChild("Thorns").At(-1.4f, ThornsY).PhysicsLayer("FloorB").Collider(ColliderShape.Box(9f, 0.6f).At(0, -0.1f));
        for (int i = 0; i < 11; i++)
            parent.AddChild("Thorn" + i).Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Hex(0x4A2A4A)).At(-3.6f + 0.5f * i, ThornsY + 0.15f).Scale(0.35f, 0.5f).Layer("Back", 8);
        // The ledge is 2.7 wide and 4.1 high, reaching from -1.3 down to -5.4, below the thorns.
        // Its centre is worked out from the left and top edges, so moving LedgeLeft or LedgeTop
        // keeps the right edge at 4.
        float ledgeW = 4.0f - LedgeLeft, ledgeH = LedgeTop - (ThornsY - 1.5f);
        parent.AddChild("Ledge").At(LedgeLeft + ledgeW / 2f, LedgeTop - ledgeH / 2f).PhysicsLayer("Floor").Collider(ColliderShape.Box(ledgeW, ledgeH))
            .Child("Rock", b => b.Quad(ledgeW, ledgeH).Color(P.Hex(0x8A6A4A)).Layer("Back", 9))
            .Child("Grass", b => b.Quad(ledgeW, 0.2f).Color(P.Grass).At(0, ledgeH / 2f - 0.1f).Layer("Back", 10));
        // The wall's face is at 3.8, inside the ledge's right edge at 4, so there is no gap to
        // fall through. It is "Floor" too, so touching it also starts the landing check.
        parent.AddChild("Wall").At(4.3f, 0).PhysicsLayer("Floor").Collider(ColliderShape.Box(1f, 14f));
        parent.AddChild("ScrollBounds").Collider(ColliderShape.Box(7.4f, 13.2f, trigger: true));
    }
}
