/*
 * Lets a piece be dragged from its point towards one neighbour at a time. InitGame settles it on
 * the nearest point; each UpdateDrag picks the line closest to the finger's direction and places
 * the piece along it, and EndDrag either moves myPoint to the target or returns the piece. Until
 * then myPoint stays the home point, from which all drag positions are measured.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A light piece or a stone on a point; dragged, it slides along the line nearest the finger's direction.</summary>
public class LineSlidePuzzlePiece : DragAndDropUnit
{
    public const float minDistance = 1f;

    public LineSlidePuzzlePoint? myPoint;
    public LineSlidePuzzle? puzzle;
    public LineSlidePuzzlePoint? target;
    public bool IsLight;
    public SceneObject? lightPiece;
    public SceneObject? obstaclePiece;
    public SpriteRenderer? lightCircle;

    public void InitGame(LineSlidePuzzle _puzzle)
    {
        puzzle = _puzzle;
        myPoint = puzzle.ClosePoint(Transform.Position);
        if (myPoint != null) Transform.Position = myPoint.Transform.Position;
        lightPiece?.SetActive(IsLight);
        obstaclePiece?.SetActive(!IsLight);
        myPoint?.SetPiece(this, false);
        if (IsLight && lightCircle != null && GameController.Instance != null) StartSequence(CoHalo());
    }

    private IEnumerator CoHalo()
    {
        var t = lightCircle!.Transform;
        var startScale = t.LocalScale;
        var startColor = lightCircle.Color;
        var endScale = startScale * 1.3f;
        var endColor = new Color(startColor.R, startColor.G, startColor.B, 0f);
        while (true)
        {
            yield return GameController.Instance!.CoTimeAction(1f, f =>
            {
                t.LocalScale = Vector3.Lerp(startScale, endScale, f);
                lightCircle.Color = Color.Lerp(startColor, endColor, f);
            });
            // Gives up a frame each round, so the endless loop still yields should the timed
            // action finish at once.
            yield return null;
        }
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        // Only the point's effect and sound change here; myPoint is kept, so GetPiece still finds
        // this piece at home during the drag.
        myPoint?.RemovePiece(this);
        target = null;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        target = null;
        if (myPoint == null || puzzle == null) return false;
        var home = myPoint.Transform.Position;
        // Only lines less than 90 degrees from the finger's direction qualify; with none, target
        // stays null and the piece keeps its last position.
        float best = 90f;
        float touchAngle = Angle(point - home);
        foreach (var c in myPoint.connects)
        {
            if (c == null) continue;
            float d = MathF.Abs(touchAngle - Angle(c.Transform.Position - home));
            // Takes the short way round the circle: 350 and 10 degrees differ by 340, which
            // becomes 20.
            if (d > 180f) d = 360f - d;
            if (d < best)
            {
                target = c;
                best = d;
            }
        }
        if (target == null) return false;
        var to = target.Transform.Position - home;
        float length = Vector3.Distance(target.Transform.Position, home);
        var u = length <= 0.00001f ? Vector3.Zero : to / length;
        var other = puzzle.GetPiece(target);
        if (other != null && other != this) length = MathF.Max(length - minDistance, 0f);
        // Projects the finger onto the line, so sideways movement is dropped and the piece stays
        // between home and the allowed length.
        float s = Math.Clamp(Vector3.Dot(point - home, u), 0f, length);
        Transform.Position = home + u * s;
        return false;
    }

    public override void EndDrag()
    {
        if (myPoint != null && puzzle != null)
        {
            var other = target != null ? puzzle.GetPiece(target) : null;
            // The piece changes point only if the target is free and nearer than home, that is,
            // past the middle of the line; otherwise it goes back.
            if (target != null && (other == null || other == this)
                && Vector3.Distance(Transform.Position, target.Transform.Position) < Vector3.Distance(Transform.Position, myPoint.Transform.Position))
            {
                myPoint.RemovePiece(this);
                myPoint = target;
            }
            myPoint.SetPiece(this, true);
            Transform.Position = myPoint.Transform.Position;
        }
        base.EndDrag();
        // Comes after myPoint is settled, because the check reads each light piece's myPoint.
        puzzle?.CheckComplete();
    }

    /// <summary>Direction of <paramref name="v"/> in degrees, 0 to 360.</summary>
    private static float Angle(Vector3 v)
    {
        float a = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
        return a < 0 ? a + 360f : a;
    }
}
