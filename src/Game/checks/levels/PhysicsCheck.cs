using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Checks;

/// <summary>
/// Check level 9106 ("TestPhysicsDrag"): Zizo is a body of the physics world on the ground at the left. Picked up
/// from the ground, he is carried by the finger (no higher than his jump height) and dropped when let go; set
/// down on the ledge at the right he is safe, which wins. Dropped into the pond between, the level fails.
/// </summary>
internal static class PhysicsCheck
{
    public const int Id = 9106;
    public const string Scene = "TestPhysicsDrag";

    public const float GroundTop = -3f, LedgeTop = -1.5f;

    public static void Register(ContentCatalog catalog) => CheckLevels.Add(catalog, Id, Scene, P.SkyTop, P.SkyBottom, Build);

    private static void Build(SceneKit k, ObjectBuilder root)
    {
        Floor(root, "Ground", -2.1f, GroundTop, 3f);
        Floor(root, "Ledge", 2.3f, LedgeTop, 2.6f);
        root.AddChild("Pond").Quad(1.6f, 1.6f).Color(new Color(0.35f, 0.62f, 0.95f, 0.9f)).At(0.2f, -5.6f).Order(1);
        root.AddChild("PondBed").Quad(7.2f, 0.6f).Color(P.Hex(0x6B4A30)).At(0, -6.4f).Order(2);
        root.AddChild("LedgeFlag").Sprite(ArtLibrary.Sprite("Flag")).At(2.5f, LedgeTop).Scale(0.8f).Order(3);

        var zizo = root.AddChild("Zizo").At(-2.2f, GroundTop + 0.05f)
            // As wide as he is drawn, so kept inside the screen he shows whole.
            .Collider(ColliderShape.Capsule(1.2f, 1.7f).At(0, 0.85f))
            .With<Rigidbody2D>(rb => { rb.FreezeRotation = true; rb.Mass = 1f; })
            .With<PhysicalDragUnitSimple>(u => { u.IsOppositeDirection = true; u.IsInScreen = true; })
            .Link<PhysicalDragUnitSimple, BoxCollider2D>("BodyArea", (u, a) => u.touchArea = a);
        LevelsContent.CastMember(zizo, "Zizo", 10);
        zizo.AddChild("BodyArea").At(0, 0.9f).Collider(ColliderShape.Box(1.2f, 1.9f, trigger: true));

        root.With<SafeOnLedge>()
            .Link<SafeOnLedge, PhysicalDragUnitSimple>("Zizo", (g, w) => g.walker = w)
            .Link<SafeOnLedge, BoxCollider2D>("Ledge", (g, l) => g.ledge = l);
    }

    private static void Floor(ObjectBuilder root, string name, float x, float top, float width)
    {
        root.AddChild(name).At(x, top - 0.5f).PhysicsLayer("Floor")
            .Collider(ColliderShape.Box(width, 1f))
            .Child(name + "Look", c => c.Sprite(ArtLibrary.Sprite("Floor")).Scale(width / 7.2f * 6f, 1f).At(0, 0.35f).Layer("Back"))
            .Child(name + "Earth", c => c.Quad(width, 0.7f).Color(P.Hex(0x8A5A3A)).At(0, -0.15f).Layer("Back", -1));
    }
}

/// <summary>The physics check's judge: Zizo resting on the ledge wins; fallen into the pond, the level fails.</summary>
public sealed class SafeOnLedge : Component
{
    public PhysicalDragUnitSimple? walker;
    public BoxCollider2D? ledge;
    private float still;

    protected override void Update()
    {
        var level = GetComponent<Level>();
        if (level == null || level.IsFinished || walker == null || ledge == null) return;
        var p = walker.Transform.Position;
        if (p.Y < -5.2f)
        {
            level.FailAndReloadLevel();
            return;
        }
        var b = ledge.Bounds;
        bool onLedge = !walker.IsDragging && p.X >= b.Min.X && p.X <= b.Max.X && Maths.Abs(p.Y - b.Max.Y) < 0.15f
            && walker.rb != null && walker.rb.Velocity.Magnitude < 0.1f;
        still = onLedge ? still + Time.DeltaTime : 0f;
        if (still >= 0.3f) level.Complete();
    }
}
