using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A coloured piece (or a bomb) of the same-colour removal game, standing on one cell under its
/// controller; its connectors join it to live neighbours of its colour.</summary>
public class SamegamePiece : Component
{
    public SamegameController? controller;
    public int id;
    public Vector2Int pos { get; set; }
    public bool IsDead { get; private set; }
    public SpriteRenderer? piece;
    public SceneObject? bomb;
    /// <summary>Towards the cell above, right, below and left.</summary>
    public List<SpriteRenderer> connects = new();

    public void InitPiece(SamegameController controller, int id, Vector2Int pos)
    {
        this.controller = controller;
        this.id = id;
        this.pos = pos;
        IsDead = false;
        Transform.LocalPosition = controller.PosToVector3(pos);
        if (id == SamegameController.ID_BOMB)
        {
            bomb?.SetActive(true);
            piece?.SceneObject.SetActive(false);
            foreach (var c in connects) c?.SceneObject.SetActive(false);
            return;
        }
        bomb?.SetActive(false);
        piece?.SceneObject.SetActive(true);
        var color = controller.ColorOf(id);
        if (piece != null) piece.Color = color;
        foreach (var c in connects)
            if (c != null) c.Color = color;
    }

    public virtual void UpdateConnects()
    {
        if (controller == null) return;
        for (int i = 0; i < connects.Count && i < 4; i++)
        {
            if (connects[i] == null) continue;
            var n = pos + Common.DirToVec(i);
            var other = controller.GetPiece(n);
            connects[i].SceneObject.SetActive(id != SamegameController.ID_BOMB && other != null && !other.IsDead && other.id == id);
        }
    }

    /// <summary>One frame of falling towards its cell; true once it stands there.</summary>
    public bool UpdateFall()
    {
        if (controller == null) return true;
        float target = controller.pieceSize.Y * pos.Y;
        var at = Transform.LocalPosition;
        float y = at.Y - controller.PieceFallSpeed * Time.DeltaTime;
        if (y <= target)
        {
            Transform.LocalPosition = controller.PosToVector3(pos);
            return true;
        }
        Transform.LocalPosition = new Vector3(at.X, y, 0);
        return false;
    }

    public void Remove()
    {
        IsDead = true;
        SceneObject.SetActive(false);
    }

    public void Surprise() { }
}
