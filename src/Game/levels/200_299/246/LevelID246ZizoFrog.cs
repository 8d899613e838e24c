using Platform;

namespace Morvane;

/// <summary>
/// Level 246's frog Zizo: while he stands, his bow keeps beside him, so he rides whatever he stands on. On the rolling
/// snowball he stays drawn in front of it; on any other floor he goes back behind. Landing on the goal wins; leaving
/// the screen, in a leap or carried off, loses the level, once.
/// </summary>
public class LevelID246ZizoFrog : FrogBowFrog
{
    public Collider2D? snowballCol;
    public Collider2D? goalCol;
    public CompleteImageLevel? completeImageLevel;
    public bool isFinished;

    public void UpdateOrder(int order)
    {
        GameController.Instance?.SortSprites(SceneObject, order);
        if (bowController?.SpriteRenderer is { } s) s.SortingOrder = order;
    }

    public override void Shoot(Vector2 v)
    {
        base.Shoot(v);
        UpdateOrder(20);
    }

    public override void OnLand(Collider2D other)
    {
        base.OnLand(other);
        if (other == snowballCol) return;
        if (other == goalCol)
        {
            if (isFinished) return;
            isFinished = true;
            GameController.Instance?.level?.SetInputState(false);
            completeImageLevel?.Complete();
            return;
        }
        UpdateOrder(0);
    }

    protected override void Update()
    {
        if (isFinished) return;
        if (!isLeaping) UpdateBowControllerPosition();
        var level = GameController.Instance?.level;
        if (level == null || level.IsInScreen(Transform.Position)) return;
        isFinished = true;
        level.FailAndReloadLevel();
    }
}
