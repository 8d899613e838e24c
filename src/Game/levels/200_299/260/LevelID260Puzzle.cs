using Platform;

namespace Morvane;

/// <summary>
/// Level 260's board of magic points: complete when exactly the answer's points are on, all of them and no other.
/// An answer cell that no point of the board holds could never be switched on; rather than leave the level
/// unwinnable, such a cell is reported as a scene fault and left out of the answer.
/// </summary>
public class LevelID260Puzzle : Component
{
    public List<Vector2Int> answer = new();
    public List<LevelID260MagicPoint> points = new();
    public LevelID260Controller? controller;

    protected override void Start()
    {
        foreach (var p in points) p.InitGame(this);
        for (int i = answer.Count - 1; i >= 0; i--)
        {
            if (points.Exists(p => p.Pos == answer[i])) continue;
            SceneDataWarning.Report(this, nameof(answer), $"holds the cell {answer[i]} that no point has: left out");
            answer.RemoveAt(i);
        }
    }

    public bool CheckComplete()
    {
        foreach (var cell in answer)
        {
            var p = points.Find(q => q.Pos == cell);
            if (p != null && !p.IsOn) return false;
        }
        foreach (var p in points)
            if (p.IsOn && !answer.Contains(p.Pos)) return false;
        return true;
    }

    public void Complete() => controller?.Complete();
}
