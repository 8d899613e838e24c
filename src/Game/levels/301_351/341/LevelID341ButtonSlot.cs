using Platform;

namespace Morvane;

/// <summary>A hole in level 341's floor; a button locked into it becomes floor.</summary>
public class LevelID341ButtonSlot : Component
{
    /// <summary>The button locked in the hole; none while it is open.</summary>
    public LevelID341Button? button;
    /// <summary>The hole's area: the party's feet inside it fall unless a button fills it.</summary>
    public BoxCollider2D? col;

    public bool IsButton => button != null;

    public void SetButton(LevelID341Button b)
    {
        button = b;
        b.Transform.Position = new Vector3(Transform.Position.X, Transform.Position.Y, b.Transform.Position.Z);
        GameController.Instance?.level?.SortSprites(b.SceneObject, -5);
    }

    public void RemoveButton() => button = null;
}
