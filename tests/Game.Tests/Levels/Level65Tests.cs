using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 65, waking Zizo with moonlight, played in the real level scene.</summary>
public class Level65Tests
{
    private static Vector3 Moon(GameLevel g) => g.PointOf("/Level_id65/Moon");
    private static Vector3 Zizo(GameLevel g) => g.PointOf("/Level_id65/ZizoDown");
    private static Vector3 Face(GameLevel g) => g.Host.With(() => g.Get<LevelID65Zizo>().facePos!.Transform.Position);
    private static float BeamY(GameLevel g) => g.Host.With(() => g.Find("/Level_id65/MoonLight").Transform.LocalPosition.Y);

    [Theory]
    // Dragged far below or above its range the moon's beam stays at that end of its own range.
    [InlineData(-4.0f, -1.4f)]
    [InlineData(4.5f, 0.2f)]
    public void The_beam_stays_at_the_end_of_its_range_beyond_the_moons(float toY, float beamY)
    {
        using var g = new GameLevel(65);
        g.Drag(Moon(g), new Vector3(0, toY, 0));
        Assert.Equal(beamY, BeamY(g), 3);
        Assert.Equal(g.Host.With(() => g.Find("/Level_id65/Moon").Transform.LocalPosition.X), g.Host.With(() => g.Find("/Level_id65/MoonLight").Transform.LocalPosition.X), 3);
    }

    [Fact]
    public void Between_its_ends_the_beam_sinks_with_the_moon_in_proportion()
    {
        using var g = new GameLevel(65);
        var moon = g.Get<LevelID65Moon>();
        g.Drag(Moon(g), new Vector3(0, 1.55f, 0));
        float y = g.Host.With(() => moon.Transform.LocalPosition.Y);
        float b = (y - Level065Content.MoonYRange.X) / (Level065Content.MoonYRange.Y - Level065Content.MoonYRange.X);
        Assert.InRange(b, 0.05f, 0.95f);
        Assert.Equal(Level065Content.BeamYRange.X + (Level065Content.BeamYRange.Y - Level065Content.BeamYRange.X) * b, BeamY(g), 3);
    }

    public static TheoryData<string, float, bool> Taps => new()
    {
        // The moon as it starts: the beam is nowhere near him.
        { "start", 0f, false },
        // Low over his legs: the beam lies on his body but not on his face.
        { "legs", 1.3f, false },
        // High over his face: the beam stops short of it.
        { "high", 0f, false },
        { "face", 0f, true },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void Only_the_beam_on_his_face_wakes_him(string where, float right, bool wakes)
    {
        using var g = new GameLevel(65);
        var face = Face(g);
        if (where != "start")
            g.Drag(Moon(g), where == "high" ? new Vector3(face.X, 4.5f, 0) : face + new Vector3(right, 0, 0), 30);
        var zizo = g.Get<LevelID65Zizo>();
        if (where == "legs")
            Assert.True(g.Host.With(() => zizo.moonLight!.Bounds.Contains(new Vector3(face.X + right, face.Y, 0))), "the beam should lie on his body");
        g.Tap(Zizo(g));
        Assert.Equal(wakes, g.Host.With(() => zizo.IsInMoonLight()));
        if (!wakes)
        {
            Assert.True(g.Host.With(() => zizo.shake!.isShaking));
            Assert.True(g.Playing("Denied"));
            g.Seconds(1.5f);
            Assert.False(g.Level.IsFinished);
            Assert.True(g.Find("/Level_id65/ZizoDown").ActiveSelf);
            return;
        }
        Assert.True(g.Playing("Surprise"));
        Assert.False(g.Find("/Level_id65/ZizoDown").ActiveSelf);
        Assert.True(g.Find("/Level_id65/ZizoStand").ActiveSelf);
        g.Seconds(1.2f);
        Assert.True(g.Level.IsComplete);
    }

    [Theory]
    // A range without width: at or above it the beam takes its high end, below it the low end; never NaN.
    [InlineData(1.5f, 1.5f, 0.2f)]
    [InlineData(1.0f, 0.2f, -1.4f)]
    [InlineData(2.0f, 2.5f, 0.2f)]
    public void A_moon_range_without_width_warns_and_keeps_the_beam_at_an_end(float range, float moonY, float beamY)
    {
        using var g = new GameLevel(65);
        var copy = g.Host.With(() =>
        {
            var m = EngineObject.Instantiate(g.Get<LevelID65Moon>().SceneObject, g.Find("/Level_id65").Transform).GetComponent<LevelID65Moon>()!;
            m.yRange = new Vector2(range, range);
            m.Transform.LocalPosition = new Vector3(0.5f, moonY, 0);
            return m;
        });
        g.Frames(2);
        Assert.Contains(g.Host.With(() => Engine.Current.Warnings.ToList()), w => w.Contains("yRange"));
        g.Host.With(() => copy.UpdateMoonLightPos());
        Assert.Equal(beamY, BeamY(g), 3);
    }
}
