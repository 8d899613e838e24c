using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.MoveGame;

/// <summary>The move game's graph on a few points built in code: what is offered, the sides of the world, the locks.</summary>
public class MoveGameTests
{
    /// <summary>Points a..e in a row one unit apart; "ab bc" links a to b and b to c; upper-case letters lie on the
    /// flipped side; locked points start locked; the character starts on a.</summary>
    private sealed class Graph : IDisposable
    {
        public readonly LevelFixture F = ObjectsFixture.New();
        public MoveGameController C = null!;
        public readonly Dictionary<char, MoveGamePoint> P = new();

        public Graph(string links, string flipped = "", string locked = "")
        {
            C = F.Stage(root =>
            {
                var go = new SceneObject("Game");
                go.Transform.SetParent(root.Transform, false);
                var c = go.AddComponent<MoveGameController>();
                for (int i = 0; i < 5; i++)
                {
                    char n = (char)('a' + i);
                    var p = LevelFixture.AddUnit<MoveGamePoint>(go, n.ToString(), new Vector3(-2 + i, 0, 0), new Vector2(0.8f, 0.8f));
                    p.IsFlip = flipped.Contains(n);
                    p.IsInactive = locked.Contains(n);
                    P[n] = p;
                }
                foreach (var l in links.Split(' ', StringSplitOptions.RemoveEmptyEntries)) P[l[0]].targets.Add(P[l[1]]);
                c.CurrentPoint = P['a'];
                return c;
            });
            F.Host.RunFrames(1);
        }

        public string Offered => F.Host.With(() => new string(P.Where(p => p.Value.SceneObject.ActiveSelf).Select(p => p.Key).ToArray()));
        public void Tap(char n) => F.Tap(new Vector3(-2 + (n - 'a'), 0, 0));
        public char Current => F.Host.With(() => C.CurrentPoint!.SceneObject.Name[0]);
        public void Dispose() => F.Dispose();
    }

    [Theory]
    [InlineData("ab ac ad", "", "", "", "bcd")]
    [InlineData("ab ac ad", "c", "", "", "bd")]          // the other side is not offered
    [InlineData("ab ac ad", "", "d", "", "bc")]          // a locked point stays hidden
    [InlineData("aa ab", "", "", "", "ab")]              // the current point shows only when it links to itself
    [InlineData("ab bc bd", "", "", "b", "cd")]          // a tap moves on and offers the new point's links
    [InlineData("ab bc", "", "", "c", "b")]              // a hidden point cannot be tapped
    [InlineData("ab bc", "", "", "bc", "")]              // from c nothing links on
    [InlineData("ab bc bA", "A", "", "b", "c")]          // a flipped point linked from the normal side stays hidden
    public void The_current_point_offers_its_links_on_its_own_side(string links, string flipped, string locked, string taps, string offered)
    {
        using var g = new Graph(links.Replace('A', 'e'), flipped.Replace('A', 'e'), locked);
        foreach (var t in taps) g.Tap(t);
        Assert.Equal(offered, g.Offered);
    }

    [Theory]
    [InlineData("ab ac", "c", 'c', "bc")]   // unlocking a linked point shows it at once, even on the other side
    [InlineData("ab", "d", 'd', "b")]       // an unlinked one stays hidden
    public void Unlock_shows_a_point_the_current_point_links_to_whatever_its_side(string links, string flipped, char unlock, string offered)
    {
        using var g = new Graph(links, flipped, locked: unlock.ToString());
        g.F.Host.With(() => g.P[unlock].Unlock());
        Assert.Equal(offered, g.Offered);
        Assert.False(g.F.Host.With(() => g.P[unlock].IsInactive));
    }

    [Fact]
    public void A_start_without_a_current_point_warns_and_offers_nothing()
    {
        using var f = ObjectsFixture.New();
        f.Stage(root =>
        {
            var go = new SceneObject("Game");
            go.Transform.SetParent(root.Transform, false);
            LevelFixture.AddUnit<MoveGamePoint>(go, "a", Vector3.Zero, Vector2.One);
            return go.AddComponent<MoveGameController>();
        });
        f.Host.RunFrames(1);
        Assert.Contains(f.Host.With(() => Engine.Current.Warnings.ToList()), w => w.Contains("CurrentPoint is empty"));
        Assert.False(f.Host.With(() => EngineObject.FindFirst<MoveGamePoint>(includeInactive: true)!.SceneObject.ActiveSelf));
    }
}
