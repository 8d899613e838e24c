/*
 * Tests the chips of the stage map: what they show for a stage's record, what a press or a tap on
 * the lock does, when they count as on screen, and how the selector ring pulses. The chip tests
 * open the map through MapFixture, and those that need a certain record write it with SetRecord
 * before Open. The ring is tested alone in an empty scene, one frame at a time.
 */
using Morvane;
using Platform;

namespace Game.Tests.Map;

public class StageChipTests
{
    /// <summary>A stage's record as the profile holds it.</summary>
    private static void SetRecord(MapFixture f, int stage, bool unlocked, bool launched, bool cleared, bool coin) => f.Host.With(() =>
    {
        // The flags are written straight into the record, so a test can have any mix of them
        // without going through the profile's unlock and clear calls.
        var r = f.User.GetUserLevelData(stage);
        r.isUnlocked = unlocked;
        r.isLaunched = launched;
        r.isCleared = cleared;
        r.IsAquireCoin = coin;
    });

    [Theory]
    // stage, record (unlocked, launched, cleared, coin taken) → lock, button, badge, check mark, coin mark, coin taken, label
    [InlineData(3, false, false, false, false, true, false, false, false, null, null, "3")]      // locked, no coin on this stage
    [InlineData(1, true, false, false, false, false, true, false, false, null, null, "1")]      // open
    [InlineData(2, true, true, true, false, false, true, false, false, true, false, "2")]       // cleared, coin still hidden
    [InlineData(2, true, true, true, true, false, true, false, false, true, true, "2")]         // cleared, coin found
    [InlineData(5, false, false, false, false, true, false, false, false, true, false, "5")]    // locked, coin mark shown empty
    [InlineData(1001, true, false, false, false, false, true, true, false, null, null, "Bonus 1")]  // bonus, open and never played: new
    [InlineData(1001, true, true, false, false, false, true, false, false, null, null, "Bonus 1")]  // bonus, played, not cleared
    [InlineData(1001, true, true, true, false, false, true, false, true, null, null, "Bonus 1")]    // bonus cleared
    [InlineData(1001, false, false, false, false, true, false, false, false, null, null, "Bonus 1")] // bonus locked: no badge though never played
    public void A_chip_shows_the_state_of_its_stage(int stage, bool unlocked, bool launched, bool cleared, bool coinTaken,
        bool locked, bool pressable, bool badge, bool check, bool? coinMark, bool? coinOn, string label)
    {
        using var f = new MapFixture();
        SetRecord(f, stage, unlocked, launched, cleared, coinTaken);
        var map = f.Open();
        f.Host.With(() =>
        {
            var chip = map.GetStageChip(stage)!;
            // Chips are set up lazily, so this makes sure the parts read below have been filled
            // in, wherever the map is scrolled.
            chip.EnsureInitialized();
            Assert.Equal(locked, chip.lockOverlay!.ActiveSelf);
            Assert.Equal(pressable, chip.button!.Interactable);
            Assert.Equal(badge, chip.badge!.ActiveSelf);
            Assert.Equal(check, chip.checkMark!.ActiveSelf);
            // Null in the data means that the chip has no coin object at all, which is not the
            // same as one that is hidden.
            Assert.Equal(coinMark, chip.zenthicCoin?.ActiveSelf);
            // The inner mark is read only where a coin mark is expected; elsewhere there is no
            // object to read it from.
            Assert.Equal(coinOn, coinMark == true ? chip.zenthicCoinOn!.ActiveSelf : null);
            Assert.Equal(label, chip.text!.Value);
        });
    }

    [Fact]
    public void Pressing_an_open_chip_makes_its_level_current_and_loads_Game_and_a_chip_without_data_does_nothing()
    {
        using var f = new MapFixture(m => m.AddComponent<GameManager>());
        var map = f.Open();
        f.Host.With(() =>
        {
            // This chip belongs to no stage, so both calls must get by without data and leave the
            // current level at 0.
            var orphan = new Platform.SceneObject("Orphan").AddComponent<StageChip>();
            orphan.OnButtonPressed();
            orphan.Init();
            Assert.Equal(0, f.User.currentLevel);
            map.GetStageChip(1)!.OnButtonPressed();
            Assert.Equal(10, f.User.currentLevel);
        });
        // The press only starts the switch, so the scene is awaited over further frames.
        f.Host.RunUntil(() => f.Host.Engine.Scenes.ActiveScene.Name == "Game", 300, "the switch to Game");
    }

    [Fact]
    public void A_tap_on_a_locked_chip_shakes_it_and_starts_nothing_and_an_open_chip_has_no_lock_to_tap()
    {
        using var f = new MapFixture(m => m.AddComponent<GameManager>());
        SetRecord(f, 3, false, false, false, false);
        var map = f.Open();
        f.Host.With(() =>
        {
            var locked = map.GetStageChip(3)!;
            locked.Show();
            var shake = locked.GetComponent<LockShake>()!;
            // The lock overlay has a button of its own; invoking its click goes the way a real tap
            // would.
            locked.lockOverlay!.GetComponent<Platform.UI.Button>()!.OnClick.Invoke();
            Assert.True(shake.IsShaking);
            Assert.Equal(0, f.User.currentLevel);
            var open = map.GetStageChip(1)!;
            open.Show();
            Assert.False(open.lockOverlay!.ActiveSelf);
            // The overlay is hidden here and could not be tapped, so the handler is called
            // directly to prove that it ignores an open chip.
            open.OnLockedPressed();
            Assert.False(open.GetComponent<LockShake>()!.IsShaking);
        });
        f.Host.RunFrames(30);
        f.Host.With(() =>
        {
            Assert.False(map.GetStageChip(3)!.GetComponent<LockShake>()!.IsShaking);
            // With no scene pending the fallback makes this pass, while a pending switch to Game
            // fails it.
            Assert.Equal("Launch", f.Host.Engine.Scenes.PendingSceneName ?? "Launch");
        });
    }

    [Fact]
    public void Chips_are_set_up_lazily_and_stay_shown_until_their_whole_height_has_left_the_screen()
    {
        using var f = new MapFixture();
        var map = f.Open();
        f.Host.With(() =>
        {
            var chip = map.GetStageChip(1)!;
            // Half the chip's height as it appears on screen, with the scale of all its parents
            // counted in.
            float half = chip.Size * chip.Transform.LossyScale.Y * 0.5f;
            float scale = map.map!.Transform.LossyScale.Y;
            // Moves the map so that the chip's centre is at screen height y.
            void PutAt(float y)
            {
                // Divides by the map's scale to turn a screen distance into the map's own units:
                // at a scale of 0.5, moving 10 on screen takes 20 units.
                float dy = (y - chip.Transform.Position.Y) / scale;
                map.map.AnchoredPosition += new Vector2(0, dy);
                // No frame runs between these steps, so the chips' visibility is refreshed by
                // hand.
                map.UpdateChips();
            }
            // The chip's centre is at -half + 1, so its top edge stands 1 above the bottom of the
            // screen; two units lower it has left completely.
            PutAt(-half + 1);
            Assert.True(chip.IsCurrentInScreen);
            Assert.True(chip.SceneObject.ActiveSelf);
            PutAt(-half - 1);
            Assert.False(chip.IsCurrentInScreen);
            Assert.False(chip.SceneObject.ActiveSelf);
            // The same check at the top: the chip's lower edge is 1 below the screen's upper end,
            // then 1 beyond it.
            PutAt(Screen.Height + half - 1);
            Assert.True(chip.IsCurrentInScreen);
            PutAt(Screen.Height + half + 1);
            Assert.False(chip.IsCurrentInScreen);
        });
    }

    [Fact]
    public void The_selector_ring_grows_over_60_frames_and_snaps_back_in_a_cycle_of_61()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = new ContentCatalog().AddScene("S", _ => { }) });
        host.LoadScene("S");
        var sel = host.With(() =>
        {
            var s = new SceneObject("Ring").AddComponent<StageChipSelector>();
            s.ring = s.SceneObject.AddComponent<Platform.UI.Image>();
            return s;
        });
        var scales = new List<float>();
        // Two full cycles of 61 frames, sampled after each frame, so that the repeat is tested as
        // well as the first growth.
        for (int i = 0; i < 122; i++)
        {
            host.RunFrames(1);
            scales.Add(host.With(() => sel.ring!.Transform.LocalScale.X));
        }
        // Entry k - 1 holds the scale after k frames; halfway, at k = 30, it is 1.1.
        for (int k = 1; k <= 60; k++) Assert.Equal(1f + 0.2f * k / 60f, scales[k - 1], 4);
        // Back to 1 on frame 61 and again 61 frames later.
        Assert.Equal(1f, scales[60], 4);
        // Index 120 is frame 121, the 60th of the second cycle, where the ring is largest again;
        // the next frame drops it back to 1.
        Assert.Equal(1.2f, scales[120], 4);
        Assert.Equal(1f, scales[121], 4);
    }
}
