using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Level 260's circles in the wall: woken, they glow and the grid swells; at the end they show the answer's
/// pattern once and fade.</summary>
public class LevelID260PuzzleWorld : Component
{
    public List<LevelID260MagicPoint> points = new();
    public Vector3 startSize;

    /// <summary>How much the grid swells, and over how long.</summary>
    public const float Swell = 1.5f, SwellTime = 3f;

    public void Show()
    {
        SceneObject.SetActive(true);
        StartSequence(CoShow());
    }

    public IEnumerator CoShow()
    {
        foreach (var p in points) p.Show(1f);
        startSize = Transform.LocalScale;
        var from = startSize;
        var gc = GameController.Instance;
        if (gc == null) yield break;
        yield return gc.CoTimeAction(SwellTime, t => Transform.LocalScale = from + (from * Swell - from) * Maths.Clamp01(t));
    }

    /// <summary>Lights exactly the points of <paramref name="answer"/>, then fades every point out over 1 s.</summary>
    public void ShowAnswer(List<Vector2Int> answer)
    {
        SceneObject.SetActive(true);
        foreach (var p in points)
        {
            p.circle?.SceneObject.SetActive(true);
            p.point?.SetActive(answer.Contains(p.Pos));
            p.Hide(1f);
        }
    }
}
