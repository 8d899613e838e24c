using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 122, soldiers sent to free Vurarazev, played in the real level scene.</summary>
public class Level122Tests
{
    private const string At = "/Level_id122/World/";

    private static LevelID122Soldier Soldier(GameLevel g, string name) => g.Host.With(() => g.Find(At + name).GetComponent<LevelID122Soldier>()!);

    /// <summary>The finger on the soldier's collider, released over <paramref name="target"/>'s.</summary>
    private static void Send(GameLevel g, string name, string target) => g.Drag(g.PointOf(At + name), g.PointOf(At + target));

    private static LevelID122Soldier.Type TypeOf(GameLevel g, LevelID122Soldier s) => g.Host.With(() => s.type);

    [Fact]
    public void Rescue_and_posts_for_all_five_win_once()
    {
        using var g = new GameLevel(122);
        var c = g.Get<LevelID122Controller>();
        Send(g, "Runner", "Tentacle");
        g.Seconds(2.3f);
        Assert.Equal(LevelID122Soldier.Type.Joy, TypeOf(g, Soldier(g, "Runner")));
        Assert.Equal(LevelID122Soldier.Type.Joy, TypeOf(g, Soldier(g, "Captive")));
        foreach (var n in new[] { "Runner", "Captive", "Coward" })
        {
            Send(g, n, "Monster");
            Assert.Equal(LevelID122Soldier.Type.Attack, TypeOf(g, Soldier(g, n)));
        }
        g.Tap(g.PointOf(At + "Door"));
        g.Seconds(0.7f);
        Send(g, "Guard", "Monster");
        Assert.Equal(LevelID122Soldier.Type.Attack, TypeOf(g, Soldier(g, "Guard")));
        Assert.False(g.Host.With(() => c.IsComplete));
        Send(g, "Fighter", "Monster");
        Assert.True(g.Host.With(() => c.IsComplete));
        g.Host.With(() => c.Complete());
        g.Seconds(4.5f);
        Assert.True(g.Level.IsComplete);
    }
}
