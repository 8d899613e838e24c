using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 90's dash button. Held, it runs Zizo the way its arrow points. Two fingers twisted on it turn the arrow;
/// lifted, the arrow settles left when it was left on the left half, else right. A twist is never a press: the press
/// of its first finger is let go as soon as the second makes it a twist.
/// </summary>
public class LevelID90DashButton : Component
{
    public Transform? arrow;
    public BoxCollider2D? multiTouchArea;
    public BoxCollider2D? col;
    public SpriteRenderer? bg;
    public Sprite? spriteOn, spriteOff;
    public float iconYOff, iconYOn;
    public LevelID90Zizo? zizo;
    public bool IsLeft { get; set; }
    public float lastAngle;
    public bool isMultiTouching;
    public bool isPressing;
    public bool disabled;
    public bool isSoundPlayed;

    private static Level? Lv => GameController.Instance?.level;

    protected override void Update()
    {
        FollowCameraPosition();
        var lv = Lv;
        if (lv == null || lv.disableInput || disabled) return;
        var im = InputManager.Instance;
        if (im == null) return;
        if (!isMultiTouching)
        {
            float a = arrowAngle();
            Turn(((IsLeft ? -90f : 90f) - a) * 0.2f);
            // Within a degree of left either way: a twist released past left eases back up from below.
            if (!isSoundPlayed && a >= -91f && a <= -89f)
            {
                isSoundPlayed = true;
                lv.PlaySound("Solved");
            }
        }
        if (im.State == InputManager.TouchState.Up && isPressing) Release();
        if (im.State == InputManager.TouchState.Down && !im.IsMultiTouch && !isMultiTouching && col != null && Inside(col, lv.TouchPosition()))
        {
            isPressing = true;
            UpdateView(true);
            zizo?.Run(IsLeft ? -1 : 1);
        }
        if (im.IsMultiTouch)
        {
            if (isMultiTouching)
            {
                float angle = GetAngle();
                Turn(angle - lastAngle);
                lastAngle = angle;
            }
            else if (multiTouchArea != null && (Inside(multiTouchArea, lv.TouchPosition()) || Inside(multiTouchArea, lv.SecondTouchPosition())))
            {
                isMultiTouching = true;
                lastAngle = GetAngle();
                if (isPressing) Release();
            }
        }
        else if (isMultiTouching)
        {
            isMultiTouching = false;
            IsLeft = arrowAngle() < 0f;
        }
    }

    private void Release()
    {
        isPressing = false;
        UpdateView(false);
        zizo?.Stop();
    }

    private static bool Inside(BoxCollider2D c, Vector3 p)
    {
        var b = c.Bounds;
        return b.Contains(new Vector3(p.X, p.Y, b.Center.Z));
    }

    private void Turn(float degrees)
    {
        if (arrow == null) return;
        arrow.LocalRotation = Quaternion.Euler(0, 0, arrow.LocalEulerAngles.Z + degrees);
    }

    public void UpdateView(bool on)
    {
        if (bg != null) bg.Sprite = on ? spriteOn : spriteOff;
        if (arrow != null)
        {
            var p = arrow.LocalPosition;
            arrow.LocalPosition = new Vector3(p.X, on ? iconYOn : iconYOff, p.Z);
        }
    }

    public void FollowCameraPosition()
    {
        if (Camera.Main is not { } cam) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(cam.Transform.Position.X, p.Y, p.Z);
    }

    public void SetDisable()
    {
        UpdateView(false);
        disabled = true;
    }

    /// <summary>Points the arrow right.</summary>
    public void SetFixedDir()
    {
        if (arrow != null) arrow.LocalRotation = Quaternion.Euler(0, 0, -90f);
    }

    /// <summary>The angle in degrees of the line from the first finger to the second.</summary>
    public float GetAngle()
    {
        var lv = Lv;
        if (lv == null) return 0f;
        var d = lv.SecondTouchPosition() - lv.TouchPosition();
        return MathF.Atan2(d.Y, d.X) * 57.29578f;
    }

    /// <summary>The arrow's turn taken into 0 to 360, less 180: right is +90, left −90.</summary>
    public float arrowAngle()
    {
        if (arrow == null) return 0f;
        float z = arrow.LocalEulerAngles.Z % 360f;
        if (z < 0f) z += 360f;
        return z - 180f;
    }
}
