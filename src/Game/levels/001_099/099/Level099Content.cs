using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;
using T = Morvane.Content.IceTowerBoard;

namespace Morvane.Content;

/// <summary>
/// Level 99, the ghost and the yeti, in the ice tower: Zizo stands on the floor below a ghost his sword cannot touch;
/// a yeti guards the ledge on the right under two hanging icicles. Zave, on the left ledge, charges her staff from the
/// brazier with a drawn line and throws fire with a tap. A fireball that reaches Zizo is batted straight at the ghost
/// and destroys it; the yeti swats fireballs away, up and aside, and only an icicle knocked loose by a throw at it brings the yeti down.
/// </summary>
internal static class Level099Content
{
    public const int Id = 99;

    public const float GroundTop = -4.3f, ZaveLedgeTop = -1.9f, YetiLedgeTop = -1.0f;

    public static readonly T.Stage Stage = new(
        Floors: new T.Block[] { new(0f, GroundTop, 7.2f, 1.0f), new(-2.6f, ZaveLedgeTop, 2.0f, 0.6f), new(2.3f, YetiLedgeTop, 2.6f, 0.6f) },
        Zave: new(-3.0f, ZaveLedgeTop),
        Crystals: System.Array.Empty<Vector2>(),
        Fires: new Vector2[] { new(-1.95f, ZaveLedgeTop + 0.45f) },
        Ghosts: System.Array.Empty<T.Patrol>(),
        Icicles: System.Array.Empty<T.Block>(),
        Door: Vector2.Zero,
        HasDoor: false);

    public static readonly Vector2 ZizoAt = new(-0.7f, GroundTop), GhostAt = new(2.3f, GroundTop + 1.0f), AttackAt = new(1.2f, GroundTop);
    public static readonly Vector2 YetiAt = new(2.3f, YetiLedgeTop);

    /// <summary>The icicles hang from the ceiling over the yeti.</summary>
    public static readonly Vector2[] IcicleAt = { new(1.75f, 3.0f), new(3.15f, 3.0f) };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x22304A), P.Hex(0x41577A),
            ("Dodge", "Miss"), ("Attack", "Hit"), ("Repel", "Bound"), ("Dead", "Warp"), ("Icicle", "Landing2"));
        Hall(root);
        var tower = T.Build(root, Stage);

        // The shots' templates: Zizo's bat reaches only the ghost; the yeti's swat knocks fire away into the wall, so
        // fire thrown at the yeti never brings an icicle down: only a throw at an icicle does.
        root.AddChild("BattedShot").With<Fireball>(f => f.type = 2).Child("Flame", c => c.Sprite(ArtLibrary.Sprite("Fire")).Rotate(-90).Scale(0.45f).Order(65)).Inactive();
        root.AddChild("SwattedShot").With<Fireball>(f => f.type = 2).Child("Flame", c => c.Sprite(ArtLibrary.Sprite("Fire")).Rotate(-90).Scale(0.45f).Order(65)).Inactive();

        var ghost = root.AddChild("Ghost").At(GhostAt.X, GhostAt.Y).Collider(ColliderShape.Box(1.1f, 1.3f, trigger: true))
            .With<LevelID99Ghost>()
            .Link<LevelID99Ghost, LevelID99Zizo>("Zizo", (g, z) => g.zizo = z);
        ghost.AddChild("Look").Sprite(ArtLibrary.Sprite(GravityArt.Ghost)).Scale(1.05f).Color(new Color(1, 1, 1, 0.92f)).Layer("Back", 20);
        ghost.Then((go, _) =>
        {
            var g = go.GetComponent<LevelID99Ghost>()!;
            g.col = go.GetComponent<BoxCollider2D>();
            g.anim = Clips(go, "Look", 1.05f);
            g.dead = LevelsContent.Dissolvable(go);
        });

        var yeti = root.AddChild("Yeti").At(YetiAt.X, YetiAt.Y).Collider(ColliderShape.Box(1.8f, 2.3f, trigger: true).At(0, 1.15f))
            .With<LevelID99Yeti>()
            .Link<LevelID99Yeti, LevelID99Zizo>("Zizo", (y, z) => y.zizo = z)
            .Link<LevelID99Yeti, Fireball>("SwattedShot", (y, f) => y.fireballPrefab = f)
            .Link<LevelID99Yeti, ZaveCore>("/Tower/Zave", (y, z) => y.zave = z);
        yeti.AddChild("Body").Sprite(ArtLibrary.Sprite(MoonlightMineArt.Yeti)).Scale(0.95f).Layer("Back", 22);
        yeti.Then((go, _) =>
        {
            var y = go.GetComponent<LevelID99Yeti>()!;
            y.col = go.GetComponent<BoxCollider2D>();
            y.anim = Clips(go, "Body", 0.95f);
            y.dead = LevelsContent.Dissolvable(go);
        });
        for (int i = 0; i < IcicleAt.Length; i++)
            T.HangingIcicle(root, "Icicle" + i, IcicleAt[i]).Link<IceTowerIcicle, LevelID99Yeti>("Yeti", (c, y) => c.target = y);

        var zizo = root.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(1.0f, 1.9f).At(0, 0.95f));
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 40);
        LevelsContent.Marker(root, "AttackPos", AttackAt.X, AttackAt.Y);
        var hit = root.AddChild("HitEffect").Sprite(ArtLibrary.Sprite("Star")).At(AttackAt.X, AttackAt.Y + 1.6f).Scale(0.7f).Color(P.Lemon)
            .Layer("Front", 0).Inactive().With<HitEffect>();
        hit.Then((go, _) =>
        {
            var h = go.GetComponent<HitEffect>()!;
            h.sr = go.GetComponent<SpriteRenderer>();
            h.dead = LevelsContent.Dissolvable(go);
        });
        zizo.With<LevelID99Zizo>(z => { z.IsBackToPosition = true; z.IgnoreScreenBounds = false; })
            .With<LevelID99ZizoFireballTarget>()
            .Link<LevelID99Zizo, LevelID99Ghost>("Ghost", (z, g) => z.ghost = g)
            .Link<LevelID99Zizo, LevelID99Yeti>("Yeti", (z, y) => z.yeti = y)
            .Link<LevelID99Zizo>("AttackPos", (z, a) => z.attackPos = a)
            .Link<LevelID99Zizo, HitEffect>("HitEffect", (z, h) => z.effect = h)
            .Link<LevelID99ZizoFireballTarget, Fireball>("BattedShot", (t, f) => t.fireballPrefab = f)
            .Then((go, _) =>
            {
                var z = go.GetComponent<LevelID99Zizo>()!;
                z.zizo = go.GetComponent<Zizo>();
                z.sweat = z.zizo?.sweat;
                var t = go.GetComponent<LevelID99ZizoFireballTarget>()!;
                t.zizo = z;
                t.col = go.GetComponent<BoxCollider2D>();
            });

        // Zave's fire reaches Zizo, the yeti and the icicles; the ghost slips through it. Zizo's bat reaches the ghost;
        // the yeti's swat, nothing.
        tower.Then((go, kit) =>
        {
            string at = "Level_id" + Id + "/";
            FireballTarget Target(string path) => kit.Find(at + path).GetComponent<FireballTarget>()!;
            var zizoTarget = kit.Find(at + "Zizo").GetComponent<LevelID99ZizoFireballTarget>()!;
            var icicles = Enumerable.Range(0, IcicleAt.Length).Select(i => Target("Icicle" + i)).ToList();
            foreach (var shot in new[] { "IceShot", "FireShot" })
            {
                var f = go.Transform.Find(shot)!.SceneObject.GetComponent<Fireball>()!;
                f.targets.Add(zizoTarget);
                f.targets.Add(Target("Yeti"));
                f.targets.AddRange(icicles);
            }
            kit.Find(at + "BattedShot").GetComponent<Fireball>()!.targets.Add(Target("Ghost"));
        });
    }

    /// <summary>A one-picture foe's clips: at rest a slow breath, "Attack" a lunge, "Damage" a shudder.</summary>
    private static SimpleAnimationController Clips(SceneObject go, string body, float scale)
    {
        var player = go.AddComponent<ClipPlayer>();
        var s = new Vector3(scale, scale, 1);
        var rest = new AnimationClip("Default") { WrapMode = ClipWrapMode.Loop, Length = 1.4f };
        rest.Scale(body, (0f, s), (0.7f, new Vector3(scale * 1.03f, scale * 0.97f, 1)), (1.4f, s));
        var attack = new AnimationClip("Attack") { WrapMode = ClipWrapMode.Once, Length = 0.5f };
        attack.Scale(body, (0f, s), (0.15f, s * 1.2f), (0.5f, s));
        var damage = new AnimationClip("Damage") { WrapMode = ClipWrapMode.Once, Length = 0.4f };
        damage.Tint(body, (0f, Color.White), (0.1f, new Color(1f, 0.5f, 0.5f, 1f)), (0.4f, Color.White));
        foreach (var c in new[] { rest, attack, damage }) player.AddClip(c, c.Name);
        var anim = go.AddComponent<SimpleAnimationController>();
        anim.anim = player;
        player.Play("Default");
        return anim;
    }

    /// <summary>The tower's hall: a wall of ice bricks, a high window, the beam the icicles hang from.</summary>
    private static void Hall(ObjectBuilder root)
    {
        root.AddChild("Wall").Quad(7.2f, 9.8f).Color(P.Hex(0x34465F)).At(0, -0.4f).Layer("Bg", 1);
        for (int r = 0; r < 7; r++)
            for (int c = 0; c < 4; c++)
                root.AddChild($"Brick{r}_{c}").Sprite(ArtLibrary.Sprite(GravityArt.IceBrick)).At(-2.7f + c * 1.8f + (r % 2) * 0.9f, -3.4f + r * 1.25f)
                    .Scale(1.3f, 1.2f).Color(new Color(1, 1, 1, 0.25f)).Layer("Bg", 2);
        root.AddChild("Window").Sprite(ArtLibrary.Sprite("RoundBox")).At(-1.4f, 2.6f).Scale(0.8f, 1.1f).Color(P.Hex(0x9FC4E8)).Layer("Bg", 3);
        root.AddChild("Ceiling").Quad(7.2f, 0.3f).Color(P.Hex(0x7E8FA6)).At(0, 3.75f).Layer("Bg", 4);
    }
}
