using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A piece of the rotation puzzle: a hub with up to four arms (right, down, left and up at rot 0; the active ones
/// give its shape) and an eye it opens while every arm meets a neighbour's arm pointing back. A tap adds a quarter
/// turn clockwise at once; the picture eases towards it.
/// </summary>
public class RotationPuzzlePiece : Component
{
    public Vector2Int Pos;

    /// <summary>Clockwise turn in degrees: 0, 90, 180 or 270.</summary>
    public int rot;

    /// <summary>The z angle the picture turns to; falls by 90 a tap and is folded back once it arrives.</summary>
    public float targetRot;

    public float currentRot;

    public RotationPuzzle? puzzle;

    /// <summary>The arms pointing right, down, left and up at rot 0; an inactive or missing one is no arm.</summary>
    public List<SceneObject?> arms = new();

    public bool[] data = new bool[4];

    public SceneObject? eye;

    /// <summary>The turn that solves the level as designed; the rules never read it.</summary>
    public int answerRot;

    public bool IsComplete;

    public const float rotationSmoothing = 20f;
    public const float rotationSpeed = 15f;

    public void InitGame(RotationPuzzle owner, int startRot)
    {
        puzzle = owner;
        for (int i = 0; i < 4; i++) data[i] = i < arms.Count && arms[i] != null && arms[i]!.ActiveSelf;
        var t = Transform;
        var local = t.LocalPosition;
        var parent = t.Parent;
        // A piece may sit in a group under the board; the board itself is the origin of its cells.
        if (parent != null && parent != owner.Transform) local += parent.LocalPosition;
        Pos = owner.PointToGrid(local);
        SetRatation(startRot);
    }

    public void SetRatation(int r)
    {
        rot = r;
        currentRot = targetRot = -r;
        Transform.LocalRotation = Quaternion.Euler(0, 0, -r);
    }

    public void Rotate()
    {
        rot = (rot + 90) % 360;
        targetRot -= 90;
    }

    /// <summary>Whether an arm points in direction <paramref name="dir"/> now.</summary>
    public bool IsRoot(int dir)
    {
        if (dir < 0 || dir > 3) return false;
        int i = ((dir - rot / 90) % 4 + 4) % 4;
        return data[i];
    }

    public static int OppositeDir(int dir) => (dir + 2) % 4;

    /// <summary>0 right, 1 down, 2 left, 3 up; anything else stays put.</summary>
    public static Vector2Int DirToVector(int dir) => dir switch
    {
        0 => new Vector2Int(1, 0),
        1 => new Vector2Int(0, -1),
        2 => new Vector2Int(-1, 0),
        3 => new Vector2Int(0, 1),
        _ => new Vector2Int(0, 0),
    };

    public void CheckComplete()
    {
        bool ok = true;
        for (int d = 0; d < 4 && ok; d++)
        {
            if (!IsRoot(d)) continue;
            var next = puzzle?.GetPiece(Pos + DirToVector(d));
            if (next == null || !next.IsRoot(OppositeDir(d))) ok = false;
        }
        IsComplete = ok;
        eye?.SetActive(ok);
    }

    protected override void Update()
    {
        var t = Transform;
        var target = Quaternion.Euler(0, 0, targetRot);
        var current = t.LocalRotation;
        float angle = MathF.Abs(Quaternion.Dot(current, target)) > 0.999999f ? 0f : Quaternion.Angle(current, target);
        if (angle <= 0.1f)
        {
            t.LocalRotation = target;
            // Same orientation, so quick taps never wind the target down without end.
            if (targetRot <= -360f) targetRot += 360f;
        }
        else t.LocalRotation = Quaternion.Slerp(current, target, Time.DeltaTime * rotationSmoothing);
    }
}
