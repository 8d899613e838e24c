/*
 * Mirrors the puzzle's position by throwing away its old copies and instantiating one template per
 * living frog, placed by matching grid positions between board tiles and stand tiles.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A small copy of the board's live frogs, rebuilt each time the stand is shown.</summary>
public class PegSolitaireMiniStand : Component
{
    public PegSolitaire? puzzle;
    public SceneObject? pieceTemplate, kingPieceTemplate;
    public List<PegSolitaireMiniStandTile> tiles = new();
    public List<SceneObject> pieces = new();

    protected override void OnEnable() => UpdateView();

    public void UpdateView()
    {
        // Old copies go before the test for a puzzle, so a stand without one ends up empty.
        foreach (var p in pieces) Destroy(p);
        pieces.Clear();
        if (puzzle == null) return;
        foreach (var frog in puzzle.GetComponentsInChildren<PegSolitaireFrog>(true))
        {
            if (frog.IsDead || frog.tile == null) continue;
            var at = tiles.Find(t => t.Pos == frog.tile.Pos);
            var template = frog.type == 1 ? kingPieceTemplate : pieceTemplate;
            // A frog without a matching place or template is left out, and the others are still
            // shown.
            if (at == null || template == null) continue;
            var copy = Instantiate(template, Transform);
            copy.Transform.LocalPosition = at.Transform.LocalPosition;
            copy.SetActive(true);
            GameController.Instance?.SortSprites(copy, -2 * at.Pos.Y);
            pieces.Add(copy);
        }
    }
}
