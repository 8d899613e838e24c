using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 242, the killer machine, played by reading its lit lens as a player does, through the two buttons.</summary>
public class Level242Tests
{
    private const string Root = "/Level_id242/";

    /// <summary>What a player sees: which lens is lit (true: the top one) and whether it is red; null while none is lit.</summary>
    private static (bool top, bool red)? Lens(GameLevel g) => g.Host.With<(bool, bool)?>(() =>
    {
        var m = EngineObject.FindFirst<LevelID242KillerMachine>()!;
        var top = m.eyes[0];
        var bottom = m.eyes[1];
        if (top.SceneObject.ActiveInHierarchy == bottom.SceneObject.ActiveInHierarchy) return null;
        var lit = top.SceneObject.ActiveInHierarchy ? top : bottom;
        return (lit == top, lit.Color == Level242Content.Red);
    });

    /// <summary>The blow a lens announces, as the attack ids count them: red top 0, red bottom 1, blue top 2, blue bottom 3.</summary>
    private static int IdOf((bool top, bool red) l) => (l.red ? 0 : 2) + (l.top ? 0 : 1);

    /// <summary>Plays the match: at each lens the player waits <paramref name="delay"/> (or <paramref name="angryDelay"/> once
    /// the machine is angry) and presses the button the lens calls for, or the other one at turn <paramref name="wrongAt"/>.
    /// Answers the blows announced, with the time of each lens.</summary>
    private static List<(int id, float at, bool angry)> Play(GameLevel g, float delay, float angryDelay, int wrongAt = -1)
    {
        var m = g.Get<LevelID242KillerMachine>();
        var seen = new List<(int, float, bool)>();
        int lastTurn = -1;
        float t = 0f;
        while (!g.Level.IsFinished && t < 40f)
        {
            int turn = g.Host.With(() => m.Turn);
            if (turn != lastTurn)
            {
                // The next lens lights a frame after the last blow ends.
                g.Frames(2);
                t += 2 / 60f;
                if (Lens(g) is { } l && g.Host.With(() => m.Turn) < 8)
                {
                    lastTurn = turn;
                    bool angry = g.Host.With(() => m.IsAngryMode);
                    seen.Add((IdOf(l), t, angry));
                    g.Seconds(angry ? angryDelay : delay);
                    t += angry ? angryDelay : delay;
                    bool high = l.top == l.red;
                    if (turn == wrongAt) high = !high;
                    g.Tap(g.PointOf(Root + (high ? "DownButton" : "UpButton")));
                    t += 2 / 60f;
                    continue;
                }
            }
            g.Frames();
            t += 1 / 60f;
        }
        return seen;
    }

    [Theory]
    [InlineData(1.3f, 0.9f, true)]    // each press a little before its blow
    [InlineData(1.3f, 1.55f, false)]  // the angry blow comes sooner: pressed as late as before, too late
    [InlineData(0.85f, 0.9f, false)]  // too early: the dodge is over before the blow's last frame
    public void A_player_who_reads_each_lens_in_time_lives_through_every_blow_and_the_machine_blows_up(float delay, float angryDelay, bool wins)
    {
        using var g = new GameLevel(242);
        var seen = Play(g, delay, angryDelay);
        Assert.Equal(wins, g.Level.IsComplete);
        Assert.Equal(!wins, g.Level.IsFailed);
        if (!wins) return;
        Assert.Equal(8, seen.Count);
        // Seven blows come 2.27 s apart; the angry one after the machine's one-second rage.
        Assert.Equal(new[] { false, false, false, false, false, false, false, true }, seen.Select(s => s.angry));
        // (The first lens lit as the level started, before the player could see it: the spacing counts from the second.)
        for (int i = 2; i < 7; i++) Assert.Equal(2.267f, seen[i].at - seen[i - 1].at, 1);
        Assert.Equal(3.267f, seen[7].at - seen[6].at, 1);
        Assert.True(g.Find(Root + "Machine/Explosion").ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void The_wrong_answer_to_any_lens_is_hit_and_the_level_is_lost(int turn)
    {
        using var g = new GameLevel(242);
        var seen = Play(g, 1.3f, 0.9f, wrongAt: turn);
        Assert.Equal(turn + 1, seen.Count);
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
        // The failure reloads the level: the machine starts again from its first blow.
        var failed = g.Level;
        g.Seconds(3f);
        Assert.NotSame(failed, g.Level);
        Assert.Equal(0, g.Host.With(() => g.Get<LevelID242KillerMachine>().Turn));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(11)]
    [InlineData(23)]
    public void The_first_three_blows_are_always_the_same_and_the_other_five_come_from_a_pool_of_two_of_each(int seed)
    {
        using var g = new GameLevel(242);
        var r = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null).Run(PlayScript.Parse($"seed {seed}\nlevel {Level242Content.Id}", out _)!);
        Assert.True(r.Ok, r.Summary);
        var ids = Play(g, 1.3f, 0.9f).Select(s => s.id).ToList();
        Assert.Equal(8, ids.Count);
        Assert.Equal(Level242Content.FirstAttacks, ids.Take(3));
        Assert.All(Enumerable.Range(0, 4), id => Assert.InRange(ids.Skip(3).Count(i => i == id), 0, 2));
    }
}
