using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 65, waking Zizo with moonlight: Zizo sleeps on a night meadow and a tap only makes him stir. The moon
/// can be dragged across the sky; its beam follows it sideways and sinks as it sinks. With the beam on his face,
/// a tap wakes him with a start.
/// </summary>
internal static class Level065Content
{
    public const int Id = 65;

    public const float GroundY = -3.0f;

    /// <summary>The moon's drag box (centre, size) and its start.</summary>
    public static readonly Vector2 SkyCentre = new(0, 1.55f), SkySize = new(5.4f, 2.9f), MoonStart = new(1.4f, 2.3f);

    /// <summary>The moon's y from low to high, and the beam's y over that range: the beam hangs from the moon, so from
    /// halfway up it stops short of Zizo's face.</summary>
    public static readonly Vector2 MoonYRange = new(0.8f, 2.3f), BeamYRange = new(-1.4f, 0.2f);

    /// <summary>The beam's box: narrow enough that it can cover Zizo's body and miss his face.</summary>
    public static readonly Vector2 BeamSize = new(0.9f, 3.0f);

    public const float ZizoX = 0.6f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x0E1433), P.Hex(0x2B3A6B));
        Night(root);

        var light = root.AddChild("MoonLight").At(MoonStart.X, BeamYRange.Y).Collider(ColliderShape.Box(BeamSize.X, BeamSize.Y));
        light.AddChild("Shaft").Sprite(ArtLibrary.Sprite(MoonlightMineArt.Beam)).Scale(1.0f, 1.17f).Color(new Color(1f, 0.97f, 0.7f, 0.6f)).Layer("Front", 40);

        root.AddChild("SkyArea").At(SkyCentre.X, SkyCentre.Y).Collider(ColliderShape.Box(SkySize.X, SkySize.Y));
        var moon = root.AddChild("Moon").At(MoonStart.X, MoonStart.Y).Collider(ColliderShape.Box(1.3f, 1.3f))
            .With<LevelID65Moon>(m =>
            {
                m.yRange = MoonYRange;
                m.moonLightYRange = BeamYRange;
                m.IgnoreScreenBounds = true;
            })
            .Link<LevelID65Moon>("MoonLight", (m, l) => m.MoonLight = l)
            .Link<LevelID65Moon, BoxCollider2D>("SkyArea", (m, a) => m.restrictionArea = a);
        moon.AddChild("Disc").Sprite(ArtLibrary.Sprite(MoonlightMineArt.Moon)).Scale(0.85f).Layer("Back", 3);

        // Zizo asleep on the grass, his head to the right; the face marker sits on his head's painted face.
        var down = root.AddChild("ZizoDown").At(ZizoX, GroundY).Collider(ColliderShape.Box(2.2f, 1.2f).At(-0.5f, 0.9f))
            .With<ShakeController>()
            .With<LevelID65Zizo>(z => z.FixedOrder = true)
            .Link<LevelID65Zizo, BoxCollider2D>("MoonLight", (z, c) => z.moonLight = c)
            .Link<LevelID65Zizo, ShakeController>("ZizoDown", (z, s) => z.shake = s)
            .Link<LevelID65Zizo>("./Face", (z, f) => z.facePos = f)
            .Link<LevelID65Zizo, LevelID65Controller>("Controller", (z, c) => z.controller = c);
        var sleeper = down.AddChild("Figure").At(-0.2f, 0.05f).Mirror();
        LevelsContent.CastMember(sleeper, "Zizo", 30);
        sleeper.Then((go, _) => LevelsContent.HoldPose(go, "Down"));
        down.AddChild("Face");
        down.Then((go, _) =>
        {
            var head = go.Transform.Find("Figure/" + CastRig.RigName)?.SceneObject.GetComponentsInChildren<Transform>(true)
                .FirstOrDefault(t => t.SceneObject.Name == CastRig.Head);
            // The middle of the painted head, not its pivot at the neck.
            var face = head?.SceneObject.GetComponent<SpriteRenderer>();
            if (face != null) go.Transform.Find("Face")!.Position = face.Bounds.Center;
        });
        down.AddChild("Snore").Sprite(ArtLibrary.Sprite(ChapterOneArt.Snore)).At(1.3f, 1.2f).Scale(0.45f).Layer("Front", 45);

        var stand = root.AddChild("ZizoStand").At(ZizoX - 0.6f, GroundY).Inactive();
        StoryLevelKit.Member<Zizo>(stand, "Zizo", 30);
        stand.Then((go, _) => LevelsContent.HoldPose(go, "Surprise"));
        var mark = root.AddChild("ExMark").Sprite(ArtLibrary.Sprite(ChapterOneArt.ExMark)).At(ZizoX, GroundY + 2.6f).Scale(0.5f)
            .Layer("Front", 0).Inactive().With<HitEffect>();
        mark.Then((go, _) =>
        {
            var h = go.GetComponent<HitEffect>()!;
            h.sr = go.GetComponent<SpriteRenderer>();
            h.dead = LevelsContent.Dissolvable(go);
        });

        root.AddChild("Controller").With<LevelID65Controller>()
            .Link<LevelID65Controller, LevelID65Zizo>("ZizoDown", (c, z) => c.zizoDown = z)
            .Link<LevelID65Controller>("ZizoStand", (c, s) => c.zizoStand = s)
            .Link<LevelID65Controller, HitEffect>("ExMark", (c, h) => c.exMark = h);
    }

    /// <summary>Stars, dark hills and the meadow under the night sky.</summary>
    private static void Night(ObjectBuilder root)
    {
        var stars = root.AddChild("Stars");
        for (int i = 0; i < 14; i++)
        {
            float x = -2.6f + (i * 37 % 53) / 53f * 5.2f, y = 0.4f + (i * 29 % 41) / 41f * 3.6f;
            stars.AddChild("Star" + i).Sprite(ArtLibrary.Sprite("Star")).At(x, y).Scale(0.08f + 0.04f * (i % 3)).Color(P.Hex(0xFFF3B0)).Layer("Bg", 1);
        }
        root.AddChild("Hills").Sprite(ArtLibrary.Sprite(MoonlightMineArt.NightHill)).At(-1.2f, GroundY + 0.2f).Scale(2.2f, 1.4f).Layer("Bg", 2);
        root.AddChild("Hills2").Sprite(ArtLibrary.Sprite(MoonlightMineArt.NightHill)).At(2.0f, GroundY + 0.2f).Scale(1.8f, 1.1f).Layer("Bg", 2);
        // The meadow runs on below the screen's foot, so no strip of night sky shows under the grass.
        root.AddChild("Meadow").Quad(8f, 6f).Color(P.Hex(0x2E5A3A)).At(0, GroundY + 0.2f - 3f).Layer("Back", 0);
        for (int i = 0; i < 4; i++)
            root.AddChild("Bush" + i).Sprite(ArtLibrary.Sprite("Bush")).At(-2.4f + i * 1.6f, GroundY - 1.3f + 0.2f * (i % 2)).Scale(0.6f).Color(P.Hex(0x6A8AA0)).Layer("Back", 1);
    }
}
