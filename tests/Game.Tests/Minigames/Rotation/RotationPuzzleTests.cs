/*
 * Checks the rotation puzzle's rules on boards built in code and on one real level. A test writes
 * its board as text rows, RotationTable stages it and settles the turns, then the test taps cells
 * and reads turns, eyes, sounds, warnings and completion back through the table. Directions 0 to 3
 * are right, down, left and up throughout, so they index "RDLU". A piece's rot counts degrees
 * clockwise, while its picture turns by the negative z angle. The level 53 test brings its own
 * solver, so its verdict does not lean on the puzzle's completion check.
 */
using Game.Tests.Levels;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Rotation;

/// <summary>The rotation puzzle: where arms point after a turn, when a piece wakes, taps, the end with and without a
/// door, the turning picture, the in-world copy, broken scene data and level 53's start.</summary>
public class RotationPuzzleTests
{
    /// <summary>
    /// A quarter turn moves each arm one direction on: "RD" at 90 takes arm 0 to 1 and arm 1 to 2,
    /// giving "DL". The expected text follows the order of directions, not of arms, so "RDL" at 270
    /// reads "RDU".
    /// </summary>
    [Theory]
    [InlineData("R", 0, "R")]
    [InlineData("R", 90, "D")]
    [InlineData("R", 180, "L")]
    [InlineData("R", 270, "U")]
    [InlineData("RD", 90, "DL")]
    [InlineData("RDL", 270, "RDU")]
    [InlineData("RL", 90, "DU")]
    [InlineData("U", 90, "R")]
    [InlineData(".", 180, "")]
    public void Arms_turn_clockwise_with_the_piece(string arms, int rot, string pointing)
    {
        var p = new RotationPuzzlePiece { rot = rot };
        for (int i = 0; i < 4; i++) p.data[i] = arms.Contains("RDLU"[i]);
        Assert.Equal(pointing, string.Concat(Enumerable.Range(0, 4).Where(p.IsRoot).Select(d => "RDLU"[d])));
        // Directions outside 0 to 3 answer false and do not wrap: 4 is not read as 0, nor -1 as 3,
        // even when an arm points there.
        Assert.False(p.IsRoot(4));
        Assert.False(p.IsRoot(-1));
    }

    /// <summary>
    /// The grid's y axis points up, so down is (0, -1). The opposite lies two steps round: from 3
    /// that is 5, which wraps to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 2)]
    [InlineData(1, 0, -1, 3)]
    [InlineData(2, -1, 0, 0)]
    [InlineData(3, 0, 1, 1)]
    public void Directions_run_clockwise_from_the_right(int dir, int x, int y, int opposite)
    {
        Assert.Equal(new Vector2Int(x, y), RotationPuzzlePiece.DirToVector(dir));
        Assert.Equal(opposite, RotationPuzzlePiece.OppositeDir(dir));
    }

    /// <summary>
    /// A piece's eye depends on its own arms alone. In the last case the right-hand piece points
    /// off the board, which shuts both it and the centre, while the other three stay awake because
    /// the centre still points back at them.
    /// </summary>
    [Theory]
    [InlineData(new[] { "R:0 L:0" }, "++")]
    [InlineData(new[] { "R:0 R:0" }, "--")]                  // the second points off the board; the first meets no arm back
    [InlineData(new[] { "R:0 -" }, "-.")]                    // an arm into an empty cell
    [InlineData(new[] { "U:0" }, "-")]                       // a single arm off the board never wakes
    [InlineData(new[] { ".:0 R:0" }, "+-")]                  // a piece without arms is always awake
    [InlineData(new[] { "R:90 -", "U:0 -" }, "+./+.")]       // turned to point down onto an arm pointing up
    [InlineData(new[] { "RD:0 L:0", "U:0 -" }, "++/+.")]
    [InlineData(new[] { "- D:0 -", "R:0 RDLU:0 L:0", "- U:0 -" }, ".+./+++/.+.")]
    [InlineData(new[] { "- D:0 -", "R:0 RDLU:0 R:0", "- U:0 -" }, ".+./+--/.+.")]
    public void A_piece_wakes_when_every_arm_meets_an_arm_pointing_back(string[] rows, string eyes)
    {
        // The table replaces the seed's deal with the turns in the rows and checks the pieces
        // again, so the eyes follow from the text alone.
        using var t = new RotationTable(rows);
        Assert.Equal(eyes, t.Eyes);
        Assert.Empty(t.Warnings);
    }

    [Fact]
    public void A_tap_turns_a_quarter_clockwise_wakes_the_neighbours_and_the_last_one_completes_the_level()
    {
        // The left piece starts pointing down and needs three taps: 180 points left, 270 up, and
        // 360 folds to 0, where it meets the other arm.
        using var t = new RotationTable(new[] { "R:90 L:0" });
        Assert.Equal("--", t.Eyes);
        t.Tap(0, 0);
        Assert.Equal(180, t.F.Host.With(() => t.Piece(0, 0).rot));
        // Tap stops all running sounds before it touches the board, so a sound heard here belongs
        // to this tap and not to an earlier one.
        Assert.True(t.Played("Switch2"));
        t.Tap(0, 0);
        Assert.Equal("--", t.Eyes);
        Assert.False(t.Complete);
        t.Tap(0, 0);
        Assert.Equal(0, t.F.Host.With(() => t.Piece(0, 0).rot));
        Assert.Equal("++", t.Eyes); // the neighbour was checked again too
        Assert.True(t.Complete);
        Assert.False(t.Played("Solved2")); // the level's own fanfare, not the door's sound
    }

    [Fact]
    public void A_board_that_starts_solved_is_reported_at_the_first_touch_even_one_that_misses_every_piece()
    {
        using var t = new RotationTable(new[] { "R:0 L:0", "- -" });
        t.F.Host.RunFrames(30);
        Assert.Equal("++/..", t.Eyes);
        Assert.False(t.Complete);
        // Rows are written top first but y counts from the bottom, so (1, 0) is an empty cell of
        // the "- -" row.
        t.Tap(1, 0);
        Assert.True(t.Complete);
    }

    [Fact]
    public void With_a_door_the_solved_puzzle_opens_it_over_a_second_with_the_solved_sound()
    {
        // One quarter from 270 folds to 0, so a single tap solves this board.
        using var t = new RotationTable(new[] { "R:270 L:0" }, door: true);
        t.Tap(0, 0);
        // RecordingDoor overrides Complete and only stores the door time, so the list shows
        // exactly one report, of one second.
        Assert.Equal(new[] { 1f }, t.F.Host.With(() => t.Door!.Reports.ToArray()));
        Assert.True(t.Played("Solved2"));
        Assert.False(t.Complete);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)] // back where it began
    [InlineData(5)] // wound below -360, folded back once it arrives
    [InlineData(8)]
    public void The_picture_eases_to_the_turn_and_quick_taps_never_wind_the_target_down(int taps)
    {
        // The lone arm points off the board at every turn, so no number of taps can solve the
        // puzzle and end the level midway.
        using var t = new RotationTable(new[] { "R:0" });
        var p = t.Piece(0, 0);
        for (int i = 0; i < taps; i++) t.Tap(0, 0);
        int rot = taps * 90 % 360;
        Assert.Equal(rot, t.F.Host.With(() => p.rot));
        t.F.Host.RunFrames(90);
        // Quaternion.Angle cannot tell -90 from -450, so the target is compared as a number too:
        // five taps give 450 % 360 = 90 and must leave -90.
        Assert.Equal(-rot, t.F.Host.With(() => p.targetRot));
        Assert.True(t.F.Host.With(() => Quaternion.Angle(p.Transform.LocalRotation, Quaternion.Euler(0, 0, -rot))) < 0.01f);
    }

    [Fact]
    public void A_turn_takes_a_few_frames_of_easing_then_lands_exactly()
    {
        using var t = new RotationTable(new[] { "R:0" });
        var p = t.Piece(0, 0);
        t.Tap(0, 0);
        float early = t.F.Host.With(() => Quaternion.Angle(p.Transform.LocalRotation, Quaternion.Euler(0, 0, -90)));
        // A gap of 90 would mean the picture has not moved and 0 that it jumped; anything between
        // 1 and 85 shows it under way.
        Assert.InRange(early, 1f, 85f);
        t.F.Host.RunFrames(40);
        Assert.Equal(0f, t.F.Host.With(() => Quaternion.Angle(p.Transform.LocalRotation, Quaternion.Euler(0, 0, -90))), 3);
    }

    [Fact]
    public void The_same_seed_deals_the_same_start_and_the_world_copy_shows_it_then_copies_the_solved_turns()
    {
        RotationPuzzleInWorld mirror = null!;
        var copies = new List<RotationPuzzlePiece>();
        var rows = new[] { "RD:0 L:0 D:0", "U:0 R:0 LU:0" };
        // With keepSeedStart the dealt turns stay and the ":0" in the rows has no effect. The
        // extra callback runs inside the table's constructor, before t is assigned, so the board
        // has to be found through root.
        using var t = new RotationTable(rows, seed: 53, keepSeedStart: true, extra: root =>
        {
            var go = RotationTable.Child(root, "Mirror", new Vector3(20, 0, 0));
            mirror = go.AddComponent<RotationPuzzleInWorld>();
            mirror.puzzle = root.Transform.Find("Board")!.SceneObject.GetComponent<RotationPuzzle>();
            int n = 0;
            // Listed in the puzzle's order, top row first; one more stands where the puzzle has none.
            foreach (var cell in new[] { (0, 1), (1, 1), (2, 1), (0, 0), (1, 0), (2, 0), (7, 7) })
            {
                var c = RotationTable.MakePiece(go, "Copy" + n++, Vector3.Zero, "R");
                // The copies all stand on one spot, so Pos is set by hand to pair each with a
                // puzzle cell.
                c.Pos = new Vector2Int(cell.Item1, cell.Item2);
                copies.Add(c);
            }
        });
        using var again = new RotationTable(rows, seed: 53, keepSeedStart: true);
        var start = t.F.Host.With(() => t.Board.pieces.Select(p => p.rot).ToArray());
        Assert.Equal(start, again.F.Host.With(() => again.Board.pieces.Select(p => p.rot).ToArray()));
        Assert.Equal(start, t.F.Host.With(() => copies.Take(6).Select(c => c.rot).ToArray()));
        Assert.All(copies, c => Assert.False(t.F.Host.With(() => c.eye!.ActiveSelf)));
        int extra = t.F.Host.With(() => copies[6].rot);

        // These taps move two pieces off the dealt start, so a mirror that merely kept its first
        // turns would fail the comparison below.
        t.Tap(1, 0);
        t.Tap(2, 1);
        t.F.Host.With(() => mirror.UpdateView());
        Assert.Equal(t.F.Host.With(() => t.Board.pieces.Select(p => p.rot).ToArray()), t.F.Host.With(() => copies.Take(6).Select(c => c.rot).ToArray()));
        Assert.Equal(extra, t.F.Host.With(() => copies[6].rot)); // no piece to copy: keeps its turn
        Assert.All(copies, c => Assert.True(t.F.Host.With(() => c.eye!.ActiveSelf)));
        Assert.Equal(0f, t.F.Host.With(() => Quaternion.Angle(copies[1].Transform.LocalRotation, Quaternion.Euler(0, 0, -copies[1].rot))), 3);
        Assert.Empty(t.Warnings);
    }

    [Fact]
    public void Broken_pieces_are_told_once_each_left_out_when_they_cannot_play_and_the_rest_still_solves()
    {
        // The cells of this 3x1 board are centred at x = -1, 0 and 1. "Short" therefore fills the
        // empty third cell, "Far" lies outside, and "Twin" lands on the first cell, which is
        // taken.
        using var t = new RotationTable(new[] { "R:0 L:0 -" }, extra: root =>
        {
            var board = root.Transform.Find("Board")!.SceneObject;
            var short3 = RotationTable.MakePiece(board, "Short", new Vector3(1, 0, 0), "");
            short3.arms.RemoveAt(3);
            short3.eye = null;
            RotationTable.MakePiece(board, "Far", new Vector3(5, 5, 0), "R");
            RotationTable.MakePiece(board, "Twin", new Vector3(-1, 0, 0), "U");
        });
        var w = string.Join("\n", t.Warnings);
        Assert.Contains("\"Short\": arms needs four", w);
        Assert.Contains("\"Short\": eye is not set", w);
        Assert.Contains("\"Far\": Pos", w);
        Assert.Contains("off the 3x1 grid", w);
        Assert.Contains("\"Twin\": Pos (0, 0) already holds a piece", w);
        // The two row pieces and "Short" remain. "Short" has no active arm, so it cannot hold up
        // the solution.
        Assert.Equal(3, t.F.Host.With(() => t.Board.pieces.Count));
        // The row starts solved, so the first tap breaks it by turning the L arm up; three more
        // bring the piece back to 0.
        t.Tap(1, 0);
        Assert.False(t.Complete);
        for (int i = 0; i < 3; i++) t.Tap(1, 0);
        Assert.True(t.Complete);
    }

    [Fact]
    public void An_empty_board_and_a_copy_without_its_puzzle_warn_and_play_on()
    {
        using var t = new RotationTable(new[] { "- -" }, extra: root =>
        {
            var go = RotationTable.Child(root, "LoneMirror", Vector3.Zero);
            go.AddComponent<RotationPuzzleInWorld>();
            RotationTable.MakePiece(go, "Copy", Vector3.Zero, "R");
        });
        Assert.Contains(t.Warnings, w => w.Contains("holds no piece"));
        Assert.Contains(t.Warnings, w => w.Contains("\"LoneMirror\": puzzle is not set"));
        t.F.Host.With(() => EngineObject.FindFirst<RotationPuzzleInWorld>()!.UpdateView());
        t.Tap(0, 0);
        Assert.True(t.Complete); // nothing to wake: the player is not left stuck
    }

    [Fact]
    public void Level_53_has_exactly_one_answer_its_scene_names_and_its_start_needs_eleven_taps()
    {
        using var g = new GameLevel(Level053Content.Id);
        var board = g.Get<RotationPuzzle>();
        var pieces = g.Host.With(() => board.pieces.Select(p => (p.Pos, Arms: p.data.ToArray(), p.rot, p.answerRot)).ToArray());
        Assert.Equal(Level053Content.W * Level053Content.H, pieces.Length);
        Assert.Empty(g.Host.Engine.Warnings);

        // Works back from a direction to the arm at rest that now points there. For d = 0 at rot
        // 90 the remainder is -1, since C# keeps the sign; adding 4 gives 3, the U arm.
        bool Points(int i, int rot, int d) => pieces[i].Arms[((d - rot / 90) % 4 + 4) % 4];
        bool Solved(int[] rots)
        {
            for (int i = 0; i < pieces.Length; i++)
                for (int d = 0; d < 4; d++)
                {
                    if (!Points(i, rots[i], d)) continue;
                    var to = pieces[i].Pos + RotationPuzzlePiece.DirToVector(d);
                    // FindIndex gives -1 for a cell without a piece, and that must be tested
                    // before j is used as an index.
                    int j = Array.FindIndex(pieces, p => p.Pos == to);
                    if (j < 0 || !Points(j, rots[j], (d + 2) % 4)) return false;
                }
            return true;
        }
        // A piece's turn matters only up to its own symmetry, so answers are counted as sets of arm directions.
        var answers = new HashSet<string>();
        var rots = new int[pieces.Length];
        // Each code packs one full set of turns, two bits a piece: 6 is binary 0110, so piece 0
        // gets 180 and piece 1 gets 90. The int bound works for up to 15 pieces; at 16 the shift
        // count of 32 wraps to 0.
        for (int code = 0; code < 1 << (2 * pieces.Length); code++)
        {
            for (int i = 0; i < pieces.Length; i++) rots[i] = (code >> (2 * i) & 3) * 90;
            if (Solved(rots))
                answers.Add(string.Join(" ", Enumerable.Range(0, pieces.Length).Select(i => string.Concat(Enumerable.Range(0, 4).Where(d => Points(i, rots[i], d))))));
        }
        Assert.Single(answers);
        Assert.True(Solved(pieces.Select(p => p.answerRot).ToArray()));
        Assert.False(Solved(pieces.Select(p => p.rot).ToArray()));

        // Counts the fewest clockwise taps until a piece's directions match the answer's.
        // Comparing directions rather than degrees lets a straight piece match after half a turn,
        // so it costs at most one tap.
        int Taps(int i)
        {
            for (int k = 0; k < 4; k++)
                if (Enumerable.Range(0, 4).All(d => Points(i, (pieces[i].rot + 90 * k) % 360, d) == Points(i, pieces[i].answerRot, d))) return k;
            return -1;
        }
        Assert.Equal(11, Enumerable.Range(0, pieces.Length).Sum(Taps));
    }
}
