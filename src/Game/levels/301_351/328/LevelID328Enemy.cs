/*
 * Runs the monster's side of the level as a count of walks. A knife hit passes the checks in
 * OnArrowHit and starts CoMove, which locks input, walks to the next stage and either raises
 * currentPosition or, at the last stage, fails the level. LevelID328Crack calls CheckDead when the
 * knife is pulled, and that count alone decides whether the monster is crushed.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The monster closing in on Crow in level 328: every knife that hits it provokes it one stage nearer, and from the
/// last stage it strikes Crow down. Standing under the crack after its second walk, it is crushed by the rocks.
/// </summary>
public class LevelID328Enemy : ArrowTarget
{
    public List<SceneObject> movePoints = new();
    /// <summary>
    /// Both the number of walks finished and the index of the next stage to walk to.
    /// </summary>
    public int currentPosition;
    public bool isMoving;
    public CharacterBase? chara;
    public CharacterBase? crow;
    public SceneObject? bodyNom;
    public SceneObject? bodyBroken;
    public LevelID328Crack? crack;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        if (movePoints.Count == 0) SceneDataWarning.Report(this, nameof(movePoints), "is empty: the monster has nowhere to walk");
    }

    public override void OnArrowHit()
    {
        if (isMoving || (crack != null && crack.IsRockFalling) || CurrentLevel is { IsFinished: true }) return;
        // Crushed already, it walks no more.
        if (bodyNom != null && !bodyNom.ActiveSelf) return;
        // With no stages the upper bound in CoMove's Math.Clamp would be -1, below the lower one,
        // and it would throw.
        if (movePoints.Count == 0) return;
        StartSequence(CoMove());
    }

    public IEnumerator CoMove()
    {
        var level = CurrentLevel;
        isMoving = true;
        level?.SetInputState(false);
        level?.PlaySEInList("ArrowHit");
        yield return new WaitForSeconds(0.5f);

        level?.PlaySEInList("Monster");
        // With three stages the counts 0 and 1 are ordinary walks, and the third hit, at count 2,
        // is the fatal one.
        bool last = currentPosition >= movePoints.Count - 1;
        var target = movePoints[Math.Clamp(currentPosition, 0, movePoints.Count - 1)].Transform.Position;
        crow?.ShowSweat(2f);
        if (last) crow?.PlayAnimSimple("Upset");
        chara?.PlayAnimSimple("Walk");
        var from = Transform.Position;
        if (GameController.Instance is { } gc) yield return gc.CoMoveAction(Transform, from, target, 2f, false);
        else Transform.Position = target;

        if (last)
        {
            chara?.PlayAnimSimple("Attack");
            level?.PlaySEInList("MonsterAttack");
            yield return new WaitForSeconds(0.2f);
            crow?.PlayAnimSimple("Damage");
            crow?.dead?.Dead(1f, 0f, false);
            yield return new WaitForSeconds(1f);
            level?.FailAndReloadLevel();
            // Leaves isMoving true and input off, so no further hit counts while the level
            // reloads.
            yield break;
        }
        chara?.PlayDefault();
        crow?.PlayDefault();
        currentPosition++;
        level?.SetInputState(true);
        isMoving = false;
    }

    public bool CheckDead(float delay)
    {
        // Two finished walks mean it stands at index 1 of movePoints, the stage under the crack; a
        // change to the stages must keep this number in step.
        if (currentPosition != 2) return false;
        StartSequence(CoDead(delay));
        return true;
    }

    public IEnumerator CoDead(float delay)
    {
        yield return new WaitForSeconds(delay);
        bodyNom?.SetActive(false);
        if (bodyBroken != null)
        {
            bodyBroken.SetActive(true);
            bodyBroken.GetComponent<NoiseDead>()?.Dead(1f, 0f, false);
        }
        CurrentLevel?.PlaySEInList("MonsterDead");
    }
}
