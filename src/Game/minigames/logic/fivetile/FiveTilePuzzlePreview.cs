using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A frozen copy of the square's tiles where they lie now, rebuilt each time it is shown.</summary>
public class FiveTilePuzzlePreview : Component
{
    public FiveTilePuzzle? puzzle;
    public List<FiveTilePuzzleTile> tiles = new();

    protected override void Awake() => tiles = GetComponentsInChildren<FiveTilePuzzleTile>(true);

    protected override void OnEnable() => UpdateView();

    public void UpdateView()
    {
        foreach (var t in tiles) Destroy(t.SceneObject);
        tiles.Clear();
        if (puzzle == null) return;
        foreach (var t in puzzle.GetCurrentTiles())
        {
            var copy = Instantiate(t.SceneObject, Transform).GetComponent<FiveTilePuzzleTile>()!;
            copy.Transform.LocalPosition = t.Transform.LocalPosition;
            copy.IsInactive = true;
            tiles.Add(copy);
        }
    }
}
