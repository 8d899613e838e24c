/*
 * Plays number battles between linked chips on small graphs and checks the counts, the visible
 * chips and the level's outcome. Graph turns a list of nodes into a staged game: it creates the
 * chips, links them by name and runs a frame. Tests then drag from a player chip to an enemy, let
 * simulated time pass and read the state back through the host. Because the countdown takes time,
 * results are read only after enough seconds have run. The last tests look at aiming, the
 * completion hook and the angle measure.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.ConnectBattle;

/// <summary>The connect battle's rules on small graphs built in code.</summary>
public class ConnectBattleTests
{
    /// <summary>A chip of a test graph: side, strength, king, place, and the names it links to (player chips).</summary>
    private sealed record Node(string Name, bool Player, int Num, float X, float Y, bool King = false, params string[] Links);

    private sealed class Graph : IDisposable
    {
        public LevelFixture F { get; } = ObjectsFixture.New();
        public ConnectBattleGameController Game { get; private set; } = null!;
        public Dictionary<string, ConnectBattleGameChip> Chips { get; } = new();

        public Graph(params Node[] nodes)
        {
            Game = F.Stage(root =>
            {
                var go = new SceneObject("Game");
                go.Transform.SetParent(root.Transform, false);
                var game = go.AddComponent<ConnectBattleGameController>();
                game.linePrefab = Template(go, "Line");
                game.activeLinePrefab = Template(go, "ActiveLine");
                foreach (var n in nodes)
                {
                    var c = LevelFixture.AddUnit<ConnectBattleGameChip>(go, n.Name, new Vector3(n.X, n.Y, 0), new Vector2(1f, 1f));
                    c.isPlayer = n.Player;
                    c.isKing = n.King;
                    c.num = n.Num;
                    // Only player chips can be dragged; an enemy is there to be aimed at.
                    c.interaction = n.Player ? Unit.Interaction.Drag : Unit.Interaction.None;
                    c.selector = Child(c, "Selector");
                    c.selector.SetActive(false);
                    c.normalImage = Child(c, "Normal");
                    c.battleImage = Child(c, "Battle");
                    Chips[n.Name] = c;
                }
                // Links are resolved in a second pass because a node may name a chip that comes
                // later in the list, as "P" does with "E".
                foreach (var n in nodes)
                    foreach (var l in n.Links) Chips[n.Name].connects.Add(Chips[l]);
                return game;
            });
            // The game gets one frame before a test reads it; by then the enemies' links and the
            // lines exist.
            F.Host.RunFrames(1);
        }

        private static LineRenderer Template(SceneObject parent, string name)
        {
            var go = new SceneObject(name);
            go.Transform.SetParent(parent.Transform, false);
            // Templates stay inactive so that they do not show up as lines of their own.
            go.SetActive(false);
            return go.AddComponent<LineRenderer>();
        }

        private static SceneObject Child(Component c, string name)
        {
            var go = new SceneObject(name);
            go.Transform.SetParent(c.Transform, false);
            return go;
        }

        public Vector3 At(string name) => F.Host.With(() => Chips[name].Transform.Position);

        public int Num(string name) => F.Host.With(() => Chips[name].num);

        public bool Shown(string name) => F.Host.With(() => Chips[name].SceneObject.ActiveSelf);

        /// <summary>Drags from one chip onto another and lets the battle run to its end.</summary>
        public void Attack(string from, string to, float seconds = 3f)
        {
            // The drag only starts the battle; the numbers fall over the following seconds. Three
            // seconds covers the small numbers used with this method, since a battle takes one
            // step per quarter second.
            F.Drag(At(from), At(to));
            F.Host.RunSeconds(seconds);
        }

        public void Dispose() => F.Dispose();
    }

    [Theory]
    [InlineData(5, 3, 2, 0)]
    [InlineData(3, 5, 0, 2)]
    [InlineData(4, 4, 0, 0)]
    [InlineData(1, 6, 0, 5)]
    public void Both_numbers_count_down_together_until_one_reaches_zero(int a, int b, int aAfter, int bAfter)
    {
        // A second enemy keeps the game going whatever this battle does, and a spare player chip too.
        using var g = new Graph(
            new Node("P", true, a, 0, -2, false, "E", "F"), new Node("Q", true, 9, 3, -2, false, "F"),
            new Node("E", false, b, 0, 2), new Node("F", false, 9, 3, 2));
        // For 5 against 3 the counts go to 4 and 2 at once, then 3 and 1, then 2 and 0. The
        // smaller number sets the number of steps, and the difference is what the winner keeps.
        g.F.Drag(g.At("P"), g.At("E"));
        Assert.True(g.F.Level.disableInput);
        // The first step comes at once, the next a quarter second later.
        g.F.Host.RunSeconds(0.1f);
        Assert.Equal(a - 1, g.Num("P"));
        Assert.Equal(b - 1, g.Num("E"));
        // Allows a quarter second for each step of the smaller number plus a margin. For 1 against
        // 6 the battle is already decided by the first step, and the wait lets its end play out.
        g.F.Host.RunSeconds(0.25f * Math.Min(a, b) + 0.2f);
        Assert.Equal(aAfter, g.Num("P"));
        Assert.Equal(bAfter, g.Num("E"));
        Assert.Equal(aAfter > 0, g.Shown("P"));
        Assert.Equal(bAfter > 0, g.Shown("E"));
        // The lines of a fallen chip go with it.
        foreach (var l in g.Game.lines)
            Assert.Equal(l.c1!.num > 0 && l.c2!.num > 0, g.F.Host.With(() => l.line!.SceneObject.ActiveSelf));
        // Q and F are still linked and alive, so the game goes on and gives the input back.
        Assert.False(g.F.Level.disableInput);
    }

    [Theory]
    // The crown falls together with the last enemy: the king test comes first.
    [InlineData(true, 2, 2, true)]
    // The last player chip falls together with the last enemy chip.
    [InlineData(false, 2, 2, true)]
    // A plain win.
    [InlineData(false, 3, 2, false)]
    [InlineData(true, 3, 2, false)]
    public void The_end_is_decided_king_first_then_the_players_chips_then_the_enemys(bool king, int a, int b, bool lost)
    {
        // At 2 against 2 both chips reach zero in the same step, which meets the winning and the
        // losing condition together; the loss must prevail. At 3 against 2 P survives with 1, so
        // its crown does not matter.
        using var g = new Graph(new Node("P", true, a, 0, -2, king, "E"), new Node("E", false, b, 0, 2));
        g.Attack("P", "E");
        Assert.Equal(lost, g.F.Level.IsFailed);
        Assert.Equal(!lost, g.F.Level.IsComplete);
    }

    [Fact]
    public void A_falling_king_on_the_enemys_side_loses_as_well()
    {
        using var g = new Graph(new Node("P", true, 5, 0, -2, false, "E", "F"), new Node("E", false, 2, -2, 2, true), new Node("F", false, 2, 2, 2));
        // P wins this battle with 3 left and F still stands, so only the fallen crown can explain
        // the loss.
        g.Attack("P", "E");
        Assert.True(g.F.Level.IsFailed);
    }

    [Fact]
    public void Living_chips_cut_off_from_each_other_lose_while_enemies_remain()
    {
        // P and E fall together; the two left, Q and F, are not linked to anything alive.
        using var g = new Graph(
            new Node("P", true, 3, -2, -2, false, "E"), new Node("Q", true, 1, 2, -2, false, "E"),
            new Node("E", false, 3, -2, 2), new Node("F", false, 4, 2, 2));
        // Q keeps 1 and F keeps 4, so neither side is wiped out. Q's only link led to E, which has
        // fallen, and with no attack left the level fails.
        g.Attack("P", "E");
        Assert.False(g.Shown("P"));
        Assert.False(g.Shown("E"));
        Assert.True(g.F.Level.IsFailed);
    }

    [Fact]
    public void Enemy_links_are_rebuilt_from_the_player_chips_that_name_them()
    {
        using var g = new Graph(
            new Node("P", true, 3, -2, -2, false, "F"), new Node("Q", true, 1, 2, -2, false, "E", "F"),
            new Node("E", false, 3, -2, 2), new Node("F", false, 4, 2, 2));
        Assert.Equal(new[] { "Q" }, g.F.Host.With(() => g.Chips["E"].connects.Select(c => c.SceneObject.Name).ToArray()));
        Assert.Equal(new[] { "P", "Q" }, g.F.Host.With(() => g.Chips["F"].connects.Select(c => c.SceneObject.Name).ToArray()));
        // One line per player-to-enemy link: P to F, Q to E and Q to F. The enemy nodes were given
        // no links of their own.
        Assert.Equal(3, g.Game.lines.Count);
    }

    [Fact]
    public void A_chip_at_zero_cannot_be_dragged_and_goes_with_the_first_battle()
    {
        using var g = new Graph(
            new Node("P", true, 3, -2, -2, false, "E"), new Node("Z", true, 0, 2, -2, false, "F"),
            new Node("E", false, 1, -2, 2), new Node("F", false, 4, 2, 2));
        Assert.True(g.F.Host.With(() => g.Chips["Z"].IsInactive));
        // This drag must do nothing: F keeps its 4, and Z stays visible although its number is
        // zero. Z is only cleared away by the battle between P and E that follows.
        g.F.Drag(g.At("Z"), g.At("F"));
        g.F.Host.RunSeconds(2f);
        Assert.Equal(4, g.Num("F"));
        Assert.True(g.Shown("Z"));
        g.F.Drag(g.At("P"), g.At("E"));
        g.F.Host.RunSeconds(1f);
        Assert.False(g.Shown("Z"));
    }

    [Theory]
    // Straight at the enemy: a battle.
    [InlineData(0f, 3.5f, true)]
    // Up to 1 unit short along the line still reaches.
    [InlineData(0f, 2.1f, true)]
    // More than 1 unit short: no target.
    [InlineData(0f, 1.8f, false)]
    // More than 45 degrees off: a collapsed line.
    [InlineData(3f, 1f, false)]
    public void A_drag_battles_only_when_it_points_within_45_degrees_and_comes_within_a_unit(float dx, float dy, bool battles)
    {
        using var g = new Graph(new Node("P", true, 5, 0, -1, false, "E"), new Node("E", false, 2, 0, 2), new Node("F", false, 2, 3, 2));
        // E is 3 units straight above P. A drag of 2.1 stops 0.9 short and still counts, 1.8 stops
        // 1.2 short and does not, and 3.5 runs past by half a unit. The drag (3, 1) points about
        // 72 degrees away from E, beyond the 45 allowed.
        g.F.DragAndHold(g.At("P"), g.At("P") + new Vector3(dx, dy, 0));
        var line = g.F.Host.With(() => g.Chips["P"].activeLine!);
        var end = g.F.Host.With(() => line.GetPosition(1));
        // Only the badly aimed case has dx above 1. Its line must already be collapsed onto the
        // chip while the finger is still down.
        if (dx > 1f) ObjectsFixture.Near(g.At("P"), end);
        g.F.Lift();
        g.F.Host.RunSeconds(1f);
        Assert.Equal(battles ? 0 : 2, g.Num("E"));
        // The drag line is collapsed once the finger lifts, and the chip never moved.
        ObjectsFixture.Near(g.At("P"), g.F.Host.With(() => line.GetPosition(1)));
        ObjectsFixture.Near(new Vector3(0, -1, 0), g.At("P"));
    }

    [Fact]
    public void Of_two_links_as_far_off_the_drag_the_later_one_is_aimed_at()
    {
        using var g = new Graph(new Node("P", true, 5, 0, -1, false, "L", "R"), new Node("L", false, 2, -1, 2), new Node("R", false, 2, 1, 2));
        // L and R both lie about 18 degrees off a drag straight up, one on either side. The tie
        // goes to R because P's links name it after L.
        g.F.DragAndHold(g.At("P"), new Vector3(0, 2, 0));
        Assert.Same(g.F.Host.With(() => g.Chips["R"]), g.F.Host.With(() => g.Chips["P"].targetChip));
        Assert.True(g.F.Host.With(() => g.Chips["R"].selector!.ActiveSelf));
        Assert.False(g.F.Host.With(() => g.Chips["L"].selector!.ActiveSelf));
        g.F.Lift();
    }

    [Fact]
    public void With_a_completion_hook_the_game_does_not_complete_the_level_itself()
    {
        using var g = new Graph(new Node("P", true, 3, 0, -2, false, "E"), new Node("E", false, 2, 0, 2));
        int calls = 0;
        // Counts the calls rather than noting that one came, so that a hook called twice would
        // fail the test.
        g.F.Host.With(() => g.Game.CompleteAction = () => calls++);
        g.Attack("P", "E");
        Assert.Equal(1, calls);
        Assert.False(g.F.Level.IsComplete);
        // The game has ended: input stays off.
        Assert.True(g.F.Level.disableInput);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(0f, -1f, 270f)]
    [InlineData(1f, -1f, 315f)]
    public void Angles_run_from_0_to_360_counter_clockwise_from_the_right(float dx, float dy, float expected)
    {
        using var g = new Graph(new Node("P", true, 3, 0.5f, 0.5f, false, "E"), new Node("E", false, 2, 0, 2));
        // The chip stands at (0.5, 0.5) and the target is given relative to it, so an angle
        // measured from the world's origin would come out wrong. The offset (1, -1) points 45
        // degrees below the right and must read 315, not -45.
        Assert.Equal(expected, g.F.Host.With(() => g.Chips["P"].GetAngle(new Vector3(0.5f + dx, 0.5f + dy, 0))), 3);
    }
}
