/*
 * Tests the turning maze from single tiles up to whole walks. The nested Maze builds a board in
 * code, with walkers standing below the bottom row, and runs a frame before a test touches it.
 * Tests then either ask the board directly whether a path is open or tap a tile, which turns it,
 * checks the path and, if that is open, sends the walker off. From there the outcome depends on
 * time, so the tests run the host in short stretches and look at positions, sounds and the level's
 * state between them.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.RotationMaze;

/// <summary>The turning maze: openings, the path check, taps and the turn, the walk to the goal and into an enemy.</summary>
public class RotationMazeRulesTests
{
    /// <summary>A maze built in code: one-unit cells, the board at the world origin. Tiles are "kind rot" per cell, rows top
    /// first ("-" for none); walkers and enemies by cell; the level sounds "Step" and "EnemyAttack", the effect "Switch2".</summary>
    private sealed class Maze : IDisposable
    {
        public LevelFixture F { get; }
        /// <summary>
        /// Filled inside the Stage callback of the constructor, hence the null! until then.
        /// </summary>
        public Morvane.RotationMaze Board { get; private set; } = null!;

        public Maze(string[] rows, Vector2Int[] goals, Vector2Int[] walkers, Vector2Int[]? enemies = null, Action<Morvane.RotationMaze>? set = null)
        {
            F = ObjectsFixture.New();
            F.Host.With(() =>
            {
                // Switch2 and the Solved sounds go to the SoundManager's own list, Step and
                // EnemyAttack to the level's, which is why Played has to look in both.
                foreach (var k in new[] { "Switch2", "Solved", "Solved2" }) SoundManager.Instance!.SEList[k] = AudioClip.Tone(k, 600, 0.5f);
                foreach (var k in new[] { "Step", "EnemyAttack" }) F.Level.soundList.Add(new SoundNode { key = k, audioClip = AudioClip.Tone(k, 400, 0.5f) });
            });
            F.Stage(root =>
            {
                var go = new SceneObject("Maze");
                go.Transform.SetParent(root.Transform, false);
                Board = go.AddComponent<Morvane.RotationMaze>();
                // Each cell takes two tokens, so "1 0 0 270" is two cells wide and a gap needs "-
                // -". The first row sets the width for all rows.
                int h = rows.Length, w = rows[0].Split(' ').Length / 2;
                Board.gridSize = new Vector2Int(w, h);
                Board.tileSize = new Vector2(1, 1);
                Board.GoalPoses.AddRange(goals);
                // Runs before the tiles exist and before the first frame, so options such as the
                // random start are in place when the board starts.
                set?.Invoke(Board);
                for (int r = 0; r < h; r++)
                {
                    var parts = rows[r].Split(' ');
                    for (int x = 0; x < w; x++)
                    {
                        if (parts[2 * x] == "-") continue;
                        // Rows are given top first while y counts upwards: with two rows, row 0 is
                        // y = 1. The name carries the board's cell, not the row.
                        var t = new SceneObject($"T{x}_{h - 1 - r}");
                        t.Transform.SetParent(go.Transform, false);
                        // Placed off-centre on purpose: the board snaps tiles to their cells.
                        t.Transform.LocalPosition = Board.GridToPoint(new Vector2Int(x, h - 1 - r)) + new Vector3(0.2f, -0.3f, 0);
                        t.AddComponent<SpriteRenderer>();
                        var tile = t.AddComponent<RotationMazeTile>();
                        tile.id = int.Parse(parts[2 * x]);
                        tile.rot = int.Parse(parts[2 * x + 1]);
                    }
                }
                foreach (var c in walkers)
                {
                    var p = new SceneObject("W" + Board.players.Count);
                    p.Transform.SetParent(go.Transform, false);
                    p.Transform.LocalPosition = Board.GridToPoint(c);
                    var wk = p.AddComponent<RotationMazePlayer>();
                    // A walker gets both its cell and the matching position here, as its cell lies
                    // below the board.
                    wk.Pos = c;
                    var chara = new SceneObject("Chara");
                    chara.Transform.SetParent(p.Transform, false);
                    chara.AddComponent<SpriteRenderer>();
                    var cb = chara.AddComponent<CharacterBase>();
                    cb.dead = chara.AddComponent<NoiseDead>();
                    wk.charas.Add(cb);
                    Board.players.Add(wk);
                }
                foreach (var c in enemies ?? Array.Empty<Vector2Int>())
                {
                    var e = new SceneObject("E" + Board.enemies.Count);
                    e.Transform.SetParent(go.Transform, false);
                    // The enemy is given a position but no cell; the board takes the cell from
                    // where it stands and moves it to the centre.
                    e.Transform.LocalPosition = Board.GridToPoint(c) + new Vector3(0.1f, 0.1f, 0);
                    Board.enemies.Add(e.AddComponent<RotationMazeEnemy>());
                }
                return Board;
            });
            // Lets the board start and snap its tiles and enemies, so a test can rely on them as
            // soon as the constructor returns.
            F.Host.RunFrames(1);
        }

        /// <summary>
        /// Adds a local offset to a world position, which holds as long as the board is neither
        /// turned nor scaled. Cells beyond the edge work too and give a tap that misses.
        /// </summary>
        public void TapCell(int x, int y) => F.Tap(F.Host.With(() => Board.Transform.Position + Board.GridToPoint(new Vector2Int(x, y))));

        public RotationMazeTile Tile(int x, int y) => F.Host.With(() => Board.GetTile(new Vector2Int(x, y))!);

        /// <summary>
        /// Asks for the key first as a SoundManager effect, then as a clip from the level's list.
        /// </summary>
        public bool Played(string key) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(key) || SoundManager.Instance.IsSEPlaying(F.Level.GetSEInList(key)));

        public void Dispose() => F.Dispose();
    }

    /// <summary>
    /// Each 90 in rot turns the openings clockwise: kind 0 opens up and right at 0, and right and
    /// down at 90. The text is compared as a whole, so the order in which the neighbours are listed
    /// counts too. Kind 3 has no openings at any neighbour.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0,1 1,0")]
    [InlineData(0, 90, "0,-1 1,0")]
    [InlineData(0, 180, "-1,0 0,-1")]
    [InlineData(0, 270, "-1,0 0,1")]
    [InlineData(1, 0, "-1,0 1,0")]
    [InlineData(1, 180, "-1,0 1,0")]
    [InlineData(1, 90, "0,-1 0,1")]
    [InlineData(1, 270, "0,-1 0,1")]
    [InlineData(2, 0, "1,0 0,-1 0,1")]
    [InlineData(2, 90, "-1,0 1,0 0,-1")]
    [InlineData(2, 180, "-1,0 0,-1 0,1")]
    [InlineData(2, 270, "-1,0 0,1 1,0")]
    [InlineData(3, 0, "")]
    public void Each_kind_opens_to_its_neighbours_in_order(int id, int rot, string opens)
    {
        var tile = new RotationMazeTile { id = id, rot = rot };
        Assert.Equal(opens, string.Join(" ", tile.OpenPoses().Select(p => $"{p.X},{p.Y}")));
        var first = tile.OpenPoses().FirstOrDefault();
        // Coming in through an opening, the way back is not among the exits. Kind 3 is left out
        // because its first opening would be the default (0, 0), not a neighbour.
        if (opens != "") Assert.DoesNotContain(first, tile.NextPos(first));
        // Entering from a cell that is not an opening leads nowhere.
        Assert.Empty(tile.NextPos(new Vector2Int(5, 5)));
    }

    /// <summary>
    /// The check needs exactly one way on from each tile, unless one of the exits is the goal. A "2
    /// 0" entered from below offers right and up, neither of them the goal, and fails; a "2 180" in
    /// the top row offers left and up, and up is the goal, so it passes.
    /// </summary>
    [Theory]
    [InlineData(new[] { "1 90", "1 90" }, 0, 2, true)] // straight up and out of the top
    [InlineData(new[] { "1 90", "1 0" }, 0, 2, false)] // the top straight lies across
    [InlineData(new[] { "0 0 0 180", "- - 1 90" }, 0, 2, true)] // up the right column, left through two corners, out of the top
    [InlineData(new[] { "1 90", "2 0" }, 0, 2, false)] // a junction entered from below has two ways on
    [InlineData(new[] { "2 180", "1 90" }, 0, 2, true)] // ... unless one of them is the goal
    [InlineData(new[] { "0 0 -  -", "1 90 - -" }, 0, 2, false)] // turns off the board where no goal is
    public void The_path_check_follows_the_tiles_from_above_the_walker(string[] rows, int gx, int gy, bool reaches)
    {
        // A walker stands below column 0, or below column 1 for the two-corner board.
        int w = rows[0].Split(' ').Length / 2;
        // The two-corner board is entered under column 1: from (1, -1) the path runs through (1,
        // 0), (1, 1) and (0, 1) to the goal (0, 2). The rows are compared because another case is
        // also two cells wide but starts under column 0.
        var walker = w == 2 && rows[0].StartsWith("0 0 0 180") ? new Vector2Int(1, -1) : new Vector2Int(0, -1);
        using var m = new Maze(rows, new[] { new Vector2Int(gx, gy) }, new[] { walker });
        Assert.Equal(reaches, m.F.Host.With(() => m.Board.CheckGoal(m.Board.players[0])));
    }

    [Fact]
    public void A_tap_turns_a_tile_a_quarter_at_once_and_its_picture_follows_at_fifteen_degrees_a_frame()
    {
        using var m = new Maze(new[] { "1 0 0 270" }, new[] { new Vector2Int(5, 5) }, new[] { new Vector2Int(0, -1) });
        // Two cells are centred on x = 0, so cell 1 lies at 0.5; the offset given by the fixture
        // is gone.
        Assert.Equal(new Vector3(0.5f, 0, 0), m.F.Host.With(() => m.Tile(1, 0).Transform.LocalPosition)); // snapped to its cell
        m.TapCell(1, 0);
        var t = m.Tile(1, 0);
        Assert.True(m.Played("Switch2"));
        Assert.Equal(0, m.F.Host.With(() => t.rot));
        // The target runs on to -360 instead of wrapping to 0, so the picture goes the short way
        // from -270 rather than back through three quarters.
        Assert.Equal(-360f, m.F.Host.With(() => t.targetRot));
        m.F.Host.RunFrames(7);
        Assert.Equal(0f, m.F.Host.With(() => t.currentRot)); // -270 to -360 in six frames, then back to 0
        // A resting tile lies at order 0 and a turning one at 1, which draws it over its
        // neighbours while its corners sweep across them.
        Assert.Equal(0, m.F.Host.With(() => t.sprite!.SortingOrder));
        m.TapCell(0, 0);
        Assert.Equal(90, m.F.Host.With(() => m.Tile(0, 0).rot));
        Assert.Equal(-30f, m.F.Host.With(() => m.Tile(0, 0).currentRot)); // two frames of the turn have run
        Assert.Equal(1, m.F.Host.With(() => m.Tile(0, 0).sprite!.SortingOrder));
    }

    [Fact]
    public void A_tap_beside_every_tile_changes_nothing_and_starts_no_walk()
    {
        using var m = new Maze(new[] { "1 90", "1 90" }, new[] { new Vector2Int(0, 2) }, new[] { new Vector2Int(0, -1) });
        m.TapCell(2, 0);
        Assert.False(m.F.Host.With(() => m.Board.isTileSelected));
        // Two seconds would be enough for a walk over these two tiles, so a walk started by
        // mistake would have finished the level by now.
        m.F.Host.RunSeconds(2f);
        Assert.False(m.F.Host.With(() => m.F.Level.IsFinished)); // the path is open, but only a tap on a tile tests it
    }

    [Fact]
    public void The_tap_that_opens_the_path_sends_the_walker_to_the_goal_and_the_level_completes()
    {
        // The upper straight lies across; one tap stands it up and joins it to the lower one,
        // which opens the column to the goal.
        using var m = new Maze(new[] { "1 0", "1 90" }, new[] { new Vector2Int(0, 2) }, new[] { new Vector2Int(0, -1) });
        m.TapCell(0, 1);
        Assert.True(m.F.Host.With(() => m.F.Level.disableInput));
        Assert.True(m.Played("Solved2"));
        m.F.Host.RunSeconds(0.3f);
        var walker = m.F.Host.With(() => m.Board.players[0]);
        // The two rows are centred on y = 0, so the first tile, (0, 0), lies at -0.5. The walker
        // needs 0.3 seconds for it.
        Assert.Equal(new Vector3(0, -0.5f, 0), m.F.Host.With(() => walker.Transform.LocalPosition)); // on the first tile
        Assert.True(m.Played("Step"));
        m.F.Host.RunSeconds(0.6f);
        Assert.True(m.F.Host.With(() => walker.IsGoal));
        Assert.Equal(new Vector3(0, 0.5f, 0), m.F.Host.With(() => walker.Transform.LocalPosition)); // one below the goal's centre
        m.F.Host.RunSeconds(0.2f);
        Assert.True(m.F.Host.With(() => m.F.Level.IsComplete));
    }

    /// <summary>A closing picture that only notes it was asked to end the level.</summary>
    private sealed class NotedPicture : CompleteImageLevel
    {
        /// <summary>
        /// Counts the calls rather than setting a flag, so ending the level twice would show as 2.
        /// </summary>
        public int asked;
        public override void Complete() => asked++;
    }

    [Fact]
    public void With_a_closing_picture_the_arrival_ends_through_it_and_not_the_level_s_own_completion()
    {
        NotedPicture picture = null!;
        // The set callback runs inside the constructor, so picture is assigned before the tap. Its
        // Complete does nothing but count, which leaves the level open unless the board completes
        // it directly.
        using var m = new Maze(new[] { "1 0", "1 90" }, new[] { new Vector2Int(0, 2) }, new[] { new Vector2Int(0, -1) },
            set: b => b.completeImageLevel = picture = b.SceneObject.AddComponent<NotedPicture>());
        m.TapCell(0, 1);
        m.F.Host.RunSeconds(1.2f);
        Assert.Equal(1, picture.asked);
        Assert.False(m.F.Host.With(() => m.F.Level.IsComplete));
    }

    [Fact]
    public void A_path_through_an_enemy_passes_the_check_but_the_walker_dies_there_and_the_level_fails()
    {
        // The middle tile lies across until tapped, and the enemy waits on the last tile before
        // the goal. The path check does not look at enemies, so the walk starts anyway.
        using var m = new Maze(new[] { "1 90", "1 0", "1 90" }, new[] { new Vector2Int(0, 3) }, new[] { new Vector2Int(0, -1) }, new[] { new Vector2Int(0, 2) });
        Assert.Equal(new Vector3(0, 1, 0), m.F.Host.With(() => m.Board.enemies[0].Transform.LocalPosition)); // snapped to (0, 2)
        m.TapCell(0, 1);
        m.F.Host.RunSeconds(0.9f);
        Assert.True(m.Played("EnemyAttack"));
        // Both are read in one call so that they belong to the same frame.
        var (wx, ex) = m.F.Host.With(() => (m.Board.players[0].Transform.LocalPosition.X, m.Board.enemies[0].Transform.LocalPosition.X));
        Assert.Equal((1f, -1f), (wx, ex)); // coming up: the enemy steps left, the walker stands right of the cell
        Assert.False(m.F.Host.With(() => m.F.Level.IsFailed));
        // The fight has to play out before the level fails, so the failure is looked for a good
        // second after the attack.
        m.F.Host.RunSeconds(1.2f);
        Assert.True(m.F.Host.With(() => m.F.Level.IsFailed));
        Assert.False(m.F.Host.With(() => m.Board.players[0].IsGoal));
    }

    [Fact]
    public void The_same_seed_always_gives_the_same_start_turns()
    {
        // Builds a new maze for each call, so equal results come from the seed and not from
        // anything kept between mazes. The goal (9, 9) is out of reach.
        string Turns(int seed)
        {
            using var m = new Maze(new[] { "0 0 1 0 2 0 0 0", "0 0 1 0 2 0 0 0" }, new[] { new Vector2Int(9, 9) }, new[] { new Vector2Int(0, -1) },
                set: b => { b.IsInitRandom = true; b.randomSeed = seed; });
            return m.F.Host.With(() => string.Join(",", m.Board.tiles.Select(t => t.rot)));
        }
        Assert.Equal(Turns(7), Turns(7));
        // Holds for these two seeds on this board; different seeds may give equal turns, so a
        // change in how the turns are drawn could call for another pair.
        Assert.NotEqual(Turns(7), Turns(8));
    }
}
