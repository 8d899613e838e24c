using System.Collections;
using System.Globalization;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>A fighter's gauges: the hit-point bar, the level text, the experience bar and the level-up label.</summary>
public class UIUnitParam : Component
{
    public Image? hpGauge;
    public Text? textLv;
    public Image? expGauge;
    public Image? popLevelup;
    public Vector2 popLevelupPos;

    /// <summary>True while the experience bar fills or the level-up label floats away.</summary>
    public bool IsAnimPlaying => expAnimating || popAnimating;

    private bool expAnimating, popAnimating;
    private Sequence? expSequence, popSequence;

    protected override void Awake()
    {
        if (popLevelup?.GetComponent<RectTransform>() is { } rt) popLevelupPos = rt.AnchoredPosition;
        UpdateExpGauge(0, 10);
    }

    public void UpdateGauge(int val, int max) => SetScaleX(hpGauge, max == 0 ? 0f : (float)val / max);

    public void UpdateExpGauge(int val, int max) => SetScaleX(expGauge, max == 0 ? 0f : (float)val / max);

    /// <summary>Fills the experience bar towards <paramref name="val"/> / <paramref name="max"/>; a whole bar takes <paramref name="timeToFull"/> seconds.</summary>
    public void UpdateExpGauge(int val, int max, float timeToFull)
    {
        if (expSequence != null) StopSequence(expSequence);
        expAnimating = true;
        expSequence = StartSequence(CoExp(max == 0 ? 0f : (float)val / max, timeToFull));
    }

    private IEnumerator CoExp(float goal, float timeToFull)
    {
        float start = expGauge != null ? expGauge.Transform.LocalScale.X : 0f;
        float duration = timeToFull * (goal - start);
        float elapsed = 0f;
        while (true)
        {
            if (elapsed >= duration)
            {
                SetScaleX(expGauge, goal);
                expAnimating = false;
                expSequence = null;
                yield break;
            }
            elapsed += Time.DeltaTime;
            SetScaleX(expGauge, start + (goal - start) * Maths.Clamp01(elapsed / duration));
            yield return null;
        }
    }

    public void SetLevel(int level)
    {
        if (textLv != null) textLv.Value = "Lv" + level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the label at its place, then after half a second floats it up 50 while it fades out over a second.</summary>
    public void ShowLevelupPop()
    {
        if (popLevelup == null) return;
        if (popSequence != null) StopSequence(popSequence);
        popLevelup.SceneObject.SetActive(true);
        var rt = popLevelup.GetComponent<RectTransform>();
        if (rt != null) rt.AnchoredPosition = popLevelupPos;
        var group = popLevelup.GetComponent<CanvasGroup>();
        if (group != null) group.Alpha = 1f;
        popAnimating = true;
        popSequence = StartSequence(CoPop(rt, group));
    }

    private IEnumerator CoPop(RectTransform? rt, CanvasGroup? group)
    {
        yield return new WaitForSeconds(0.5f);
        float t = 0f;
        while (t < 1f)
        {
            t = Math.Min(1f, t + Time.DeltaTime);
            if (rt != null) rt.AnchoredPosition = popLevelupPos + new Vector2(0, 50f * t);
            if (group != null) group.Alpha = 1f - t;
            if (t < 1f) yield return null;
        }
        popAnimating = false;
        popSequence = null;
    }

    private static void SetScaleX(Component? bar, float x)
    {
        if (bar != null) bar.Transform.LocalScale = new Vector3(x, 1, 1);
    }
}
