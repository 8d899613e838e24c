using Morvane.Content.Drawing;
using Platform;
using Platform.UI;

namespace Morvane.Content;

/// <summary>
/// Pieces the first chapter's story levels build alike: the cover a level fades under, the level's sound list
/// from effect names, and the extra moves some cast members make in these levels only.
/// </summary>
internal static class StoryLevelKit
{
    /// <summary>A full-screen cover of <paramref name="colour"/> (black unless told) under <paramref name="parent"/>,
    /// hidden until a script fades with it.</summary>
    public static FadeCanvas Fade(SceneObject parent, string name = "Fade", Color? colour = null)
    {
        var canvas = UIBuild.Canvas(name, RenderMode.ScreenSpaceOverlay, 20000);
        canvas.Transform.SetParent(parent.Transform, false);
        var cover = UIBuild.Fill(canvas, "Cover");
        cover.SceneObject.AddComponent<Image>().Color = colour ?? Color.Black;
        var fade = canvas.SceneObject.AddComponent<FadeCanvas>();
        fade.fade = cover.SceneObject.AddComponent<CanvasGroup>();
        cover.SceneObject.SetActive(false);
        return fade;
    }

    /// <summary>A cast member with its story component <typeparamref name="T"/> wired to its animation wrapper,
    /// sweat, shadow and a dissolve over all its sprites.</summary>
    public static ObjectBuilder Member<T>(ObjectBuilder b, string who, int baseOrder) where T : CharacterBase, new()
    {
        LevelsContent.CastMember(b, who, baseOrder);
        var dead = LevelsContent.Dissolvable(b.SceneObject);
        return b.With<T>(c =>
        {
            var rig = c.SceneObject.GetComponent<CharacterRig>()!;
            c.anim = c.SceneObject.GetComponent<SimpleAnimationController>();
            c.sweat = rig.Sweat;
            c.shadow = rig.Shadow;
            c.dead = dead;
        });
    }

    /// <summary>Fills the level's sound list: each key plays the effect named beside it. Every level's sound list is
    /// filled here.</summary>
    public static void Sounds(Level level, params (string Key, string Effect)[] entries)
    {
        foreach (var (key, effect) in entries)
            level.soundList.Add(new SoundNode { key = key, audioClip = Sound(effect) });
    }

    /// <summary>The effect of that name, for a component's own sound field.</summary>
    public static AudioClip? Sound(string effect) => Engine.Current.Content.Load<AudioClip>(ContentPaths.Sound(effect));

    /// <summary>Both arms stretched up and out, the hands above the head (holding something up, or hanging
    /// from a rim); the held item is put away.</summary>
    public static readonly Pose Carry = new("Carry", Expression.Hurt,
        new PartPose(CastRig.ArmFront, Dy: 0.25f, Turn: 150, Sy: 1.35f), new PartPose(CastRig.ArmBack, Dy: 0.25f, Turn: -150, Sy: 1.35f),
        new PartPose(CastRig.LegFront, Turn: 10), new PartPose(CastRig.LegBack, Turn: -10), new PartPose(CastRig.Item, Visible: false));

    /// <summary>The weapon swung up, ready to strike.</summary>
    public static readonly Pose SwingUp = new("SwingUp", Expression.Angry,
        new PartPose(CastRig.Root, Dy: 0.05f), new PartPose(CastRig.ArmFront, Turn: 150), new PartPose(CastRig.ArmBack, Turn: -20), new PartPose(CastRig.Head, Turn: -6));

    /// <summary>Fists up and head forward: a telling-off.</summary>
    public static readonly Pose Angry = new("Angry", Expression.Angry,
        new PartPose(CastRig.Root, Dx: 0.06f), new PartPose(CastRig.Body, Turn: -6), new PartPose(CastRig.ArmFront, Turn: 120), new PartPose(CastRig.ArmBack, Turn: -120), new PartPose(CastRig.Head, Turn: -10));
}
