using Game.Tests.Map;
using Kestrune.UI;
using Morvane;
using Morvane.Content;
using Morvane.Data;
using Platform;
using T = Morvane.Data.ItemData.Type;

namespace Game.Tests.Shell;

/// <summary>A level the ocarina completes: it records the call instead of playing the ending.</summary>
public sealed class OcarinaProbeLevel : Morvane.Level, IStoryItemLevel
{
    public int Completions;
    public int PopupsOpenAtCompletion = -1;

    public void SetComplete()
    {
        Completions++;
        PopupsOpenAtCompletion = Popup.NumActive;
    }
}

public class InventoryTests
{
    // The map fixture's stages with the item levels of the catalogue after them, and level 185.
    private static readonly int[] Levels = [.. MapFixture.WorldLevels, 120, 140, 185, 270, 330];

    private static MapFixture Fixture() => new(m =>
    {
        m.AddComponent<GameController>();
        InventoryContent.Fill(m.AddComponent<ItemMaster>());
    }, Levels, c => c.AddTemplate(GameController.LEVEL_PATH + 185, () =>
    {
        var root = new SceneObject("Level_id185");
        root.AddComponent<OcarinaProbeLevel>();
        root.SetActive(false);
        return root;
    }));

    private static Inventory OpenInventory(MapFixture f)
    {
        var inv = f.Host.With(() =>
        {
            var i = EngineObject.Instantiate(f.Host.Engine.Content.Load<SceneObject>(Inventory.TemplatePath)!).GetComponent<Inventory>()!;
            i.Show(null);
            return i;
        });
        f.Host.RunFrames(1);
        return inv;
    }

    private static InventoryItem Slot(Inventory inv, T firstType) =>
        inv.GetComponentsInChildren<InventoryItem>(includeInactive: true).Single(i => i.SceneObject.Name == firstType.ToString());

    private static bool Shown(Inventory inv, T firstType) => Slot(inv, firstType).SceneObject.ActiveSelf;

    [Theory]
    // type, the item's level cleared, broken stone, figure, tablet memory, letter → shown, the slot's type
    [InlineData(T.WitchBook, false, false, false, false, false, false, T.WitchBook)]
    [InlineData(T.WitchBook, true, false, false, false, false, true, T.WitchBook)]
    [InlineData(T.DragonStone, true, false, false, false, false, true, T.DragonStone)]
    [InlineData(T.DragonStone, true, true, false, false, false, true, T.DragonLight)]
    [InlineData(T.DragonStoneFirewood, false, false, false, false, false, false, T.DragonStoneFirewood)]
    [InlineData(T.DragonStoneFirewood, false, true, false, false, false, true, T.DragonStoneFirewood)]
    [InlineData(T.LostMemory, true, false, false, false, false, true, T.LostMemory)]
    [InlineData(T.LostMemory, true, false, false, true, false, true, T.TabletMemory)]
    [InlineData(T.LostMemory, false, false, false, true, false, true, T.TabletMemory)]
    [InlineData(T.MagicTablet5, true, false, false, false, false, false, T.MagicTablet5)]
    [InlineData(T.MagicTablet5, false, false, false, true, false, true, T.MagicTablet5)]
    [InlineData(T.DemonMedal, false, false, true, false, false, true, T.DemonFigurine)]
    [InlineData(T.IlmasLetter, false, false, false, false, true, true, T.IlmasLetter)]
    public void A_slot_shows_by_its_level_and_the_story_flags_and_takes_its_later_form(
        T slot, bool cleared, bool broken, bool figure, bool tablet, bool letter, bool shown, T form)
    {
        using var f = Fixture();
        f.Host.With(() =>
        {
            // The catalogue's levels, where the fixture holds them; the others are given to the slot directly.
            var record = ItemMaster.Instance!.GetData(slot)!;
            if (f.Master.db.GetLevelData(record.unlockLevelId) == null) record.unlockLevelId = 120;
            if (cleared) f.ClearLevels(record.unlockLevelId);
            if (broken) f.User.SetDragonStoneBroken();
            if (figure) f.User.AquireDemonFigure();
            if (tablet) f.User.AquireTabletMemory();
            if (letter) f.User.AquireIlmasLetter();
        });
        var inv = OpenInventory(f);
        f.Host.With(() =>
        {
            Assert.Equal(shown, Shown(inv, slot));
            Assert.Equal(form, Slot(inv, slot).type);
        });
    }

    [Fact]
    public void A_slot_whose_catalogue_record_is_missing_is_hidden_and_a_detail_of_an_unknown_type_shows_no_picture()
    {
        using var f = Fixture();
        f.ClearLevels(120);
        f.Host.With(() => ItemMaster.Instance!.db.RemoveAll(d => d.type == T.WitchBook));
        var inv = OpenInventory(f);
        f.Host.With(() =>
        {
            Assert.False(Shown(inv, T.WitchBook));
            inv.detail!.Show((T)42, inv);
            Assert.All(inv.detail.items, p => Assert.False(p.ActiveSelf));
        });
    }

    [Fact]
    public void Opening_an_item_takes_its_badge_and_the_map_button_follows_when_the_inventory_closes()
    {
        using var f = Fixture();
        f.ClearLevels(Common.UNLOCK_INVENTORY_LEVEL, 120);
        var map = f.Open();
        var button = f.Host.With(() => map.inventoryButton!);
        f.Host.With(() => Assert.True(button.badge!.ActiveSelf));
        f.Host.With(() => map.ShowInventory());
        f.Host.RunFrames(1);
        var inv = f.Host.With(() => EngineObject.FindFirst<Inventory>()!);
        f.Host.With(() =>
        {
            Assert.True(Slot(inv, T.WitchBook).badge!.ActiveSelf);
            inv.OnPressButton(T.WitchBook);
            Assert.False(Slot(inv, T.WitchBook).badge!.ActiveSelf);
            Assert.True(Slot(inv, T.Ocarina).badge!.ActiveSelf);
            inv.OnPressButton(T.Ocarina);
            Assert.True(button.badge!.ActiveSelf);
            inv.Hide();
            Assert.False(button.badge!.ActiveSelf);
        });
    }

    [Fact]
    public void Before_its_level_the_bag_is_locked_with_that_stage_and_a_tap_shakes_it_opening_nothing()
    {
        using var f = Fixture();
        var map = f.Open();
        f.Host.With(() =>
        {
            var b = map.inventoryButton!;
            Assert.True(b.lockIcon!.ActiveSelf);
            Assert.Equal("Lv 3", b.unLockLevelText!.Value);
            Assert.True(b.button!.Interactable);
            b.button.OnClick.Invoke();
            Assert.True(b.lockShake!.IsShaking);
        });
        f.Host.RunFrames(30);
        Assert.Null(f.Host.With(() => EngineObject.FindFirst<Inventory>()));
        Assert.False(f.Host.With(() => map.inventoryButton!.lockShake!.IsShaking));
    }

    [Fact]
    public void The_third_tap_splits_the_dragon_stone_for_good_and_its_message_cannot_be_skipped()
    {
        using var f = Fixture();
        f.ClearLevels(270);
        var inv = OpenInventory(f);
        var detail = inv.detail!;
        var stone = f.Host.With(() =>
        {
            inv.OnPressButton(T.DragonStone);
            return detail.items[(int)T.DragonStone - 1].GetComponent<InventoryDragonStone>()!;
        });
        for (int tap = 1; tap <= 2; tap++)
        {
            f.Host.With(() => stone.OnPressButton());
            f.Host.RunFrames(13);
            f.Host.With(() =>
            {
                Assert.False(stone.isSeparated);
                Assert.False(detail.DisableClose);
                Assert.False(f.User.IsDragonStoneBroken);
            });
        }
        f.Host.With(() => stone.OnPressButton());
        f.Host.With(() =>
        {
            Assert.True(stone.isSeparated);
            Assert.True(f.User.IsDragonStoneBroken);
            // Written at once: a fresh load has it.
            f.User.InitData();
            Assert.True(f.User.IsDragonStoneBroken);
            detail.Close();
            Assert.True(detail.SceneObject.ActiveSelf);
            stone.OnPressButton();
            Assert.Equal(3, stone.tapCount);
        });
        // Six jitters of two frames, then half a second before the message.
        f.Host.RunFrames(13);
        f.Host.With(() =>
        {
            Assert.True(stone.ImageSeparated!.ActiveSelf);
            Assert.False(detail.specialMessage!.ActiveSelf);
        });
        f.Host.RunSeconds(0.55f);
        f.Host.With(() =>
        {
            Assert.True(detail.specialMessage!.ActiveSelf);
            detail.OnSpecialMessageClose();
            Assert.False(detail.SceneObject.ActiveSelf);
            Assert.Equal(T.DragonLight, Slot(inv, T.DragonStone).type);
            Assert.True(Shown(inv, T.DragonStoneFirewood));
        });
    }

    [Theory]
    [InlineData(false, 185, false)]
    [InlineData(true, 20, false)]
    [InlineData(true, 185, true)]
    public void The_ocarina_is_used_only_in_its_own_running_level_and_ends_it_behind_the_fader(bool levelRuns, int current, bool usable)
    {
        using var f = Fixture();
        f.ClearLevels(Common.UNLOCK_INVENTORY_LEVEL);
        var probe = f.Host.With(() =>
        {
            f.User.currentLevel = current;
            if (!levelRuns) return null;
            var gc = GameController.Instance!;
            gc.LoadLevel(f.Master.db.GetLevelData(185)!);
            return gc.level as OcarinaProbeLevel;
        });
        var inv = OpenInventory(f);
        f.Host.With(() =>
        {
            inv.OnPressButton(T.Ocarina);
            Assert.Equal(usable, inv.detail!.usebutton!.ActiveSelf);
            Assert.Equal(usable ? T.Ocarina : T.None, inv.detail.eventType);
            inv.detail.OnPressUseButton();
        });
        f.Host.RunFrames(58);
        if (probe != null) Assert.Equal(0, f.Host.With(() => probe.Completions));
        f.Host.RunFrames(4);
        if (probe == null) return;
        f.Host.With(() =>
        {
            Assert.Equal(usable ? 1 : 0, probe.Completions);
            if (usable) Assert.Equal(0, probe.PopupsOpenAtCompletion);
        });
    }

    [Theory]
    // current level, lost memory's level cleared, tablet memory, demon figure → medal slot pulses, memory slot pulses
    [InlineData(333, false, false, false, true, false)]
    [InlineData(333, false, false, true, false, false)]
    [InlineData(339, true, false, false, false, true)]
    [InlineData(339, true, true, false, false, false)]
    [InlineData(339, false, false, false, false, false)]
    // Level 334 asks its own level, which only a running level 334 can answer.
    [InlineData(334, true, false, false, false, false)]
    public void The_slots_of_the_current_level_s_item_pulse(int current, bool lostMemory, bool tablet, bool figure, bool medalPulse, bool memoryPulse)
    {
        using var f = Fixture();
        if (lostMemory) f.ClearLevels(330);
        f.Host.With(() =>
        {
            f.User.currentLevel = current;
            if (tablet) f.User.AquireTabletMemory();
            if (figure) f.User.AquireDemonFigure();
        });
        var inv = OpenInventory(f);
        f.Host.RunFrames(30);
        f.Host.With(() =>
        {
            Assert.Equal(medalPulse, inv.slotDemonMedal!.highlight!.SceneObject.ActiveSelf);
            Assert.Equal(memoryPulse, inv.slotLostMemory!.highlight!.SceneObject.ActiveSelf);
            if (memoryPulse) Assert.InRange(inv.slotLostMemory.highlight.Color.A, 0.1f, 0.5f);
        });
    }

    [Theory]
    [InlineData(334, true, false, true)]
    [InlineData(339, true, false, true)]
    [InlineData(339, true, true, false)]
    [InlineData(339, false, false, false)]
    [InlineData(20, true, false, false)]
    public void The_catalogue_tells_the_map_where_the_lost_memory_waits_and_the_bag_pulses_with_it(int current, bool lostMemory, bool tablet, bool pulse)
    {
        using var f = Fixture();
        f.ClearLevels(Common.UNLOCK_INVENTORY_LEVEL);
        if (lostMemory) f.ClearLevels(330);
        f.Host.With(() =>
        {
            f.User.currentLevel = current;
            if (tablet) f.User.AquireTabletMemory();
        });
        var map = f.Open();
        f.Host.RunFrames(2);
        f.Host.With(() =>
        {
            Assert.Equal(pulse, StageChip334Effect.IsActive());
            Assert.Equal(pulse, map.inventoryButton!.highlight!.SceneObject.ActiveSelf);
        });
    }
}
