/*
 * Tests where Next leads after a win and how GameManager switches scenes. The nested Game class
 * boots a scene with the managers, the HUD and a small catalogue. For the story tests PressNextOn
 * fakes a won level and presses the button, and the outcome is read from Progress, StageMapFlags
 * and Manager. The switching tests leave the button out: they call SwitchScene or ReloadScene
 * directly and run the host until IsSwitching is false.
 */
using Game.Tests.Level;
using Morvane;
using Morvane.Data;
using Platform;
using Xunit;

namespace Game.Tests.Hud;

public class NextButtonTests
{
    /// <summary>A game with a catalogue of stages 1-4 (stage 3 locked, stage 4 the last), a bonus stage after
    /// stage 2's level, a chapter-7 route ending at level 305, the HUD and the game manager.</summary>
    private sealed class Game : IDisposable
    {
        public HeadlessHost Host { get; }
        /// <summary>
        /// This and the next two properties are filled by the Boot scene's builder, so they are
        /// usable only once the constructor has loaded that scene.
        /// </summary>
        public RecordingProgress Progress { get; private set; } = null!;
        public UIManager Hud { get; private set; } = null!;
        public GameManager Manager { get; private set; } = null!;

        public Game()
        {
            var catalog = new ContentCatalog().AddScene("Boot", _ =>
            {
                var m = new SceneObject("Managers");
                var master = m.AddComponent<LevelMaster>();
                // Level numbers do not rise with the stages: stage 4 is level 305 and stage 5 is
                // level 170. Next therefore has to follow the stage, not the level number.
                master.db.datas.AddRange(new[]
                {
                    new LevelData { level = 10, stage = 1 },
                    new LevelData { level = 20, stage = 2 },
                    new LevelData { level = 30, stage = 3, IsLocked = true },
                    new LevelData { level = 305, stage = 4 },
                    new LevelData { level = 170, stage = 5 },
                    new LevelData { level = 171, stage = 6 },
                    new LevelData { level = 900, stage = 7 },
                    new LevelData { level = 901, stage = 8 },
                    new LevelData { level = 25, stage = 1001, PrevLevelId = 20 },
                });
                // Level 305 ends this route, and that is what sends Next on stage 4 back to the
                // map instead of on to stage 5.
                master.chapter7SpecialLevels.Add(new Chapter7SpecialLevel { levelIds = new List<int> { 301, 305 } });
                Progress = m.AddComponent<RecordingProgress>();
                Manager = m.AddComponent<GameManager>();
                var hudObj = new SceneObject("HUD");
                Hud = hudObj.AddComponent<UIManager>();
                new SceneObject("GC").AddComponent<GameController>();
            });
            // Level 901 gets no template, which gives the stage 7 row its next stage without a
            // scene.
            foreach (var id in new[] { 10, 20, 30, 305, 170, 171, 900 })
                catalog.AddTemplate("Levels/Level_id" + id, () => new SceneObject("L").AddComponent<Morvane.Level>().SceneObject);
            Host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
            Host.LoadScene("Boot");
        }

        /// <summary>Presses Next on a level of the given definition (as if it had just been won).</summary>
        public void PressNextOn(int stage)
        {
            Host.With(() =>
            {
                var data = LevelMaster.Instance!.db.GetLevelDataByStage(stage)!;
                var lv = new SceneObject("Level").AddComponent<Morvane.Level>();
                lv.data = data;
                // The field is private and found by its name, so renaming currentLevel in
                // GameController makes GetField return null and these tests throw.
                typeof(GameController).GetField("currentLevel", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
                    .SetValue(GameController.Instance, lv);
                // The map flags are static, so they are cleared before the press; whatever a test
                // reads afterwards was set by this press.
                StageMapFlags.ForceShowMap = false;
                StageMapFlags.ForceShowGatewayId = 0;
                // The current level starts as the one just won, so a row that expects another
                // number proves that Next moved it.
                Progress.currentLevel = data.level;
                Hud.OnPressNextButton();
            });
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// A locked next stage still becomes the current level: winning stage 2 gives 30, with the map
    /// forced. The bonus level 25, which follows level 20, is not chosen there.
    /// </summary>
    [Theory]
    // stage won, expected current level, map forced, gateway, scene switch
    [InlineData(1, 20, false, 0, true)]      // the next stage
    [InlineData(2, 30, true, 0, true)]       // the next stage is locked: through the map
    [InlineData(3, 305, false, 0, true)]
    [InlineData(4, 305, true, 0, true)]      // a dark-mage level: back to the map, current level kept
    [InlineData(5, 171, true, 10, true)]     // level 170: the next level, shown from the map at gateway 10
    [InlineData(7, 901, true, 0, true)]      // the next stage has no scene: the map rather than an empty scene
    [InlineData(8, 0, false, 0, true)]       // the last stage: the map with no current level
    public void Next_goes_where_the_story_leads(int stage, int current, bool map, int gateway, bool switches)
    {
        using var g = new Game();
        g.PressNextOn(stage);
        Assert.Equal(current, g.Progress.currentLevel);
        Assert.Equal(map, g.Host.With(() => StageMapFlags.ForceShowMap));
        Assert.Equal(gateway, g.Host.With(() => StageMapFlags.ForceShowGatewayId));
        // Read without running any frames, so this shows only that a switch has begun, not where
        // it ends.
        Assert.Equal(switches, g.Manager.IsSwitching);
    }

    [Fact]
    public void A_switch_reaches_scene_Game_behind_the_cover_and_a_second_request_meanwhile_is_ignored()
    {
        using var g = new Game();
        // The Boot catalogue has no Game scene, so the target is added before the switch asks for
        // it.
        g.Host.Engine.Catalog.AddScene("Game", _ => new SceneObject("GC").AddComponent<GameController>());
        g.Host.With(() =>
        {
            Time.TimeScale = 0f;
            g.Manager.SwitchScene("Game");
            // IsNewLoad is true for a switch and false for a reload. Its staying true, and Game
            // being the active scene at the end, show that this second request changed nothing.
            g.Manager.ReloadScene("Boot");
            Assert.Equal(1f, Time.TimeScale);
            Assert.True(g.Manager.IsNewLoad);
        });
        g.Host.RunUntil(() => !g.Manager.IsSwitching, 120, "the switch");
        Assert.Equal("Game", g.Host.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_reload_while_paused_still_uncovers_the_screen()
    {
        using var g = new Game();
        var manager = g.Manager; // the reloaded scene's own copy destroys itself
        g.Host.With(() =>
        {
            var cover = new SceneObject("Cover");
            manager.fade = cover.AddComponent<Platform.UI.CanvasGroup>();
            // The cover must outlive the Boot scene; otherwise the reload would destroy it and the
            // manager could not fade it out.
            EngineObject.DontDestroyOnLoad(cover);
            // Time stands still when the reload is requested, yet the fade has to finish and leave
            // the cover inactive.
            Time.TimeScale = 0f;
            manager.ReloadScene("Boot");
            Assert.False(manager.IsNewLoad);
        });
        g.Host.RunUntil(() => !manager.IsSwitching, 120, "the reload");
        Assert.False(manager.fade!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_temporary_fade_colour_serves_one_switch_only()
    {
        using var g = new Game();
        g.Host.Engine.Catalog.AddScene("Game", _ => { });
        var seen = new List<Color>();
        g.Host.With(() =>
        {
            var cover = new SceneObject("Cover");
            cover.AddComponent<Platform.UI.Image>();
            g.Manager.fade = cover.AddComponent<Platform.UI.CanvasGroup>();
            EngineObject.DontDestroyOnLoad(cover);
            // The colour is set once, before both switches: the first must use it, and the second
            // must be back to black.
            g.Manager.SetTempFadeColor(Color.Red);
        });
        for (int i = 0; i < 2; i++)
        {
            g.Host.With(() => g.Manager.SwitchScene("Game"));
            // One frame after the request the cover already has its colour, and the switch is
            // still to be waited for.
            g.Host.RunFrames(1);
            seen.Add(g.Manager.fade!.GetComponent<Platform.UI.Image>()!.Color);
            g.Host.RunUntil(() => !g.Manager.IsSwitching, 120, "the switch");
        }
        Assert.Equal(new[] { Color.Red, Color.Black }, seen);
    }
}
