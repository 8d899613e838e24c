/*
 * Builds the scene and wires it for play. Build makes the root with its sounds, has Scenery draw
 * the backdrop, then adds the guard, his hit box, the hit star, Zizo and Vadar. LevelID267Vadar
 * gets its references from the Link paths and the Then callback at the end, and runs the level
 * from there: a release over EnemyBox starts the strike, a breath starts the win. The object names
 * are therefore part of the wiring and must change together with the paths.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 267, Vadar's fire: a lizardman guards the bridge to the far fortress. Dropped onto him, Vadar is struck and
/// flies back hurt; held still in the air instead, he takes a breath and burns the guard away.
/// </summary>
internal static class Level267Content
{
    public const int Id = 267;
    public const float GroundY = -2.4f;
    /// <summary>
    /// Vadar's box starts at x 1.25 to 2.55 and the guard's spans -2.35 to -1.05, so they are well
    /// apart until he is carried over.
    /// </summary>
    public static readonly Vector2 EnemyAt = new(-1.7f, GroundY), VadarAt = new(1.9f, GroundY - 1.1f), ZizoAt = new(2.9f, GroundY - 0.6f);

    public static void Build(SceneKit k)
    {
        // The first name of a pair is the key the code asks for: LevelID267Vadar looks up "Damage"
        // when the guard strikes.
        var root = LevelFrame.Story(k, Id, P.Hex(0xE9A36B), P.Hex(0xF6D7A8), ("Damage", "Hit"), ("Fire", "Fire2"));
        Scenery(root);

        var enemy = root.AddChild("Lizardman").At(EnemyAt.X, EnemyAt.Y).Scale(0.7f);
        StoryLevelKit.Member<CharacterBase>(enemy, "Lizardman", 30);
        // The box is a sibling of the guard, so his 0.7 scale does not shrink it. Its offset is
        // half its height, which puts the bottom at his feet.
        root.AddChild("EnemyBox").At(EnemyAt.X, EnemyAt.Y).Collider(ColliderShape.Box(1.3f, 2.1f, trigger: true).At(0, 1.05f));
        // CoAttack copies this hidden star and shows the copy at the star's position. It stands
        // 2.5 to the right of the guard because CoAttack first moves Vadar to 3 right of him.
        root.AddChild("HitEffect").Sprite(ArtLibrary.Sprite("Star")).Color(P.Lemon).Scale(0.7f).At(EnemyAt.X + 2.5f, EnemyAt.Y + 1.2f).Layer("Front", 40)
            .With<HitEffect>().Then((go, _) =>
            {
                var h = go.GetComponent<HitEffect>()!;
                h.sr = go.GetComponent<SpriteRenderer>();
                h.dead = LevelsContent.Dissolvable(go);
            }).Inactive();

        var zizo = root.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Scale(0.6f);
        StoryLevelKit.Member<CharacterBase>(zizo, "Zizo", 20);
        zizo.Then((go, _) => go.Transform.LocalEulerAngles = new Vector3(0, 180f, 0));

        var vadar = root.AddChild("Vadar").At(VadarAt.X, VadarAt.Y).Collider(ColliderShape.Box(1.3f, 1.3f).At(0, 0.65f))
            .With<LevelID267Vadar>(v =>
            {
                v.IsBackToPosition = true;
                v.defaultOrder = 40;
                v.dragOrder = 70;
                // Long enough that a quick carry onto the guard is a drop, not a breath.
                v.TimeToReadyFire = 0.5f;
            });
        var figure = VadarFlightBoard.Figure(vadar, 0.6f, 40, flying: false);
        // CoAttack plays this clip by the name "Attack_Idle", so the key must match.
        figure.Then((go, _) => PoseClipBaker.AddMove(go, "Attack_Idle", Poses.Get("AttackIdle"), 0.15f, 0.3f));
        // As a child of Vadar the mouth follows him through the drag, and it lies on his left,
        // towards the guard.
        vadar.AddChild("Mouth").At(-0.35f, 0.75f);
        root.AddChild("Breath").Sprite(ArtLibrary.Sprite("Fire")).Rotate(90).Scale(0.8f).Layer("Front", 50).With<AutoDestroy>(d => d.TimeToDestory = 0.8f).Inactive();
        vadar.Link<LevelID267Vadar, BoxCollider2D>("/EnemyBox", (v, c) => v.enemyCol = c)
            .Link<LevelID267Vadar, CharacterBase>("/Lizardman", (v, c) => v.enemy = c)
            .Link<LevelID267Vadar, HitEffect>("/HitEffect", (v, h) => v.hitEffect = h)
            .Link<LevelID267Vadar>("/Breath", (v, o) => v.firePrefab = o)
            .Then((go, _) =>
            {
                var v = go.GetComponent<LevelID267Vadar>()!;
                v.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
                v.firePos = go.Transform.Find("Mouth");
            });
    }

    /// <summary>An evening sky over far hills, the fortress wall with its gate behind the guard, and the road.</summary>
    private static void Scenery(ObjectBuilder root)
    {
        root.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).Color(P.Hex(0xC99A74)).At(1.2f, 1.5f).Scale(3.2f, 1.4f).Layer("Bg", 1);
        root.AddChild("Wall").Quad(9f, 4.2f).Color(P.Hex(0x7A6A7E)).At(0, -0.3f).Layer("Bg", 2);
        // The wall's top is at -0.3 + 2.1 = 1.8, and a merlon centred at 2.05 with half height
        // 0.25 stands exactly on it.
        for (int i = 0; i < 7; i++)
            root.AddChild("Merlon" + i).Quad(0.7f, 0.5f).Color(P.Hex(0x7A6A7E)).At(-3.6f + 1.2f * i, 2.05f).Layer("Bg", 2);
        for (int i = 0; i < 4; i++)
            root.AddChild("Course" + i).Quad(9f, 0.06f).Color(P.Hex(0x655668)).At(0, -1.2f + 0.8f * i).Layer("Bg", 3);
        root.AddChild("Gate").Sprite(ArtLibrary.Sprite("Door")).At(EnemyAt.X, GroundY + 1.3f).Scale(1.2f).Layer("Bg", 4);
        // The road's centre is at -4.6 and its half height 2.5, so its top meets RoadEdge at -2.1.
        root.AddChild("Road").Quad(9f, 5f).Color(P.Hex(0xA48E6C)).At(0, GroundY - 2.2f).Layer("Bg", 4);
        root.AddChild("RoadEdge").Quad(9f, 0.12f).Color(P.Hex(0x7E6B50)).At(0, GroundY + 0.3f).Layer("Bg", 5);
        for (int i = 0; i < 5; i++)
            root.AddChild("Pebble" + i).Sprite(ArtLibrary.Sprite("Rock")).Color(P.Hex(0x8C7A5E)).At(-3f + 1.5f * i, GroundY - 2.2f + 0.35f * (i % 3)).Scale(0.2f).Layer("Bg", 6);
    }
}
