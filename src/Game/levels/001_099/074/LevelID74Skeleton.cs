using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 74's skeleton: struck apart, it lies in pieces for <see cref="breakingTime"/> seconds; shaken apart
/// <see cref="TargetShakeCount"/> times in that while it scatters for good and the level is won, else it pulls
/// itself together again. Fire only makes sparks on it.
/// </summary>
public class LevelID74Skeleton : FireballTarget
{
    public enum State { Nom = 0, Break = 1, Revive = 2, Scatter = 3 }

    public CharacterBase? chara;
    public Zizo? zizo;
    public ZaveCore? zave;
    public float breakingTime = 1f;
    public float t;
    public State state = State.Nom;
    public int TargetShakeCount = 10;
    public int shakeCount;
    public GyroController? gyro;

    /// <summary>The size and offset the box takes while the bones lie on the ground.</summary>
    public BoxCollider2D? colForCrash;
    public Vector2 colSize, colOffset;
    public SceneObject? hitFireParticle;

    public void SetBreak()
    {
        if (state != State.Nom) return;
        var level = GameController.Instance?.level;
        level?.PlaySEInList("Break");
        chara?.PlayAnimSimple("Crash");
        shakeCount = 0;
        t = 0f;
        state = State.Break;
        if (col != null && colForCrash != null)
        {
            colSize = col.Size;
            colOffset = col.Offset;
            col.Size = colForCrash.Size;
            col.Offset = colForCrash.Offset;
        }
    }

    protected override void Update()
    {
        if (state != State.Break) return;
        var level = GameController.Instance?.level;
        // Shakes count only while the level takes input (not under a popup, not once it is over).
        if (gyro != null && level != null && !level.disableInput && !level.IsFinished && gyro.UpdateShakeCount(false))
        {
            shakeCount++;
            if (shakeCount >= TargetShakeCount)
            {
                Scatter();
                return;
            }
        }
        t += Time.DeltaTime;
        if (t >= breakingTime) Revive();
    }

    public void Revive() => StartSequence(CoRevive());

    public IEnumerator CoRevive()
    {
        state = State.Revive;
        var level = GameController.Instance?.level;
        level?.PlaySEInList("Revive");
        chara?.PlayAnimEndToDefault("Revive");
        yield return new WaitForSeconds(1f);
        zizo?.ShowSweat(1f);
        if (col != null && colForCrash != null)
        {
            col.Size = colSize;
            col.Offset = colOffset;
        }
        state = State.Nom;
    }

    public override void Hit(Fireball f)
    {
        base.Hit(f);
        if (hitFireParticle != null)
        {
            var at = f.Transform.Position + f.MoveVec;
            GameController.Instance?.ShowParticle(hitFireParticle, at);
        }
        GameController.Instance?.level?.PlaySEInList("FireHit");
        zave?.ShowSweat(1f);
    }

    public void Scatter()
    {
        state = State.Scatter;
        GameController.Instance?.level?.SetInputState(false);
        StartSequence(CoScatter());
    }

    public IEnumerator CoScatter()
    {
        var level = GameController.Instance?.level;
        zave?.HideSweat();
        SoundManager.Instance?.StopBGM();
        level?.PlaySEInList("Scatter");
        var c = chara;
        c?.anim?.PlayAnim("Scatter", () =>
        {
            c.shadow?.SetActive(false);
            c.SceneObject.SetActive(false);
        }, false);
        yield return new WaitForSeconds(1.5f);
        level?.Complete();
    }
}
