using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.CatMemory;

public class CatMemoryTests
{
    [Fact]
    public void Every_drawn_order_holds_each_cat_once_is_never_plain_and_never_shows_cat_5_first_or_second()
    {
        var firsts = new HashSet<int>();
        var fives = new HashSet<int>();
        for (int seed = 0; seed < 400; seed++)
        {
            var order = CatMemoryGameController.DrawOrder(new RandomEx(seed).Range);
            Assert.Equal(new[] { 1, 2, 3, 4, 5 }, order.OrderBy(i => i));
            Assert.NotEqual(new[] { 1, 2, 3, 4, 5 }, order);
            int at = order.IndexOf(5);
            Assert.InRange(at, 2, 4);
            fives.Add(at);
            firsts.Add(order[0]);
        }
        // Every place cat 5 may take, and every other cat in front, comes up.
        Assert.Equal(new[] { 2, 3, 4 }, fives.OrderBy(i => i));
        Assert.Equal(new[] { 1, 2, 3, 4 }, firsts.OrderBy(i => i));
    }

    [Fact]
    public void Nineteen_plain_draws_in_a_row_give_way_to_a_fixed_order_with_cat_5_last()
    {
        int calls = 0;
        // Always the top of the range: every shuffle swaps nothing and cat 5 goes in last.
        var order = CatMemoryGameController.DrawOrder((min, max) => { calls++; return max - 1; });
        Assert.Equal(new[] { 2, 1, 3, 4, 5 }, order);
        Assert.Equal(CatMemoryGameController.MaxDraws * 4, calls);
    }

    [Fact]
    public void A_plain_draw_is_drawn_again_shuffling_the_four_on_from_where_they_are()
    {
        // First draw plain (top of every range); the second swaps the first two of the four and puts cat 5 at 2.
        var script = new Queue<int>(new[] { 3, 2, 1, 4, 3, 2, 0, 2 });
        var order = CatMemoryGameController.DrawOrder((min, max) => script.Dequeue());
        Assert.Equal(new[] { 2, 1, 5, 3, 4 }, order);
        Assert.Empty(script);
    }

    [Fact]
    public void The_same_seed_shows_the_same_order_and_the_places_show_it()
    {
        using var a = new CatMemoryTable(seed: 42);
        using var b = new CatMemoryTable(seed: 42);
        Assert.Equal(a.Order, b.Order);
        a.F.Host.RunSeconds(5.1f);
        Assert.Equal(a.Order, a.F.Host.With(() => a.Places.Select(p => p.MyID).ToList()));
        a.F.Host.With(() =>
        {
            for (int i = 0; i < 5; i++)
            {
                int id = a.Order[i];
                var place = a.Places[i];
                for (int look = 1; look <= 4; look++) Assert.Equal(look == id, place.cats[look]!.ActiveSelf);
                Assert.Equal(id == 5, place.id5Anim!.SceneObject.ActiveSelf);
            }
        });
    }

    [Fact]
    public void The_cats_come_half_a_second_after_each_step_and_input_returns_half_a_second_after_the_last()
    {
        using var t = new CatMemoryTable();
        int Shown() => t.F.Host.With(() => t.Places.Count(p => p.MyID != 0));
        // The table's set-up ran one frame; each check sits a few frames either side of a step.
        for (int i = 0; i < 5; i++)
        {
            t.F.Host.RunSeconds(i == 0 ? 0.45f : 0.9f);
            Assert.Equal(i, Shown());
            Assert.True(t.Level.disableInput);
            t.F.Host.RunSeconds(0.1f);
            Assert.Equal(i + 1, Shown());
            Assert.True(t.Playing("Show"));
        }
        t.F.Host.RunSeconds(0.4f);
        Assert.True(t.Level.disableInput);
        t.F.Host.RunSeconds(0.1f);
        Assert.False(t.Level.disableInput);
    }

    [Fact]
    public void Taps_on_the_stand_while_the_cats_are_shown_are_ignored_and_the_first_after_opens_the_close_up_once()
    {
        using var t = new CatMemoryTable();
        for (int i = 0; i < 4; i++)
        {
            t.F.Host.RunSeconds(1f);
            t.F.Tap(CatMemoryTable.StandAt);
        }
        t.F.Host.RunSeconds(1.5f);
        Assert.False(t.F.Host.With(() => t.Stand.IsInactive));
        Assert.True(t.F.Host.With(() => t.World.ActiveSelf));
        Assert.False(t.F.Host.With(() => t.Game.SceneObject.ActiveSelf));

        t.F.Tap(CatMemoryTable.StandAt);
        Assert.True(t.F.Host.With(() => t.Stand.IsInactive));
        Assert.True(t.Level.disableInput);
        t.F.Host.RunSeconds(1.1f);
        Assert.False(t.Level.disableInput);
        Assert.False(t.F.Host.With(() => t.World.ActiveSelf));
        Assert.True(t.F.Host.With(() => t.Game.SceneObject.ActiveSelf));
    }

    public enum Drop { OnFreeSlot, NearSlotEdge, OnFilledSlot, BetweenSlots, AboveTheRow }

    [Theory]
    [InlineData(Drop.OnFreeSlot, 1, true)]
    [InlineData(Drop.NearSlotEdge, 1, true)]
    [InlineData(Drop.OnFilledSlot, 0, false)]
    [InlineData(Drop.BetweenSlots, -1, false)]
    [InlineData(Drop.AboveTheRow, -1, false)]
    public void A_piece_settles_only_in_the_free_slot_it_is_let_go_inside_else_it_goes_back_to_its_tray_place(Drop drop, int slot, bool settles)
    {
        using var t = new CatMemoryTable();
        t.Open();
        t.Lay(1, CatMemoryTable.SlotAt(0));
        var to = drop switch
        {
            Drop.OnFreeSlot => CatMemoryTable.SlotAt(1),
            Drop.NearSlotEdge => CatMemoryTable.SlotAt(1) + new Vector3(0.45f, -0.45f, 0),
            Drop.OnFilledSlot => CatMemoryTable.SlotAt(0) + new Vector3(0.1f, 0, 0),
            Drop.BetweenSlots => (CatMemoryTable.SlotAt(1) + CatMemoryTable.SlotAt(2)) / 2f,
            _ => CatMemoryTable.SlotAt(1) + new Vector3(0, 1.5f, 0),
        };
        t.Lay(2, to);
        var row = t.Row();
        Assert.Equal(1, row[0]);
        var at = t.F.Host.With(() => t.Piece(2).Transform.Position);
        if (settles)
        {
            Assert.Equal(2, row[slot]);
            ObjectsFixture.Near(CatMemoryTable.SlotAt(slot), at);
            Assert.True(t.F.Host.With(() => t.Game.slots[slot]!.slotOn!.ActiveSelf && !t.Game.slots[slot]!.slotOff!.ActiveSelf));
            Assert.True(t.Playing("SwitchOn"));
            Assert.NotEmpty(t.Vibrations.Records);
        }
        else
        {
            Assert.DoesNotContain(2, row);
            ObjectsFixture.Near(CatMemoryTable.TrayAt(2), at);
            Assert.True(t.F.ResetPlayed());
            Assert.Single(t.Vibrations.Records);
        }
        Assert.False(t.F.Host.With(() => t.Controller.IsJudged));
    }

    [Fact]
    public void A_laid_piece_picked_up_frees_its_slot_and_let_go_nowhere_goes_back_to_the_tray_not_the_slot()
    {
        using var t = new CatMemoryTable();
        t.Open();
        t.Lay(3, CatMemoryTable.SlotAt(2));
        Assert.Equal(3, t.Row()[2]);
        t.F.Host.Input.PressWorld(0, CatMemoryTable.SlotAt(2));
        t.F.Host.RunFrames(2);
        Assert.Equal(0, t.Row()[2]);
        Assert.True(t.F.Host.With(() => t.Game.slots[2]!.slotOff!.ActiveSelf));
        t.F.Host.Input.MoveToWorld(0, new Vector3(0, 0, 0));
        t.F.Host.RunFrames(2);
        t.F.Lift();
        ObjectsFixture.Near(CatMemoryTable.TrayAt(3), t.F.Host.With(() => t.Piece(3).Transform.Position));
        // Moved from one slot to another, it leaves the first empty.
        t.Lay(3, CatMemoryTable.SlotAt(2));
        t.Lay(3, CatMemoryTable.SlotAt(4));
        Assert.Equal(new[] { 0, 0, 0, 0, 3 }, t.Row());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_last_piece_laid_decides_at_once_and_the_outcome_reaches_the_level_once(bool right)
    {
        using var t = new CatMemoryTable(seed: 7);
        t.Open();
        var order = t.Order.ToArray();
        // Wrong: the first two swapped (cat 5 is never among them, so the row stays a real mistake).
        var row = right ? order : new[] { order[1], order[0], order[2], order[3], order[4] };
        for (int k = 0; k < 4; k++) t.Lay(row[k], CatMemoryTable.SlotAt(k));
        Assert.False(t.F.Host.With(() => t.Controller.IsJudged));
        Assert.False(t.Level.disableInput);
        t.Lay(row[4], CatMemoryTable.SlotAt(4));
        Assert.True(t.F.Host.With(() => t.Controller.IsJudged));
        Assert.True(t.Level.disableInput);
        // A second full row handed in while the first is judged changes nothing.
        t.F.Host.With(() => t.Controller.EndPutPieces(right ? new[] { 9, 9, 9, 9, 9 } : order));
        // Fade out and in (one second each) back to the world, which shows the row on the stand.
        t.F.Host.RunSeconds(2.1f);
        Assert.True(t.F.Host.With(() => t.World.ActiveSelf));
        Assert.False(t.F.Host.With(() => t.Game.SceneObject.ActiveSelf));
        t.F.Host.With(() =>
        {
            for (int k = 0; k < 5; k++) Assert.Equal(t.SmallSlots[k].Transform.Position, t.SmallCats[row[k] - 1].Transform.Position);
        });
        if (right)
        {
            Assert.False(t.Level.IsFinished);
            Assert.True(t.Playing("Solved2"));
            Assert.True(t.Playing("Door"));
            t.F.Host.RunSeconds(0.3f);
            Assert.True(t.F.Host.With(() => t.Door.Transform.Find("Opened")!.SceneObject.ActiveSelf));
            Assert.False(t.Level.IsFinished);
            t.F.Host.RunSeconds(0.8f);
            Assert.True(t.Level.IsComplete);
        }
        else
        {
            Assert.True(t.Level.IsFailed);
            Assert.False(t.Playing("Solved2"));
        }
        t.F.Host.RunSeconds(2f);
        Assert.Equal(right, t.Level.IsComplete);
        Assert.Equal(!right, t.Level.IsFailed);
    }

    [Fact]
    public void While_the_level_is_paused_by_a_popup_no_piece_moves_and_the_order_waits()
    {
        using var t = new CatMemoryTable();
        // Paused in the middle of the showing: the cats stop coming and input stays off after the pause.
        t.F.Host.RunSeconds(1.2f);
        t.F.Host.With(() => t.Level.Pause());
        t.F.Host.RunSeconds(5f);
        Assert.Equal(1, t.F.Host.With(() => t.Places.Count(p => p.MyID != 0)));
        t.F.Host.With(() => t.Level.Resume());
        Assert.True(t.Level.disableInput);
        t.F.Host.RunSeconds(4f);
        Assert.False(t.Level.disableInput);

        t.F.Tap(CatMemoryTable.StandAt);
        t.F.Host.RunSeconds(1.1f);
        t.F.Host.With(() => t.Level.Pause());
        t.Lay(1, CatMemoryTable.SlotAt(0));
        ObjectsFixture.Near(CatMemoryTable.TrayAt(1), t.F.Host.With(() => t.Piece(1).Transform.Position));
        Assert.Equal(0, t.Row()[0]);
        t.F.Host.With(() => t.Level.Resume());
        t.Lay(1, CatMemoryTable.SlotAt(0));
        Assert.Equal(1, t.Row()[0]);
    }
}

public class CatMemorySceneDataTests
{
    public enum Damage { FourPlaces, EmptyPlace, MissingLooks, NoFall, PieceNotACat, FourSlots, SlotWithoutBox, StandWithoutSmallCats, NoCloseUp, NoStand, NoFade }

    private static void Break(CatMemoryTable t, Damage d)
    {
        switch (d)
        {
            case Damage.FourPlaces: t.Controller.cats.RemoveAt(4); break;
            case Damage.EmptyPlace: t.Controller.cats[1] = null; break;
            case Damage.MissingLooks: t.Places[0].cats.RemoveRange(3, 2); break;
            case Damage.NoFall: t.Places[2].id5Anim = null; break;
            case Damage.PieceNotACat: t.Piece(5).id = 7; break;
            case Damage.FourSlots: t.Game.slots.RemoveAt(4); break;
            case Damage.SlotWithoutBox: EngineObject.DestroyImmediate(t.Game.slots[0]!.SceneObject.GetComponent<BoxCollider2D>()); break;
            case Damage.StandWithoutSmallCats: t.Stand.pieces.RemoveRange(2, 3); break;
            case Damage.NoCloseUp: t.Controller.game = null; break;
            case Damage.NoStand: t.Controller.miniStand = null; break;
            case Damage.NoFade: t.Controller.fade = null; break;
        }
    }

    [Theory]
    [InlineData(Damage.FourPlaces, "cats holds 4 places", false)]
    [InlineData(Damage.EmptyPlace, "cats has no place at 1", false)]
    [InlineData(Damage.MissingLooks, "cats has no look for cat 3, 4", true)]
    [InlineData(Damage.NoFall, "id5Anim is empty", true)]
    [InlineData(Damage.PieceNotACat, "Cat5's id 7 is no cat", false)]
    [InlineData(Damage.FourSlots, "holds 4 slots for 5 cats", false)]
    [InlineData(Damage.SlotWithoutBox, "col is empty", false)]
    [InlineData(Damage.StandWithoutSmallCats, "has no small cat 3, 4, 5", true)]
    [InlineData(Damage.NoCloseUp, "game is empty", false)]
    [InlineData(Damage.NoStand, "miniStand is empty", true)]
    [InlineData(Damage.NoFade, "fade is empty", true)]
    public void Broken_scene_data_warns_once_at_the_start_and_the_level_still_plays_without_throwing(Damage damage, string warning, bool winnable)
    {
        using var t = new CatMemoryTable(seed: 3, damage: x => Break(x, damage));
        var ours = t.Warnings.Where(w => w.StartsWith("CatMemory")).ToList();
        Assert.True(ours.Count == 1, string.Join("\n", ours));
        Assert.Contains(warning, ours[0]);

        // Play the row the places showed, as far as the scene lets it be laid.
        t.F.Host.RunSeconds(5.1f);
        var order = t.Order.ToArray();
        if (damage == Damage.NoStand) t.F.Host.With(() => t.Controller.StartGame());
        else t.F.Tap(CatMemoryTable.StandAt);
        t.F.Host.RunSeconds(1.1f);
        if (damage == Damage.NoCloseUp)
        {
            Assert.True(t.F.Host.With(() => t.World.ActiveSelf));
            return;
        }
        var slots = t.F.Host.With(() => t.Game.slots.Count);
        for (int k = 0; k < slots; k++)
            if (t.F.Host.With(() => t.Game.pieces.Any(p => p!.id == order[k]))) t.Lay(order[k], CatMemoryTable.SlotAt(k));
            else t.Lay(7, CatMemoryTable.SlotAt(k));
        t.F.Host.RunSeconds(3.5f);
        Assert.Equal(winnable, t.Level.IsComplete);
        Assert.Single(t.Warnings, w => w.StartsWith("CatMemory"));
    }
}
