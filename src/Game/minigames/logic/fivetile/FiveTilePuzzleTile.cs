using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A symbol tile: a given is pinned to its cell and refuses to move with a shake; a loose one is dragged
/// onto a free cell, or stays wherever it is let go.</summary>
public class FiveTilePuzzleTile : DragAndDropUnit
{
    public int id;
    public Vector2Int Pos = new(-1, -1);
    public FiveTilePuzzle? puzzle;
    public SpriteRenderer? symbol;
    public SceneObject? fixedMark;
    public AutoBlink? ngBlink;
    public ShakeController? shake;

    public bool IsNG => ngBlink != null && ngBlink.Enabled;
    public bool IsFixed => fixedMark != null && fixedMark.ActiveSelf;

    /// <summary>Where the tile lies in the tray while loose (none: it stays wherever it is let go).</summary>
    public Vector3? home;

    public FiveTilePuzzleTile() => IsBackToPosition = false;

    public void InitGame(FiveTilePuzzle owner, bool isOnBoard)
    {
        puzzle = owner;
        if (isOnBoard)
        {
            Pos = owner.PointToGrid(Transform.LocalPosition);
            Transform.LocalPosition = owner.GridToPoint(Pos);
            fixedMark?.SetActive(true);
        }
        else
        {
            Pos = new Vector2Int(-1, -1);
            fixedMark?.SetActive(false);
        }
    }

    public void SetFixed(Vector2Int pos)
    {
        Pos = pos;
        if (puzzle != null) Transform.LocalPosition = puzzle.GridToPoint(pos);
        fixedMark?.SetActive(true);
    }

    public void ShowNG(bool on)
    {
        if (ngBlink == null) return;
        ngBlink.Enabled = on;
        if (!on && symbol != null) symbol.Color = Color.White;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        if (IsFixed)
        {
            shake?.StartShake(0.2f, 0.02f);
            level?.PlaySEInList("Fixed");
            return;
        }
        base.StartDrag(point, offset);
        puzzle?.OnStartDrag(this);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (IsFixed) return true;
        base.UpdateDrag(point, offset);
        puzzle?.OnUpdateDrag(this);
        return false;
    }

    public override void EndDrag()
    {
        if (IsFixed) return;
        puzzle?.OnEndDrag(this);
        base.EndDrag();
    }
}
