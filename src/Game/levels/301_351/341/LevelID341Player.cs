using Platform;

namespace Morvane;

/// <summary>
/// The party of level 341: it walks while a button is held and stops when the finger lifts. Its feet reaching the
/// goal area finish the level; its feet over an open hole make it fall.
/// </summary>
public class LevelID341Player : Component
{
    public float moveSpeed = 1f;
    public float backSpeed = 1f;
    /// <summary>1 forward, -1 back, 0 standing.</summary>
    public int moveDir;
    public float speed;
    public List<CharacterBase> charas = new();
    /// <summary>The party's feet, tested against the holes and the goal.</summary>
    public Transform? detectPoint;
    public LevelID341Controller? controller;
    public bool isFinished;
    /// <summary>The smallest local x the party can reach.</summary>
    public float minX = -4f;

    public void Move(int dir)
    {
        if (isFinished) return;
        moveDir = dir;
        speed = dir > 0 ? moveSpeed : backSpeed;
        // Walking back keeps the pose it has.
        if (dir >= 1) foreach (var c in charas) c.PlayAnimSimple("Move");
    }

    public void Stop()
    {
        if (isFinished) return;
        moveDir = 0;
        foreach (var c in charas) c.PlayDefault();
    }

    public void Surprise()
    {
        foreach (var c in charas) c.PlayAnimSimple("Surprise");
    }

    public void Dead()
    {
        foreach (var c in charas) c.dead?.Dead(1f, 0f, false);
    }

    protected override void Update()
    {
        if (isFinished) return;
        if (moveDir != 0)
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(MathF.Max(minX, p.X + speed * moveDir * Time.DeltaTime), p.Y, p.Z);
            // The goal is tested before the holes in a frame the party moves.
            var goal = controller?.goalArea;
            if (goal != null && detectPoint != null)
            {
                var b = goal.Bounds;
                var f = detectPoint.Position;
                if (f.X >= b.Min.X && f.X <= b.Max.X && f.Y >= b.Min.Y && f.Y <= b.Max.Y)
                {
                    isFinished = true;
                    controller!.Complete();
                    return;
                }
            }
        }
        CheckFailed();
    }

    /// <summary>True, and the fall started, when the feet stand over a hole no button fills.</summary>
    public bool CheckFailed()
    {
        if (isFinished || controller == null || detectPoint == null) return false;
        var f = detectPoint.Position;
        foreach (var slot in controller.slots)
        {
            if (slot?.col == null || slot.IsButton) continue;
            if (!slot.col.Bounds.Contains(new Vector3(f.X, f.Y, slot.col.Bounds.Center.Z))) continue;
            isFinished = true;
            controller.Failed();
            return true;
        }
        return false;
    }
}
