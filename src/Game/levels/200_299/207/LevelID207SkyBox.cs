using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 207's round sky, day on one half and night on the other: a finger moved sideways over it turns it (the
/// sky itself never moves). A touch that begins on the sun or the moon is theirs, never the sky's.
/// </summary>
public class LevelID207SkyBox : MultiTouchDraggingUnit
{
    public Transform? sky;
    public SpriteRenderer? skySprite;
    public Color DayColor, NightColor;
    public Vector2 nightAngle;
    public float rotateRatio = 4f;
    public bool isRotate;
    public bool isCurrentNight;
    public event Action<bool>? TimeChanged;
    public List<LevelID207Sun> suns = new();

    protected override void Awake()
    {
        base.Awake();
        if (skySprite == null) return;
        var m = skySprite.Material;
        m.SetColor("_Color1", DayColor);
        m.SetFloat("_Step", 80f);
        m.SetFloat("_Size", 0.0015f);
        m.SetColor("_Color2", NightColor);
    }

    /// <summary>The sky's z angle, 0 to 360 degrees.</summary>
    public float Angle
    {
        get
        {
            if (sky == null) return 0f;
            float a = sky.EulerAngles.Z % 360f;
            return a < 0f ? a + 360f : a;
        }
    }

    public bool IsNight => nightAngle.X <= Angle && Angle <= nightAngle.Y;

    public override void TouchDown(int fingerId, Vector3 point)
    {
        foreach (var s in suns)
            if (s != null && s.col != null && s.col.Bounds.Contains(new Vector3(point.X, point.Y, s.col.Bounds.Center.Z))) return;
        base.TouchDown(fingerId, point);
    }

    public override void TouchMove(int fingerId, Vector3 point)
    {
        if (fingerId != currentFingerId || sky == null) return;
        float dx = point.X - lastPoint.X;
        if (dx == 0f) return;
        sky.Rotate(0, 0, -dx * rotateRatio);
        lastPoint = point;
        if (!isRotate)
        {
            isRotate = true;
            GameController.Instance?.VibrationPop();
        }
        if (!isCurrentNight && IsNight)
        {
            isCurrentNight = true;
            TimeChanged?.Invoke(true);
        }
        else if (isCurrentNight && !IsNight)
        {
            isCurrentNight = false;
            TimeChanged?.Invoke(false);
        }
    }
}
