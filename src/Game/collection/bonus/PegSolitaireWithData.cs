using Kestrune.Engine;
using Morvane.Data;
using Platform;

namespace Morvane;

/// <summary>The frog pond built from a stored stage: the pads (with their neighbour links) are the board's own,
/// the frogs are copied from one template per type onto the pads the stage names. Play, undo and the result are
/// the pond's own.</summary>
public class PegSolitaireWithData : PegSolitaire
{
    public PegSolitaireData? puzzleData;
    public List<PegSolitaireFrog> piecePrefabs = new();

    /// <summary>Nothing is gathered from the scene; the stage is built by <see cref="InitWithData"/>.</summary>
    protected override void Start() { }

    public void InitWithData(PegSolitaireData data)
    {
        puzzleData = data;
        tiles = GetComponentsInChildren<PegSolitaireTile>();
        foreach (var t in tiles) t.controller = this;
        frogs = new List<PegSolitaireFrog>();
        foreach (var piece in data.pieceData)
        {
            var template = piecePrefabs.Find(p => p != null && p.type == piece.X);
            var tile = GetTile(new Vector2Int(piece.Y, piece.Z));
            // Stored stages name only types with a template and cells with a pad; anything else is told and left out.
            if (template == null || tile == null)
            {
                SceneDataWarning.Report(this, nameof(puzzleData), $"names a frog of type {piece.X} at ({piece.Y}, {piece.Z}) that the board cannot place");
                continue;
            }
            var frog = Instantiate(template, template.Transform.Parent);
            frog.SceneObject.Name = piece.X == 1 ? "King" : $"Frog{piece.Y}_{piece.Z}";
            frog.SceneObject.SetActive(true);
            frog.controller = this;
            frog.tile = tile;
            frog.Transform.Position = tile.Transform.Position;
            CurrentLevel?.AddUnit(frog);
            frogs.Add(frog);
        }
        isOnlyType = frogs.Exists(f => f.type == 1);
        if (undoButton != null) undoButton.action = OnPressUndoButton;
        CreateHistory();
        UpdateUndoButton();
    }
}
