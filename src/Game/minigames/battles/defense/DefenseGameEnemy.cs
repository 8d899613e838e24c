/*
 * Keeps an enemy's lane, row and life, and shows them through its text and sprites.
 * DefenseGameController drives it: Init places it, Damage collects hits, UpdateLife applies them,
 * and Move takes it one row down. Dead only marks and animates the enemy; the controller takes it
 * off the board later in the turn.
 */
using System.Collections;
using System.Globalization;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// A numbered enemy of the lane defence: it stands on a lane and a row and steps down one row per turn; a cannon's
/// shot takes its attack off the number, and at 0 the enemy is destroyed.
/// </summary>
public class DefenseGameEnemy : Component
{
    public DefenseGameEnemyData.Type type;
    public int life;
    public Vector2Int pos;
    public Text? textLife;
    public DefenseGameController? controller;
    public SceneObject? normalSprite;
    public SceneObject? moveSprite;
    public bool IsDead;
    /// <summary>
    /// Life after the hits taken so far. It runs ahead of life, so the number on screen changes
    /// only when UpdateLife is called.
    /// </summary>
    public int nextLife;
    public SceneObject? star;
    public bool hasStar;
    public NoiseDead? dead;

    public void Init(Vector2Int _pos, int _life, DefenseGameController owner)
    {
        pos = _pos;
        life = _life;
        controller = owner;
        nextLife = _life;
        SetSprite(false);
        UpdateText();
        UpdatePosition();
    }

    public void UpdateText()
    {
        if (textLife != null) textLife.Value = life.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdatePosition()
    {
        if (controller == null) return;
        var p = controller.PosToPoint(pos);
        Transform.Position = new Vector3(p.X, p.Y, 0);
    }

    public void UpdateLife()
    {
        if (IsDead) return;
        life = nextLife;
        UpdateText();
        // Several hits can push life below 0, hence the <= test; Dead hides the text, so no
        // negative number stays on show.
        if (life <= 0) Dead();
    }

    public void Damage(int attack) => nextLife -= attack;

    public virtual void SetSprite(bool isMove)
    {
        // SetStar hides both sprites; without this return, the next move would bring one back over
        // the star.
        if (hasStar) return;
        normalSprite?.SetActive(!isMove);
        moveSprite?.SetActive(isMove);
    }

    public virtual void Dead()
    {
        IsDead = true;
        textLife?.SceneObject.SetActive(false);
        if (hasStar) StartSequence(CoBlinkStar());
        else dead?.Dead(0.5f, 0f, false);
    }

    /// <summary>
    /// Fades the star out and in, 0.2 seconds a blink, and never ends by itself unless there is no
    /// star.
    /// </summary>
    private IEnumerator CoBlinkStar()
    {
        if (star == null) yield break;
        var sprites = star.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        while (true)
        {
            yield return LevelTime.CoTimeAction(0.1f, f => SetAlpha(sprites, 1f - Maths.Clamp01(f)));
            yield return LevelTime.CoTimeAction(0.1f, f => SetAlpha(sprites, Maths.Clamp01(f)));
        }
    }

    private static void SetAlpha(IEnumerable<SpriteRenderer> sprites, float a)
    {
        foreach (var s in sprites) s.Color = s.Color.WithAlpha(a);
    }

    public void Move(float time)
    {
        if (IsDead) return;
        // The row changes at once and the slide follows, so the controller's end tests do not
        // depend on the animation.
        pos = new Vector2Int(pos.X, pos.Y - 1);
        // A starred enemy leaving the board does not slide out; it waits where it is until the
        // controller removes it.
        if (hasStar && pos.Y < 0) return;
        StartSequence(CoMove(time));
    }

    public virtual IEnumerator CoMove(float time)
    {
        if (controller == null) yield break;
        SetSprite(true);
        // Slides from where the enemy is now to the point of its new row; the clamp keeps it from
        // overshooting.
        var from = Transform.Position;
        var p = controller.PosToPoint(pos);
        var to = new Vector3(p.X, p.Y, 0);
        yield return LevelTime.CoTimeAction(time, f => Transform.Position = Vector3.Lerp(from, to, Maths.Clamp01(f)));
        SetSprite(false);
    }

    public void SetStar()
    {
        star?.SetActive(true);
        normalSprite?.SetActive(false);
        moveSprite?.SetActive(false);
        hasStar = true;
    }

    public void StartBlink() => StartSequence(CoBlinkStar());
}
