using Platform;

namespace Morvane.Content.Drawing;

/// <summary>On a character's object: which look it wears and which pose it holds; applying a pose puts every part in place.</summary>
public sealed class CharacterRig : Component
{
    public Look? Look;
    public string PoseName = "Default";

    /// <summary>The child the whole-body part of a pose moves.</summary>
    public Transform? Rig => Transform.ChildCount > 0 ? FindChild(Transform, CastRig.RigName) : null;

    /// <summary>The shadow and the sweat mark, for the character's component to reference.</summary>
    public SceneObject? Shadow => FindChild(Transform, CastRig.Shadow)?.SceneObject;
    public SceneObject? Sweat => Rig is { } r ? FindChild(r, CastRig.Sweat)?.SceneObject : null;

    /// <summary>Puts the parts into <paramref name="pose"/> (each part from its rest place, so poses do not add up).</summary>
    public void Apply(Pose pose)
    {
        if (Look is null || Rig is not { } rig) return;
        PoseName = pose.Name;
        var rootPose = pose.Find(CastRig.Root) ?? new PartPose(CastRig.Root);
        rig.LocalPosition = new Vector3(rootPose.Dx * Look.Size, rootPose.Dy * Look.Size, 0);
        rig.LocalRotation = Quaternion.Euler(0, 0, rootPose.Turn);
        foreach (var part in PartsOf(rig))
        {
            var joint = CastRig.JointOf(part.SceneObject.Name);
            var pp = pose.Find(joint.Part) ?? new PartPose(joint.Part);
            part.LocalPosition = CastRig.RestPosition(Look, joint) + new Vector3(pp.Dx, pp.Dy, 0);
            part.LocalRotation = Quaternion.Euler(0, 0, CastRig.RestTurn(Look, joint) + pp.Turn);
            part.LocalScale = new Vector3(pp.Sx, pp.Sy, 1);
            part.SceneObject.SetActive(pp.Visible);
            if (joint.Part == CastRig.Face && part.SceneObject.GetComponent<SpriteRenderer>() is { } face)
                face.Sprite = ArtLibrary.Sprite(Faces.Name(Look.Face, pose.Face));
        }
    }

    public void Apply(string poseName) => Apply(Poses.Get(poseName));

    private static Transform? FindChild(Transform parent, string name)
    {
        foreach (var child in parent)
            if (child.SceneObject.Name == name) return child;
        return null;
    }

    private static IEnumerable<Transform> PartsOf(Transform root)
    {
        foreach (var child in root)
        {
            if (CastRig.Joints.Any(j => j.Part == child.SceneObject.Name)) yield return child;
            foreach (var grand in PartsOf(child)) yield return grand;
        }
    }
}
