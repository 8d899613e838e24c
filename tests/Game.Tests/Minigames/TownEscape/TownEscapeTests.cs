/*
 * Plays the town escape puzzle on small boards drawn as text and checks moves, keys, fires,
 * soldiers, the goal and the setup warnings. TownFixture stages a level, turns the picture into
 * pieces on a board and runs one frame; a test then swipes with Step and reads the board, the
 * level or the sounds. Step runs the host's clock itself, so its settle time decides whether the
 * next assertion sees a move under way or finished. Every test makes its own fixture and disposes
 * it.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;
using K = Morvane.TownEscapePuzzlePiece.Type;

namespace Game.Tests.Minigames.TownEscape;

/// <summary>A town from a picture, top row first: '#' wall, 'H' horse, 'E' soldier, 'F' fire, 'K' key, 'D' the gate
/// (with one lock per key in the town), '.' street. Unit cells, the board at the world origin.</summary>
internal sealed class TownFixture : IDisposable
{
    public LevelFixture F { get; }
    public TownEscapePuzzle Board { get; }

    /// <summary>
    /// Builds the board under the stage root. Without a locks value the gate gets one lock per 'K'
    /// in the picture, so "HKKD" has two; passing a number makes keys and locks disagree on
    /// purpose. With withHorse false an 'H' is left as street and Board.player is not set here.
    /// </summary>
    public TownFixture(string[] rows, Vector2Int goal, Vector2Int goalDir, int? locks = null, bool withHorse = true)
    {
        F = ObjectsFixture.New();
        // The sounds must be registered before the board is staged and played. The first two go
        // into the level's own list, the other three into the shared SEList, which is why there
        // are two query methods below.
        F.Host.With(() =>
        {
            foreach (var name in new[] { "EnemyAttack", "Whinny" })
                F.Level.soundList.Add(new SoundNode { key = name, audioClip = AudioClip.Tone(name, 300, 20f) });
            foreach (var name in new[] { "Denied", "Solved", "OpenDoor" })
                SoundManager.Instance!.SEList[name] = AudioClip.Tone(name, 500, 20f);
        });
        Board = F.Stage(root =>
        {
            var go = new SceneObject("Town");
            go.Transform.SetParent(root.Transform, false);
            var b = go.AddComponent<TownEscapePuzzle>();
            // The widest row sets the width, so shorter rows simply have no pieces at their right
            // end.
            b.gridSize = new Vector2Int(rows.Max(r => r.Length), rows.Length);
            b.tileSize = new Vector2(1, 1);
            b.GoalPos = goal;
            b.GoalDir = goalDir;
            int keys = rows.Sum(r => r.Count(c => c == 'K'));
            for (int r = 0; r < rows.Length; r++)
                for (int x = 0; x < rows[r].Length; x++)
                {
                    char ch = rows[r][x];
                    if (ch == '.' || (ch == 'H' && !withHorse)) continue;
                    // Rows are read from the top while grid y grows upwards, hence rows.Length - 1
                    // - r: in a three-row town the first row has y = 2 and the last y = 0.
                    var o = new SceneObject($"{ch}{x}_{rows.Length - 1 - r}");
                    o.Transform.SetParent(go.Transform, false);
                    // Pieces start 0.2 to the left of and 0.3 above their cell's point. A test
                    // that finds the horse exactly at GridToPoint therefore shows that the board
                    // placed it there.
                    o.Transform.LocalPosition = b.GridToPoint(new Vector2Int(x, rows.Length - 1 - r)) + new Vector3(-0.2f, 0.3f, 0);
                    var p = o.AddComponent<TownEscapePuzzlePiece>();
                    // Any character not listed becomes a gate piece, but only 'D' is also handed
                    // to the board as its gate and given locks.
                    p.type = ch switch { '#' => K.Wall, 'H' => K.Player, 'E' => K.Enemy, 'F' => K.Fire, 'K' => K.Key, _ => K.Gate };
                    if (ch == 'H')
                    {
                        b.player = p;
                        o.AddComponent<NoiseDead>();
                    }
                    if (ch == 'D')
                    {
                        b.gate = p;
                        for (int i = 0; i < (locks ?? keys); i++) p.deadItems.Add(new SceneObject("Lock" + i).AddComponent<NoiseDead>());
                    }
                }
            return b;
        });
        // The board gets one frame before a test touches it.
        F.Host.RunFrames(1);
    }

    /// <summary>
    /// Needs a horse: on a town built with withHorse false this fails on the missing player, and so
    /// does Step.
    /// </summary>
    public Vector2Int Horse => Board.player!.Pos;

    /// <summary>
    /// Swipes from the horse's cell by 0.6 in four moves of 0.15, one frame apart, then releases
    /// and lets settle seconds pass. Any letter but L, R and U swipes down. GridToPoint gives a
    /// point local to the board, usable as a touch position because the board sits at the origin.
    /// </summary>
    public void Step(char dir, float settle = 0.6f)
    {
        var from = Board.GridToPoint(Horse);
        var d = dir switch { 'L' => new Vector3(-0.6f, 0, 0), 'R' => new Vector3(0.6f, 0, 0), 'U' => new Vector3(0, 0.6f, 0), _ => new Vector3(0, -0.6f, 0) };
        F.Host.Input.PressWorld(0, from);
        F.Host.RunFrames(1);
        for (int i = 1; i <= 4; i++)
        {
            F.Host.Input.MoveToWorld(0, from + d * (i / 4f));
            F.Host.RunFrames(1);
        }
        F.Host.Input.Release(0);
        F.Host.RunFrames(1);
        F.Host.RunSeconds(settle);
    }

    /// <summary>
    /// Asks whether the sound is playing now, not whether it was ever started, so it must be called
    /// before the tone has run out.
    /// </summary>
    public bool Played(string effect) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(effect));
    public bool PlayedLevel(string key) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(F.Level.GetSEInList(key)));

    public void Dispose() => F.Dispose();
}

public class TownEscapeTests
{
    /// <summary>
    /// Lies outside every board, whose cells start at (0, 0), so no move can end the level by
    /// reaching it.
    /// </summary>
    private static readonly Vector2Int NoGoal = new(-5, -5);

    [Theory]
    [InlineData(new[] { "H#" }, 'R')] // a wall
    [InlineData(new[] { "H." }, 'U')] // the border
    [InlineData(new[] { "HD.K" }, 'R')] // a gate that still has a lock
    public void Blocked_swipes_bump_with_a_denial_and_leave_the_horse_in_place(string[] rows, char dir)
    {
        using var t = new TownFixture(rows, NoGoal, Vector2Int.Up);
        // The short settle time stops inside the bump, while the board is still inactive; 0.3
        // seconds later it must take input again.
        t.Step(dir, 0.05f);
        Assert.True(t.Played("Denied"));
        Assert.False(t.Board.IsActive);
        t.F.Host.RunSeconds(0.3f);
        Assert.True(t.Board.IsActive);
        Assert.Equal(new Vector2Int(0, 0), t.Horse);
        Assert.Equal(t.Board.GridToPoint(t.Horse), t.Board.player!.Transform.LocalPosition);
    }

    [Fact]
    public void A_refused_swipe_still_turns_the_horse()
    {
        // The wall at 0 refuses the left swipe, so the horse stays at 1 and only its dir becomes
        // -1. The right swipe then both turns and moves it, to 2.
        using var t = new TownFixture(new[] { "#H." }, NoGoal, Vector2Int.Up);
        t.Step('L');
        Assert.Equal(-1, t.Board.player!.dir);
        Assert.Equal(new Vector2Int(1, 0), t.Horse);
        t.Step('R');
        Assert.Equal(1, t.Board.player!.dir);
        Assert.Equal(new Vector2Int(2, 0), t.Horse);
    }

    [Fact]
    public void Keys_take_the_locks_off_in_order_and_the_last_one_opens_the_gate()
    {
        // The keys lie at 1 and 2 and the gate stands on the goal cell 3. One key leaves one of
        // the two locks on, so cell 3 still refuses the horse; the second key clears it.
        using var t = new TownFixture(new[] { "HKKD" }, new Vector2Int(3, 0), Vector2Int.Right);
        var locks = t.Board.gate!.deadItems;
        t.Step('R');
        Assert.Equal(1, t.Board.numKey);
        Assert.True(t.Played("Solved"));
        Assert.False(t.Played("OpenDoor"));
        Assert.False(t.Board.EnableMove(new Vector2Int(3, 0)));
        t.Step('R');
        Assert.Equal(2, t.Board.numKey);
        Assert.True(t.Played("OpenDoor"));
        Assert.True(t.Board.EnableMove(new Vector2Int(3, 0)));
        Assert.False(t.Board.pieces.First(p => p.type == K.Key).SceneObject.ActiveSelf);
        t.Step('R', 1f);
        Assert.True(t.F.Level.IsComplete);
        // On completion the horse stands at 4, one cell past the goal in the goal's direction and
        // outside the four-cell grid.
        Assert.Equal(t.Board.GridToPoint(new Vector2Int(4, 0)), t.Board.player!.Transform.LocalPosition);
    }

    [Fact]
    public void A_fire_makes_the_horse_neigh_and_run_on_until_a_wall_stops_it_and_a_second_fire_does_not_stop_the_run()
    {
        // Fires lie at 1 and 3 and the wall at 6, so one swipe carries the horse from 0 to 5.
        using var t = new TownFixture(new[] { "HF.F..#" }, NoGoal, Vector2Int.Up);
        t.Step('R', 0.3f);
        Assert.True(t.PlayedLevel("Whinny"));
        Assert.True(t.Board.isStraightMove);
        t.F.Host.RunSeconds(2f);
        Assert.Equal(new Vector2Int(5, 0), t.Horse);
        Assert.False(t.Board.isStraightMove); // the bump ends the run
        Assert.True(t.Board.IsActive);
        // Two steps back lead from 5 over 4 to 3. The fire there frightens the horse again
        // although it has already run across it once.
        t.Step('L');
        t.Step('L', 0.2f); // onto the fire at 3 again: a new fright
        Assert.True(t.Board.isStraightMove);
    }

    [Fact]
    public void A_run_into_the_goal_completes_the_level()
    {
        // The fire at 1 starts the run, which passes 2 and reaches the goal at 3 without another
        // swipe.
        using var t = new TownFixture(new[] { "HF.." }, new Vector2Int(3, 0), Vector2Int.Right);
        t.Step('R', 3f);
        Assert.True(t.F.Level.IsComplete);
    }

    [Theory]
    [InlineData("HE")] // a step onto a soldier
    [InlineData("HF.E")] // also while running
    public void A_soldier_in_the_way_fails_the_level(string row)
    {
        // In "HF.E" the fire at 1 sends the horse through 2 into the soldier at 3. The board stays
        // inactive afterwards, since the level has failed.
        using var t = new TownFixture(new[] { row }, NoGoal, Vector2Int.Up);
        t.Step('R', 3f);
        Assert.True(t.PlayedLevel("EnemyAttack"));
        Assert.True(t.F.Level.IsFailed);
        Assert.False(t.Board.IsActive);
    }

    [Fact]
    public void A_town_without_a_horse_or_with_too_few_keys_warns_and_takes_no_input()
    {
        // One key against two locks could never open the gate, and the board says so in a single
        // warning.
        using (var t = new TownFixture(new[] { "HKD" }, new Vector2Int(2, 0), Vector2Int.Right, locks: 2))
            Assert.Single(t.F.Host.With(() => Engine.Current.Warnings.Where(w => w.Contains("2 locks but the town only 1 keys")).ToList()));
        using (var t = new TownFixture(new[] { "HK." }, new Vector2Int(2, 0), Vector2Int.Right, withHorse: false))
        {
            Assert.False(t.Board.IsActive);
            var warnings = t.F.Host.With(() => Engine.Current.Warnings.ToList());
            Assert.Single(warnings, w => w.Contains("player is not set"));
            Assert.Single(warnings, w => w.Contains("gate is not set"));
            // Running on without a player or a gate must not throw.
            t.F.Host.RunFrames(5);
        }
    }

    [Fact]
    public void Keys_beyond_the_gate_s_locks_do_not_throw()
    {
        // The first key takes the one lock off, so the second finds none left; it is still counted
        // and the gate stays open.
        using var t = new TownFixture(new[] { "HKKD" }, new Vector2Int(3, 0), Vector2Int.Right, locks: 1);
        t.Step('R');
        t.Step('R');
        Assert.Equal(2, t.Board.numKey);
        Assert.True(t.Board.EnableMove(new Vector2Int(3, 0)));
    }
}
