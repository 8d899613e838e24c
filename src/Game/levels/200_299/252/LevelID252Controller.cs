using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The snowy pond: shaken often enough in quick succession, the tree drops its snow, and the snow on the ice is a
/// new landing place for the frog. Landing on the far bank pans the camera to it and ends on the closing picture.
/// </summary>
public class LevelID252Controller : CompleteImageLevel
{
    public GyroController? gyro;
    public bool isSnowDropped;
    public NoiseDead? snowOnTheTree, snowOnTheGround;
    public int shakeCount;
    public float lastShakeTime;
    public int TargetShakeCount = 6;
    public float resetShakeTime = 1f;
    public Vector3 finalPos;
    public TouchScrollController? touchScrollController;
    public DrawPredictionLIneFrog? drawPredictionLIneFrog;

    private bool isFinishing;

    // Every frame until the snow falls: each reversal of the shake counts, a pause of over a second starts again.
    protected override void Update()
    {
        if (isSnowDropped || gyro == null) return;
        if (!gyro.UpdateShakeCount(false)) return;
        float now = Time.TimeSinceStart;
        if (now - lastShakeTime > resetShakeTime) shakeCount = 0;
        lastShakeTime = now;
        shakeCount++;
        if (shakeCount >= TargetShakeCount) DropSnow();
    }

    private void DropSnow()
    {
        isSnowDropped = true;
        snowOnTheTree?.Dead(1f, 0f, true);
        if (snowOnTheGround != null)
        {
            snowOnTheGround.SceneObject.SetActive(true);
            snowOnTheGround.Appear(1f, 0f);
            var col = snowOnTheGround.GetComponent<Collider2D>();
            if (col != null) drawPredictionLIneFrog?.AddCollider(col);
        }
        SoundManager.Instance?.PlaySE("Solved", false);
        GameController.Instance?.level?.PlaySEInList("Snow");
    }

    public override void Complete()
    {
        if (isFinishing) return;
        isFinishing = true;
        StartSequence(CoFinish());
    }

    public IEnumerator CoFinish()
    {
        var gc = GameController.Instance;
        gc?.level?.SetInputState(false);
        gc?.PlayCompleteSound();
        touchScrollController?.ScrollTo(finalPos, 1f, false);
        yield return new WaitForSeconds(1f);
        base.Complete();
    }

    public override void OnSwitchCompleteScene()
    {
        touchScrollController?.Reset();
        base.OnSwitchCompleteScene();
    }
}
