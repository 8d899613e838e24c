using Platform;

namespace Morvane;

/// <summary>A copy of the drag-sum puzzle shown elsewhere in the scene: it takes no input and, once the
/// puzzle is solved, shows the panels where the player laid them.</summary>
public class DragSumPuzzleForStand : DragSumPuzzle
{
    protected override void Start()
    {
        panels = GetComponentsInChildren<DragSumPuzzlePanel>(true);
        foreach (var p in panels)
        {
            p.InitGame(this);
            p.IsInactive = true;
            p.SceneObject.SetActive(false);
        }
        sums = GetComponentsInChildren<DragSumPuzzleSum>(true);
        foreach (var s in sums) s.InitGame(this);
        UpdateSum();
    }

    public void Sync(List<DragSumPuzzlePanel> solved)
    {
        if (solved.Count != panels.Count)
            SceneDataWarning.Report(this, nameof(panels), $"holds {panels.Count} panels but the puzzle {solved.Count}; the first of each are matched");
        for (int i = 0; i < panels.Count && i < solved.Count; i++)
        {
            panels[i].SceneObject.SetActive(true);
            panels[i].Transform.LocalPosition = solved[i].Transform.LocalPosition;
        }
    }
}
