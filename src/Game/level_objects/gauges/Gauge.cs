using System.Collections;
using Platform;

namespace Morvane;

/// <summary>A bar scaled in x by value ÷ maximum; a change can run over time, a whole bar in <see cref="animTime"/>.</summary>
public class Gauge : Component
{
    public Transform? body;
    public int val;
    public int max;
    public float animTime = 1f;
    public bool IsAnimating { get; private set; }

    private Sequence? animation;

    protected override void Start() => UpdateView();

    public virtual void SetValue(int _val, int _max)
    {
        val = _val;
        max = _max;
        UpdateView();
    }

    /// <summary>Takes <paramref name="damage"/> off the value (a negative damage adds), kept within 0 and the maximum.</summary>
    public void ChangeValue(int damage, bool isAnimation) => UpdateValue(Math.Clamp(val - damage, 0, Math.Max(max, 0)), isAnimation);

    public void UpdateValue(int _val, bool isAnimation)
    {
        if (animation != null)
        {
            StopSequence(animation);
            animation = null;
            IsAnimating = false;
        }
        int old = val;
        val = _val;
        if (!isAnimation) UpdateView();
        else animation = StartSequence(CoAnimate(old, _val));
    }

    public void UpdateView()
    {
        if (body != null && max > 0) body.LocalScale = new Vector3((float)val / max, 1, 1);
    }

    private IEnumerator CoAnimate(int from, int to)
    {
        IsAnimating = true;
        if (max > 0 && from != to && body != null)
        {
            float a = (float)from / max, b = (float)to / max;
            float seconds = Math.Abs(to - from) / (float)max * animTime;
            yield return LevelTime.CoTimeAction(seconds, f => body.LocalScale = new Vector3(a + (b - a) * Maths.Clamp01(f), 1, 1));
            UpdateView();
        }
        IsAnimating = false;
        animation = null;
    }
}
