using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The key of one row or column: its runs of colour in reading order (left to right, or bottom to top).</summary>
public class ColorLogicKey : Component
{
    public List<ColorLogicNode> answer = new();
    public List<ColorLogicPoint> points = new();

    protected override void Awake() => points = GetComponentsInChildren<ColorLogicPoint>();

    public void ShowCorrect(bool isCorrect)
    {
        foreach (var p in points) p.ShowCorrect(isCorrect);
    }
}
