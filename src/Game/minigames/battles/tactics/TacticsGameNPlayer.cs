using Platform;

namespace Morvane;

/// <summary>
/// A hero of the tactics board, dragged from its ready row onto a free floor. Dropped there it strikes the cells of
/// <see cref="attackRange"/> (each offset run on along its line with <see cref="isLineAttack"/>); then it goes back
/// to the row while stand-by copies remain (one is used per strike), else it stays on its cell for good.
/// </summary>
public class TacticsGameNPlayer : TacticsGameNObject
{
    public List<Vector2Int> attackRange = new();
    public bool isLineAttack;
    public bool canBreakBlock;
    public int attack = 1;
    public CharacterBase? chara;
    public SceneObject? effectPrefab;
    public AudioClip? attackSound;
    public List<SceneObject> clones = new();
    public SceneObject? textCanvas;
    public Vector3 initialPos;

    public TacticsGameNPlayer()
    {
        type = Type.Player;
        IsBackToPosition = true;
    }

    protected override void Start()
    {
        base.Start();
        initialPos = Transform.Position;
    }

    public void PutOnBoard(Vector2Int cell)
    {
        Pos = cell;
        if (game != null) Transform.Position = game.Transform.TransformPoint(game.GridToPoint(cell));
        SortOrder();
        IsInactive = true;
    }

    public void SetInitialPos(Vector3 p)
    {
        initialPos = p;
        Transform.Position = p;
    }

    public void BackToReady()
    {
        GameController.Instance?.SortSprites(SceneObject, 0);
        Pos = new Vector2Int(-1, -1);
        Transform.Position = initialPos;
        IsInactive = false;
    }

    public int NumClone() => clones.Count;

    public void EndAttack()
    {
        chara?.anim?.PlayDefault();
        if (clones.Count == 0) return;
        var last = clones[^1];
        last?.SetActive(false);
        clones.RemoveAt(clones.Count - 1);
        Pos = new Vector2Int(-1, -1);
        Transform.Position = initialPos;
        IsInactive = false;
        // Back in the row: the order it has on the board would put it behind the row's neighbours.
        GameController.Instance?.SortSprites(SceneObject, 0);
        textCanvas?.SetActive(clones.Count > 0);
    }

    public override void Dead()
    {
        IsDead = true;
        chara?.anim?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(1f, 0f, false);
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        if (game != null) game.currentPlayerPos = new Vector2Int(-1, -1);
        GameController.Instance?.SortSprites(SceneObject, 100);
        if (textCanvas != null && clones.Count > 0) textCanvas.SetActive(false);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        game?.UpdateDragPlayer(this);
        return result;
    }

    public override void EndDrag()
    {
        if (game != null && game.EndDragPlayer(this)) return;
        ReturnFromRefusedDrop();
    }

    /// <summary>A drop the board did not take: home to where the drag began (with "Reset"), the label back.</summary>
    protected void ReturnFromRefusedDrop()
    {
        GameController.Instance?.SortSprites(SceneObject, 0);
        base.EndDrag();
        if (textCanvas != null && clones.Count > 0) textCanvas.SetActive(true);
    }
}
