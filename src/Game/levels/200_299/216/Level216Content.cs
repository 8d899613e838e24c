using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 216, the flooding cistern: Zizo is stuck on a rock at the bottom of an old cistern while water pours from
/// the outlets in its walls, one after another, and the water rises under him. A finger held on a fall stops it; the
/// next opens once nothing has poured for half a second. The cracked outlet pours again as soon as it is let go, so
/// it must be held while the last fall is stopped with another finger. All stopped, the water drains away.
/// </summary>
internal static class Level216Content
{
    public const int Id = 216;
    public const float RockTop = -4.3f, MoveUpSpeed = 0.6f, TimeToStop = 1f;
    public static readonly Vector2 MoveYRange = new(-5.9f, -2.4f);

    /// <summary>Water at Zizo's chest: he drowns.</summary>
    public const float GameoverY = -3.4f;

    /// <summary>The falls in the order they open: where each outlet is, and whether it pours again when let go.</summary>
    public static readonly (Vector2 At, bool Restarts)[] Falls =
    {
        (new(-2.4f, 2.2f), false),
        (new(2.4f, 1.2f), true),
        (new(-0.8f, 3.1f), false),
    };

    /// <summary>Where a finger holds fall <paramref name="i"/>: a little below its outlet.</summary>
    public static Vector3 HoldPoint(int i) => new(Falls[i].At.X, Falls[i].At.Y - 1.2f, 0);

    private const string At = "Level_id216/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x5A6A78), P.Hex(0x8A9AA4), ("Show", "Pashi"), ("Dead", "Lose"));
        var world = root.AddChild("World");
        Cistern(world);

        var zizo = world.AddChild("Zizo").At(0.8f, RockTop).Scale(0.7f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 40);

        for (int i = 0; i < Falls.Length; i++) Fall(world, i);

        var water = world.AddChild("Water").At(0, MoveYRange.X)
            .With<AudioSource>(a => { a.Clip = StoryLevelKit.Sound("Water"); a.Loop = true; a.PlayOnAwake = true; a.Volume = 0f; })
            .With<LevelID216Water>(w =>
            {
                w.MoveYRange = MoveYRange;
                w.GameoverY = GameoverY;
                w.moveUpSpeed = MoveUpSpeed;
                w.maxVolume = 0.7f;
            })
            .Then((go, _) => go.GetComponent<LevelID216Water>()!.audioSource = go.GetComponent<AudioSource>())
            .Link<LevelID216Water, Zizo>(At + "Zizo", (w, z) => w.zizo = z);
        for (int i = 0; i < Falls.Length; i++)
            water.Link<LevelID216Water, LevelID216Fall>(At + "Fall" + i, (w, f) => w.falls.Add(f));
        water.AddChild("Body").Quad(9f, 10f).Color(P.Water.WithAlpha(0.82f)).At(0, -5f).Layer("Front", 5);
        water.AddChild("Surface").Quad(9f, 0.12f).Color(P.Hex(0xCFEFFF)).At(0, -0.06f).Layer("Front", 6);
        // How high the water may come: Zizo's chest.
        world.AddChild("Mark").Quad(0.8f, 0.1f).Color(P.Red.WithAlpha(0.8f)).At(-3.2f, GameoverY).Layer("Back", 3);
    }

    /// <summary>A fall, hidden until it opens: its stream (as wide as its flow, as long as the way down to the water),
    /// its splashes at the outlet and on the water, and the outlet's shut lid and open spout.</summary>
    private static void Fall(ObjectBuilder world, int i)
    {
        var (at, restarts) = Falls[i];
        var fall = world.AddChild("Fall" + i).At(at.X, at.Y)
            .Collider(ColliderShape.Box(1.1f, 3.2f, trigger: true).At(0, -1.6f))
            .With<LevelID216Fall>(f => { f.FixedOrder = true; f.TimeToStop = TimeToStop; f.IsRestart = restarts; })
            .Link<LevelID216Fall>("./Mask", (f, m) => f.mask = m.Transform)
            .Link<LevelID216Fall>("./Splash", (f, s) => f.splash = s)
            .Link<LevelID216Fall>("./Splash/Top", (f, s) => f.splashTop = s)
            .Link<LevelID216Fall>("./Splash/Bottom", (f, s) => f.splashBottom = s)
            .Link<LevelID216Fall>("./Lid", (f, o) => f.outlets.Add(o))
            .Link<LevelID216Fall>("./Spout", (f, o) => f.outlets.Add(o))
            .Link<LevelID216Fall, LevelID216Water>(At + "Water", (f, w) => f.water = w);
        fall.AddChild("Mask").At(0, -0.15f)
            .Child("Stream", s => s.Sprite(ArtLibrary.Sprite(ChapterFourArt.Fall)).Scale(0.7f / 0.64f, 10f / 2.56f).Layer("Back", 20));
        var splash = fall.AddChild("Splash");
        splash.AddChild("Top").Sprite(ArtLibrary.Sprite(ChapterFourArt.Splash)).At(0, -0.45f).Scale(0.7f, 0.5f).Layer("Back", 22);
        splash.AddChild("Bottom").Sprite(ArtLibrary.Sprite(ChapterFourArt.Splash)).At(0, MoveYRange.X).Scale(1.1f, 0.7f).Layer("Front", 7);
        fall.AddChild("Lid").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Stone).Scale(0.42f, 0.3f).Layer("Back", 21);
        fall.AddChild("Spout").Quad(0.9f, 0.22f).Color(P.Hex(0x6E665C)).At(0, -0.12f).Layer("Back", 21).Inactive();
        fall.Inactive();
    }

    /// <summary>The cistern: stone walls with the outlets' dark holes (cracks round the one that will not stay shut),
    /// Zizo's rock at the bottom.</summary>
    private static void Cistern(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 14f).Color(P.Hex(0x7E786E)).At(0, 0).Layer("Bg", 1);
        for (int row = 0; row < 12; row++)
        {
            world.AddChild("Course" + row).Quad(9f, 0.06f).Color(P.Hex(0x625C54)).At(0, -6f + row * 1.05f).Layer("Bg", 2);
            for (int j = 0; j < 5; j++)
                world.AddChild($"Joint{row}_{j}").Quad(0.06f, 1.05f).Color(P.Hex(0x625C54)).At(-3.6f + 1.8f * j + (row % 2) * 0.9f, -5.47f + row * 1.05f).Layer("Bg", 2);
        }
        for (int i = 0; i < Falls.Length; i++)
        {
            var (at, restarts) = Falls[i];
            world.AddChild("Hole" + i).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x2A2622)).At(at.X, at.Y).Scale(0.5f, 0.36f).Layer("Back", 4);
            if (!restarts) continue;
            world.AddChild("Crack" + i + "a").Quad(0.05f, 0.7f).Color(P.Ink).At(at.X - 0.35f, at.Y + 0.35f).Rotate(35f).Layer("Back", 5);
            world.AddChild("Crack" + i + "b").Quad(0.05f, 0.6f).Color(P.Ink).At(at.X + 0.38f, at.Y + 0.3f).Rotate(-30f).Layer("Back", 5);
            world.AddChild("Crack" + i + "c").Quad(0.05f, 0.5f).Color(P.Ink).At(at.X + 0.3f, at.Y - 0.35f).Rotate(25f).Layer("Back", 5);
        }
        world.AddChild("Rock").Sprite(ArtLibrary.Sprite("Rock")).Color(P.Stone).At(0.8f, RockTop - 0.95f).Scale(1.6f, 1.0f).Layer("Back", 30);
        world.AddChild("Floor").Quad(9f, 1.4f).Color(P.Hex(0x4E4A44)).At(0, -6.0f).Layer("Back", 1);
    }
}
