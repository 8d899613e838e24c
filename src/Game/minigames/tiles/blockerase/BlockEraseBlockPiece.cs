using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// One square of a block-erase block. The level drags the square; it moves its whole block so that it stays under
/// the finger. Once its block is laid it is greyed and takes no input; a full row dissolves it.
/// </summary>
public class BlockEraseBlockPiece : DragAndDropUnit
{
    public BlockEraseBlock? block;
    public SpriteRenderer? sr;
    public Vector2Int Pos;
    public const float size = 2.0f;
    public NoiseDead? dead;
    public bool IsRemoved { get; private set; }
    /// <summary>Scene-set, optional: the picture a laid square shows beside the grey, where the grey alone reads too
    /// close to a loose square's look.</summary>
    public Sprite? fixedSprite;
    private Sprite? looseSprite;

    public static readonly Color FixedColor = new(0.88f, 0.88f, 0.88f, 1f);

    // The board numbers the squares' drawing order itself; the level's re-sorting after a drag would undo it.
    public BlockEraseBlockPiece() => FixedOrder = true;

    public void InitGame(BlockEraseBlock owner)
    {
        block = owner;
        sr ??= GetComponent<SpriteRenderer>();
        var p = Transform.LocalPosition;
        // Halves go to the even cell, as the scene's squares sit on whole cells.
        int x = (int)Math.Round(p.X / size, MidpointRounding.ToEven), y = (int)Math.Round(p.Y / size, MidpointRounding.ToEven);
        Pos = new Vector2Int(x, y);
        Transform.LocalPosition = new Vector3(x * size, y * size, 0);
        if (sr != null) sr.SortingOrder = 3 - y;
    }

    public void SetFix()
    {
        if (sr != null)
        {
            sr.Color = FixedColor;
            if (fixedSprite != null)
            {
                looseSprite ??= sr.Sprite;
                sr.Sprite = fixedSprite;
            }
        }
        IsInactive = true;
    }

    public void Remove()
    {
        IsRemoved = true;
        IsInactive = true;
        if (dead != null) dead.Dead(1, 0, true);
        else SceneObject.SetActive(false);
    }

    public void ResetPiece(bool isFixed)
    {
        IsRemoved = false;
        dead?.ResetAll();
        SceneObject.SetActive(true);
        if (isFixed) return;
        if (sr != null)
        {
            sr.Color = Color.White;
            if (looseSprite != null) sr.Sprite = looseSprite;
        }
        IsInactive = false;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        block?.StartDrag();
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (block == null) return false;
        // The square's offset from its block in world units: a block is drawn at its cells' scale (two of its own
        // units per cell), so the local offset alone would put the block beside the finger.
        var fromBlock = Transform.Position - block.Transform.Position;
        block.UpdateDrag(point + offset + draggingOffset - fromBlock);
        return false;
    }

    public override void EndDrag()
    {
        base.EndDrag();
        block?.EndDrag();
    }
}
