using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 74's stone golem: knocked to pieces, it lies broken for <see cref="breakingTime"/> seconds; shaken
/// apart <see cref="TargetShakeCount"/> times in that while it scatters for good and the level is won, else it
/// recovers over two seconds. Zave's fire does nothing to it.
/// </summary>
public class LevelID74StoneGolem : Component
{
    public enum State { Nom = 0, Break = 1, Recover = 2, Scatter = 3 }

    public BoxCollider2D? col;

    /// <summary>The standing golem, with its own animation player.</summary>
    public SceneObject? stand;
    public SceneObject? broken;
    public SimpleAnimationController? scatterAnim;
    public LevelID74Zave? zave;
    public LevelID74Duzor? duzor;
    public NoiseDead? deadStand, deadBroken;
    public SceneObject? shadow;
    public float breakingTime = 1f;
    public float t;
    public State state = State.Nom;
    public int TargetShakeCount = 10;
    public int shakeCount;
    public GyroController? gyro;

    public void SetBreak()
    {
        if (state != State.Nom) return;
        GameController.Instance?.level?.PlaySEInList("Break");
        stand?.SetActive(false);
        broken?.SetActive(true);
        deadBroken?.SetOpacity(1f);
        shakeCount = 0;
        t = 0f;
        state = State.Break;
    }

    protected override void Update()
    {
        if (state != State.Break) return;
        var level = GameController.Instance?.level;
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
        if (t >= breakingTime) Recover();
    }

    public void Recover() => StartSequence(CoRecover());

    public IEnumerator CoRecover()
    {
        state = State.Recover;
        GameController.Instance?.level?.PlaySEInList("Recover");
        stand?.SetActive(true);
        deadStand?.Appear(2f, 0f);
        broken?.SetActive(true);
        deadBroken?.Dead(2f, 0f, true);
        yield return new WaitForSeconds(1f);
        zave?.zave?.ShowSweat(1f);
        duzor?.Surprise();
        yield return new WaitForSeconds(1f);
        state = State.Nom;
    }

    /// <summary>The standing golem swings at whoever is near (only while it stands).</summary>
    public void Attack()
    {
        if (state != State.Nom) return;
        stand?.GetComponent<SimpleAnimationController>()?.PlayAnimEndToDefault("Attack");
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
        SoundManager.Instance?.StopBGM();
        level?.PlaySEInList("Scatter");
        broken?.SetActive(true);
        deadBroken?.Dead(0.2f, 0f, true);
        shadow?.SetActive(false);
        if (scatterAnim != null)
        {
            var pieces = scatterAnim.SceneObject;
            pieces.SetActive(true);
            scatterAnim.PlayAnim("Scatter", () => pieces.SetActive(false), false);
        }
        yield return new WaitForSeconds(1.5f);
        level?.Complete();
    }
}
