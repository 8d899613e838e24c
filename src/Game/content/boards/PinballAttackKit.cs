/*
 * Builds the objects of one trick shot under a parent and wires their components together. Build
 * works through the stage in turn: walls, patrolling enemies, the archer, the aim line, the bow
 * and last the arrow. Wiring between objects goes by name, through Link or kit.Find, so a name
 * given to AddChild must match the one its users look up. Stage settings are written as a
 * component is added, while references to components on the same object are filled in by Then
 * callbacks.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The trick shot: an archer with the aiming bow that draws a bouncing line, the surfaces the line bounces off, the
/// patrolling enemies and the arrow that runs along the line. The host level and the family's tests build it here,
/// from a <see cref="Stage"/>.
/// </summary>
internal static class PinballAttackKit
{
    /// <summary>A surface the aim bounces off: a stone box.</summary>
    public sealed record Surface(string Name, Vector2 Centre, Vector2 Size);

    /// <summary>An enemy patrolling between two points (its feet), back and forth.</summary>
    public sealed record Enemy(Vector2 From, Vector2 To, float Speed = 0.6f);

    /// <summary>The archer's feet at <paramref name="Archer"/>; the line <paramref name="MaxLine"/> long at a full pull
    /// of <paramref name="FullLength"/>; the arrow's speed; whether the arrow can hit the archer on its way.</summary>
    public sealed record Stage(Vector2 Archer, Surface[] Surfaces, Enemy[] Enemies, bool PlayerTarget = true,
        float MaxLine = 24f, float FullLength = 2f, float Speed = 9f, string Shooter = "Pepe", string Foe = "Lizardman");

    /// <summary>
    /// Enemies keeps the order of Stage.Enemies, so index i is the object named "Enemy" + i.
    /// </summary>
    public sealed record Built(ObjectBuilder Archer, ObjectBuilder Arrow, ObjectBuilder[] Enemies);

    /// <summary>
    /// Scales the enemy's root object, so its collider shrinks with the figure: 1.7 by 2.3 becomes
    /// about 0.94 by 1.27.
    /// </summary>
    public const float FoeScale = 0.55f;

    /// <summary>
    /// Names such as "Archer", "Bow" and "Enemy0" are fixed and share the parent with the surfaces,
    /// so a surface must not be given one of them, and a second build under the same parent would
    /// repeat them.
    /// </summary>
    public static Built Build(ObjectBuilder parent, Stage stage)
    {
        var game = parent.AddChild("PinballAttack").With<PinballAttackGame>();
        foreach (var s in stage.Surfaces)
        {
            var wall = parent.AddChild(s.Name).At(s.Centre.X, s.Centre.Y).PhysicsLayer("UnitB")
                .Collider(ColliderShape.Box(s.Size.X, s.Size.Y)).With<AimBowTarget>();
            wall.AddChild("Stone").Quad(s.Size.X, s.Size.Y).Color(P.DarkStone).Layer("Back", 10);
            // Inset by 0.08 on each side, which leaves a dark rim of stone. The minimum of 0.05
            // keeps a thin surface from getting a negative size: a width of 0.1 would give -0.06
            // and gets 0.05 instead.
            wall.AddChild("Face").Quad(Math.Max(0.05f, s.Size.X - 0.16f), Math.Max(0.05f, s.Size.Y - 0.16f)).Color(P.Hex(0x7A7490)).Layer("Back", 11);
        }

        var enemies = new ObjectBuilder[stage.Enemies.Length];
        for (int i = 0; i < stage.Enemies.Length; i++)
        {
            var e = stage.Enemies[i];
            string name = "Enemy" + i;
            // The patrol ends are markers made on the parent, not on the enemy, so they do not
            // move along with it.
            LevelsContent.Marker(parent, name + "From", e.From.X, e.From.Y);
            LevelsContent.Marker(parent, name + "To", e.To.X, e.To.Y);
            // Starts at the From end. The box is raised by half its height, 1.15 of 2.3, so its
            // bottom edge lies at the feet.
            var foe = parent.AddChild(name).At(e.From.X, e.From.Y).Scale(FoeScale)
                .Collider(ColliderShape.Box(1.7f, 2.3f).At(0, 1.15f));
            StoryLevelKit.Member<CharacterBase>(foe, stage.Foe, 20);
            foe.With<PatrolCharacter>(p => p.speed = e.Speed)
                .Link<PatrolCharacter, Transform>(name + "From", (p, w) => p.moveTargets.Add(w))
                .Link<PatrolCharacter, Transform>(name + "To", (p, w) => p.moveTargets.Add(w))
                .With<PinballAttackEnemy>()
                .Link<PinballAttackEnemy>("FoeDown", (en, fx) => en.deadEffect = fx)
                .Then((go, _) =>
                {
                    var en = go.GetComponent<PinballAttackEnemy>()!;
                    en.chara = go.GetComponent<CharacterBase>();
                    en.pc = go.GetComponent<PatrolCharacter>();
                    en.col = go.GetComponent<BoxCollider2D>();
                });
            enemies[i] = foe;
        }
        // One inactive star serves as the deadEffect of every enemy, linked by name in the loop
        // above.
        parent.AddChild("FoeDown").Sprite(ArtLibrary.Sprite("Star")).Scale(0.5f).Layer("Front", 40).With<AutoDestroy>(d => d.TimeToDestory = 0.6f).Inactive();

        var archer = parent.AddChild("Archer").At(stage.Archer.X, stage.Archer.Y).Scale(0.62f)
            .Collider(ColliderShape.Box(1.6f, 2.4f).At(0, 1.2f));
        StoryLevelKit.Member<CharacterBase>(archer, stage.Shooter, 30);
        // A child of the archer, so the offset is scaled by 0.62 and lands about 0.37 to the side
        // of the feet and 0.53 above them. The bow takes it as the origin of its line.
        archer.AddChild("Nock").At(0.6f, 0.85f);
        archer.With<PinballAttackPlayer>(p => p.FixedOrder = true).Then((go, _) => go.GetComponent<PinballAttackPlayer>()!.chara = go.GetComponent<CharacterBase>());

        parent.AddChild("AimLine").With<LineRenderer>(l => { l.StartWidth = l.EndWidth = 0.07f; l.StartColor = l.EndColor = P.White.WithAlpha(0.85f); l.SortingOrder = 30; });
        // The bow stands beside the archer in the tree, not under it, so its height of 0.75 is not
        // scaled and it does not follow the archer's transform.
        var bow = parent.AddChild("Bow").At(stage.Archer.X, stage.Archer.Y + 0.75f).Collider(ColliderShape.Box(1.4f, 1.6f))
            .With<PinballAttackBowController>(b =>
            {
                b.FullLength = stage.FullLength;
                b.maxLineLength = stage.MaxLine;
                b.speed = stage.Speed;
                b.FixedOrder = true;
            })
            .Link<PinballAttackBowController, LineRenderer>("AimLine", (b, l) => b.linePrefab = l)
            .Link<PinballAttackBowController, AimArrow>("Arrow", (b, a) => b.aimArrow = a)
            .Then((go, kit) =>
            {
                // The animation controller and the nock belong to the archer's objects, so they
                // are found through the kit and not on the bow.
                var b = go.GetComponent<PinballAttackBowController>()!;
                b.archerAnim = kit.Find("Archer").GetComponent<SimpleAnimationController>();
                b.lineOrigin = kit.Find("Nock").Transform;
            });

        // The collider is a trigger, so the arrow detects overlaps without being blocked by what
        // it touches. It starts inactive.
        var arrow = parent.AddChild("Arrow").Collider(ColliderShape.Box(0.5f, 0.2f, trigger: true)).With<PinballAttackArrow>(a => a.IsPlayerTarget = stage.PlayerTarget)
            .Child("Shape", b => b.Sprite(ArtLibrary.Sprite("Arrow")).Scale(0.45f).Layer("Front", 45))
            .Link<PinballAttackArrow, PinballAttackPlayer>("Archer", (a, p) => a.player = p)
            .Then((go, _) =>
            {
                var a = go.GetComponent<PinballAttackArrow>()!;
                a.col = go.GetComponent<BoxCollider2D>();
                a.dead = LevelsContent.Dissolvable(go);
            })
            .Inactive();
        // Relies on the "Enemy" + i names given above. With no enemies in the stage the arrow's
        // list stays empty.
        for (int i = 0; i < enemies.Length; i++)
            arrow.Link<PinballAttackArrow, PinballAttackEnemy>("Enemy" + i, (a, en) => a.enemies.Add(en));
        return new Built(archer, arrow, enemies);
    }
}
