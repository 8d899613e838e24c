/*
 * Tests the sky by dragging across it or setting its angle directly, then reading back its angle,
 * colours, night state and reports. SkyTable does the staging: it swaps in a vibration recorder,
 * builds the sky with or without its turning node, subscribes to TimeChanged and runs one frame
 * before a test goes on. Changes and Vibrations collect over the whole life of a table, so a test
 * with several drags compares the running history and not just the latest event.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Rotation;

/// <summary>The rotating sky: its colours, the sideways drag that turns it, the night range and its reports.</summary>
public class RotationSkyTests
{
    private static readonly Color Day = new(0.5f, 0.8f, 1f), Night = new(0.1f, 0.1f, 0.3f);

    private sealed class SkyTable : IDisposable
    {
        public LevelFixture F { get; } = ObjectsFixture.New();
        public RotationSky Sky { get; }
        public VibrationRecorder Vibrations { get; }
        public readonly List<bool> Changes = new();

        public SkyTable(bool withSky = true, bool nightColour = true, float nightFrom = 90, float nightTo = 180)
        {
            Vibrations = new VibrationRecorder(F.Host.Engine.Clock);
            // The recorder takes over the vibrator service before the sky is created, so no early
            // vibration can slip past it.
            F.Host.Engine.Services.Vibrator = Vibrations;
            Sky = F.Piece<RotationSky>(new Vector3(0, 1, 0), new Vector2(6, 6), s =>
            {
                // Without this block both sky and skySprite stay null, which is the broken scene
                // the last test needs.
                if (withSky)
                {
                    var disc = new SceneObject("Disc");
                    disc.Transform.SetParent(s.Transform, false);
                    s.sky = disc;
                    s.skySprite = disc.AddComponent<SpriteRenderer>();
                }
                s.DayColor = Day;
                s.NightColor = Night;
                s.IsSetNightColor = nightColour;
                s.nightAngle = new Vector2(nightFrom, nightTo);
                // Subscribed during setup, before the first frame, so a report made at the start
                // would show up in the list as well.
                s.TimeChanged += Changes.Add;
            });
            F.Host.RunFrames(1);
        }

        public float Angle => F.Host.With(() => Sky.CurrentAngle);

        /// <summary>
        /// Turns the node itself without a drag, to place the sky near an edge of the night. It
        /// needs a table built with its sky.
        /// </summary>
        public void SetAngle(float z) => F.Host.With(() => Sky.sky!.Transform.LocalEulerAngles = new Vector3(0, 0, z));

        public void DragBy(float dx, float dy = 0)
        {
            var from = new Vector3(0, 1, 0);
            F.Drag(from, from + new Vector3(dx, dy, 0), 10);
        }

        public void Dispose() => F.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sky_material_takes_the_day_colour_its_bands_and_the_night_colour_when_asked(bool nightColour)
    {
        using var t = new SkyTable(nightColour: nightColour);
        var m = t.F.Host.With(() => t.Sky.skySprite!.Material);
        Assert.Equal(Day, m.GetColor("_Color1"));
        Assert.Equal(80f, m.GetFloat("_Step"));
        Assert.Equal(0.0015f, m.GetFloat("_Size"));
        // When no night colour is asked for, the material must not carry the property at all,
        // rather than hold some default.
        Assert.Equal(nightColour, m.HasProperty("_Color2"));
        if (nightColour) Assert.Equal(Night, m.GetColor("_Color2"));
    }

    [Fact]
    public void A_drag_to_the_right_turns_the_sky_clockwise_four_degrees_a_unit_and_it_stays_there()
    {
        using var t = new SkyTable();
        var home = t.F.Host.With(() => t.Sky.Transform.Position);
        t.DragBy(2);
        // Two units at four degrees each turn the sky 8 degrees clockwise, and 0 - 8 reads as 352.
        Assert.Equal(352f, t.Angle, 1);
        t.DragBy(-3);
        // Three units to the left add 12 degrees: 352 + 12 = 364, which reads as 4. The second
        // drag carries on from where the first one ended.
        Assert.Equal(4f, t.Angle, 1);
        t.F.Host.RunFrames(30);
        Assert.Equal(4f, t.Angle, 1);
        Assert.Equal(home, t.F.Host.With(() => t.Sky.Transform.Position)); // the unit itself never moves
        Assert.True(t.F.Host.With(() => t.Sky.isRotate));
        Assert.Single(t.Vibrations.Records); // only the very first turn pops
    }

    [Fact]
    public void A_drag_with_no_sideways_movement_changes_nothing_and_does_not_vibrate()
    {
        using var t = new SkyTable();
        t.DragBy(0, 2);
        Assert.Equal(0f, t.Angle, 3);
        Assert.False(t.F.Host.With(() => t.Sky.isRotate));
        Assert.Empty(t.Vibrations.Records);
        Assert.Empty(t.Changes);
    }

    [Theory]
    [InlineData(89.5f, false)]
    [InlineData(90f, true)]
    [InlineData(135f, true)]
    [InlineData(180f, true)]
    [InlineData(180.5f, false)]
    [InlineData(300f, false)]
    public void The_night_range_holds_both_its_ends(float angle, bool night)
    {
        using var t = new SkyTable();
        t.SetAngle(angle);
        // No frame runs between setting the angle and this read, so IsNight has to answer from the
        // current rotation.
        Assert.Equal(night, t.F.Host.With(() => t.Sky.IsNight));
    }

    [Fact]
    public void Turning_into_and_out_of_the_night_reports_each_change_once()
    {
        using var t = new SkyTable();
        // Starts 4 degrees short of the night. Dragging 1.5 units left adds 6 degrees and crosses
        // the edge at 90; the last drag takes 12 off and crosses it again the other way.
        t.SetAngle(86);
        t.DragBy(-1.5f); // 92
        Assert.Equal(new[] { true }, t.Changes);
        t.DragBy(-1f); // 96, still night
        Assert.Equal(new[] { true }, t.Changes);
        t.DragBy(3f); // 84
        Assert.Equal(new[] { true, false }, t.Changes);
        Assert.False(t.F.Host.With(() => t.Sky.isCurrentNight));
    }

    [Fact]
    public void A_sky_without_its_node_or_picture_warns_and_a_drag_turns_nothing()
    {
        // A range from 200 to 100 has its start past its end, so no angle fits in it and a third
        // warning is expected beside the two for the missing parts.
        using var t = new SkyTable(withSky: false, nightFrom: 200, nightTo: 100);
        Assert.Contains(t.F.Host.Engine.Warnings, w => w.Contains("sky is not set"));
        Assert.Contains(t.F.Host.Engine.Warnings, w => w.Contains("skySprite is not set"));
        Assert.Contains(t.F.Host.Engine.Warnings, w => w.Contains("it is never night"));
        t.DragBy(2);
        // With no node to read, the angle is expected to be plain 0 instead of an exception.
        Assert.Equal(0f, t.Angle);
        Assert.Empty(t.Vibrations.Records);
    }
}
