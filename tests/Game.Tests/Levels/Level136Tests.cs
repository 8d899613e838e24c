/*
 * Shoots at the beast of level 136 with two bows, using separate finger numbers so that both can
 * be drawn at once. Pull leaves the finger down and LetGo looses the shot, so the frames run
 * between two releases set the gap between the shots. Zizo needs the knife from HandKnife before
 * his pull yields an arrow. LevelID136Boss holds both arms: losing them close together wins,
 * losing one turns the beast red and ends in defeat.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 136, the swamp beast, played in the real level scene with two fingers.</summary>
public class Level136Tests
{
    private const string World = "/Level_id136/World/";
    private static readonly Vector3 PullUp = new(0, -2f, 0);

    /// <summary>Puts <paramref name="finger"/> on a bow and pulls it straight down, without letting go.</summary>
    private static void Pull(GameLevel g, int finger, string bow, Vector3 pull)
    {
        var at = g.PointOf(World + bow);
        g.Host.Input.PressWorld(finger, at);
        g.Frames();
        // Ten moves with a frame run after each; the finger ends at the full pull and stays down.
        for (int i = 1; i <= 10; i++) { g.Host.Input.MoveToWorld(finger, at + pull * (i / 10f)); g.Frames(); }
    }

    private static void LetGo(GameLevel g, int finger)
    {
        g.Host.Input.Release(finger);
        g.Frames();
    }

    private static void HandKnife(GameLevel g) => g.Drag(g.PointOf(World + "Knife"), g.PointOf(World + "Zizo"));

    private static int Arrows(GameLevel g) => g.Host.With(() => EngineObject.FindAll<Arrow>().Count);

    /// <summary>
    /// LetGo itself runs a frame, so the loop adds only framesApart - 1: 11 frames are 0.183 s at
    /// 60 a second and win, 14 are 0.233 s and lose. A value of 0 still leaves one frame between
    /// the releases.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(11, true)]
    [InlineData(14, false)]
    public void Both_arms_must_fall_within_a_fifth_of_a_second(int framesApart, bool won)
    {
        using var g = new GameLevel(136);
        var boss = g.Get<LevelID136Boss>();
        HandKnife(g);
        Pull(g, 1, "PepeBow", PullUp);
        Pull(g, 2, "ZizoBow", PullUp);
        LetGo(g, 1);
        for (int i = 1; i < framesApart; i++) g.Frames();
        LetGo(g, 2);
        g.Seconds(1.2f);
        Assert.True(g.Host.With(() => boss.armL!.IsCut));
        Assert.Equal(won, g.Host.With(() => boss.armR!.IsCut));
        Assert.True(g.Find(World + "FreedZave").ActiveSelf);
        Assert.Equal(won, g.Find(World + "FreedCrow").ActiveSelf);
        Assert.True(g.Level.disableInput);
        // Waits up to 300 frames, about 5 s, and stops as soon as the level ends either way.
        for (int i = 0; i < 300 && !g.Level.IsFinished; i++) g.Frames();
        Assert.Equal(won, g.Level.IsComplete);
        Assert.Equal(!won, g.Level.IsFailed);
    }

    [Fact]
    public void The_beast_left_with_one_arm_turns_red_and_eats()
    {
        using var g = new GameLevel(136);
        var boss = g.Get<LevelID136Boss>();
        Pull(g, 1, "PepeBow", PullUp);
        LetGo(g, 1);
        g.Seconds(1.6f);
        Assert.True(g.Host.With(() => boss.armR!.IsDead));
        foreach (var skin in new[] { g.Host.With(() => boss.skins[0]), g.Host.With(() => boss.armR!.skins[0]) })
        {
            var c = g.Host.With(() => skin.Color);
            Assert.Equal(boss.MadColor.G, c.G, 3);
            Assert.Equal(boss.MadColor.B, c.B, 3);
        }
        Assert.Equal(Color.White, g.Host.With(() => boss.armL!.skins[0].Color));
        // After 1.6 s the beast is red but has not eaten yet; the loss comes within the next 200
        // frames.
        Assert.False(g.Level.IsFinished);
        for (int i = 0; i < 200 && !g.Level.IsFinished; i++) g.Frames();
        Assert.True(g.Level.IsFailed);
    }

    [Fact]
    public void A_shooter_shoots_once_then_only_shrugs()
    {
        using var g = new GameLevel(136);
        var pepe = g.Host.With(() => g.Find(World + "Pepe/Figure").GetComponent<LevelID136Character>()!);
        // Aimed away from the beast, off to the left.
        Pull(g, 1, "PepeBow", new Vector3(2f, 0.5f, 0));
        LetGo(g, 1);
        Assert.Equal(1, Arrows(g));
        Assert.True(g.Host.With(() => pepe.isShoot));
        // Long enough for the first arrow to be gone, so a later count of 0 means that the second
        // pull shot nothing.
        g.Seconds(3.5f);
        Assert.Equal(0, Arrows(g));
        Pull(g, 1, "PepeBow", PullUp);
        Assert.True(g.Playing("Stupid3"));
        LetGo(g, 1);
        g.Frames(2);
        Assert.Equal(0, Arrows(g));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Zizo_throws_only_with_the_knife_and_a_second_one_changes_nothing()
    {
        using var g = new GameLevel(136);
        var zizo = g.Get<LevelID136Zizo>();
        Pull(g, 1, "ZizoBow", PullUp);
        LetGo(g, 1);
        Assert.Equal(0, Arrows(g));
        HandKnife(g);
        Assert.True(g.Host.With(() => zizo.chara!.HasItem));
        Assert.False(g.Find(World + "Knife").ActiveSelf);
        Assert.True(g.Host.With(() => zizo.IsInactive));
        g.Seconds(1f);
        // The knife object is inactive by now, so the second hand-over goes straight to
        // OnItemDropped instead of through a drag.
        g.Host.With(() => zizo.OnItemDropped(g.Find(World + "Knife").GetComponent<DragAndDropItem>()!));
        g.Frames();
        // The one-second wait gives a Shine from the first hand-over time to go, so one found here
        // would come from the second.
        Assert.Empty(g.Host.With(() => EngineObject.FindAll<AutoDestroy>().Where(d => d.SceneObject.Name == "Shine").ToList()));
        Pull(g, 1, "ZizoBow", new Vector3(-2f, 0.5f, 0));
        LetGo(g, 1);
        Assert.Equal(1, Arrows(g));
        Assert.False(g.Host.With(() => zizo.chara!.HasItem));
    }
}
