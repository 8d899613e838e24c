using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The killer machine, painted from shapes: a steel body on treads, a head whose visor holds two lenses one above the
/// other, and a blade arm. Its clip player holds the idle hum (and the faster one of its anger), the high and the
/// low blow with their streaks across Zizo's place, the angry shake and the breakdown.
/// </summary>
internal static class KillerMachineLook
{
    private static readonly Color Steel = P.Hex(0x8E96A4), Dark = P.Hex(0x4A5060);

    /// <summary>The machine under <paramref name="m"/>, its treads on the origin, facing left.</summary>
    public static void Build(ObjectBuilder m)
    {
        var body = m.AddChild("Body");
        body.AddChild("Tread").Sprite(ArtLibrary.Sprite("RoundBox")).Color(Dark).At(0, 0.3f).Scale(1.5f, 0.5f).Layer("Back", 20);
        for (int i = 0; i < 3; i++)
            body.AddChild("Wheel" + i).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Charcoal).At(-0.5f + i * 0.5f, 0.3f).Scale(0.3f).Layer("Back", 21);
        body.AddChild("Trunk").Sprite(ArtLibrary.Sprite("RoundBox")).Color(Steel).At(0, 1.2f).Scale(1.2f, 1.3f).Layer("Back", 22);
        body.AddChild("Plate").Sprite(ArtLibrary.Sprite("RoundBox")).Color(Dark).At(0, 1.2f).Scale(0.7f, 0.25f).Layer("Back", 23);
        var head = body.AddChild("Head").At(0, 2.35f);
        head.AddChild("Visor").Sprite(ArtLibrary.Sprite("RoundBox")).Color(Color.White).Scale(0.75f, 1.0f).Layer("Back", 24);
        head.AddChild("Frame").Sprite(ArtLibrary.Sprite("RoundBox")).Color(new Color(0.3f, 0.32f, 0.38f, 1f)).Scale(0.55f, 0.85f).Layer("Back", 25);
        head.AddChild("EyeTop").Sprite(ArtLibrary.Sprite("Circle")).Color(LevelEye).At(0, 0.2f).Scale(0.28f).Layer("Back", 26).Inactive();
        head.AddChild("EyeBottom").Sprite(ArtLibrary.Sprite("Circle")).Color(LevelEye).At(0, -0.2f).Scale(0.28f).Layer("Back", 26).Inactive();
        head.AddChild("Antenna").Quad(0.06f, 0.4f).Color(Dark).At(0.15f, 0.65f).Layer("Back", 23);
        head.AddChild("AngryMark").Sprite(ArtLibrary.Sprite(ChapterOneArt.ExMark)).At(0.55f, 0.55f).Scale(0.5f).Layer("Front", 20).Inactive();
        var arm = body.AddChild("Arm").At(-0.6f, 1.6f);
        arm.AddChild("Rod").Quad(0.9f, 0.16f).Color(Dark).At(-0.45f, 0).Layer("Back", 27);
        arm.AddChild("Blade").Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Hex(0xD8DCE4)).At(-1.0f, 0).Rotate(90f).Scale(0.3f, 0.6f).Layer("Back", 28);
        body.AddChild("Steam").Sprite(ArtLibrary.Sprite("Cloud")).Color(new Color(1, 1, 1, 0.6f)).At(0.4f, 3.1f).Scale(0.45f).Layer("Back", 29).Inactive();
        // The blows themselves: a streak through Zizo's place at his head or at his feet.
        body.AddChild("StreakHigh").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.White.WithAlpha(0.85f)).At(-1.6f, 1.25f).Scale(2.6f, 0.2f).Layer("Front", 6).Inactive();
        body.AddChild("StreakLow").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.White.WithAlpha(0.85f)).At(-1.6f, 0.3f).Scale(2.6f, 0.2f).Layer("Front", 6).Inactive();
        m.AddChild("Explosion").Sprite(ArtLibrary.Sprite("Fire")).At(0, 1.4f).Scale(2.2f).Layer("Front", 40).Inactive();

        var player = m.SceneObject.AddComponent<ClipPlayer>();
        player.AddClip(Idle("Default", 0.5f), "Default");
        player.AddClip(Idle("IdleFast", 0.2f), "IdleFast");
        player.AddClip(Blow("AttackUp", 1.25f - 1.6f, "Body/StreakHigh"), "AttackUp");
        player.AddClip(Blow("AttackDown", 0.3f - 1.6f, "Body/StreakLow"), "AttackDown");
        player.AddClip(Angry(), "Angry");
        player.AddClip(Dead(), "Dead");
        player.Clip = Idle("Default", 0.5f);
        m.With<SimpleAnimationController>(a => a.anim = player);
    }

    private static readonly Color LevelEye = P.Red;

    /// <summary>Humming: the body bobs every <paramref name="beat"/> seconds; the blows' streaks are off.</summary>
    private static AnimationClip Idle(string key, float beat)
    {
        var clip = new AnimationClip(key) { WrapMode = ClipWrapMode.Loop };
        clip.Position("Body", (0f, Vector3.Zero), (beat, new Vector3(0, 0.05f, 0)), (2 * beat, Vector3.Zero));
        clip.Rotation("Body/Arm", (0f, Vector3.Zero), (2 * beat, Vector3.Zero));
        clip.Active("Body/StreakHigh", (0f, false));
        clip.Active("Body/StreakLow", (0f, false));
        clip.Length = 2 * beat;
        return clip;
    }

    /// <summary>A blow: the blade arm swings to <paramref name="dy"/> from the shoulder and its streak flashes.</summary>
    private static AnimationClip Blow(string key, float dy, string streak)
    {
        var clip = new AnimationClip(key) { WrapMode = ClipWrapMode.Once };
        float turn = MathF.Atan2(-dy, 1.0f) * 180f / MathF.PI;
        clip.Rotation("Body/Arm", (0f, Vector3.Zero), (0.08f, new Vector3(0, 0, turn)), (0.4f, new Vector3(0, 0, turn)));
        clip.Active(streak, (0f, true), (0.3f, false));
        clip.Length = 0.4f;
        return clip;
    }

    private static AnimationClip Angry()
    {
        var clip = new AnimationClip("Angry") { WrapMode = ClipWrapMode.Loop };
        clip.Rotation("Body", (0f, new Vector3(0, 0, -3)), (0.06f, new Vector3(0, 0, 3)), (0.12f, new Vector3(0, 0, -3)));
        clip.Active("Body/StreakHigh", (0f, false));
        clip.Active("Body/StreakLow", (0f, false));
        clip.Length = 0.12f;
        return clip;
    }

    private static AnimationClip Dead()
    {
        var clip = new AnimationClip("Dead") { WrapMode = ClipWrapMode.Once };
        clip.Rotation("Body", (0f, Vector3.Zero), (0.5f, new Vector3(0, 0, -25)));
        clip.Rotation("Body/Head", (0f, Vector3.Zero), (0.5f, new Vector3(0, 0, 40)));
        clip.Position("Body/Head", (0f, new Vector3(0, 2.35f, 0)), (0.5f, new Vector3(0.4f, 1.9f, 0)));
        clip.Length = 0.5f;
        return clip;
    }
}
