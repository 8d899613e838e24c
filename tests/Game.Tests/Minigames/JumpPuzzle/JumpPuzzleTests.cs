/*
 * Plays small boards built by JumpTable, then checks level 84 itself, once by running it and once
 * by searching its stone data without the engine. Directions count clockwise: 0 up, 1 right, 2
 * down, 3 left. The timed tests tap the play button and wait for sums of 0.25 seconds per unit of
 * power for a leap and 0.15 seconds of rest on a stone, so a change to either pace shifts their
 * checkpoints. Each board is disposed by its test, and state is read through the host.
 */
using Kestrune.Engine;
using Game.Tests.LevelObjects;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.JumpPuzzle;

/// <summary>The jump puzzle: seeded arrows, turning, the run to the goal or into the water, the reset, the checks.</summary>
public class JumpPuzzleTests
{
    /// <summary>
    /// One cell left of the board's first column: with start direction 1 and a first hop of one
    /// cell, the hero lands on (0, 0).
    /// </summary>
    private static readonly Vector2Int Bank = new(-1, 0);

    [Fact]
    public void The_seed_sets_the_arrows_and_a_forced_stone_still_takes_its_draw()
    {
        var free = new[] { (0, 0, 1, -1), (1, 0, 1, -1), (2, 0, 1, -1), (3, 0, 1, -1) };
        var forced = new[] { (0, 0, 1, -1), (1, 0, 1, 3), (2, 0, 1, -1), (3, 0, 1, -1) };
        // A new table is built and disposed per call, so two calls share nothing but the seed and
        // the stones they are given.
        int[] Dirs((int, int, int, int)[] stones, int seed)
        {
            using var t = new JumpTable(4, 1, stones, Bank, 1, new Vector2Int(4, 0), seed);
            return t.F.Host.With(() => t.Board.cells.Select(c => c.dir).ToArray());
        }
        var a = Dirs(free, 7);
        Assert.Equal(a, Dirs(free, 7));
        var b = Dirs(forced, 7);
        // Stones 2 and 3 keep their arrows although stone 1 is forced. Had the forced stone
        // skipped its draw, they would have received a[1] and a[2] instead.
        Assert.Equal(new[] { a[0], 3, a[2], a[3] }, b);
        Assert.All(a, d => Assert.InRange(d, 0, 3));
    }

    [Fact]
    public void A_tap_turns_the_arrow_clockwise_and_lights_the_stone_a_moment()
    {
        using var t = new JumpTable(2, 1, new[] { (0, 0, 2, 2) }, Bank, 1, new Vector2Int(2, 0));
        var s = t.Stone(0, 0);
        var turns = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            t.TapStone(0, 0);
            turns.Add(t.F.Host.With(() => s.dir));
        }
        // The stone starts at 2, so four taps pass through the wrap from 3 to 0 and come back to
        // 2.
        Assert.Equal(new[] { 3, 0, 1, 2 }, turns);
        // Direction 2 is a turn of -90 degrees about Z. The engine may report that as 270, so
        // angles above 180 have 360 taken off: 270 becomes -90.
        Assert.Equal(-90f, t.F.Host.With(() => s.cell!.Transform.LocalRotation.EulerAngles.Z is var z && z > 180 ? z - 360 : z), 1);
        t.TapStone(0, 0);
        Assert.True(t.Played("Switch"));
        // In cellSprites, index 0 is the resting picture and 1 the lit one. Arrow pictures go by
        // power, so this stone of power 2 uses index 1 of both arrow lists.
        Assert.Same(t.Board.cellSprites[1], t.F.Host.With(() => s.cellSprite!.Sprite));
        Assert.Same(t.Board.arrowLightSprites[1], t.F.Host.With(() => s.arrowSprite!.Sprite));
        t.Seconds(0.15f);
        Assert.Same(t.Board.cellSprites[0], t.F.Host.With(() => s.cellSprite!.Sprite));
        Assert.Same(t.Board.arrowSprites[1], t.F.Host.With(() => s.arrowSprite!.Sprite));
    }

    [Fact]
    public void A_run_that_lands_on_the_goal_completes_the_level_with_stones_left_unused()
    {
        // Bank -> (0,0) power 3 right -> (3,0) power 1 up -> goal (3,1); the stone at (1,1) is never used.
        var stones = new[] { (0, 0, 3, 1), (3, 0, 1, 0), (1, 1, 1, 0) };
        using var t = new JumpTable(4, 2, stones, Bank, 1, new Vector2Int(3, 1));
        t.PressPlay();
        Assert.True(t.F.Host.With(() => t.F.Level.disableInput));
        // The first hop is power 1 (0.25 s), then a power-3 leap of 0.75 s: midway it is between the stones.
        t.Seconds(0.25f + 0.15f + 0.375f);
        var mid = t.PlayerAt;
        // Halfway along the leap from (0, 0) to (3, 0) is column 1.5, so he must be between
        // columns 1 and 2; the 0.2 allows for frame rounding.
        Assert.InRange(mid.X, t.CellPoint(1, 0).X - 0.2f, t.CellPoint(2, 0).X + 0.2f);
        Assert.True(t.F.Host.With(() => t.Stone(0, 0).IsDead));
        // What remains is 0.375 of the leap, 0.15 of rest and 0.25 for the last hop, 0.775 in all;
        // the 0.95 waited leaves a margin.
        t.Seconds(0.5f + 0.15f + 0.3f);
        ObjectsFixture.Near(t.CellPoint(3, 1), t.PlayerAt, 0.01f);
        // Landing on the goal does not complete the level at once; that follows within the next
        // 0.6 seconds.
        Assert.False(t.F.Host.With(() => t.F.Level.IsComplete));
        t.Seconds(0.6f);
        Assert.True(t.F.Host.With(() => t.F.Level.IsComplete));
        Assert.False(t.F.Host.With(() => t.Stone(1, 1).IsDead));
    }

    /// <summary>
    /// From (1, 0) the cases lead left to the used (0, 0), up to the empty (1, 1), and two cells
    /// down to (1, -2), below the board.
    /// </summary>
    [Theory]
    // A return to a used stone is water; so is a cell without a stone, and a leap off the board.
    [InlineData(1, 3)]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    public void Water_sinks_the_hero_and_the_board_resets_with_the_arrows_kept(int power, int dir)
    {
        // Bank -> (0,0) right by 1 -> (1,0), whose arrow and power the case gives.
        var stones = new[] { (0, 0, 1, 1), (1, 0, power, dir) };
        using var t = new JumpTable(3, 2, stones, Bank, 1, new Vector2Int(3, 1));
        t.TapStone(0, 0); // 1 -> 2 (down): back to right by three more taps
        t.TapStone(0, 0);
        t.TapStone(0, 0);
        t.TapStone(0, 0);
        t.Seconds(0.2f);
        var start = t.PlayerAt;
        t.PressPlay();
        // Onto (0,0), onto (1,0), then its own leap.
        t.Seconds(0.25f + 0.15f + 0.25f + 0.15f + power * 0.25f + 0.1f);
        Assert.True(t.Played("Water"));
        // The run has used both stones by now, so every cell is dead; after the reset the same
        // list must be wholly alive again.
        Assert.True(t.F.Host.With(() => t.Board.cells.All(c => c.IsDead)));
        t.Seconds(2f);
        Assert.False(t.F.Host.With(() => t.F.Level.IsFinished || t.F.Level.disableInput));
        Assert.True(t.F.Host.With(() => t.Board.cells.All(c => !c.IsDead) && !t.Play.IsOn));
        ObjectsFixture.Near(start, t.PlayerAt, 0.01f);
        Assert.Equal(new[] { 1, dir }, t.F.Host.With(() => t.Board.cells.Select(c => c.dir).ToArray()));
    }

    [Fact]
    public void Broken_scene_data_warns_and_the_board_still_runs()
    {
        // The stone asks for power 5 while two arrow pictures exist. Playing on for 3 seconds has
        // no check of its own: it passes if nothing throws.
        using (var t = new JumpTable(3, 1, new[] { (0, 0, 5, 1) }, Bank, 1, new Vector2Int(3, 0), arrowPictures: 2))
        {
            Assert.Contains(t.F.Host.Engine.Warnings, w => w.Contains("power 5"));
            t.PressPlay();
            t.Seconds(3f);
        }
        using (var t = new JumpTable(3, 1, new[] { (0, 0, 1, 1) }, Bank, 1, new Vector2Int(3, 0), withButton: false))
            Assert.Contains(t.F.Host.Engine.Warnings, w => w.Contains("playButton"));
    }

    [Fact]
    public void In_level_84_the_splash_of_a_fall_is_gone_once_Zizo_is_back_on_the_bank()
    {
        using var g = new Game.Tests.Levels.GameLevel(84);
        g.Seconds(0.5f);
        g.Tap(g.PointOf("/Level_id84/PlayButton"));
        g.Seconds(6f);
        // The arrows as they come lead into the water; the pond has reset with Zizo on the near bank.
        Assert.False(g.Level.IsFinished);
        // Counts by picture name, and only drops on objects active in the hierarchy, so drops that
        // are kept but switched off do not matter.
        var drops = g.Host.With(() => EngineObject.FindAll<SpriteRenderer>()
            .Count(r => r.SceneObject.ActiveInHierarchy && r.Sprite?.Name == "WaterDrop"));
        Assert.Equal(0, drops);
    }

    [Fact]
    public void Level_84_has_arrows_that_reach_the_far_bank()
    {
        var stones = Level084Content.Stones;
        int n = stones.Length, solutions = 0;
        // Tries each setting of the arrows, two bits per stone, 4 to the power n in total. The
        // shift needs an int to hold it, so this works for up to 15 stones.
        for (int code = 0; code < 1 << (2 * n); code++)
        {
            var pos = Level084Content.StartPos;
            int dir = Level084Content.StartDir, power = 1;
            var used = new bool[n];
            while (true)
            {
                pos += Morvane.JumpPuzzle.VecByDir(dir) * power;
                int i = Array.FindIndex(stones, s => s.X == pos.X && s.Y == pos.Y);
                // A used stone ends the walk just as water does. Since each pass that goes on
                // marks a new stone, the loop stops after at most n + 1 hops.
                if (i < 0 || used[i])
                {
                    // The goal counts only where no stone lies, so the goal cell must not be among
                    // the stones.
                    if (i < 0 && pos == Level084Content.GoalPos) solutions++;
                    break;
                }
                used[i] = true;
                // Stone i owns bits 2i and 2i + 1 of the code: for code 13, binary 1101, stone 0
                // points right (1) and stone 1 left (3).
                dir = (code >> (2 * i)) & 3;
                power = stones[i].Power;
            }
        }
        Assert.True(solutions > 0);
    }
}
