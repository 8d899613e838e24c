using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Nine answer slots read as three equations, c0 + c1 = c2, c3 − c4 = c5 and c6 × c7 = c8; number tiles are
/// dragged into them. Every slot filled and every equation true solves the board, which completes the level:
/// nothing else listens to this board, so a solved board that only marked itself would leave the player stuck.
/// </summary>
public class CalcGameController : Component
{
    public const int CellCount = 9;

    public List<CalcGameAnswerCell> answerCells = new();
    public bool IsComplete { get; private set; }

    public Level? level;
    private bool isBroken;

    protected override void Start()
    {
        level ??= GameController.Instance?.level;
        CheckSceneData();
    }

    /// <summary>A board without its nine slots can be played but never solved; said once, here.</summary>
    public void CheckSceneData()
    {
        isBroken = false;
        if (answerCells.Count != CellCount)
        {
            SceneDataWarning.Report(this, nameof(answerCells), $"holds {answerCells.Count} slots, not {CellCount}; the equations cannot be read and the board is never solved");
            isBroken = true;
        }
        for (int i = 0; i < answerCells.Count; i++)
        {
            if (answerCells[i] == null)
            {
                SceneDataWarning.Report(this, $"{nameof(answerCells)}[{i}]", "is empty; the board is never solved");
                isBroken = true;
            }
            else if (answerCells[i].col == null)
                SceneDataWarning.Report(answerCells[i], nameof(CalcGameAnswerCell.col), "is empty; nothing can be dropped on this slot");
        }
    }

    public void StartDrag(CalcGameDragCell cell)
    {
        if (cell.answerCell == null) return;
        cell.answerCell.Reset();
        cell.answerCell = null;
    }

    public bool EndDrag(CalcGameDragCell cell)
    {
        CalcGameAnswerCell? chosen = null;
        float best = float.MaxValue;
        var at = cell.Transform.Position;
        // Nearest first; on equal distance the earlier slot, so only a strictly nearer one replaces it.
        foreach (var slot in answerCells)
        {
            if (slot == null || slot.isNum || slot.col == null || !cell.IsIntersects(slot.col)) continue;
            float d = Vector3.Distance(at, slot.Transform.Position);
            if (d < best)
            {
                best = d;
                chosen = slot;
            }
        }
        if (chosen == null) return false;
        cell.answerCell = chosen;
        chosen.isNum = true;
        chosen.num = cell.num;
        cell.Transform.Position = chosen.Transform.Position;
        if (CheckComplete()) Complete();
        return true;
    }

    public bool CheckComplete()
    {
        if (isBroken || answerCells.Count != CellCount) return false;
        foreach (var c in answerCells)
            if (c == null || !c.isNum) return false;
        int N(int i) => answerCells[i].num;
        return N(0) + N(1) == N(2) && N(3) - N(4) == N(5) && N(6) * N(7) == N(8);
    }

    /// <summary>Marks the board solved and completes the level, once.</summary>
    public void Complete()
    {
        if (IsComplete) return;
        IsComplete = true;
        level ??= GameController.Instance?.level;
        level?.Complete();
    }
}
