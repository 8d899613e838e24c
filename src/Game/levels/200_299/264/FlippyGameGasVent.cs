using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A vent in the shaft wall puffing gas across it on a fixed rhythm (<see cref="activeTime"/> on,
/// <see cref="interval"/> off, its clock starting at <see cref="startTime"/>). Its puff fills the shaft from wall to
/// wall, so Vadar within <see cref="gasHitDetectLen"/> of its height is caught wherever he is. A squashable vent is
/// shut by a tap for <see cref="squashTime"/> seconds, its clock standing still.
/// </summary>
public class FlippyGameGasVent : Unit
{
    public SceneObject? gas;
    public bool IsActive { get; private set; }
    public float interval = 1f;
    public float activeTime = 2f;
    public float startTime = 1f;
    public bool TapAndSquash;
    public SceneObject? outlet;
    public SceneObject? outletSquashed;
    public LevelID264Vadar? vadar;
    public bool isSquashed;
    public float squashTime;
    public float gasHitDetectLen = 2.5f;

    private float clock;

    public FlippyGameGasVent() => interaction = Interaction.Touch;

    protected override void Start()
    {
        base.Start();
        if (interval + activeTime <= 0f) SceneDataWarning.Report(this, nameof(activeTime), "and the interval are 0: the vent has no rhythm");
        StartSequence(CoUpdate());
    }

    public override bool Detect()
    {
        if (TapAndSquash)
        {
            IsInactive = true;
            StartSequence(CoSquash());
        }
        return base.Detect();
    }

    private IEnumerator CoUpdate()
    {
        IsActive = false;
        clock = startTime;
        float cycle = interval + activeTime;
        while (true)
        {
            if (!isSquashed && cycle > 0f)
            {
                clock += Time.DeltaTime;
                // Kept within one cycle so the clock never loses precision however long the level runs.
                clock %= cycle;
                bool on = clock < activeTime;
                if (on != IsActive)
                {
                    IsActive = on;
                    gas?.SetActive(on);
                    var lv = GameController.Instance?.level;
                    var p = Transform.Position;
                    if (on && lv != null && lv.IsInScreen(new Vector3(p.X, p.Y, 0))) lv.PlaySEInList("Spray");
                }
                // Cleared Vadar is past every danger: no death sound over his exit.
                if (IsActive && vadar != null && !vadar.IsDead && !vadar.IsCleared && MathF.Abs(Transform.Position.Y - vadar.Transform.Position.Y) <= gasHitDetectLen)
                {
                    GameController.Instance?.level?.PlaySEInList("GasDead");
                    vadar.Dead();
                }
            }
            yield return null;
        }
    }

    private IEnumerator CoSquash()
    {
        IsActive = false;
        gas?.SetActive(false);
        isSquashed = true;
        outlet?.SetActive(false);
        outletSquashed?.SetActive(true);
        GameController.Instance?.level?.PlaySound("Switch", Vibration.Mode.Pop);
        yield return new WaitForSeconds(squashTime);
        outlet?.SetActive(true);
        outletSquashed?.SetActive(false);
        isSquashed = false;
        IsInactive = false;
    }
}
