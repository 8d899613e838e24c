using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A sky disc the player turns by dragging sideways, four degrees a unit, clockwise to the right. It stays where it
/// was turned, and reports through <see cref="TimeChanged"/> when its angle passes into and out of the night range.
/// </summary>
public class RotationSky : DragAndDropUnit
{
    /// <summary>The node that turns.</summary>
    public SceneObject? sky;

    /// <summary>The sky's picture; its material takes the day and night colours.</summary>
    public SpriteRenderer? skySprite;

    public Color DayColor;

    /// <summary>Lowest and highest z angle of the night, in degrees, both included.</summary>
    public Vector2 nightAngle;

    public Vector3 lastPoint;

    public const float rotateRatio = 4f;

    public bool isRotate;
    public bool isCurrentNight;

    /// <summary>True when the night begins, false when it ends.</summary>
    public event Action<bool>? TimeChanged;

    public bool IsSetNightColor;
    public Color NightColor;

    /// <summary>Where on the disc's height the day colour blends into the night one, 0 the bottom edge, 1 the top.
    /// A disc much larger than the screen narrows it round its middle, the horizon it turns on, so the sky the
    /// player sees is truly day or truly night rather than the murky middle of one long blend.</summary>
    public Vector2 gradientBand = new(0f, 1f);

    /// <summary>The sky's z angle in world space, 0..360 degrees.</summary>
    public float CurrentAngle
    {
        get
        {
            if (sky == null) return 0f;
            float a = sky.Transform.EulerAngles.Z % 360f;
            return a < 0f ? a + 360f : a;
        }
    }

    public bool IsNight
    {
        get
        {
            float a = CurrentAngle;
            return nightAngle.X <= a && a <= nightAngle.Y;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (sky == null) SceneDataWarning.Report(this, nameof(sky), "is not set; dragging turns nothing");
        if (nightAngle.X > nightAngle.Y) SceneDataWarning.Report(this, nameof(nightAngle), $"runs from {nightAngle.X} down to {nightAngle.Y}; it is never night");
        if (skySprite == null)
        {
            SceneDataWarning.Report(this, nameof(skySprite), "is not set; the sky keeps its colours");
            return;
        }
        var m = skySprite.Material;
        m.SetColor("_Color1", DayColor);
        m.SetFloat("_Step", 80f);
        m.SetFloat("_Size", 0.0015f);
        if (IsSetNightColor) m.SetColor("_Color2", NightColor);
        if (gradientBand != new Vector2(0f, 1f))
        {
            m.SetFloat("_From", gradientBand.X);
            m.SetFloat("_To", gradientBand.Y);
        }
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        lastPoint = point;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        float diff = point.X - lastPoint.X;
        if (diff == 0f || sky == null) return false;
        sky.Transform.Rotate(0, 0, -diff * rotateRatio);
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
        return false;
    }

    /// <summary>The sky stays where it was turned: no return, no drop test; only the dragging mark is cleared.</summary>
    public override void EndDrag() => IsDragging = false;
}
