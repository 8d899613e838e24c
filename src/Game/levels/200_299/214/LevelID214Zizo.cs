using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Zizo on the cliff by the waterfall, dragged by his own finger while another finger may hold the water. While the
/// water runs he cannot get past it: touching it, or crossing its middle between two frames, sweeps him down. Let go,
/// he drops onto the ground below him (back to where the drag began over the chasm); let go at the door, he is
/// through and the level is won.
/// </summary>
public class LevelID214Zizo : MultiTouchDraggingUnit
{
    public BoxCollider2D? fallRect;
    public BoxCollider2D? hitRect;
    public TouchAndStopFall? fall;
    public CharacterBase? chara;
    public CheckGround? checkGround;
    public Vector3 dragStartPos;
    public Vector3 lastPos;
    public BoxCollider2D? doorCol;

    /// <summary>Swept away or through the door: the one ending has begun.</summary>
    public bool IsFinished { get; private set; }

    public LevelID214Zizo() => interaction = Interaction.None;

    /// <summary>The body box, scaled as Zizo is, keeps him inside the screen and his area while he is carried.</summary>
    public void CreateRect()
    {
        if (hitRect == null) return;
        var s = Transform.LossyScale;
        rect = new Rect(hitRect.Offset.X * s.X, hitRect.Offset.Y * s.Y, hitRect.Size.X * s.X, hitRect.Size.Y * s.Y);
    }

    public override void TouchDown(int fingerId, Vector3 point)
    {
        // A second finger landing on him while he is carried takes nothing over: the drag's start stays where it
        // began, or a release over the chasm would leave him hanging in the air.
        if (currentFingerId == -1)
        {
            CreateRect();
            dragStartPos = Transform.Position;
            lastPos = Transform.Position;
        }
        base.TouchDown(fingerId, point);
    }

    public override void TouchMove(int fingerId, Vector3 point)
    {
        base.TouchMove(fingerId, point);
        if (fingerId != currentFingerId || IsFinished) return;
        if (fall != null && !fall.IsStopped && fallRect != null)
        {
            var p = Transform.Position;
            float c = fallRect.Bounds.Center.X;
            // However fast the swipe, he cannot jump the stream between two frames.
            if ((lastPos.X < c && c < p.X) || (lastPos.X > c && c > p.X))
                Transform.Position = new Vector3(c, p.Y, p.Z);
            if (Touches(fallRect))
            {
                IsFinished = true;
                StartSequence(CoFailed());
                CancelTouch();
            }
        }
        lastPos = Transform.Position;
    }

    public override void TouchUp(int fingerId, Vector3 point)
    {
        // Only the finger that carries him lets him go.
        bool carrying = fingerId == currentFingerId;
        base.TouchUp(fingerId, point);
        if (!carrying || IsFinished) return;
        var p = Transform.Position;
        var ground = Vector3.Zero;
        if (checkGround != null && checkGround.IsGround(ref ground)) Transform.Position = new Vector3(p.X, ground.Y, p.Z);
        else Transform.Position = dragStartPos;
        lastPos = Transform.Position;
        if (Touches(doorCol))
        {
            IsFinished = true;
            StartSequence(CoComplete());
        }
    }

    private bool Touches(BoxCollider2D? other) => hitRect != null && other != null && hitRect.Bounds.Intersects(other.Bounds);

    public IEnumerator CoFailed()
    {
        var lv = level;
        lv?.SetInputState(false);
        chara?.anim?.PlayAnimSimple("Dead");
        chara?.ShowShadow(false);
        lv?.PlaySound("Stupid3", Vibration.Mode.Nope);
        var p = Transform.Position;
        float x = fall != null ? fall.Transform.Position.X : p.X;
        var from = new Vector3(x, p.Y, p.Z);
        var to = new Vector3(x, -15f, p.Z);
        if (GameController.Instance is { } gc) yield return gc.CoTimeAction(1f, t => Transform.Position = Vector3.Lerp(from, to, t));
        lv?.FailAndReloadLevel();
    }

    public IEnumerator CoComplete()
    {
        var lv = level;
        lv?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        if (doorCol != null)
        {
            var d = doorCol.Transform.Position;
            Transform.Position = new Vector3(d.X, d.Y, Transform.Position.Z);
        }
        chara?.PlayAnimSimple("Win");
        chara?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        lv?.Complete();
    }
}
