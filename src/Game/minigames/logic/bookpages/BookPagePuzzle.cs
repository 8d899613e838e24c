/*
 * Handles a page's drag in three steps: StartDrag lifts it and frees its slot, UpdateDrag picks
 * the slot under it, and EndDrag settles it there or leaves it loose. The choice passes from move
 * to release in selectSlot, and each slot's page field records who occupies it. Each settled page
 * triggers a check of the whole row, and a full match completes the level.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Loose pages dragged into numbered slots: a page settles in the nearest free slot it overlaps. Every slot holding
/// its own page solves the puzzle, which completes the level; nothing else listens to it.
/// </summary>
public class BookPagePuzzle : Component
{
    public List<BookPagePuzzlePage> pages = new();
    public List<BookPagePuzzleSlot?> slots = new();
    public int orderUpVal = 5;
    /// <summary>
    /// Only grows, so each page dropped loose gets a higher order than those before it. With a step
    /// of 5, three pages start at 0, 5 and 10, and the next loose drop gets 15.
    /// </summary>
    public int currentOrder;
    public float pageDragScale = 0.6f;
    public BookPagePuzzleSlot? selectSlot;
    public Level? level;
    public bool IsComplete { get; private set; }

    protected override void Start()
    {
        level ??= GameController.Instance?.level;
        foreach (var p in pages)
        {
            p.InitGame(this);
            p.UpdateOrder(orderUpVal * currentOrder);
            currentOrder++;
        }
        for (int i = 0; i < slots.Count; i++)
            if (slots[i] == null) SceneDataWarning.Report(this, $"{nameof(slots)}[{i}]", "is empty; the puzzle can never be solved");
        foreach (var p in pages)
            if (p.page < 0 || p.page >= slots.Count) SceneDataWarning.Report(p, nameof(p.page), $"{p.page} names no slot ({slots.Count}); the puzzle can never be solved");
    }

    public void StartDrag(BookPagePuzzlePage page)
    {
        page.Transform.LocalEulerAngles = Vector3.Zero;
        page.Transform.LocalScale = new Vector3(pageDragScale, pageDragScale, pageDragScale);
        page.UpdateOrder("Front");
        selectSlot = null;
        // Freeing the old slot lets the page be dropped back into it, as UpdateDrag refuses
        // occupied slots.
        foreach (var s in slots)
            if (s != null && s.page == page) s.page = null;
    }

    public void UpdateDrag(BookPagePuzzlePage page)
    {
        BookPagePuzzleSlot? nearest = null;
        float best = float.MaxValue;
        foreach (var s in slots)
        {
            if (s == null) continue;
            float d = Vector3.Distance(page.Transform.Position, s.Transform.Position);
            if (d < best)
            {
                best = d;
                nearest = s;
            }
        }
        // The tests apply to the single nearest slot: if it is taken or not touched, nothing is
        // selected, even when a farther slot is free. At equal distances the earlier slot wins.
        if (nearest != null && (nearest.page != null || !page.IsIntersects(nearest.col))) nearest = null;
        if (nearest == selectSlot) return;
        selectSlot?.ShowHighlight(false);
        selectSlot = nearest;
        selectSlot?.ShowHighlight(true);
    }

    public bool EndDrag(BookPagePuzzlePage page)
    {
        bool settled;
        if (selectSlot != null)
        {
            selectSlot.ShowHighlight(false);
            selectSlot.page = page;
            page.UpdateOrder("Back");
            page.UpdateOrder(0);
            page.Transform.Position = selectSlot.Transform.Position;
            if (CheckComplete()) Complete();
            settled = true;
        }
        else
        {
            page.UpdateOrder("Default");
            page.UpdateOrder(orderUpVal * currentOrder);
            currentOrder++;
            // Only a loose page gets its tilt back; a settled one keeps the upright angle given by
            // StartDrag.
            page.Transform.LocalEulerAngles = new Vector3(0, 0, page.defaultRot);
            settled = false;
        }
        page.Transform.LocalScale = page.defaultScale;
        return settled;
    }

    public bool CheckComplete()
    {
        // Without this an empty list would pass the loop and count as solved.
        if (slots.Count == 0) return false;
        // Slot k needs the page numbered k, so three slots must hold pages 0, 1 and 2 in that
        // order.
        for (int k = 0; k < slots.Count; k++)
            if (slots[k] == null || slots[k]!.page == null || slots[k]!.page!.page != k) return false;
        return true;
    }

    /// <summary>Completes the level, once.</summary>
    public void Complete()
    {
        if (IsComplete) return;
        IsComplete = true;
        // Looked up again in case no level was available in Start.
        level ??= GameController.Instance?.level;
        level?.Complete();
    }
}
