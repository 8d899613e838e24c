using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The corner-squares grid: tapping a corner puts a ball in or takes it out, and a square lights when the balls on
/// its four corners match its number. Solved when every square is lit; it opens its door, or completes the level
/// where there is none.
/// </summary>
public class SquarO : Component
{
    public Vector2Int Size = new(2, 2);
    public List<Sprite> numImages = new();
    public Color cellColorOff = new(0.75f, 0.75f, 0.78f);
    public Color cellColorOn = new(1f, 0.85f, 0.35f);
    public Color numColorOff = Color.White;
    public Color numColorOn = new(0.25f, 0.2f, 0.1f);
    public List<SquarOSlot> slots = new();
    public List<SquarOCell> cells = new();
    public AudioClip? onSound;
    public AudioClip? offSound;

    private bool completed;

    public bool IsSolved => cells.Count > 0 && cells.All(c => c.IsOn);

    protected override void Start()
    {
        if (Size.X < 2 || Size.Y < 2)
        {
            Log.Warning($"{SceneObject.Name}: SquarO.Size {Size} needs at least two slot columns and rows");
            Size = new Vector2Int(Math.Max(2, Size.X), Math.Max(2, Size.Y));
        }
        slots.Clear();
        slots.AddRange(SceneObject.GetComponentsInChildren<SquarOSlot>(includeInactive: true));
        cells.Clear();
        cells.AddRange(SceneObject.GetComponentsInChildren<SquarOCell>(includeInactive: true));
        if (slots.Count != Size.X * Size.Y)
            Log.Warning($"{SceneObject.Name}: SquarO has {slots.Count} slots, its size {Size} asks for {Size.X * Size.Y}");
        if (cells.Count != (Size.X - 1) * (Size.Y - 1))
            Log.Warning($"{SceneObject.Name}: SquarO has {cells.Count} squares, its size {Size} asks for {(Size.X - 1) * (Size.Y - 1)}");

        // Positions come from the layout, so the scene may list its pieces in any order (OrderBy is stable).
        var byX = slots.OrderBy(s => s.Transform.Position.X).ToList();
        for (int i = 0; i < byX.Count; i++) byX[i].Pos = new Vector2Int(i / Size.Y, byX[i].Pos.Y);
        var byY = slots.OrderBy(s => s.Transform.Position.Y).ToList();
        for (int i = 0; i < byY.Count; i++)
        {
            byY[i].Pos = new Vector2Int(byY[i].Pos.X, i / Size.X);
            byY[i].InitGame(this);
        }
        var cx = cells.OrderBy(c => c.Transform.Position.X).ToList();
        for (int i = 0; i < cx.Count; i++) cx[i].Pos = new Vector2Int(i / (Size.Y - 1), cx[i].Pos.Y);
        var cy = cells.OrderBy(c => c.Transform.Position.Y).ToList();
        for (int i = 0; i < cy.Count; i++)
        {
            cy[i].Pos = new Vector2Int(cy[i].Pos.X, i / (Size.X - 1));
            cy[i].InitGame(this);
        }

        // A grid laid out already solved must not end the level before it has started and faded in.
        if (Recount()) StartSequence(CoCompleteWhenShown());
    }

    public SquarOSlot? GetSlot(int x, int y)
    {
        foreach (var s in slots)
            if (s != null && s.Pos.X == x && s.Pos.Y == y) return s;
        return null;
    }

    /// <summary>Recounts every square; completes when all of them are lit.</summary>
    public void UpdateCells()
    {
        if (Recount()) Complete();
    }

    private bool Recount()
    {
        foreach (var c in cells)
        {
            if (c == null) continue;
            int count = 0;
            for (int dx = 0; dx <= 1; dx++)
                for (int dy = 0; dy <= 1; dy++)
                    if (GetSlot(c.Pos.X + dx, c.Pos.Y + dy) is { State: 1 }) count++;
            c.SetOn(count == Math.Max(0, c.Num));
        }
        return IsSolved;
    }

    public void Complete()
    {
        // One result per puzzle: taps after the solve (before input goes off) must not complete twice.
        if (completed) return;
        completed = true;
        var door = SceneObject.GetComponent<DoorPuzzle>();
        if (door != null)
        {
            GameController.Instance?.level?.PlaySound("Solved2");
            door.Complete(1f);
        }
        else GameController.Instance?.level?.Complete();
    }

    private IEnumerator CoCompleteWhenShown()
    {
        yield return null;
        while (GameController.Instance?.level is { } lv && (!lv.IsFadedIn || lv.disableInput) && !lv.IsFinished) yield return null;
        if (IsSolved) Complete();
    }
}
