using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>One cell of the colour-logic grid: shows empty, or the colour of the token lying on it.</summary>
public class ColorLogicCell : Component
{
    public Vector2Int Pos { get; set; }
    public SceneObject? off;
    public List<SceneObject?> ons = new();
    public SceneObject? mark;
    public bool isMarked;
    public ColorLogic? puzzle;

    public void InitGame(ColorLogic p) => puzzle = p;

    public void PutUnit(ColorLogicUnit unit)
    {
        off?.SetActive(false);
        for (int i = 0; i < ons.Count; i++) ons[i]?.SetActive(i == unit.ColorId);
    }

    public void RemoveUnit()
    {
        foreach (var o in ons) o?.SetActive(false);
        off?.SetActive(true);
    }

    // Marking cells is not part of this puzzle's rules; kept so that variants of the board can use it.
    public void SwitchMark() { }

    public void SetMark(bool isOn) { }
}
