/*
 * Shows a row of pages while moving a few content objects among many placeholders. Init builds
 * both sets, and Refresh then picks a page, sizes the grid and jumps there. OnEndDrag and
 * StartAutoPaging instead go through GoTo, which reassigns the contents and starts the easing that
 * LateUpdate carries out. Positions derive from the grid's stride, so cell size and spacing must
 * be set before a page position is computed.
 */
using Platform;
using Platform.UI;

namespace Kestrune.UI;

/// <summary>
/// Pages side by side in a scroll view, one page per view: at most three page contents are moved between the
/// placeholders round the current page, a drag ends on the nearest page (a short flick still turns one), and the
/// content eases to the page in 0.3 s.
/// </summary>
public class PagingScrollViewController : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// FLICK is compared with the content's movement in one drag event, PAGE_TIME with seconds.
    /// </summary>
    public const float FLICK = 4f, PAGE_TIME = 0.3f;

    public Action<SceneObject, int>? SetPageAction;
    public Action<int>? PageChangedAction;
    public SceneObject? scrollContent;
    public SceneObject? scrollObject;
    public SceneObject[] placeHolders = Array.Empty<SceneObject>();
    public SceneObject[] scrollContents = Array.Empty<SceneObject>();
    public RectTransform? rectTransform;
    public ScrollRect? scrollRect;
    public bool isAnimating;
    public Vector2 destPosition;
    public Vector2 initialPosition;
    public AnimationCurve animationCurve = new(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(PAGE_TIME, 1f, 0f, 0f));
    /// <summary>
    /// Despite its name this is the current page, counted from 0; GoTo and Refresh change it before
    /// calling OnPageChanged.
    /// </summary>
    public int prevPageIndex;
    public Rect currentViewRect;
    public bool isDragging;

    private float startTime, lastStepX, lastContentX;

    public int NumPage { get; private set; }
    public bool IsShowFirstPage { get; private set; }
    public SceneObject[] ContentsAll => scrollContents;

    private RectTransform? Content => scrollRect?.Content;
    private GridLayoutGroup? Grid => Content?.GetComponent<GridLayoutGroup>();

    protected override void Awake()
    {
        rectTransform = RectTransform.Of(SceneObject);
        scrollRect ??= GetComponent<ScrollRect>();
    }

    /// <summary>
    /// Creates one placeholder per page and at most three contents. It reports no page and sets no
    /// position; Refresh does that.
    /// </summary>
    public void Init(int _numPage)
    {
        NumPage = _numPage;
        scrollContent?.SetActive(false);
        var content = Content;
        if (content == null) return;
        placeHolders = new SceneObject[_numPage];
        for (int i = 0; i < _numPage; i++)
        {
            var ph = scrollObject != null ? Instantiate(scrollObject, content.Transform) : new SceneObject("Page" + i);
            if (scrollObject == null) ph.Transform.SetParent(content.Transform, false);
            RectTransform.Of(ph);
            ph.Transform.LocalScale = Vector3.One;
            ph.SetActive(true);
            placeHolders[i] = ph;
        }
        int n = Math.Min(_numPage, 3);
        scrollContents = new SceneObject[scrollContent != null ? n : 0];
        for (int k = 0; k < scrollContents.Length; k++)
        {
            var c = Instantiate(scrollContent!, placeHolders[k].Transform);
            c.SetActive(true);
            scrollContents[k] = c;
        }
    }

    /// <summary>The current page counted from 1.</summary>
    public int Page() => prevPageIndex + 1;

    public void Refresh() => Refresh(Page());

    /// <summary>
    /// Takes a page counted from 1; 1 or less gives the first page.
    /// </summary>
    public void Refresh(int page)
    {
        IsShowFirstPage = false;
        prevPageIndex = page <= 1 ? 0 : page - 1;
        OnPageChanged(prevPageIndex);
        // The forced fit comes before SetPoition because the position is a multiple of the stride
        // that the fit sets.
        FitView(force: true);
        SetPoition();
    }

    public void OnPageChanged(int pageIdx)
    {
        // The contents cover the page before the current one, the page itself and the next. With
        // 10 pages, index 5 fills 4, 5 and 6; index 0 fills 0, 1 and 2; index 9 fills 8 and 9 and
        // hides the third content.
        int first = Math.Max(pageIdx - 1, 0);
        for (int k = 0; k < scrollContents.Length; k++)
        {
            var c = scrollContents[k];
            int idx = first + k;
            if (idx < NumPage)
            {
                c.Transform.SetParent(placeHolders[idx].Transform, false);
                c.SetActive(true);
                if (c.GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = Vector2.Zero;
                else c.Transform.LocalPosition = Vector3.Zero;
                SetPageAction?.Invoke(c, idx);
            }
            else c.SetActive(false);
        }
        if (PageChangedAction != null)
        {
            PageChangedAction(pageIdx);
            IsShowFirstPage = true;
        }
    }

    /// <summary>Each page cell is the size of the view.</summary>
    public void SetGridCellSizeFullScreen()
    {
        if (Grid is { } grid && scrollRect != null) grid.CellSize = scrollRect.ViewRect.Rect.Size;
    }

    /// <summary>Centres the cells in the view: padding of half the leftover each side, spacing of twice that.</summary>
    public void UpdateView()
    {
        if (Grid is not { } grid || scrollRect == null) return;
        var view = scrollRect.ViewRect.Rect.Size;
        // A view 720 wide with cells of 700 gives px 10 and spacing 20, so the stride is 720, one
        // view width per page. Cells as large as the view give zero for both.
        int px = (int)MathF.Round((view.X - grid.CellSize.X) / 2f), py = (int)MathF.Round((view.Y - grid.CellSize.Y) / 2f);
        grid.Padding = new RectOffset(px, px, py, py);
        grid.Spacing = new Vector2(px * 2, py * 2);
    }

    public void SetPoition()
    {
        if (Content is { } c) c.AnchoredPosition = new Vector2(PagePosition(prevPageIndex), c.AnchoredPosition.Y);
    }

    private float Stride => Grid is { } g ? g.CellSize.X + g.Spacing.X : 0f;

    private float PagePosition(int p) => -Stride * p;

    /// <summary>
    /// The content moves left as pages advance, hence the negative divisor: x -1100 with stride 720
    /// is 1.53, so page 2. With no stride, the current page is kept, which avoids dividing by zero.
    /// </summary>
    private int RoundedPage() => Stride > 0f && Content is { } c ? (int)MathF.Round(c.AnchoredPosition.X / -Stride) : prevPageIndex;

    protected override void Update() => FitView(force: false);

    private void FitView(bool force)
    {
        if (scrollRect == null) return;
        var view = scrollRect.ViewRect.Rect;
        // Without force, work is done only when the view's size has changed, so the per-frame call
        // is cheap.
        if (!force && view.Size == currentViewRect.Size) return;
        currentViewRect = view;
        SetGridCellSizeFullScreen();
        UpdateView();
    }

    public void OnBeginDrag(PointerEventData e)
    {
        isDragging = true;
        // Stops a running ease, so that LateUpdate does not pull the content against the finger.
        isAnimating = false;
        lastStepX = 0f;
        lastContentX = Content?.AnchoredPosition.X ?? 0f;
    }

    public void OnDrag(PointerEventData e)
    {
        float x = Content?.AnchoredPosition.X ?? 0f;
        lastStepX = x - lastContentX;
        lastContentX = x;
    }

    public void OnEndDrag(PointerEventData e)
    {
        isDragging = false;
        scrollRect?.StopMovement();
        int p = RoundedPage();
        // A flick counts only if rounding stays on the current page; otherwise a drag past halfway
        // would turn two pages. A last step of -6 moves the content left and so goes to the next
        // page.
        if (p == prevPageIndex && MathF.Abs(lastStepX) >= FLICK)
        {
            if (Content is { } c) c.AnchoredPosition += new Vector2(lastStepX, 0f);
            p += lastStepX < 0f ? 1 : -1;
        }
        GoTo(p);
    }

    public void StartAutoPaging(int dir)
    {
        if (isDragging) return;
        int p = RoundedPage() + dir;
        if (p < 0 || p > placeHolders.Length - 1) return;
        GoTo(p);
    }

    private void GoTo(int p)
    {
        p = Math.Clamp(p, 0, Math.Max(0, placeHolders.Length - 1));
        // Contents are reassigned only on a real change, but the easing below starts regardless,
        // so a short drag slides back to its page.
        if (p != prevPageIndex)
        {
            prevPageIndex = p;
            OnPageChanged(p);
        }
        if (Content is not { } c) return;
        initialPosition = c.AnchoredPosition;
        destPosition = new Vector2(PagePosition(p), c.AnchoredPosition.Y);
        startTime = Time.TimeSinceStart;
        isAnimating = true;
    }

    protected override void LateUpdate()
    {
        if (!isAnimating || Content is not { } c) return;
        float t = Time.TimeSinceStart - startTime;
        if (t >= PAGE_TIME)
        {
            c.AnchoredPosition = destPosition;
            isAnimating = false;
            return;
        }
        // The curve is evaluated at elapsed seconds, not at a fraction of the duration, so its
        // last key has to stay at PAGE_TIME.
        c.AnchoredPosition = initialPosition + (destPosition - initialPosition) * animationCurve.Evaluate(t);
    }
}
