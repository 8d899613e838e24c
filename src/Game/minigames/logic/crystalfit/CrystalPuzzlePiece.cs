using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A crystal: the parent of its triangular cells, whose origin is laid on a socket of the board.</summary>
public class CrystalPuzzlePiece : Component
{
    public List<CrystalPuzzlePieceNode> nodes = new();
    public Vector3 dragOffset;
    public CrystalPuzzle? puzzle;

    protected override void Start()
    {
        nodes = GetComponentsInChildren<CrystalPuzzlePieceNode>(true);
        foreach (var n in nodes) n.InitGame(this);
    }

    public void InitGame(CrystalPuzzle board) => puzzle = board;

    public CrystalPuzzlePieceNode? GetNode(Vector2Int pos) => nodes.Find(n => n.Pos == pos);

    /// <summary>Renumbers every cell's sprites from <paramref name="order"/>, each cell on its own, keeping the
    /// order of fill and edges within a cell.</summary>
    public void SetOrder(int order)
    {
        var gc = GameController.Instance;
        if (gc == null) return;
        foreach (var n in nodes) gc.SortSprites(n.SceneObject, order);
    }
}
