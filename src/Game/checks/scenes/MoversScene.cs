/*
 * Puts the moving parts of the levels side by side in one scene, where each runs by itself and can
 * be watched. Build works from top to bottom of the picture: patrol and crow, then rope and
 * fishing line, then the shadow and the walker. Objects are wired by name through Link, often
 * before the named object has been made, so the links depend on names being resolved once
 * everything is placed. Renaming an object therefore means renaming it in each link too.
 */
using Morvane.Content;
using Kestrune.Engine;
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Checks;

/// <summary>
/// The "TestMovers" scene: a lizardman patrolling three waypoints, the crow circling the tree, a rope of hinged
/// links swinging its lantern, Pepe's fishing line to a bobbing float, a shadow that walks the lower path and
/// fades as Zizo (walking the other way) comes near, and Pepe's nervous sweat.
/// </summary>
internal static class MoversScene
{
    public const string Name = "TestMovers";

    public static void Register(ContentCatalog catalog) => catalog.AddKitScene(Name, Build);

    private static void Build(SceneKit k)
    {
        k.Camera(P.SkyBottom);
        // The scene makes its own input and sound managers, and the sound manager needs its effect
        // table handed to it here.
        var managers = k.Object("Managers").SceneObject;
        managers.AddComponent<InputManager>();
        managers.AddComponent<SoundManager>().SEClips = Morvane.Content.Sound.SoundContent.EffectTable();
        // The level placed here is the one to play, even after the launch left a current level behind.
        k.Object("GameController").With<GameController>(g => g.isDebugEdit = true);
        k.Object("Sky").Sprite(Sprite.Create(Art.VerticalGradient(P.SkyTop, P.SkyBottom, 4, 128), 10f)).Scale(20f, 1.05f).Layer("Bg");

        // Top: the patrol over three waypoints, the crow circling the tree.
        k.Object("UpperGround").Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 1f).At(0, 2.6f).Layer("Back");
        // Bare markers at x -2.4, -0.8 and 0.8; the middle one is raised by 0.5, so the patrol has
        // to climb and descend as well as walk.
        for (int i = 0; i < 3; i++) k.Object("Waypoint" + i).At(-2.4f + i * 1.6f, 2.85f + (i == 1 ? 0.5f : 0f));
        // Starts exactly on Waypoint0, the first target linked below, so the patrol opens without
        // a stray approach.
        var lizard = k.Object("Patrol").At(-2.4f, 2.85f).Scale(0.7f);
        LevelsContent.CastMember(lizard, "Lizardman", 10);
        LevelsContent.HoldPose(lizard.SceneObject, "Walk");
        lizard.With<PatrolCharacter>(p => p.speed = 1.2f)
            .Link<PatrolCharacter, Transform>("Waypoint0", (p, w) => p.moveTargets.Add(w))
            .Link<PatrolCharacter, Transform>("Waypoint1", (p, w) => p.moveTargets.Add(w))
            .Link<PatrolCharacter, Transform>("Waypoint2", (p, w) => p.moveTargets.Add(w));
        k.Object("Tree").Sprite(ArtLibrary.Sprite("Tree")).At(2f, 3.1f).Scale(0.8f).Order(2);
        // Placed 0.7 above TreeCrown, the centre of its circle, so it starts off the centre it has
        // to go round.
        var crow = k.Object("Circler").At(2f, 4.6f).Scale(0.5f);
        LevelsContent.CastMember(crow, "Crow", 30);
        LevelsContent.HoldPose(crow.SceneObject, "Flying");
        crow.With<RotationPatrol>(r => { r.period = 4f; r.updateRotation = false; })
            .Link<RotationPatrol, Transform>("TreeCrown", (r, c) => r.center = c);
        // An empty marker 0.8 above the tree's own position; circling the tree itself would take
        // the crow round its foot.
        k.Object("TreeCrown").At(2f, 3.9f);

        // Middle: the rope and its lantern, Pepe fishing.
        k.Object("Beam").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Wood).At(-1.6f, 1.9f).Scale(1.2f, 0.25f).Order(3);
        var rope = k.Object("Rope");
        rope.AddChild("Line").With<LineRenderer>(l => { l.StartWidth = l.EndWidth = 0.07f; l.StartColor = l.EndColor = P.Brown; l.SortingOrder = 4; });
        // The loop and the lantern both work from these two constants, so a longer rope moves the
        // lantern and its joint along with it.
        const int links = 5;
        const float len = 0.35f;
        for (int i = 0; i < links; i++)
        {
            // Each link is centred half a length below its top, so neighbours meet in height: link
            // 0 spans 1.8 to 1.45 and link 1 begins at 1.45. The sideways step of 0.18 makes the
            // rope start aslant, and so it swings once gravity acts. The colliders are triggers,
            // which keeps touching links from pushing each other apart.
            var link = rope.AddChild("Link" + i).At(-1.6f + i * 0.18f, 1.8f - (i + 0.5f) * len)
                .With<Rigidbody2D>(rb => rb.Mass = 0.2f)
                .Collider(ColliderShape.Box(0.1f, len, trigger: true))
                .With<HingeJoint2D>(h => h.Anchor = new Vector2(0, len / 2));
            // Link 0 gets no connected body, so its hinge holds to a fixed point in the world,
            // just under the beam; the others hang from the link above.
            if (i > 0) link.Link<HingeJoint2D, Rigidbody2D>("Link" + (i - 1), (h, above) => h.ConnectedBody = above);
        }
        // Hangs from the last link, Link4, and starts at x -0.7 and y -0.25. Its mass of 1 equals
        // that of the five links together, which pulls the rope taut.
        rope.AddChild("Lantern").Sprite(ArtLibrary.Sprite("Fire")).At(-1.6f + links * 0.18f, 1.8f - links * len - 0.3f).Scale(0.4f).Order(6)
            .With<Rigidbody2D>(rb => rb.Mass = 1f)
            .Collider(ColliderShape.Box(0.4f, 0.4f, trigger: true))
            .With<HingeJoint2D>(h => h.Anchor = new Vector2(0, 0.3f))
            .Link<HingeJoint2D, Rigidbody2D>("Link" + (links - 1), (h, above) => h.ConnectedBody = above);
        rope.With<Rope>().Link<Rope, LineRenderer>("Line", (r, l) => r.lineRenderer = l);

        k.Object("Pond").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Water).At(1.7f, -0.9f).Scale(2.6f, 0.5f).Order(1);
        var fisher = k.Object("Fisher").At(0.3f, -0.6f).Scale(0.7f);
        LevelsContent.CastMember(fisher, "Pepe", 20);
        LevelsContent.HoldPose(fisher.SceneObject, "Pointing");
        fisher.AddChild("Nervous").Sprite(ArtLibrary.Sprite("Sweat")).At(0.55f, 1.7f).Order(40).With<RandomSweat>(s => s.speed = 0.4f);
        // An empty marker near the rod's upper end, from which the fishing line starts. It isn't a
        // child of the rod, so moving the rod means moving this as well.
        k.Object("RodTip").At(1.4f, 0.9f);
        k.Object("Rod").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkWood).At(0.95f, 0.35f).Rotate(-50).Scale(0.09f, 1.4f).Order(24);
        // The bobbing is a patrol between two markers only 0.2 apart in height at the same x, with
        // turning switched off so that the float doesn't flip.
        k.Object("Float").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Red).At(2.1f, -0.8f).Scale(0.22f).Order(8)
            .With<PatrolCharacter>(p => { p.speed = 0.25f; p.NoRotation = true; })
            .Link<PatrolCharacter, Transform>("FloatUp", (p, w) => p.moveTargets.Add(w))
            .Link<PatrolCharacter, Transform>("FloatDown", (p, w) => p.moveTargets.Add(w));
        k.Object("FloatUp").At(2.1f, -0.75f);
        k.Object("FloatDown").At(2.1f, -0.95f);
        // The object is a pivot and the thread its child, one unit long. FishingLine receives the
        // pivot's own transform as lineSprite, so turning or stretching it carries the thread
        // along. Rod tip and float start about 1.84 apart, more than the thread's plain length.
        k.Object("FishingLine")
            .Child("Thread", b => b.Quad(0.03f, 1f).Color(P.Ink).Order(7))
            .With<FishingLine>()
            .Link<FishingLine, Transform>("RodTip", (f, t) => f.root = t)
            .Link<FishingLine, Transform>("Float", (f, t) => f.tip = t)
            .Then((go, _) => go.GetComponent<FishingLine>()!.lineSprite = go.Transform);
        // The thread hangs from the pivot along −y.
        k.Find("FishingLine/Thread").Transform.LocalPosition = new Vector3(0, -0.5f, 0);

        // Bottom: the walking shadow and Zizo walking the other way.
        k.Object("LowerGround").Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 1f).At(0, -4.3f).Layer("Back");
        // Each walker has its own pair of markers at its own height, since the shadow's path runs
        // 0.45 above Zizo's.
        k.Object("ShadowLeft").At(-2.6f, -3.6f);
        k.Object("ShadowRight").At(2.6f, -3.6f);
        k.Object("ZizoLeft").At(-2.6f, -4.05f);
        k.Object("ZizoRight").At(2.6f, -4.05f);
        var zizo = k.Object("Walker").At(2.6f, -4.05f).Scale(0.75f);
        LevelsContent.CastMember(zizo, "Zizo", 50);
        LevelsContent.HoldPose(zizo.SceneObject, "Walk");
        // Right comes first here and left comes first for the shadow, each matching where the
        // walker starts, so the two set out towards each other.
        zizo.With<PatrolCharacter>(p => p.speed = 1f)
            .Link<PatrolCharacter, Transform>("ZizoRight", (p, w) => p.moveTargets.Add(w))
            .Link<PatrolCharacter, Transform>("ZizoLeft", (p, w) => p.moveTargets.Add(w));
        // The pair start 5.2 apart, beyond the range's larger bound of 2.4, and pass within 0.45,
        // under the smaller bound of 0.8, so one crossing runs through the whole range.
        k.Object("Shadow").Sprite(ArtLibrary.Sprite("Cloud")).Color(new Color(0.2f, 0.12f, 0.3f, 0.85f)).At(-2.6f, -3.6f).Scale(0.9f, 1.2f).Order(45)
            .With<WalkingShadow>(w => { w.speed = 0.8f; w.vanishRange = new Vector2(0.8f, 2.4f); })
            .Link<WalkingShadow, Transform>("ShadowLeft", (w, t) => w.moveTargets.Add(t))
            .Link<WalkingShadow, Transform>("ShadowRight", (w, t) => w.moveTargets.Add(t))
            .Link<WalkingShadow, Transform>("Walker", (w, t) => w.player = t)
            .Then((go, _) =>
            {
                var r = go.GetComponent<SpriteRenderer>()!;
                // A material of its own, so dissolving the shadow leaves other sprites alone.
                r.SharedMaterial = new Material(Shaders.Dissolve);
                go.GetComponent<WalkingShadow>()!.sprite = r;
            });
    }
}
