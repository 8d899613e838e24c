/*
 * Builds ten small scenes, each showing one part of the drawing layer so that a person can judge
 * the result on screen. Register hands the catalog a builder for each scene name; a builder sets
 * up the camera and caption, then creates its objects and attaches private components that animate
 * them from Start and Update. The pictures are drawn pixel by pixel by the texture helpers at the
 * end of the class. The timeline scene also depends on an asset registered here, which its starter
 * component loads back by path. Random layouts use fixed seeds, so a scene can be compared between
 * runs.
 */
using Morvane.Content;
using System.Collections;
using Platform;
using Platform.UI;

namespace Morvane.Checks;

/// <summary>Scenes for checking the drawing layer by eye (start one with --scene NAME).</summary>
internal static class DrawingTestScenes
{
    /// <summary>
    /// Only the builder methods are passed on, so registering creates no scene objects. A new scene
    /// needs a line here to be reachable by name.
    /// </summary>
    public static void Register(ContentCatalog catalog)
    {
        catalog.AddScene("TestDissolve", BuildDissolve);
        catalog.AddScene("TestMaterials", BuildMaterials);
        catalog.AddScene("TestMasks", BuildMasks);
        catalog.AddScene("TestLines", BuildLines);
        catalog.AddScene("TestParticles", BuildParticles);
        catalog.AddScene("TestClips", BuildClips);
        catalog.AddScene("TestTimeline", BuildTimeline);
        catalog.AddScene("TestCapture", BuildCapture);
        catalog.AddScene("TestVignette", BuildVignette);
        catalog.AddScene("TestBoard", BuildBoard);
        // This path must stay equal to the one TimelineStarter.Start loads, or the timeline scene
        // finds no asset to play.
        catalog.AddAsset("Timeline/TestTimeline", MakeTimeline);
    }

    /// <summary>
    /// Places the camera ten units back on z, because the scenes lay out their sprites at z = 0.
    /// The camera is returned for BuildTimeline, which attaches a clip player to its object; the
    /// other builders ignore it.
    /// </summary>
    private static Camera MainCamera(Color background)
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.BackgroundColor = background;
        cam.Transform.Position = new Vector3(0, 0, -10);
        return camera;
    }

    /// <summary>A line at the top of the screen saying what the scene shows.</summary>
    private static void Caption(string text)
    {
        // The sorting order of 500 is far above the orders the scenes give their sprites, the
        // highest being 299 in the dissolve scene.
        var canvas = UIBuild.Canvas("Caption", RenderMode.ScreenSpaceOverlay, 500);
        var band = UIBuild.Image(canvas, "Band", new Vector2(0.5f, 1f), new Vector2(0, -56), new Vector2(680, 92), new Color(0.08f, 0.07f, 0.12f, 0.78f));
        band.RaycastTarget = false;
        var label = UIBuild.Label(band, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(650, 84), 24, Color.White);
        // Captions differ a lot in length, so the text may shrink from 24 down to 14 to stay
        // inside the 650 by 84 box.
        label.ResizeTextForBestFit = true;
        label.ResizeTextMaxSize = 24;
        label.ResizeTextMinSize = 14;
        label.Value = text;
    }

    /// <summary>
    /// Makes an object with a sprite renderer showing the whole texture. The size in units is
    /// pixels divided by ppu: a 64 pixel texture at 100 is 0.64 units wide, and callers wanting a
    /// width of w units pass pixels / w.
    /// </summary>
    private static SpriteRenderer Sprite(string name, Texture2D tex, Vector3 at, float ppu = 100f, int order = 0)
    {
        var go = new SceneObject(name);
        go.Transform.Position = at;
        var r = go.AddComponent<SpriteRenderer>();
        // The type is written with its namespace because this method is itself called Sprite and
        // the short name would mean the method.
        r.Sprite = Platform.Sprite.Create(tex, ppu);
        r.SortingOrder = order;
        return r;
    }

    // ---- 300 sprites dissolving: the frame-rate check ----

    private static void BuildDissolve(Scene scene)
    {
        MainCamera(new Color(0.12f, 0.12f, 0.16f));
        Caption("300 sprites dissolving and coming back: the frame-rate check");
        var tex = Checker(64, new Color(0.3f, 0.75f, 0.95f), new Color(0.95f, 0.95f, 1f), 8);
        var dissolve = new Material(Shaders.Dissolve);
        // The fixed seed repeats the same layout on each run. Each sprite draws x, then y, then
        // its phase, so adding or moving a draw shifts all the sprites after it.
        var rng = new Random(3);
        for (int i = 0; i < 300; i++)
        {
            // Positions cover x from -3.2 to 3.2 and y from -5.8 to 5.8. Using i as the sorting
            // order gives overlapping sprites a fixed stacking.
            var r = Sprite("Dissolving" + i, tex, new Vector3((float)(rng.NextDouble() * 6.4 - 3.2), (float)(rng.NextDouble() * 11.6 - 5.8), 0), 100f, i);
            // All 300 start from one shared material; DissolveLoop then goes through Material
            // instead, so that each sprite can hold its own dissolve value.
            r.SharedMaterial = dissolve;
            var d = r.SceneObject.AddComponent<DissolveLoop>();
            d.Phase = (float)rng.NextDouble() * 6f;
        }
    }

    /// <summary>Turns its sprite and runs "_MixOpacity" up and down through its own material copy.</summary>
    private sealed class DissolveLoop : Component
    {
        public float Phase;
        private SpriteRenderer? sr;

        /// <summary>
        /// Sprite() adds the renderer before this component is attached, so the lookup succeeds;
        /// Update relies on that when it uses sr without a null check.
        /// </summary>
        protected override void Awake() => sr = GetComponent<SpriteRenderer>();

        protected override void Update()
        {
            Phase += Time.DeltaTime;
            Transform.Rotate(0, 0, 40f * Time.DeltaTime);
            // The sine is shifted and halved to stay within 0 to 1. One full cycle takes 2π / 1.3,
            // about 4.8 seconds, and Phase starts between 0 and 6, which spreads the sprites over
            // the cycle.
            sr!.Material.SetFloat(Shaders.MixOpacity, 0.5f + 0.5f * Maths.Sin(Phase * 1.3f));
        }
    }

    // ---- sky, liquid, fader ----

    private static void BuildMaterials(Scene scene)
    {
        MainCamera(new Color(0.9f, 0.88f, 0.82f));
        Caption("Materials: a spinning starry sky, four liquids (the last one pouring) and crates fading out");
        // 256 pixels at 256 / 4.5 pixels per unit make the disc 4.5 units wide.
        var sky = Sprite("Sky", Disc(256, Color.White), new Vector3(0, 3.2f, 0), 256f / 4.5f);
        var m = sky.Material;
        m.ShaderName = Shaders.Sky;
        m.SetColor("_Color1", new Color(0.45f, 0.75f, 1f));
        m.SetColor("_Color2", new Color(0.08f, 0.06f, 0.25f));
        m.SetFloat("_Step", 80f);
        m.SetFloat("_Size", 0.0015f);
        sky.SceneObject.AddComponent<Spin>().Speed = 20f;

        // The four tubes share this one texture; their colours and fill levels differ only through
        // each renderer's material.
        var tube = Tube(64, 256);
        var palette = new[] { new Color(0.9f, 0.25f, 0.3f), new Color(0.25f, 0.6f, 0.95f), new Color(0.95f, 0.8f, 0.2f), new Color(0.4f, 0.85f, 0.4f) };
        for (int i = 0; i < 4; i++)
        {
            var r = Sprite("Tube" + i, tube, new Vector3(-2.4f + i * 1.6f, -1.6f, 0), 100f, 1);
            var lm = r.Material;
            lm.ShaderName = Shaders.Liquid;
            // Rotates the palette by the tube's index, so each tube starts on a different colour.
            // Tube 1 gets palette entries 1, 2, 3, 0 as _Color1 to _Color4.
            for (int k = 0; k < 4; k++) lm.SetColor("_Color" + (k + 1), palette[(i + k) % 4]);
            // Fill levels are 0.25, 0.5, 0.75 and 1. The last one is only a starting value, since
            // Pour rewrites it in each Update.
            lm.SetFloat(Shaders.Volume, 0.25f * (i + 1));
            if (i == 3) r.SceneObject.AddComponent<Pour>();
        }

        var crate = Checker(96, new Color(0.55f, 0.35f, 0.2f), new Color(0.75f, 0.55f, 0.3f), 16);
        for (int i = 0; i < 3; i++)
        {
            var r = Sprite("Faded" + i, crate, new Vector3(-1.8f + i * 1.8f, -4.6f, 0), 100f, 1);
            var fm = r.Material;
            fm.ShaderName = Shaders.Fader;
            // The three crates get fader values 0, 0.4 and 0.8, so they show three fixed stages
            // side by side and not an animation.
            fm.SetFloat(Shaders.FaderValue, i * 0.4f);
        }
    }

    /// <summary>
    /// Turns its object by Speed degrees a second; scaling by the frame time keeps the rate the
    /// same at any frame rate. The sky, the local-space line and the capture blobs share it, each
    /// setting its own speed.
    /// </summary>
    private sealed class Spin : Component
    {
        public float Speed = 90f;
        protected override void Update() => Transform.Rotate(0, 0, Speed * Time.DeltaTime);
    }

    private sealed class Pour : Component
    {
        protected override void Update()
        {
            var m = GetComponent<SpriteRenderer>()!.Material;
            // The level comes from the clock and not from a running sum, so it swings between 0
            // and 1 without drifting, once in 2π / 1.5, about 4.2 seconds.
            m.SetFloat(Shaders.Volume, 0.5f + 0.5f * Maths.Sin(Time.TimeSinceStart * 1.5f));
        }
    }

    // ---- sprite masks ----

    private static void BuildMasks(Scene scene)
    {
        MainCamera(new Color(0.2f, 0.22f, 0.28f));
        Caption("Sprite masks: stripes inside a moving ring (top), a checker outside one (bottom), a disc no mask touches (right)");
        var stripes = Stripes(256, new Color(0.95f, 0.55f, 0.2f), new Color(0.98f, 0.9f, 0.5f));
        // The striped square is 5 units wide and centred at y = 2.6, so it ends at y = 0.1; the
        // checker below mirrors it. That gap keeps the two mask tests apart.
        var inside = Sprite("Inside", stripes, new Vector3(0, 2.6f, 0), 256f / 5f, 1);
        inside.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var outside = Sprite("Outside", Checker(256, new Color(0.3f, 0.5f, 0.9f), new Color(0.6f, 0.75f, 1f), 32), new Vector3(0, -2.6f, 0), 256f / 5f, 1);
        outside.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        var plain = Sprite("Unmasked", Disc(64, new Color(1f, 1f, 1f, 0.8f)), new Vector3(2.6f, 0, 0), 100f, 5);
        plain.MaskInteraction = SpriteMaskInteraction.None;

        // The mask's picture is a runtime texture: a ring drawn pixel by pixel. Its edge is a one-texel ramp,
        // filtered, and the mask cuts at half coverage: the stencil's edge then follows the true circle
        // between texels instead of stepping from texel to texel.
        var ring = new Texture2D(128, 128) { FilterMode = FilterMode.Bilinear };
        for (int y = 0; y < 128; y++)
            for (int x = 0; x < 128; x++)
            {
                // Distance from the texture's centre: texel indexes run from 0 to 127, so the
                // middle is at 63.5.
                float d = MathF.Sqrt((x - 63.5f) * (x - 63.5f) + (y - 63.5f) * (y - 63.5f));
                // The smaller of the distances to the outer radius 60 and the inner radius 22 sets
                // the alpha. At d = 59.5 it is 1, at d = 60 it is 0.5 and at d = 60.5 it is 0; the
                // inner edge mirrors this around 22.
                ring.SetPixel(x, y, Color.White.WithAlpha(Maths.Clamp01(MathF.Min(60f - d, d - 22f) + 0.5f)));
            }
        ring.Apply();
        for (int i = 0; i < 2; i++)
        {
            var go = new SceneObject("Mask" + i);
            go.Transform.Position = new Vector3(0, i == 0 ? 2.6f : -2.6f, 0);
            var mask = go.AddComponent<SpriteMask>();
            // At 128 / 3 pixels per unit the picture is 3 units wide, and the ring's outer radius
            // is 60 × 3 / 128, about 1.41 units.
            mask.Sprite = Platform.Sprite.Create(ring, 128f / 3f);
            mask.AlphaCutoff = 0.5f;
            // The phases 0 and 1.7 keep the two rings from moving in step.
            go.AddComponent<Wander>().Phase = i * 1.7f;
        }
    }

    /// <summary>Moves and breathes (scales) its object, so a mask on it moves at run time.</summary>
    private sealed class Wander : Component
    {
        public float Phase;
        private Vector3 home;
        /// <summary>
        /// Start runs after BuildMasks has placed the object, so home is that position. Update
        /// offsets from home and not from the current position, so the movement cannot drift.
        /// </summary>
        protected override void Start() => home = Transform.Position;
        protected override void Update()
        {
            float t = Time.TimeSinceStart + Phase;
            Transform.Position = home + new Vector3(Maths.Sin(t) * 1.2f, Maths.Cos(t * 0.7f) * 0.5f, 0);
            // The scale runs from 0.75 to 1.25. The upper ring's lowest possible point is about
            // 2.6 - 0.5 - 1.41 × 1.25 = 0.34, so it stays off the lower checker; enlarging the
            // swing or the scale could make the two tests overlap.
            float s = 1f + 0.25f * Maths.Sin(t * 2f);
            Transform.LocalScale = new Vector3(s, s, 1);
        }
    }

    // ---- lines, trails and an immediate grid ----

    private static void BuildLines(Scene scene)
    {
        MainCamera(new Color(0.1f, 0.12f, 0.15f));
        Caption("Lines: a tapered wave, a dashed line, trails and the grid drawn each frame");
        var grid = new SceneObject("Grid").AddComponent<Grid>();
        grid.SortingLayerName = "Bg";
        grid.Width = 0.02f;

        var wave = new SceneObject("Wave").AddComponent<LineRenderer>();
        wave.PositionCount = 40;
        // Forty points have 39 gaps, so dividing by 39 puts the last point exactly at x = 3.2.
        // PositionCount is set beforehand to make room for the indexes used here.
        for (int i = 0; i < 40; i++) wave.SetPosition(i, new Vector3(-3.2f + i * 6.4f / 39f, 3f + 0.8f * Maths.Sin(i * 0.4f), 0));
        wave.StartWidth = 0.3f;
        wave.EndWidth = 0.05f;
        wave.ColorGradient = Gradient.TwoColor(new Color(1f, 0.4f, 0.3f), new Color(0.3f, 0.6f, 1f));

        var dashed = new SceneObject("Dashed").AddComponent<LineRenderer>();
        dashed.SetPositions(new[] { new Vector3(-3, 0.8f, 0), new Vector3(0, 1.6f, 0), new Vector3(3, 0.8f, 0) });
        dashed.StartWidth = dashed.EndWidth = 0.2f;
        dashed.TextureMode = LineTextureMode.Tile;
        // Repeat wrapping lets the small texture run along the line again and again, and point
        // filtering keeps the dash ends hard. Five of the eight columns are opaque, so each repeat
        // is 5/8 dash and 3/8 gap.
        var dash = new Texture2D(8, 2) { WrapMode = TextureWrapMode.Repeat, FilterMode = FilterMode.Point };
        for (int x = 0; x < 8; x++) for (int y = 0; y < 2; y++) dash.SetPixel(x, y, x < 5 ? Color.White : Color.Clear);
        dash.Apply();
        var dm = dashed.Material;
        dm.MainTexture = dash;
        dm.MainTextureScale = new Vector2(2f, 1f);
        dashed.StartColor = dashed.EndColor = new Color(0.95f, 0.9f, 0.4f);

        var local = new SceneObject("LocalLine");
        local.Transform.Position = new Vector3(0, -0.8f, 0);
        local.AddComponent<Spin>().Speed = 45f;
        var ll = local.AddComponent<LineRenderer>();
        // With local coordinates the corners follow the object's position and the turning from
        // Spin; as world coordinates they would stay put around the origin. Loop joins the fourth
        // corner back to the first, closing the square.
        ll.UseWorldSpace = false;
        ll.Loop = true;
        ll.SetPositions(new[] { new Vector3(-1, -1, 0), new Vector3(1, -1, 0), new Vector3(1, 1, 0), new Vector3(-1, 1, 0) });
        ll.StartColor = ll.EndColor = new Color(0.5f, 1f, 0.6f);
        ll.StartWidth = ll.EndWidth = 0.12f;

        for (int i = 0; i < 2; i++)
        {
            var comet = new SceneObject("Comet" + i);
            var orbit = comet.AddComponent<Orbit>();
            orbit.Centre = new Vector3(0, -4f, 0);
            // The inner comet circles at radius 1.2 with speed 2.2, the outer at 2.0 with speed
            // 1.4, so their trails differ in length and curve.
            orbit.Radius = 1.2f + i * 0.8f;
            orbit.Speed = 2.2f - i * 0.8f;
            var trail = comet.AddComponent<TrailRenderer>();
            trail.Time = 0.8f;
            trail.StartWidth = 0.35f;
            trail.EndWidth = 0f;
            trail.StartColor = i == 0 ? new Color(1f, 0.8f, 0.3f) : new Color(0.6f, 0.4f, 1f);
            // Fades to the same colour with zero alpha, so the tail turns transparent without
            // shifting in hue.
            trail.EndColor = trail.StartColor.WithAlpha(0f);
            trail.SortingOrder = 2 + i;
        }
    }

    /// <summary>
    /// Keeps no line objects: OnRender issues the 9 vertical and 15 horizontal lines afresh on each
    /// call, one unit apart, over x from -4 to 4 and y from -7 to 7.
    /// </summary>
    private sealed class Grid : ImmediateLines
    {
        protected override void OnRender()
        {
            var c = new Color(1f, 1f, 1f, 0.12f);
            for (int i = -4; i <= 4; i++) Line(new Vector3(i, -7, 0), new Vector3(i, 7, 0), c);
            for (int j = -7; j <= 7; j++) Line(new Vector3(-4, j, 0), new Vector3(4, j, 0), c);
        }
    }

    private sealed class Orbit : Component
    {
        public Vector3 Centre;
        public float Radius = 1f, Speed = 1f;
        protected override void Update()
        {
            float t = Time.TimeSinceStart * Speed;
            // The vertical part is scaled by 0.8, so the path is a flattened ellipse. Speed is in
            // radians a second: at 2.2 a round takes about 2.9 seconds.
            Transform.Position = Centre + new Vector3(Maths.Cos(t) * Radius, Maths.Sin(t) * Radius * 0.8f, 0);
        }
    }

    // ---- particles ----

    private static void BuildParticles(Scene scene)
    {
        MainCamera(new Color(0.06f, 0.07f, 0.12f));
        Caption("Particles: a fountain and the other emitters");
        var fountain = new SceneObject("Fountain");
        fountain.Transform.Position = new Vector3(-1.6f, -4.5f, 0);
        var ps = fountain.AddComponent<ParticleSystem>();
        ps.EmissionRate = 80f;
        ps.StartSpeed = new MinMax(6f, 8f);
        ps.StartLifetime = new MinMax(1.2f, 1.8f);
        ps.StartSize = new MinMax(0.15f, 0.35f);
        ps.GravityModifier = 0.8f;
        ps.ConeAngle = 12f;
        ps.StartColor = new Color(0.5f, 0.8f, 1f);
        ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(0.3f, 0.4f, 1f, 0f));
        // Replaces the gradient set just above once a second, which checks that a running system
        // accepts the change.
        fountain.AddComponent<GradientSwap>();

        var sparks = new SceneObject("Sparks");
        sparks.Transform.Position = new Vector3(1.8f, 2.5f, 0);
        var sp = sparks.AddComponent<ParticleSystem>();
        // With no steady emission, the sparks come only from the burst of 60 at time 0. They live
        // 0.9 seconds, so they are gone before the 1.2 second duration ends.
        sp.EmissionRate = 0f;
        sp.Duration = 1.2f;
        sp.Shape = ParticleShape.Circle;
        sp.Bursts.Add(new ParticleBurst(0f, 60));
        sp.StartSpeed = new MinMax(2f, 5f);
        sp.StartLifetime = 0.9f;
        sp.StartSize = 0.08f;
        sp.RenderMode = ParticleRenderMode.Stretched;
        sp.LengthScale = 2f;
        sp.VelocityScale = 0.08f;
        sp.StartColor = new Color(1f, 0.8f, 0.3f);
        sp.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 0.3f, 0.1f, 0f));
        sp.SortingOrder = 3;

        var smoke = new SceneObject("Smoke (stops)");
        smoke.Transform.Position = new Vector3(1.8f, -3f, 0);
        var sm = smoke.AddComponent<ParticleSystem>();
        sm.EmissionRate = 25f;
        // Emission ends after 1.5 seconds, and the last puffs live another 2.5, so the smoke is
        // gone after about 4 seconds.
        sm.Looping = false;
        sm.Duration = 1.5f;
        sm.StartSpeed = 1f;
        sm.StartLifetime = 2.5f;
        sm.StartSize = 0.6f;
        sm.SizeOverLifetime = AnimationCurve.Linear(0, 0.5f, 1, 1.5f);
        sm.StartColor = new Color(0.7f, 0.7f, 0.75f, 0.6f);
        sm.ColorOverLifetime = Gradient.TwoColor(Color.White, Color.White.WithAlpha(0f));
    }

    /// <summary>Changes the colour-over-life gradient at run time every second.</summary>
    private sealed class GradientSwap : Component
    {
        private float next = 1f;
        private int n;
        protected override void Update()
        {
            if (Time.TimeSinceStart < next) return;
            // Adding to the deadline, rather than restarting from the current time, keeps the
            // swaps on whole seconds. If the clock is already well ahead, one swap happens in each
            // frame until the deadline catches up.
            next += 1f;
            n++;
            // The first swap makes n = 1 and picks pink, the second returns to blue, and so on.
            // Both end colours have zero alpha, so particles still fade out whichever is in use.
            var end = n % 2 == 0 ? new Color(0.3f, 0.4f, 1f, 0f) : new Color(1f, 0.4f, 0.6f, 0f);
            GetComponent<ParticleSystem>()!.ColorOverLifetime = Gradient.TwoColor(Color.White, end);
        }
    }

    // ---- clips, tweens and a gradient ----

    private static void BuildClips(Scene scene)
    {
        MainCamera(new Color(0.95f, 0.93f, 0.88f));
        Caption("Animation clips and tweens moving a figure, and a colour gradient");
        var body = Disc(128, Color.White);
        var hero = new SceneObject("Hero");
        hero.Transform.Position = new Vector3(0, 2f, 0);
        var hr = hero.AddComponent<SpriteRenderer>();
        hr.Sprite = Platform.Sprite.Create(body, 100f);
        hr.Color = new Color(0.4f, 0.6f, 0.95f);
        var hat = new SceneObject("Hat");
        // As a child of the hero, the hat moves and stretches with the bounce while the clip adds
        // its own rocking.
        hat.Transform.SetParent(hero.Transform, false);
        hat.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
        var hatR = hat.AddComponent<SpriteRenderer>();
        hatR.QuadSize = new Vector2(0.9f, 0.3f);
        hatR.Color = new Color(0.85f, 0.3f, 0.25f);
        hatR.SortingOrder = 1;

        var bounce = new AnimationClip("Bounce") { WrapMode = ClipWrapMode.Loop, Length = 1.2f };
        // The empty path addresses the object holding the clip player and "Hat" its child by name,
        // so renaming the child breaks that track. In each track the last key repeats the first,
        // which lets the loop close without a jump.
        bounce.Position("", (0f, new Vector3(0, 2f, 0)), (0.6f, new Vector3(0, 3.2f, 0)), (1.2f, new Vector3(0, 2f, 0)));
        bounce.Scale("", (0f, new Vector3(1.2f, 0.8f, 1)), (0.3f, Vector3.One), (1.2f, new Vector3(1.2f, 0.8f, 1)));
        bounce.Rotation("Hat", (0f, new Vector3(0, 0, -15)), (0.6f, new Vector3(0, 0, 15)), (1.2f, new Vector3(0, 0, -15)));
        bounce.Tint("", (0f, new Color(0.4f, 0.6f, 0.95f)), (0.6f, new Color(0.95f, 0.6f, 0.4f)), (1.2f, new Color(0.4f, 0.6f, 0.95f)));
        // At the top of the bounce the clip calls Hit(1) by name on the hero's Counter, so Hits
        // rises by one per loop.
        bounce.Event(0.6f, nameof(Counter.Hit), 1);
        var player = hero.AddComponent<ClipPlayer>();
        player.AddClip(bounce, "Bounce");
        hero.AddComponent<Counter>();
        player.Clip = bounce;

        // Tweens: a box that scales and moves, with delays and easing, forever re-armed on completion.
        var box = new SceneObject("TweenBox");
        box.Transform.Position = new Vector3(-2f, -2f, 0);
        var br = box.AddComponent<SpriteRenderer>();
        br.QuadSize = new Vector2(1f, 1f);
        br.Color = new Color(0.3f, 0.7f, 0.4f);
        box.AddComponent<TweenLoop>();

        // A gradient bar, one quad per step.
        var g = new Gradient();
        g.SetKeys(new[] { new GradientColorKey(new Color(0.2f, 0.2f, 0.8f), 0f), new GradientColorKey(new Color(0.95f, 0.3f, 0.3f), 0.5f), new GradientColorKey(new Color(1f, 0.9f, 0.3f), 1f) },
            new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) });
        for (int i = 0; i < 24; i++)
        {
            var q = new SceneObject("G" + i);
            q.Transform.Position = new Vector3(-3f + i * 0.25f + 0.125f, -5f, 0);
            var r = q.AddComponent<SpriteRenderer>();
            r.QuadSize = new Vector2(0.25f, 0.8f);
            // Dividing by 23 makes the 24 quads sample the gradient from exactly 0 to exactly 1.
            // The quads are 0.25 wide and touch, so the bar runs from x = -3 to x = 3.
            r.Color = g.Evaluate(i / 23f);
        }
    }

    private sealed class Counter : Component
    {
        public int Hits;
        public void Hit(int n) => Hits += n;
    }

    private sealed class TweenLoop : Component
    {
        private bool right;
        protected override void Start() => Next();
        private void Next()
        {
            // The flag starts false, so the first call heads right from the box's starting place
            // at x = -2.
            right = !right;
            // Only the move re-arms the loop, because it finishes last: 0.2 seconds of delay plus
            // 1 of travel, against 0.6 for the scale and 1 for the colour. If either of those
            // outlasted 1.2 seconds, it would still be running when Next starts its successor.
            Transform.MoveTo(new Vector3(right ? 2f : -2f, -2f, 0), 1f).SetEase(Ease.InOutCubic).SetDelay(0.2f).OnComplete(Next);
            Transform.ScaleTo(right ? new Vector3(1.4f, 1.4f, 1) : Vector3.One, 0.6f).SetEase(Ease.OutBack);
            GetComponent<SpriteRenderer>()!.ColorTo(right ? new Color(0.9f, 0.5f, 0.2f) : new Color(0.3f, 0.7f, 0.4f), 1f);
        }
    }

    // ---- timeline ----

    private static TimelineAsset MakeTimeline()
    {
        var tl = new TimelineAsset("TestTimeline") { Duration = 4f };
        var slide = new AnimationClip("Slide") { Length = 2f };
        slide.Position("", (0f, new Vector3(-2.5f, 0, 0)), (2f, new Vector3(2.5f, 0, 0)));
        var spinClip = new AnimationClip("Turn") { Length = 2f };
        spinClip.Rotation("", (0f, Vector3.Zero), (2f, new Vector3(0, 0, 360)));
        // The two clips share one track back to back: the slide fills seconds 0 to 2 and the turn
        // seconds 2 to 4, the full duration. The track names are the keys that TimelineStarter
        // binds objects to, so both places must change together.
        tl.Add(new AnimationTrack("Mover")).Add(slide, 0f).Add(spinClip, 2f);
        // The disc is shown from second 1 for one second, and from second 3 for half a second.
        tl.Add(new ActivationTrack("Flash")).Add(1f, 1f).Add(3f, 0.5f);
        var camKeys = new AnimationClip("CamKeys") { Length = 4f };
        // Position keys hold whole vectors, so z = -10 is repeated in each one to keep the camera
        // back from the scene. The last key equals the first, so the looping timeline does not
        // jerk the view.
        camKeys.Position("", (0f, new Vector3(0, 0, -10)), (2f, new Vector3(0, 1f, -10)), (4f, new Vector3(0, 0, -10)));
        tl.Add(new AnimationTrack("Camera Track"));
        ((AnimationTrack)tl.Track("Camera Track")!).Add(camKeys, 0f);
        return tl;
    }

    private static void BuildTimeline(Scene scene)
    {
        var cam = MainCamera(new Color(0.15f, 0.16f, 0.22f));
        Caption("A timeline: the square slides then turns, the disc flashes, the camera bobs");
        // The player gets no clip of its own; it is the target that the camera track drives.
        var camPlayer = cam.SceneObject.AddComponent<ClipPlayer>();
        var mover = new SceneObject("Mover");
        var mr = mover.AddComponent<SpriteRenderer>();
        mr.QuadSize = new Vector2(1.2f, 1.2f);
        mr.Color = new Color(0.95f, 0.75f, 0.3f);
        var flash = new SceneObject("Flash");
        flash.Transform.Position = new Vector3(0, 3f, 0);
        var fr = flash.AddComponent<SpriteRenderer>();
        fr.Sprite = Platform.Sprite.Create(Disc(128, new Color(1f, 1f, 1f)), 64f);
        var director = new SceneObject("Director").AddComponent<TimelineDirector>();
        director.WrapMode = DirectorWrapMode.Loop;
        // Bind fills the starter's fields while the scene is being built, after AddComponent has
        // returned, which is why the starter reads them in Start.
        director.SceneObject.AddComponent<TimelineStarter>().Bind(mover, flash, camPlayer);
    }

    private sealed class TimelineStarter : Component
    {
        private SceneObject? mover, flash;
        private ClipPlayer? cam;
        public void Bind(SceneObject m, SceneObject f, ClipPlayer c) { mover = m; flash = f; cam = c; }
        protected override void Start()
        {
            var d = GetComponent<TimelineDirector>()!;
            d.Asset = Engine.Current.Content.Load<TimelineAsset>("Timeline/TestTimeline");
            // The bindings are made before Play, so the tracks have their targets from the first
            // evaluated moment. The camera track is bound to a clip player, the other two to scene
            // objects.
            d.SetBinding("Mover", mover);
            d.SetBinding("Flash", flash);
            d.SetBinding("Camera Track", cam);
            d.Play();
        }
    }

    // ---- capture ----

    private static void BuildCapture(Scene scene)
    {
        MainCamera(new Color(0.3f, 0.32f, 0.4f));
        Caption("Screen capture: after a second the screen is read back and shown small below");
        var rng = new Random(5);
        for (int i = 0; i < 20; i++)
        {
            // Blobs land at x from -3 to 3 and y from 1 to 6, leaving the lower half free for the
            // captured picture. Arguments are evaluated left to right, so each blob draws its
            // three colour parts before its position.
            var r = Sprite("Blob" + i, Disc(64, new Color((float)rng.NextDouble(), (float)rng.NextDouble(), (float)rng.NextDouble())),
                new Vector3((float)(rng.NextDouble() * 6 - 3), (float)(rng.NextDouble() * 5 + 1), 0), 50f, i);
            r.SceneObject.AddComponent<Spin>().Speed = 30f;
        }
        new SceneObject("Capturer").AddComponent<Capturer>();
    }

    /// <summary>After a second, reads back the safe area and shows it shrunk in the lower half, with a JPEG of it.</summary>
    private sealed class Capturer : Component
    {
        protected override void Start() => StartSequence(Run());

        private IEnumerator Run()
        {
            yield return new WaitForSeconds(1f);
            // Waiting for the end of the frame lets the current frame finish drawing before it is
            // read back.
            yield return new WaitForEndOfFrame();
            var shot = ScreenCapture.Capture(Screen.SafeArea);
            // The JPEG is made only to report its size; the picture shown below uses the captured
            // texture itself.
            byte[] jpg = shot.EncodeToJpg(80);
            Console.WriteLine($"capture: {shot.Width}x{shot.Height}, JPEG {jpg.Length} bytes");
            var view = new SceneObject("CaptureView");
            view.Transform.Position = new Vector3(0, -3.2f, 0);
            var r = view.AddComponent<SpriteRenderer>();
            // The pivot is the picture's corner, and the scale of height / 5 pixels per unit makes
            // it 5 units tall whatever the screen size.
            r.Sprite = Platform.Sprite.Create(shot, new Rect(0, 0, shot.Width, shot.Height), Vector2.Zero, shot.Height / 5f);
            // With the pivot in the corner, moving left by half the width centres the picture. For
            // a 1080 by 1920 capture the width is 5 × 1080 / 1920 = 2.81, so x is about -1.41, and
            // y runs from -5.8 to -0.8.
            view.Transform.Position = new Vector3(-5f * shot.Width / shot.Height / 2f, -5.8f, 0);
            r.SortingOrder = 100;
        }
    }

    // ---- vignette ----

    private static void BuildVignette(Scene scene)
    {
        MainCamera(new Color(0.85f, 0.8f, 0.65f));
        Caption("Vignette: its strength grows from 0 to 1 over five seconds over a square checker");
        // Twice as tall as wide, so the screen is covered with square cells.
        var tex = Checker(256, 512, new Color(0.7f, 0.65f, 0.5f), new Color(0.9f, 0.85f, 0.7f), 32);
        // The floor is 7.2 units wide and, at twice as many pixels in height, 14.4 tall.
        Sprite("Floor", tex, Vector3.Zero, 256f / 7.2f);
        var v = new SceneObject("Volume").AddComponent<Vignette>();
        v.Color = new Color(0.05f, 0f, 0.08f);
        v.SceneObject.AddComponent<VignetteRamp>();
    }

    /// <summary>Lerps the vignette's intensity to 1 over 5 s, as the dark aftermath does.</summary>
    private sealed class VignetteRamp : Component
    {
        protected override void Start()
        {
            var v = GetComponent<Vignette>()!;
            // The tween reads its starting value through the first lambda and writes each step
            // through the second. Linear easing makes the strength grow evenly, so uneven steps on
            // screen stand out.
            Tweens.Float(this, () => v.Intensity, x => v.Intensity = x, 1f, 5f).SetEase(Ease.Linear);
        }
    }

    // ---- a large drawing board, painted each frame, that is also a mask ----

    private static void BuildBoard(Scene scene)
    {
        MainCamera(new Color(0.2f, 0.2f, 0.24f));
        Caption("A drawing board painted each frame: its view (top left), and the card it reveals as a mask");
        // One texture serves three users: Scribble paints it, the ink sprite shows it and the mask
        // cuts with it. A single Apply therefore changes both views.
        var board = new Texture2D(1300, 1800) { FilterMode = FilterMode.Bilinear, WrapMode = TextureWrapMode.Clamp };
        // Scribble compares each new dab with the alpha already there, so the board has to start
        // fully clear.
        board.Fill(Color.Clear);
        board.Apply();
        // 1300 pixels over the camera's 7.2 units of width.
        float ppu = 1300f / 7.2f;
        var ink = Sprite("Ink", board, new Vector3(0, 0, 0), ppu, 2);
        // The dabs are painted white, and this tint turns them dark in the ink view only; the mask
        // goes by their alpha.
        ink.Color = new Color(0.1f, 0.1f, 0.15f);
        ink.SceneObject.AddComponent<Scribble>().Board = board;
        // A half-size view of the board itself in the corner.
        ink.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        ink.Transform.Position = new Vector3(-1.8f, 2.5f, 0);

        // The same board reveals a striped card where it has been painted.
        var card = Sprite("Card", Stripes(256, new Color(0.95f, 0.75f, 0.2f), new Color(0.95f, 0.45f, 0.35f)), new Vector3(0, 0, 0), 256f / 7.2f, 1);
        // The card is a square texture 7.2 units wide, so stretching it by 1800 / 1300 gives it
        // the board's height of about 9.97 units. The mask uses the board's own ppu at the same
        // place, so the two cover the same area.
        card.Transform.LocalScale = new Vector3(1f, 1800f / 1300f, 1f);
        card.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var maskGo = new SceneObject("BoardMask");
        var mask = maskGo.AddComponent<SpriteMask>();
        mask.Sprite = Platform.Sprite.Create(board, ppu);
        // The dabs have soft rims; cutting at half coverage keeps the revealed card's edge round.
        mask.AlphaCutoff = 0.5f;
    }

    /// <summary>Paints a dab a frame along a spiral: only the dab's rectangle is uploaded each time.</summary>
    private sealed class Scribble : Component
    {
        public Texture2D? Board;
        private float a;

        protected override void Update()
        {
            // BuildBoard sets Board after the component has been added, so an update without a
            // board does nothing.
            if (Board is null) return;
            // Four dabs are painted per frame, each 0.05 radian further along the spiral.
            for (int k = 0; k < 4; k++)
            {
                a += 0.05f;
                // The radius grows by 18 pixels a radian, about 113 a turn. That is wider than a
                // dab's 53 pixels, so neighbouring turns stay separate, while successive dabs,
                // only a few pixels apart at first, merge into one stroke.
                float r = 60f + a * 18f;
                int cx = 650 + (int)(MathF.Cos(a) * r), cy = 900 + (int)(MathF.Sin(a) * r);
                const int rad = 26;
                for (int y = -rad - 1; y <= rad + 1; y++)
                    for (int x = -rad - 1; x <= rad + 1; x++)
                    {
                        // A one-pixel soft rim, never lightening what an earlier dab painted.
                        float cover = Maths.Clamp01(rad + 0.5f - MathF.Sqrt(x * x + y * y));
                        if (cover > 0f && cover > Board.GetPixel(cx + x, cy + y).A) Board.SetPixel(cx + x, cy + y, Color.White.WithAlpha(cover));
                    }
            }
            // Applied once after all four dabs, so a frame costs one upload and not four.
            Board.Apply();
        }
    }

    // ---- pictures made by code ----

    private static Texture2D Checker(int size, Color a, Color b, int cell) => Checker(size, size, a, b, cell);

    /// <summary>
    /// Integer division gives the cell's column and row, and an even sum picks a. With cell = 8,
    /// the texel (9, 3) is in column 1, row 0, so it gets b. Point filtering keeps the cell edges
    /// hard.
    /// </summary>
    private static Texture2D Checker(int width, int height, Color a, Color b, int cell)
    {
        var t = new Texture2D(width, height) { FilterMode = FilterMode.Point };
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                t.SetPixel(x, y, ((x / cell) + (y / cell)) % 2 == 0 ? a : b);
        t.Apply();
        return t;
    }

    /// <summary>
    /// The colour depends on x + y, so the bands run diagonally, each 16 texels wide along a row.
    /// Texel (10, 10) gives 20 / 16 = 1, which is odd, so it gets b.
    /// </summary>
    private static Texture2D Stripes(int size, Color a, Color b)
    {
        var t = new Texture2D(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                t.SetPixel(x, y, ((x + y) / 16) % 2 == 0 ? a : b);
        t.Apply();
        return t;
    }

    private static Texture2D Disc(int size, Color c)
    {
        var t = new Texture2D(size, size);
        float r = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // The added 0.5 measures from the texel's centre, which keeps the disc symmetrical
                // for an even size.
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                // Alpha falls from full to zero over the last texel inside the rim: with size 64,
                // a distance of 31.5 gives 0.5 and 32 gives 0. It is multiplied by the colour's
                // own alpha, so a translucent colour stays translucent.
                t.SetPixel(x, y, c.WithAlpha(c.A * Maths.Clamp01(r - d)));
            }
        t.Apply();
        return t;
    }

    /// <summary>A rounded glass tube: white inside (the liquid shader colours it), clear outside.</summary>
    private static Texture2D Tube(int w, int h)
    {
        var t = new Texture2D(w, h);
        float r = w / 2f;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float a = 1f;
                // Only the first w / 2 rows are shaped, as half a disc with the same soft rim as
                // Disc. For the 64 by 256 tube that is 32 rows; the other 224 are opaque across
                // the full width.
                if (y < r)
                {
                    float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                    a = Maths.Clamp01(r - d);
                }
                t.SetPixel(x, y, new Color(1, 1, 1, a));
            }
        t.Apply();
        return t;
    }
}
