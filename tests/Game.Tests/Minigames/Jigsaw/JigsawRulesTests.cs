/*
 * Tests the jigsaw by dragging pieces on a JigsawTable2 and reading back where they lie and which
 * slot holds them. Pieces and slots share their numbers: piece 0 belongs in slot 0, and Holder
 * gives the id of the piece in a slot, or −1 when it is free. The default table has four pieces;
 * the scatter and copy tests ask for nine.
 */
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Jigsaw;

/// <summary>The jigsaw: the snap near a slot, occupied and wrong slots, the seeded scatter, the copies of the first
/// piece, completion, and scene data the puzzle cannot use.</summary>
public class JigsawRulesTests
{
    [Theory]
    // Released this many tiles below its own slot, the bottom-left one (no other slot lies that way):
    // snapped in, or left where it lay.
    [InlineData(0.0f, true)]
    [InlineData(0.5f, true)]
    [InlineData(0.75f, true)]
    [InlineData(0.85f, false)]
    [InlineData(1.6f, false)]
    public void A_piece_released_near_a_free_slot_snaps_in_and_one_released_far_stays_loose(float tiles, bool snapped)
    {
        using var t = new JigsawTable2();
        var slot = t.Slot(0);
        // Measured in tiles, so the rows hold for any size of picture. The snap must reach at
        // least 0.75 of a tile and less than 0.85.
        var drop = slot - new Vector3(0, tiles * t.Tile, 0);
        t.Drop(0, drop);
        if (snapped)
        {
            Assert.Equal(0, t.Holder(0));
            ObjectsFixture.Near(slot, t.At(0), 0.01f);
            Assert.True(t.F.Host.With(() => SoundManager.Instance!.IsSEPlaying("Switch3")));
        }
        else
        {
            Assert.Equal(-1, t.Holder(0));
            ObjectsFixture.Near(drop, t.At(0), 0.02f);
        }
        Assert.False(t.F.Host.With(() => t.Z.boards.Any(b => b.highlight!.ActiveSelf)));
    }

    [Fact]
    public void A_piece_dropped_on_an_occupied_slot_is_not_swapped_in_and_stays_where_it_was_released()
    {
        using var t = new JigsawTable2();
        // Snapping does not ask whether the piece is the right one, so a full board alone does not
        // mean a solved picture.
        t.Drop(1, t.Slot(0));
        Assert.Equal(1, t.Holder(0));   // a wrong piece holds the slot until moved
        // Off the middle on purpose: a piece pulled into the slot would end about 0.22 away from
        // here, well beyond the 0.02 allowed below.
        var drop = t.Slot(0) + new Vector3(0.2f, 0.1f, 0);
        t.Drop(0, drop);
        Assert.Equal(1, t.Holder(0));
        ObjectsFixture.Near(drop, t.At(0), 0.02f);
        Assert.False(t.F.Level.IsComplete);
    }

    [Fact]
    public void Picking_up_a_placed_piece_frees_its_slot_at_once()
    {
        using var t = new JigsawTable2();
        t.Drop(2, t.Slot(2));
        Assert.Equal(2, t.Holder(2));
        // The pointer is still down at the check, so the slot must be freed by the pick-up and not
        // by the release.
        t.F.DragAndHold(t.At(2), t.At(2) + new Vector3(0, -3f, 0));
        Assert.Equal(-1, t.Holder(2));
        t.F.Lift();
    }

    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(5, 6, false)]
    public void The_scatter_repeats_for_a_seed(int seedA, int seedB, bool same)
    {
        // Writes the positions in order of id, to three decimals, so that two tables can be
        // compared as text. Each call builds a table of its own.
        string Layout(int seed)
        {
            using var t = new JigsawTable2(cells: 3, seed: seed);
            return t.F.Host.With(() => string.Join(" ", t.Z.pieces.OrderBy(p => p.id).Select(p => $"{p.Transform.Position.X:0.000},{p.Transform.Position.Y:0.000}")));
        }
        Assert.Equal(same, Layout(seedA) == Layout(seedB));
    }

    [Fact]
    public void The_scene_gives_one_piece_and_the_puzzle_copies_it_for_every_cell_inside_the_tray()
    {
        using var t = new JigsawTable2(cells: 3);
        t.F.Host.With(() =>
        {
            Assert.Equal(9, t.Z.pieces.Count);
            Assert.Equal(Enumerable.Range(0, 9), t.Z.pieces.Select(p => p.id).OrderBy(i => i));
            var tray = t.Z.handPiecesRange!.Bounds;
            // A position is the middle of a piece, so it must keep half a tile from each side for
            // the whole piece to lie inside the tray. The 1e-4 allows for rounding.
            float h = t.Tile / 2f;
            foreach (var p in t.Z.pieces)
            {
                var q = p.Transform.Position;
                Assert.InRange(q.X, tray.Min.X + h - 1e-4f, tray.Max.X - h + 1e-4f);
                Assert.InRange(q.Y, tray.Min.Y + h - 1e-4f, tray.Max.Y - h + 1e-4f);
                Assert.Same(t.Z.pieceImages[p.id], p.sr!.Sprite);
                Assert.Equal(p.Transform, p.outline!.Transform.Parent);
            }
            // Scattered pieces overlap, and different sorting orders settle which one lies in
            // front.
            Assert.Equal(9, t.Z.pieces.Select(p => p.sr!.SortingOrder).Distinct().Count());
        });
    }

    [Fact]
    public void With_every_piece_in_its_own_slot_the_frame_goes_and_the_picture_glides_before_the_level_completes()
    {
        using var t = new JigsawTable2();
        // Taken before any move, as the glide is measured from here: it must end one unit higher.
        var container = t.F.Host.With(() => t.Z.pieceContainer!.Transform.LocalPosition);
        for (int id = 0; id < 3; id++) t.Drop(id, t.Slot(id));
        // Three of the four pieces are in place, so play must still be open; the last drop is what
        // ends it.
        Assert.False(t.F.Host.With(() => t.F.Level.disableInput));
        t.Drop(3, t.Slot(3));
        t.F.Host.With(() =>
        {
            Assert.True(t.F.Level.disableInput);
            Assert.False(t.Z.board!.ActiveSelf);
            Assert.All(t.Z.pieces, p => Assert.False(p.outline!.ActiveSelf));
            Assert.False(t.F.Level.IsComplete);
        });
        // Half a second, then a second of gliding.
        t.F.Host.RunFrames(80);
        // At 60 frames a second the 1.5 seconds end at frame 90, so 80 frames is just too early
        // and 100 is enough.
        Assert.False(t.F.Host.With(() => t.F.Level.IsComplete));
        t.F.Host.RunFrames(20);
        Assert.True(t.F.Host.With(() => t.F.Level.IsComplete));
        ObjectsFixture.Near(container + new Vector3(0, 1f, 0), t.F.Host.With(() => t.Z.pieceContainer!.Transform.LocalPosition));
    }

    [Fact]
    public void Scene_data_the_puzzle_cannot_use_is_named_once_at_start()
    {
        using var t = new JigsawTable2(set: z =>
        {
            // Spoils the data before the puzzle starts: piece 3 loses its picture, and Slot1 gets
            // an id that another slot already has. With boards emptied as well, the clash must be
            // noticed without that list.
            z.pieceImages.RemoveAt(3);
            z.boards.Clear();
            z.SceneObject.Transform.Find("Slot1")!.SceneObject.GetComponent<ZigsawBoard>()!.boardId = 0;
        });
        Assert.Single(t.Warnings, w => w.Contains("pieceImages"));
        Assert.Single(t.Warnings, w => w.Contains("boardId") && w.Contains("Slot1"));
        // The piece without a picture shows none rather than another's.
        Assert.Null(t.F.Host.With(() => t.Piece(3).sr!.Sprite));
    }
}
