using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Level 31's guard dog: it barks at a rustled bush, follows the bone it sees, and runs off after a thrown one.</summary>
public class LevelID31Dog : Component
{
    public BoxCollider2D? eyeSight;
    public SimpleAnimationController? anim;
    public float speed = 5f;
    public bool IsBoneFollowing { get; private set; }
    public Vector3 defaultPos;

    /// <summary>The dog at rest looks the other way from its picture.</summary>
    private static readonly Quaternion Resting = Quaternion.Euler(0, 180, 0);

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start() => defaultPos = Transform.LocalPosition;

    /// <summary>Whether a point lies in the dog's field of view.</summary>
    public bool Sees(Vector3 point)
    {
        if (eyeSight == null) return false;
        var b = eyeSight.Bounds;
        return point.X >= b.Min.X && point.X <= b.Max.X && point.Y >= b.Min.Y && point.Y <= b.Max.Y;
    }

    public void StartFollowBone(LevelID31Bone bone)
    {
        if (IsBoneFollowing) return;
        IsBoneFollowing = true;
        StartSequence(CoFollowBone(bone));
    }

    public IEnumerator CoFollowBone(LevelID31Bone bone)
    {
        CurrentLevel?.PlaySEInList("Dog");
        anim?.PlayAnim("Joy", null, false);
        while (true)
        {
            var d = bone.Transform.Position - Transform.Position;
            Transform.LocalRotation = d.X > 0 ? Quaternion.Identity : Resting;
            float len = d.Magnitude;
            float step = len <= 0.00001f ? 0f : d.X / len * Time.DeltaTime * speed;
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X + step, p.Y, p.Z);
            yield return null;
        }
    }

    public void StopFollowBone()
    {
        IsBoneFollowing = false;
        StopAllSequences();
        anim?.PlayAnim("Default", null, false);
        Transform.LocalPosition = defaultPos;
        Transform.LocalRotation = Resting;
    }

    public void Bark()
    {
        if (IsBoneFollowing) return;
        anim?.PlayAnimEndToDefault("Bark");
        CurrentLevel?.PlaySEInList("Dog");
    }

    public void Hide()
    {
        StopAllSequences();
        SceneObject.SetActive(false);
    }
}
