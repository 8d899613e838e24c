/*
 * Judges where the frog's leaps end. OnLand compares the surface touched with goalCol and reports
 * the win through completeImageLevel, while Update tests the frog's position against moveRange and
 * fails the level. Nothing here clears isHome or isDead, and either one stops both checks.
 */
using Platform;

namespace Morvane;

/// <summary>Zizo as a frog on the snowy pond: landing on the far bank wins, leaving the pond's area (into the icy
/// water or off the side) fails, once.</summary>
public class LevelID252ZizoFrog : FrogBowFrog
{
    public Collider2D? goalCol;
    public CompleteImageLevel? completeImageLevel;
    public BoxCollider2D? moveRange;
    public bool isDead;

    private bool isHome;

    public void UpdateOrder(int order)
    {
        GameController.Instance?.SortSprites(SceneObject, order);
        var bowSprite = bowController?.SpriteRenderer;
        if (bowSprite != null) bowSprite.SortingOrder = order;
    }

    public override void Shoot(Vector2 v)
    {
        base.Shoot(v);
        // In flight the frog and its bow sort at 20; landing anywhere but the goal puts them back
        // to 0.
        UpdateOrder(20);
    }

    public override void OnLand(Collider2D other)
    {
        if (isDead || isHome) return;
        base.OnLand(other);
        if (other == goalCol)
        {
            isHome = true;
            if (bowController != null) bowController.IsInactive = true;
            GameController.Instance?.level?.SetInputState(false);
            completeImageLevel?.Complete();
        }
        else UpdateOrder(0);
    }

    protected override void Update()
    {
        if (!isLeaping) UpdateBowControllerPosition();
        // In level 252 the box reaches down to 1.4 - 9.2 / 2 = -3.2, just above the ice at -3.35.
        if (isDead || isHome || moveRange == null) return;
        var b = moveRange.Bounds;
        var p = Transform.Position;
        if (p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y) return;
        isDead = true;
        GameController.Instance?.level?.FailAndReloadLevel();
    }
}
