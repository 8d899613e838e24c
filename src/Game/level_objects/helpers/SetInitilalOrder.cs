using Platform;

namespace Morvane;

/// <summary>Renumbers the sprites under its object from <see cref="order"/> when it starts.</summary>
public class SetInitilalOrder : Component
{
    public int order;

    protected override void Start() => GameController.Instance?.SortSprites(SceneObject, order);
}
