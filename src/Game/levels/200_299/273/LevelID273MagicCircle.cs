using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// Zave's magic circle as a screen overlay the finger drags about: one copy lies over the level, the other over the
/// stage map. The map's copy stays only while level 273 runs with its circle cast; held near its target chip it charges,
/// the vision in it clearing as it does, and once full it closes the map with a shock and sets off the level's ending.
/// </summary>
public class LevelID273MagicCircle : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public RectTransform? _rectTransform;
    public RectTransform? moveRange;
    public bool IsMap;
    public StageChip? targetStageChip;
    /// <summary>Within this distance of the chip's centre, in map units, the circle charges.</summary>
    public float detectLen = 200f;
    public float targetPower = 5f;
    public float currentPower;
    public Color color1 = Color.White, color2 = Color.White;
    public Image? sphere;
    public SceneObject? container;
    public Image? vision;

    public bool IsComplete { get; private set; }

    private RectTransform Rect => _rectTransform ??= RectTransform.Of(SceneObject);

    protected override void Start()
    {
        if (IsMap && !MayStayOnMap())
        {
            if (container != null) Destroy(container);
            else Destroy(SceneObject);
            return;
        }
        _rectTransform = RectTransform.Of(SceneObject);
        SetVision(0f);
    }

    /// <summary>The map's copy belongs to one running level 273 whose circle is cast and whose ending has not begun.</summary>
    private static bool MayStayOnMap()
    {
        if (User.Instance is not { currentLevel: Common.REZIRU_MAGICCIRCLE_LEVEL }) return false;
        return GameController.Instance?.level is LevelID273 { IsFinished: false, IsEnding: false, IsMagicCircleActive: true };
    }

    public void OnBeginDrag(PointerEventData e) { }

    public void OnEndDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (IsComplete) return;
        var scale = Transform.Parent?.LossyScale ?? Vector3.One;
        var p = Rect.AnchoredPosition + new Vector2(e.Delta.X / NonZero(scale.X), e.Delta.Y / NonZero(scale.Y));
        Rect.AnchoredPosition = Clamp(p);
    }

    /// <summary>Keeps the whole circle inside the move range; a circle wider than its range sits at the range's centre.</summary>
    public Vector2 Clamp(Vector2 p)
    {
        if (moveRange == null) return p;
        var centre = moveRange.AnchoredPosition;
        var half = (moveRange.SizeDelta - Rect.SizeDelta) * 0.5f;
        return new Vector2(Maths.Clamp(p.X, centre.X - Math.Max(0, half.X), centre.X + Math.Max(0, half.X)),
                           Maths.Clamp(p.Y, centre.Y - Math.Max(0, half.Y), centre.Y + Math.Max(0, half.Y)));
    }

    public void ResetPosition() => Rect.AnchoredPosition = Vector2.Zero;

    /// <summary>Charged a step each frame: the map pauses the level's clock, so the charge counts frames, not seconds.</summary>
    protected override void Update()
    {
        if (!IsMap || IsComplete || targetStageChip == null) return;
        float d = DistanceToTarget();
        if (d <= detectLen) currentPower += MathF.Max(0.1f, Maths.Clamp01((detectLen - d) / detectLen)) / 60f;
        else currentPower = MathF.Max(0f, currentPower - 1f / 60f);
        SetVision(targetPower > 0 ? Maths.Clamp01(currentPower / targetPower) : 1f);
        if (currentPower >= targetPower)
        {
            IsComplete = true;
            Complete();
        }
    }

    /// <summary>From the circle's centre to the chip's, in the map's own units (the same on every screen).</summary>
    public float DistanceToTarget()
    {
        if (targetStageChip == null) return float.MaxValue;
        var d = Transform.Position - targetStageChip.Transform.Position;
        var s = targetStageChip.Transform.LossyScale;
        return new Vector2(d.X / NonZero(s.X), d.Y / NonZero(s.Y)).Magnitude;
    }

    private void SetVision(float alpha)
    {
        if (vision != null) vision.Color = new Color(1f, 1f, 1f, alpha);
    }

    public void Complete()
    {
        SoundManager.Instance?.StopBGM();
        SoundManager.Instance?.PlaySE("Shock", false);
        GameController.Instance?.VibrationNope();
        // Nothing on the map may close it under the fade: the level's ending would be cut off.
        GetComponentInParent<StageMap>()?.LockUI();
        var fader = CompletionFader.Create();
        if (fader == null) Finish();
        else fader.StartFade(60, Finish);
    }

    private void Finish()
    {
        GetComponentInParent<StageMap>()?.HideNoSound();
        (GameController.Instance?.level as LevelID273)?.StartComplete();
        if (container != null && !container.IsDestroyed) Destroy(container);
    }

    private static float NonZero(float v) => v == 0f ? 1f : v;
}
