using Morvane;
using Platform;
using Xunit;
using Xunit.Abstractions;

namespace Game.Tests.Levels;

public class Level170Tests
{
    private readonly ITestOutputHelper o;
    public Level170Tests(ITestOutputHelper o) => this.o = o;

    [Fact]
    public void Debug()
    {
        using var g = new GameLevel(170);
        g.Seconds(0.5f);
        Archery.ShootAt(g, "/Level_id170/World/PepeBow", g.PointOf("/Level_id170/World/Link1"));
        for (int i = 0; i < 20; i++)
        {
            g.Frames(1);
            var arrows = g.Host.With(() => string.Join(";", EngineObject.FindAll<Arrow>().Where(a => a.SceneObject.ActiveInHierarchy).Select(a => a.Transform.Position.ToString())));
            o.WriteLine($"{i} {arrows} {g.Host.With(() => string.Join(",", EngineObject.FindAll<LevelID170KeyChain>().Select(c => c.HitCount)))}");
        }
    }
}
