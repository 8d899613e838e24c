/*
 * Runs level 228 in the real scene and checks its camera glide, its win and its loss. The win is
 * steered by script, while the loss tests call Failed or SetPower directly and so need no rows
 * played. After a win or a call of Failed the controller is finished at once but the level settles
 * about a second later, so the tests look on either side of that second and call the loss again in
 * between to show that the first outcome stands.
 */
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 228, the lane-runner road seen from above, played in the real level scene.</summary>
public class Level228Tests
{
    private const string Course = "/Level_id228/Course/";

    private static void Play(GameLevel g, string script)
    {
        var result = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null).Run(PlayScript.Parse(script, out _)!);
        Assert.True(result.Ok, result.Summary);
    }

    private static (Vector3 At, float Size) CameraNow(GameLevel g) => g.Host.With(() => (Camera.Main!.Transform.Position, Camera.Main!.OrthographicSize));

    [Fact]
    public void The_camera_glides_out_while_the_rows_already_come_and_is_given_back_when_the_level_is_left()
    {
        float usual;
        // The usual size is measured in another level, which is disposed before 228 is created,
        // instead of being written here as a number.
        using (var other = new GameLevel(12)) usual = CameraNow(other).Size;
        using var g = new GameLevel(228);
        g.Frames(3);
        // The first row is on its way while the camera is still close on Zizo.
        Assert.True(g.Find(Course + "Row0").ActiveSelf);
        Assert.InRange(CameraNow(g).Size, usual - 0.01f, usual + 1f);
        g.Seconds(1.5f);
        // About 1.55 seconds in, the size must be at least two units from either end, which a
        // camera that jumped would miss.
        Assert.InRange(CameraNow(g).Size, usual + 2f, LevelID228Controller.WideOrthoSize - 2f);
        g.Seconds(1.2f);
        var wide = CameraNow(g);
        Assert.Equal(LevelID228Controller.WideOrthoSize, wide.Size, 3);
        Assert.Equal(LevelID228Controller.WideViewAt.X, wide.At.X, 2);
        Assert.Equal(LevelID228Controller.WideViewAt.Y, wide.At.Y, 2);
        Assert.False(g.Level.IsFinished);
        Play(g, "level 12");
        Assert.Equal(usual, CameraNow(g).Size, 3);
    }

    [Fact]
    public void A_second_call_of_the_loss_changes_nothing_and_Zizo_Zave_and_the_runner_fall_together()
    {
        using var g = new GameLevel(228);
        var controller = g.Get<LevelID228Controller>();
        g.Seconds(1f);
        g.Host.With(() => controller.Failed());
        Assert.True(g.Host.With(() => controller.IsFinished));
        Assert.True(g.Host.With(() => controller.player!.isDisactive));
        g.Seconds(0.5f);
        // Half a second after the first call. The check that follows stands at 1.05 seconds from
        // the first call but 0.55 from this one, so a restarted delay would show as a level not
        // yet failed.
        g.Host.With(() => controller.Failed());
        var zizo = g.Host.With(() => g.Find(Course + "Runner/Zizo").GetComponent<ClipPlayer>()!.IsStatePlaying("Dead"));
        var zave = g.Host.With(() => g.Find(Course + "Runner/Zave").GetComponent<ClipPlayer>()!.IsStatePlaying("Dead"));
        Assert.True(zizo && zave);
        Assert.False(g.Level.IsFailed);
        // One second after the first call, not after the second.
        g.Seconds(0.55f);
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
        foreach (var who in new[] { "Runner/Zizo", "Runner/Zave" })
            Assert.True(g.Host.With(() => g.Find(Course + who).GetComponent<NoiseDead>()!.sprites[0].SharedMaterial!.GetFloat("_MixOpacity")) < 0.05f, who);
    }

    [Fact]
    public void The_won_run_shows_the_victory_a_second_after_the_solving_sound_and_a_late_loss_is_ignored()
    {
        using var g = new GameLevel(228);
        // The best gate of every row, aimed at where the seeded draw put it.
        var best = new[] { "Row0/Mul2", "Row1/Add15", "Row2/Sub3", "Row3/Mul3", "Row4/Add80" };
        // Seeding comes before the level is loaded again, so the gates are drawn the same way on
        // each run. The first drag waits 4.6 seconds for its row, the later ones 3.1.
        Play(g, "seed 5\nlevel 228\n" + string.Concat(best.Select((gate, i) =>
            $"wait {(i == 0 ? "4.6" : "3.1")}\ndrag {Course}Runner {Course}{gate} 0.3\n")));
        // Fetched after the script, because the level command in it loads the level anew.
        var controller = g.Get<LevelID228Controller>();
        g.Host.RunUntil(() => controller.IsFinished, 600, "the last row");
        Assert.True(g.Playing("Solved2"));
        Assert.Equal(Level228Content.BestPower, g.Host.With(() => controller.player!.Power));
        Assert.False(g.Level.IsComplete);
        // A loss between the win and its closing picture: the win must still land between 0.9 and
        // 1.1 seconds, and two more seconds leave time for a loss to surface.
        g.Host.With(() => controller.Failed());
        g.Seconds(0.9f);
        Assert.False(g.Level.IsComplete);
        g.Seconds(0.2f);
        Assert.True(g.Level.IsComplete);
        g.Seconds(2f);
        Assert.False(g.Level.IsFailed);
        Assert.True(g.Find(Course + "Runner/Zizo").ActiveSelf);
    }

    [Fact]
    public void Brought_to_nothing_by_a_gate_Zizo_falls_with_Zave_through_the_same_loss_and_the_level_reloads_once()
    {
        using var g = new GameLevel(228);
        var controller = g.Get<LevelID228Controller>();
        g.Seconds(2f);
        // What a gate that takes more than he holds does: the family sets his power to nothing.
        Assert.False(g.Host.With(() => controller.player!.SetPower(-3)));
        Assert.True(g.Host.With(() => controller.IsFinished));
        var zave = g.Host.With(() => g.Find(Course + "Runner/Zave").GetComponent<ClipPlayer>()!);
        bool zaveFell = false;
        for (int f = 0; f < 120 && !g.Level.IsFailed; f++)
        {
            g.Frames();
            // Gathered over the frames, since the clip may no longer be playing by the time the
            // level fails.
            zaveFell |= g.Host.With(() => zave.IsStatePlaying("Dead"));
        }
        Assert.True(g.Level.IsFailed);
        Assert.True(zaveFell);
        Assert.True(g.Host.With(() => controller.player!.isDead));
        Assert.Equal(0, g.Host.With(() => controller.player!.Power));
        Assert.False(g.Level.IsComplete);
    }
}
