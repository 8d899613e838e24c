using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 4, the duel and the secret button, played in the real level scene.</summary>
public class Level4Tests
{
    private const string Button = "/Level_id4/AttackButton", Secret = "/Level_id4/SecretButton";

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.19f, true)]
    [InlineData(0.3f, false)]
    [InlineData(1.5f, false)]
    public void A_touch_on_the_attack_button_attacks_below_the_drag_threshold_and_moves_it_beyond(float travel, bool attacks)
    {
        using var g = new GameLevel(4);
        var duel = g.Get<LevelID4Ruroz>();
        var start = g.PointOf(Button);
        // Upwards: sideways the button would soon meet the HUD's bottom buttons, which it stops clear of.
        g.Drag(start, start + new Vector3(0, travel, 0), 10);
        Assert.Equal(attacks ? 1 : 0, g.Host.With(() => duel.numAttackCount));
        var moved = g.Host.With(() => g.Find(Button).Transform.Position.Y) - start.Y;
        if (attacks) Assert.Equal(0f, moved, 3);
        else Assert.True(moved > travel - 0.25f, $"the button moved only {moved}");
    }

    [Fact]
    public void Taps_during_a_blow_are_not_counted_and_the_fifth_guarded_blow_is_answered_with_a_loss()
    {
        using var g = new GameLevel(4);
        var duel = g.Get<LevelID4Ruroz>();
        var at = g.PointOf(Button);
        for (int i = 1; i <= 4; i++)
        {
            g.Tap(at);
            g.Tap(at); // still swinging: not a blow
            Assert.Equal(i, g.Host.With(() => duel.numAttackCount));
            g.Seconds(0.6f);
        }
        Assert.False(g.Host.With(() => duel.isFinalAttacking));
        g.Tap(at);
        Assert.Equal(5, g.Host.With(() => duel.numAttackCount));
        Assert.True(g.Host.With(() => duel.isFinalAttacking));
        // The fifth blow still plays its swing and its guard.
        Assert.StartsWith("Attack_", g.Host.With(() => duel.anim!.key));
        Assert.StartsWith("Guard_", g.Host.With(() => duel.fighterAnim!.key));
        g.Seconds(2f);
        Assert.True(g.Level.IsFailed);
    }

    [Fact]
    public void The_secret_button_answers_only_once_the_attack_button_is_two_units_away_and_pointing_ends_with_its_clip()
    {
        using var g = new GameLevel(4);
        var duel = g.Get<LevelID4Ruroz>();
        var start = g.PointOf(Button);
        // 1.5 units aside: the secret button's edge shows, but the tap does nothing.
        g.Drag(start, start + new Vector3(1.5f, 0, 0));
        g.Tap(g.PointOf(Secret) + new Vector3(-0.3f, 0, 0));
        Assert.False(g.Host.With(() => duel.isPointing));
        g.Drag(g.PointOf(Button), g.PointOf(Button) + new Vector3(1.2f, 0, 0));
        g.Tap(g.PointOf(Secret));
        Assert.True(g.Host.With(() => duel.isPointing));
        g.Seconds(2f);
        Assert.False(g.Host.With(() => duel.isPointing));
        // After the pointing the blows are guarded again.
        g.Tap(g.PointOf(Button));
        Assert.Equal(1, g.Host.With(() => duel.numAttackCount));
        Assert.False(g.Host.With(() => duel.isFinalAttacking));
    }
}
