using Morvane;
using Platform;

namespace Quillmarsh;

/// <summary>Base of everything standing on a one-stroke maze cell: gems, swords, keys, doors, enemies and the rest.</summary>
public class OneStrokeMazeItem : Component
{
    public OneStrokeMazeCommon.Type type;
    /// <summary>Ties items together (gems and their doors, a key and its lock, a switch and its trap, a warp
    /// pair), or an arrow's direction, or an enemy's strength; also the colour variation shown.</summary>
    public int typeId;
    public Vector2Int Pos;
    public SpriteRenderer? sprite;
    public List<Sprite> colorVariation = new();
    public NoiseDead? dead;
    public bool IsSetOrder;

    public bool IsDead { get; protected set; }

    public virtual void Init(Vector2Int pos, int typeId)
    {
        Pos = pos;
        this.typeId = typeId;
        if (sprite != null && typeId >= 0 && typeId < colorVariation.Count && colorVariation[typeId] != null)
            sprite.Sprite = colorVariation[typeId];
    }

    public virtual void Dead()
    {
        IsDead = true;
        SceneObject.SetActive(false);
    }

    public virtual void Show()
    {
        IsDead = false;
        SceneObject.SetActive(true);
    }

    public virtual void FromHistory(OneStrokeMazeHistoryNode node)
    {
        if (node.IsDead) Dead();
        else Show();
    }

    /// <summary>A picture from a list by index, or null (with a warning) when the scene's list is too short.</summary>
    protected Sprite? PictureAt(List<Sprite>? list, int index, string field)
    {
        if (list != null && index >= 0 && index < list.Count) return list[index];
        Log.Warning($"{SceneObject.Name}: {GetType().Name}.{field} has no picture {index}");
        return null;
    }
}
