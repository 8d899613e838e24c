using Kestrune.Engine;
using Morvane;
using Platform;
using Game.Tests.Levels;
using Xunit;

namespace Game.Tests.Framework;

/// <summary>Whether a touch starts on the HUD is read from the finger that touched, not from where the desktop's
/// mouse pointer happens to rest: on a phone there is no pointer, and a second finger has none of its own.</summary>
public class TouchOverHudTests
{
    // Level 112's walk starts with a touch on the play area; its HUD runs along the top of the screen.
    private static readonly Vector3 PlayArea = new(0, -1f, 0);

    private static Vector3 HudTop(GameLevel g) => g.Host.With(() =>
    {
        var cam = Camera.Main!;
        return new Vector3(cam.Transform.Position.X, cam.Transform.Position.Y + cam.OrthographicSize - 0.3f, 0);
    });

    private static Vector2 Screen(GameLevel g, Vector3 world) => g.Host.Input.WorldToScreen(world);

    [Theory]
    // finger on the HUD, pointer resting on the play area: no walk
    [InlineData(true, false, false)]
    // finger on the play area, pointer resting on the HUD: the walk starts
    [InlineData(false, true, true)]
    [InlineData(false, false, true)]
    public void A_finger_walks_unless_it_starts_on_the_HUD(bool fingerOnHud, bool pointerOnHud, bool walks)
    {
        using var g = new GameLevel(112);
        var z = g.Get<LevelID112Zizo>();
        var hud = HudTop(g);
        g.Host.Input.MouseMove(Screen(g, pointerOnHud ? hud : PlayArea + new Vector3(1.5f, 0, 0)));
        var start = fingerOnHud ? hud : PlayArea;
        g.Host.Input.Press(0, Screen(g, start));
        g.Frames();
        g.Host.Input.MoveTo(0, Screen(g, start + new Vector3(0, -0.5f, 0)));
        g.Frames();
        g.Host.Input.MoveTo(0, Screen(g, start + new Vector3(2f, -0.5f, 0)));
        g.Frames(10);
        Assert.Equal(walks, g.Host.With(() => z.isTouching));
        g.Host.Input.Release(0);
        g.Frames();
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_second_finger_is_over_the_HUD_where_it_lands(bool secondOnHud, bool pointerOnHud)
    {
        using var g = new GameLevel(112);
        var hud = HudTop(g);
        g.Host.Input.Press(0, Screen(g, PlayArea));
        g.Frames();
        g.Host.Input.MouseMove(Screen(g, pointerOnHud ? hud : PlayArea));
        g.Host.Input.Press(1, Screen(g, secondOnHud ? hud : PlayArea + new Vector3(1.5f, 0, 0)));
        g.Frames();
        var seen = g.Host.With(() =>
        {
            var im = InputManager.Instance!;
            return (im.SecondTouchState, im.IsPointerOverUIObject());
        });
        Assert.Equal(InputManager.TouchState.Down, seen.SecondTouchState);
        Assert.Equal(secondOnHud, seen.Item2);
        g.Host.Input.Release(1);
        g.Host.Input.Release(0);
        g.Frames();
    }
}
