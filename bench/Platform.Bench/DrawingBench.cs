using BenchmarkDotNet.Attributes;
using Platform;

namespace Platform.Bench;

/// <summary>Headless cost of the drawing layer's per-frame work: 300 dissolving sprites writing their own
/// material, two masks acting on half of them, a trail, a particle system and a clip player.</summary>
[MemoryDiagnoser]
public class DrawingBench
{
    private HeadlessHost host = null!;

    public sealed class Dissolver : Component
    {
        private SpriteRenderer? sr;
        private float t;
        protected override void Awake() => sr = GetComponent<SpriteRenderer>();
        protected override void Update()
        {
            t += Time.DeltaTime;
            sr!.Material.SetFloat(Shaders.MixOpacity, 0.5f + 0.5f * Maths.Sin(t));
            Transform.Rotate(0, 0, 1f);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        var tex = new Texture2D(64, 64);
        tex.Fill(Color.White);
        var catalog = new ContentCatalog().AddScene("Bench", _ =>
        {
            new SceneObject("Cam") { Tag = "MainCamera" }.AddComponent<Camera>();
            var shared = new Material(Shaders.Dissolve);
            for (int i = 0; i < 300; i++)
            {
                var go = new SceneObject("S" + i);
                go.Transform.Position = new Vector3(i % 10 - 5, i / 10 - 15, 0);
                var r = go.AddComponent<SpriteRenderer>();
                r.Sprite = Sprite.Create(tex);
                r.SharedMaterial = shared;
                r.SortingOrder = i;
                if (i % 2 == 0) r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
                go.AddComponent<Dissolver>();
            }
            for (int m = 0; m < 2; m++)
                new SceneObject("Mask" + m).AddComponent<SpriteMask>().Sprite = Sprite.Create(tex);
            var comet = new SceneObject("Comet");
            comet.AddComponent<TrailRenderer>();
            comet.AddComponent<ParticleSystem>().EmissionRate = 50;
            var clip = new AnimationClip("Spin") { Length = 1f, WrapMode = ClipWrapMode.Loop };
            clip.Rotation("", (0f, Vector3.Zero), (1f, new Vector3(0, 0, 360)));
            clip.Event(0.5f, "Missing");
            var player = comet.AddComponent<ClipPlayer>();
            player.AddClip(clip, "Spin");
            player.Clip = clip;
        });
        host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Bench");
        host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>One frame: updates, material writes, clip and particle steps, and the draw list with masks.</summary>
    [Benchmark]
    public void Frame() => host.RunFrames(1);
}

/// <summary>A brush dab on a 1300×1800 drawing board: the pixels written and the rectangle handed to the
/// backend (which uploads only that rectangle, not the board's 9.4 MB).</summary>
[MemoryDiagnoser]
public class DrawingBoardBench
{
    private readonly Texture2D board = new(1300, 1800) { FilterMode = FilterMode.Point };
    private int step;

    [Benchmark]
    public RectInt Dab()
    {
        int cx = 100 + (step * 37) % 1100, cy = 100 + (step * 53) % 1600;
        step++;
        const int r = 12;
        for (int y = -r; y <= r; y++)
            for (int x = -r; x <= r; x++)
                if (x * x + y * y <= r * r) board.SetPixel(cx + x, cy + y, Color.Black);
        board.Apply();
        return board.TakePendingUpload();
    }
}
