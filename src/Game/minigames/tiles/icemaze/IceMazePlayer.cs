using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A hero of the ice maze: its character, what it carries (shown in its hands), its selection marker,
/// and whether it has left by the stairs.</summary>
public class IceMazePlayer : IceMazeObject
{
    public CharacterBase? chara;
    public SceneObject? key;
    public SceneObject? sword;
    public bool HasKey;
    public bool HasSword;
    public SceneObject? selector;
    public bool IsExit;

    public void Select(bool on) => selector?.SetActive(on);

    public void SetSword(bool on)
    {
        HasSword = on;
        SetIdle();
    }

    public void SetKey(bool on)
    {
        HasKey = on;
        SetIdle();
    }

    public void Exit()
    {
        selector?.SetActive(false);
        IsDead = true;
        IsExit = true;
        chara?.dead?.Dead(1f, 0f, false);
    }

    public virtual void SetIdle()
    {
        chara?.PlayDefault();
        key?.SetActive(HasKey);
        sword?.SetActive(HasSword);
    }

    public virtual void SetFall() => chara?.PlayAnimSimple("Fall");

    public virtual IEnumerator CoAttack(IceMazeObject enemy)
    {
        sword?.SetActive(false);
        key?.SetActive(false);
        SoundManager.Instance?.PlaySE("Sword3", false);
        chara?.PlayAnimSimple("AttackIdle");
        yield return new WaitForSeconds(0.1f);
        chara?.PlayAnimSimple("Attack");
        enemy.Dead();
        yield return new WaitForSeconds(0.3f);
    }

    /// <summary>Drops out of sight: the shadow and marker go, the character dissolves while it shrinks to nothing.</summary>
    public IEnumerator CoFall(float time)
    {
        chara?.ShowShadow(false);
        selector?.SetActive(false);
        SetFall();
        chara?.dead?.Dead(time, 0f, false);
        var start = Transform.LocalScale;
        if (GameController.Instance is { } gc)
            yield return gc.CoTimeAction(time, t => Transform.LocalScale = Vector3.Lerp(start, Vector3.Zero, Math.Clamp(t, 0f, 1f)));
        else Transform.LocalScale = Vector3.Zero;
    }

    public IEnumerator CoLose(float time)
    {
        sword?.SetActive(false);
        key?.SetActive(false);
        chara?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(time, 0f, false);
        yield return new WaitForSeconds(time);
    }
}
