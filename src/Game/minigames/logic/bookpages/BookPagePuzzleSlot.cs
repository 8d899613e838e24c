using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A numbered place for a loose page, lit while a dragged page would settle in it.</summary>
public class BookPagePuzzleSlot : Component
{
    public BoxCollider2D? col;
    public SceneObject? highlight;
    public BookPagePuzzlePage? page;

    protected override void Awake() => col ??= GetComponent<BoxCollider2D>();

    public void ShowHighlight(bool on) => highlight?.SetActive(on);
}
