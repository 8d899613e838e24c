using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The shaped-area jigsaw: the area is given cell by cell, some cells hold fixed blocks from the start, and any
/// piece may lie wherever it fits. Filling every cell of the area completes the level.
/// </summary>
public class TetrisPuzzle : BlockZigsawPuzzle
{
    /// <summary>1: pieces may be laid here; any value but 0: must be filled; 0: outside the area.</summary>
    public List<int> boardData = new();
    public List<Vector2Int> fixedBlockPoses = new();

    /// <summary>What a fixed block writes into <see cref="BlockZigsawPuzzle.data"/>.</summary>
    public const int FixedBlock = 100;

    public TetrisPuzzle() => dragOrderUp = 3;

    private int Area(Vector2Int pos) => Index(pos) < boardData.Count ? boardData[Index(pos)] : 0;

    public override bool IsInBoard(Vector2Int grid) => base.IsInBoard(grid) && Area(grid) == 1;

    protected override void Start()
    {
        data = Enumerable.Repeat(-1, Math.Max(0, gridSize.X * gridSize.Y)).ToList();
        if (boardData.Count < data.Count)
            SceneDataWarning.Report(this, nameof(boardData), $"holds {boardData.Count} entries for a {gridSize.X}x{gridSize.Y} board; the missing cells are outside the area");
        foreach (var pos in fixedBlockPoses)
        {
            if (base.IsInBoard(pos)) data[Index(pos)] = FixedBlock;
            else SceneDataWarning.Report(this, nameof(fixedBlockPoses), $"{pos} is off the {gridSize.X}x{gridSize.Y} board; no block is fixed there");
        }
        InitPieces();
        foreach (var p in pieces)
            if (p.id <= 0 || p.id == FixedBlock)
                SceneDataWarning.Report(p, nameof(p.id), $"{p.id} is not a piece id (above 0, not {FixedBlock}); its cells never count as filled");
    }

    public override bool CheckComplete()
    {
        for (int i = 0; i < data.Count; i++)
            if (i < boardData.Count && boardData[i] != 0 && data[i] <= 0) return false;
        return true;
    }

    public override void Complete() => StartSequence(CoCompleteArea());

    private IEnumerator CoCompleteArea()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        foreach (var p in pieces) p.HideOutline();
        SoundManager.Instance?.PlaySE("Solved2", false);
        yield return new WaitForSeconds(0.5f);
        level?.Complete();
    }
}
