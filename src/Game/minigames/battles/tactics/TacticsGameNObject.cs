using Platform;

namespace Morvane;

/// <summary>A piece of a <see cref="TacticsGameN"/>: a hero, an enemy, a wall or a block on a cell. Dead pieces
/// stay in the board's list and are passed over by every search.</summary>
public class TacticsGameNObject : DragAndDropUnit
{
    public enum Type { Player = 0, Enemy = 1, Wall = 2, Block = 3 }

    public Type type;
    public Vector2Int Pos = new(-1, -1);
    public TacticsGameN? game;
    public int id;
    public int hp;
    public int uid;

    public bool IsDead { get; set; }

    /// <summary>For a block: image 0 intact, image 1 broken.</summary>
    public List<SceneObject> images = new();

    public void InitGame(TacticsGameN owner)
    {
        game = owner;
        Pos = owner.PointToGrid(owner.LocalPointOf(Transform));
        if (type == Type.Player) return;
        // Only heroes are dragged; the rest stand where the board put them.
        interaction = Interaction.None;
        Transform.Position = owner.Transform.TransformPoint(owner.GridToPoint(Pos));
        SortOrder();
    }

    /// <summary>Lower rows draw in front.</summary>
    public void SortOrder() => GameController.Instance?.SortSprites(SceneObject, -10 * Pos.Y);

    public virtual void Dead()
    {
        IsDead = true;
        if (type == Type.Block && images.Count >= 2)
        {
            images[0]?.SetActive(false);
            images[1]?.SetActive(true);
        }
        GetComponent<NoiseDead>()?.Dead(1f, 0f, false);
    }
}
