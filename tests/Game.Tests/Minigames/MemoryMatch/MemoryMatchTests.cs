/*
 * Plays the memory-match board through taps and checks its scoring, its input lock, its lights and
 * music, and its handling of unusable scene data. Each test creates a Pairs, which fills a content
 * catalog, builds the board from it and runs the first frame. Turn taps a single tile and returns
 * at once, so a test can look at the board while a pair is being judged. Pick turns two tiles and
 * waits until the board takes input again. State is read through the fixture's host, and disposing
 * the Pairs disposes the fixture.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.MemoryMatch;

public class MemoryMatchTests
{
    /// <summary>A pairs board built by the family's builder: one row of tiles a unit apart round the origin, a stand
    /// on each side, and a watcher under every crane. Pair i glows in colour i and plays the tone "Pair i".</summary>
    private sealed class Pairs : IDisposable
    {
        public readonly LevelFixture F;
        public Morvane.MemoryMatch Game = null!;
        private readonly int columns;

        /// <summary>
        /// A count left at -1 takes the value the board needs: one crane per retry, and one sound
        /// and one colour per pair. A test passes its own number to make one of them too small.
        /// </summary>
        public Pairs(int tiles, int retries = 3, int cranes = -1, int sounds = -1, int colours = -1)
        {
            columns = tiles;
            // Rounds up, so an odd board still has a colour and a sound for its spare tile: 4
            // tiles give 2 pairs and 5 give 3.
            int pairs = (tiles + 1) / 2;
            if (cranes < 0) cranes = retries;
            if (sounds < 0) sounds = pairs;
            if (colours < 0) colours = pairs;
            var catalog = new ContentCatalog();
            for (int i = 0; i < sounds; i++)
            {
                // The clip is made later by the lambda, and a for loop shares one i among its
                // lambdas. Without this copy each of them would use the final value of i.
                int n = i;
                catalog.AddAsset(ContentPaths.Sound("Pair " + n), () => AudioClip.Tone("Pair " + n, 300 + 50 * n, 0.5f));
            }
            F = ObjectsFixture.New(catalog);
            // Red rises and blue falls by 0.1 from pair to pair while green stays at 0.5, so red
            // and blue are what tell two pairs apart.
            var stage = new MemoryMatchBoard.Stage(tiles, 1, 1f,
                Enumerable.Range(0, colours).Select(i => new Color(0.1f * i, 0.5f, 1f - 0.1f * i, 1f)).ToArray(),
                Enumerable.Range(0, sounds).Select(i => "Pair " + i).ToArray(), retries,
                Stands: new[] { new Vector2(-tiles, 0), new Vector2(tiles, 0) },
                Cranes: Enumerable.Range(0, cranes).Select(i => new MemoryMatchBoard.Crane("Watch" + i, "Pepe", i - cranes / 2f, 6f)).ToArray());
            F.Kit(root =>
            {
                // Names and x positions repeat those of the Crane entries above, so each crane has
                // its watcher below it. Three cranes stand at -1.5, -0.5 and 0.5.
                for (int i = 0; i < cranes; i++)
                    root.AddChild("Watch" + i).At(i - cranes / 2f, -3f).With<CharacterBase>();
                Game = MemoryMatchBoard.Build(root, stage).SceneObject.GetComponent<Morvane.MemoryMatch>()!;
                return Game;
            });
            F.Host.RunFrames(1);
        }

        public int[] Ids => F.Host.With(() => Game.tiles.Select(t => t.id).ToArray());
        public MemoryMatchTile Tile(int i) => F.Host.With(() => Game.tiles[i]);
        public MemoryMatchTile.State State(int i) => F.Host.With(() => Game.tiles[i].state);

        /// <summary>
        /// Runs just two frames after the tap, too few for the judging to end. The cell is worked
        /// out with the same columns, single row and unit size as the stage.
        /// </summary>
        public void Turn(int i)
        {
            F.Tap(BoardGrid.CellPoint(columns, 1, 1f, i, 0));
            F.Host.RunFrames(2);
        }

        /// <summary>Turns two tiles still in play that belong together (a match) or not (a miss), and waits out the judging and the crane.</summary>
        public void Pick(bool match)
        {
            // Takes the first tile in play and the first later one whose id agrees or differs as
            // asked. First throws if there is none, so a miss needs at least two pairs still in
            // play.
            var ids = Ids;
            var open = Enumerable.Range(0, ids.Length).Where(i => State(i) == MemoryMatchTile.State.Normal).ToList();
            int a = open[0];
            int b = open.Skip(1).First(i => (ids[i] == ids[a]) == match);
            Turn(a);
            Turn(b);
            // Input is off during the judging, so a shorter wait would let the next pick's taps be
            // ignored.
            F.Host.RunSeconds(2.6f);
        }

        public void Dispose() => F.Dispose();
    }

    public enum End { Playing, Complete, Failed }

    /// <summary>
    /// In picks, m is a match and x a miss. "xxmmm" on 6 tiles misses twice, then clears all three
    /// pairs and wins with 2 caught. "mxmx" on 8 tiles leaves two pairs and one retry, so the game
    /// goes on.
    /// </summary>
    [Theory]
    [InlineData(6, "mmm", End.Complete, 0)]
    [InlineData(6, "xmmm", End.Complete, 1)]
    [InlineData(6, "xxmmm", End.Complete, 2)]
    [InlineData(6, "xxx", End.Failed, 3)]
    [InlineData(8, "mmxxx", End.Failed, 3)]   // the third miss fails however few pairs are left
    [InlineData(8, "mxmx", End.Playing, 2)]
    public void Matches_clear_pairs_and_misses_send_a_crane_until_the_retries_run_out(int tiles, string picks, End end, int caught)
    {
        using var p = new Pairs(tiles);
        foreach (var c in picks) p.Pick(c == 'm');
        p.F.Host.RunSeconds(3f);
        Assert.Equal(end == End.Complete, p.F.Level.IsComplete);
        Assert.Equal(end == End.Failed, p.F.Level.IsFailed);
        var cranes = p.F.Host.With(() => p.Game.cranes.Select(c => (c.SceneObject.ActiveSelf, c.IsHanging, target: c.target!.ActiveSelf)).ToList());
        for (int i = 0; i < cranes.Count; i++)
        {
            // Only the cranes of the misses came down; on a win they let their characters go.
            Assert.Equal(i < caught, cranes[i].ActiveSelf);
            // A crane that came down stays active after a win but no longer hangs, and its target
            // is shown again. After "mxmx", cranes 0 and 1 hang with their targets hidden and
            // crane 2 has not moved.
            Assert.Equal(i < caught && end != End.Complete, cranes[i].IsHanging);
            Assert.Equal(!cranes[i].IsHanging, cranes[i].target);
        }
        Assert.Equal(caught, p.F.Host.With(() => p.Game.numMiss));
    }

    [Fact]
    public void A_turned_or_cleared_tile_takes_no_tap_and_a_missed_pair_can_be_turned_again()
    {
        using var p = new Pairs(4);
        var ids = p.Ids;
        p.Turn(0);
        // A second tap on the same tile must not pair it with itself, although the ids are equal.
        // The turn count therefore stays at 1.
        p.Turn(0);
        Assert.Same(p.Tile(0), p.F.Host.With(() => p.Game.selectedTile));
        Assert.Equal(1, p.F.Host.With(() => p.Game.turn));
        // Four tiles make two pairs, so one of tiles 1 to 3 is sure to differ from tile 0.
        int other = Enumerable.Range(1, 3).First(i => ids[i] != ids[0]);
        p.Turn(other);
        // Judging: input is off, so a third tile cannot be turned meanwhile.
        Assert.True(p.F.Host.With(() => p.F.Level.disableInput));
        int third = Enumerable.Range(1, 3).First(i => i != other);
        p.Turn(third);
        Assert.Equal(MemoryMatchTile.State.Normal, p.State(third));
        p.F.Host.RunSeconds(2.6f);
        Assert.False(p.F.Host.With(() => p.F.Level.disableInput));
        Assert.All(new[] { 0, other }, i => Assert.Equal(MemoryMatchTile.State.Normal, p.State(i)));
        Assert.False(p.F.Host.With(() => p.Tile(0).IsInactive));
        p.Pick(true);
        int cleared = Enumerable.Range(0, 4).First(i => p.State(i) == MemoryMatchTile.State.Cleared);
        p.Turn(cleared);
        Assert.Null(p.F.Host.With(() => p.Game.selectedTile));
        Assert.Equal(MemoryMatchTile.State.Cleared, p.State(cleared));
    }

    [Fact]
    public void The_first_tile_of_the_game_pauses_the_music_and_every_tile_lights_the_stands_in_its_pair_colour()
    {
        using var p = new Pairs(4);
        var music = p.F.Host.With(() =>
        {
            var sound = SoundManager.Instance!;
            // Adds a music source only if the sound manager has none. The 30-second clip outlasts
            // the test, so the music cannot simply run out.
            var source = sound.BGMSource ??= sound.SceneObject.AddComponent<AudioSource>();
            source.Clip = AudioClip.Tone("Music", 220, 30f);
            source.Play();
            return source;
        });
        var ids = p.Ids;
        p.Turn(1);
        Assert.True(p.F.Host.With(() => music.IsPaused));
        p.F.Host.RunSeconds(0.2f);
        // The colour is found through the tile's id, not its place on the board, because both
        // tiles of a pair share it.
        var expected = p.F.Host.With(() => p.Game.colors[ids[1]]);
        foreach (var sphere in p.F.Host.With(() => p.Game.stands.Select(s => s.sphere!.Color).ToList()))
        {
            Assert.Equal(expected.R, sphere.R, 3);
            Assert.Equal(expected.B, sphere.B, 3);
            // Alpha is checked apart from the colour because it changes with time: between 0.4 and
            // 0.5 shortly after the tap, and 0 a second later.
            Assert.InRange(sphere.A, 0.4f, 0.5f);
        }
        p.F.Host.RunSeconds(1f);
        Assert.All(p.F.Host.With(() => p.Game.stands.Select(s => s.sphere!.Color).ToList()), c => Assert.Equal(0f, c.A));
        // Later tiles leave the music alone: resumed by hand, it stays playing.
        p.F.Host.With(() => music.UnPause());
        // Whether tile 2 belongs with tile 1 makes no difference, as the music must play on either
        // way.
        p.Turn(2);
        Assert.True(p.F.Host.With(() => music.IsPlaying));
    }

    /// <summary>
    /// Each row gets one thing wrong and the rest right, so the single warning can be traced to it.
    /// Five tiles, for example, come with the 3 sounds and 3 colours that (5 + 1) / 2 asks for.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 3, 3, 3, "tiles holds 5 tiles, an odd count")]
    [InlineData(4, 3, 3, 1, 2, "sounds holds 1 clips for 2 pairs")]
    [InlineData(4, 3, 3, 2, 1, "colors holds 1 colours for 2 pairs")]
    [InlineData(4, 3, 1, 2, 2, "cranes holds 1 cranes for 3 retries")]
    public void Scene_data_the_board_cannot_use_warns_once_and_the_board_still_plays_to_the_end(int tiles, int retries, int cranes, int sounds, int colours, string warning)
    {
        using var p = new Pairs(tiles, retries, cranes, sounds, colours);
        var warnings = p.F.Host.With(() => Engine.Current.Warnings.ToList());
        Assert.Single(warnings, w => w.Contains(warning));
        // The spare tile has to be out of play from the start. Left in play it would end up alone,
        // and Pick would find no partner for it.
        if (tiles % 2 == 1) Assert.Equal(MemoryMatchTile.State.Cleared, p.State(tiles - 1));
        // A miss past the cranes hands input back at once, and every pair can still be cleared.
        p.Pick(false);
        // Two misses stay below the three retries, so the level is not lost. With a single crane,
        // the second miss is the one that has none left.
        p.Pick(false);
        Assert.False(p.F.Host.With(() => p.F.Level.disableInput));
        while (Enumerable.Range(0, tiles).Any(i => p.State(i) == MemoryMatchTile.State.Normal)) p.Pick(true);
        p.F.Host.RunSeconds(3f);
        Assert.True(p.F.Level.IsComplete);
        Assert.Empty(p.F.Host.Errors);
    }
}
