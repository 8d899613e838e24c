using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 66, the rolling snowball: the party stands at the foot of a snowy cliff, a pack of wolves and a big yeti
/// under the ledge beside them. A drag over the snow field rolls up a snowball that grows as it rolls; big enough,
/// the phone's tilt sends it off the ledge: tipped forward it drops on the wolves and freezes them, tipped right it
/// rolls over the cliff onto the party. Zave's staff, lit by a tap on her, throws fireballs that melt a ball or make
/// the yeti roar; a wolf dragged to the yeti is scared back.
/// </summary>
internal static class Level066Content
{
    public const int Id = 66;

    /// <summary>The scene is drawn at the size its snowballs need: a wider camera, and the cast drawn larger.</summary>
    public const float CameraSize = 16f, CastScale = 2.2f;

    public const float GroundY = -9f, LedgeY = 0.5f, CliffX = 3.4f;

    /// <summary>The snow field on the ledge (centre, size): drags there roll snowballs, and a ball stays on it.</summary>
    public static readonly Vector2 FieldCentre = new(-2.8f, 4.5f), FieldSize = new(12.4f, 8f);

    /// <summary>Where the ball's centre may go across, and its lowest point up and down (centre, size).</summary>
    public static readonly (Vector2 center, Vector2 size) BallArea = (new(-0.55f, 4.5f), new(7.9f, 8f));

    public static readonly float[] WolfX = { -3.5f, -0.8f, 1.8f };

    /// <summary>How far the drawn hillside runs on to the left of the field, beyond any screen's edge.</summary>
    public const float SnowReach = 5f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x9CC4E4), P.Hex(0xE6F0F8), ("Melt", "Water"))
            .With<LevelCameraSize>(c => c.orthographicSize = CameraSize).With<GyroController>();
        Snowland(root);

        var field = root.AddChild("Field");
        // The ball rolls on the ledge: its centre stays on the visible part, its lowest point on the snow.
        field.AddChild("RollArea").At(BallArea.center.X, BallArea.center.Y).Collider(ColliderShape.Box(BallArea.size.X, BallArea.size.Y));
        field.AddChild("SnowArea").At(FieldCentre.X, FieldCentre.Y).Collider(ColliderShape.Box(FieldSize.X, FieldSize.Y))
            .With<SnowballSpawner>(s => s.FixedOrder = true)
            .Link<SnowballSpawner, LevelID66SnowBall>("SnowBall", (s, b) => s.snowBall = b)
            .Link<SnowballSpawner, LevelID66Controller>("Controller", (s, c) => s.controller = c);
        Burst(field, "FireBurst");
        Ball(field);

        var yeti = root.AddChild("Yeti").At(-7.2f, GroundY).Collider(ColliderShape.Box(4.2f, 6.5f).At(0, 3.2f))
            .With<LevelID66BigYeti>()
            .Link<LevelID66BigYeti, ZaveCore>("Zave", (y, z) => y.zave = z)
            .Link<LevelID66BigYeti>("FireBurst", (y, f) => y.fireParticle = f);
        Beast(yeti, "Body", MoonlightMineArt.Yeti, 2.6f, 20);
        yeti.Then((go, _) =>
        {
            var y = go.GetComponent<LevelID66BigYeti>()!;
            y.col = go.GetComponent<BoxCollider2D>();
            y.chara = go.GetComponent<CharacterBase>();
        });

        var wolves = root.AddChild("Wolves");
        for (int i = 0; i < WolfX.Length; i++)
        {
            var w = wolves.AddChild("Wolf" + i).At(WolfX[i], GroundY).Mirror().Collider(ColliderShape.Box(2.8f, 2.2f).At(0, 1.1f))
                .With<LevelID66PikeWolf>(u => { u.IsBackToPosition = true; u.IgnoreScreenBounds = true; u.defaultOrder = 30 + i; u.dragOrder = 90; })
                .Link<LevelID66PikeWolf, LevelID66BigYeti>("Yeti", (u, y) => u.bigYeti = y);
            Beast(w, "Body", MoonlightMineArt.Wolf, 1.7f, 30 + 2 * i);
            w.Then((go, _) => go.GetComponent<LevelID66PikeWolf>()!.chara = go.GetComponent<CharacterBase>());
        }

        var zave = root.AddChild("Zave").At(4.6f, GroundY).Scale(CastScale).Mirror();
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 40);
        zave.Then((go, _) => FaceOverlay(go.GetComponent<ZaveCore>()!));
        var zizo = root.AddChild("Zizo").At(7.0f, GroundY).Scale(CastScale).Mirror();
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 40);
        Staff(root);
        CoinClips.HiddenCoin(root, Id, 6.0f, -3.5f).Scale(CastScale);

        var marks = root.AddChild("Marks");
        LevelsContent.Marker(marks, "FallWolves", -1f, GroundY);
        LevelsContent.Marker(marks, "RollWolves", -3.2f, GroundY);
        LevelsContent.Marker(marks, "FallPlayers", 6f, GroundY);
        LevelsContent.Marker(marks, "RollPlayers", 9.5f, GroundY);
        LevelsContent.Marker(marks, "CliffTip", CliffX, LedgeY);
        root.AddChild("Controller").With<LevelID66Controller>(c =>
        {
            c.quakeSound = StoryLevelKit.Sound("Fall");
            c.freezeSound = StoryLevelKit.Sound("Freezing");
        })
            .Link<LevelID66Controller, GyroController>("/", (c, g) => c.gyro = g)
            .Link<LevelID66Controller>("FallWolves", (c, m) => c.fallTargetWolves = m)
            .Link<LevelID66Controller>("RollWolves", (c, m) => c.rotateTargetWolves = m)
            .Link<LevelID66Controller>("FallPlayers", (c, m) => c.fallTargetPlayers = m)
            .Link<LevelID66Controller>("RollPlayers", (c, m) => c.rotateTargetPlayers = m)
            .Link<LevelID66Controller>("CliffTip", (c, m) => c.cliffTip = m)
            .Link<LevelID66Controller, ZenthicCoin>("Coin", (c, z) => c.zenthicCoin = z)
            .Link<LevelID66Controller>("Wolves", (c, w) =>
            {
                foreach (var t in w.Transform) c.wolves.Add(t.SceneObject);
            })
            .Link<LevelID66Controller>("Zave", (c, z) => c.players.Add(z))
            .Link<LevelID66Controller>("Zizo", (c, z) => c.players.Add(z));
    }

    /// <summary>The snowball template: its drawing in three sizes, its shadow, the frozen figures it shows after its
    /// fall, its rolling sound and its melt.</summary>
    private static void Ball(ObjectBuilder field)
    {
        var ball = field.AddChild("SnowBall").At(FieldCentre.X, LedgeY + 1f).Inactive().Collider(ColliderShape.Box(3f, 3f))
            .With<AudioSource>(a =>
            {
                a.Clip = StoryLevelKit.Sound("Rub");
                a.Loop = true;
                a.PlayOnAwake = false;
            })
            .With<LevelID66SnowBall>(b =>
            {
                b.ballSprites.AddRange(new[] { MoonlightMineArt.SnowSmall, MoonlightMineArt.SnowMid, MoonlightMineArt.SnowBig }.Select(n => ArtLibrary.Sprite(n)!));
                b.IgnoreScreenBounds = true;
            })
            .Link<LevelID66SnowBall, BoxCollider2D>("RollArea", (b, a) => b.restrictionArea = a)
            .Link<LevelID66SnowBall>("./Drawing", (b, d) => b.snowBall = d)
            .Link<LevelID66SnowBall, SpriteRenderer>("./Drawing/Picture", (b, r) => b.ballSprite = r)
            .Link<LevelID66SnowBall>("./Shadow", (b, s) => b.shadow = s)
            .Link<LevelID66SnowBall>("./Players", (b, s) => b.players = s)
            .Link<LevelID66SnowBall>("./Enemies", (b, s) => b.enemies = s)
            .Link<LevelID66SnowBall>("FireBurst", (b, f) => b.firePrefab = f);
        ball.AddChild("Shadow").Sprite(ArtLibrary.Sprite("Shadow")).Layer("Back", 20);
        ball.AddChild("Drawing").AddChild("Picture").Sprite(ArtLibrary.Sprite(MoonlightMineArt.SnowSmall)).Layer("Front", 50);
        var enemies = ball.AddChild("Enemies").Inactive();
        for (int i = 0; i < 3; i++)
            enemies.AddChild("Frozen" + i).Sprite(ArtLibrary.Sprite(MoonlightMineArt.Wolf)).At(-2f + 2f * i, -1.2f + 1.2f * (i % 2)).Scale(1.1f)
                .Color(new Color(0.75f, 0.85f, 1f, 0.9f)).Layer("Front", 51);
        var players = ball.AddChild("Players").Inactive();
        foreach (var (who, x) in new[] { ("Zave", -1.2f), ("Zizo", 1.2f) })
        {
            var f = players.AddChild("Frozen" + who).At(x, -1.8f).Scale(1.4f);
            LevelsContent.CastMember(f, who, 52);
            f.Then((go, _) => LevelsContent.HoldPose(go, "Frozen"));
        }
        ball.Then((go, _) => go.GetComponent<LevelID66SnowBall>()!.dead = LevelsContent.Dissolvable(go));
    }

    /// <summary>A hidden burst of fire: copies flare where a fireball lands.</summary>
    private static void Burst(ObjectBuilder parent, string name) => parent.AddChild(name).Inactive().With<ParticleSystem>(ps =>
    {
        ps.Looping = false;
        ps.Duration = 0.6f;
        ps.EmissionRate = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, 24));
        ps.Shape = ParticleShape.Circle;
        ps.Radius = 0.6f;
        ps.StartLifetime = new MinMax(0.4f, 0.8f);
        ps.StartSpeed = new MinMax(2f, 5f);
        ps.StartSize = new MinMax(0.4f, 0.9f);
        ps.StartColor = P.Orange;
        ps.StartColor2 = P.Lemon;
        ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 0.3f, 0.1f, 0f));
        ps.SortingLayerName = "Front";
        ps.SortingOrder = 80;
    });

    /// <summary>A painted beast (the wolves, the yeti) with its clips: at rest, attacking, scared.</summary>
    private static void Beast(ObjectBuilder b, string body, string art, float scale, int order)
    {
        b.AddChild(body).Sprite(ArtLibrary.Sprite(art)).Scale(scale).Layer("Front", order);
        b.AddChild("Sweat").Sprite(ArtLibrary.Sprite("Sweat")).At(0.4f * scale, 1.5f * scale).Scale(scale * 0.5f).Layer("Front", order + 1).Inactive();
        b.Then((go, _) =>
        {
            var player = go.AddComponent<ClipPlayer>();
            var rest = new AnimationClip("Default") { WrapMode = ClipWrapMode.Loop, Length = 1.2f };
            rest.Scale(body, (0f, new Vector3(scale, scale, 1)), (0.6f, new Vector3(scale * 1.02f, scale * 0.98f, 1)), (1.2f, new Vector3(scale, scale, 1)));
            var attack = new AnimationClip("Attack") { WrapMode = ClipWrapMode.Once, Length = 0.5f };
            attack.Position(body, (0f, Vector3.Zero), (0.15f, new Vector3(0.4f, 0.3f, 0)), (0.5f, Vector3.Zero));
            attack.Scale(body, (0f, new Vector3(scale, scale, 1)), (0.15f, new Vector3(scale * 1.15f, scale * 1.15f, 1)), (0.5f, new Vector3(scale, scale, 1)));
            var scared = new AnimationClip("Scared") { WrapMode = ClipWrapMode.Loop, Length = 0.2f };
            scared.Position(body, (0f, new Vector3(-0.08f, 0, 0)), (0.1f, new Vector3(0.08f, 0, 0)), (0.2f, new Vector3(-0.08f, 0, 0)));
            foreach (var c in new[] { rest, attack, scared }) player.AddClip(c, c.Name);
            var anim = go.AddComponent<SimpleAnimationController>();
            anim.anim = player;
            var chara = go.AddComponent<CharacterBase>();
            chara.anim = anim;
            chara.sweat = go.Transform.Find("Sweat")!.SceneObject;
            player.Play("Default");
        });
    }

    /// <summary>Zave's fire staff: a tap on her lights it, and then a touch throws a fireball towards it.</summary>
    private static void Staff(ObjectBuilder root)
    {
        // The flame grows into place at its holder's own scale, so the holder sits on the staff unscaled and the
        // flame inside it takes the size.
        root.AddChild("StaffFire").Inactive()
            .Child("Flame", b => b.Sprite(ArtLibrary.Sprite("Fire")).Scale(0.35f * CastScale).Layer("Front", 60));
        root.Then((go, _) =>
        {
            var staff = go.Transform.Find("Zave/" + CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item)!;
            var holder = go.Transform.Find("StaffFire")!;
            var flame = holder.Find("Flame")!;
            var size = flame.LossyScale;
            holder.SetParent(staff, false);
            holder.LocalPosition = new Vector3(0, 90f / ArtLibrary.PixelsPerUnit, 0);
            holder.LocalScale = Vector3.One;
            var parent = staff.LossyScale;
            flame.LocalScale = new Vector3(size.X / parent.X, size.Y / parent.Y, 1);
        });
        root.AddChild("ZaveMagic").At(4.6f, GroundY).Collider(ColliderShape.Box(3f, 4.8f).At(0, 2.4f))
            .With<FireMagicZave>(m =>
            {
                // A tap on her lights the staff: she takes the touch herself.
                m.interaction = Unit.Interaction.Touch;
                m.FixedOrder = true;
                m.TapAndFire = true;
                m.minFireDistance = 3f;
                m.fireballSpeed = 12f;
                m.chargeSound = StoryLevelKit.Sound("Fire2");
            })
            .Link<FireMagicZave>("StaffFire", (m, f) => m.fireOnStick = f)
            .Link<FireMagicZave, ZaveCore>("Zave", (m, z) => m.zave = z)
            .Link<FireMagicZave, Fireball>("Fireball", (m, f) => m.fireballPrefab = f);
        root.AddChild("Fireball").With<LevelID66Fireball>(f => f.sound = StoryLevelKit.Sound("Fire2"))
            .Child("Flame", b => b.Sprite(ArtLibrary.Sprite("Fire")).Rotate(90).Scale(1.2f).Layer("Front", 70))
            .Link<LevelID66Fireball, FireballTarget>("Yeti", (f, t) => f.targets.Add(t))
            .Link<LevelID66Fireball, LevelID66Controller>("Controller", (f, c) => f.controller = c)
            .Inactive();
    }

    /// <summary>Zave's face overlay: her own face (face 0) and a startled one when the yeti roars at her (face 1).</summary>
    private static void FaceOverlay(ZaveCore z)
    {
        var face = z.Transform.Find(CastRig.RigName + "/" + CastRig.Head + "/" + CastRig.Face);
        if (face == null) return;
        var overlay = new SceneObject("FaceOverlay");
        overlay.Transform.SetParent(face, false);
        var r = overlay.AddComponent<SpriteRenderer>();
        var own = face.SceneObject.GetComponent<SpriteRenderer>()!;
        r.SortingLayerName = own.SortingLayerName;
        r.SortingOrder = own.SortingOrder + 1;
        z.face = r;
        z.faceSprites.Add(ArtLibrary.Sprite(Faces.Name(FaceStyle.Kind, Expression.Normal))!);
        z.faceSprites.Add(ArtLibrary.Sprite(Faces.Name(FaceStyle.Kind, Expression.Surprised))!);
        r.Sprite = z.faceSprites[0];
        overlay.SetActive(false);
    }

    /// <summary>The snowy cliff: the field on the ledge, the ledge's rock edge, the ground below.</summary>
    private static void Snowland(ObjectBuilder root)
    {
        root.AddChild("Peaks").Sprite(ArtLibrary.Sprite("Mountain")).At(2f, LedgeY + 3f).Scale(6f, 4f).Color(P.Hex(0xDDE8F4)).Layer("Bg", 1);
        // The snowy hillside runs on past the screen's left edge (on any screen shape) to the cliff's edge on the
        // right, and rises to a rounded crest, so it reads as a hill, not a cut-out box.
        float left = FieldCentre.X - FieldSize.X / 2f - SnowReach, width = CliffX - left, mid = (left + CliffX) / 2f;
        var snow = P.Hex(0xF4F8FC);
        root.AddChild("Slope").Quad(width, FieldSize.Y).Color(snow).At(mid, FieldCentre.Y).Layer("Bg", 2);
        // A flat white dome over the slope's top: the crest the snowballs are rolled down from.
        root.AddChild("Crest").Sprite(Sprite.Create(Art.Disc(snow, 128), 128f)).At(CliffX - width * 0.6f, FieldCentre.Y + FieldSize.Y / 2f)
            .Scale(width * 1.2f, 3.2f).Layer("Bg", 2);
        root.AddChild("Ledge").Quad(width, 1.4f).Color(P.Hex(0x6E7C92)).At(mid, LedgeY - 0.7f).Layer("Back", 2);
        root.AddChild("LedgeSnow").Quad(width, 0.4f).Color(P.White).At(mid, LedgeY - 0.1f).Layer("Back", 3);
        root.AddChild("Ground").Quad(20f, 8f).Color(P.Hex(0xEAF1F8)).At(0, GroundY - 4f).Layer("Back", 0);
        root.AddChild("FarPeaks").Sprite(ArtLibrary.Sprite("Mountain")).At(-5f, GroundY + 1f).Scale(4f, 2.5f).Color(P.Hex(0xC8D8EA)).Layer("Bg", 1);
        // The sky is made for the usual camera: drawn to fill this wider one.
        root.Then((go, _) =>
        {
            var sky = go.Transform.Find("Sky")!;
            var s = sky.LocalScale;
            sky.LocalScale = new Vector3(s.X * CameraSize / 5f, s.Y * CameraSize / 5f, s.Z);
        });
    }
}
