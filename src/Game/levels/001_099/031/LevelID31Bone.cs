using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 31's bone. Hanging out of reach it only refuses a tap; shaken down (the phone shaken while it is on
/// screen) it drops. The dropped bone, carried into the dog's sight, makes the dog follow it; flung sideways it
/// is thrown away, the dog runs after it for good and the bushes it guarded can be pushed aside.
/// </summary>
public class LevelID31Bone : DragAndDropUnit
{
    public GyroController? gyro;
    public ShakeController? shake;
    public bool IsDropOne;
    public int targetShakeCount = 10;
    public int shakeCount;
    public SimpleAnimationController? anim;
    public LevelID31Bone? targetBone;
    public LevelID31Dog? dog;
    public List<LevelID31Bush> bushes = new();
    public DragAndDropItem? mashroom;
    public Vector3 mv;
    public Vector3 lastPoint;
    public float detectMv = 8f;
    public float minMv = 1f;

    /// <summary>How fast and how long a thrown bone flies.</summary>
    public const float ThrowSpeed = 20f, ThrowTime = 1f;

    private bool isThrown;

    private Level? Lv => level ?? GameController.Instance?.level;

    public override bool Detect()
    {
        if (!IsDropOne)
        {
            shake?.StartShake(0.25f, 0.02f);
            PlaySound("Denied");
        }
        return base.Detect();
    }

    protected override void Update()
    {
        if (IsInactive || IsDropOne || gyro == null) return;
        var lv = Lv;
        if (lv == null || lv.disableInput || lv.IsFinished) return;
        if (!lv.IsInScreen(Transform.Position)) return;
        if (!gyro.UpdateShakeCount(false)) return;
        shakeCount++;
        if (shakeCount < targetShakeCount) return;
        GameController.Instance?.SoundAndVibration("Solved", Vibration.Mode.Peek);
        IsInactive = true;
        if (anim != null) anim.PlayAnim("Drop", Dropped, false);
        else Dropped();
    }

    private void Dropped()
    {
        SceneObject.SetActive(false);
        targetBone?.SceneObject.SetActive(true);
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        mv = Vector3.Zero;
        lastPoint = point;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool end = base.UpdateDrag(point, offset);
        mv = mv * 0.92f + (point - lastPoint);
        lastPoint = point;
        if (dog != null && !dog.IsBoneFollowing && dog.Sees(Transform.Position)) dog.StartFollowBone(this);
        return end;
    }

    public override void EndDrag()
    {
        if (dog != null && dog.IsBoneFollowing)
        {
            if (mv.Magnitude >= detectMv && MathF.Abs(mv.X) >= minMv)
            {
                IsDragging = false;
                IsInactive = true;
                StartSequence(CoThrowAway(mv));
                return;
            }
            dog.StopFollowBone();
        }
        base.EndDrag();
    }

    public IEnumerator CoThrowAway(Vector3 v)
    {
        if (isThrown) yield break;
        isThrown = true;
        Lv?.PlaySEInList("Dog");
        if (dog != null) dog.speed = ThrowSpeed;
        float len = v.Magnitude;
        var dir = len <= 0.00001f ? Vector3.Zero : v / len;
        float t = 0f;
        while (t < ThrowTime)
        {
            Transform.Position += dir * ThrowSpeed * Time.DeltaTime;
            t += Time.DeltaTime;
            yield return null;
        }
        dog?.Hide();
        Lv?.PlaySound("Solved");
        foreach (var b in bushes) b.interaction = Interaction.Drag;
        if (mashroom != null) mashroom.IsInactive = false;
        SceneObject.SetActive(false);
    }
}
