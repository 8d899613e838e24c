/*
 * Keeps one block's cell, transform and drawing order in step, and detects the contacts that end
 * the game. The controller calls Init once, Move while the block is dragged and UpdatePosition to
 * settle it. Settling reads the cell from the transform, snaps to it and, if asked, tests for an
 * enemy, the hero or the goal, reporting through the controller's Finish.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A block of the slide game: a shape of cells in a box whose lower-left cell is <see cref="pos"/>.</summary>
public class SlideGameTile : Component
{
    public Vector2Int size = new(1, 1);
    public List<bool> data = new();
    public bool IsPlayer, IsEnemy;
    public Vector2Int pos;
    public SlideGameController? controller;
    public List<SpriteRenderer> sprites = new();
    public List<Color> spriteColors = new();
    public BoxCollider2D? col;

    protected override void Awake()
    {
        // The list order preserves the layering, since UpdateSpriteOrder overwrites the sorting
        // orders; ties keep their hierarchy order.
        sprites = GetComponentsInChildren<SpriteRenderer>(true).Select((r, i) => (r, i)).OrderBy(p => p.r.SortingOrder).ThenBy(p => p.i).Select(p => p.r).ToList();
        spriteColors = sprites.Select(r => r.Color).ToList();
        col = GetComponent<BoxCollider2D>();
    }

    public void Init(SlideGameController owner)
    {
        controller = owner;
        UpdatePosition(true, true);
    }

    /// <summary>Shape flag of box cell (j, i); a missing flag counts as covered, so a short list stays a full box.</summary>
    public bool Covers(int j, int i)
    {
        int k = j + i * size.X;
        return k >= data.Count || data[k];
    }

    public bool IsContentsPoint(Vector2Int cell)
    {
        int j = cell.X - pos.X, i = cell.Y - pos.Y;
        return j >= 0 && i >= 0 && j < size.X && i < size.Y && Covers(j, i);
    }

    /// <summary>
    /// The transform decides the cell, so callers place it first. isInit silences the sound and
    /// vibration; isCheckComplete allows a result to be reported.
    /// </summary>
    public void UpdatePosition(bool isInit, bool isCheckComplete)
    {
        if (controller == null) return;
        var old = pos;
        var at = controller.PointToIndex(Transform.LocalPosition);
        // A block dragged or placed off the board keeps its last cell.
        if (at.X >= 0) pos = at;
        if (!isInit && pos != old)
        {
            SoundManager.Instance?.PlaySE(IsPlayer ? "Select2" : "DoorClose", false);
            GameController.Instance?.VibrationPop();
        }
        Transform.LocalPosition = controller.IndexToPoint(pos);
        UpdateSpriteOrder();
        if (!isCheckComplete) return;
        if (IsPlayer)
        {
            // Enemies are tested first, so reaching the goal beside one fails the level.
            if (!CheckEnemy(pos) && pos == controller.goal) controller.Finish(success: true, null, null);
        }
        else if (IsEnemy) CheckPlayer(pos);
    }

    public void Move(Vector2 mv)
    {
        if (controller == null) return;
        // Measured from the settled cell, so mv is the whole drag so far, not one frame's step.
        var p = controller.IndexToPoint(pos);
        Transform.LocalPosition = new Vector3(p.X + mv.X, p.Y + mv.Y, 0);
    }

    private static readonly (int X, int Y)[] Around = { (0, -1), (-1, 0), (1, 0), (0, 1) };

    public bool CheckEnemy(Vector2Int cell) => CheckContact(cell, t => t.IsEnemy);

    public bool CheckPlayer(Vector2Int cell) => CheckContact(cell, t => t.IsPlayer);

    private bool CheckContact(Vector2Int cell, Func<SlideGameTile, bool> other)
    {
        if (controller == null) return false;
        // Looks at the four side neighbours of the given cell; diagonals do not count. The first
        // match ends the game.
        foreach (var (dx, dy) in Around)
        {
            var t = controller.GetTile(new Vector2Int(cell.X + dx, cell.Y + dy));
            if (t == null || t == this || !other(t)) continue;
            var (hero, enemy) = IsPlayer ? (this, t) : (t, this);
            controller.Finish(success: false, hero, enemy);
            return true;
        }
        return false;
    }

    public void UpdateSpriteOrder()
    {
        // Lower blocks get higher orders and are drawn in front: y = -1.5 gives 150, y = 2 gives
        // -200.
        int baseOrder = (int)(Transform.LocalPosition.Y * -100f);
        for (int k = 0; k < sprites.Count; k++) sprites[k].SortingOrder = baseOrder + k;
    }

    public void SetColor(Color c)
    {
        foreach (var r in sprites) r.Color = c;
    }

    public void ResetColor()
    {
        for (int k = 0; k < sprites.Count && k < spriteColors.Count; k++) sprites[k].Color = spriteColors[k];
    }
}
