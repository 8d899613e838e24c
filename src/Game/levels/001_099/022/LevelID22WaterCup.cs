using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 22's tall glass: a water cup that two fingers turning anywhere on the screen tip, at most 45 degrees
/// either way. A tipped glass spills, so that at 45 degrees only half of it stays; lifted fingers set it
/// upright again, and holding exactly <see cref="targetVolume"/> then wins the level. Pouring works as for
/// every cup.
/// </summary>
public class LevelID22WaterCup : WaterCup
{
    public bool isMultiTouching;
    public float lastAngle;
    public int targetVolume = 2;
    public WaterCup? otherCup;

    /// <summary>Water drawn under the liquid's box: a tipped glass's low corner dips below it.</summary>
    public SpriteRenderer? bottomWater;

    /// <summary>The most the glass leans either way, degrees.</summary>
    public const float MaxTilt = 45f;

    /// <summary>The angle of the line from the first finger to the second, degrees.</summary>
    public float GetAngle()
    {
        var lv = level ?? GameController.Instance?.level;
        if (lv == null) return 0f;
        var d = lv.SecondTouchPosition() - lv.TouchPosition();
        return MathF.Atan2(d.Y, d.X) * 57.29578f;
    }

    /// <summary>Leans the glass to <paramref name="z"/> degrees, kept within <see cref="MaxTilt"/> of upright; the
    /// water turns back the other way, so its surface stays level.</summary>
    public void UpdateRotation(float z)
    {
        if (IsPouring) return;
        z %= 360f;
        if (z < 0f) z += 360f;
        if (z > MaxTilt && z <= 180f) z = MaxTilt;
        else if (z > 180f && z < 360f - MaxTilt) z = 360f - MaxTilt;
        Transform.LocalRotation = Quaternion.Euler(0, 0, z);
        if (liquid != null) liquid.Transform.LocalRotation = Quaternion.Euler(0, 0, -z);
    }

    /// <summary>How far the glass leans now, 0 to 45 degrees either way.</summary>
    public float Tilt
    {
        get
        {
            float t = Transform.LocalEulerAngles.Z;
            if (t >= 180f) t = 360f - t;
            // The angle read back from the rotation carries float noise: 45 must count as 45, or a full tip
            // would keep one unit too many.
            return MathF.Round(t, 3);
        }
    }

    /// <summary>What a tipped glass keeps: the shown water drops to the line the tilt allows, and the whole units
    /// above it are gone for good.</summary>
    public void UpdateLiquidVolumeWithRot()
    {
        if (IsPouring || mat == null) return;
        float a = 1f - 0.5f * Tilt / MaxTilt;
        if (CurrentLiquidVolume <= a) return;
        UpdateLiquidView(a * MaxVolume);
        int kept = (int)MathF.Ceiling(a * MaxVolume);
        if (kept < CurrentVolume)
        {
            SetLiquid(kept);
            // The label and the touchability follow the whole units; the water still shows at the tilt's line.
            UpdateLiquidView(a * MaxVolume);
        }
    }

    /// <summary>Sets the glass upright with its whole units showing, and sees whether it holds what is wanted.</summary>
    public void ResetRotation()
    {
        Transform.LocalRotation = Quaternion.Identity;
        UpdateRotation(0f);
        SetLiquid(CurrentVolume);
        SetSortingOrder(false);
        CheckComplete();
    }

    public void CheckComplete()
    {
        if (CurrentVolume != targetVolume) return;
        if (level is { IsFinished: true }) return;
        BackToDefaultPosition();
        ShowHighlight(false);
        otherCup?.ShowHighlight(false);
        (level ?? GameController.Instance?.level)?.PlaySound("Solved2");
        controller?.Complete();
    }

    public override void EndDrag()
    {
        currentTargetCup?.ShowHighlight(false);
        var target = HitCup();
        if (target != null)
        {
            IsDragging = false;
            // The pour tips the glass its own way; its water starts from upright.
            if (liquid != null) liquid.Transform.LocalRotation = Quaternion.Identity;
            // The glass stays over its target until the pour puts it back.
            StartSequence(CoPouring(target));
            return;
        }
        base.EndDrag();
        ResetRotation();
    }

    protected override void Update()
    {
        var lv = level ?? GameController.Instance?.level;
        if (lv == null || lv.disableInput || lv.IsFinished) return;
        var input = InputManager.Instance;
        bool twoFingers = input != null && input.IsMultiTouch;
        if (!twoFingers || (otherCup != null && otherCup.IsDragging))
        {
            if (isMultiTouching) ResetRotation();
            isMultiTouching = false;
        }
        else if (!isMultiTouching)
        {
            isMultiTouching = true;
            lastAngle = GetAngle();
        }
        else
        {
            float a = GetAngle();
            Transform.Rotate(0, 0, a - lastAngle);
            lastAngle = a;
            UpdateRotation(Transform.LocalEulerAngles.Z);
        }
        UpdateLiquidVolumeWithRot();
        if (bottomWater != null && liquid != null)
        {
            bottomWater.Enabled = CurrentVolume > 0;
            bottomWater.SortingOrder = liquid.SortingOrder;
        }
    }
}
