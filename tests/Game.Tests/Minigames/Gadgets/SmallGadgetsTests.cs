/*
 * Drives a flipping tapestry, a pull chain and a magic book in a level fixture and checks what
 * each does with drags and taps. The tapestry tests call StartDrag and UpdateDrag directly with
 * pointer positions, while the chain and the book get their input through the fixture, so the
 * level's input switch is covered as well. The chain depends on a tapestry: how far that one is
 * open decides whether a full pull counts.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Gadgets;

public class SmallGadgetsTests
{
    private static Vector3 P(float x, float y) => new(x, y, 0);

    /// <summary>A tapestry at the origin whose mask, back and box run from 0 to 2 as it opens (three units of travel).</summary>
    private static (LevelFixture F, FlippingTapestry T) Tapestry(bool horizontal = false)
    {
        var f = ObjectsFixture.New();
        var t = f.Piece<FlippingTapestry>(P(0, 0), new Vector2(2, 2), u =>
        {
            var mask = new SceneObject("Mask");
            mask.Transform.SetParent(u.Transform, false);
            u.mask = mask.Transform;
            u.maskYRange = new Vector2(0, 2);
            u.colliderYRange = new Vector2(0, 2);
            u.IsHorizontal = horizontal;
        });
        return (f, t);
    }

    /// <summary>
    /// The steps are pointer moves "x,y" parted by '|', and per is the open share afterwards. In
    /// the fourth case two steps of 2 would make 4/3, but the share stops at 1, so going down 1.5
    /// leaves 0.5 and the surplus is not remembered.
    /// </summary>
    [Theory]
    // Straight up: a third of the travel per unit.
    [InlineData(false, "0,1.5", 0.5f)]
    // A step more sideways than up does not count; one exactly as sideways as up does.
    [InlineData(false, "1,0.5", 0f)]
    [InlineData(false, "1,1", 0.3333f)]
    // Up all the way and further: it stays fully open; then down again, it closes part way.
    [InlineData(false, "0,2|0,2|0,-1.5", 0.5f)]
    // Sideways for a curtain: only the horizontal part counts.
    [InlineData(true, "1.5,0|0,1", 0.5f)]
    public void A_drag_step_counts_only_along_the_tapestrys_axis(bool horizontal, string steps, float per)
    {
        var (f, t) = Tapestry(horizontal);
        using (f)
        {
            var at = P(0, 0);
            f.Host.With(() => t.StartDrag(at, Vector3.Zero));
            foreach (var s in steps.Split('|'))
            {
                var d = s.Split(',').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
                // UpdateDrag takes the pointer's position and not the step, so the steps are
                // summed up here.
                at += P(d[0], d[1]);
                var p = at;
                Assert.False(f.Host.With(() => t.UpdateDrag(p, Vector3.Zero)));
            }
            Assert.Equal(per, f.Host.With(() => t.currentPer), 3);
            // Half open already counts as open.
            Assert.Equal(per >= 0.5f, f.Host.With(() => t.IsOpen));
            var (mask, box, pos) = f.Host.With(() => (t.mask!.LocalPosition, t.col!.Offset, t.Transform.Position));
            // Mask and box both run from 0 to 2, so each stands at twice the open share on the
            // tapestry's axis.
            Assert.Equal(2 * per, horizontal ? mask.X : mask.Y, 3);
            Assert.Equal(2 * per, horizontal ? box.X : box.Y, 3);
            // The tapestry itself never moves.
            Assert.Equal(Vector3.Zero, pos);
        }
    }

    /// <summary>
    /// A drag of 1.6 over three units of travel opens it to about 0.53, just past the half that
    /// counts as open.
    /// </summary>
    [Fact]
    public void The_tapestry_plays_its_sound_only_the_first_time_it_opens()
    {
        var (f, t) = Tapestry();
        using (f)
        {
            f.Host.With(() => SoundManager.Instance!.SEList["Solved"] = AudioClip.Tone("Solved", 500, 0.05f));
            f.Host.With(() => t.StartDrag(P(0, 0), Vector3.Zero));
            f.Host.With(() => t.UpdateDrag(P(0, 1.6f), Vector3.Zero));
            Assert.True(f.Host.With(() => t.isSoundPlayed && SoundManager.Instance!.IsSEPlaying("Solved")));
            // The tone lasts 0.05 s, so it has ended by now, and a sound heard after the second
            // opening could only be a new one.
            f.Host.RunSeconds(0.3f);
            f.Host.With(() => t.UpdateDrag(P(0, 0), Vector3.Zero));
            f.Host.With(() => t.UpdateDrag(P(0, 1.6f), Vector3.Zero));
            Assert.False(f.Host.With(() => SoundManager.Instance!.IsSEPlaying("Solved")));
        }
    }

    public enum Pull { TapestryClosed, Short, Full }

    /// <summary>
    /// TapestryClosed pulls the chain just as far as Full does, so only the tapestry at 0.3 holds
    /// it back. Short has an open tapestry but stops at y = 0, above the bottom at -1.
    /// </summary>
    [Theory]
    [InlineData(Pull.TapestryClosed, false, 1f)]
    [InlineData(Pull.Short, false, 1f)]
    [InlineData(Pull.Full, true, -1f)]
    public void The_chain_opens_pulled_to_the_bottom_once_its_tapestry_is_open_and_otherwise_runs_back(Pull pull, bool open, float restY)
    {
        using var f = ObjectsFixture.New();
        var tapestry = f.Piece<FlippingTapestry>(P(-3, 3), new Vector2(1, 1), u => u.currentPer = pull == Pull.TapestryClosed ? 0.3f : 1f);
        var chain = f.Piece<PullChainSwitch>(P(0, 1), new Vector2(0.6f, 1.6f), u =>
        {
            u.moveYRange = new Vector2(-1, 1);
            u.tapestry = tapestry;
        });
        // The full pull aims at -1.5, below the range, yet the chain rests at -1 because its
        // travel ends there.
        f.DragAndHold(P(0, 1), P(0, pull == Pull.Short ? 0 : -1.5f), 10);
        f.Lift();
        if (!open)
        {
            // Running back up, input is off for a fifth of a second.
            Assert.True(f.Level.disableInput);
            f.Host.RunSeconds(0.3f);
            Assert.False(f.Level.disableInput);
        }
        Assert.Equal(open, f.Host.With(() => chain.IsOpen));
        Assert.Equal(open, f.Host.With(() => chain.IsInactive));
        Assert.Equal(restY, f.Host.With(() => chain.Transform.LocalPosition.Y), 3);
    }

    [Fact]
    public void The_magic_book_closes_on_a_whole_tap_and_runs_its_callback_once()
    {
        using var f = ObjectsFixture.New();
        int closed = 0;
        var book = f.Piece<MagicBook>(P(0, 0), new Vector2(7, 12), b => b.CloseCallback = () => closed++);
        // The book starts hidden, so that Show has to bring it up and switch input off by itself.
        f.Host.With(() => book.SceneObject.SetActive(false));
        f.Host.With(() => book.Show());
        f.Host.RunFrames(1);
        Assert.True(f.Level.disableInput);
        f.Tap(P(1, 1));
        Assert.Equal(1, closed);
        Assert.False(f.Host.With(() => book.SceneObject.ActiveSelf));
        Assert.False(f.Level.disableInput);
    }
}
