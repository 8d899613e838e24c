/*
 * Checks which places Zizo may step to from where he stands. His stands are numbered 0 floor, 1
 * stone, 2 ledge and 3 stone while the lizardman carries it. Drop puts him and the stone in place
 * directly, makes one drag through StartDrag and EndDrag, and returns plain values that outlive
 * the level. The last test uses real gestures, to show how his stand locks the stone.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 5, climbing past the lizardmen: Zizo's drops from each standing place, in the real scene.</summary>
public class Level5Tests
{
    /// <summary>Drops Zizo, standing at <paramref name="from"/>, with his feet on the named place (the stone
    /// carried first when <paramref name="carried"/>), and reads where he stands afterwards.</summary>
    private static (int Pos, Vector3 At, Vector3 Was, bool InputOff) Drop(int from, string onto, bool carried)
    {
        using var g = new GameLevel(5);
        var z = g.Get<LevelID5Zizo>();
        var stone = g.Get<LevelID5Stone>();
        return g.Host.With(() =>
        {
            // The stone is moved first because the home of stands 1 and 3 and the "stone" target
            // are both read from its standing place afterwards.
            if (carried)
            {
                stone.Transform.Position = z.lizardman!.standCol!.Transform.Position;
                stone.CurrentPos = (int)LevelID5Stone.Place.Carried;
            }
            z.CurrentPos = from;
            var home = from switch
            {
                (int)LevelID5Zizo.Stand.Ledge => z.standPosL!.Transform.Position,
                (int)LevelID5Zizo.Stand.Stone or (int)LevelID5Zizo.Stand.StoneCarried => stone.standCol!.Transform.Position,
                _ => z.Transform.Position,
            };
            // He must be at home before StartDrag, since a refused drop is expected to bring him
            // back to exactly this spot.
            z.Transform.Position = home;
            z.StartDrag(home, Vector3.Zero);
            // Targets lie 0.1 above the standing place. A name not listed here falls through to
            // the floor spot, so a misspelt one would quietly test the floor.
            var target = onto switch
            {
                "stone" => stone.standCol!.Transform.Position + new Vector3(0, 0.1f, 0),
                "ledge" => z.standPosL!.Transform.Position + new Vector3(0, 0.1f, 0),
                "exit" => z.goalCol!.Transform.Position + new Vector3(0, 0.1f, 0),
                _ => new Vector3(-1.5f, -4.2f, 0),
            };
            z.Transform.Position = target;
            // EndDrag judges the drop by where he is now, so the target position has to be set
            // before it.
            z.EndDrag();
            return (z.CurrentPos, z.Transform.Position, home, z.level!.disableInput);
        });
    }

    /// <summary>
    /// The way up goes through the stone: floor to stone (1, or 3 when carried), then to the ledge
    /// (2). From the ledge he may also step back onto the carried stone.
    /// </summary>
    [Theory]
    [InlineData(0, "stone", false, 1)]
    [InlineData(0, "stone", true, 3)]
    [InlineData(2, "stone", true, 3)]
    [InlineData(1, "ledge", false, 2)]
    [InlineData(3, "ledge", true, 2)]
    [InlineData(1, "floor", false, 0)]
    public void A_drop_on_a_place_Zizo_may_step_to_takes_him_there(int from, string onto, bool carried, int expected)
    {
        var r = Drop(from, onto, carried);
        Assert.Equal(expected, r.Pos);
        Assert.False(r.InputOff);
    }

    /// <summary>
    /// These rows cover staying on the same stone, skipping it on the way to the ledge, dropping on
    /// the ledge he already stands on, and exits tried from 0 and 1, or from the ledge while the
    /// stone is carried.
    /// </summary>
    [Theory]
    [InlineData(1, "stone", false)]
    [InlineData(3, "stone", true)]
    [InlineData(0, "ledge", false)]
    [InlineData(2, "ledge", false)]
    [InlineData(0, "exit", false)]
    [InlineData(1, "exit", false)]
    [InlineData(2, "exit", true)]
    public void Any_other_drop_puts_him_back_where_the_drag_began(int from, string onto, bool carried)
    {
        var r = Drop(from, onto, carried);
        Assert.Equal(from, r.Pos);
        Assert.Equal(r.Was, r.At);
        Assert.False(r.InputOff);
    }

    [Fact]
    public void The_stone_cannot_be_moved_while_Zizo_stands_on_it_nor_put_on_the_ledge_while_he_stands_there()
    {
        using var g = new GameLevel(5);
        var z = g.Get<LevelID5Zizo>();
        var stone = g.Get<LevelID5Stone>();
        g.Drag(g.PointOf("/Level_id5/Zizo"), g.PointOf("/Level_id5/Stone/StoneTop"));
        Assert.True(g.Host.With(() => stone.IsInactive));
        g.Drag(g.PointOf("/Level_id5/Zizo"), g.PointOf("/Level_id5/Ledge"));
        Assert.Equal(2, g.Host.With(() => z.CurrentPos));
        // Stepping on to the ledge frees the stone again, so the refused drag below comes from the
        // ledge being taken and not from the lock.
        Assert.False(g.Host.With(() => stone.IsInactive));
        var before = g.Host.With(() => stone.Transform.Position);
        g.Drag(g.PointOf("/Level_id5/Stone"), g.PointOf("/Level_id5/Ledge"));
        Assert.Equal(before, g.Host.With(() => stone.Transform.Position));
        Assert.Equal(0, g.Host.With(() => stone.CurrentPos));
    }
}
