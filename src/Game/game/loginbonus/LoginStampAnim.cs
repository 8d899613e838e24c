using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>The stamp pressed onto today's cell: it shrinks into place over <see cref="animTime"/> (a fixed step
/// per frame), its clip sounds halfway, and the callback runs once after twice that time.</summary>
public sealed class LoginStampAnim : Component
{
    public float ct;
    public float animTime = 0.25f;
    public Vector2 alphaRange = new(0f, 1f);
    public Vector2 scaleRange = new(2.5f, 1f);
    public Image? stamp;
    public AudioClip? sound;
    public Action? callback;
    public bool isSoundPlayed;

    public bool IsActive { get; private set; }

    public void StartAnim(Action? callback)
    {
        this.callback = callback;
        ct = 0f;
        isSoundPlayed = false;
        stamp?.SceneObject.SetActive(true);
        IsActive = true;
    }

    protected override void Update()
    {
        if (!IsActive) return;
        ct += 1f / 60f;
        float p = animTime > 0 ? Math.Min(ct / animTime, 1f) : 1f;
        if (!isSoundPlayed && p >= 0.5f)
        {
            isSoundPlayed = true;
            SoundManager.Instance?.PlaySE(sound);
        }
        LoginStampCellHighlight.Apply(stamp, p, alphaRange, scaleRange);
        // A step short of the float sum drifting past an exact frame count.
        if (ct + 1e-4f < 2f * animTime) return;
        IsActive = false;
        var cb = callback;
        callback = null;
        cb?.Invoke();
    }
}
