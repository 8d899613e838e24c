using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 351, the flight home, flown with taps on the real scene up to the goal, then its closing: the sound,
/// the cut-scene and the closing picture.</summary>
public class Level351Tests
{
    private const string D = "/Level_id351/World/Course/Dragon";

    /// <summary>Flies the course as a player who reads the numbers would: toward the next right one, tapping to climb.
    /// Calls <paramref name="eachFrame"/> after every frame; stops at the goal or when the dragon falls.</summary>
    private static void FlyToGoal(GameLevel g, Action? eachFrame = null)
    {
        var items = g.Host.With(() => EngineObject.FindAll<FlappyDragonPowerupItem>(false)
            .Where(i => i.IsCorrect).Select(i => (i.Transform.Position.X, i.Transform.Position.Y)).OrderBy(t => t.X).ToList());
        var dragon = g.Get<FlappyDragon>();
        for (int frame = 0; frame < 60 * 70; frame++)
        {
            var (x, y, dead) = g.Host.With(() => (dragon.Transform.Position.X, dragon.Transform.Position.Y, dragon.IsDead));
            if (dead) return;
            float target = 0f;
            foreach (var it in items)
                if (it.X > x - 0.3f)
                {
                    target = it.Y;
                    break;
                }
            if (y < target - 0.15f)
            {
                // A tap, then a short pause before the next, as a thumb keeps time.
                g.Tap(g.PointOf(D));
                eachFrame?.Invoke();
                for (int i = 0; i < 3; i++)
                {
                    g.Frames();
                    eachFrame?.Invoke();
                }
            }
            else
            {
                g.Frames();
                eachFrame?.Invoke();
            }
        }
    }

    [Fact]
    public void Reaching_the_goal_plays_the_completion_sound_at_once_and_again_as_the_closing_picture_begins()
    {
        using var g = new GameLevel(Level351Content.Id, seed: 1);
        var level = g.Level;
        int starts = 0;
        bool was = false;
        var startsAtGoal = -1;
        void Count()
        {
            bool now = g.Playing("Solved2");
            if (now && !was) starts++;
            was = now;
        }
        FlyToGoal(g, Count);
        Assert.True(g.Host.With(() => level.disableInput));
        Count();
        startsAtGoal = starts;
        Assert.Equal(1, startsAtGoal);
        for (int f = 0; f < 60 * 12 && !g.Host.With(() => level.IsComplete); f++)
        {
            g.Frames();
            Count();
        }
        Assert.True(g.Host.With(() => level.IsComplete));
        Assert.Equal(2, starts);
    }

    [Fact]
    public void The_closing_picture_shows_only_after_the_cut_scene_has_run_to_its_end()
    {
        using var g = new GameLevel(Level351Content.Id, seed: 1);
        var level = g.Level;
        FlyToGoal(g);
        var director = g.Get<LevelID351Controller>().director!;
        var cut = g.Find("/Level_id351/CutScene");
        var picture = g.Find("/Level_id351/CompleteScene");
        bool cutSeen = false, ended = false;
        for (int f = 0; f < 60 * 14 && !g.Host.With(() => level.IsComplete); f++)
        {
            g.Frames();
            var (cutOn, pictureOn, time, duration) = g.Host.With(() => (cut.ActiveSelf, picture.ActiveSelf, director.Time, director.Duration));
            if (cutOn) cutSeen = true;
            if (cutOn && time >= duration) ended = true;
            if (pictureOn) Assert.True(ended, "the closing picture came before the cut-scene ended");
        }
        Assert.True(cutSeen);
        Assert.True(g.Host.With(() => level.IsComplete));
        Assert.True(g.Host.With(() => picture.ActiveSelf && !cut.ActiveSelf));
        Assert.False(g.Host.With(() => g.Find("/Level_id351/World").ActiveSelf));
    }
}
