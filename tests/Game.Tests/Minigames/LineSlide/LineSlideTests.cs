/*
 * Tests the line-slide puzzle by dragging pieces on a small staged board, and checks by search
 * that level 137 can be solved. Most tests call Board.New, which stages the puzzle in a
 * LevelFixture and runs one frame, so lines, links and starting points exist before anything is
 * asserted. They then drag through the fixture and read the outcome from the piece, its point, the
 * sounds and a door that counts its completions. Board does not dispose its fixture, so each
 * caller takes F in a using declaration. The search at the end works on the level's data alone,
 * without the puzzle classes.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.LineSlide;

public class LineSlideTests
{
    /// <summary>
    /// Points A (0, 0), B (3, 0) and C (0, 3), with A–B listed on A and A–C listed only on C; A is a target when asked.
    /// A light piece starts on A (placed a little off, it snaps there); a stone sits on B when asked.
    /// </summary>
    private sealed class Board
    {
        public LevelFixture F = null!;
        public LineSlidePuzzle Puzzle = null!;
        public LineSlidePuzzlePoint A = null!, B = null!, C = null!;
        public LineSlidePuzzlePiece Light = null!;
        public int DoorCompletes => Puzzle.SceneObject.GetComponent<CountingDoor>()!.Completes;

        public static Board New(bool stoneOnB = false, bool targetA = false, bool targetC = true)
        {
            var b = new Board { F = ObjectsFixture.New() };
            b.F.Host.With(() =>
            {
                // Heard looks these three keys up later. Each tone lasts a second, so it has to be
                // asked for soon after the move that plays it.
                foreach (var key in new[] { "SetPiece", "SnapPiece", "RemovePiece" })
                    b.F.Level.soundList.Add(new SoundNode { key = key, audioClip = AudioClip.Tone(key, 440, 1f) });
            });
            b.Puzzle = b.F.Stage(root =>
            {
                var go = new SceneObject("Puzzle");
                go.Transform.SetParent(root.Transform, false);
                var p = go.AddComponent<LineSlidePuzzle>();
                p.doorPuzzle = go.AddComponent<CountingDoor>();
                // The template stays inactive, so a search for active LineRenderers finds the
                // drawn lines and not the template.
                var template = new SceneObject("Line");
                template.Transform.SetParent(go.Transform, false);
                p.lineTemplate = template.AddComponent<LineRenderer>();
                template.SetActive(false);
                b.A = Point(go, "A", 0, 0, targetA);
                b.B = Point(go, "B", 3, 0, false);
                b.C = Point(go, "C", 0, 3, targetC);
                // Each link is listed on one end only, which leaves the puzzle to add the other. A
                // ends up with B first and C second, and that order decides the tie in the (2, 2)
                // drag.
                b.A.connects.Add(b.B);
                b.C.connects.Add(b.A);
                b.Light = Piece(go, "Light", new Vector3(0.3f, -0.2f, 0), true);
                if (stoneOnB) Piece(go, "Stone", new Vector3(3, 0, 0), false);
                return p;
            });
            // The snap onto A, the two-way links and the drawn lines are all read straight after
            // New, so the puzzle has to have had its first frame by then.
            b.F.Host.RunFrames(1);
            return b;
        }

        private static LineSlidePuzzlePoint Point(SceneObject parent, string name, float x, float y, bool target)
        {
            var go = new SceneObject(name);
            go.Transform.SetParent(parent.Transform, false);
            go.Transform.LocalPosition = new Vector3(x, y, 0);
            var p = go.AddComponent<LineSlidePuzzlePoint>();
            p.IsTarget = target;
            p.target = new SceneObject("Target");
            p.target.Transform.SetParent(go.Transform, false);
            p.targetEffect = new SceneObject("Glow");
            p.targetEffect.Transform.SetParent(go.Transform, false);
            p.targetEffect.SetActive(false);
            return p;
        }

        private static LineSlidePuzzlePiece Piece(SceneObject parent, string name, Vector3 at, bool light)
        {
            var p = LevelFixture.AddUnit<LineSlidePuzzlePiece>(parent, name, at, new Vector2(0.8f, 0.8f));
            p.IsLight = light;
            return p;
        }

        public bool Heard(string key) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(key));
    }

    /// <summary>
    /// Overrides Complete without calling the base, so finishing the puzzle only raises the counter
    /// and a repeated completion shows up as 2.
    /// </summary>
    private sealed class CountingDoor : DoorPuzzle
    {
        public int Completes;
        public override void Complete(float doorTime) => Completes++;
    }

    [Fact]
    public void Every_connection_becomes_two_way_and_is_drawn_once()
    {
        var b = Board.New();
        using var _ = b.F;
        Assert.Equal(2, b.Puzzle.lines.Count);
        Assert.Contains(b.A, b.B.connects);
        Assert.Contains(b.C, b.A.connects);
        // Exactly one entry for C: completing the links must not add a neighbour twice.
        Assert.Single(b.A.connects, b.C);
        // Searches from the puzzle's parent, so a line is found whether it hangs under the puzzle
        // or beside it.
        var drawn = b.Puzzle.Transform.Parent!.SceneObject.GetComponentsInChildren<LineRenderer>().Where(l => l.SceneObject.ActiveSelf).ToList();
        Assert.Equal(2, drawn.Count);
        // The ends are given in the opposite order to the listing on A, so IsLine has to match a
        // line from either end.
        Assert.True(b.Puzzle.lines[0].IsLine(b.B, b.A));
        Assert.Same(b.A, b.Light.myPoint);
        Assert.Equal(Vector3.Zero, b.Light.Transform.Position);
        Assert.True(b.C.target!.ActiveSelf);
        Assert.False(b.B.target!.ActiveSelf);
    }

    /// <summary>
    /// The drop is judged by how far it lies along a line from A. Both lines are 3 long, so the
    /// middle is at 1.5: a drop at x = 1.4 goes back to A and one at x = 2 goes on to B. For (0.3,
    /// 2.5) the part along A–C is 2.5, so the piece lands on C and the sideways 0.3 is lost.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, false, "B")] // past the middle of A–B
    [InlineData(1.4f, 0f, false, "A")] // not past it
    [InlineData(2.9f, 0.2f, true, "A")] // B holds a stone: the piece cannot get there
    [InlineData(2f, 2f, false, "B")] // exactly between two lines: the one listed first on A (B)
    [InlineData(-2f, -2f, false, "A")] // 90 degrees or more from every line: no move
    [InlineData(0.3f, 2.5f, false, "C")] // along the line only C listed
    public void A_dropped_piece_ends_on_the_point_its_slide_reached(float x, float y, bool stoneOnB, string expected)
    {
        var b = Board.New(stoneOnB, targetC: false);
        using var _ = b.F;
        b.F.Drag(Vector3.Zero, new Vector3(x, y, 0));
        Assert.Equal(expected, b.Light.myPoint!.SceneObject.Name);
        Assert.Equal(b.Light.myPoint.Transform.Position, b.Light.Transform.Position);
        // The puzzle's lookup by point and the piece's own myPoint have to agree after a move, or
        // later moves would see the wrong points as occupied.
        Assert.Same(b.Light, b.Puzzle.GetPiece(b.Light.myPoint));
    }

    [Fact]
    public void A_slide_towards_an_occupied_point_stops_one_unit_short()
    {
        var b = Board.New(stoneOnB: true, targetC: false);
        using var _ = b.F;
        // The pointer stays down here, so the position read next is that of the slide itself,
        // before any snapping. The stone is at x = 3 and the piece stops at 3 - 1 = 2, though the
        // pointer is at 5.
        b.F.DragAndHold(Vector3.Zero, new Vector3(5, 0, 0));
        ObjectsFixture.Near(new Vector3(2, 0, 0), b.Light.Transform.Position);
        b.F.Lift();
        // At x = 2 the piece is past the middle of the line, yet it returns to A because B is
        // occupied. Passing the middle is not enough without a free point.
        Assert.Same(b.A, b.Light.myPoint);
        Assert.True(b.Heard("SnapPiece"));
    }

    [Fact]
    public void A_light_piece_on_its_target_glows_and_opens_the_door_once()
    {
        var b = Board.New(targetC: true);
        using var _ = b.F;
        Assert.Equal(0, b.DoorCompletes);
        b.F.Drag(Vector3.Zero, new Vector3(0, 3, 0));
        Assert.True(b.C.targetEffect!.ActiveSelf);
        Assert.True(b.Heard("SetPiece"));
        Assert.Equal(1, b.DoorCompletes);
        // Moved off the target: the glow goes and "RemovePiece" sounds as the drag starts.
        b.F.DragAndHold(new Vector3(0, 3, 0), new Vector3(0, 2.6f, 0));
        Assert.False(b.C.targetEffect.ActiveSelf);
        Assert.True(b.Heard("RemovePiece"));
        // The hold at y = 2.6 is only 0.4 from C, so letting go returns the piece to C. That
        // second arrival lights the glow again but must leave the door's count at 1.
        b.F.Lift();
        Assert.True(b.C.targetEffect.ActiveSelf); // back home on the target
        Assert.Equal(1, b.DoorCompletes);
    }

    [Fact]
    public void A_light_piece_starting_on_a_target_glows_without_a_sound()
    {
        // The piece snaps onto A during the first frame, so the glow comes from the setup and not
        // from a drag. That is why no "SetPiece" may be heard.
        var b = Board.New(targetA: true, targetC: false);
        using var _ = b.F;
        Assert.True(b.A.targetEffect!.ActiveSelf);
        Assert.False(b.Heard("SetPiece"));
        Assert.True(b.Puzzle.CheckComplete());
    }

    [Fact]
    public void Pieces_without_points_warn_and_stay_put()
    {
        var f = ObjectsFixture.New();
        using var _ = f;
        var piece = f.Stage(root =>
        {
            var go = new SceneObject("Puzzle");
            go.Transform.SetParent(root.Transform, false);
            go.AddComponent<LineSlidePuzzle>();
            var p = LevelFixture.AddUnit<LineSlidePuzzlePiece>(go, "Lonely", new Vector3(1, 1, 0), new Vector2(0.8f, 0.8f));
            p.IsLight = true;
            return p;
        });
        f.Host.RunFrames(1);
        // Exactly one such warning is expected. The drag that follows starts on the piece itself
        // at (1, 1) and must cope with a puzzle that has no point to offer.
        Assert.Single(f.Host.Engine.Warnings, w => w.Contains("no points"));
        f.Drag(new Vector3(1, 1, 0), new Vector3(2, 1, 0));
        Assert.Null(piece.myPoint);
    }

    /// <summary>
    /// Breadth-first search over whole layouts, where one slide moves one lamp or stone along a
    /// groove to an empty neighbour. Lamps are interchangeable, and so are stones, so two bit sets
    /// describe a layout completely.
    /// </summary>
    [Fact]
    public void The_lamp_lock_of_level_137_is_solvable_and_takes_eight_slides()
    {
        var adj = Enumerable.Range(0, 9).Select(_ => new List<int>()).ToArray();
        foreach (var (a, c) in Level137Content.Grooves)
        {
            adj[a].Add(c);
            adj[c].Add(a);
        }
        // A state: the lamps' points and the stones' points as bit sets.
        int Bits(IEnumerable<int> ps) => ps.Aggregate(0, (m, p) => m | 1 << p);
        // Points 0 and 2, for example, give 1 | 4 = 5. Only the lamps have to match the goal; the
        // stones may end anywhere.
        int goal = Bits(Level137Content.Sockets);
        var start = (Bits(Level137Content.Lamps), Bits(Level137Content.Stones));
        var dist = new Dictionary<(int, int), int> { [start] = 0 };
        var queue = new Queue<(int L, int S)>();
        queue.Enqueue(start);
        int? found = null;
        while (queue.Count > 0 && found == null)
        {
            // The queue hands layouts out in order of distance, so the first one that meets the
            // goal has the fewest slides.
            var (l, s) = queue.Dequeue();
            if (l == goal)
            {
                found = dist[(l, s)];
                break;
            }
            for (int p = 0; p < 9; p++)
            {
                bool lamp = (l >> p & 1) == 1, stone = (s >> p & 1) == 1;
                if (!lamp && !stone) continue;
                foreach (int n in adj[p])
                {
                    // A lamp or a stone on the neighbour blocks the slide, so two pieces never
                    // come to share a point by moving.
                    if (((l | s) >> n & 1) == 1) continue;
                    // Clears the old bit and sets the new one. With lamps on 0 and 2, moving 0 to
                    // 1 turns 5 into 4 and then into 6.
                    var next = lamp ? (l & ~(1 << p) | 1 << n, s) : (l, s & ~(1 << p) | 1 << n);
                    // TryAdd refuses a layout seen before, which keeps its shortest distance and
                    // lets the search end.
                    if (dist.TryAdd(next, dist[(l, s)] + 1)) queue.Enqueue(next);
                }
            }
        }
        // If no layout met the goal, found would still be null and this would fail too.
        Assert.Equal(8, found);
    }
}
