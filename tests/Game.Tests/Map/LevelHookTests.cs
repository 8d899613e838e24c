/*
 * Tests how a running level and the map work on each other: when the level 240 item counts as
 * active, and how levels 293, 255 and 200 close the open map when their hooks are called. Where a
 * level has to run, the fixture's scene callback creates it beside a GameController with
 * isDebugEdit set, and the test finds it again by type. The hooks finish over several frames, so
 * the host is stepped before the outcome is checked.
 */
using Kestrune.UI;
using Morvane;
using Platform;

namespace Game.Tests.Map;

public class LevelHookTests
{
    /// <summary>
    /// Keeps its step in a plain field, so a test can put the level at any step without playing up
    /// to it.
    /// </summary>
    public sealed class StepLevel : Morvane.Level, ILevelStep
    {
        public int Step;
        public int CurrentStep => Step;
    }

    [Theory]
    // current level, the running level's step, finished, the item's step → active
    [InlineData(240, 2, false, 2, true)]
    [InlineData(240, 1, false, 2, false)]   // another step
    [InlineData(240, 2, true, 2, false)]    // the level is over
    [InlineData(241, 2, false, 2, false)]   // another level is current
    public void The_level_240_item_is_active_only_at_its_step_of_a_running_level_240(int current, int step, bool finished, int myStep, bool active)
    {
        using var f = new MapFixture(m =>
        {
            m.AddComponent<GameController>().isDebugEdit = true;
            new SceneObject("Level_id240").AddComponent<StepLevel>();
        });
        f.Host.With(() =>
        {
            f.User.currentLevel = current;
            var lv = EngineObject.FindFirst<StepLevel>()!;
            lv.Step = step;
            // Step and current level both match in the finished row, so only the ended level can
            // make the item inactive there.
            if (finished) lv.Failed(null);
            var item = new SceneObject("MapItem").AddComponent<LevelID240MapItem>();
            item.MyStep = myStep;
            Assert.Equal(active, item.CheckIfActive());
        });
    }

    [Fact]
    public void Without_a_running_level_the_level_240_item_is_not_active()
    {
        using var f = new MapFixture();
        f.Host.With(() =>
        {
            // The right level is current, so the item can be inactive only because no level runs.
            f.User.currentLevel = 240;
            Assert.False(new SceneObject("MapItem").AddComponent<LevelID240MapItem>().CheckIfActive());
        });
    }

    [Fact]
    public void The_firewood_of_level_293_closes_every_popup_behind_the_fade_and_sets_the_stone()
    {
        using var f = new MapFixture(m =>
        {
            m.AddComponent<GameController>().isDebugEdit = true;
            var lv = new SceneObject("Level_id293").AddComponent<LevelID293>();
            lv.torch = new SceneObject("Torch").AddComponent<LevelID293Torch>();
            lv.torch.dragonStone = new SceneObject("Stone");
            // Hidden at the start, so finding it active at the end proves that the hook showed it.
            lv.torch.dragonStone.SetActive(false);
        });
        var lv = f.Host.With(() => EngineObject.FindFirst<LevelID293>()!);
        f.Open();
        // Time is stopped first to prove that SetComplete itself sets the scale back to 1.
        f.Host.With(() => Time.TimeScale = 0f);
        f.Host.With(() => lv.SetComplete());
        Assert.Equal(1f, f.Host.With(() => Time.TimeScale));
        f.Host.RunFrames(30);
        // The popups must still be open partway through: they may close only once the fade covers
        // them.
        Assert.NotEmpty(f.OpenPopups);
        f.Host.RunUntil(() => f.Host.With(() => lv.torch!.IsDragonStone), 120, "the stone set into the torch");
        Assert.Empty(f.OpenPopups);
        Assert.True(f.Host.With(() => lv.torch!.dragonStone!.ActiveSelf));
    }

    [Fact]
    public void The_crown_of_level_255_closes_every_popup_and_completes_the_level()
    {
        using var f = new MapFixture(m =>
        {
            m.AddComponent<GameController>().isDebugEdit = true;
            new SceneObject("Level_id255").AddComponent<LevelID255>();
        });
        var lv = f.Host.With(() => EngineObject.FindFirst<LevelID255>()!);
        f.Open();
        f.Host.With(() => lv.SetComplete());
        f.Host.RunUntil(() => f.Host.With(() => lv.IsComplete), 200, "the level's completion");
        Assert.Empty(f.OpenPopups);
    }

    [Fact]
    public void Choosing_the_kingdom_script_in_level_200_closes_the_popups_and_hands_input_back()
    {
        using var f = new MapFixture(m =>
        {
            m.AddComponent<GameController>().isDebugEdit = true;
            new SceneObject("Level_id200").AddComponent<LevelID200>();
        });
        var lv = f.Host.With(() => EngineObject.FindFirst<LevelID200>()!);
        f.Open();
        f.Host.With(() => lv.SetSelectKingdomLanguage());
        f.Host.RunFrames(1);
        // One frame on, the choice is recorded and the popups are gone, but input is still held;
        // it comes back only in the wait below.
        Assert.True(f.Host.With(() => lv.IsKingdomLanguageSelect && lv.disableInput));
        Assert.Empty(f.OpenPopups);
        f.Host.RunUntil(() => f.Host.With(() => !lv.disableInput), 60, "input back on");
    }
}
