using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 243's dark crow: before every throw it winds up, turning its arm and its head. Where the arm ends tells the
/// throw: raised high for a knife at Zizo's head (ids 0 and 1), swung low for one at his feet (ids 2 and 3); the head
/// turns one way or the other whatever the knife does. The first throws are <see cref="actionIds"/>, the rest drawn
/// from a shuffled pool; once the last knife is past, the crow collapses and the level ends on its closing picture.
/// </summary>
public class LevelID243DarkCrow : JumpAndBendGameEnemy
{
    public List<int> actionIds = new();
    public SceneObject? head;
    public SceneObject? arm;
    public SceneObject? crowThrow;
    public SceneObject? crowThrown;
    public SceneObject? crowDown;
    /// <summary>x: the arm's end for a low throw; y: where it starts; z: its end for a high throw.</summary>
    public Vector3 armRotRange;
    /// <summary>x: the head's end for ids 0 and 2; y: where it starts; z: its end for ids 1 and 3.</summary>
    public Vector3 headRotRange;
    public LevelID243Knife? knife;
    public SceneObject? deadParticle;
    public CompleteImageLevel? completeImageLevel;

    /// <summary>Every throw of this match, in order, drawn when the attack starts.</summary>
    public List<int> throws = new();
    public int turn;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        if (controller == null) SceneDataWarning.Report(this, nameof(controller), "is empty: nobody is attacked");
        else if (knife == null) SceneDataWarning.Report(this, nameof(knife), "is empty: the crow has nothing to throw");
        else StartSequence(CoAttack());
    }

    public static bool IsHigh(int id) => id < 2;

    /// <summary>The throws: <see cref="actionIds"/> first, then the pool 0-3 repeated and shuffled, to
    /// <see cref="JumpAndBendGameEnemy.MaxTurn"/> throws in all.</summary>
    public List<int> MakeThrows()
    {
        var list = new List<int>(actionIds);
        var pool = new List<int>();
        while (pool.Count < MaxTurn)
            for (int i = 0; i < 4; i++) pool.Add(i);
        Util.Shuffle(pool);
        for (int i = 0; i < MaxTurn - actionIds.Count && i < pool.Count; i++) list.Add(pool[i]);
        return list;
    }

    public IEnumerator CoAttack()
    {
        throws = MakeThrows();
        var gc = GameController.Instance;
        for (turn = 0; turn < throws.Count;)
        {
            int id = throws[turn];
            crowThrow?.SetActive(true);
            crowThrown?.SetActive(false);
            CurrentLevel?.PlaySEInList("Idle");
            float armEnd = IsHigh(id) ? armRotRange.Z : armRotRange.X;
            float headEnd = id % 2 == 0 ? headRotRange.X : headRotRange.Z;
            void Turn(float t)
            {
                t = Math.Clamp(t, 0f, 1f);
                if (arm != null) arm.Transform.LocalRotation = Quaternion.Euler(0, 0, armRotRange.Y + (armEnd - armRotRange.Y) * t);
                if (head != null) head.Transform.LocalRotation = Quaternion.Euler(0, 0, headRotRange.Y + (headEnd - headRotRange.Y) * t);
            }
            if (gc != null) yield return gc.CoTimeAction(attackInterval, Turn);
            else Turn(1f);
            crowThrow?.SetActive(false);
            crowThrown?.SetActive(true);
            CurrentLevel?.PlaySEInList("Attack");
            var copy = Instantiate(knife!, knife!.Transform.Parent);
            copy.SceneObject.SetActive(true);
            copy.StartSequence(copy.CoUpdate(IsHigh(id), controller));
            yield return new WaitForSeconds(0.5f);
            if (controller!.IsFailed) yield break;
            turn++;
            yield return null;
        }
        yield return CoDown();
    }

    private IEnumerator CoDown()
    {
        var level = CurrentLevel;
        if (level == null || level.IsFinished) yield break;
        level.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        crowThrow?.SetActive(false);
        crowThrown?.SetActive(true);
        crowDown?.SetActive(true);
        crowThrown?.GetComponent<NoiseDead>()?.Dead(1f, 0f, false);
        crowDown?.GetComponent<NoiseDead>()?.Appear(1f, 0f);
        level.PlaySEInList("Down");
        if (deadParticle != null) GameController.Instance?.ShowParticle(deadParticle);
        yield return new WaitForSeconds(1f);
        // A knife still in the air could have caught Zizo meanwhile: his fall ends the level, not the crow's.
        if (controller!.IsFailed || level.IsFinished) yield break;
        completeImageLevel?.Complete();
    }
}
