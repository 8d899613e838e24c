using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zizo: held still, he charges a ball of light for three seconds. He has no light of his own until the
/// figure lacks only his sword; in the final state a touch on him strikes the final blow.</summary>
public class LevelID348Zizo : LevelID348Unit
{
    public LevelID348LightBall? lightBall;
    public SceneObject? lightBallEffect;
    public float lightEnergyTime = 3f;
    public float time;
    public LineSnapPoint? snapPoint;
    public SceneObject? lightEffect, finalEffect, finalAttackEffect;

    public bool IsFinalState { get; private set; }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        IsDragging = true;
        if (IsFinalState)
        {
            controller?.StartFinalAttack();
            return;
        }
        if (lightBall is { IsActive: true })
        {
            // One ball at a time: the touch is dropped without a drag end.
            IsDragging = false;
            level?.CancelDrag(this);
            return;
        }
        chara?.PlayAnimSimple("Charge");
        if (lightBallEffect != null)
        {
            lightBallEffect.SetActive(true);
            lightBallEffect.Transform.LocalScale = Vector3.Zero;
        }
        CurrentLevel?.PlaySEInList("Charge", Vibration.Mode.Peek);
        lightEffect?.SetActive(false);
        time = 0f;
    }

    /// <summary>The hold never moves him; it ends by itself when the ball is charged.</summary>
    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        time += Time.DeltaTime;
        float r = time / lightEnergyTime;
        if (r >= 1f)
        {
            lightBall?.Show();
            CurrentLevel?.PlaySEInList("Lightball");
            return true;
        }
        if (lightBallEffect != null) lightBallEffect.Transform.LocalScale = new Vector3(r, r, r);
        return false;
    }

    public override void EndDrag()
    {
        chara?.PlayDefault();
        lightBallEffect?.SetActive(false);
        lightEffect?.SetActive(true);
        CurrentLevel?.StopSEInList("Charge");
        base.EndDrag();
    }

    public override void GetLight(bool isEffect)
    {
        base.GetLight(isEffect);
        PlayDefaultAnim();
        if (snapPoint != null) controller?.lineDrawer?.AddSnapPoint(snapPoint);
        CurrentLevel?.PlaySEInList("RaiseSword");
    }

    public override void RemoveLight()
    {
        IsLight = false;
        PlayDefaultAnim();
        if (snapPoint != null) controller?.lineDrawer?.RemoveSnapPoint(snapPoint);
    }

    public override void PlayDefaultAnim()
    {
        if (IsLight) chara?.PlayAnimSimple("Raise");
        else chara?.PlayDefault();
    }

    public override void SetFinalState()
    {
        IsInactive = true;
        chara?.PlayAnimSimple("Charge");
        if (finalEffect != null)
        {
            finalEffect.SetActive(true);
            finalEffect.Transform.LocalScale = new Vector3(4f, 4f, 4f);
        }
        CurrentLevel?.PlaySEInList("FinalEffect");
    }

    public void ReadyFinalAttack()
    {
        IsInactive = false;
        IsFinalState = true;
    }
}
