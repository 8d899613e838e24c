using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The wall clock: the finger turned round it turns the time, a clockwise turn adding an hour; the hands
/// and the sky outside follow. The clock itself never moves.</summary>
public class ZaveRoomClock : DragAndDropUnit
{
    public Transform? sky;
    public Transform? handL;
    public Transform? handS;
    public float lastAngle;
    public float currentTime;

    public float currentHour => currentTime / 60f;
    public float currentMinuite => currentTime % 60f;

    // Replaces the unit's start step: the clock keeps no home position or touch rectangle of its own.
    protected override void Start()
    {
        currentTime = 720f;
        UpdateHands();
        // The touch rectangle still keeps a drag's screen clamp honest.
        CalcRect();
    }

    public void UpdateHands()
    {
        if (handL != null) handL.LocalRotation = Quaternion.Euler(0, 0, -(currentTime % 60f) * 6f);
        if (handS != null) handS.LocalRotation = Quaternion.Euler(0, 0, -(currentTime / 60f % 12f) * 30f);
        if (sky != null) sky.LocalRotation = Quaternion.Euler(0, 0, (currentTime + 720f) / 1440f * 360f);
    }

    /// <summary>The finger's angle round the clock, degrees in [0, 360).</summary>
    public float AngleOf(Vector3 point)
    {
        var c = Transform.Position;
        float a = MathF.Atan2(point.Y - c.Y, point.X - c.X) * Maths.Rad2Deg;
        return a < 0f ? a + 360f : a;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        PlaySound("Switch2");
        lastAngle = AngleOf(point);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        float angle = AngleOf(point);
        float unwrapped = angle;
        if (angle <= 60f && lastAngle >= 300f) unwrapped = angle + 360f;
        else if (angle >= 300f && lastAngle <= 60f) unwrapped = angle - 360f;
        currentTime += (unwrapped - lastAngle) / -360f * 60f;
        currentTime %= 1440f;
        if (currentTime < 0f) currentTime += 1440f;
        currentTime = Math.Clamp(currentTime, 0f, 1440f);
        UpdateHands();
        lastAngle = angle;
        return false;
    }
}
