using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A book whose pages are turned by swiping sideways: a swipe of one screen width turns one page, a half swipe leaves
/// the page half turned. The first time a page comes into view "Solved" plays. The book itself never moves.
/// </summary>
public class Book : DragAndDropUnit
{
    public List<SceneObject?> pages = new();
    public int currentPage;
    public float currentT = 1f;
    public int flipStartPage;
    public const float swipeRatio = 1.0f;
    public Vector2 lastPoint;
    public List<bool> isPageShown = new();

    protected override void Start()
    {
        base.Start();
        isPageShown = pages.Select(_ => false).ToList();
        SetPage(0);
    }

    public virtual void SetPage(int page)
    {
        currentPage = page;
        currentT = 1f;
        for (int i = 0; i < pages.Count; i++)
        {
            var p = pages[i];
            if (p == null) continue;
            bool shown = i == page || i == page + 1;
            p.SetActive(shown);
            if (shown) SetPageScale(i, 1f);
        }
    }

    public void SetPageScale(int page, float t)
    {
        if (page < 0 || page >= pages.Count || pages[page] == null) return;
        pages[page]!.Transform.LocalScale = new Vector3(Math.Clamp(t, 0f, 1f), 1f, 1f);
    }

    private static Vector2 Viewport() => InputManager.Instance?.ViewportPosition() ?? Vector2.Zero;

    public override void StartDrag(Vector3 point, Vector3 offset) => BeginTurn(Viewport());

    public override bool UpdateDrag(Vector3 point, Vector3 offset) => Turn(Viewport());

    // Lifting the finger leaves a half-turned page as it is.
    public override void EndDrag() => IsDragging = false;

    public void BeginTurn(Vector2 viewport)
    {
        IsDragging = true;
        lastPoint = viewport;
        flipStartPage = currentPage;
    }

    /// <summary>One move of the finger, in viewport units; true when a page was turned over, which ends the drag.</summary>
    public bool Turn(Vector2 viewport)
    {
        float a = viewport.X - lastPoint.X + currentT;
        lastPoint = viewport;
        if (a > 1.01f)
        {
            // At most one page comes back per drag, almost fully turned.
            if (currentPage > 0 && currentPage == flipStartPage)
            {
                SetPage(currentPage - 1);
                a -= 1f;
            }
            else a = 1f;
        }
        else if (a <= 0f)
        {
            if (currentPage < pages.Count - 1)
            {
                SetPage(currentPage + 1);
                if (currentPage < isPageShown.Count && !isPageShown[currentPage])
                {
                    isPageShown[currentPage] = true;
                    PlaySound("Solved");
                }
                return true;
            }
            a = 0f;
        }
        currentT = a;
        SetPageScale(currentPage, currentT);
        return false;
    }
}
