/*
 * Places itself on the grid, then draws its part of a thermometer. Thermometers calls Init first,
 * InitPiece for cells that belong to a thermometer, and Fill whenever the count changes.
 */
using Platform;

namespace Morvane;

/// <summary>A cell of a thermometer: bulb, body or tip, shown empty or filled, with a mark the check mode toggles.</summary>
public class ThermometersCell : Component
{
    public Vector2Int Pos;
    public SpriteRenderer? piece;
    public Thermometers? puzzle;
    public int type;
    public bool IsFilled { get; private set; }
    public SceneObject? checkMark;

    public void Init(Thermometers _puzzle)
    {
        puzzle = _puzzle;
        // Adds the parent's offset, so cells grouped under a moved parent still map to the right
        // grid square.
        var local = Transform.LocalPosition + (Transform.Parent != null ? Transform.Parent.LocalPosition : Vector3.Zero);
        Pos = puzzle.PointToGrid(local);
    }

    public void InitPiece(int _type, int dir)
    {
        type = _type;
        if (piece != null && puzzle != null && type < puzzle.pieceSprites.Count) piece.Sprite = puzzle.pieceSprites[type];
        // Direction 1, right, needs no turn; up turns the sprite 90 degrees, down -90 and left
        // 180.
        float angle = dir switch { 0 => 90f, 1 => 0f, 2 => -90f, _ => 180f };
        var target = piece != null ? piece.Transform : Transform;
        target.LocalRotation = Quaternion.Euler(0, 0, angle);
    }

    public void Fill(bool on)
    {
        // Recorded before the renderer check, because the column and row counts read it.
        IsFilled = on;
        if (piece == null || puzzle == null) return;
        var sprites = on ? puzzle.pieceSpritesOn : puzzle.pieceSprites;
        if (type < sprites.Count) piece.Sprite = sprites[type];
    }

    public void UpdateCheck() => checkMark?.SetActive(!checkMark.ActiveSelf);
}
