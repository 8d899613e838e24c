using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Block-the-clock: a walker follows the paths drawn on sliding panels while the player taps panels into free
/// neighbouring cells to build its way. Leaving through the goal cell completes the level; a path's dead end is a
/// crash that fails it. Level scripts derive from the board and the walker, adding fields only to the board.
/// </summary>
public class BlockTheClock : GameBoard
{
    public BlockTheClockPlayer? player;
    public List<BlockTheClockPanel> panels = new();
    public Vector2Int GoalPos;
    public bool EnableMovePlayerPanel;
    public ToggleSpriteButton? ffButton;

    protected override void Start()
    {
        panels = GetComponentsInChildren<BlockTheClockPanel>(true);
        foreach (var p in panels) p.Init(this);
        if (player != null) player.Init(this);
        else SceneDataWarning.Report(this, nameof(player), "is not set; nothing walks and the board only slides");
        if (ffButton != null) ffButton.action = OnPressFFButton;
    }

    public BlockTheClockPanel? GetPanel(Vector2Int pos)
    {
        foreach (var p in panels)
            if (p.Pos == pos) return p;
        return null;
    }

    public bool IsSliding => panels.Any(p => p.IsSliding);

    public Vector2Int DirToPos(int dir) => dir switch
    {
        0 => new Vector2Int(0, 1),
        1 => new Vector2Int(1, 0),
        2 => new Vector2Int(0, -1),
        3 => new Vector2Int(-1, 0),
        _ => Vector2Int.Zero,
    };

    /// <summary>Directions 0, 1, 2, 3 give 2, 3, 0, 1.</summary>
    public int OppositeDir(int dir) => (dir + 2) % 4;

    public override void TouchDown(Vector2 point)
    {
        base.TouchDown(point);
        if (IsSliding) return;
        var pos = PointToGrid(new Vector3(point.X, point.Y, 0));
        var p = GetPanel(pos);
        if (p == null) return;
        for (int d = 0; d < 4; d++)
        {
            var cell = pos + DirToPos(d);
            if (!IsInBoard(cell) || GetPanel(cell) != null) continue;
            if (EnableMovePlayerPanel || player?.currentPoint == null || p != player.currentPoint.panel) p.Slide(cell, 0.2f);
            else
            {
                p.Shake(0.3f);
                SoundManager.Instance?.PlaySE("Denied", false);
            }
            return;
        }
    }

    public void OnPressFFButton(bool isOn) => player?.FF(isOn);
}
