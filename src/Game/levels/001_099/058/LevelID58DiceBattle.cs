using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 58's dice battle against Rivur: the ordinary turns, until Rivur is down to his last life and a roll would
/// stop on Vozu's cell. Then Rivur flies into a rage, spins the board one cell back onto his own side and turns
/// Vozu to stone with his final attack, and the level ends on its closing picture.
/// </summary>
public class LevelID58DiceBattle : DiceBattle
{
    public LevelID58Controller? controller;
    public HitEffect? spinEffect;
    public SceneObject? board;

    private const float StepWait = 0.2f;

    public override void StartStep(int num)
    {
        var landing = cells[(currentIndex + num) % cells.Count];
        if (enemy?.life != null && enemy.life.Hp <= 1 && landing.IsPlayer) StartSequence(CoSpin(num));
        else base.StartStep(num);
    }

    /// <summary>Steps the marker <paramref name="num"/> cells round the ring, as an ordinary roll does.</summary>
    private IEnumerator CoWalk(int num, Level? level)
    {
        level?.PlaySound("SwitchOn");
        for (int i = 0; i < num; i++)
        {
            currentIndex = (currentIndex + 1) % cells.Count;
            if (marker != null) marker.Transform.LocalRotation = Quaternion.Euler(0, 0, stepAngle * currentIndex);
            level?.PlaySEInList("Step");
            yield return new WaitForSeconds(StepWait);
        }
    }

    public IEnumerator CoSpin(int num)
    {
        var level = CurrentLevel;
        // The battle is over from here: no die may start another turn.
        isActing = true;
        guideArrow?.SetActive(false);
        var vozu = player as LevelID58Vozu;
        var rivur = enemy as LevelID58Rivur;
        yield return CoWalk(num, level);

        level?.PlaySEInList("pSelect");
        vozu?.chara?.PlayAnimSimple("AttackIdle");
        SoundManager.Instance?.StopBGM();
        yield return new WaitForSeconds(0.3f);

        level?.PlaySEInList("Rivur");
        if (rivur?.chara?.anim is { } rage)
            rage.PlayAnim("Mad", () => rivur.chara.PlayAnimSimple("Attack_Mad_Big"), false);
        if (spinEffect != null) spinEffect.Show(spinEffect.Transform.Position, 1f, 0f, 1);
        yield return new WaitForSeconds(1f);

        level?.PlaySEInList("Spin", Vibration.Mode.Nope);
        if (board != null && GameController.Instance is { } gc)
        {
            var b = board.Transform;
            var from = Quaternion.Identity;
            var to = Quaternion.Euler(0, 0, stepAngle);
            yield return gc.CoTimeAction(1f, t => b.LocalRotation = Quaternion.Slerp(from, to, Math.Clamp(t, 0f, 1f)));
        }

        currentIndex = currentIndex - 1 < 0 ? cells.Count - 1 : currentIndex - 1;
        cells[currentIndex].ShowHighlight();
        level?.PlaySEInList("eSelect");
        vozu?.sweat?.SetActive(true);
        yield return new WaitForSeconds(0.5f);

        level?.PlaySEInList("Laugh");
        rivur?.chara?.PlayAnimSimple("Idle_Mad");
        yield return new WaitForSeconds(1.5f);

        rivur?.chara?.PlayAnimSimple("Attack_Mad");
        rivur?.finalEffect?.SetActive(true);
        level?.PlaySEInList("FinalAttack", Vibration.Mode.Nope);
        vozu?.sweat?.SetActive(false);
        if (vozu != null)
        {
            vozu.IsFinalAttack = true;
            vozu.Damage(3);
        }
        yield return new WaitForSeconds(1f);

        // Run by the controller: the closing picture hides the world this battle stands in, which would stop it here.
        controller?.Complete();
    }

    /// <summary>The other ending, where Vozu's own final blow fells Rivur. No turn leads to it: Rivur cannot be
    /// beaten, so the battle always ends through <see cref="CoSpin"/>.</summary>
    public IEnumerator CoFinalAttack(int num)
    {
        var level = CurrentLevel;
        isActing = true;
        guideArrow?.SetActive(false);
        var rivur = enemy as LevelID58Rivur;
        yield return CoWalk(num, level);

        level?.PlaySEInList("pSelect");
        SoundManager.Instance?.StopBGM();
        player?.chara?.PlayAnimSimple("AttackFinal");
        yield return new WaitForSeconds(1f);

        level?.PlaySEInList("FinalAttack");
        rivur?.life?.Damage(1);
        yield return new WaitForSeconds(0.1f);

        rivur?.chara?.PlayAnimSimple("Dead");
        level?.PlaySEInList("Rivur");
        rivur?.finalParticle?.SetActive(true);
        yield return new WaitForSeconds(3f);

        controller?.Complete();
    }
}
