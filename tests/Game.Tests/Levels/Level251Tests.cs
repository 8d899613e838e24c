using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 251, the frozen seal: the symbol memory game placed in the ruin, played in the real level scene.</summary>
public class Level251Tests
{
    private const string Game = "/Level_id251/World/Game/";

    /// <summary>The seal the player was shown, as the choice to pick in each of the three turns.</summary>
    private static int[] Seal(GameLevel g) => g.Host.With(() =>
        g.Get<LevelID251Controller>().mergeSymbolGame!.answerSymbol!.ids.Select((id, turn) => id - turn * 3).ToArray());

    /// <summary>Looks at the seal, touches the screen to hide it, and picks the three choices given.</summary>
    private static void Play(GameLevel g, int[] picks)
    {
        g.Seconds(2.5f);
        g.Tap(new Vector3(0, 3, 0));
        g.Seconds(2.2f);
        foreach (var pick in picks)
        {
            Assert.True(g.Find(Game + "Choice" + pick).ActiveInHierarchy);
            g.Tap(g.PointOf(Game + "Choice" + pick));
            g.Seconds(2.7f);
        }
    }

    [Fact]
    public void The_seal_rebuilt_part_by_part_opens_the_chest_and_ends_on_the_closing_picture()
    {
        using var g = new GameLevel(251);
        Play(g, Seal(g));
        g.Seconds(2.5f);
        Assert.True(g.Find("/Level_id251/World/ChestOpen").ActiveSelf);
        g.Seconds(3f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Find("/Level_id251/CompleteScene").ActiveSelf);
    }

    public static TheoryData<int> WrongTurns => new() { 0, 1, 2 };

    [Theory]
    [MemberData(nameof(WrongTurns))]
    public void One_wrong_part_in_any_turn_keeps_the_chest_shut_and_the_next_touch_starts_over(int wrongTurn)
    {
        using var g = new GameLevel(251);
        var picks = Seal(g);
        picks[wrongTurn] = (picks[wrongTurn] + 1) % 3;
        Play(g, picks);
        g.Seconds(4f);
        Assert.False(g.Find("/Level_id251/World/ChestOpen").ActiveSelf);
        Assert.False(g.Level.IsFinished);
        g.Tap(new Vector3(0, 3, 0));
        g.Seconds(1f);
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
    }
}
