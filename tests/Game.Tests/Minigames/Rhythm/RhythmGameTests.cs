/*
 * Runs the one-lane and two-lane rhythm games frame by frame and checks what they report through
 * the hooks that the probe classes count. The bar starts 5 units from the line and moves one unit
 * a second at 60 frames a second, so note i is on the line at frame (5 + 3i) × 60 and a bar of n
 * notes ends after 5 + 3n seconds. Most waits are derived from those two sums, so a change of
 * speed, spacing or start distance shifts them. A test starts a sample or a turn first, then taps
 * at counted frames, then lets the bar run out.
 */
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Rhythm;

public class RhythmGameTests
{
    /// <summary>
    /// Turns a readable pattern into note data: x is a lit note, any other character a dark one.
    /// </summary>
    private static bool[] Bits(string s) => s.Select(c => c == 'x').ToArray();

    [Fact]
    public void The_sample_sounds_the_lit_notes_in_order_then_hides_the_bar_and_reports_once()
    {
        using var t = new RhythmTable(Bits("x.xx"));
        t.F.Host.With(() => t.Game.StartSamplePlay());
        Assert.True(t.F.Host.With(() => t.Game.notes.All(n => n!.SceneObject.ActiveSelf)));
        Assert.Equal(new[] { true, false, true, true }, t.Lit);
        // A note sounds half a unit before the line: note 0 at 4.5 s.
        t.F.Host.RunFrames(267);
        Assert.Equal(0, t.Game.SampleNotes);
        t.F.Host.RunFrames(3);
        Assert.Equal(1, t.Game.SampleNotes);
        Assert.True(t.F.Host.With(() => SoundManager.Instance!.IsSEPlaying(t.Game.sound)));
        // On the line the lit note glows; the dark one never does.
        t.F.Host.RunFrames(30);
        Assert.True(t.F.Host.With(() => t.Game.notes[0]!.highlight!.ActiveSelf));
        // Now 8 s into the run, where note 1 is on the line; being dark, it neither glows nor adds
        // to the count.
        t.F.Host.RunSeconds(3f);
        Assert.False(t.F.Host.With(() => t.Game.notes[1]!.highlight!.ActiveSelf));
        Assert.Equal(1, t.Game.SampleNotes);
        // The bar runs until its container is past −(3 × 4): 17 s.
        t.F.Host.RunSeconds(13f);
        Assert.Equal(3, t.Game.SampleNotes);
        Assert.Equal(1, t.Game.SampleEnds);
        Assert.False(t.F.Host.With(() => t.Game.notes.Any(n => n!.SceneObject.ActiveSelf)));
        Assert.Empty(t.Game.Results);
    }

    /// <summary>
    /// An untouched bar matches an all-dark pattern, so doing nothing wins there, while one extra
    /// lit note loses as surely as a missing one.
    /// </summary>
    public static TheoryData<string, int[], bool?> Turns => new()
    {
        // pattern, the notes tapped on the line, the result (null: canceled)
        { "x.xx", new[] { 0, 2, 3 }, true },
        { "x.xx", new[] { 0, 2 }, false },
        { "x.xx", new[] { 0, 1, 2, 3 }, false },
        { "....", new int[0], true },
        { "....", new[] { 2 }, false },
        { "xxxx", new[] { 0, 1, 2, 3 }, true },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_turn_is_won_only_when_the_lit_notes_are_exactly_the_pattern(string pattern, int[] taps, bool? result)
    {
        using var t = new RhythmTable(Bits(pattern));
        t.PressPlay();
        // PressPlay has already run the turn's first frame. TapNote subtracts this count from its
        // target, so starting at 0 would make the taps a frame late.
        int frame = 1;
        foreach (int i in taps) t.TapNote(ref frame, i, RhythmTable.TapAt);
        // Four notes end at 17 s, so 20 s is enough even for the rows without taps.
        t.F.Host.RunSeconds(20f);
        Assert.Equal(new[] { result!.Value }, t.Game.Results);
        // Every tap that lights a note is counted, including one on a note the pattern leaves
        // dark; right or wrong is judged only at the end.
        Assert.Equal(taps.Length, t.Game.GameNotes);
        // A lost turn lifts the button again; a won one leaves it down for the level script.
        Assert.Equal(!result.Value, t.F.Host.With(() => t.ButtonUp.ActiveSelf));
        Assert.False(t.F.Host.With(() => t.Game.notes.Any(n => n!.SceneObject.ActiveSelf)));
    }

    /// <summary>
    /// Offsets are in frames: the window of 1.5 units is 90 frames at one unit a second, so 89
    /// falls just inside and 95 just outside.
    /// </summary>
    [Theory]
    [InlineData(-89, true)]   // 1.48 before the line: inside
    [InlineData(0, true)]
    [InlineData(89, true)]    // 1.48 past the line: inside
    [InlineData(-95, false)]  // 1.58 before: not yet
    [InlineData(95, false)]   // past the window
    public void A_tap_counts_inside_the_window_round_the_line(int offset, bool counts)
    {
        using var t = new RhythmTable(Bits("x"));
        t.PressPlay();
        int frame = 1;
        t.TapNote(ref frame, 0, RhythmTable.TapAt, offset);
        Assert.Equal(counts ? 1 : 0, t.Game.GameNotes);
        Assert.Equal(new[] { counts }, t.Lit);
    }

    [Fact]
    public void Between_two_notes_at_the_edges_the_window_takes_the_one_at_its_lower_edge()
    {
        using var t = new RhythmTable(Bits("xx"));
        t.F.Host.With(() =>
        {
            // Notes 0 and 1 now stand at −1.5 and 1.5, both exactly on an edge; the lower edge
            // belongs to the window.
            t.Game.noteContainer!.Transform.LocalPosition = new Vector3(-1.5f, 0, 0);
            Assert.Same(t.Game.notes[0], t.Game.GetCurrentNote());
            // Note 0 is at 1.5 and note 1 at 4.5. The upper edge is excluded, so with notes 3
            // apart the window never holds two at once.
            t.Game.noteContainer!.Transform.LocalPosition = new Vector3(1.5f, 0, 0);
            Assert.Null(t.Game.GetCurrentNote());
        });
    }

    [Fact]
    public void A_second_tap_on_a_lit_note_changes_nothing_and_sounds_nothing()
    {
        using var t = new RhythmTable(Bits("x"));
        t.PressPlay();
        int frame = 1;
        t.TapNote(ref frame, 0, RhythmTable.TapAt, -20);
        // These 5 frames are not added to the frame count, so the second tap lands about 15 frames
        // past the line rather than 10, still well inside the window.
        t.F.Host.RunFrames(5);
        // Silences the first tap's sound, so anything heard afterwards can only come from the
        // second.
        t.F.Host.With(() => SoundManager.Instance!.StopSE(t.Game.sound));
        t.TapNote(ref frame, 0, RhythmTable.TapAt, 10);
        Assert.Equal(1, t.Game.GameNotes);
        Assert.False(t.F.Host.With(() => SoundManager.Instance!.IsSEPlaying(t.Game.sound)));
    }

    [Theory]
    [InlineData(false, "x.", false, 0, false)] // without cancel, a tap outside is ignored and the bar runs out
    [InlineData(true, "x.", false, 1, false)]  // with cancel, the first tap outside ends the turn
    [InlineData(true, "..", true, 0, true)]    // …but a bar that already matches is still won
    public void Taps_outside_the_area_cancel_the_turn_only_when_the_game_allows_it(bool enableCancel, string pattern, bool won, int canceled, bool matches)
    {
        using var t = new RhythmTable(Bits(pattern), set: g => g.EnableCancel = enableCancel);
        t.PressPlay();
        int frame = 1;
        t.TapNote(ref frame, 0, RhythmTable.OutsideAt);
        // In both of these cases the tap itself ends the turn, so the outcome is checked at once
        // without letting the bar run out.
        if (canceled == 1 || matches)
        {
            Assert.Equal(canceled, t.Game.Canceled);
            Assert.Equal(won ? new[] { true } : Array.Empty<bool>(), t.Game.Results);
        }
        else
        {
            Assert.Empty(t.Game.Results);
            // The tap came at 5 s and two notes end at 11 s, so the bar finishes within this wait
            // and the unlit note loses the turn.
            t.F.Host.RunSeconds(12f);
            Assert.Equal(new[] { false }, t.Game.Results);
            Assert.Equal(0, t.Game.Canceled);
        }
    }

    /// <summary>
    /// The play button lies outside the tap area, so with cancel on, its own press would end the
    /// turn at once if it were read as a tap.
    /// </summary>
    [Fact]
    public void The_press_that_starts_a_turn_is_not_a_tap_of_it_even_outside_the_area_with_cancel_on()
    {
        using var t = new RhythmTable(Bits("x"), set: g => g.EnableCancel = true);
        t.PressPlay();
        t.F.Host.RunFrames(10);
        Assert.Equal(0, t.Game.Canceled);
        Assert.True(t.F.Host.With(() => t.Game.IsPlaying));
        Assert.True(t.F.Host.With(() => t.ButtonDown.ActiveSelf));
    }

    [Fact]
    public void Taps_while_the_level_input_is_off_are_not_read()
    {
        using var t = new RhythmTable(Bits("x"));
        t.PressPlay();
        t.F.Host.With(() => t.Level.SetInputState(false));
        int frame = 1;
        t.TapNote(ref frame, 0, RhythmTable.TapAt);
        Assert.Equal(0, t.Game.GameNotes);
    }

    [Fact]
    public void A_new_run_stops_the_running_one_and_the_other_game_and_starts_from_scratch()
    {
        // With IsSample set, the play button starts a sample run, so both runs add to the same
        // counters.
        using var t = new RhythmTable(Bits("xx"), set: g => g.IsSample = true);
        t.F.Host.With(() => t.Game.StartSamplePlay());
        t.F.Host.RunSeconds(4.6f);
        Assert.Equal(1, t.Game.SampleNotes);
        t.PressPlay();
        t.F.Host.RunFrames(1);
        // Compared to one decimal: a fresh bar has barely left 5, while the old run would be near
        // 0.4.
        Assert.Equal(5f, t.F.Host.With(() => t.Game.noteContainer!.Transform.LocalPosition.X), 1);
        t.F.Host.RunSeconds(4.6f);
        // One note from each run. Had the first run gone on, its second note would have sounded at
        // 7.5 s and made three; being stopped, it reports no end either.
        Assert.Equal(2, t.Game.SampleNotes);
        Assert.Equal(0, t.Game.SampleEnds);
    }

    [Fact]
    public void Two_notes_reaching_the_line_in_one_frame_sound_in_two_successive_frames()
    {
        // Notes 0.001 apart are much closer than the 1/60 unit the bar moves in a frame, so they
        // come due together, yet the hook is called for one note a frame.
        using var t = new RhythmTable(Bits("xx"), set: g => g.noteInterval = 0.001f);
        t.F.Host.With(() => t.Game.StartSamplePlay());
        t.F.Host.RunSeconds(6f);
        Assert.Equal(2, t.Game.SampleFrames.Count);
        Assert.Equal(t.Game.SampleFrames[0] + 1, t.Game.SampleFrames[1]);
    }

    [Fact]
    public void A_bar_without_a_pattern_warns_and_never_runs()
    {
        // An empty pattern still builds the game, unlike null, which would leave it out of the
        // table.
        using var t = new RhythmTable(Array.Empty<bool>());
        Assert.Contains(t.Warnings, w => w.Contains("noteDatas") && w.Contains("empty"));
        t.PressPlay();
        t.F.Host.RunSeconds(8f);
        Assert.Empty(t.Game.Results);
        Assert.False(t.F.Host.With(() => t.Game.IsPlaying));
    }

    [Fact]
    public void Notes_beyond_the_pattern_warn_and_are_hidden_and_left_out()
    {
        // Three notes are placed by hand for a pattern of one; the surplus must not count as notes
        // that need lighting, or the turn could not be won.
        using var t = new RhythmTable(Bits("x"), extraNotes: 2);
        Assert.Contains(t.Warnings, w => w.Contains("notes") && w.Contains("3 notes for a pattern of 1"));
        Assert.Single(t.Game.notes);
        t.PressPlay();
        int frame = 1;
        t.TapNote(ref frame, 0, RhythmTable.TapAt);
        t.F.Host.RunSeconds(8f);
        Assert.Equal(new[] { true }, t.Game.Results);
    }
}

/// <summary>
/// Covers the two-lane game, where each pattern value says which lanes are lit: 1 for the first, 2
/// for the second, 3 for both and 0 for neither. This bar runs along y, with the lanes side by side
/// at x −1.5 and 1.5.
/// </summary>
public class RhythmGameWTests
{
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, true, true)]
    public void A_pattern_value_lights_its_lanes(int value, bool lane1, bool lane2)
    {
        Assert.Equal(lane1, RhythmGameW.IsLane1(value));
        Assert.Equal(lane2, RhythmGameW.IsLane2(value));
    }

    [Fact]
    public void The_lanes_are_filled_from_their_own_templates_up_the_bar()
    {
        // The table supplies one note per lane; the game adds the rest, keeping the template's x
        // and stepping y by the note interval.
        using var t = new RhythmTable(lanes: new[] { 1, 2, 3 });
        t.F.Host.With(() =>
        {
            Assert.Equal(3, t.Lanes.notes1.Count);
            Assert.Equal(3, t.Lanes.notes2.Count);
            for (int i = 0; i < 3; i++)
            {
                Assert.Equal(new Vector3(-1.5f, 3 * i, 0), t.Lanes.notes1[i]!.Transform.LocalPosition);
                Assert.Equal(new Vector3(1.5f, 3 * i, 0), t.Lanes.notes2[i]!.Transform.LocalPosition);
                Assert.Equal(i, t.Lanes.notes2[i]!.index);
            }
        });
    }

    [Fact]
    public void The_sample_sounds_each_lane_of_a_note_together_and_can_be_cut_short_outside_the_window()
    {
        using var t = new RhythmTable(lanes: new[] { 3, 1, 2 }, setW: w => w.EnableCancel = true);
        // The cut-short sample plays its sound by this name from the shared list, so a tone must
        // be there for the later check.
        t.F.Host.With(() => SoundManager.Instance!.SEList["Cancel"] = AudioClip.Tone("Cancel", 300, 0.3f));
        t.F.Host.With(() => t.Lanes.StartSamplePlay());
        t.F.Host.RunSeconds(8f);
        // By 8 s, note 0 (value 3) has sounded lanes 1 and 2 and note 1 (value 1) lane 1; note 2
        // is not due until 10.5 s.
        Assert.Equal(new[] { 1, 2, 1 }, t.Lanes.SampleLanes);
        // A tap inside the window goes on; one outside it ends the sample at once.
        t.F.Tap(new Vector3(0, -3, 0));
        Assert.Equal(0, t.Lanes.SampleEnds);
        t.F.Tap(RhythmTable.OutsideAt);
        Assert.Equal(1, t.Lanes.SampleEnds);
        Assert.True(t.F.Host.With(() => SoundManager.Instance!.IsSEPlaying("Cancel")));
        Assert.False(t.F.Host.With(() => t.Lanes.notes1.Any(n => n!.SceneObject.ActiveSelf)));
    }

    [Fact]
    public void Two_fingers_landing_together_in_both_areas_light_both_lanes_and_win()
    {
        using var t = new RhythmTable(lanes: new[] { 3 });
        t.F.Host.With(() => t.Lanes.StartGamePlay());
        // Set-up frame, then the bar moves: note 0 is on the line 5 s after the first move.
        t.F.Host.RunFrames(300);
        // Both presses are queued before a single frame runs, so the game must handle two new
        // touches in the same frame.
        t.F.Host.Input.PressWorld(0, RhythmTable.Lane1At);
        t.F.Host.Input.PressWorld(1, RhythmTable.Lane2At);
        t.F.Host.RunFrames(1);
        t.F.Host.Input.Release(0);
        t.F.Host.Input.Release(1);
        Assert.Equal(2, t.Lanes.GameNotes);
        t.F.Host.RunSeconds(5f);
        Assert.Equal(new[] { true }, t.Lanes.Results);
    }

    [Theory]
    [InlineData(new[] { 1, 0 }, true, false, 0)]      // lane 1 tapped on note 0 only: right
    [InlineData(new[] { 2, 0 }, true, false, 0)]      // lane 1 for a lane-2 note: wrong
    [InlineData(new[] { 1, 0 }, false, true, 1)]      // a tap in neither area with cancel on: canceled
    [InlineData(new[] { 0, 0 }, false, true, 0)]      // …unless the bar already matches: won
    public void A_turn_judges_each_lane_against_the_pattern(int[] pattern, bool tapLane1, bool tapOutside, int canceled)
    {
        using var t = new RhythmTable(lanes: pattern, setW: w => w.EnableCancel = true);
        t.F.Host.With(() => t.Lanes.StartGamePlay());
        t.F.Host.RunFrames(300);
        if (tapLane1) t.F.Tap(RhythmTable.Lane1At);
        if (tapOutside) t.F.Tap(RhythmTable.OutsideAt);
        t.F.Host.RunSeconds(10f);
        // A lane 1 tap on note 0 is right only for value 1, as value 2 wants the other lane;
        // without that tap nothing is lit, so only an all-zero pattern matches.
        bool right = tapLane1 ? pattern[0] == 1 : pattern.All(v => v == 0);
        Assert.Equal(canceled, t.Lanes.Canceled);
        // A canceled turn reports through OnCanceled alone and never also as a lost one.
        if (canceled == 0) Assert.Equal(new[] { right }, t.Lanes.Results);
        else Assert.Empty(t.Lanes.Results);
    }
}
