using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Platform.UI;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 343, the dark mage in the hole: Vadar's drops in the level, and the mage found on the real stage
/// map opened through the HUD.</summary>
public class Level343Tests
{
    private const string World = "/Level_id343/World/";
    private const string DropOnMage = "drag " + World + "Vadar " + World + "Enemy 0.6";

    private static void Play(GameLevel g, params string[] lines)
    {
        var result = Run(g, lines);
        Assert.True(result.Ok, result.Summary);
    }

    private static PlayResult Run(GameLevel g, params string[] lines)
    {
        var runner = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null);
        return runner.Run(PlayScript.Parse(string.Join("\n", lines), out var error) ?? throw new InvalidOperationException(error));
    }

    private static LevelID343MapItem? OnMap(GameLevel g)
        => g.Host.With(() => EngineObject.FindAll<LevelID343MapItem>(includeInactive: true).FirstOrDefault(c => c.SceneObject.GetComponentInParent<StageMap>(true) != null));

    private static LevelID343 Level(GameLevel g) => (LevelID343)g.Level;

    private static Vector3 VadarAt(GameLevel g) => g.Host.With(() => g.Find(World + "Vadar").Transform.Position);

    private static Vector3 MageLocal(GameLevel g) => g.Host.With(() => Level(g).enemy!.chara!.Transform.LocalPosition);

    private static Vector3 Marker(GameLevel g, string name) => g.Host.With(() => g.Find(World + name).Transform.Position);

    /// <summary>Opens the map from the HUD, taps the mage there and waits out the fade and the second that follows.</summary>
    private static void FindOnMap(GameLevel g) => Play(g, "press MapButton", "wait 0.8", "press DarkMageButton", "wait 3", "expect popups 0");

    // Where Vadar's middle is let go: on the mage, on the stairs, on both at once (between them), and on bare rock.
    public static TheoryData<string, string> Drops => new()
    {
        { World + "Enemy", "attack" },
        { "-1.4,-2.3", "stairs" },
        { "0.15,-2.0", "attack" },
        { "1.5,2.5", "home" },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void Before_the_mage_is_found_every_drop_ends_with_Vadar_back_on_his_ledge(string target, string outcome)
    {
        using var g = new GameLevel(Level343Content.Id);
        var home = VadarAt(g);
        Play(g, "wait 0.5", "drag " + World + "Vadar " + target + " 0.6", "wait 0.1");
        var expected = outcome switch
        {
            "attack" => Marker(g, "AttackPos"),
            "stairs" => Marker(g, "Stairs") + new Vector3(1f, 0, 0),
            _ => home,
        };
        Assert.Equal(expected.X, VadarAt(g).X, 2);
        Assert.Equal(expected.Y, VadarAt(g).Y, 2);
        if (outcome == "attack")
        {
            // The mage ducks under the rim before the fire comes.
            Play(g, "wait 0.6");
            Assert.True(MageLocal(g).Y < Level343Content.SunkY - 1f);
        }
        Play(g, "wait 3");
        Assert.Equal(home, VadarAt(g));
        Assert.Equal(Level343Content.SunkY, MageLocal(g).Y, 3);
        Assert.False(g.Level.IsFinished);
        // The input is back: Vadar can be picked up again.
        var grip = g.PointOf(World + "Vadar");
        g.Press(grip);
        for (int i = 1; i <= 10; i++) g.MoveTo(grip + new Vector3(0.08f * i, 0, 0));
        Assert.Equal(home.X + 0.8f, VadarAt(g).X, 2);
        g.Release();
        g.Seconds(0.5f);
        Assert.Equal(home, VadarAt(g));
        Assert.False(Level(g).enemy!.IsFound);
    }

    [Fact]
    public void Found_on_the_map_the_mage_stands_out_of_his_hole_a_second_after_the_map_closes_and_burns()
    {
        using var g = new GameLevel(Level343Content.Id);
        Play(g, "wait 0.5", "press MapButton", "wait 0.8");
        var item = OnMap(g)!;
        Assert.True(g.Host.With(() => item.SceneObject.ActiveInHierarchy));
        Play(g, "press DarkMageButton", "wait 0.1");
        Assert.False(g.Host.With(() => item.button!.Interactable));
        // A second tap on the mage is refused.
        Assert.False(Run(g, "press DarkMageButton").Ok);
        Play(g, "wait 1.9", "expect popups 0");
        Assert.True(Level(g).IsDarkMageShown);
        Assert.Equal(Vector3.Zero, MageLocal(g));
        Assert.False(g.Find(World + "Enemy/Hole").ActiveSelf);
        // The map has closed, but until the mage counts as found Vadar cannot be picked up.
        Assert.False(Level(g).enemy!.IsFound);
        var home = VadarAt(g);
        Play(g, DropOnMage, "wait 0.2");
        Assert.Equal(home, VadarAt(g));
        Assert.Equal(Vector3.Zero, MageLocal(g));
        Play(g, "wait 0.8");
        Assert.True(Level(g).enemy!.IsFound);
        // Opened again, the map shows no mage.
        Play(g, "press MapButton", "wait 0.8");
        Assert.False(g.Host.With(() => OnMap(g)!.SceneObject.ActiveSelf));
        Play(g, "press CloseButton", "wait 0.6", DropOnMage, "expect complete 3");
    }

    [Fact]
    public void Once_the_mage_is_found_the_stairs_are_only_a_floor_to_be_let_go_on()
    {
        using var g = new GameLevel(Level343Content.Id);
        Play(g, "wait 0.5");
        var home = VadarAt(g);
        FindOnMap(g);
        // Let go there he goes straight home: no one strikes from below.
        Play(g, "drag " + World + "Vadar -1.4,-2.3 0.5", "wait 0.1");
        Assert.Equal(home, VadarAt(g));
        Play(g, "wait 1.5");
        Assert.Equal(home, VadarAt(g));
        Assert.Equal(Vector3.Zero, MageLocal(g));
        Assert.False(g.Level.IsFinished);
        Play(g, DropOnMage, "expect complete 3");
    }

    [Fact]
    public void The_map_opened_in_the_middle_of_an_attack_still_catches_the_mage()
    {
        using var g = new GameLevel(Level343Content.Id);
        Play(g, "wait 0.5");
        var home = VadarAt(g);
        Play(g, DropOnMage, "wait 0.6");
        FindOnMap(g);
        Assert.Equal(home, VadarAt(g));
        Assert.Equal(Vector3.Zero, MageLocal(g));
        Assert.True(Level(g).enemy!.IsFound);
        Play(g, "wait 3");
        Assert.Equal(Vector3.Zero, MageLocal(g));
        Play(g, DropOnMage, "expect complete 3");
    }

    [Fact]
    public void The_mage_is_on_the_map_only_while_level_343_is_played()
    {
        using var g = new GameLevel(342);
        Play(g, "wait 0.5", "press MapButton", "wait 0.8");
        var item = OnMap(g);
        Assert.NotNull(item);
        Assert.False(g.Host.With(() => item!.SceneObject.ActiveSelf));
    }
}
