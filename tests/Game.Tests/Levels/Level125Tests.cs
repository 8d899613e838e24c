/*
 * Plays the level 125 stall by dragging goods onto the merchant and checking what each sale leads
 * to. Each test opens its own GameLevel, finds objects by scene path and lets time run between the
 * stages of a sale. An offer is refused and returned (Sword, Potion), sold with a failed level
 * (Apple) or sold with a completed one (Carpet). The last two tests cover which part of the carpet
 * makes an offer and what happens to a sale asked for while another runs.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 125, the market stall, played in the real level scene.</summary>
public class Level125Tests
{
    private const string Goods = "/Level_id125/World/Goods/";
    private const string Merchant = "/Level_id125/World/Merchant";

    private static LevelID125Item Item(GameLevel g, string name) => g.Host.With(() => g.Find(Goods + name).GetComponent<LevelID125Item>()!);

    [Theory]
    [InlineData("Sword")]
    [InlineData("Potion")]
    public void Goods_dearer_than_one_coin_are_refused_with_the_demand_and_go_back(string name)
    {
        using var g = new GameLevel(125);
        var item = Item(g, name);
        // Read before the drag, because the refused item has to come back to exactly this
        // position.
        var home = g.Host.With(() => item.Transform.Position);
        g.Drag(g.PointOf(Goods + name), g.PointOf(Merchant));
        g.Frames(2);
        Assert.True(g.Find(Merchant + "/Balloon").ActiveSelf);
        Assert.True(g.Playing("Denied"));
        Assert.Equal(home, g.Host.With(() => item.Transform.Position));
        // A single record means that the refusal vibrates once and not again while the balloon is
        // up.
        Assert.Single(g.Vibrations.Records);
        // By now the demand has gone and the input is free again, with the coin still in Zizo's
        // hand, so the player can try another item.
        g.Seconds(1.2f);
        Assert.False(g.Find(Merchant + "/Balloon").ActiveSelf);
        Assert.False(g.Level.disableInput);
        Assert.True(g.Find("/Level_id125/World/Zizo/HandCoin").ActiveSelf);
    }

    [Fact]
    public void The_apple_costs_one_coin_drops_onto_the_cloth_from_above_shows_the_coin_and_fails_once()
    {
        using var g = new GameLevel(125);
        var apple = Item(g, "Apple");
        int coins = g.Coins;
        g.Drag(g.PointOf(Goods + "Apple"), g.PointOf(Merchant));
        // Checked with no further wait: the sale takes the input and the hand coin as soon as the
        // apple is let go.
        Assert.True(g.Level.disableInput);
        Assert.False(g.Find("/Level_id125/World/Zizo/HandCoin").ActiveSelf);
        // Catches the apple near the top of its drop, 1.5 to 2.01 units above Display. With
        // Display at Y = -1 it would have to be between 0.5 and 1.01.
        g.Seconds(1.05f);
        var target = g.Host.With(() => g.Find("/Level_id125/World/Display").Transform.Position);
        var y = g.Host.With(() => apple.Transform.Position.Y);
        Assert.InRange(y, target.Y + 1.5f, target.Y + 2.01f);
        Assert.True(g.Find("/Level_id125/World/Display").ActiveSelf);
        g.Seconds(0.6f);
        Assert.Equal(target, g.Host.With(() => apple.Transform.Position));
        // The coin is gained although the same sale goes on to fail the level.
        Assert.Equal(coins + 1, g.Coins);
        g.Seconds(1.2f);
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
    }

    [Fact]
    public void The_carpet_rises_from_its_own_height_takes_both_heroes_and_completes()
    {
        using var g = new GameLevel(125);
        var carpet = Item(g, "Carpet");
        g.Drag(g.PointOf(Goods + "Carpet"), g.PointOf(Merchant));
        var dropped = g.Host.With(() => carpet.Transform.Position.Y);
        g.Seconds(1.05f);
        // It slides down to the heroes' feet from where it was let go, not from two units above them.
        Assert.InRange(g.Host.With(() => carpet.Transform.Position.Y), dropped - 0.6f, dropped + 0.01f);
        Assert.False(g.Find("/Level_id125/World/Display").ActiveSelf);
        g.Seconds(0.9f);
        var controller = g.Get<LevelID125Controller>();
        // The controller's zizo and zave each sit one level below the object that is hung on the
        // carpet, so the parents are compared.
        var zizo = g.Host.With(() => controller.zizo!.Transform.Parent!);
        var zave = g.Host.With(() => controller.zave!.Transform.Parent!);
        Assert.Same(carpet.Transform, g.Host.With(() => zizo.Parent));
        Assert.Same(carpet.Transform, g.Host.With(() => zave.Parent));
        // The heroes stand 1.5 units to either side of the carpet's position: with the carpet at X
        // = 2 they would be at 0.5 and 3.5.
        Assert.Equal(-1.5f, g.Host.With(() => zizo.Position.X - carpet.Transform.Position.X), 3);
        Assert.Equal(1.5f, g.Host.With(() => zave.Position.X - carpet.Transform.Position.X), 3);
        Assert.True(g.Playing("Solved2"));
        g.Seconds(3f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void Only_the_carpets_end_counts_a_carpet_lying_on_the_merchant_with_its_far_end_is_not_offered()
    {
        using var g = new GameLevel(125);
        var carpet = Item(g, "Carpet");
        var merchant = g.Host.With(() => g.Find(Merchant).GetComponent<LevelID125Merchant>()!);
        bool offered = g.Host.With(() =>
        {
            // The drag's start, the move and its end run inside one Host call, so no frame comes
            // between them and EndDrag judges exactly the position set here.
            var m = merchant.col!.Bounds;
            carpet.StartDrag(carpet.Transform.Position, Vector3.Zero);
            // The carpet's left end over the merchant's right edge, its end with the hit box past him.
            carpet.Transform.Position = new Vector3(m.Max.X + 1.2f, m.Center.Y, 0);
            // The two results must differ for the test to mean anything: the carpet as a whole
            // touches the merchant while hitCol, the part that makes the offer, does not.
            bool whole = carpet.IsIntersects(merchant.col), end = carpet.hitCol!.Bounds.Intersects(m);
            carpet.EndDrag();
            Assert.True(whole);
            Assert.False(end);
            // Read after EndDrag, so it tells whether the release itself chose the carpet.
            return carpet.controller!.selectItem == carpet;
        });
        Assert.False(offered);
        g.Frames(2);
        Assert.False(g.Level.disableInput);
        Assert.False(g.Find(Merchant + "/Balloon").ActiveSelf);
    }

    [Fact]
    public void A_second_sale_asked_for_while_the_first_runs_changes_nothing()
    {
        using var g = new GameLevel(125);
        var controller = g.Get<LevelID125Controller>();
        g.Drag(g.PointOf(Goods + "Carpet"), g.PointOf(Merchant));
        // Goes straight to BuyItem instead of dragging, so the sale under way is what has to turn
        // the apple down. Item enters Host.With again inside this call, so With has to allow
        // nesting.
        g.Host.With(() => controller.BuyItem(Item(g, "Apple")));
        // Time enough for the carpet to complete the level, and for the apple to have failed it
        // had its sale been taken.
        g.Seconds(5f);
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
        Assert.True(g.Find(Goods + "Apple").ActiveSelf);
    }
}
