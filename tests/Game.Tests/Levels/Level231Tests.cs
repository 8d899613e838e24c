/*
 * Plays level 231 by script: rubbing the stains off the mural with a cloud pulled from CloudFloor,
 * and laying the four jigsaw pieces that decide the level. Start gives each test a settled level,
 * Play feeds it steps, and Held and HeldId read what the squares hold. Scripts for one level share
 * a runner, so a test may stop with the finger down, look at the scene and carry the same drag on
 * in the next call. The right order is pieces 2, 0, 3, 1 in slots 0 to 3.
 */
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 231, the muddied mural and its jigsaw, played with fingers in the real level scene.</summary>
public class Level231Tests
{
    private const string World = "/Level_id231/World/", Jigsaw = "/Level_id231/Game/Jigsaw/";

    // One runner per level, so a finger held at the end of one step is still down in the next.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<GameLevel, PlayRunner> runners = new();

    /// <summary>
    /// The runner is made at the first call for a level and found again after that; the table holds
    /// its levels weakly, so it does not keep a finished one alive.
    /// </summary>
    private static void Play(GameLevel g, string script)
    {
        var runner = runners.GetValue(g, l => new PlayRunner(new HeadlessDriver(l.Host.Engine), TextWriter.Null));
        var result = runner.Run(PlayScript.Parse(script, out _)!);
        Assert.True(result.Ok, result.Summary);
    }

    private static GameLevel Start()
    {
        var g = new GameLevel(231);
        g.Seconds(0.5f);
        return g;
    }

    /// <summary>
    /// Expects the finger to be down already and leaves it down, so several stains fit in one drag.
    /// Strokes come in right and left pairs, rounded up with one pair to spare: 10 strokes give (10
    /// + 1) / 2 + 1 = 6 pairs, twelve moves.
    /// </summary>
    private static string Scrub(int stain, int strokes) => $"move {World}Mural/Stain{stain} 0.3\n"
        + string.Concat(Enumerable.Repeat("move +0.5,0 0.08\nmove +-0.5,0 0.08\n", (strokes + 1) / 2 + 1));

    private const string OpenPuzzle = "tap " + World + "Stand\nwait 1.2";

    private static string Lay(int piece, int slot) => $"drag {Jigsaw}Piece{piece} {Jigsaw}Slot{slot} 0.4\nwait 0.2";

    private static LevelID231Stain Stain(GameLevel g, int i) => g.Host.With(() => g.Find(World + "Mural/Stain" + i).GetComponent<LevelID231Stain>()!);

    private static LevelID231Piece? Held(GameLevel g, int slot) => g.Host.With(() => g.Find(Jigsaw + "Slot" + slot).GetComponent<LevelID231Slot>()!.piece);

    /// <summary>
    /// Null for an empty square; otherwise the id, which matches the number in the piece's name.
    /// </summary>
    private static int? HeldId(GameLevel g, int slot) => Held(g, slot)?.id;

    [Fact]
    public void A_bare_finger_leaves_the_stains_and_a_pulled_cloud_rubs_them_off_the_last_one_with_the_jingle()
    {
        using var g = Start();
        Play(g, $"down {World}Mural/Stain0\n" + Scrub(0, 10) + "up");
        Assert.Equal(0, g.Host.With(() => Stain(g, 0).currentRubCount));
        Assert.False(g.Host.With(() => g.Get<LevelID231Controller>().HasCloud));

        Play(g, $"down {World}CloudFloor\nmove +0,-0.8 0.2\n" + Scrub(0, Level231Content.StainStrokes) + "up\nwait 0.2");
        Assert.True(g.Host.With(() => Stain(g, 0).IsFinished));
        Assert.False(g.Playing("Solved"));
        // The cloud lives for one drag.
        Assert.False(g.Find(World + "DraggingCloud").ActiveSelf);
        Assert.False(g.Host.With(() => g.Get<LevelID231Controller>().HasCloud));

        // Ends without up: the last stain must go in the same drag, as letting go would end the
        // cloud.
        Play(g, $"down {World}CloudFloor\nmove +0,-0.8 0.2\n" + Scrub(1, Level231Content.StainStrokes) + Scrub(2, Level231Content.StainStrokes));
        Assert.False(g.Playing("Solved"));
        Play(g, Scrub(3, Level231Content.StainStrokes));
        Assert.True(g.Playing("Solved"));
        Play(g, "up\nwait 1");
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(g.Host.With(() => Stain(g, i).IsFinished)));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void A_piece_lifted_out_of_its_square_empties_it_and_dropped_back_fills_it_and_is_judged_again()
    {
        using var g = Start();
        Play(g, OpenPuzzle + "\n" + Lay(2, 0) + "\n" + Lay(0, 1) + "\n" + Lay(3, 2));
        Assert.Equal(3, HeldId(g, 2));
        // The finger is still down after this step, so the square must empty when the piece is
        // lifted, not when it is dropped elsewhere.
        Play(g, $"down {Jigsaw}Piece3\nmove +0,-2 0.3");
        Assert.Null(Held(g, 2));
        Play(g, $"move {Jigsaw}Slot2 0.3\nup\nwait 0.2");
        Assert.Equal(3, HeldId(g, 2));
        Assert.False(g.Level.IsFinished);
        // The fourth piece fills the last square, which is when the arrangement is judged.
        Play(g, Lay(1, 3));
        Assert.True(g.Host.With(() => g.Get<LevelID231Controller>().IsDecided));
        g.Seconds(3f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Find(World + "Door/Open").ActiveSelf);
    }

    [Fact]
    public void A_piece_whose_nearest_square_is_taken_stays_where_it_fell_though_it_touches_a_free_one()
    {
        using var g = Start();
        Play(g, OpenPuzzle + "\n" + Lay(2, 0));
        // Set 0.6 to the right of slot 0, which is still the nearest square though the piece
        // reaches slot 1.
        var between = new Vector3(Level231Content.SlotX(0) + 0.6f, Level231Content.SlotY, 0);
        // Invariant culture keeps the decimal point; a decimal comma from another culture would
        // clash with the comma between the coordinates.
        Play(g, $"drag {Jigsaw}Piece0 {between.X.ToString(System.Globalization.CultureInfo.InvariantCulture)},{Level231Content.SlotY.ToString(System.Globalization.CultureInfo.InvariantCulture)} 0.4\nwait 0.2");
        Assert.Null(Held(g, 1));
        Assert.Equal(2, HeldId(g, 0));
        var at = g.Host.With(() => g.Find(Jigsaw + "Piece0").Transform.Position);
        Assert.Equal(between.X, at.X, 1);
    }

    [Fact]
    public void A_wrong_piece_says_nothing_until_the_last_square_then_the_level_is_lost_with_the_stand_showing_it()
    {
        using var g = Start();
        // Piece 1 in slot 0 is already wrong, yet nothing may show it while a square is empty.
        Play(g, OpenPuzzle + "\n" + Lay(1, 0) + "\n" + Lay(0, 1) + "\n" + Lay(3, 2));
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Level.disableInput);
        Assert.False(g.Host.With(() => g.Get<LevelID231Controller>().IsDecided));
        Play(g, Lay(2, 3));
        Assert.True(g.Level.disableInput);
        // The close button takes no touch once the outcome is decided.
        Play(g, "wait 0.3");
        g.Seconds(1.8f);
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
        Assert.False(g.Find(World + "Door/Open").ActiveSelf);
        Assert.True(g.Find("/Level_id231/World").ActiveSelf);
        for (int slot = 0; slot < 4; slot++)
        {
            // The order laid above, by slot: the stand's copy of each piece must sit at the same
            // local place as its square.
            int id = new[] { 1, 0, 3, 2 }[slot];
            var copy = g.Host.With(() => g.Find(World + "Stand/Jigsaw/Piece" + id).Transform.LocalPosition);
            Assert.Equal(Level231Content.SlotX(slot), copy.X, 2);
            Assert.Equal(Level231Content.SlotY, copy.Y, 2);
        }
    }

    [Fact]
    public void Closed_half_done_the_stand_shows_the_arrangement_and_opens_the_puzzle_again_as_it_was()
    {
        using var g = Start();
        Play(g, OpenPuzzle + "\n" + Lay(2, 0) + $"\ntap /Level_id231/Game/Close\nwait 1.2");
        Assert.True(g.Find("/Level_id231/World").ActiveSelf);
        Assert.False(g.Find("/Level_id231/Game").ActiveSelf);
        var copy = g.Host.With(() => g.Find(World + "Stand/Jigsaw/Piece2").Transform.LocalPosition);
        Assert.Equal(Level231Content.SlotX(0), copy.X, 2);
        // A piece not laid yet is shown on the stand at its tray place.
        var untouched = g.Host.With(() => g.Find(World + "Stand/Jigsaw/Piece0").Transform.LocalPosition);
        Assert.Equal(Level231Content.TrayAt[0].X, untouched.X, 2);
        Play(g, OpenPuzzle);
        Assert.True(g.Find("/Level_id231/Game").ActiveSelf);
        Assert.Equal(2, HeldId(g, 0));
        Assert.False(g.Level.IsFinished);
    }
}
