using System.Runtime.CompilerServices;
using Platform;

namespace Morvane.Content.Drawing;

/// <summary>
/// Turns pose clips into the engine's keyframed clips for one look, sampled finely enough to keep their easing,
/// so a character's clip player can play every state key. Baked clips are shared assets, made once per engine.
/// </summary>
public static class PoseClipBaker
{
    private const float Step = 1f / 20f;
    private static readonly ConditionalWeakTable<Engine, Dictionary<(string, string), AnimationClip>> baked = new();

    /// <summary>The engine clip of <paramref name="clip"/> worn by <paramref name="look"/>.</summary>
    public static AnimationClip Bake(Look look, PoseClip clip)
    {
        var table = baked.GetOrCreateValue(Engine.Current);
        if (table.TryGetValue((look.Name, clip.Name), out var done)) return done;
        var result = new AnimationClip(clip.Name) { WrapMode = clip.Loop ? ClipWrapMode.Loop : ClipWrapMode.Once };
        var times = new List<float>();
        for (float t = 0; t < clip.Length; t += Step) times.Add(t);
        times.Add(clip.Length);
        var poses = times.Select(clip.Sample).ToArray();

        string rig = CastRig.RigName;
        result.Position(rig, times.Select((t, i) => (t, Root(poses[i]).pos * look.Size)).ToArray());
        result.Rotation(rig, times.Select((t, i) => (t, new Vector3(0, 0, Root(poses[i]).turn))).ToArray());
        foreach (var joint in CastRig.Joints)
        {
            if (!HasPart(look, joint.Part)) continue;
            string path = PathOf(joint);
            var rest = CastRig.RestPosition(look, joint);
            float restTurn = CastRig.RestTurn(look, joint);
            var parts = poses.Select(p => p.Find(joint.Part) ?? new PartPose(joint.Part)).ToArray();
            result.Position(path, times.Select((t, i) => (t, rest + new Vector3(parts[i].Dx, parts[i].Dy, 0))).ToArray());
            result.Rotation(path, times.Select((t, i) => (t, new Vector3(0, 0, restTurn + parts[i].Turn))).ToArray());
            result.Scale(path, times.Select((t, i) => (t, new Vector3(parts[i].Sx, parts[i].Sy, 1))).ToArray());
            result.Active(path, times.Select((t, i) => (t, parts[i].Visible)).ToArray());
        }
        result.Sprites(PathOf(CastRig.JointOf(CastRig.Face)),
            times.Select((t, i) => (t, (Sprite?)ArtLibrary.Sprite(Faces.Name(look.Face, poses[i].Face)))).ToArray());
        result.Length = clip.Length;
        table[(look.Name, clip.Name)] = result;
        return result;
    }

    /// <summary>Adds a clip player holding every state key of the cast, playing "Default" when it wakes.</summary>
    public static ClipPlayer AddPlayer(SceneObject character)
    {
        var rig = character.GetComponent<CharacterRig>() ?? throw new InvalidOperationException(character.Name + " is not a cast character");
        var player = character.GetComponent<ClipPlayer>() ?? character.AddComponent<ClipPlayer>();
        var look = rig.Look!;
        // Each clip is baked when the character first plays it: most play two or three of them.
        foreach (var clip in PoseClips.All)
        {
            var c = clip;
            player.AddClip(c.Name, c.Loop ? ClipWrapMode.Loop : ClipWrapMode.Once, () => Bake(look, c));
        }
        player.Clip = Bake(rig.Look!, PoseClips.Get("Default"));
        return player;
    }

    /// <summary>Adds state <paramref name="key"/> to a cast member's clip player: from rest into <paramref name="pose"/>
    /// in <paramref name="reach"/> seconds, then held for <paramref name="hold"/> (or swung back to rest and again,
    /// when looped).</summary>
    public static void AddMove(SceneObject member, string key, Pose pose, float reach = 0.2f, float hold = 0.4f, bool loop = false)
    {
        var rig = member.GetComponent<CharacterRig>() ?? throw new InvalidOperationException(member.Name + " is not a cast character");
        var player = member.GetComponent<ClipPlayer>() ?? throw new InvalidOperationException(member.Name + " has no clip player");
        var rest = Poses.Get("Default");
        // Baked clips are cached by name and look, so the name carries everything that shapes the move.
        string name = FormattableString.Invariant($"Move{key}:{pose.Name}:{reach}:{hold}:{loop}");
        var clip = loop
            ? new PoseClip(name, true, new(0, rest), new(reach, pose), new(2 * reach, rest))
            : new PoseClip(name, false, new(0, rest), new(reach, pose), new(reach + hold, pose));
        player.AddClip(Bake(rig.Look!, clip), key);
    }

    private static (Vector3 pos, float turn) Root(Pose p)
    {
        var r = p.Find(CastRig.Root) ?? new PartPose(CastRig.Root);
        return (new Vector3(r.Dx, r.Dy, 0), r.Turn);
    }

    private static bool HasPart(Look look, string part) => part switch
    {
        CastRig.Tail => look.Tail,
        CastRig.Item => look.Item != ItemKind.None,
        _ => true,
    };

    private static string PathOf(CastRig.Joint joint) => joint.Parent is null
        ? CastRig.RigName + "/" + joint.Part
        : CastRig.RigName + "/" + joint.Parent + "/" + joint.Part;
}
