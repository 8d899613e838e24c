using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zizo in level 106: dropped on the one-eyed snake he attacks and is caught in its coils.</summary>
public class LevelID106Zizo : DragAndDropUnit
{
    public LevelID106OneEyeSnake? snake;
    public Zizo? zizo;

    /// <summary>Where Zizo stands, from the snake, as he strikes.</summary>
    public static readonly Vector3 AttackOffset = new(3f, 0, 0);

    public override void EndDrag()
    {
        IsDragging = false;
        if (snake != null && snake.SceneObject.ActiveInHierarchy && IsIntersects(snake.col))
        {
            StartSequence(CoAttack());
            return;
        }
        base.EndDrag();
    }

    public IEnumerator CoAttack()
    {
        level?.SetInputState(false);
        level?.PlaySEInList("Ready");
        zizo?.PlayAnimSimple("AttackIdle");
        if (snake != null)
        {
            Transform.Position = snake.Transform.Position + AttackOffset;
            snake.anim?.PlayAnimSimple("Attack");
        }
        yield return new WaitForSeconds(0.2f);
        level?.PlaySEInList("Squeeze", Vibration.Mode.Nope);
        snake?.SceneObject.SetActive(false);
        snake?.other?.SceneObject.SetActive(true);
        SceneObject.SetActive(false);
        level?.SetInputState(true);
    }

    /// <summary>Zizo comes back: beside the snake, or where his last drag began.</summary>
    public void Revive(bool isStandNext)
    {
        SceneObject.SetActive(true);
        if (isStandNext && snake != null) Transform.Position = snake.Transform.Position + new Vector3(4f, 0, 0);
        else BackToDefaultPosition();
        zizo?.PlayAnimSimple("Default");
        zizo?.ShowSweat(1f);
    }
}
