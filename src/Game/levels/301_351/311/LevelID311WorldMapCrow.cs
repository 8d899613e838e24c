using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The crow icon on the stage map while level 311 runs with the mark found: dragged within its frame and dropped on
/// the island's spot, it snaps there and sets off the level's ending; dropped elsewhere it goes back. The map makes it
/// anew each time it opens, and it judges then whether to show.
/// </summary>
public class LevelID311WorldMapCrow : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public RectTransform? _rectTransform;
    public RectTransform? targetRectTransform;
    public RectTransform? moveRange;
    public bool isComplete;
    public bool isActive;
    public Vector2 defaultPos;
    public LevelID311MapPath? path;
    public RectTransform? finalPos;

    private static LevelID311? RunningLevel => GameController.Instance?.level as LevelID311;

    protected override void Awake() => _rectTransform = RectTransform.Of(SceneObject);

    protected override void Start()
    {
        var lv = RunningLevel;
        isActive = User.Instance is { currentLevel: Common.ENTER_LIGHTHOUSE_LEVEL } && lv != null && !lv.IsFinished && lv.State == 1;
        if (!isActive)
        {
            SceneObject.SetActive(false);
            return;
        }
        GameController.Instance?.level?.PlaySound("Solved");
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (_rectTransform != null) defaultPos = _rectTransform.AnchoredPosition;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!isActive || isComplete || _rectTransform == null) return;
        var scale = Transform.Parent?.LossyScale ?? Vector3.One;
        var p = _rectTransform.AnchoredPosition + new Vector2(e.Delta.X / NonZero(scale.X), e.Delta.Y / NonZero(scale.Y));
        if (moveRange != null)
        {
            var c = moveRange.AnchoredPosition;
            var range = moveRange.SizeDelta;
            var own = _rectTransform.SizeDelta;
            p = new Vector2(p.X, Clamp(p.Y, c.Y - range.Y / 2f + own.Y / 2f, c.Y + range.Y / 2f - own.Y / 2f));
            p = new Vector2(Clamp(p.X, c.X - range.X / 2f + own.X / 2f, c.X + range.X / 2f - own.X / 2f), p.Y);
        }
        _rectTransform.AnchoredPosition = p;
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!isActive || isComplete || _rectTransform == null) return;
        if (IsOnTarget(_rectTransform.AnchoredPosition))
        {
            isComplete = true;
            if (finalPos != null) _rectTransform.AnchoredPosition = finalPos.AnchoredPosition;
            RunningLevel?.SetComplete(this);
            return;
        }
        _rectTransform.AnchoredPosition = defaultPos;
        GameController.Instance?.level?.PlaySound("Reset");
    }

    /// <summary>Inside the target's rectangle, its left and bottom edges counting and its right and top edges not.</summary>
    public bool IsOnTarget(Vector2 p)
    {
        if (targetRectTransform == null) return false;
        var t = targetRectTransform.AnchoredPosition;
        var s = targetRectTransform.SizeDelta;
        float x0 = t.X - s.X / 2f, y0 = t.Y - s.Y / 2f;
        return p.X >= x0 && p.X < x0 + s.X && p.Y >= y0 && p.Y < y0 + s.Y;
    }

    // A range narrower than the icon pins it to the range's centre rather than flipping its bounds.
    private static float Clamp(float v, float lo, float hi) => hi < lo ? (lo + hi) / 2f : Math.Clamp(v, lo, hi);

    // A parent scaled to nothing would divide by zero: such a drag moves the icon as if unscaled.
    private static float NonZero(float v) => v == 0f || !float.IsFinite(v) ? 1f : v;
}
