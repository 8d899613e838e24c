using Game.Tests.Map;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Content.Sound;
using Platform;
using Platform.UI;

namespace Game.Tests.Shell;

public class UndergroundMapTests
{
    // The map fixture's stages, then the crow's hole (170), two stages below it, the lighthouse's level and a few
    // more, so that neither layer meets the end of its scrolling where the tests flip.
    private static readonly int[] Levels = [.. MapFixture.WorldLevels, 170, 171, 172, Common.LIGHTHOUSE_FIRED_LEVEL, 294, 295, 296, 297, 298];
    private const int Mage = Common.UNDERGROUND_MAGE_LEVEL;

    private static MapFixture Fixture() => new(m =>
    {
        m.AddComponent<GameController>();
        var sound = m.AddComponent<SoundManager>();
        sound.bgmNames = SoundContent.MusicNames();
        var bgm = new SceneObject("BGM");
        bgm.Transform.SetParent(m.Transform, false);
        sound.BGMSource = bgm.AddComponent<AudioSource>();
    }, Levels, c => c.AddTemplate(GameController.LEVEL_PATH + Mage, () =>
    {
        var root = new SceneObject("Level_id" + Mage);
        root.AddComponent<Morvane.Level>();
        root.SetActive(false);
        return root;
    }));

    private static StageGatewayChip Gate(StageMap map, int id) =>
        map.GetComponentsInChildren<StageGatewayChip>(includeInactive: true).Single(g => g.id == id);

    private static StageChip Chip(RectTransform layer, int level) =>
        layer.GetComponentsInChildren<StageChip>(includeInactive: true).Single(c => c.data!.level == level);

    /// <summary>A gateway's height in the viewport: its own, its section's and its layer's anchored heights.</summary>
    private static float ViewY(StageGatewayChip g)
    {
        var rt = RectTransform.Of(g.SceneObject);
        var section = rt.ParentRect!;
        return rt.AnchoredPosition.Y + section.AnchoredPosition.Y + section.ParentRect!.AnchoredPosition.Y;
    }

    private static (bool main, bool under, bool underContent, Color bg) Layers(StageMap map)
    {
        var u = map.undergroundMap!;
        return (map.map!.SceneObject.ActiveSelf, u.content!.SceneObject.ActiveSelf, ReferenceEquals(map.scrollRect!.Content, u.content), u.background!.Color);
    }

    [Fact]
    public void A_map_whose_stage_lies_underground_opens_there_with_that_chip_selected()
    {
        using var f = Fixture();
        f.ClearLevels(10, 20, 170);
        f.Host.With(() => f.User.currentLevel = 171);
        var map = f.Open();
        f.Host.With(() =>
        {
            Assert.Equal((false, true, true, UndergroundMapContent.UndergroundBg), Layers(map));
            Assert.True(Chip(map.undergroundMap!.content!, 171).selector!.ActiveSelf);
            Assert.True(map.undergroundMap.IsUnderGround(172));
            Assert.False(map.undergroundMap.IsUnderGround(170));
            Assert.True(map.undergroundMap.IsUnderGroundGateway(StageMapFlags.CROW_UNDERGROUND_GATEWAY_ID + UndergroundMapContent.ReturnGatewayOffset));
            Assert.Null(map.stageChips.FirstOrDefault(c => c.data!.level is 171 or 172));
        });
    }

    /// <summary>Flips from the layer the map opened on, with the current stage's chip selected, over a level that
    /// may be paused: the way there takes half a second of real time, touches are blocked meanwhile, and a second
    /// press during the flip is ignored.</summary>
    [Theory]
    // current level, the map opens underground, time scale
    [InlineData(20, false, 1f)]
    [InlineData(20, false, 0f)]
    [InlineData(172, true, 1f)]
    [InlineData(172, true, 0f)]
    public void The_map_turns_over_like_a_card_and_back(int current, bool startUnder, float timeScale)
    {
        using var f = Fixture();
        f.ClearLevels(10, 20, 170, 171);
        f.Host.With(() => f.User.currentLevel = current);
        var map = f.Open();
        var layer = f.Host.With(() => map.undergroundMap!);
        var (down, up) = f.Host.With(() => (Gate(map, StageMapFlags.CROW_UNDERGROUND_GATEWAY_ID), Gate(map, StageMapFlags.CROW_UNDERGROUND_GATEWAY_ID + 100)));
        float pressedAt = 0;
        f.Host.With(() =>
        {
            pressedAt = ViewY(startUnder ? up : down);
            Assert.Equal(startUnder, Layers(map).under);
            var selected = startUnder ? Chip(layer.content!, current) : map.GetStageChip(f.Master.db.GetLevelData(current)!.stage)!;
            Assert.True(selected.selector!.ActiveSelf);
            Time.TimeScale = timeScale;
            (startUnder ? up : down).OnPressed();
            Assert.True(map.raycastBlock!.ActiveSelf);
        });
        f.Host.RunFrames(10);
        // Halfway through the first phase: the first layer is folding, the second waits flat; a press now is ignored.
        f.Host.With(() =>
        {
            var folding = startUnder ? layer.content! : map.map!;
            Assert.InRange(folding.Transform.LocalScale.X, 0.01f, 0.99f);
            (startUnder ? up : down).OnPressed();
            (startUnder ? down : up).OnPressed();
        });
        f.Host.RunFrames(21);
        var end = Layers(map);
        f.Host.With(() =>
        {
            Assert.Equal((startUnder, !startUnder, !startUnder), (end.main, end.under, end.underContent));
            Assert.Equal(startUnder ? UndergroundMapContent.MainBg : UndergroundMapContent.UndergroundBg, end.bg);
            Assert.Equal(Vector3.One, (startUnder ? map.map! : layer.content!).Transform.LocalScale);
            Assert.False(map.raycastBlock!.ActiveSelf);
            Assert.False(layer.isOnAnimation);
            // Down is the underground music; up leaves whatever plays.
            if (!startUnder) Assert.Equal(UndergroundMap.MUSIC, SoundManager.Instance!.CurrentBGMIndex);
            else Assert.NotEqual(UndergroundMap.MUSIC, SoundManager.Instance!.CurrentBGMIndex);
            // The gateway pressed gives way to the other one in the same place.
            Assert.Equal(pressedAt, ViewY(startUnder ? down : up), 0.5f);
            Time.TimeScale = 1f;
        });
        // And the way back.
        f.Host.With(() => (startUnder ? down : up).OnPressed());
        f.Host.RunFrames(32);
        f.Host.With(() =>
        {
            Assert.Equal(startUnder, Layers(map).under);
            if (startUnder) Assert.True(Chip(layer.content!, current).selector!.ActiveSelf);
            Assert.Equal(UndergroundMap.MUSIC, SoundManager.Instance!.CurrentBGMIndex);
        });
    }

    [Theory]
    [InlineData(false, UndergroundMap.MUSIC)]
    [InlineData(true, SoundManager.NO_BGM_INDEX)]
    public void Below_ground_the_music_changes_except_for_the_mage_level_played_from_within(bool mageRunning, int music)
    {
        using var f = Fixture();
        f.ClearLevels(10, 20, 170);
        f.Host.With(() =>
        {
            f.User.currentLevel = Mage;
            if (mageRunning) GameController.Instance!.LoadLevel(new Morvane.Data.LevelData { level = Mage, stage = 900 });
            SoundManager.Instance!.StopBGM();
        });
        var map = f.Open();
        f.Host.With(() => Gate(map, StageMapFlags.CROW_UNDERGROUND_GATEWAY_ID).OnPressed());
        f.Host.RunFrames(32);
        f.Host.With(() =>
        {
            Assert.True(Layers(map).under);
            Assert.Equal(music, SoundManager.Instance!.CurrentBGMIndex);
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_lighthouse_burns_once_its_level_is_cleared(bool lit)
    {
        using var f = Fixture();
        if (lit) f.ClearLevels(Common.LIGHTHOUSE_FIRED_LEVEL);
        var map = f.Open();
        f.Host.With(() =>
        {
            var fire = map.GetComponentsInChildren<WorldMapLighthouseFire>(includeInactive: true).Single();
            Assert.Equal(lit, fire.SceneObject.ActiveSelf);
        });
    }
}
