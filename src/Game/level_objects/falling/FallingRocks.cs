using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A rock fall with a fixed pattern: rocks from a seeded generator, so every play drops the same ones, falling
/// straight down from the start area to the end area's height. It makes one rock more than <see cref="numRocks"/>:
/// one at once and one after each gap.
/// </summary>
public class FallingRocks : Component
{
    public List<SpriteRenderer> rockPrefabs = new();
    public BoxCollider2D? startArea, endArea;
    public Vector2 speedRange;
    public float time = 1f;
    public int numRocks = 20;
    public SceneObject? particle;

    public void StartFall() => StartSequence(CoFall());

    /// <summary>Dissolves every rock made so far over <paramref name="seconds"/>.</summary>
    public void RemoveRocks(float seconds)
    {
        foreach (var dead in SceneObject.GetComponentsInChildren<NoiseDead>())
            dead.Dead(seconds, 0f, false);
    }

    protected IEnumerator CoFall()
    {
        particle?.SetActive(true);
        var random = new RandomEx(0);
        float gap = numRocks > 0 ? time / numRocks : float.PositiveInfinity;
        int count = 0;
        while (true)
        {
            MakeRock(random, count);
            count++;
            if (count > numRocks) break;
            yield return new WaitForSeconds(gap);
        }
        yield return AfterFall();
    }

    /// <summary>What happens once the last rock is made; nothing for the plain fall.</summary>
    protected virtual IEnumerator AfterFall()
    {
        yield break;
    }

    private void MakeRock(RandomEx random, int order)
    {
        var start = FallingParts.PointIn(startArea, random.Range);
        float endY = 0f;
        if (endArea != null)
        {
            var b = endArea.Bounds;
            endY = random.Range(b.Center.Y - b.Extents.Y, b.Center.Y + b.Extents.Y);
        }
        float speed = random.Range(speedRange.X, speedRange.Y);
        if (rockPrefabs.Count == 0)
        {
            Log.Warning(SceneObject.Name + ": " + GetType().Name + ".rockPrefabs is empty");
            return;
        }
        var template = rockPrefabs[random.Range(0, rockPrefabs.Count)];
        if (template == null) return;
        var rock = Instantiate(template, Transform);
        rock.SceneObject.SetActive(true);
        rock.SortingOrder = order;
        var from = new Vector3(start.X, start.Y, 0);
        var to = new Vector3(start.X, endY, 0);
        float seconds = speed > 0f ? Vector3.Distance(from, to) / speed : 0f;
        rock.Transform.Position = from;
        var t = rock.Transform;
        void Step(float f) => t.Position = Vector3.Lerp(from, to, Maths.Clamp01(f));
        if (GameController.Instance is { } gc) gc.TimeAction(seconds, Step);
        else rock.SceneObject.AddComponent<FallingStep>().Run(seconds, Step);
    }
}
