using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Checks;

/// <summary>
/// Check level 9176 ("TestAimBow"): Pepe's aiming bow draws its line while he aims, bouncing off the stone wall and
/// the plank. The plank hides the target from a straight shot, which only bounces back; aimed at the wall, the line
/// bounces up into the target, and the arrow that runs along it wins.
/// </summary>
internal static class AimBowCheck
{
    public const int Id = 9176;
    public const string Scene = "TestAimBow";

    public static void Register(ContentCatalog catalog) => CheckLevels.Add(catalog, Id, Scene, P.SkyTop, P.SkyBottom, Build);

    private static void Build(SceneKit k, ObjectBuilder root)
    {
        root.AddChild("Ground").Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 1f).At(0, -3.5f).Layer("Back");
        root.AddChild("Wall").Quad(1f, 8f).Color(P.DarkStone).At(-2.6f, 0.6f).Order(3).PhysicsLayer("UnitB")
            .Collider(ColliderShape.Box(1f, 8f))
            .With<AimBowTarget>();
        root.AddChild("Plank").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Wood).At(0.8f, 0.5f).Scale(2.4f, 0.35f).Order(3).PhysicsLayer("UnitB")
            .Collider(ColliderShape.Box(1f, 1f))
            .With<AimBowTarget>();
        root.AddChild("Target").Sprite(ArtLibrary.Sprite("Star")).At(1.2f, 3.2f).Scale(0.8f).Order(5)
            .Collider(ColliderShape.Box(1f, 1f, trigger: true));

        root.AddChild("AimLine").With<LineRenderer>(l => { l.StartWidth = l.EndWidth = 0.06f; l.StartColor = l.EndColor = P.White.WithAlpha(0.8f); l.SortingOrder = 30; });
        root.AddChild("AimedArrow").Sprite(ArtLibrary.Sprite("Arrow")).Scale(0.45f).Order(40)
            .With<TargetSeekingAimArrow>()
            .Link<TargetSeekingAimArrow, BoxCollider2D>("Target", (a, t) => a.goal = t)
            .Inactive();

        var pepe = root.AddChild("Pepe").At(0.8f, -3.2f).Collider(ColliderShape.Box(1.2f, 1.8f).At(0, 0.9f));
        LevelsContent.CastMember(pepe, "Pepe", 20);
        // The grip of the bow while he aims.
        pepe.AddChild("Nock").At(0.4f, 0.5f);
        pepe.With<AimBowController>(b =>
            {
                b.FullLength = 2f;
                b.maxLineLength = 12f;
                b.speed = 9f;
            })
            .Link<AimBowController, LineRenderer>("AimLine", (b, l) => b.linePrefab = l)
            .Link<AimBowController, AimArrow>("AimedArrow", (b, a) => b.aimArrow = a)
            .Then((go, _) =>
            {
                var bow = go.GetComponent<AimBowController>()!;
                bow.archerAnim = go.GetComponent<SimpleAnimationController>();
                // The line leaves from the bow he aims, not from his feet.
                bow.lineOrigin = go.Transform.Find("Nock");
            });
    }
}

/// <summary>The check level's aimed arrow: it turns along its path and wins when it reaches the target.</summary>
public sealed class TargetSeekingAimArrow : AimArrow
{
    public BoxCollider2D? goal;

    protected override void Update()
    {
        var before = Transform.Position;
        base.Update();
        var step = Transform.Position - before;
        if (step.SqrMagnitude > 1e-8f) Transform.LocalRotation = Quaternion.Euler(0, 0, MathF.Atan2(step.Y, step.X) * 180f / MathF.PI);
        if (isFinish || goal == null || !goal.Bounds.Contains(Transform.Position)) return;
        Finish();
        goal.SceneObject.SetActive(false);
        GameController.Instance?.level?.Complete();
    }
}
