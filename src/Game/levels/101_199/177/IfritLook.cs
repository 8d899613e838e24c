using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The ifrit, painted from shapes: a smoky tail rising into a red torso with arms that end in burning hands, a horned
/// head, and the blaze its head wears in devil mode. Its clip player holds the normal and devil poses: resting,
/// ready to strike, the blast of fire and its fall. Also the magic lamp it leaves.
/// </summary>
internal static class IfritLook
{
    public sealed record Parts(ObjectBuilder Body, ObjectBuilder Head, ObjectBuilder HandL, ObjectBuilder HandR);

    private static readonly Color Skin = P.Hex(0xD2482C), Dark = P.Hex(0x8A2A1C), Smoke = P.Hex(0xE07A40);

    /// <summary>The ifrit's parts under <paramref name="ifrit"/> (its feet at the origin, about 3.6 units tall), with a
    /// clip player and its animation wrapper on <paramref name="ifrit"/>.</summary>
    public static Parts Build(ObjectBuilder ifrit)
    {
        var body = ifrit.AddChild("Body");
        body.AddChild("Tail").Sprite(ArtLibrary.Sprite("Cloud")).Color(Smoke).At(0, 0.5f).Scale(1.0f, 0.9f).Layer("Back", 10);
        body.AddChild("TailTip").Sprite(ArtLibrary.Sprite("Circle")).Color(Smoke).At(0.15f, 0.1f).Scale(0.35f).Layer("Back", 10);
        body.AddChild("Torso").Sprite(ArtLibrary.Sprite("RoundBox")).Color(Skin).At(0, 1.7f).Scale(1.3f, 1.4f).Layer("Back", 11);
        body.AddChild("Belt").Quad(1.4f, 0.2f).Color(P.Gold).At(0, 1.05f).Layer("Back", 12);
        var armL = body.AddChild("ArmL").At(-0.75f, 2.2f);
        armL.AddChild("Upper").Sprite(ArtLibrary.Sprite("RoundBox")).Color(Skin).At(-0.2f, -0.35f).Rotate(-20f).Scale(0.3f, 0.75f).Layer("Back", 10);
        var handL = armL.AddChild("HandL").At(-0.45f, -0.85f);
        handL.AddChild("Fist").Sprite(ArtLibrary.Sprite("Circle")).Color(Dark).Scale(0.26f).Layer("Back", 13);
        handL.AddChild("Blaze").Sprite(ArtLibrary.Sprite("Fire")).At(0, 0.05f).Scale(0.4f).Layer("Back", 14);
        var armR = body.AddChild("ArmR").At(0.75f, 2.2f);
        armR.AddChild("Upper").Sprite(ArtLibrary.Sprite("RoundBox")).Color(Skin).At(0.2f, -0.35f).Rotate(20f).Scale(0.3f, 0.75f).Layer("Back", 10);
        var handR = armR.AddChild("HandR").At(0.45f, -0.85f);
        handR.AddChild("Fist").Sprite(ArtLibrary.Sprite("Circle")).Color(Dark).Scale(0.26f).Layer("Back", 13);
        handR.AddChild("Blaze").Sprite(ArtLibrary.Sprite("Fire")).At(0, 0.05f).Scale(0.4f).Layer("Back", 14);

        var head = body.AddChild("Head").At(0, 3.0f);
        head.AddChild("Face").Sprite(ArtLibrary.Sprite("Circle")).Color(Skin).Scale(0.62f).Layer("Back", 12);
        head.AddChild("HornL").Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Hex(0x3A2020)).At(-0.38f, 0.42f).Rotate(25f).Scale(0.2f, 0.35f).Layer("Back", 11);
        head.AddChild("HornR").Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Hex(0x3A2020)).At(0.38f, 0.42f).Rotate(-25f).Scale(0.2f, 0.35f).Layer("Back", 11);
        head.AddChild("EyeL").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Lemon).At(-0.17f, 0.06f).Scale(0.11f, 0.08f).Layer("Back", 13);
        head.AddChild("EyeR").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Lemon).At(0.17f, 0.06f).Scale(0.11f, 0.08f).Layer("Back", 13);
        head.AddChild("Brow").Quad(0.55f, 0.07f).Color(P.Hex(0x3A2020)).At(0, 0.2f).Layer("Back", 13);
        head.AddChild("Mouth").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x4A1A14)).At(0, -0.22f).Scale(0.22f, 0.08f).Layer("Back", 13);
        head.AddChild("FireOnHead").Sprite(ArtLibrary.Sprite("Fire")).At(0, 0.25f).Scale(0.9f).Layer("Back", 14).Inactive();

        var player = ifrit.SceneObject.AddComponent<ClipPlayer>();
        foreach (var (key, devil) in new[] { ("Default", false), ("Idle_Devil", true) }) player.AddClip(Idle(key, devil), key);
        foreach (var (key, devil) in new[] { ("AttackIdle", false), ("AttackIdle_Devil", true) }) player.AddClip(Ready(key, devil), key);
        foreach (var (key, devil) in new[] { ("Attack", false), ("Attack_Devil", true) }) player.AddClip(Blast(key, devil), key);
        player.AddClip(Fall(), "Dead");
        player.Clip = Idle("Default", false);
        ifrit.With<SimpleAnimationController>(a => a.anim = player);
        return new Parts(body, head, handL, handR);
    }

    /// <summary>Resting: the arms sway slowly; in devil mode the eyes glare red.</summary>
    private static AnimationClip Idle(string key, bool devil)
    {
        var clip = new AnimationClip(key) { WrapMode = ClipWrapMode.Loop };
        clip.Rotation("Body/ArmL", (0f, new Vector3(0, 0, 0)), (1f, new Vector3(0, 0, -8)), (2f, Vector3.Zero));
        clip.Rotation("Body/ArmR", (0f, new Vector3(0, 0, 0)), (1f, new Vector3(0, 0, 8)), (2f, Vector3.Zero));
        Eyes(clip, devil);
        clip.Length = 2f;
        return clip;
    }

    /// <summary>Ready to strike: both burning hands raised.</summary>
    private static AnimationClip Ready(string key, bool devil)
    {
        var clip = new AnimationClip(key) { WrapMode = ClipWrapMode.Once };
        clip.Rotation("Body/ArmL", (0f, Vector3.Zero), (0.2f, new Vector3(0, 0, -120)));
        clip.Rotation("Body/ArmR", (0f, Vector3.Zero), (0.2f, new Vector3(0, 0, 120)));
        Eyes(clip, devil);
        clip.Length = 0.2f;
        return clip;
    }

    /// <summary>The blast: hands thrust forward and down at Zizo.</summary>
    private static AnimationClip Blast(string key, bool devil)
    {
        var clip = new AnimationClip(key) { WrapMode = ClipWrapMode.Once };
        clip.Rotation("Body/ArmL", (0f, new Vector3(0, 0, -120)), (0.15f, new Vector3(0, 0, -40)));
        clip.Rotation("Body/ArmR", (0f, new Vector3(0, 0, 120)), (0.15f, new Vector3(0, 0, 60)));
        clip.Scale("Body/Head/Mouth", (0f, new Vector3(0.22f, 0.08f, 1)), (0.15f, new Vector3(0.3f, 0.2f, 1)), (0.5f, new Vector3(0.3f, 0.2f, 1)));
        Eyes(clip, devil);
        clip.Length = 0.5f;
        return clip;
    }

    /// <summary>Brought down: the head drops and the body sinks.</summary>
    private static AnimationClip Fall()
    {
        var clip = new AnimationClip("Dead") { WrapMode = ClipWrapMode.Once };
        clip.Rotation("Body/Head", (0f, Vector3.Zero), (0.5f, new Vector3(0, 0, 25)));
        clip.Rotation("Body/ArmL", (0f, Vector3.Zero), (0.5f, new Vector3(0, 0, 20)));
        clip.Rotation("Body/ArmR", (0f, Vector3.Zero), (0.5f, new Vector3(0, 0, -20)));
        clip.Length = 0.5f;
        return clip;
    }

    private static void Eyes(AnimationClip clip, bool devil)
    {
        var c = devil ? P.Red : P.Lemon;
        clip.Tint("Body/Head/EyeL", (0f, c));
        clip.Tint("Body/Head/EyeR", (0f, c));
    }

    /// <summary>The magic lamp: a gold body with its spout, lid and handle.</summary>
    public static void Lamp(ObjectBuilder lamp)
    {
        lamp.AddChild("Pot").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Gold).Scale(0.45f, 0.25f).Layer("Back", 20);
        lamp.AddChild("Spout").Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Gold).At(0.45f, 0.08f).Rotate(-70f).Scale(0.22f, 0.4f).Layer("Back", 19);
        lamp.AddChild("Lid").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xE8B840)).At(0, 0.2f).Scale(0.16f, 0.1f).Layer("Back", 21);
        lamp.AddChild("Handle").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xB08020)).At(-0.42f, 0.05f).Scale(0.14f).Layer("Back", 18);
    }
}
