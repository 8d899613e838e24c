/*
 * Turns a value and its maximum into one ratio that sets both the fill's scale and the arrow's
 * place. Awake must have read the fill's width first, since UpdateView and ShowStarBalloon
 * multiply by it.
 */
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>The enemy progress bar: the fill grows with the enemies that have entered, the arrow rides its end.</summary>
public class DefenseGameProgressBar : Component
{
    public RectTransform? fill;
    public RectTransform? arrow;
    public RectTransform? starBalloon;
    public float gaugeWidth;
    public float max;
    public float val;

    protected override void Awake()
    {
        if (fill != null) gaugeWidth = fill.SizeDelta.X;
    }

    public void Init(float _val, float _max)
    {
        val = _val;
        max = _max;
        UpdateView();
    }

    public void SetVal(float _val)
    {
        val = _val;
        UpdateView();
    }

    public void UpdateView()
    {
        // A maximum of zero or less gives an empty bar instead of a division by zero.
        float t = max > 0 ? Maths.Clamp01(val / max) : 0f;
        if (fill != null) fill.Transform.LocalScale = new Vector3(t, 1, 1);
        // The x counts from the middle of the gauge: with gaugeWidth 200, a ratio of 0.25 gives 50
        // - 100 = -50.
        if (arrow != null) arrow.AnchoredPosition = new Vector2(t * gaugeWidth - gaugeWidth * 0.5f, arrow.AnchoredPosition.Y);
    }

    public void ShowStarBalloon(int turn, int maxTurn)
    {
        if (starBalloon == null) return;
        starBalloon.SceneObject.SetActive(true);
        float x = maxTurn > 0 ? (float)turn / maxTurn * gaugeWidth : 0f;
        starBalloon.AnchoredPosition = new Vector2(x, starBalloon.AnchoredPosition.Y);
    }
}
