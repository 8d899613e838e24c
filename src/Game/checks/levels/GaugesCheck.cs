using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Checks;

/// <summary>
/// Check level 9113 ("TestGauges"): tap the shield and the bar drops by one mark and a heart goes; tap the bottle
/// and it fills or drains; a golden thread flies from the spool to the needle every two seconds and dissolves.
/// </summary>
internal static class GaugesCheck
{
    public const int Id = 9113;
    public const string Scene = "TestGauges";
    private const float BarLength = 3.6f;

    public static void Register(ContentCatalog catalog) => CheckLevels.Add(catalog, Id, Scene, P.SkyTop, P.SkyBottom, Build);

    private static void Build(SceneKit k, ObjectBuilder root)
    {
        root.AddChild("Ground").Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 2f).At(0, -6f).Layer("Back");

        // The bar grows from its left end: the body is a pivot at the end with the fill half a bar to its right.
        var bar = root.AddChild("Bar").At(0, 2.2f);
        bar.AddChild("Back").Quad(BarLength + 0.16f, 0.5f).Color(P.Hex(0x3A2E45)).Order(10);
        bar.AddChild("Body").At(-BarLength / 2f, 0).AddChild("Fill").Quad(BarLength, 0.36f).At(BarLength / 2f, 0).Color(P.Hex(0xD94A4A)).Order(11);
        bar.AddChild("Marks").AddChild("Mark").Quad(0.04f, 0.36f).Color(new Color(1, 1, 1, 0.6f)).Order(12);
        bar.With<GaugeWithGraduation>(g => { g.gaugeLength = BarLength; g.animTime = 0.6f; })
            .Link<GaugeWithGraduation>("Body", (g, b) => g.body = b.Transform)
            .Link<GaugeWithGraduation>("Mark", (g, m) => g.graduations.Add(m))
            .Then((go, _) => go.GetComponent<GaugeWithGraduation>()!.SetValue(6, 6));

        var hearts = root.AddChild("Hearts").At(0, 1.2f).With<LifeGauge>(l => l.Hp = 3);
        for (int i = 0; i < 3; i++)
            hearts.AddChild("Heart" + i).Sprite(ArtLibrary.Sprite("Heart")).At(-0.8f + i * 0.8f, 0).Scale(0.6f).Order(10);
        hearts.Then((go, _) =>
        {
            var lg = go.GetComponent<LifeGauge>()!;
            foreach (Transform t in go.Transform) lg.lifes.Add(t.SceneObject);
        });

        root.AddChild("Shield").Sprite(ArtLibrary.Sprite("RoundBox")).At(-1.6f, -1f).Scale(0.9f).Color(P.Hex(0x7A8BA8)).Order(10)
            .Collider(ColliderShape.Box(1.2f, 1.2f)).With<CheckTap>(t => t.FixedOrder = true).With<ShieldHit>()
            .Link<ShieldHit, GaugeWithGraduation>("Bar", (h, g) => h.gauge = g)
            .Link<ShieldHit, LifeGauge>("Hearts", (h, l) => h.life = l)
            .Then((go, _) => go.GetComponent<CheckTap>()!.onTap = go.GetComponent<ShieldHit>()!.Hit);

        // The bottle: the surface rides on the fill, the mask's height is the volume.
        var bottle = root.AddChild("Bottle").At(1.6f, -1.2f);
        bottle.AddChild("Glass").Quad(1.1f, 1.8f).Color(new Color(0.85f, 0.95f, 1f, 0.5f)).Order(9);
        bottle.AddChild("BottleMask").At(0, -0.85f).AddChild("Liquid").Quad(1f, 1.7f).At(0, 0.85f).Color(P.Hex(0x4F8FD9)).Order(10);
        bottle.AddChild("BottleTop").Quad(1f, 0.12f).Color(P.Hex(0x9CC8F5)).Order(11);
        bottle.With<LiquidController>(l => { l.liquidTopYRange = new Vector2(-0.85f, 0.85f); l.defaultVolume = 0.6f; })
            .Link<LiquidController>("BottleTop", (l, t) => l.liquidTop = t)
            .Link<LiquidController>("BottleMask", (l, m) => l.liquidMask = m)
            .Link<LiquidController, SpriteRenderer>("Liquid", (l, r) => l.liquid = r)
            .Collider(ColliderShape.Box(1.2f, 1.9f)).With<CheckTap>(t => t.FixedOrder = true).With<BottleFlip>()
            .Then((go, _) => go.GetComponent<CheckTap>()!.onTap = go.GetComponent<BottleFlip>()!.Flip);

        // The thread: a streak with a trail from the spool to the needle.
        root.AddChild("Spool").Sprite(ArtLibrary.Sprite("Barrel")).At(-2.2f, -3.6f).Scale(0.6f).Order(10);
        root.AddChild("Needle").Sprite(ArtLibrary.Sprite("Sword")).At(2.2f, -3.4f).Scale(0.6f).Order(10);
        var thread = root.AddChild("Thread").At(-2.2f, -3.6f).With<ThreadTrail>().Inactive();
        thread.AddChild("Tip").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.22f).Color(P.Hex(0xF2C94C));
        thread.Then((go, _) =>
        {
            var t = go.GetComponent<ThreadTrail>()!;
            t.tip = go.Transform.Find("Tip")!.SceneObject.GetComponent<SpriteRenderer>();
            var trail = go.AddComponent<TrailRenderer>();
            trail.StartWidth = 0.14f;
            trail.Time = 0.6f;
            trail.StartColor = P.Hex(0xF2C94C);
            t.trail = trail;
        });
        root.AddChild("Spinner").With<ThreadSpinner>().Link<ThreadSpinner>("Thread", (s, t) => s.template = t.GetComponent<ThreadTrail>())
            .Link<ThreadSpinner>("Needle", (s, n) => s.target = n.Transform);

        root.AddChild("Start").Then((go, _) =>
        {
            var canvas = CheckCaption.Canvas(root, "Captions");
            CheckCaption.Caption(canvas, "Tap the shield: the bar and a heart · tap the bottle");
        });
    }
}

/// <summary>The shield's tap: a mark off the bar and a heart gone, both refilled once empty.</summary>
internal sealed class ShieldHit : Component
{
    public GaugeWithGraduation? gauge;
    public LifeGauge? life;

    public void Hit()
    {
        if (gauge != null)
        {
            if (gauge.val == 0) gauge.SetValue(6, 6);
            else gauge.ChangeValue(1, true);
        }
        if (life == null) return;
        if (life.Hp == 0)
        {
            life.Hp = 3;
            life.UpdateView();
        }
        else life.Damage(1);
    }
}

/// <summary>The bottle's tap: drains it when more than half full, else fills it.</summary>
internal sealed class BottleFlip : Component
{
    public void Flip()
    {
        var l = SceneObject.GetComponent<LiquidController>();
        l?.ChangeLiquidVolume(l.currentVolume > 0.5f ? 0f : 1f, 0.8f);
    }
}

/// <summary>Sends a copy of the thread at the needle every two seconds.</summary>
internal sealed class ThreadSpinner : Component
{
    public ThreadTrail? template;
    public Transform? target;
    private float wait;

    protected override void Update()
    {
        wait -= Time.DeltaTime;
        if (wait > 0f || template == null || target == null) return;
        wait = 2f;
        var copy = Instantiate(template, template.Transform.Parent);
        copy.StartTrail(5f, 1.2f, 180f, 0.9f, target.Position, 30);
    }
}
