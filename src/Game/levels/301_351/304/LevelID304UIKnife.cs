using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The knife counter at the top of the screen, drawn like the game's own gauges. It is a drop target: it glows while
/// the endless-loop charm is dragged over it, and the charm dropped on it turns its number into the endless mark and
/// makes Crow's knives unlimited, once.
/// </summary>
public class LevelID304UIKnife : Unit
{
    public SceneObject? highlight;
    public SceneObject? textNum;
    public SceneObject? textInfinite;
    public DragAndDropItem? draggingInfinite;
    public SceneObject? effect;
    public LevelID304Crow? crow;

    public bool IsInfinite { get; private set; }

    protected override void Update()
    {
        if (highlight == null) return;
        var dragged = draggingInfinite;
        if (dragged != null && dragged.IsDragging && !IsInfinite)
        {
            var a = dragged.col;
            var b = col;
            highlight.SetActive(a != null && b != null && Overlaps(a.Bounds, b.Bounds));
        }
        else if (highlight.ActiveSelf) highlight.SetActive(false);
    }

    /// <summary>Boxes that touch count as overlapping.</summary>
    public static bool Overlaps(Bounds a, Bounds b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;

    public override void OnItemDropped(Unit item)
    {
        if (IsInfinite) return;
        IsInfinite = true;
        highlight?.SetActive(false);
        textNum?.SetActive(false);
        textInfinite?.SetActive(true);
        if (item is DragAndDropItem { other: { } source }) source.IsRevive = false;
        if (effect != null) GameController.Instance?.ShowParticle(effect, effect.Transform.Position);
        level?.PlaySound("Solved", Vibration.Mode.Pop);
        crow?.SetInfinite();
    }
}
