using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Pieces the battle families build alike: a fighter of the cast with the battle moves (guard, dodge, recover, the
/// two halves of a blow), a hit-point bar with its number and the number a blow takes off, round buttons with an
/// icon and a caption, and the effect templates (a burst, a heal, a guard shield).
/// </summary>
internal static class BattleKit
{
    public static readonly Pose GuardPose = new("Guard", Expression.Angry,
        Pose.Part(CastRig.Root, dx: -0.04f), Pose.Part(CastRig.ArmFront, 75), Pose.Part(CastRig.ArmBack, 70), Pose.Part(CastRig.Head, -8),
        Pose.Part(CastRig.LegFront, 10), Pose.Part(CastRig.LegBack, -10));

    public static readonly Pose DodgePose = new("Dodge", Expression.Surprised,
        Pose.Part(CastRig.Root, -6, dx: -0.3f, dy: 0.35f), Pose.Part(CastRig.ArmFront, 120), Pose.Part(CastRig.ArmBack, -120),
        Pose.Part(CastRig.LegFront, 30), Pose.Part(CastRig.LegBack, -25));

    public static readonly Pose RecoverPose = new("Recover", Expression.Happy,
        Pose.Part(CastRig.Root, dy: 0.08f), Pose.Part(CastRig.ArmFront, 140), Pose.Part(CastRig.ArmBack, -140), Pose.Part(CastRig.Head, 6));

    /// <summary>A cast member "Figure" under <paramref name="parent"/> with its story component, the dissolve and the
    /// battle's own moves added to every state key the cast plays; turned to face left when asked.</summary>
    public static ObjectBuilder Figure(ObjectBuilder parent, string who, float scale, int order, bool faceLeft, float y = 0f)
    {
        var figure = parent.AddChild("Figure").At(0, y).Scale(scale);
        StoryLevelKit.Member<CharacterBase>(figure, who, order);
        PoseClipBaker.AddMove(figure.SceneObject, "Guard", GuardPose, 0.12f, 0.5f);
        PoseClipBaker.AddMove(figure.SceneObject, "Dodge", DodgePose, 0.12f, 0.3f);
        PoseClipBaker.AddMove(figure.SceneObject, "Recover", RecoverPose, 0.15f, 0.5f);
        PoseClipBaker.AddMove(figure.SceneObject, "Attack_Idle", Poses.Get("AttackIdle"), 0.15f, 0.3f);
        PoseClipBaker.AddMove(figure.SceneObject, "Attack_Exec", Poses.Get("Attack"), 0.08f, 0.4f);
        if (faceLeft) figure.Mirror();
        return figure;
    }

    /// <summary>Every sprite of a fighter's figure (to tint while it is hit).</summary>
    public static IEnumerable<SpriteRenderer> SpritesOf(SceneObject figure)
        => figure.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);

    /// <summary>A hit-point bar "Gauge" (a <see cref="Gauge"/> <paramref name="width"/> wide) at (x, y) under
    /// <paramref name="parent"/>, its value written at its left end (or right) and a loss shown above it.</summary>
    public static ObjectBuilder GaugeBar(ObjectBuilder parent, float x, float y, float width, Color fill, int order = 60, bool numberRight = false)
    {
        const float h = 0.22f;
        var bar = parent.AddChild("Gauge").At(x, y);
        bar.AddChild("Back").Quad(width + 0.08f, h + 0.08f).Color(P.Ink).Layer("Front", order);
        bar.AddChild("Empty").Quad(width, h).Color(P.Hex(0x5A5560)).Layer("Front", order + 1);
        bar.AddChild("Body").At(-width / 2f, 0).AddChild("Fill").Quad(width, h).At(width / 2f, 0).Color(fill).Layer("Front", order + 2);
        bar.With<Gauge>(g => g.animTime = 0.6f).Link<Gauge>("./Body", (g, b) => g.body = b.Transform);

        var canvas = UIBuild.Canvas("Numbers", RenderMode.WorldSpace, 200 + order);
        canvas.Transform.SetParent(bar.SceneObject.Transform, false);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(width * 100f + 120f, 120f);
        var centre = new Vector2(0.5f, 0.5f);
        var value = UIBuild.Label(canvas, "Value", centre, new Vector2((numberRight ? 1 : -1) * (width * 50f + 26f), 0), new Vector2(48, 40), 30, P.White);
        Rim(value, 2);
        var anchor = UIBuild.Child(canvas, "HitAnchor", centre, new Vector2(0, 44), new Vector2(80, 50));
        var hit = UIBuild.Label(anchor, "Hit", centre, Vector2.Zero, new Vector2(90, 56), 42, P.Lemon);
        Rim(hit, 3);
        foreach (var g in canvas.GetComponentsInChildren<Graphic>(true)) g.RaycastTarget = false;
        bar.With<BattleGaugeView>(v => { v.label = value; v.text = hit; })
            .Then((go, _) => go.GetComponent<BattleGaugeView>()!.gauge = go.GetComponent<Gauge>());
        return bar;
    }

    private static void Rim(Text text, float width)
    {
        var rim = text.SceneObject.AddComponent<Kestrune.UI.CircleOutlineEx>();
        rim.m_EffectColor = P.Ink;
        rim.m_EffectDistance = new Vector2(width, width);
        rim.m_nEffectNumber = 8;
    }

    /// <summary>A round button "<paramref name="name"/>" with an icon and a caption below it (message
    /// <paramref name="captionId"/>), its normal and disabled faces wired to the <see cref="SpriteButton"/>.</summary>
    public static ObjectBuilder Button<T>(ObjectBuilder parent, string name, float x, float y, string icon, int captionId, float size = 1.3f, int order = 40)
        where T : Unit, new()
    {
        var b = parent.AddChild(name).At(x, y).Collider(ColliderShape.Box(size, size)).With<T>(u => u.FixedOrder = true);
        b.AddChild("Normal").Sprite(ArtLibrary.Sprite(BattleArt.Button)).Scale(size).Layer("Front", order);
        b.AddChild("Off").Sprite(ArtLibrary.Sprite(BattleArt.ButtonOff)).Scale(size).Layer("Front", order).Inactive();
        b.AddChild("Icon").Sprite(ArtLibrary.Sprite(icon)).Scale(size * 0.62f).Layer("Front", order + 1);
        if (captionId > 0) Caption(b, "Caption", 0, -size * 0.5f - 0.22f, captionId, 26, order + 2);
        if (typeof(SpriteButton).IsAssignableFrom(typeof(T)))
            b.Then((go, _) =>
            {
                var sb = (SpriteButton)(object)go.GetComponent<T>()!;
                sb.imageNom = go.Transform.Find("Normal")!.SceneObject;
                sb.imageDisable = go.Transform.Find("Off")!.SceneObject;
            });
        return b;
    }

    /// <summary>A line of text (message <paramref name="id"/>) at (x, y) under <paramref name="parent"/>, white with a dark rim.</summary>
    public static Text Caption(ObjectBuilder parent, string name, float x, float y, int id, int size = 26, int order = 60, float width = 260)
    {
        var canvas = UIBuild.Canvas(name, RenderMode.WorldSpace, 200 + order);
        canvas.Transform.SetParent(parent.SceneObject.Transform, false);
        canvas.Transform.LocalPosition = new Vector3(x, y, 0);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(width, 50);
        var label = UIBuild.Label(canvas, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 50), size, P.White);
        label.Value = KitUi.Message(id);
        Rim(label, 2);
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>An effect template "<paramref name="name"/>" (hidden; copies show and go after <paramref name="life"/> s).</summary>
    public static ObjectBuilder Effect(ObjectBuilder parent, string name, string sprite, float scale, float life, int order = 80, float dx = 0f)
    {
        var fx = parent.AddChild(name).Inactive();
        if (life > 0f) fx.With<AutoDestroy>(a => a.TimeToDestory = life);
        fx.AddChild("Picture").Sprite(ArtLibrary.Sprite(sprite)).At(dx, 0).Scale(scale).Layer("Front", order);
        return fx;
    }
}
