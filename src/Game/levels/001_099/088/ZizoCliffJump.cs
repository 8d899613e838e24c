using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Zizo on level 88's lower cliff, jumped by a tap on him: the twin of the upper hero with jumps of his own. He
/// leaps into the gap and falls unless level 88's jump button lies under his path; from the button he jumps to the goal.
/// </summary>
public class ZizoCliffJump : Component
{
    public Transform? startTarget;
    public Transform? goal;
    public LevelID88JumpButton? button;
    public BoxCollider2D? col;
    public Zizo? zizo;
    public bool isJumping;
    public bool isStandOnButton;

    private static Level? Lv => GameController.Instance?.level;

    public void Jump()
    {
        if (isJumping) return;
        isJumping = true;
        zizo?.anim?.PlayAnimSimple("Jump");
        Lv?.PlaySEInList("Jump");
        var target = isStandOnButton ? goal : startTarget;
        if (target == null) return;
        var p = target.Position;
        StartSequence(isStandOnButton ? CoSignJump(new Vector2(p.X, p.Y), 2f, 3f) : CoSignJump(new Vector2(p.X, p.Y), 5f, 5f));
    }

    public IEnumerator CoSignJump(Vector2 target, float height, float speed)
    {
        var start = Transform.Position;
        var end = new Vector3(target.X, target.Y, 0);
        float duration = (end - start).Magnitude / speed, elapsed = 0f;
        bool reached = false;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            Transform.Position = JumpArc.At(start, end, height, elapsed / duration);
            if (!isStandOnButton && col != null && button?.detectCol != null && col.Bounds.Intersects(button.detectCol.Bounds))
            {
                if (button.standPoint != null) Transform.Position = button.standPoint.Position;
                // Stood on, the button is only a button, as after its first tap: it cannot be pulled from under him.
                button.disableDrag = true;
                zizo?.anim?.PlayDefault();
                isStandOnButton = true;
                Lv?.PlaySEInList("Stand");
                reached = true;
                break;
            }
            yield return null;
        }
        if (reached) isJumping = false;
        else if (isStandOnButton)
        {
            zizo?.anim?.PlayDefault();
            Lv?.Complete();
        }
        else yield return CoFall();
    }

    public IEnumerator CoFall()
    {
        Lv?.PlaySEInList("Fall");
        zizo?.anim?.PlayAnimSimple("Fall");
        float speed = 5f, elapsed = 0f;
        while (elapsed < 1f)
        {
            elapsed += Time.DeltaTime;
            Transform.Position -= new Vector3(0, speed * Time.DeltaTime, 0);
            speed *= 1.05f;
            yield return null;
        }
        Lv?.FailAndReloadLevel();
    }
}
