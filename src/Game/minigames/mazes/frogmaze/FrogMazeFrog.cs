using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The frog of the side-view frog maze: lifted with the finger no more than <see cref="dragHeight"/> above where the
/// drag began, it lands only where the floor under it is also the highest floor of its column, and otherwise hops
/// home. It always rests on the floor below, so it rides moving floors. The key behind the key step opens the door;
/// reaching the open door completes the level. A frog that can climb no further is left to the hints and the skip.
/// </summary>
public class FrogMazeFrog : DragAndDropUnit
{
    public const string FloorLayer = "Floor";

    public SimpleAnimationController? anim;
    public float dragHeight = 3f;
    public Vector3 dragStartPoint;
    public AudioClip? jumpSound;
    public BoxCollider2D? keyCol;
    public FrogMazeStep? step;
    public NoiseDead? doorDead;
    public BoxCollider2D? doorCol;
    public bool IsDoorOpened;
    public bool IsGroundCheckByHead;

    private static int FloorMask => LayerMask.GetMask(FloorLayer);

    private static float HalfHeight => Camera.Main?.OrthographicSize ?? 5f;

    protected override void Start()
    {
        base.Start();
        if (step == null || keyCol == null || doorCol == null)
            Log.Warning(SceneObject.Name + ": a frog maze needs its key step, key and door; the door stays shut");
    }

    /// <summary>The highest floor under the frog's column (or the first below its head). The probe starts above the
    /// top of the view wherever the camera stands, not above world y 0.</summary>
    public RaycastHit2D ProbeFloor()
    {
        var p = Transform.Position;
        float h = HalfHeight;
        float camY = Camera.Main?.Transform.Position.Y ?? 0f;
        float y0 = IsGroundCheckByHead ? p.Y + 1f : camY + 1.2f * h;
        return Physics2D.Raycast(new Vector2(p.X, y0), new Vector2(0, -1), 2f * 1.2f * h, FloorMask);
    }

    protected override void FixedUpdate()
    {
        if (IsDragging || IsInactive) return;
        var hit = ProbeFloor();
        if (hit) Transform.Position = new Vector3(hit.Point.X, hit.Point.Y, 0);
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        anim?.PlayAnimSimple("LeapPose");
        dragStartPoint = Transform.Position;
        SoundManager.Instance?.PlaySE(jumpSound);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        var p = Transform.Position;
        if (p.Y - dragStartPoint.Y >= dragHeight) Transform.Position = p = new Vector3(p.X, dragStartPoint.Y + dragHeight, p.Z);
        Transform.LocalRotation = Quaternion.Euler(0, p.X >= dragStartPoint.X ? 0f : 180f, 0);
        return result;
    }

    public override void EndDrag()
    {
        anim?.PlayAnimSimple("Default");
        var a = ProbeFloor();
        var p = Transform.Position;
        var b = Physics2D.Raycast(new Vector2(p.X, p.Y), new Vector2(0, -1), 1.2f * HalfHeight, FloorMask);
        if (a && b && Math.Abs(a.Point.Y - b.Point.Y) <= 1f)
        {
            Transform.Position = new Vector3(a.Point.X, a.Point.Y, 0);
            defaultPos = Transform.LocalPosition;
            SoundManager.Instance?.PlaySE("Landing2");
            a.Collider?.GetComponent<FrogMazeStep>()?.Move();
            IsDragging = false;
            CheckKeyGet();
            CheckComplete();
            return;
        }
        BackToDefaultPosition(true);
        CheckKeyGet();
        IsDragging = false;
    }

    public void CheckKeyGet()
    {
        if (IsDoorOpened || step == null || !step.IsOpened() || keyCol == null || !IsIntersects(keyCol)) return;
        var gc = GameController.Instance;
        SoundManager.Instance?.PlaySE("Solved");
        gc?.DelayedAction(() => SoundManager.Instance?.PlaySE("DoorClose"), 0.5f);
        var key = keyCol.SceneObject;
        key.GetComponent<NoiseDead>()?.Dead(0.5f, 0.5f, false);
        var from = key.Transform.Position;
        gc?.StartSequence(gc.CoTimeAction(1f, t => key.Transform.Position = from + new Vector3(0, 3f * Maths.Clamp01(t), 0)));
        IsDoorOpened = true;
        doorDead?.Dead(0.5f, 0.5f, false);
    }

    public void CheckComplete()
    {
        if (!IsDoorOpened || doorCol == null || !IsIntersects(doorCol)) return;
        IsInactive = true;
        Transform.Position = doorCol.Transform.Position;
        anim?.PlayAnimSimple("Joy");
        GetComponent<NoiseDead>()?.Dead(1f, 0f, false);
        GameController.Instance?.level?.Complete();
    }
}
