using Morvane;
using Platform;

namespace Game.Tests.Map;

public class StageChip334EffectTests
{
    /// <summary>The lost memory opens with stage 2's level 20.</summary>
    public sealed class Items : Component, IStoryItemUnlockLevels
    {
        public int? UnlockLevelIdOf(int type) => type == StageChip334Effect.ITEM_LOST_MEMORY ? 20 : null;
    }

    [Theory]
    // current level, lost memory's level cleared, tablet memory recovered → the mark pulses
    [InlineData(334, true, false, true)]
    [InlineData(339, true, false, true)]
    [InlineData(335, true, false, false)]
    [InlineData(334, false, false, false)]
    [InlineData(334, true, true, false)]
    public void The_lost_memory_mark_shows_only_where_and_while_it_can_be_used(int current, bool memoryOpen, bool tabletDone, bool shown)
    {
        using var f = new MapFixture(m => m.AddComponent<Items>());
        if (memoryOpen) f.Clear(1, 2);
        var mark = f.Host.With(() =>
        {
            f.User.currentLevel = current;
            if (tabletDone) f.User.AquireTabletMemory();
            return new SceneObject("Mark334").AddComponent<StageChip334Effect>();
        });
        f.Host.RunFrames(31);
        f.Host.With(() =>
        {
            Assert.Equal(shown, mark.SceneObject.ActiveSelf);
            // Half a second into the pulse: an eighth larger.
            if (shown) Assert.Equal(1.125f, mark.Transform.LocalScale.X, 2);
        });
    }
}
