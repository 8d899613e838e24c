/*
 * Tests a puzzle in which pieces on a row of stones move one way only, by stepping to a free stone
 * or jumping over one piece. Row builds the scene from a string of R, L and '.', a test taps a
 * stone's place, and Layout turns the result back into the same notation for comparison. Input is
 * switched off while a piece moves or shakes, so tests run frames before reading the final row.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Frogs;

public class FrogGameSimpleTests
{
    /// <summary>Records the door time it is opened with.</summary>
    private sealed class ProbeDoor : DoorPuzzle
    {
        public float? OpenedWith;
        /// <summary>
        /// Does not call the base method, so the door only records its time and leaves the level
        /// alone.
        /// </summary>
        public override void Complete(float doorTime) => OpenedWith = doorTime;
    }

    /// <summary>A row of plain pieces one unit apart, gathered by the puzzle from its children; optionally behind a door.</summary>
    private static (LevelFixture f, FrogGameSimple game, ProbeDoor? door) Row(string layout, bool withDoor)
    {
        var f = ObjectsFixture.New();
        ProbeDoor? door = null;
        var game = f.Stage(root =>
        {
            var go = new SceneObject("Row");
            go.Transform.SetParent(root.Transform, false);
            var g = go.AddComponent<FrogGameSimple>();
            if (withDoor) g.doorPuzzle = door = go.AddComponent<ProbeDoor>();
            // Each character makes a stone, but only R and L make a piece as well. The stones are
            // listed by hand, while the pieces are left for the puzzle to find.
            for (int i = 0; i < layout.Length; i++)
            {
                var stone = new SceneObject("Stone" + i);
                stone.Transform.SetParent(go.Transform, false);
                g.steps.Add(stone);
                if (layout[i] == '.') continue;
                var piece = LevelFixture.AddUnit<FrogGamePiece>(go, "Piece" + i, Vector3.Zero, new Vector2(0.8f, 0.8f));
                // Only the index is set: the piece is created at zero, and the puzzle moves it to
                // its stone.
                piece.Pos = i;
                piece.IsMoveRight = layout[i] == 'R';
                piece.shake = piece.SceneObject.AddComponent<ShakeController>();
            }
            return g;
        });
        f.Host.RunFrames(1);
        return (f, game, door);
    }

    /// <summary>
    /// The row is centred on zero: four stones lie at -1.5, -0.5, 0.5 and 1.5.
    /// </summary>
    private static Vector3 Stone(int i, int n) => new(i - (n - 1) / 2f, 0, 0);

    private static string Layout(FrogGameSimple g) => new(Enumerable.Range(0, g.NumStones)
        .Select(i => g.GetPiece(i) is { } p ? (p.IsMoveRight ? 'R' : 'L') : '.').ToArray());

    /// <summary>
    /// In "R.LL" the piece steps to the next stone; in "RL.L" it jumps one piece and lands on stone
    /// 2.
    /// </summary>
    [Theory]
    [InlineData("R.LL", 0, ".RLL", false)]
    [InlineData("RL.L", 0, ".LRL", false)]
    [InlineData("RLL.", 0, "RLL.", true)] // two pieces ahead: it shakes and stays
    [InlineData("L.RR", 3, "L.RR", false)] // nothing beyond the last stone: no shake
    public void A_piece_follows_the_one_way_rule_and_shakes_when_it_cannot_go(string start, int tap, string after, bool shakes)
    {
        var (f, g, _) = Row(start, withDoor: false);
        using var __ = f;
        Assert.Equal(start.Count(c => c != '.'), g.pieces.Count);
        var piece = g.GetPiece(tap)!;
        f.Tap(Stone(tap, start.Length));
        // Read right after the tap, because the shake is over once the 40 frames below have run.
        Assert.Equal(shakes, piece.shake!.isShaking);
        // Input is off while a move or a shake runs, and untouched by an ignored tap.
        Assert.Equal(shakes || after != start, f.Level.disableInput);
        f.Host.RunFrames(40);
        Assert.Equal(after, Layout(g));
        Assert.False(f.Level.disableInput);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Solved_it_opens_its_door_in_one_second_or_completes_the_level_without_one(bool withDoor)
    {
        // One move solves this row: the single R steps to the last stone.
        var (f, g, door) = Row("R.", withDoor);
        using var _ = f;
        f.Tap(Stone(0, 2));
        f.Host.RunFrames(40);
        Assert.Equal(".R", Layout(g));
        if (withDoor)
        {
            Assert.Equal(1f, door!.OpenedWith);
            Assert.False(f.Level.IsComplete);
        }
        else Assert.True(f.Level.IsComplete);
        // Unlike after an ordinary move, input stays off once the row is solved.
        Assert.True(f.Level.disableInput);
    }
}
