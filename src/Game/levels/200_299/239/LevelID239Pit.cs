using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 239's crevasse on the mountain path: a snowball let go touching it drops in. One at least as wide as the
/// crevasse plugs it and Zizo walks across; a smaller one vanishes into the depths and the climb starts over.
/// </summary>
public class LevelID239Pit : Component
{
    public Snowball? ball;
    public BoxCollider2D? pitCol;
    public float needSize = 2f;
    public SceneObject? zizo;
    public Vector3 zizoEnd;
    public SceneObject? plug;

    private bool isDecided;

    protected override void Update()
    {
        var lv = GameController.Instance?.level;
        if (isDecided || ball == null || pitCol == null || lv == null || lv.IsFinished) return;
        if (!ball.SceneObject.ActiveInHierarchy || ball.IsDragging) return;
        if (!Touches(pitCol.Bounds, ball.Transform.Position, ball.currentSize * 0.5f)) return;
        isDecided = true;
        lv.SetInputState(false);
        StartSequence(ball.currentSize >= needSize ? CoPlug(lv) : CoLose(lv));
    }

    private IEnumerator CoPlug(Level lv)
    {
        lv.PlaySound("Landing");
        var start = ball!.Transform.Position;
        var end = pitCol!.Bounds.Center;
        yield return Co(0.3f, t => ball.Transform.Position = Vector3.Lerp(start, end, t));
        ball.SceneObject.SetActive(false);
        plug?.SetActive(true);
        lv.PlaySound("Solved");
        if (zizo != null)
        {
            var from = zizo.Transform.Position;
            yield return Co(1.2f, t => zizo.Transform.Position = Vector3.Lerp(from, zizoEnd, t));
        }
        lv.Complete();
    }

    private IEnumerator CoLose(Level lv)
    {
        lv.PlaySound("Fall");
        var scale = ball!.Transform.LocalScale;
        yield return Co(0.5f, t => ball.Transform.LocalScale = scale * (1f - t));
        ball.SceneObject.SetActive(false);
        lv.FailAndReloadLevel(0.5f);
    }

    /// <summary>Whether a ball of radius <paramref name="r"/> round <paramref name="c"/> reaches into the box.</summary>
    private static bool Touches(Bounds b, Vector3 c, float r)
    {
        float x = Math.Clamp(c.X, b.Min.X, b.Max.X), y = Math.Clamp(c.Y, b.Min.Y, b.Max.Y);
        return (x - c.X) * (x - c.X) + (y - c.Y) * (y - c.Y) <= r * r;
    }

    private static IEnumerator Co(float time, Action<float> step)
    {
        var gc = GameController.Instance;
        if (gc != null) yield return gc.CoTimeAction(time, t => step(Maths.Clamp01(t)));
        else step(1f);
    }
}
