/*
 * Start decides once whether the chip can be dragged and records its resting place. OnDrag then
 * moves it and OnEndDrag either sends it back or fixes it on the target, both redrawing the line
 * through UpdateLineTo. A successful drop sets IsMoved, which shuts out further drags, and runs
 * CoComplete, which ends in Finish: the level is completed and the map closed.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The chip with which level 274 is solved: while that level runs, the player drags it across the map to its
/// target; a line follows it from a fixed anchor, and brought within <see cref="SnapDistance"/> it snaps and wins.
/// </summary>
public sealed class StageChipLevelID274 : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float SnapDistance = 80f;

    public RectTransform? moveRange;
    public RectTransform? _rectTransform;
    public Vector2 defaultPos;
    public Image? lineImage;
    public RectTransform? targetPos;
    public SceneObject? lineComplete;
    public bool isActive;
    public LevelID274? levelID274;

    /// <summary>What the map shows of the trick only while it can be played: the line's way and its target.</summary>
    public List<SceneObject> shownWhileActive = new();

    public bool IsMoved { get; private set; }

    private RectTransform Rect => _rectTransform ??= RectTransform.Of(SceneObject);

    protected override void Start()
    {
        var lv = GameController.Instance?.level;
        isActive = User.Instance is { currentLevel: Common.DRAGON_CONNECT_LEVEL } && lv != null && !lv.IsFinished;
        levelID274 = lv as LevelID274;
        // Overwrites any value set beforehand: a missed drop returns the chip to where it stood at
        // Start.
        defaultPos = Rect.AnchoredPosition;
        foreach (var o in shownWhileActive) o?.SetActive(isActive);
        if (!isActive) Enabled = false;
    }

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (!isActive || IsMoved) return;
        var scale = Transform.Parent?.LossyScale ?? Vector3.One;
        // The drag delta is divided by the parent's scale to turn it into anchored units: at scale
        // 0.5, a move of 10 becomes 20.
        var p = Rect.AnchoredPosition + new Vector2(e.Delta.X / NonZero(scale.X), e.Delta.Y / NonZero(scale.Y));
        if (moveRange != null)
        {
            var centre = moveRange.AnchoredPosition;
            // Half the room left once the chip's own size is taken off, so its edges stay inside:
            // a range 600 wide and a chip 100 wide allow 250 either side of the centre. A chip
            // larger than the range is held at the centre, as Math.Max turns the negative half
            // into 0.
            var half = (moveRange.SizeDelta - Rect.SizeDelta) * 0.5f;
            p = new Vector2(Maths.Clamp(p.X, centre.X - Math.Max(0, half.X), centre.X + Math.Max(0, half.X)),
                            Maths.Clamp(p.Y, centre.Y - Math.Max(0, half.Y), centre.Y + Math.Max(0, half.Y)));
        }
        Rect.AnchoredPosition = p;
        UpdateLineTo(p);
    }

    private static float NonZero(float v) => v == 0 ? 1f : v;

    public void OnEndDrag(PointerEventData e)
    {
        if (!isActive || IsMoved) return;
        if (targetPos != null && Vector2.Distance(Rect.AnchoredPosition, targetPos.AnchoredPosition) <= SnapDistance)
        {
            Rect.AnchoredPosition = targetPos.AnchoredPosition;
            IsMoved = true;
            levelID274?.PlaySound("Switch3", Vibration.Mode.Nope);
        }
        else Rect.AnchoredPosition = defaultPos;
        UpdateLineTo(Rect.AnchoredPosition);
        if (IsMoved)
        {
            lineComplete?.SetActive(true);
            StartSequence(CoComplete());
        }
    }

    /// <summary>Stretches the line from its own anchored position to <paramref name="p"/>.</summary>
    public void UpdateLineTo(Vector2 p)
    {
        if (lineImage == null) return;
        var rt = RectTransform.Of(lineImage.SceneObject);
        var d = p - rt.AnchoredPosition;
        rt.SizeDelta = new Vector2(rt.SizeDelta.X, d.Magnitude);
        // The line is stretched along its height, which points up when unrotated, hence the 90
        // degrees taken off: a point straight above gives 0, one straight to the right gives -90.
        float angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI) - 90f;
        rt.Transform.LocalRotation = Quaternion.Euler(0, 0, angle);
    }

    public void Complete() => StartSequence(CoComplete());

    public IEnumerator CoComplete()
    {
        GameController.Instance?.PlayCompleteSound();
        var fader = CompletionFader.Create();
        // The map may be open over a paused level, and the wait below runs on scaled time, so it
        // would not end at scale 0.
        Time.TimeScale = 1f;
        yield return new WaitForSeconds(1f);
        if (fader == null)
        {
            // With no fader there is nothing to call Finish later, so it runs here.
            Finish();
            yield break;
        }
        fader.StartFade(60, Finish);
    }

    private void Finish()
    {
        levelID274?.SetComplete();
        GetComponentInParent<StageMap>()?.HideNoSound();
    }
}
