using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A vent that puffs gas on a fixed rhythm: <see cref="activeTime"/> seconds on, <see cref="interval"/> off (always
/// on when the interval is 0 or less). Level scripts treat a character within <see cref="gasHitDetectLen"/> of an
/// active vent, in x, as caught. A squashable vent is shut by a tap for <see cref="squashTime"/> seconds, its clock
/// standing still; the others refuse taps.
/// </summary>
public class GasVent : Unit
{
    public SceneObject? gas;
    public bool IsActive { get; private set; }
    public float interval = 1f;
    public float activeTime = 2f;
    public float startTime = 1f;
    public bool TapAndSquash;
    public SceneObject? outlet;
    public SceneObject? outletSquashed;
    public bool isSquashed;
    public float squashTime;
    public float gasHitDetectLen = 2.5f;

    /// <summary>The cycle clock, in seconds.</summary>
    public float clock;

    public GasVent() => interaction = Interaction.Touch;

    protected override void Start()
    {
        base.Start();
        if (gas == null) SceneDataWarning.Report(this, nameof(gas), "is empty: the vent shows no gas");
        if (interval > 0f && activeTime <= 0f) SceneDataWarning.Report(this, nameof(activeTime), "is 0 or less: the vent never puffs");
        if (TapAndSquash && squashTime <= 0f) SceneDataWarning.Report(this, nameof(squashTime), "is 0 or less: a squash opens again at once");
        StartSequence(CoUpdate());
    }

    public override bool Detect()
    {
        if (TapAndSquash)
        {
            IsInactive = true;
            StartSequence(CoSquash());
        }
        else GameController.Instance?.level?.PlaySound("Denied", Vibration.Mode.Nope);
        return base.Detect();
    }

    public IEnumerator CoUpdate()
    {
        if (interval <= 0f)
        {
            SetActive(true, false);
            yield break;
        }
        IsActive = false;
        clock = startTime;
        float cycle = interval + activeTime;
        while (true)
        {
            if (!isSquashed)
            {
                clock += Time.DeltaTime;
                // Kept within one cycle so the clock never loses precision however long the level runs.
                if (cycle > 0f && clock >= cycle) clock %= cycle;
                bool on = cycle > 0f && clock % cycle < activeTime;
                if (on != IsActive) SetActive(on, on);
            }
            yield return null;
        }
    }

    public IEnumerator CoSquash()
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
        if (interval <= 0f) SetActive(true, false);
    }

    private void SetActive(bool on, bool withSound)
    {
        IsActive = on;
        gas?.SetActive(on);
        if (!withSound) return;
        var lv = GameController.Instance?.level;
        var p = Transform.Position;
        if (lv != null && lv.IsInScreen(new Vector3(p.X, p.Y, 0))) lv.PlaySEInList("Spray");
    }

    /// <summary>Whether a character at <paramref name="x"/> is in this vent's gas now.</summary>
    public bool IsHit(float x) => IsActive && Maths.Abs(x - Transform.Position.X) <= gasHitDetectLen;
}
