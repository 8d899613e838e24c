using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Zizo's body on the rope. Let go, he flies and falls: safe floor starts a check that wins as soon as he lies
/// still (or three seconds after touching down at the latest); the thorns kill him at any moment before that.
/// </summary>
public class LevelID191Zizo : Component
{
    public float CheckingTime = 3f;
    public NoiseDead? dead;
    public Rigidbody2D? rb;
    public bool isFinished;
    public bool isChecking;
    public LevelID191Controller? controller;

    protected override void OnCollisionEnter2D(Collision2D collision) => Touch(collision.Collider);

    protected override void OnTriggerEnter2D(Collider2D other) => Touch(other);

    private void Touch(Collider2D? other)
    {
        if (isFinished || other == null) return;
        int layer = other.SceneObject.Layer;
        if (layer == LayerMask.NameToLayer("Floor"))
        {
            if (!isChecking) StartSequence(CoCheckSuccess());
        }
        else if (layer == LayerMask.NameToLayer("FloorB"))
        {
            StopAllSequences();
            StartSequence(CoDead());
        }
    }

    public IEnumerator CoCheckSuccess()
    {
        isChecking = true;
        float t = 0f;
        while (t < CheckingTime)
        {
            t += Time.DeltaTime;
            if (rb == null || rb.Velocity.Magnitude < 0.01f) break;
            yield return null;
        }
        isFinished = true;
        controller?.Complete();
    }

    public IEnumerator CoDead()
    {
        var level = GameController.Instance?.level;
        level?.PlaySEInList("Dead", Vibration.Mode.Nope);
        isFinished = true;
        dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        if (level != null && SharedEnding.Claim(level)) level.FailAndReloadLevel();
    }
}
