using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The sled of level 147: steered by the phone's sideways tilt between the two lanes (taps are refused), its speed
/// shown on a gauge. At the top speed it crashes and at no speed it stops; either fails the run, once.
/// </summary>
public class LevelID147Player : MathGamePlayer
{
    public int maxSpeed = 50;
    public SceneObject? sled;
    public SceneObject? brokenSled;
    public Image? gauge;
    public Gradient? gaugeGradient;
    public float currentPw;
    public GyroController? gyro;
    public float moveXParam = 0.1f;

    public override void Init(MathGameController controller)
    {
        base.Init(controller);
        currentPw = Power;
        UpdateGaugeView(currentPw);
    }

    public override bool SetPower(int power)
    {
        bool alive = base.SetPower(power);
        // One failure however many gates call in: the run is over once it is finished.
        if ((Power >= maxSpeed || Power <= 0) && controller != null && !controller.IsFinished)
        {
            controller.IsFinished = true;
            StartSequence(CoFailed());
        }
        return alive;
    }

    /// <summary>The family's dissolve does not run: the sled crashes or stops instead.</summary>
    public override void Dead() { }

    public void Crash()
    {
        sled?.SetActive(false);
        brokenSled?.SetActive(true);
    }

    public IEnumerator CoFailed()
    {
        if (controller != null) controller.IsFinished = true;
        yield return new WaitForSeconds(0.5f);
        var level = CurrentLevel;
        level?.SetInputState(false);
        if (Power >= maxSpeed)
        {
            level?.PlaySound("Surprise", Vibration.Mode.Nope);
            Crash();
        }
        yield return new WaitForSeconds(0.5f);
        level?.FailAndReloadLevel();
    }

    protected override void Update()
    {
        TapAndDeny();
        UpdateWithGyro();
        currentPw += (Power - currentPw) * 0.2f;
        UpdateGaugeView(currentPw);
    }

    private bool Steerable
    {
        get
        {
            var level = CurrentLevel;
            return !isDisactive && controller != null && level != null && !level.disableInput;
        }
    }

    public void TapAndDeny()
    {
        var im = InputManager.Instance;
        if (!Steerable || im == null) return;
        if (im.State == InputManager.TouchState.Down && !im.IsPointerOverUIObject())
            CurrentLevel?.PlaySound("Denied", Vibration.Mode.Peek);
    }

    public void UpdateWithGyro()
    {
        if (!Steerable || gyro == null || controller == null || controller.linePosY.Count < 2) return;
        var p = Transform.Position;
        float x = Math.Clamp(p.X + gyro.Acceleration.X * moveXParam, controller.linePosY[0], controller.linePosY[1]);
        Transform.Position = new Vector3(x, p.Y, p.Z);
        Line = x < 0f ? 0 : 1;
    }

    public void UpdateGaugeView(float val)
    {
        if (gauge == null || maxSpeed <= 0) return;
        float f = val / maxSpeed;
        gauge.FillAmount = Maths.Clamp01(f);
        bool flash = Power >= maxSpeed && ((int)(Time.TimeSinceStart * 10f)) % 4 < 2;
        gauge.Color = flash ? Color.White : gaugeGradient?.Evaluate(Maths.Clamp01(f)) ?? Color.White;
    }
}
