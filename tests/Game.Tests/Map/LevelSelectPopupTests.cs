/*
 * Presses F9 over the open map, then checks the list of levels that appears and that pressing a
 * line switches to the Game scene.
 */
using Morvane;
using Platform;

namespace Game.Tests.Map;

public class LevelSelectPopupTests
{
    [Fact]
    public void F9_on_the_map_lists_every_level_in_catalogue_order_and_a_line_plays_its_level()
    {
        using var f = new MapFixture(m => m.AddComponent<GameManager>());
        f.Open();
        f.Host.Input.KeyDown(Key.F9);
        f.Host.RunFrames(1);
        f.Host.Input.KeyUp(Key.F9);
        f.Host.RunFrames(1);
        var popup = f.Host.With(() => EngineObject.FindFirst<LevelSelectPopup>());
        Assert.NotNull(popup);
        f.Host.With(() =>
        {
            var labels = popup!.buttons.Where(b => b.SceneObject.ActiveSelf).Select(b => b.label!.Value).ToArray();
            Assert.Equal(new[] { "10", "20", "89", "177", "50", "60", "901" }, labels);
            // Index 3 is the fourth label, 177; the labels follow the fixture's order of stages,
            // not the level numbers, with the bonus level last.
            popup.buttons[3].OnPressed();
            Assert.Equal(177, f.User.currentLevel);
        });
        f.Host.RunUntil(() => f.Host.Engine.Scenes.ActiveScene.Name == "Game", 300, "the switch to Game");
    }
}
