using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The fence of a chapter-0 board: floor switches raise it. In two-switch mode each pressed switch lifts it
/// part way (a quarter for one, all the way for both) and it counts as raised only with both.
/// </summary>
public class Chapter0SokobanDoor : SokobanSwitchTarget
{
    public SceneObject? fence;

    /// <summary>Local y of the fence: x lowered (closed), y raised (open).</summary>
    public Vector2 fenceYRange;

    public AudioClip? sound;
    public bool IsHalfOne;
    public int onCount;

    private Sequence? glide;

    public override void SetOn(bool isOn)
    {
        if (IsHalfOne)
        {
            SetOnHalf(isOn);
            return;
        }
        IsOn = isOn;
        PlaySound();
        float from = isOn ? fenceYRange.X : fenceYRange.Y, to = isOn ? fenceYRange.Y : fenceYRange.X;
        Glide(from, to);
    }

    public void SetOnHalf(bool isOn)
    {
        onCount += isOn ? 1 : -1;
        IsOn = onCount == 2;
        PlaySound();
        if (fence == null) return;
        Glide(fence.Transform.LocalPosition.Y, TargetY());
    }

    /// <summary>Puts the fence where <paramref name="pressed"/> pressed switches hold it, at once and silently
    /// (an undo uses it, so the fence agrees with the restored board).</summary>
    public void Restore(int pressed)
    {
        if (IsHalfOne)
        {
            onCount = pressed;
            IsOn = onCount == 2;
        }
        else IsOn = pressed > 0;
        if (glide != null) StopSequence(glide);
        if (fence == null) return;
        SetY(IsHalfOne ? TargetY() : IsOn ? fenceYRange.Y : fenceYRange.X);
    }

    private float TargetY()
    {
        float a = onCount == 1 ? 0.25f : Maths.Clamp01(onCount * 0.5f);
        return fenceYRange.X + (fenceYRange.Y - fenceYRange.X) * a;
    }

    private void PlaySound()
    {
        if (sound != null) SoundManager.Instance?.PlaySE(sound, false);
    }

    private void Glide(float from, float to)
    {
        if (fence == null) return;
        Action<float> step = f => SetY(from + (to - from) * Maths.Clamp01(f));
        if (GameController.Instance is { } gc)
        {
            // The fence glides on this component, so a restoration can stop a glide still running.
            if (glide != null) StopSequence(glide);
            glide = StartSequence(gc.CoTimeAction(0.25f, step));
        }
        else step(1f);
    }

    private void SetY(float y)
    {
        var p = fence!.Transform.LocalPosition;
        fence.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }
}
