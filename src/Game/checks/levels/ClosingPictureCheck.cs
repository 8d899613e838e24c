/*
 * Stages a rope-cutting level and its ending. Register hands Build to CheckLevels.Add, which calls
 * it with the level's root made and its sky set. Build lays out two branches, World for play and
 * the inactive CompleteScene for the end, and gives both to the CompleteImageLevel on the root,
 * along with a fade canvas. Hinges hold the chest up until a link is cut; LandingChest then
 * watches its height and calls Complete once. Link calls find objects by name, some of them built
 * further down, so renaming an object means changing those strings too.
 */
using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Checks;

/// <summary>
/// Check level 9175 ("TestClosingPicture"): a chest hangs from a rope of hinged links. An arrow from Pepe's bow
/// cuts the rope where it hits; the chest drops to the ground, and the level ends on its closing picture: the
/// screen fades out, the chest stands open with Zizo and Pepe cheering, the screen fades in, then the victory.
/// </summary>
internal static class ClosingPictureCheck
{
    public const int Id = 9175;
    public const string Scene = "TestClosingPicture";
    public const int Links = 6;
    public static readonly Vector3 RopeTop = new(1.2f, 4.6f, 0);
    public const float LinkLength = 0.4f;

    public static void Register(ContentCatalog catalog) => CheckLevels.Add(catalog, Id, Scene, P.SkyTop, P.SkyBottom, Build);

    private static void Build(SceneKit k, ObjectBuilder root)
    {
        root.With<CompleteImageLevel>(c => c.fadeTime = 0.8f)
            .Link<CompleteImageLevel>("World", (c, w) => c.world = w)
            .Link<CompleteImageLevel>("CompleteScene", (c, s) => c.completeScene = s);

        var world = root.AddChild("World");
        world.AddChild("Ground").Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 1f).At(0, -3.5f).Layer("Back")
            .Collider(ColliderShape.Box(8f, 0.6f).At(0, -0.1f));
        world.AddChild("Beam").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Wood).At(1.2f, 4.75f).Scale(1.6f, 0.3f).Order(3);

        var rope = world.AddChild("Rope");
        rope.AddChild("Line").With<LineRenderer>(l => { l.StartWidth = l.EndWidth = 0.09f; l.StartColor = l.EndColor = P.Brown; l.SortingOrder = 6; });
        // Link centres sit half a link below each joint: Link0 is at y 4.6 - 0.2 = 4.4 and Link5
        // at 4.6 - 2.2 = 2.4, so the rope ends at 2.2. The colliders are triggers, so the links
        // report hits without pushing one another or the arrow.
        for (int i = 0; i < Links; i++)
        {
            var link = rope.AddChild("Link" + i).At(RopeTop.X, RopeTop.Y - (i + 0.5f) * LinkLength)
                .Collider(ColliderShape.Box(0.3f, LinkLength, trigger: true))
                .With<Rigidbody2D>(rb => rb.Mass = 0.2f)
                .With<HingeJoint2D>(h => h.Anchor = new Vector2(0, LinkLength / 2));
            // Link0 has no link above it, so its hinge keeps no connected body and pins it to a
            // fixed point in the world. It gets no CutRope either, which leaves Link1 to Link5 as
            // the links that can be cut.
            if (i > 0)
            {
                link.With<CutRope>(c => { c.hp = 1; c.allowOutofScreen = true; });
                link.Link<HingeJoint2D, Rigidbody2D>("Link" + (i - 1), (h, above) => h.ConnectedBody = above);
            }
        }
        rope.With<Rope>().Link<Rope, LineRenderer>("Line", (r, l) => r.lineRenderer = l);
        // Works out to 4.6 - 2.4 - 0.9 = 1.3, far above the landing height of -2.6, so the level
        // can't end while the chest still hangs.
        var chestY = RopeTop.Y - Links * LinkLength - 0.9f;
        world.AddChild("Chest").Sprite(ArtLibrary.Sprite("Chest")).At(RopeTop.X, chestY).Scale(0.8f).Order(8)
            .Collider(ColliderShape.Box(1.1f, 0.9f).At(0, 0.45f))
            .With<Rigidbody2D>(rb => rb.Mass = 2f)
            .With<HingeJoint2D>(h => h.Anchor = new Vector2(0, 0.9f))
            .Link<HingeJoint2D, Rigidbody2D>("Link" + (Links - 1), (h, above) => h.ConnectedBody = above)
            .With<LandingChest>()
            .Link<LandingChest, CompleteImageLevel>("Level_id" + Id, (l, c) => l.ending = c);

        // Stays inactive because it is the template given to Pepe's bow as arrowPrefab. Gravity is
        // off on its body, so its weight doesn't bend the flight.
        var arrow = world.AddChild("ArrowShot").Sprite(ArtLibrary.Sprite("Arrow")).Scale(0.5f).Order(40).Tag("Arrow")
            .Collider(ColliderShape.Box(0.5f, 0.2f))
            .With<Rigidbody2D>(rb => { rb.GravityScale = 0f; rb.Mass = 0.2f; })
            .With<Arrow>(a => a.screenRect = new Rect(0, 0, 4f, 7f))
            .Inactive();
        var pepe = world.AddChild("Pepe").At(-1.6f, -3.2f).Collider(ColliderShape.Box(1.2f, 1.8f).At(0, 0.9f));
        LevelsContent.CastMember(pepe, "Pepe", 30);
        pepe.With<BowController>(b => { b.isSetStartDistance = true; b.startDistance = 1.2f; b.arrowPower = 4f; b.minPower = 0.5f; })
            .Link<BowController, Arrow>("ArrowShot", (b, a) => b.arrowPrefab = a)
            .Then((go, _) => go.GetComponent<BowController>()!.archerAnim = go.GetComponent<SimpleAnimationController>());

        // Hidden until the level ends. Its Ground and Chest share their names with objects under
        // World, so a Link by either name would be ambiguous; the links in this level use names
        // that occur once.
        var done = root.AddChild("CompleteScene").Inactive();
        done.AddChild("Glow").Sprite(Sprite.Create(Art.VerticalGradient(P.Lemon, P.Gold, 4, 128), 10f)).Scale(20f, 1.05f).Layer("Bg", 5);
        done.AddChild("Ground").Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 1f).At(0, -2.2f).Layer("Back");
        done.AddChild("Chest").Sprite(ArtLibrary.Sprite("ChestOpen")).At(0, -1.9f).Scale(1.6f).Order(10);
        // The gems spill up out of the open chest.
        for (int i = 0; i < 3; i++)
            done.AddChild("Gem" + i).Sprite(ArtLibrary.Sprite("Gem")).At(-0.6f + i * 0.6f, 0.05f + (i == 1 ? 0.4f : 0f)).Scale(0.5f).Order(12);
        var zizo = done.AddChild("ZizoCheer").At(-1.9f, -1.9f);
        LevelsContent.CastMember(zizo, "Zizo", 20);
        LevelsContent.HoldPose(zizo.SceneObject, "Win");
        var pepeCheer = done.AddChild("PepeCheer").At(1.9f, -1.9f).Mirror();
        LevelsContent.CastMember(pepeCheer, "Pepe", 30);
        LevelsContent.HoldPose(pepeCheer.SceneObject, "Joy");

        // The high sorting order puts the cover above the rest of the level's screen canvases,
        // such as captions at order 5.
        var canvas = UIBuild.Canvas("Fade", RenderMode.ScreenSpaceOverlay, 20000);
        canvas.Transform.SetParent(root.SceneObject.Transform, false);
        var cover = UIBuild.Fill(canvas, "Cover");
        cover.SceneObject.AddComponent<Image>().Color = Color.White;
        var fade = canvas.SceneObject.AddComponent<FadeCanvas>();
        fade.fade = cover.SceneObject.AddComponent<CanvasGroup>();
        // The white cover fills the screen, so it must start inactive or it would hide the level
        // from the first frame.
        cover.SceneObject.SetActive(false);
        // Needs the CompleteImageLevel added at the top of Build. The canvas is already at hand
        // here, so it is set directly rather than looked up by name.
        root.SceneObject.GetComponent<CompleteImageLevel>()!.fade = fade;
    }
}

/// <summary>The check level's chest: once it has fallen to the ground, the closing picture begins.</summary>
public sealed class LandingChest : Component
{
    public CompleteImageLevel? ending;
    /// <summary>
    /// The ground's collider tops out at -3.5 - 0.1 + 0.3 = -3.3, and the chest's pivot is at its
    /// base, so an upright chest rests about 0.7 below this mark. The ending therefore starts just
    /// before the chest touches down.
    /// </summary>
    public float landingY = -2.6f;
    private bool ended;

    protected override void Update()
    {
        // Update runs each frame, so the flag keeps Complete to a single call while the chest lies
        // below the mark. With no ending set nothing happens, and the flag stays clear.
        if (ended || ending == null || Transform.Position.Y > landingY) return;
        ended = true;
        ending.Complete();
    }
}
