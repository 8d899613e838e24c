using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A slot of the light board: empty, or holding a corner, straight, junction or target turned by 90°
/// steps; it lights when the light comes in through one of its openings.</summary>
public class RotationTrickPuzzleSlot : Component
{
    public Vector2Int Pos;
    public int id;
    public int rot;
    public int answerRot;
    public float currentRot, targetRot;
    public const float rotationSpeed = 15f;
    public SceneObject? piece;
    public SpriteRenderer? bg;
    public List<SceneObject> lights = new();
    public bool IsFreeSlot;
    public bool IsOn { get; private set; }

    private static readonly Vector2Int Up = new(0, 1), Right = new(1, 0), Down = new(0, -1), Left = new(-1, 0);

    protected override void Start() => SetRatation(rot);

    /// <summary>The cells this slot's piece opens onto, in the fixed order; a target also names its own cell.</summary>
    public List<Vector2Int> OpenPoses()
    {
        var list = new List<Vector2Int>(3);
        if (piece == null) return list;
        Vector2Int[] dirs = id switch
        {
            0 => rot switch { 0 => new[] { Down, Right }, 90 => new[] { Down, Left }, 180 => new[] { Left, Up }, _ => new[] { Right, Up } },
            1 => rot is 0 or 180 ? new[] { Down, Up } : new[] { Left, Right },
            2 => rot switch { 0 => new[] { Right, Down, Up }, 90 => new[] { Left, Right, Down }, 180 => new[] { Left, Down, Up }, _ => new[] { Left, Up, Right } },
            3 => rot switch { 0 => new[] { Up, Vector2Int.Zero }, 90 => new[] { Right, Vector2Int.Zero }, 180 => new[] { Down, Vector2Int.Zero }, _ => new[] { Left, Vector2Int.Zero } },
            _ => Array.Empty<Vector2Int>(),
        };
        foreach (var d in dirs) list.Add(Pos + d);
        return list;
    }

    public List<Vector2Int> NextPos(Vector2Int enter)
    {
        var open = OpenPoses();
        if (!open.Contains(enter)) return new List<Vector2Int>();
        open.Remove(enter);
        return open;
    }

    public void SetLight(bool on, RotationTrickPuzzle puzzle)
    {
        // An emptied slot keeps its look but is never lit, or a pulled-out target would still count as solved.
        if (piece == null)
        {
            IsOn = false;
            return;
        }
        IsOn = on;
        if (bg != null) bg.Color = on ? puzzle.activeColor : puzzle.defaultColor;
        if (id == 3 && lights.Count >= 2)
        {
            lights[0].SetActive(!on);
            lights[1].SetActive(on);
        }
    }

    public void Rotate()
    {
        if (piece == null) return;
        rot = rot >= 270 ? 0 : rot + 90;
        targetRot = rot == 0 ? -360 : -rot;
    }

    public void SetRatation(int r)
    {
        if (piece == null) return;
        rot = r;
        currentRot = targetRot = -r;
        piece.Transform.LocalEulerAngles = new Vector3(0, 0, -r);
    }

    public void RemovePiece(RotationTrickPuzzle puzzle)
    {
        if (bg != null) bg.Color = puzzle.emptyColor;
        var owner = piece?.Transform.Parent?.SceneObject.GetComponent<RotationTrickPuzzleDraggingPiece>();
        owner?.RemoveFromSlot();
    }

    public bool CheckAnswer() => id == 0 ? rot == answerRot : (rot is 0 or 180) == (answerRot is 0 or 180);

    protected override void Update()
    {
        if (currentRot <= targetRot) return;
        currentRot -= rotationSpeed;
        if (currentRot <= targetRot)
        {
            currentRot = targetRot;
            if (targetRot <= -360) currentRot = targetRot = 0;
        }
        if (piece != null) piece.Transform.LocalEulerAngles = new Vector3(0, 0, currentRot);
    }
}
