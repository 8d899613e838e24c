/*
 * Builds the sandman as a tree of named sprite parts under one body object, then gives that body
 * the clips that move them. Build registers the clips on a ClipPlayer, which a
 * SimpleAnimationController wraps, and LevelID198Sandman asks for them by those names. The clips
 * find parts by path, such as Head/EyeL, so a part renamed in Build must be renamed in the clips
 * too.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The sandman, painted from shapes: a rounded body of packed sand with a lumpy head, stubby arms and a pebble nose,
/// about 2.3 units tall with his feet at the origin. His clips: resting, startled when the tug begins, blushing once
/// pulled out, and running off.
/// </summary>
internal static class SandmanLook
{
    private static readonly Color Sand = P.Hex(0xD8A860), SandDark = P.Hex(0xA87838);

    /// <summary>The parts under <paramref name="body"/>, with a clip player and its animation wrapper on it.</summary>
    public static void Build(ObjectBuilder body)
    {
        body.AddChild("Trunk").Sprite(ArtLibrary.Sprite("RoundBox")).Color(Sand).At(0, 0.75f).Scale(1.1f, 1.2f).Layer("Back", 20);
        // An empty pivot at the shoulder with the sprite hung below it, so a clip that rotates
        // ArmL swings the arm from the shoulder instead of spinning it about its middle.
        var armL = body.AddChild("ArmL").At(-0.55f, 1.1f);
        armL.AddChild("Look").Sprite(ArtLibrary.Sprite("RoundBox")).Color(SandDark).At(-0.1f, -0.25f).Scale(0.25f, 0.55f).Layer("Back", 19);
        var armR = body.AddChild("ArmR").At(0.55f, 1.1f);
        armR.AddChild("Look").Sprite(ArtLibrary.Sprite("RoundBox")).Color(SandDark).At(0.1f, -0.25f).Scale(0.25f, 0.55f).Layer("Back", 19);
        var head = body.AddChild("Head").At(0, 1.75f);
        head.AddChild("Face").Sprite(ArtLibrary.Sprite("Circle")).Color(Sand).Scale(0.6f, 0.55f).Layer("Back", 21);
        // The lump shares the face's colour and order 21, so the two read as one shape; the
        // features lie above at 22 and the blush at 23.
        head.AddChild("Lump").Sprite(ArtLibrary.Sprite("Circle")).Color(Sand).At(-0.2f, 0.3f).Scale(0.25f).Layer("Back", 21);
        head.AddChild("EyeL").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Ink).At(-0.15f, 0.05f).Scale(0.08f).Layer("Back", 22);
        head.AddChild("EyeR").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Ink).At(0.15f, 0.05f).Scale(0.08f).Layer("Back", 22);
        head.AddChild("Nose").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x8A6A4A)).At(0, -0.07f).Scale(0.07f).Layer("Back", 22);
        head.AddChild("Mouth").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x6A4A2A)).At(0, -0.2f).Scale(0.16f, 0.05f).Layer("Back", 22);
        head.AddChild("BlushL").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Pink.WithAlpha(0.85f)).At(-0.27f, -0.1f).Scale(0.12f, 0.07f).Layer("Back", 23).Inactive();
        head.AddChild("BlushR").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Pink.WithAlpha(0.85f)).At(0.27f, -0.1f).Scale(0.12f, 0.07f).Layer("Back", 23).Inactive();

        var player = body.SceneObject.AddComponent<ClipPlayer>();
        foreach (var key in new[] { "Default", "Idle" }) player.AddClip(Idle(key), key);
        player.AddClip(Surprise(), "Surprise");
        player.AddClip(Shy(), "Shy");
        player.AddClip(Escape(), "Escape");
        player.Clip = Idle("Default");
        body.With<SimpleAnimationController>(a => a.anim = player);
    }

    private static AnimationClip Idle(string key)
    {
        var clip = new AnimationClip(key) { WrapMode = ClipWrapMode.Loop };
        // The tilt is back at zero at 2 s, the clip's length, so the loop restarts without a jump.
        clip.Rotation("Head", (0f, Vector3.Zero), (1f, new Vector3(0, 0, 4)), (2f, Vector3.Zero));
        Blush(clip, false);
        clip.Length = 2f;
        return clip;
    }

    private static AnimationClip Surprise()
    {
        var clip = new AnimationClip("Surprise") { WrapMode = ClipWrapMode.Once };
        clip.Rotation("ArmL", (0f, Vector3.Zero), (0.15f, new Vector3(0, 0, -130)));
        clip.Rotation("ArmR", (0f, Vector3.Zero), (0.15f, new Vector3(0, 0, 130)));
        // The first keys repeat the eye and mouth scales set in Build (0.08, and 0.16 by 0.05), so
        // the change starts from the resting face; keep both places equal.
        clip.Scale("Head/EyeL", (0f, new Vector3(0.08f, 0.08f, 1)), (0.1f, new Vector3(0.12f, 0.14f, 1)));
        clip.Scale("Head/EyeR", (0f, new Vector3(0.08f, 0.08f, 1)), (0.1f, new Vector3(0.12f, 0.14f, 1)));
        clip.Scale("Head/Mouth", (0f, new Vector3(0.16f, 0.05f, 1)), (0.1f, new Vector3(0.12f, 0.12f, 1)));
        Blush(clip, false);
        clip.Length = 0.3f;
        return clip;
    }

    private static AnimationClip Shy()
    {
        var clip = new AnimationClip("Shy") { WrapMode = ClipWrapMode.Once };
        // Both hands go up to hide his face.
        clip.Rotation("ArmL", (0f, Vector3.Zero), (0.2f, new Vector3(0, 0, -160)));
        clip.Rotation("ArmR", (0f, Vector3.Zero), (0.2f, new Vector3(0, 0, 160)));
        clip.Rotation("Head", (0f, Vector3.Zero), (0.2f, new Vector3(0, 0, -8)));
        Blush(clip, true);
        clip.Length = 0.3f;
        return clip;
    }

    private static AnimationClip Escape()
    {
        var clip = new AnimationClip("Escape") { WrapMode = ClipWrapMode.Loop };
        // The empty path is the body itself, held at a 12 degree lean by two equal keys.
        clip.Rotation("", (0f, new Vector3(0, 0, 12)), (0.3f, new Vector3(0, 0, 12)));
        // The arms take opposite angles at each key, and the last key equals the first. In the
        // one-second run the 0.3 s loop plays a little over three times.
        clip.Rotation("ArmL", (0f, new Vector3(0, 0, -40)), (0.15f, new Vector3(0, 0, 40)), (0.3f, new Vector3(0, 0, -40)));
        clip.Rotation("ArmR", (0f, new Vector3(0, 0, 40)), (0.15f, new Vector3(0, 0, -40)), (0.3f, new Vector3(0, 0, 40)));
        Blush(clip, true);
        clip.Length = 0.3f;
        return clip;
    }

    /// <summary>
    /// Each clip sets both cheeks at time 0, so the blush depends on the clip playing now and not
    /// on the one before: off in Idle and Surprise, on in Shy and Escape.
    /// </summary>
    private static void Blush(AnimationClip clip, bool on)
    {
        clip.Active("Head/BlushL", (0f, on));
        clip.Active("Head/BlushR", (0f, on));
    }
}
