using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Beelzebub, painted from shapes: a bloated violet body on buzzing wings, a crowned head with great red eyes and a
/// mouth that spits thread, and the glowing green core hanging under its belly. Its clip player holds the hover, the
/// lunge, the fast flight and the fall.
/// </summary>
internal static class BeelzebubLook
{
    private static readonly Vector3 HeadAt = new(-0.55f, 0.25f, 0), MouthShut = new(0.22f, 0.09f, 1);
    private static readonly Color Shell = P.Hex(0x4A2E5E), Belly = P.Hex(0x6E4A86), Wing = new(0.82f, 0.9f, 1f, 0.6f), Core = P.Hex(0x8AF06A);

    /// <summary>Beelzebub's parts under <paramref name="b"/> (its centre at the origin, about 2.6 units wide), with a clip
    /// player and its animation wrapper on <paramref name="b"/>.</summary>
    public static void Build(ObjectBuilder b)
    {
        var body = b.AddChild("Body");
        foreach (var (side, x, turn) in new[] { ("L", -0.55f, 30f), ("R", 0.55f, -30f) })
        {
            var wing = body.AddChild("Wing" + side).At(x, 0.45f);
            wing.AddChild("Blade").Sprite(ArtLibrary.Sprite("Circle")).Color(Wing).At(x * 0.9f, 0.35f).Rotate(turn).Scale(0.75f, 0.4f).Layer("Back", 20);
        }
        body.AddChild("Abdomen").Sprite(ArtLibrary.Sprite("Circle")).Color(Shell).At(0.15f, -0.25f).Scale(1.05f, 0.85f).Layer("Back", 22);
        body.AddChild("Stripe").Sprite(ArtLibrary.Sprite("RoundBox")).Color(Belly).At(0.15f, -0.3f).Scale(0.9f, 0.16f).Layer("Back", 23);
        body.AddChild("Stripe2").Sprite(ArtLibrary.Sprite("RoundBox")).Color(Belly).At(0.15f, -0.58f).Scale(0.7f, 0.13f).Layer("Back", 23);
        for (int i = 0; i < 3; i++)
            body.AddChild("Leg" + i).Quad(0.07f, 0.5f).Color(P.Charcoal).At(-0.25f + i * 0.3f, -0.95f).Rotate(-15f + i * 15f).Layer("Back", 21);
        var core = body.AddChild("Core").At(0.1f, -1.05f);
        core.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(0.6f, 1f, 0.5f, 0.45f)).Scale(0.55f).Layer("Back", 24);
        core.AddChild("Orb").Sprite(ArtLibrary.Sprite("Circle")).Color(Core).Scale(0.32f).Layer("Back", 25);

        var head = body.AddChild("Head").At(-0.55f, 0.25f);
        head.AddChild("Face").Sprite(ArtLibrary.Sprite("Circle")).Color(Shell).Scale(0.7f).Layer("Back", 25);
        head.AddChild("EyeL").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Red).At(-0.2f, 0.1f).Scale(0.3f, 0.34f).Layer("Back", 26);
        head.AddChild("EyeR").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Red).At(0.17f, 0.12f).Scale(0.26f, 0.3f).Layer("Back", 26);
        head.AddChild("ShineL").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Cream).At(-0.24f, 0.18f).Scale(0.07f).Layer("Back", 27);
        head.AddChild("Mouth").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x22142E)).At(-0.05f, -0.2f).Scale(0.22f, 0.09f).Layer("Back", 26);
        head.AddChild("Crown").Sprite(ArtLibrary.Sprite("Star")).Color(P.Gold).At(0.02f, 0.42f).Scale(0.3f, 0.22f).Layer("Back", 24);

        var player = b.SceneObject.AddComponent<ClipPlayer>();
        player.AddClip(Hover("Default", 0.16f), "Default");
        player.AddClip(Hover("Fly", 0.06f), "Fly");
        player.AddClip(Lunge(), "Attack");
        player.AddClip(Fall(), "Dead");
        player.Clip = Hover("Default", 0.16f);
        b.With<SimpleAnimationController>(a => a.anim = player);
    }

    /// <summary>Hovering: the wings buzz every <paramref name="beat"/> seconds and the body bobs.</summary>
    private static AnimationClip Hover(string key, float beat)
    {
        var clip = new AnimationClip(key) { WrapMode = ClipWrapMode.Loop };
        clip.Rotation("Body/WingL", (0f, Vector3.Zero), (beat, new Vector3(0, 0, 25)), (2 * beat, Vector3.Zero));
        clip.Rotation("Body/WingR", (0f, Vector3.Zero), (beat, new Vector3(0, 0, -25)), (2 * beat, Vector3.Zero));
        float len = 2 * beat * MathF.Ceiling(0.6f / (2 * beat));
        clip.Position("Body", (0f, Vector3.Zero), (len / 2f, new Vector3(0, 0.1f, 0)), (len, Vector3.Zero));
        // Back from a lunge: the head in its place, the mouth shut, the body level.
        clip.Position("Body/Head", (0f, HeadAt), (len, HeadAt));
        clip.Scale("Body/Head/Mouth", (0f, MouthShut), (len, MouthShut));
        clip.Rotation("Body", (0f, Vector3.Zero), (len, Vector3.Zero));
        clip.Length = len;
        return clip;
    }

    /// <summary>The lunge: the head thrusts forward and the mouth gapes.</summary>
    private static AnimationClip Lunge()
    {
        var clip = new AnimationClip("Attack") { WrapMode = ClipWrapMode.Once };
        clip.Position("Body/Head", (0f, HeadAt), (0.15f, new Vector3(-0.85f, 0.1f, 0)), (0.5f, new Vector3(-0.85f, 0.1f, 0)));
        clip.Scale("Body/Head/Mouth", (0f, MouthShut), (0.15f, new Vector3(0.28f, 0.22f, 1)));
        clip.Rotation("Body", (0f, Vector3.Zero), (0.15f, new Vector3(0, 0, 12)));
        clip.Length = 0.5f;
        return clip;
    }

    /// <summary>Struck down: the wings fold, the body tips over and sinks.</summary>
    private static AnimationClip Fall()
    {
        var clip = new AnimationClip("Dead") { WrapMode = ClipWrapMode.Once };
        clip.Rotation("Body", (0f, Vector3.Zero), (0.6f, new Vector3(0, 0, -50)));
        clip.Position("Body", (0f, Vector3.Zero), (0.6f, new Vector3(0, -0.8f, 0)));
        clip.Rotation("Body/WingL", (0f, Vector3.Zero), (0.3f, new Vector3(0, 0, -40)));
        clip.Rotation("Body/WingR", (0f, Vector3.Zero), (0.3f, new Vector3(0, 0, 40)));
        clip.Tint("Body/Core/Orb", (0f, Core), (0.5f, P.DarkStone));
        clip.Length = 0.6f;
        return clip;
    }
}
