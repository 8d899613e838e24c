using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 292's spore: five shakes of the phone in quick succession (less than <see cref="resetShakeTime"/> apart) shake
/// a cloud of its powder loose, which hangs in the air for <see cref="powderTime"/> seconds.
/// </summary>
public class LevelID292Spore : Component
{
    public GyroController? gyro;
    public SceneObject? particle;
    public List<ShakeController> shakeControllers = new();
    public bool IsPowdering { get; private set; }
    public int targetShakeCount = 5;
    public float resetShakeTime = 1f;
    public float powderTime = 3f;
    public Transform? particleContainer;
    public Gradient? fireParticleColor;

    /// <summary>Shakes counted in the current series.</summary>
    public int ShakeCount { get; private set; }

    // Each release's powder is a cloud of its own, named by its number.
    private int clouds;

    protected override void Start()
    {
        if (gyro == null) SceneDataWarning.Report(this, nameof(gyro), "is empty: no shake is ever felt");
        if (shakeControllers.RemoveAll(s => s == null) > 0) SceneDataWarning.Report(this, nameof(shakeControllers), "holds empty entries: they are left out");
        StartSequence(CoCheckingShake());
    }

    /// <summary>One step per frame: a shake restarts the timer, a pause of <see cref="resetShakeTime"/> restarts the count.</summary>
    public IEnumerator CoCheckingShake()
    {
        ShakeCount = 0;
        float timer = 0f;
        while (true)
        {
            var lv = GameController.Instance?.level;
            bool listening = lv != null && !lv.disableInput && !lv.IsPausing;
            if (listening && gyro != null && gyro.UpdateShakeCount(false))
            {
                ShakeCount++;
                timer = 0f;
                if (ShakeCount >= targetShakeCount)
                {
                    StartSequence(CoPowdering());
                    yield break;
                }
            }
            else
            {
                timer += Time.DeltaTime;
                if (timer >= resetShakeTime)
                {
                    ShakeCount = 0;
                    timer = 0f;
                }
            }
            yield return null;
        }
    }

    public IEnumerator CoPowdering()
    {
        var gc = GameController.Instance;
        if (particle != null && gc != null) gc.ShowParticle(particle, particle.Transform.Position, particleContainer).Name = "Cloud" + ++clouds;
        gc?.level?.PlaySEInList("Powder");
        foreach (var s in shakeControllers) s.StartShake(0.2f, 0.05f);
        IsPowdering = true;
        yield return new WaitForSeconds(powderTime);
        IsPowdering = false;
        ShakeCount = 0;
        StartSequence(CoCheckingShake());
    }

    /// <summary>The powder in the air catches fire: every live cloud of it under the container burns in the fire's colours.</summary>
    public void ChangePartileFireColor()
    {
        if (particleContainer == null) return;
        foreach (var ps in particleContainer.SceneObject.GetComponentsInChildren<ParticleSystem>(false))
        {
            ps.ColorOverLifetime = fireParticleColor;
            ps.StartColor = Color.White;
            ps.StartColor2 = null;
        }
    }

    public void DeleteParticle() => particleContainer?.SceneObject.SetActive(false);

    public void Finish() => StopAllSequences();
}
