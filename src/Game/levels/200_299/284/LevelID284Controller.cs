using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 284: the poison seed's burst poisons whoever stands in its gas zone. Zizo on Vadar's back is out of the
/// zone's reach; Vadar himself must be out of it too. Nothing calls <see cref="Finish"/>: the burst starts
/// <see cref="CoFinish"/> itself.
/// </summary>
public class LevelID284Controller : Component
{
    public LevelID284Zizo? zizo;
    public LevelID284Vadar? vadar;
    public LevelID284PoisonSeed? poisonSeed;
    public BoxCollider2D? gasZone;

    public const float VerdictTime = 1f;

    private bool finishing;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public void Finish() => StartSequence(CoFinish());

    public IEnumerator CoFinish()
    {
        var level = CurrentLevel;
        // One verdict: a second burst, or one after the level has ended, changes nothing.
        if (finishing || level == null || level.IsFinished) yield break;
        finishing = true;
        level.SetInputState(false);
        bool win = true;
        if (zizo != null && !zizo.IsOnVadar && InGas(zizo.Transform.Position))
        {
            win = false;
            zizo.Dead();
        }
        if (vadar != null && InGas(vadar.Transform.Position))
        {
            win = false;
            vadar.Dead();
        }
        yield return new WaitForSeconds(VerdictTime);
        if (win) level.Complete();
        else level.FailAndReloadLevel();
    }

    /// <summary>Whether the burst reaches a place: the gas zone's box on the ground plane.</summary>
    public bool InGas(Vector3 p)
    {
        if (gasZone == null) return false;
        var b = gasZone.Bounds;
        return b.Contains(new Vector3(p.X, p.Y, b.Center.Z));
    }
}
