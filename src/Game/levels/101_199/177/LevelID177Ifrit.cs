using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The ifrit: struck by Zizo it rises and breathes fire at him, and while it does, Zave can take a line of its fire
/// onto her stick. A fireball on its head sets the head burning (devil mode); only then does an arrow in the head
/// bring it down, and the magic lamp it leaves behind rises.
/// </summary>
public class LevelID177Ifrit : CharacterBase
{
    public BoxCollider2D? col;
    public SceneObject? body;
    public SceneObject? attackFlame;
    public SceneObject? fireOnHead;
    public SceneObject? bodyArrowTarget;
    public LevelID177Controller? controller;
    public LevelID177MagicLamp? magicLamp;
    public ZaveMagicLineDrawer? zaveMagicLineDrawer;

    public bool IsDevilMode { get; private set; }
    public bool IsDead { get; private set; }

    // Where the body rests: an attack interrupted by the next one must not leave it raised.
    private Vector3 bodyRest;
    private bool hasRest;

    public void StartAttack()
    {
        if (IsDead) return;
        StopAllSequences();
        StartSequence(CoAttack());
    }

    public void SetIdle()
    {
        if (IsDevilMode) PlayAnimSimple("Idle_Devil");
        else PlayDefault();
    }

    public void SetAttackIdle() => PlayAnimSimple(IsDevilMode ? "AttackIdle_Devil" : "AttackIdle");

    public void SetAttack() => PlayAnimSimple(IsDevilMode ? "Attack_Devil" : "Attack");

    public void SetDevilMode()
    {
        if (IsDevilMode) return;
        bodyArrowTarget?.SetActive(false);
        IsDevilMode = true;
        fireOnHead?.SetActive(true);
        SetIdle();
        GameController.Instance?.level?.PlaySound("Solved");
    }

    public void OnArrowHit()
    {
        if (IsDead) return;
        IsDead = true;
        StopAllSequences();
        if (zaveMagicLineDrawer != null) zaveMagicLineDrawer.IsInactive = true;
        StartSequence(CoDead());
    }

    private IEnumerator CoAttack()
    {
        var level = GameController.Instance?.level;
        if (zaveMagicLineDrawer != null) zaveMagicLineDrawer.IsInactive = false;
        SetAttackIdle();
        if (body != null)
        {
            if (!hasRest) { bodyRest = body.Transform.LocalPosition; hasRest = true; }
            var from = body.Transform.LocalPosition;
            var up = from + new Vector3(0, 3f, 0);
            yield return LevelTime.CoTimeAction(0.5f, t => body.Transform.LocalPosition = Vector3.Lerp(from, up, Maths.Clamp01(t)));
        }
        yield return new WaitForSeconds(0.2f);

        SetAttack();
        level?.PlaySEInList("Fire");
        yield return new WaitForSeconds(0.5f);

        SetAttackIdle();
        if (body != null)
        {
            var from = body.Transform.LocalPosition;
            var down = bodyRest;
            yield return LevelTime.CoTimeAction(1f, t => body.Transform.LocalPosition = Vector3.Lerp(from, down, Maths.Clamp01(t)));
        }
        yield return new WaitForSeconds(1.5f);

        SetIdle();
        if (zaveMagicLineDrawer != null) zaveMagicLineDrawer.IsInactive = true;
    }

    private IEnumerator CoDead()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        gc?.PlayCompleteSound();
        level?.SetInputState(false);
        level?.PlaySEInList("Monster");
        PlayAnimSimple("Dead");
        yield return new WaitForSeconds(1f);
        dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        controller?.SetCharactersWin();
        magicLamp?.Show();
    }
}
