using Kestrune.Engine;
using Morvane;
using Platform;
using Platform.UI;

namespace Game.Tests.Levels;

/// <summary>The "Clear!" banner shown over the world on a win is drawn above everything a level draws.</summary>
public class VictoryBannerTests
{
    public static TheoryData<int> Ids() => EveryLevelTests.Ids();

    [Theory]
    [MemberData(nameof(Ids))]
    public void The_victory_banner_draws_above_every_renderer_of_the_level(int id)
    {
        using var g = new GameLevel(id);
        g.Seconds(0.5f);
        var under = g.Host.With(() =>
        {
            var banner = UIManager.Instance!.victoryCanvas!.GetComponentInChildren<Canvas>(true)!;
            var level = GameController.Instance!.level!;
            return level.SceneObject.GetComponentsInChildren<Renderer>(true)
                .Where(r => r is not Canvas && (r.SortingLayerIndex > banner.SortingLayerIndex
                    || (r.SortingLayerIndex == banner.SortingLayerIndex && r.SortingOrder >= banner.SortingOrder)))
                .Select(r => $"{r.SceneObject.Name} ({r.SortingLayerName} {r.SortingOrder})").ToList();
        });
        Assert.True(under.Count == 0, $"level {id}: drawn over the banner: " + string.Join(", ", under.Take(10)));
    }
}
