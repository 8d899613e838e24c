/*
 * Opens a shelf book on one page and ends the level when that page is 0. StartAction takes the
 * page number and goes through Show; Detect closes the book through Hide. Page 0 sets
 * IsCompleting, which turns both away while CoComplete runs.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 123's open book: a book taken from the shelf opens on its own page; tapped, it closes again. The right book
/// (page 0) is the one the level was looking for.
/// </summary>
public class LevelID123Book : Unit
{
    public List<SceneObject> pages = new();
    public Vector3 bookFinalPos = new(0, -2.2f, 0);
    public SceneObject? book;
    public LevelID123BookShelf? bookShelf;

    public bool IsCompleting { get; private set; }

    public override void StartAction(int id, Unit? invoker)
    {
        if (IsCompleting) return;
        Show(id);
        if (id == 0)
        {
            IsCompleting = true;
            StartSequence(CoComplete());
        }
    }

    public override bool Detect()
    {
        if (!IsCompleting) Hide();
        return false;
    }

    public void Show(int id)
    {
        if (bookShelf != null) bookShelf.IsInactive = true;
        // The id is the index into pages, so 2 shows pages[2] and hides the rest; an id outside
        // the list hides them all.
        for (int i = 0; i < pages.Count; i++) pages[i]?.SetActive(i == id);
        SceneObject.SetActive(true);
        IsInactive = false;
        PlaySound("Select2");
    }

    public void Hide()
    {
        SceneObject.SetActive(false);
        PlaySound("Close");
        if (bookShelf != null) bookShelf.IsInactive = false;
    }

    public IEnumerator CoComplete()
    {
        // Show has just cleared this flag, so it must be set after that call.
        IsInactive = true;
        level?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        yield return new WaitForSeconds(1f);
        // Without a book or controller the slide is skipped, but the level still completes.
        if (book != null && GameController.Instance is { } gc)
        {
            var t = book.Transform;
            var from = t.LocalPosition;
            yield return gc.CoTimeAction(0.5f, k => t.LocalPosition = Vector3.Lerp(from, bookFinalPos, Math.Clamp(k, 0f, 1f)));
        }
        level?.CompleteWithDarkSound();
    }
}
