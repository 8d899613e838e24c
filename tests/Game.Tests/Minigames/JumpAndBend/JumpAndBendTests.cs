/*
 * Tests the dodges of the jump-and-bend player on a bare stage with a game and two buttons. A Duel
 * builds the stage; Press runs a button's action directly, without a tap on the screen, and Attack
 * strikes a high or low blow. The tests differ mainly in how much time they let pass between these
 * calls, since a dodge lasts about a second and so does the wait from a hit to the failed level.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.JumpAndBend;

/// <summary>The jump-and-bend player: the dodge windows of the two buttons, switching, and the hit that ends the level.</summary>
public class JumpAndBendTests
{
    private sealed class Duel : IDisposable
    {
        public readonly LevelFixture F = ObjectsFixture.New();
        public JumpAndBendGame G = null!;

        public Duel()
        {
            G = F.Stage(root =>
            {
                var go = new SceneObject("Game");
                go.Transform.SetParent(root.Transform, false);
                var g = go.AddComponent<JumpAndBendGame>();
                g.buttonUp = new SceneObject("Up").AddComponent<SpriteButton>();
                g.buttonDown = new SceneObject("Down").AddComponent<SpriteButton>();
                return g;
            });
            // The game needs this frame to start; Press relies on the buttons' actions, which are
            // not set here.
            F.Host.RunFrames(1);
        }

        public void Press(char b) => F.Host.With(() => (b == 'U' ? G.buttonUp : G.buttonDown)!.action!());
        /// <summary>
        /// Not a mere question: a blow that hits also ends the play and leads to the failed level.
        /// </summary>
        public bool Attack(bool high) => F.Host.With(() => G.CheckDead(high));
        /// <summary>
        /// 0 is standing and 2 is bending.
        /// </summary>
        public int State => F.Host.With(() => G.playerState);
        public void Dispose() => F.Dispose();
    }

    [Theory]
    [InlineData("", true, true)]      // standing: a high blow hits
    [InlineData("", false, true)]     // and a low one
    [InlineData("D", true, false)]    // bending under a high blow
    [InlineData("D", false, true)]
    [InlineData("U", false, false)]   // jumping over a low blow
    [InlineData("U", true, true)]
    [InlineData("UD", true, false)]   // the other button switches at once
    [InlineData("DU", false, false)]
    public void A_high_blow_misses_a_bending_Zizo_and_a_low_one_a_jumping_Zizo(string presses, bool high, bool hit)
    {
        using var d = new Duel();
        foreach (var p in presses)
        {
            d.Press(p);
            // Short enough to stay within the dodge: in the row "UD" the blow comes 0.4 seconds
            // after the jump and 0.2 after the bend.
            d.F.Host.RunSeconds(0.2f);
        }
        Assert.Equal(hit, d.Attack(high));
        d.F.Host.RunSeconds(1.5f);
        Assert.Equal(hit, d.F.Level.IsFailed);
    }

    [Fact]
    public void A_press_of_the_same_button_does_not_extend_the_dodge_and_the_other_gives_a_full_one()
    {
        using var d = new Duel();
        d.Press('U');
        d.F.Host.RunSeconds(0.9f);
        d.Press('U');
        d.F.Host.RunSeconds(0.2f);
        // 1.1 seconds after the first press. Had the press at 0.9 started the dodge anew, it would
        // last until about 1.9.
        Assert.Equal(0, d.State);
        d.Press('U');
        d.F.Host.RunSeconds(0.9f);
        d.Press('D');
        d.F.Host.RunSeconds(0.9f);
        // 1.8 seconds after the jump began but 0.9 after the bend, so the bend has its own full
        // time.
        Assert.Equal(2, d.State);
        d.F.Host.RunSeconds(0.2f);
        Assert.Equal(0, d.State);
    }

    [Fact]
    public void After_a_hit_the_buttons_no_longer_answer_and_the_level_reloads_a_second_later()
    {
        using var d = new Duel();
        Assert.True(d.Attack(true));
        Assert.True(d.F.Host.With(() => d.G.IsFailed));
        Assert.True(d.F.Level.disableInput);
        d.Press('D');
        // Without the hit this press would have given 2.
        Assert.Equal(0, d.State);
        d.F.Host.RunSeconds(0.8f);
        Assert.False(d.F.Level.IsFailed);
        d.F.Host.RunSeconds(0.4f);
        Assert.True(d.F.Level.IsFailed);
    }
}
