using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// A crystal of level 105, dragged within its frame. The level's own does nothing; the one on the stage map charges
/// while it is held within <see cref="detectLen"/> of its mark (faster the nearer it is, never slower than a tenth of
/// full rate) and loses charge away from it, one step a displayed frame, even with the level paused under the map.
/// Full, it closes the map through a fade and the level is won.
/// </summary>
public class LevelID105Crystal : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public RectTransform? _rectTransform;
    public RectTransform? targetRectTransform;
    public RectTransform? moveRange;
    public bool IsMap;
    public bool IsComplete { get; set; }
    public StageMap? map;
    public float detectLen = 200f;
    public float targetPower = 5f;
    public float currentPower;
    public Color color1 = Color.White;
    public Color color2 = Color.White;
    public Image? sphere;
    public SceneObject? container;

    /// <summary>The charge steps are per displayed frame: this many make a second at full rate.</summary>
    public const float FramesPerStep = 60f;

    /// <summary>The least share of full rate within reach.</summary>
    public const float MinRate = 0.1f;

    private RectTransform Rect => _rectTransform ??= RectTransform.Of(SceneObject);

    protected override void Awake() => _rectTransform = RectTransform.Of(SceneObject);

    public void InitMap(StageMap stageMap)
    {
        map = stageMap;
        IsMap = true;
    }

    public void ResetPosition() => Rect.AnchoredPosition = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e) { }

    public void OnEndDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (IsComplete) return;
        var scale = Transform.Parent?.LossyScale ?? Vector3.One;
        var p = Rect.AnchoredPosition + new Vector2(e.Delta.X / NonZero(scale.X), e.Delta.Y / NonZero(scale.Y));
        if (moveRange != null)
        {
            var c = moveRange.AnchoredPosition;
            var range = moveRange.SizeDelta;
            var own = Rect.SizeDelta;
            p.Y = Math.Max(p.Y, c.Y - range.Y / 2f + own.Y / 2f);
            p.Y = Math.Min(p.Y, c.Y + range.Y / 2f - own.Y / 2f);
            p.X = Math.Max(p.X, c.X - range.X / 2f + own.X / 2f);
            p.X = Math.Min(p.X, c.X + range.X / 2f - own.X / 2f);
        }
        Rect.AnchoredPosition = p;
    }

    private static float NonZero(float v) => v == 0f ? 1f : v;

    /// <summary>How far the crystal is from its mark, in the units of its canvas.</summary>
    public float DistanceToTarget()
    {
        if (targetRectTransform == null) return float.MaxValue;
        var d = Transform.Position - targetRectTransform.Transform.Position;
        var s = Transform.Parent?.LossyScale ?? Vector3.One;
        return new Vector2(d.X / NonZero(s.X), d.Y / NonZero(s.Y)).Magnitude;
    }

    /// <summary>One frame's change of charge at distance <paramref name="dist"/>.</summary>
    public float ChargeStep(float dist)
    {
        if (dist > detectLen) return -1f / FramesPerStep;
        float rate = detectLen > 0f ? Math.Clamp((detectLen - dist) / detectLen, 0f, 1f) : 1f;
        return Math.Max(rate, MinRate) / FramesPerStep;
    }

    protected override void Update()
    {
        if (!IsMap || IsComplete) return;
        if (map == null || map.IsDestroyed || !map.SceneObject.ActiveInHierarchy)
        {
            if (container != null) Destroy(container);
            return;
        }
        currentPower = Math.Max(0f, currentPower + ChargeStep(DistanceToTarget()));
        if (sphere != null)
        {
            float t = targetPower > 0f ? Math.Clamp(currentPower / targetPower, 0f, 1f) : 1f;
            sphere.Color = color1 + (color2 - color1) * t;
        }
        if (currentPower < targetPower) return;
        IsComplete = true;
        Complete();
    }

    public void Complete()
    {
        // Nothing on the map may close it under the fade: the fader would be left over the level.
        map?.LockUI();
        GameController.Instance?.PlayCompleteSound();
        var template = Engine.Current.Content.Load<SceneObject>(Fader.TemplatePath);
        var fader = template != null ? Instantiate(template).GetComponent<Fader>() : null;
        if (fader == null) Finish();
        else fader.StartFade(60, Finish);
    }

    private void Finish()
    {
        map?.HideNoSound();
        if (GameController.Instance?.level is LevelCrystalLevel level) level.SetComplete();
        if (container != null) Destroy(container);
    }
}
