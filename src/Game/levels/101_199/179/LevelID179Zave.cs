using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Zave with a stick that carries one flame at a time. While it burns, a short tap away from her throws a fireball
/// towards the tapped point; a touch that travelled <see cref="fireTouchDetectLen"/> or more is a scroll, not a
/// tap, and a tap on her starts dragging her instead. She can be dragged anywhere, flame or not.
/// </summary>
public class LevelID179Zave : DragAndDropOrderUnit
{
    public Fireball? fireballPrefab;
    public SceneObject? fireOnStick;
    public Transform? firePos;
    public ZaveCore? zave;
    public float minFireDistance = 2f;
    public float fireballSpeed = 3f;
    public float touchMoveLen;
    public Vector3 lastTouchPoint;
    public float fireTouchDetectLen = 0.2f;

    public bool HasFire { get; private set; }

    // Only a touch that went down while the stick burned can be a tap: the release that ends the line which lit it
    // is not one.
    private bool touchStarted;

    public void SetFire(bool on)
    {
        HasFire = on;
        fireOnStick?.SetActive(on);
        touchStarted = false;
    }

    protected override void Update()
    {
        if (!HasFire || IsInactive || level == null || level.disableInput || level.IsFinished) return;
        var im = InputManager.Instance;
        if (im == null) return;
        switch (im.State)
        {
            case InputManager.TouchState.Down:
                if (im.IsPointerOverUIObject()) break;
                lastTouchPoint = Flat(im.WorldTouchPosition);
                touchMoveLen = 0f;
                touchStarted = true;
                break;
            case InputManager.TouchState.Move:
                if (!touchStarted) break;
                var p = Flat(im.WorldTouchPosition);
                touchMoveLen += Vector3.Distance(lastTouchPoint, p);
                lastTouchPoint = p;
                break;
            case InputManager.TouchState.Up:
                if (!touchStarted) break;
                touchStarted = false;
                var up = Flat(im.WorldTouchPosition);
                if (touchMoveLen < fireTouchDetectLen && (col == null || !col.Bounds.Contains(up))) Fire(up);
                break;
        }
    }

    /// <summary>Throws a fireball at the touch point.</summary>
    public void Fire() => Fire(Flat(InputManager.Instance?.WorldTouchPosition ?? Vector3.Zero));

    private void Fire(Vector3 target)
    {
        if (!HasFire || fireballPrefab == null) return;
        var from = firePos != null ? firePos.Position : Transform.Position;
        if (Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(target.X, target.Y)) < minFireDistance) return;
        zave?.PlayAnimEndToDefault("Magic");
        var copy = EngineObject.Instantiate(fireballPrefab.SceneObject, fireballPrefab.Transform.Parent);
        var ball = copy.GetComponent<Fireball>()!;
        var parent = copy.Transform.Parent;
        var start = parent != null ? parent.InverseTransformPoint(from) : from;
        var end = parent != null ? parent.InverseTransformPoint(target) : target;
        ball.Fire(new Vector2(start.X, start.Y), new Vector2(end.X, end.Y), fireballSpeed, 3f);
        SetFire(false);
    }

    private static Vector3 Flat(Vector3 p) => new(p.X, p.Y, 0f);
}
