using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The puzzle's pieces standing in the level's world: they start in the same turns as the puzzle (the same seed,
/// drawn in list order) with their eyes shut, and <see cref="UpdateView"/> copies the puzzle's turns and opens
/// every eye, for the world shown once the puzzle is solved. Each piece's cell is set in the scene.
/// </summary>
public class RotationPuzzleInWorld : Component
{
    public RotationPuzzle? puzzle;
    public List<RotationPuzzlePiece> pieces = new();

    protected override void Start()
    {
        pieces = GetComponentsInChildren<RotationPuzzlePiece>();
        if (puzzle == null) SceneDataWarning.Report(this, nameof(puzzle), "is not set; the pieces start from seed 0 and are never copied");
        var random = new RandomEx(puzzle != null ? puzzle.seed : 0);
        foreach (var p in pieces)
        {
            p.SetRatation(random.Range(0, 4) * 90);
            p.eye?.SetActive(false);
        }
    }

    public void UpdateView()
    {
        foreach (var p in pieces)
        {
            var source = puzzle?.GetPiece(p.Pos);
            if (source != null) p.SetRatation(source.rot);
            p.eye?.SetActive(true);
        }
    }
}
