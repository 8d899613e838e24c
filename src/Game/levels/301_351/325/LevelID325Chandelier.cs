using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The chandelier over level 325 with the hidden coin caught in it: every shake of the phone shakes the chandelier
/// and works the coin a step loose, until it falls and is taken.
/// </summary>
public class LevelID325Chandelier : Component
{
    public GyroController? gyro;
    public ZenthicCoin? coin;
    public SceneObject? tapAndDeny;
    public ShakeController? shakeController;
    public bool isFinished;
    public int coinStep = 3;
    public Vector3 coinFallLen;
    public Vector3 coinStartPos;
    public Vector3 coinTargetPos;
    public int step;

    protected override void Start()
    {
        if (coin == null)
        {
            SceneDataWarning.Report(this, nameof(coin), "is not set: there is no coin to shake loose");
            Finish();
            return;
        }
        coinStartPos = coin.Transform.Position;
        coinTargetPos = coinStartPos + coinFallLen;
    }

    protected override void Update()
    {
        if (isFinished) return;
        if (coin == null || coin.IsAquired)
        {
            Finish();
            return;
        }
        // Shaking a paused level (a popup over it) works nothing loose.
        if (GameController.Instance?.level is { IsPausing: true } or { IsFinished: true }) return;
        if (gyro == null || !gyro.UpdateShakeCount(false)) return;
        shakeController?.StartShake(0.2f, 0.05f);
        step++;
        // A step count of zero or less lets the coin fall at the first shake.
        float t = coinStep <= 0 ? 1f : MathF.Min(1f, step / (float)coinStep);
        coin.Transform.Position = coinStartPos + (coinTargetPos - coinStartPos) * t;
        if (step >= coinStep)
        {
            StartSequence(CoFallCoin());
            Finish();
        }
    }

    public void Finish()
    {
        isFinished = true;
        tapAndDeny?.SetActive(false);
    }

    public IEnumerator CoFallCoin()
    {
        if (coin == null) yield break;
        var from = coin.Transform.Position;
        var to = from + new Vector3(0, -3f, 0);
        if (GameController.Instance is { } gc) yield return gc.CoMoveAction(coin.Transform, from, to, 0.5f, false);
        else coin.Transform.Position = to;
        coin.ShowAndAquire();
    }
}
