using Platform;

namespace Morvane;

/// <summary>A knot of thread high up where Beelzebub leaves a caught hero dangling; tapped enough times, it snaps and
/// lets the hero go.</summary>
public class LevelID237HangPos : Unit
{
    public Rigidbody2D? rb;
    public SceneObject? image;
    public LevelID237Unit? unit;
    public LevelID237Thread? th;
    public int hitCount;
    public int targetHitCount = 3;
    public LevelId237Controller? controller;

    public bool IsHanging => unit != null;

    public LevelID237HangPos() => interaction = Interaction.Touch;

    protected override void Start()
    {
        base.Start();
        image?.SetActive(false);
        IsInactive = true;
    }

    public void SetHung(LevelID237Unit u, LevelID237Thread? thread)
    {
        unit = u;
        th = thread;
        // The hero is left dangling a thread's length under the knot, not dropped from wherever he was carried.
        if (u.distanceJoint2D != null && u.threadPoint != null)
            u.Transform.Position += Transform.Position - new Vector3(0, u.distanceJoint2D.Distance, 0) - u.threadPoint.Position;
        thread?.SetPos(Transform, u.threadPoint);
        u.Connect(rb, thread);
        image?.SetActive(true);
        IsInactive = false;
        hitCount = 0;
    }

    public override bool Detect()
    {
        if (unit != null)
        {
            hitCount++;
            level?.PlaySEInList("Hit");
            if (level != null) controller?.ShowHitEffect(level.TouchPosition());
            if (hitCount >= targetHitCount) RemoveHung();
        }
        return base.Detect();
    }

    public void RemoveHung()
    {
        unit?.EndHanging();
        if (th != null)
        {
            th.Reset();
            EngineObject.Destroy(th.SceneObject);
        }
        RemoveUnit();
    }

    public void RemoveUnit()
    {
        unit = null;
        th = null;
        image?.SetActive(false);
        IsInactive = true;
    }
}
