/*
 * Jump picks a target and an arc height from isStandOnButton, then CoSignJump moves the hero along
 * that arc frame by frame. Touching the button's detect box cuts the first leap short and sets the
 * flag, so the next press aims at the goal. A leap that runs to its end completes the level if the
 * flag was set before it; otherwise CoFall takes over and reloads the level.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The hero on level 88's upper cliff, jumped by the on-screen button: from the cliff he leaps into the gap and
/// falls unless the button lies under his path, where he lands; from the button a lower jump reaches the goal.
/// </summary>
public class LevelID88Player : Component
{
    public Transform? startTarget;
    public Transform? goal;
    public LevelID88JumpButton? button;
    public BoxCollider2D? col;
    public CharacterBase? character;
    /// <summary>
    /// Stays set through a fall or a win, so further presses do nothing; landing on the button
    /// clears it.
    /// </summary>
    public bool isJumping;
    public bool isStandOnButton;

    public const float Speed = 7f;

    private static Level? Lv => GameController.Instance?.level;

    public void Jump()
    {
        if (isJumping) return;
        isJumping = true;
        character?.PlayAnimSimple("Jump");
        Lv?.PlaySEInList("Jump");
        var target = isStandOnButton ? goal : startTarget;
        if (target == null) return;
        var p = target.Position;
        StartSequence(CoSignJump(new Vector2(p.X, p.Y), isStandOnButton ? 2f : 5f, Speed));
    }

    public IEnumerator CoSignJump(Vector2 target, float height, float speed)
    {
        var start = Transform.Position;
        var end = new Vector3(target.X, target.Y, 0);
        // Timed by the straight distance, not the arc's length: from (-2.3, 1) to (0.1, -0.4) is
        // about 2.78 units, so 0.4 s at speed 7.
        float duration = (end - start).Magnitude / speed, elapsed = 0f;
        bool landed = false;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            Transform.Position = JumpArc.At(start, end, height, elapsed / duration);
            // Skipped on the second leap, which starts on the button and would otherwise land
            // there again at once.
            if (!isStandOnButton && col != null && button?.detectCol != null && col.Bounds.Intersects(button.detectCol.Bounds))
            {
                if (button.standPoint != null) Transform.Position = button.standPoint.Position;
                character?.PlayDefault();
                isStandOnButton = true;
                Lv?.PlaySEInList("Stand");
                landed = true;
                break;
            }
            yield return null;
        }
        if (landed) isJumping = false;
        else if (isStandOnButton)
        {
            character?.PlayDefault();
            character?.HideSweat();
            Lv?.Complete();
        }
        else yield return CoFall();
    }

    public IEnumerator CoFall()
    {
        Lv?.PlaySEInList("Fall");
        character?.ShowSweat(true);
        character?.PlayAnimSimple("Fall");
        float speed = 5f, elapsed = 0f;
        while (elapsed < 1f)
        {
            elapsed += Time.DeltaTime;
            Transform.Position -= new Vector3(0, speed * Time.DeltaTime, 0);
            // Grows per frame: after ten frames 5 has become about 8.1.
            speed *= 1.05f;
            yield return null;
        }
        Lv?.FailAndReloadLevel();
    }
}
