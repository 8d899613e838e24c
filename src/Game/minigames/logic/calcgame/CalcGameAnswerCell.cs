using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>One answer slot of the calculation board: the number of the tile lying in it, if any.</summary>
public class CalcGameAnswerCell : Component
{
    public int num;
    public bool isNum;
    public BoxCollider2D? col;

    protected override void Awake() => col ??= GetComponent<BoxCollider2D>();

    public void Reset()
    {
        num = 0;
        isNum = false;
    }
}
