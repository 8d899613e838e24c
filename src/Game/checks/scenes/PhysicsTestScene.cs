using Morvane.Content;
using Platform;

namespace Morvane.Checks;

/// <summary>
/// A check of the physics and the devices in the window: boxes and balls fall onto a floor and a slope, a
/// hinge rope holds a weight (tap to cut it), a trigger zone lights up while something is in it, the tilt keys
/// steer gravity, and a quiet tone loops.
/// </summary>
internal static class PhysicsTestScene
{
    public const string Name = "TestPhysics";

    public static void Register(ContentCatalog catalog)
    {
        catalog.AddEngineSetup(e => { foreach (var n in new[] { "Floor", "FloorB", "Unit", "UnitB" }) e.Layers.Add(n); });
        catalog.AddScene(Name, Build);
        catalog.AddScene("TestRewardedVideo", BuildVideo);
    }

    /// <summary>The physics scene with the stand-in rewarded video on top of it from the start.</summary>
    private static void BuildVideo(Scene scene)
    {
        Build(scene);
        new SceneObject("Video starter").AddComponent<ShowVideoAtStart>();
    }

    private static void Build(Scene scene)
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>().BackgroundColor = new Color(0.12f, 0.13f, 0.17f);
        cam.Transform.Position = new Vector3(0, 0, -10);

        Solid("Floor", new Vector2(0, -5.6f), new Vector2(7, 0.6f), 0f, new Color(0.45f, 0.42f, 0.38f));
        Solid("Slope", new Vector2(-1.6f, -2.5f), new Vector2(3.5f, 0.3f), -20f, new Color(0.45f, 0.42f, 0.38f));
        Solid("WallL", new Vector2(-3.5f, -2f), new Vector2(0.3f, 8f), 0f, new Color(0.3f, 0.3f, 0.33f));
        Solid("WallR", new Vector2(3.5f, -2f), new Vector2(0.3f, 8f), 0f, new Color(0.3f, 0.3f, 0.33f));

        var zone = new SceneObject("Zone", typeof(SpriteRenderer), typeof(ZoneLight));
        zone.Transform.Position = new Vector3(1.8f, -4.6f, 0);
        zone.AddComponent<BoxCollider2D>().Size = new Vector2(2.5f, 1.4f);
        zone.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var zr = zone.GetComponent<SpriteRenderer>()!;
        zr.QuadSize = new Vector2(2.5f, 1.4f);
        zr.SortingOrder = -1;

        var colours = new[] { new Color(0.9f, 0.35f, 0.3f), new Color(0.3f, 0.75f, 0.45f), new Color(0.35f, 0.5f, 0.95f) };
        for (int i = 0; i < 9; i++)
        {
            var go = new SceneObject("Body" + i);
            go.Layer = LayerMask.NameToLayer("Unit");
            go.Transform.Position = new Vector3(-2.4f + (i % 3) * 0.9f, 1.5f + i * 0.7f, 0);
            go.Transform.Rotation = Quaternion.Euler(0, 0, i * 17f);
            go.AddComponent<Rigidbody2D>();
            if (i % 2 == 0) go.AddComponent<CircleCollider2D>().Radius = 0.3f;
            else go.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.6f);
            var r = go.AddComponent<SpriteRenderer>();
            r.QuadSize = new Vector2(0.6f, 0.6f);
            r.Color = colours[i % 3];
        }

        // A rope of hinged links from a fixed point, holding a weight.
        Rigidbody2D? previous = null;
        for (int i = 0; i < 6; i++)
        {
            var link = new SceneObject("Link" + i);
            link.Transform.Position = new Vector3(2f, 4.5f - i * 0.4f, 0);
            var rb = link.AddComponent<Rigidbody2D>();
            rb.Mass = 0.2f;
            link.AddComponent<BoxCollider2D>().Size = new Vector2(0.08f, 0.4f);
            var h = link.AddComponent<HingeJoint2D>();
            h.Anchor = new Vector2(0, 0.2f);
            h.ConnectedBody = previous;
            var r = link.AddComponent<SpriteRenderer>();
            r.QuadSize = new Vector2(0.08f, 0.4f);
            r.Color = new Color(0.85f, 0.8f, 0.6f);
            previous = rb;
        }
        var weight = new SceneObject("Weight", typeof(CutOnTap));
        weight.Transform.Position = new Vector3(2f, 4.5f - 6 * 0.4f - 0.1f, 0);
        weight.AddComponent<Rigidbody2D>().Mass = 2f;
        weight.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.6f);
        var wh = weight.AddComponent<HingeJoint2D>();
        wh.Anchor = new Vector2(0, 0.3f);
        wh.ConnectedBody = previous;
        var wr = weight.AddComponent<SpriteRenderer>();
        wr.QuadSize = new Vector2(0.6f, 0.6f);
        wr.Color = new Color(0.95f, 0.75f, 0.2f);

        var speaker = new SceneObject("Speaker");
        var src = speaker.AddComponent<AudioSource>();
        src.Clip = AudioClip.Tone("hum", 220f, 1f, 0.05f);
        src.Loop = true;
        // A streamed clip too, as background music is played.
        var music = speaker.AddComponent<AudioSource>();
        music.Clip = AudioClip.Tone("drone", 110f, 3f, 0.03f, stream: true);
        music.Loop = true;
        speaker.AddComponent<TiltGravity>();
    }

    private static void Solid(string name, Vector2 at, Vector2 size, float angle, Color colour)
    {
        var go = new SceneObject(name) { Layer = LayerMask.NameToLayer("Floor") };
        go.Transform.Position = new Vector3(at.X, at.Y, 0);
        go.Transform.Rotation = Quaternion.Euler(0, 0, angle);
        go.AddComponent<BoxCollider2D>().Size = size;
        var r = go.AddComponent<SpriteRenderer>();
        r.QuadSize = size;
        r.Color = colour;
    }
}

/// <summary>Lights its quad while anything is inside its trigger.</summary>
internal sealed class ZoneLight : Component
{
    private int inside;

    protected override void OnTriggerEnter2D(Collider2D other) => inside++;
    protected override void OnTriggerExit2D(Collider2D other) => inside--;

    protected override void Update()
    {
        GetComponent<SpriteRenderer>()!.Color = inside > 0 ? new Color(0.4f, 0.9f, 0.9f, 0.6f) : new Color(0.4f, 0.6f, 0.7f, 0.25f);
    }
}

/// <summary>A tap anywhere cuts the rope above the weight.</summary>
internal sealed class CutOnTap : Component
{
    protected override void Update()
    {
        foreach (var t in Engine.Current.Input.Touches)
            if (t.Phase == TouchPhase.Began)
                foreach (var h in SceneObject.Find("Link3")!.GetComponents<HingeJoint2D>()) h.Enabled = false;
    }
}

/// <summary>Loads the stand-in rewarded video and shows it as soon as it is there.</summary>
internal sealed class ShowVideoAtStart : Component
{
    private volatile IRewardedVideo? loaded;
    private bool shown;

    protected override void Start() => Engine.Current.Services.RewardedVideo.Load("check", (v, _) => loaded = v);

    protected override void Update()
    {
        if (shown || loaded is null) return;
        shown = true;
        loaded.Show(() => { });
    }
}

/// <summary>Gravity follows the device's tilt (the arrow keys on a desktop), like a tilt maze.</summary>
internal sealed class TiltGravity : Component
{
    protected override void FixedUpdate()
    {
        var a = DeviceMotion.Acceleration;
        Physics2D.Gravity = new Vector2(a.X, a.Y) * 9.81f + new Vector2(0, -9.81f) * MathF.Max(0f, -a.Z);
    }
}
