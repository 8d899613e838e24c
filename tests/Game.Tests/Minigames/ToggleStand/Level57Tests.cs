using Game.Tests.Levels;
using Morvane;
using Morvane.Content;
using Xunit;

namespace Game.Tests.Minigames.ToggleStand;

/// <summary>Level 57, the garden gate, in the real level scene.</summary>
public class Level57Tests
{
    [Fact]
    public void The_levers_answer_the_pots_in_bloom()
    {
        using var g = new GameLevel(57);
        var stand = g.Get<Lv5Stand>();
        Assert.Equal(Level057Content.Blooms, g.Host.With(() => stand.Answer.ToArray()));
        // Every pot shows its state: a bloom where the lever must be on.
        for (int i = 0; i < Level057Content.Blooms.Length; i++)
        {
            var sprite = g.Host.With(() => g.Find("/Level_id57/Pot" + i).GetComponent<Platform.SpriteRenderer>()!.Sprite);
            Assert.Same(g.Host.With(() => Morvane.Content.Drawing.ArtLibrary.Sprite(Level057Content.Blooms[i] ? Morvane.Content.Drawing.BoardGameArt.PotFlower : Morvane.Content.Drawing.BoardGameArt.PotEmpty)), sprite);
        }
    }
}
