/*
 * Moves Zizo by coroutines that animate his transform; except for CoFall, each ends with him
 * exactly on its target. The controller picks the coroutine, yields on it and sets the current
 * point afterwards, so nothing here touches the graph. Orientation is shared by the moves: yaw
 * holds the side he faces, roll and isCurrentFlip whether he stands on the ceiling, and here only
 * a finished CoFallAndNext changes those two.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 117's Zizo on the point graph: the jumps, runs, passages through gates and falls between floor and
/// ceiling that the controller asks of him. The sequences are run inside the controller's, so a flip can abandon
/// them.</summary>
public class LevelID117Zizo : Component
{
    public Zizo? zizo;
    public AnimationCurve? jumpCurve;
    public float jumpHeight = 1f;
    public float jumpSpeed = 5f;
    public bool IsFalling { get; private set; }
    /// <summary>
    /// Changes on landing, so later than the controller's IsCurrentFlip, which changes as the phone
    /// is turned.
    /// </summary>
    public bool isCurrentFlip;

    private float yaw, roll;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public static Vector3 StandOf(MoveGamePoint p) => p.Transform.TransformPoint(p.characterStandPoint);

    private void ApplyRotation() => Transform.LocalRotation = Quaternion.Euler(0, yaw, roll);

    public void Fall()
    {
        // The flag is not reset in this class, so a second call does nothing.
        if (IsFalling) return;
        IsFalling = true;
        StartSequence(CoFall());
    }

    public void LookAtTarget(MoveGamePoint point) => LookAtTarget(StandOf(point));

    public void LookAtTarget(Vector3 position)
    {
        float dx = position.X - Transform.Position.X;
        // Rolled by 180 degrees he faces the other way, so the sign is turned: on the ceiling a
        // target 2 to the right gives dx -2 and yaw 180. With dx 0 he keeps the side he had.
        if (isCurrentFlip) dx = -dx;
        if (dx > 0f) yaw = 0f;
        else if (dx < 0f) yaw = 180f;
        ApplyRotation();
    }

    public IEnumerator CoJumpAndMove(MoveGamePoint point) => CoJumpAndMove(StandOf(point));

    public IEnumerator CoJumpAndMove(Vector3 position)
    {
        LookAtTarget(position);
        var start = Transform.Position;
        var end = position;
        zizo?.ShowShadow(false);
        zizo?.PlayAnimSimple("Jump");
        CurrentLevel?.PlaySEInList("Jump");
        float dir = isCurrentFlip ? -1f : 1f;
        // Time follows the straight distance, not the arc: 5 units at speed 5 take 1 second. The
        // 0.01 prevents a division by zero.
        float time = Vector3.Distance(start, end) / Math.Max(0.01f, jumpSpeed);
        if (GameController.Instance is { } gc && time > 0f)
            yield return gc.CoTimeAction(time, t =>
            {
                float k = Math.Clamp(t, 0f, 1f);
                // The arc bends away from the surface he stands on: with jumpHeight 1.2 and a
                // curve value of 1, the lift is 1.2 on the floor and -1.2 on the ceiling.
                float lift = (jumpCurve?.Evaluate(k) ?? 0f) * jumpHeight * dir;
                Transform.Position = start + (end - start) * k + new Vector3(0, lift, 0);
            });
        zizo?.PlayAnimSimple("Default");
        zizo?.ShowShadow(true);
        Transform.Position = end;
    }

    public IEnumerator CoRun(Vector3 position)
    {
        LookAtTarget(position);
        var start = Transform.Position;
        zizo?.ShowShadow(true);
        zizo?.PlayAnimSimple("Run");
        CurrentLevel?.PlaySEInList("Run");
        float time = Vector3.Distance(start, position) / Math.Max(0.01f, jumpSpeed);
        if (GameController.Instance is { } gc && time > 0f)
            yield return gc.CoTimeAction(time, t => Transform.Position = Vector3.Lerp(start, position, Math.Clamp(t, 0f, 1f)));
        zizo?.PlayAnimSimple("Default");
        Transform.Position = position;
    }

    public IEnumerator CoCaveMove(MoveGamePoint point)
    {
        LookAtTarget(point);
        var level = CurrentLevel;
        level?.PlaySEInList("Gate");
        zizo?.dead?.Dead(0.5f, 0f, false);
        yield return new WaitForSeconds(0.5f);
        // He is moved between vanishing and appearing, after the half second given to Dead.
        Transform.Position = StandOf(point);
        zizo?.dead?.Appear(0.5f, 0f);
        level?.PlaySEInList("Gate");
        yield return new WaitForSeconds(0.5f);
    }

    public IEnumerator CoFall()
    {
        zizo?.ShowShadow(false);
        zizo?.PlayAnimSimple("Fall");
        CurrentLevel?.PlaySEInList("Fall");
        float speed = 20f;
        while (Transform.Position.Y < 50f)
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, p.Y + speed * Time.DeltaTime, p.Z);
            speed *= 1.01f;
            yield return null;
        }
        SceneObject.SetActive(false);
    }

    public IEnumerator CoFallAndNext(MoveGamePoint target)
    {
        zizo?.ShowShadow(false);
        zizo?.PlayAnimSimple("Fall");
        CurrentLevel?.PlaySEInList("Fall2");
        var stand = StandOf(target);
        bool up = target.IsFlip;
        while (true)
        {
            var p = Transform.Position;
            float y = p.Y + (up ? 20f : -20f) * Time.DeltaTime;
            // Within 2 units of the stand he is put straight on it, x included, as the fall itself
            // is vertical. For a ceiling at 3.0 that is once y would reach 1.0.
            if (up && y >= stand.Y - 2f)
            {
                Transform.Position = stand;
                CurrentLevel?.PlaySEInList("Landing");
                break;
            }
            if (!up && y <= stand.Y + 2f)
            {
                Transform.Position = stand;
                break;
            }
            Transform.Position = new Vector3(p.X, y, p.Z);
            yield return null;
        }
        zizo?.PlayAnimSimple("Default");
        zizo?.ShowShadow(true);
        roll = target.IsFlip ? 180f : 0f;
        ApplyRotation();
        isCurrentFlip = target.IsFlip;
    }
}
