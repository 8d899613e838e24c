using Morvane.Content.Drawing;
using Platform;

namespace Morvane.Content;

/// <summary>Moves a cast member makes in the second half of the first chapter: a pose reached from rest and
/// held for as long as the move should last, added under a state key of the member's clip player.</summary>
internal static class ChapterOneMoves
{
    public static void Add(ObjectBuilder member, string key, Pose pose, float reach, float hold)
    {
        var rig = member.SceneObject.GetComponent<CharacterRig>()!;
        var player = member.SceneObject.GetComponent<ClipPlayer>()!;
        var rest = Poses.Get("Default");
        // Baked clips are cached by name and look, so the name carries the key.
        var clip = new PoseClip("Ch1" + key + (int)(100 * (reach + hold)), false, new(0, rest), new(reach, pose), new(reach + hold, pose));
        player.AddClip(PoseClipBaker.Bake(rig.Look!, clip), key);
    }

    public static PartPose Part(string part, float turn = 0, float dx = 0, float dy = 0) => new(part, dx, dy, turn);

    public static PartPose Root(float dx = 0, float dy = 0, float turn = 0) => new(CastRig.Root, dx, dy, turn);
}
