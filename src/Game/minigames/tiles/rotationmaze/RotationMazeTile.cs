using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A path tile of the turning maze: a corner (id 0), a straight (1) or a junction of three (2), turned clockwise
/// by <see cref="rot"/> degrees. A tap adds a quarter turn at once; the picture follows at 15° a frame.
/// </summary>
public class RotationMazeTile : Component
{
    public Vector2Int Pos;
    public int id;
    public int rot;
    public int answerRot;
    public float currentRot;
    public float targetRot;
    public const float rotationSpeed = 15f;
    public SpriteRenderer? sprite;

    private static readonly Vector2Int Up = new(0, 1), Right = new(1, 0), Down = new(0, -1), Left = new(-1, 0);

    protected override void Awake()
    {
        sprite ??= GetComponent<SpriteRenderer>();
        SetRatation(rot);
    }

    /// <summary>The neighbouring cells the tile opens to, in its fixed order.</summary>
    public List<Vector2Int> OpenPoses()
    {
        var dirs = id switch
        {
            0 => rot switch { 0 => new[] { Up, Right }, 90 => new[] { Down, Right }, 180 => new[] { Left, Down }, _ => new[] { Left, Up } },
            1 => rot is 0 or 180 ? new[] { Left, Right } : new[] { Down, Up },
            2 => rot switch { 0 => new[] { Right, Down, Up }, 90 => new[] { Left, Right, Down }, 180 => new[] { Left, Down, Up }, _ => new[] { Left, Up, Right } },
            _ => Array.Empty<Vector2Int>(),
        };
        var list = new List<Vector2Int>(dirs.Length);
        foreach (var d in dirs) list.Add(Pos + d);
        return list;
    }

    /// <summary>The openings other than <paramref name="enter"/>; none when the tile is not open towards it.</summary>
    public List<Vector2Int> NextPos(Vector2Int enter)
    {
        var open = OpenPoses();
        if (!open.Contains(enter)) return new List<Vector2Int>();
        open.Remove(enter);
        return open;
    }

    public void SetRatation(int r)
    {
        rot = r;
        currentRot = targetRot = -r;
        ShowAngle();
    }

    public void Rotate()
    {
        rot = rot >= 270 ? 0 : rot + 90;
        targetRot = rot == 0 ? -360 : -rot;
        if (sprite != null) sprite.SortingOrder = 1;
    }

    public bool CheckAnswer() => id == 0 ? rot == answerRot : (rot is 0 or 180) == (answerRot is 0 or 180);

    protected override void Update()
    {
        if (currentRot > targetRot)
        {
            currentRot -= rotationSpeed;
            if (currentRot <= targetRot)
            {
                currentRot = targetRot;
                if (targetRot <= -360)
                {
                    currentRot = targetRot = 0;
                    if (sprite != null) sprite.SortingOrder = 0;
                }
            }
        }
        ShowAngle();
    }

    private void ShowAngle()
    {
        var t = Transform;
        var e = t.LocalEulerAngles;
        t.LocalEulerAngles = new Vector3(e.X, e.Y, currentRot);
    }
}
