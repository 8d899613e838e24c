using Platform;

namespace Morvane;

/// <summary>
/// Numbers the sprites under its object from its height times <see cref="Val"/> (truncated toward zero), so
/// objects lower on screen can be drawn in front (a negative factor). Runs at start and whenever a caller moves it.
/// </summary>
public class SpriteOrderByYPosition : Component
{
    public int Val;
    public bool UseGlobal;

    protected override void Start() => UpdateOrder();

    public void UpdateOrder() => GameController.Instance?.SortSprites(SceneObject, StartIndex());

    public int StartIndex()
    {
        float y = UseGlobal ? Transform.Position.Y : Transform.LocalPosition.Y;
        return (int)(y * Val);
    }
}
