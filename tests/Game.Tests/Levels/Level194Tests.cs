/*
 * Plays level 194 by tapping the drum at exact frames and checks which taps open the chest, which
 * earn the coin and which do neither. Run presses the drum, taps the chosen notes and waits until
 * the Track object is switched off, which marks the end of a run. SetPattern, where used, has to
 * come before Run, because it replaces the beats that the run is judged by. The other tests cover
 * the woodpecker's demonstration, which holds the input while it plays, and the closing picture
 * after a right run.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 194, the woodpecker's chest, played in the real level scene.</summary>
public class Level194Tests
{
    private const string World = "/Level_id194/World/";

    /// <summary>Presses the drum and taps it on the given notes (note i reaches the line 160 + 25 i frames after the
    /// press), then lets the run end.</summary>
    private static void Run(GameLevel g, params int[] tapped)
    {
        // The variable t counts the frames since the press, with two for each tap. For notes 0 and
        // 1 the waits are 160 - 2 = 158 and 185 - 162 = 23 frames. Notes must be given in rising
        // order without repeats, since a repeat would ask for -2 frames.
        var drum = g.PointOf(World + "Drum");
        g.Tap(drum);
        int t = 2;
        foreach (int i in tapped)
        {
            int at = 160 + 25 * i;
            g.Frames(at - t);
            g.Tap(drum);
            t = at + 2;
        }
        g.Host.RunUntil(() => !g.Find("/Level_id194/Track").ActiveSelf, 60 * 8, "the end of the run");
    }

    private static void SetPattern(GameLevel g, bool[] pattern)
    {
        var game = g.Get<LevelID194RhythmGame>();
        g.Host.With(() =>
        {
            // The game's own list is emptied and refilled, so the game keeps reading the same list
            // object.
            game.noteDatas.Clear();
            game.noteDatas.AddRange(pattern);
        });
    }

    /// <summary>
    /// The scene's beats are notes 0, 1, 3, 6 and 7, so the inverse is 2, 4 and 5. With all beats
    /// set, tapping nothing is the inverse and earns the coin. With none set, tapping nothing is
    /// the rhythm itself and opens the chest.
    /// </summary>
    public static TheoryData<string, int[], bool, bool> Runs() => new()
    {
        // pattern, notes tapped, coin, chest opens
        { "scene", new int[0], false, false },
        { "scene", new[] { 0, 1, 3, 6, 7 }, false, true },
        { "scene", new[] { 2, 4, 5 }, true, false },
        { "scene", new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, false, false },
        { "all beats", new int[0], true, false },
        { "no beat", new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, true, false },
        { "no beat", new int[0], false, true },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_coin_is_the_exact_inverse_and_only_the_rhythm_itself_opens_the_chest(string pattern, int[] tapped, bool coin, bool opens)
    {
        using var g = new GameLevel(194);
        if (pattern == "all beats") SetPattern(g, Enumerable.Repeat(true, 8).ToArray());
        if (pattern == "no beat") SetPattern(g, new bool[8]);
        int coins = g.Coins;
        g.Seconds(0.5f);
        Run(g, tapped);
        Assert.Equal(coin ? coins + 1 : coins, g.Coins);
        if (opens)
        {
            g.Host.RunUntil(() => g.Level.IsComplete, 240, "the closing picture");
            Assert.True(g.Find("/Level_id194/CompleteScene").ActiveSelf);
            Assert.Equal("ChestOpen", g.Host.With(() => g.Find(World + "Chest").GetComponent<SpriteRenderer>()!.Sprite!.Name));
        }
        else
        {
            // This branch also covers the rows that earn the coin: the chest stays shut, the sound
            // is the same as for a plain miss, and the player gets the input back for another try.
            Assert.True(g.Playing("Stupid2"));
            g.Seconds(1f);
            Assert.False(g.Level.IsFinished);
            Assert.False(g.Level.disableInput);
        }
    }

    [Fact]
    public void The_woodpecker_pecks_each_beat_with_input_off_and_gives_it_back_at_the_end()
    {
        using var g = new GameLevel(194);
        g.Seconds(0.5f);
        var bird = g.Get<LevelID194Woodpecker>();
        g.Tap(g.PointOf(World + "Woodpecker"));
        Assert.True(g.Level.disableInput);
        Assert.True(g.Find("/Level_id194/Track").ActiveSelf);
        int pecks = 0;
        bool last = false;
        for (int f = 0; f < 60 * 8 && g.Find("/Level_id194/Track").ActiveSelf; f++)
        {
            bool peck = g.Host.With(() => bird.anim!.anim!.IsStatePlaying("Peck"));
            // A peck is counted only in the frame where its state begins, so an animation that
            // lasts many frames counts once.
            if (peck && !last) pecks++;
            last = peck;
            // A press on the drum meanwhile is not taken.
            if (f == 60) g.Tap(g.PointOf(World + "Drum"));
            g.Frames();
        }
        // The expected number is the count of true entries in the pattern, so the test holds if
        // the scene's rhythm is changed.
        Assert.Equal(g.Host.With(() => g.Get<LevelID194RhythmGame>().noteDatas.Count(b => b)), pecks);
        Assert.False(g.Level.disableInput);
        Assert.False(g.Find("/Level_id194/Track").ActiveSelf);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void A_right_run_opens_the_chest_once_and_ends_on_the_dark_fanfare()
    {
        using var g = new GameLevel(194);
        g.Seconds(0.5f);
        Run(g, 0, 1, 3, 6, 7);
        Assert.True(g.Level.disableInput);
        Assert.True(g.Find(World + "OpenEffect").ActiveSelf);
        g.Host.RunUntil(() => g.Level.IsComplete, 240, "the closing picture");
        Assert.True(g.Playing("FanfareDark"));
        // A second call from outside changes nothing.
        g.Host.With(() => g.Get<LevelID194Controller>().Complete());
        // Two more seconds give a second ending, had one been started, time to show before the
        // result is checked again.
        g.Seconds(2f);
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
    }
}
