/*
 * PushOutTable builds a board from text rows and plays it with a simulated finger; IcePushOutTests
 * uses it to check launches, blows, selection and the end of the level. A test launches a piece,
 * waits for the chain of slides to settle, then reads cells, deaths, sounds and level state. Rows
 * are listed top first while y grows upwards, so the last row is y 0. Unlike a hero in the ice
 * maze tests, a launched piece here keeps its old cell until its slide ends, so the settle time
 * decides what a test sees.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.IcePushOut;

/// <summary>A push-out board built by the family's own builder from rows in its legend, top row first, unit cells, the
/// board at the world origin: <c>P</c> the selected hero, <c>Q</c> another hero, <c>E</c> an enemy, <c>#</c> a wall,
/// <c>o</c> a hole, <c>.</c> ice.</summary>
internal sealed class PushOutTable : IDisposable
{
    public LevelFixture F { get; }
    public IcePushOutPuzzle Board { get; }
    /// <summary>
    /// Kept in reading order, so that a letter and an index among equal letters find a piece.
    /// </summary>
    private readonly List<(char Mark, IcePushOutPiece Piece)> marks = new();

    public PushOutTable(string[] rows, Action<IcePushOutPuzzle>? set = null)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            // The clips last 3 s, so Played can still hear them after a chain has run for a second
            // or two.
            SoundManager.Instance!.SEList["SwitchOn"] = AudioClip.Tone("SwitchOn", 440, 3f);
            foreach (var k in new[] { "Fall", "PushOut", "Hit" }) F.Level.soundList.Add(new SoundNode { key = k, audioClip = AudioClip.Tone(k, 500, 3f) });
        });
        Board = F.Kit(root => IcePushOutBoard.Build(root, new(rows)).SceneObject.GetComponent<IcePushOutPuzzle>()!, set);
        // The builder makes the pieces in reading order, one per letter that is not bare ice.
        var letters = rows.SelectMany(r => r).Where(c => IcePushOutBoard.PieceOf(c) != null).ToList();
        var made = F.Host.With(() => Board.SceneObject.GetComponentsInChildren<IcePushOutPiece>(true));
        // Letters and components are paired purely by position. This holds only while the builder
        // creates pieces in reading order and PieceOf is null for exactly the letters that make
        // none.
        marks.AddRange(letters.Select((c, i) => (c, made[i])));
        F.Host.RunFrames(1);
    }

    /// <summary>
    /// The index counts only pieces with the same letter: in "PEE..#" E 0 is on cell 1 and E 1 on
    /// cell 2.
    /// </summary>
    public IcePushOutPiece Piece(char mark, int i = 0) => marks.Where(m => m.Mark == mark).ElementAt(i).Piece;
    public Vector2Int PosOf(char mark, int i = 0) => F.Host.With(() => Piece(mark, i).Pos);
    public bool Dead(char mark, int i = 0) => F.Host.With(() => Piece(mark, i).IsDead);
    public Vector3 Cell(Vector2Int c) => F.Host.With(() => Board.GridToPoint(c));

    /// <summary>A finger down on <paramref name="cell"/>, moved by <paramref name="delta"/> over four frames and lifted.</summary>
    public void Launch(Vector2Int cell, Vector2 delta, float settle = 4f)
    {
        var at = Cell(cell);
        F.Host.Input.PressWorld(0, at);
        F.Host.RunFrames(1);
        for (int i = 1; i <= 4; i++)
        {
            F.Host.Input.MoveToWorld(0, at + new Vector3(delta.X, delta.Y, 0) * (i / 4f));
            F.Host.RunFrames(1);
        }
        F.Host.Input.Release(0);
        F.Host.RunSeconds(settle);
    }

    /// <summary>
    /// A travel of 1.3 clears the default swipe length of one cell. Any letter other than R, L or U
    /// launches downwards.
    /// </summary>
    public void Launch(char mark, char dir, float settle = 4f) => Launch(PosOf(mark), dir switch
    {
        'R' => new Vector2(1.3f, 0), 'L' => new Vector2(-1.3f, 0), 'U' => new Vector2(0, 1.3f), _ => new Vector2(0, -1.3f),
    }, settle);

    public bool Played(string key) => F.Host.With(() =>
        SoundManager.Instance!.SEList.ContainsKey(key) ? SoundManager.Instance.IsSEPlaying(key) : SoundManager.Instance.IsSEPlaying(F.Level.GetSEInList(key)));
    /// <summary>
    /// Counts the sources playing this very clip, which shows a sound started twice where Played
    /// would only say yes.
    /// </summary>
    public int Playing(string key) => F.Host.With(() =>
    {
        var clip = F.Level.GetSEInList(key);
        return SoundManager.Instance!.seSources.Count(s => s.IsPlaying && ReferenceEquals(s.Clip, clip));
    });
    public bool Complete => F.Host.With(() => F.Level.IsComplete);
    public bool Failed => F.Host.With(() => F.Level.IsFailed);
    /// <summary>
    /// Reads the board's own flag, not the level's.
    /// </summary>
    public bool Locked => F.Host.With(() => Board.disableInput);
    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}

public class IcePushOutTests
{
    public enum End { Idle, Win, Fail }

    /// <summary>
    /// In "PEE." the last enemy slides off but the first remains, so the level goes on. In "P.Q.#E"
    /// the enemy behind the wall is out of reach and is there only to keep the board from being
    /// won, since without enemies any safe chain wins, as "P.#" shows.
    /// </summary>
    [Theory]
    [InlineData("P.E.#", 1, End.Idle)]   // the enemy slides on to the wall
    [InlineData("PE..", 0, End.Win)]     // struck next to it: the hero stays, the enemy slides off
    [InlineData("PEE.", 0, End.Idle)]    // a line passes the blow to its last piece
    [InlineData("PE#.E", 0, End.Idle)]   // against a wall nothing moves
    [InlineData("P...", 4, End.Fail)]    // nothing struck: the hero slides off
    [InlineData("P.o.", 2, End.Fail)]    // or into a hole
    [InlineData("P.Q.#E", 1, End.Idle)]  // a struck hero slides on like an enemy
    [InlineData("P.#", 1, End.Win)]      // a board without enemies is won by the first safe chain
    public void A_launch_slides_until_it_strikes_and_the_blow_passes_down_the_line(string row, int heroX, End end)
    {
        using var t = new PushOutTable(new[] { row });
        t.Launch('P', 'R');
        Assert.Equal(heroX, t.PosOf('P').X);
        Assert.Equal(end == End.Win, t.Complete);
        Assert.Equal(end == End.Fail, t.Failed);
        // Input comes back only when the level goes on; a win or a fall leaves the board locked.
        Assert.Equal(end != End.Idle, t.Locked);
    }

    [Fact]
    public void In_a_tight_line_only_the_last_enemy_moves_and_one_PushOut_is_heard()
    {
        // The hero and the first enemy touch their neighbours and stay, while the last enemy goes
        // from 2 to 4, in front of the wall on 5.
        using var t = new PushOutTable(new[] { "PEE..#" });
        t.Launch('P', 'R', 0.2f);
        Assert.Equal(1, t.Playing("PushOut"));
        t.F.Host.RunSeconds(3f);
        Assert.Equal(1, t.PosOf('E', 0).X);
        Assert.Equal(4, t.PosOf('E', 1).X);
        Assert.True(t.Played("Hit"));
    }

    [Fact]
    public void A_slide_over_three_cells_lasts_a_second_and_a_half_at_the_default_speed()
    {
        // Cells 1 to 3 are free, and three cells at a speed of 2 cells a second take 1.5 s. The
        // checks fall on either side of that, after about 1.3 and 1.6 s, and show that the hero's
        // cell changes only on arrival.
        using var t = new PushOutTable(new[] { "P...E#" });
        Assert.Equal(2f, t.F.Host.With(() => t.Board.speed));
        t.Launch('P', 'R', 1.3f);
        Assert.Equal(0, t.PosOf('P').X);
        Assert.True(t.Locked);
        t.F.Host.RunSeconds(0.3f);
        Assert.Equal(3, t.PosOf('P').X);
    }

    [Fact]
    public void A_fallen_hero_fails_the_level_a_second_after_its_chain()
    {
        // Q slides from 1 to beyond the edge at 4, three cells or 1.5 s. At 1.6 s it is dead but
        // the level has not failed yet; one more second brings the failure.
        using var t = new PushOutTable(new[] { "PQ.." });
        t.Launch('P', 'R', 1.6f);
        Assert.True(t.Dead('Q'));
        Assert.False(t.Failed);
        t.F.Host.RunSeconds(1f);
        Assert.True(t.Failed);
    }

    [Fact]
    public void Tapping_another_hero_selects_it_and_the_same_touch_launches_it()
    {
        // P is at (0, 2) and Q at (0, 0), so P's unchanged cell shows that the touch moved only
        // the hero it began on.
        using var t = new PushOutTable(new[] { "P...", "....", "Q.E#" });
        t.Launch('Q', 'R', 1.5f);
        Assert.Same(t.Piece('Q'), t.F.Host.With(() => t.Board.player));
        Assert.True(t.Played("SwitchOn"));
        Assert.True(t.F.Host.With(() => t.Piece('Q').selector!.ActiveSelf));
        Assert.False(t.F.Host.With(() => t.Piece('P').selector!.ActiveSelf));
        Assert.Equal(1, t.PosOf('Q').X);
        Assert.Equal(new Vector2Int(0, 2), t.PosOf('P'));
    }

    [Fact]
    public void A_touch_that_does_not_travel_launches_nobody_whatever_the_scene_s_length()
    {
        // A scene length of zero would let a motionless touch count as a swipe. The board warns
        // and still ignores such a touch, yet a travel of 0.1 launches, so the length it falls
        // back to is no more than that.
        using var t = new PushOutTable(new[] { "P..E#" }, b => b.touchDetectLen = 0f);
        Assert.Single(t.Warnings, w => w.Contains("touchDetectLen"));
        t.Launch(new Vector2Int(0, 0), Vector2.Zero, 0.5f);
        Assert.Equal(0, t.PosOf('P').X);
        Assert.False(t.Locked);
        t.Launch(new Vector2Int(0, 0), new Vector2(0.1f, 0));
        Assert.Equal(2, t.PosOf('P').X);
    }

    [Fact]
    public void The_default_swipe_length_is_one_cell()
    {
        using var t = new PushOutTable(new[] { "P..E#" });
        Assert.Equal(1f, t.F.Host.With(() => t.Board.touchDetectLen));
        // A travel of 0.6 is short of the length of 1, so the hero must stay put.
        t.Launch(new Vector2Int(0, 0), new Vector2(0.6f, 0), 0.5f);
        Assert.Equal(0, t.PosOf('P').X);
    }

    [Fact]
    public void Once_the_completion_starts_no_chain_can_start_and_it_completes_once()
    {
        using var t = new PushOutTable(new[] { "PE..", "...." });
        t.Launch('P', 'R', 0.2f);
        t.F.Host.RunSeconds(1.2f);
        // Had this swipe been taken, P would slide from (0, 1) down over the bottom edge and fail
        // a level already being won.
        t.Launch('P', 'D', 2f);
        Assert.Equal(new Vector2Int(0, 1), t.PosOf('P'));
        Assert.True(t.Complete);
        Assert.False(t.Failed);
    }

    [Fact]
    public void A_piece_laid_a_little_off_its_cell_starts_on_the_cell_it_lies_in()
    {
        // The shift stays under half a cell on both axes, so the enemy still belongs to (2, 1) and
        // is drawn at its exact point.
        using var t = new PushOutTable(new[] { "P.E#", "...." }, b => b.Transform.Find("Lizardman")!.LocalPosition += new Vector3(-0.2f, 0.3f, 0));
        Assert.Equal(new Vector2Int(2, 1), t.PosOf('E'));
        Assert.Equal(t.Cell(new Vector2Int(2, 1)), t.F.Host.With(() => t.Piece('E').Transform.LocalPosition));
    }

    /// <summary>
    /// B is a block in the ice maze's legend but has no meaning on this board, so it must be
    /// refused by name.
    /// </summary>
    [Theory]
    [InlineData(new[] { "P..", ".." }, "row 1")]
    [InlineData(new[] { "P.B" }, "'B'")]
    public void Rows_outside_the_legend_or_of_unequal_widths_are_refused_when_the_board_is_built(string[] rows, string named)
    {
        using var f = new LevelFixture();
        var e = Assert.Throws<ArgumentException>(() => f.Kit(root => IcePushOutBoard.Build(root, new(rows))));
        Assert.Contains(named, e.Message);
    }

    [Fact]
    public void A_board_without_a_selected_hero_warns_and_ignores_swipes_until_one_is_tapped()
    {
        // Clearing the player leaves nobody to launch at the start. The touch on Q selects it and
        // launches it in one go, up to cell 1 in front of the enemy.
        using var t = new PushOutTable(new[] { "Q.E#" }, b => b.player = null);
        Assert.Single(t.Warnings, w => w.Contains("player"));
        t.Launch('Q', 'R');
        Assert.Equal(1, t.PosOf('Q').X);
    }
}
