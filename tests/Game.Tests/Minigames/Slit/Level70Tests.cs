/*
 * Checks level 70 in two ways: a search over slat orders proves how few drags solve it, and a
 * play-through in the level scene carries out a solution of that length. Slides supplies the
 * search with the orders one drag can produce. The play-through opens the plate, drags three
 * strips, then waits in stages to see the gate dissolve before the level counts as complete and
 * cleared.
 */
using Game.Tests.Levels;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Slit;

/// <summary>Level 70, the painted gate, in the real level scene; and its start searched.</summary>
public class Level70Tests
{
    /// <summary>Every arrangement one drag reaches: a drag lifts one slat out and sets it into any other slot.</summary>
    private static IEnumerable<string> Slides(string order)
    {
        // The slot to is counted after the slat is out: moving slat 0 of "01234" to slot 2 gives
        // "1234", then "12034". Swapping two neighbours turns up twice, which the caller's
        // dictionary absorbs.
        for (int from = 0; from < order.Length; from++)
            for (int to = 0; to < order.Length; to++)
                if (to != from) yield return order.Remove(from, 1).Insert(to, order[from].ToString());
    }

    [Fact]
    public void The_muddled_panel_has_no_slat_in_place_and_is_put_right_in_three_slides_at_best()
    {
        var start = string.Concat(Level070Content.Start);
        Assert.Equal("01234", string.Concat(start.OrderBy(c => c)));
        Assert.All(Enumerable.Range(0, start.Length), i => Assert.NotEqual(i, start[i] - '0'));
        var dist = new Dictionary<string, int> { [start] = 0 };
        var queue = new Queue<string>(new[] { start });
        while (queue.Count > 0)
        {
            var o = queue.Dequeue();
            // TryAdd refuses an order already met, and the queue hands out nearer orders first, so
            // each stored distance is the smallest.
            foreach (var n in Slides(o))
                if (dist.TryAdd(n, dist[o] + 1)) queue.Enqueue(n);
        }
        // Five slats have 5! = 120 orders, so every order can be reached from the start.
        Assert.Equal(120, dist.Count);
        Assert.Equal(3, dist["01234"]);
    }

    [Fact]
    public void Put_in_order_behind_the_plate_the_slats_open_the_gate_and_the_level_is_won_once()
    {
        using var g = new GameLevel(70);
        var strips = g.Host.With(() => g.Get<SlitPuzzle>().GetComponentsInChildren<SlitPuzzlePiece>(true));
        Assert.Equal(Level070Content.Start, g.Host.With(() => strips.OrderBy(p => p.Pos).Select(p => p.Id).ToArray()));
        // Slot 0 lies at local height 0 and each further slot one pitch higher, which is why Slide
        // can turn slots into a drag distance.
        Assert.All(strips, p => Assert.Equal(p.Pos * Level070Content.Pitch, g.Host.With(() => p.Transform.LocalPosition.Y), 4));

        g.Tap(g.PointOf("/Level_id70/World/Plate"));
        g.Seconds(1.3f);
        Assert.True(g.Host.With(() => g.Find("/Level_id70/Puzzle").ActiveInHierarchy));
        Assert.DoesNotContain(g.Host.Engine.Warnings, w => w.Contains("Slit"));

        float pitch = Level070Content.Pitch;
        void Slide(int band, float slots)
        {
            // Looked up anew for each drag, because earlier drags may have shifted this strip.
            var at = g.PointOf("/Level_id70/Puzzle/Slits/Strip" + band);
            g.Drag(at, at + new Vector3(0, slots * pitch, 0));
        }
        Slide(1, -2);
        Slide(2, -1);
        Assert.False(g.Level.IsFinished);
        Slide(3, 3);
        Assert.Equal("01234", g.Host.With(() => string.Concat(strips.OrderBy(p => p.Pos).Select(p => p.Id))));
        // Input is locked as soon as the order is right, before the closing sequence has played.
        Assert.True(g.Level.disableInput);

        g.Seconds(1.8f);
        Assert.True(g.Host.With(() => g.Find("/Level_id70/World").ActiveInHierarchy));
        Assert.True(g.Host.With(() => g.Find("/Level_id70/World/Plate/Whole").ActiveSelf && !g.Find("/Level_id70/World/Plate/Muddled").ActiveSelf));
        var door = g.Host.With(() => g.Find("/Level_id70/World/Door").GetComponent<NoiseDead>()!);
        // A value below 1 here shows the gate still dissolving; completion is only checked after a
        // further 1.5 seconds.
        Assert.InRange(g.Host.With(() => door.mats[0].GetFloat(Shaders.MixOpacity)), 0f, 0.99f);
        g.Seconds(1.5f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Host.With(() => User.Instance!.GetUserLevelData(70).isCleared));
    }
}
