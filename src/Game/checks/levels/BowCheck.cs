/*
 * Registers a small bow level with CheckLevels and builds its scene: an apple to hit, a shield
 * overhead, a hidden arrow and the archer with his aiming view. Build ties the objects together by
 * name, and some links name an object that is added only further down, so a renamed child must be
 * renamed in its links too. The level is won through WinningArrowTarget, which completes it when
 * the apple is dead.
 */
using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Checks;

/// <summary>
/// Check level 9172 ("TestBow"): Pepe's bow shoots only upwards (every direction below the horizon is refused).
/// Pulled down and to the left, the arrow flies up and right into the apple, which wins; straight up it sticks in
/// the shield, which takes any number of arrows and never falls.
/// </summary>
internal static class BowCheck
{
    public const int Id = 9172;
    public const string Scene = "TestBow";
    public static readonly Vector3 BowAt = new(-1.6f, -3.2f, 0);

    public static void Register(ContentCatalog catalog) => CheckLevels.Add(catalog, Id, Scene, P.SkyTop, P.SkyBottom, Build);

    private static void Build(SceneKit k, ObjectBuilder root)
    {
        root.AddChild("Ground").Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 1f).At(0, -3.5f).Layer("Back");
        root.AddChild("Tree").Sprite(ArtLibrary.Sprite("Tree")).At(1.6f, -0.6f).Scale(1.6f).Order(2);

        // Seen from BowAt the apple lies 2.68 to the right and 5.36 up, a slope of exactly 2 to 1,
        // so moving either one changes the pull that a script needs.
        var apple = root.AddChild("Apple").Sprite(ArtLibrary.Sprite("Apple")).At(1.08f, 2.16f).Scale(0.7f).Order(8)
            .Collider(ColliderShape.Box(1.1f, 1.1f, trigger: true))
            .With<WinningArrowTarget>(t => t.hp = 1);
        apple.Link<WinningArrowTarget>("AppleHit", (t, fx) => t.effectPrefab = fx);
        root.AddChild("AppleHit").Sprite(ArtLibrary.Sprite("Star")).Scale(0.5f).Order(30).Inactive().With<AutoDestroy>(d => d.TimeToDestory = 0.6f);

        // Shares its x of -1.6 with BowAt, which puts it straight above the archer.
        root.AddChild("Shield").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Steel).At(-1.6f, 3.1f).Scale(1.2f, 0.5f).Order(8)
            .Collider(ColliderShape.Box(1f, 1f, trigger: true))
            .With<ArrowTarget>(t => { t.hp = 0; t.arrowTime = 0.8f; })
            .Link<ArrowTarget>("ShieldArrow", (t, a) => t.arrowObject = a);
        root.AddChild("ShieldArrow").Sprite(ArtLibrary.Sprite("Arrow")).At(-1.6f, 2.75f).Rotate(90).Scale(0.5f).Order(9).Inactive();

        // Kept inactive as the model that BowController gets as arrowPrefab. With no gravity its
        // path stays straight instead of curving down.
        var arrow = root.AddChild("ArrowShot").Sprite(ArtLibrary.Sprite("Arrow")).Scale(0.5f).Order(40).Tag("Arrow")
            .Collider(ColliderShape.Box(0.5f, 0.2f))
            .With<Rigidbody2D>(rb => { rb.GravityScale = 0f; rb.Mass = 1f; })
            .With<Arrow>(a => a.screenRect = new Rect(0, 0, 4f, 7f))
            .Inactive();

        // The collider is 1.8 high and centred 0.9 up, so it reaches from his feet at 0 to 1.8.
        var pepe = root.AddChild("Pepe").At(BowAt.X, BowAt.Y).Collider(ColliderShape.Box(1.2f, 1.8f).At(0, 0.9f));
        LevelsContent.CastMember(pepe, "Pepe", 20);
        pepe.With<Pepe>().With<BowController>(b =>
            {
                b.isRestrictAngle = true;
                // Counted counter-clockwise from the right, 180 to 360 degrees is the half turn
                // below the horizon, with straight down at 270.
                b.restrictAngleRanges = new List<Vector2> { new(180f, 360f) };
                b.isSetStartDistance = true;
                b.startDistance = 1.2f;
            })
            .Link<BowController, Arrow>("ArrowShot", (b, a) => b.arrowPrefab = a)
            .Then((go, kit) =>
            {
                // The components fetched here were added above, but the three names looked up
                // through kit belong to children added below.
                var bow = go.GetComponent<BowController>()!;
                bow.archerAnim = go.GetComponent<SimpleAnimationController>();
                bow.view = kit.Find("AimView");
                bow.arrowTransform = kit.Find("AimArrow").Transform;
                bow.maskTarnsform = kit.Find("AimPower").Transform;
                go.GetComponent<Pepe>()!.anim = bow.archerAnim;
            });
        var view = pepe.AddChild("AimView").At(0, 0.9f).Inactive();
        // The sprite sits 0.7 out from its parent, so turning AimArrow swings it around the bow
        // instead of spinning it on the spot.
        view.AddChild("AimArrow").Child("Shape", b => b.Sprite(ArtLibrary.Sprite("Arrow")).At(0.7f, 0).Scale(0.6f).Order(45));
        var bar = view.AddChild("AimBar").At(-0.6f, -1.3f);
        bar.AddChild("Back").Quad(1.2f, 0.16f).Color(P.Ink).At(0.6f, 0).Order(46);
        // The fill is 1.2 wide and centred at 0.6, which puts its left edge on AimPower's origin:
        // scaling AimPower in x moves only the right end.
        bar.AddChild("AimPower").Child("Fill", b => b.Quad(1.2f, 0.1f).Color(P.Orange).At(0.6f, 0).Order(47));
    }
}

/// <summary>The check level's apple: once it falls to the arrows, the level is won.</summary>
public sealed class WinningArrowTarget : ArrowTarget
{
    public override void OnArrowHit()
    {
        // A hit alone does not win: IsDead must already be true when this is called. Without a
        // controller or a level nothing happens.
        if (IsDead) GameController.Instance?.level?.Complete();
    }
}
