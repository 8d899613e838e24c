using System.Globalization;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// Level 323's Zave, steered by the stick. She walks only onto floor (each axis of a step is tested on its own, so she
/// slides along an edge), leaves a sample of her place every <see cref="LevelID323ZaveCore.RECORD_INTERVAL"/> seconds
/// for the ghost her run will become, and falls when the run's minute is up.
/// </summary>
public class LevelID323Zave : LevelID323ZaveCore
{
    public FloatingJoystick? joystick;
    public float speed = 1.5f;
    public SceneObject? cameraTarget;
    public LevelID323Controller? controller;
    public CharacterBase? chara;
    public Vector3 startPos;
    public float lastRecordTime;
    public Text? countDownText;
    public bool isWalking;

    private SceneObject? CountDown => countDownText != null ? countDownText.Transform.Parent?.SceneObject : null;

    public void InitGame(LevelID323Controller c)
    {
        controller = c;
        startPos = Transform.LocalPosition;
    }

    public void Reset()
    {
        Transform.LocalPosition = startPos;
        chara?.dead?.ResetAll();
        IsDead = false;
        lastRecordTime = 0f;
        recordIndex = 0;
        isWalking = false;
        // A run reloaded mid-stride starts standing, and without the last run's countdown.
        chara?.PlayDefault();
        CountDown?.SetActive(false);
        var p = Transform.LocalPosition;
        Record(p.X, p.Y, 0f);
    }

    public void UpdateMove(float time)
    {
        if (IsDead || controller == null) return;
        var d = joystick != null ? joystick.Direction : Vector2.Zero;
        float dt = Time.DeltaTime;
        var step = new Vector2(d.X * speed * dt, d.Y * speed * dt);
        var p = Transform.LocalPosition;
        float x = p.X, y = p.Y;
        if (controller.IsFloor(controller.PointToGrid(new Vector3(p.X + step.X, p.Y, 0)))) x += step.X;
        if (controller.IsFloor(controller.PointToGrid(new Vector3(p.X, p.Y + step.Y, 0)))) y += step.Y;
        Transform.LocalPosition = new Vector3(x, y, p.Z);

        // Pushing against a missing tile still walks on the spot.
        bool moving = step.Magnitude > 0f;
        if (moving != isWalking)
        {
            isWalking = moving;
            if (moving) chara?.PlayAnimSimple("Walk");
            else chara?.PlayDefault();
        }

        if (time - lastRecordTime >= RECORD_INTERVAL)
        {
            Record(x, y, time);
            lastRecordTime = time;
        }

        int remaining = MAX_RECORD_TIME - (int)time;
        if (remaining <= 10 && remaining >= 0)
        {
            CountDown?.SetActive(true);
            if (countDownText != null) countDownText.Value = remaining.ToString(CultureInfo.InvariantCulture);
        }
        else if (remaining < 0) Dead();
    }

    public void Record(float x, float y, float time)
    {
        if (recordIndex >= MAX_RECORD) return;
        records[recordIndex++] = new Vector3(x, y, time);
    }

    public void ForceRecord(float time)
    {
        var p = Transform.LocalPosition;
        Record(p.X, p.Y, time);
        lastRecordTime = time;
    }

    /// <summary>She fades away where she fell; the run stands still until the reload, or the level fails when every
    /// ghost is used.</summary>
    public override void Dead()
    {
        if (IsDead) return;
        base.Dead();
        CountDown?.SetActive(false);
        isWalking = false;
        chara?.PlayDefault();
        chara?.dead?.Dead(1f, 0f, false);
        var lv = GameController.Instance?.level;
        lv?.PlaySEInList("Dead");
        if (controller != null && controller.CheckFailed()) controller.Failed(0.5f);
    }
}
