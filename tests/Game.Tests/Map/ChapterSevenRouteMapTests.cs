/*
 * Checks how the chapter 7 routes stand on the stage map. The first test builds the map content
 * straight from the stage table in an empty scene and compares chip positions. The other two open
 * the whole map through MapFixture: they register the routes on the LevelMaster, clear levels and
 * set the current one, and only then call Open, since the assertions read the selectors and the
 * layer as the map settles them on opening.
 */
using Morvane;
using Morvane.Content;
using Morvane.Data;
using Platform;
using Platform.UI;

namespace Game.Tests.Map;

public class ChapterSevenRouteMapTests
{
    [Fact]
    public void The_routes_on_the_main_map_stand_side_by_side_after_the_hub_each_chained_until_the_hub_is_cleared()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = new ContentCatalog().AddScene("S", _ => { }) });
        host.LoadScene("S");
        host.With(() =>
        {
            // The stage table supplies both the ids and the stage numbers, so this test follows
            // the table when chapter 7 changes there.
            var levels = StageTable.All.Where(e => e.Chapter == 7).Select(e => new LevelData { level = e.Id, stage = e.Stage }).ToList();
            var map = StageMapContent.Build(levels, new List<Vector3Int> { new(7, 0, 351) }).GetComponent<StageMap>()!;
            var section = map.map!.Transform.Find("Chapter7")!;
            // The filter below relies on this: were the mage level not underground, it would stay
            // among the main map's routes.
            Assert.True(UndergroundMapContent.IsUnderground(Common.UNDERGROUND_MAGE_LEVEL));
            Vector2 At(int id) => section.Find("Chip" + id)!.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition;
            // Vadar's route lies in the castle's cavern below; the others stand on the main map.
            var routes = StageTable.ChapterSevenRoutes.Select(r => r.LevelIds[0]).Where(id => !UndergroundMapContent.IsUnderground(id)).ToList();
            // With fewer than two routes the spacing loop below would have no pair to compare and
            // would pass without checking anything.
            Assert.Equal(2, routes.Count);
            // One row, left to right, well apart, above the hub and below the level they open.
            Assert.All(routes, id => Assert.Equal(At(routes[0]).Y, At(id).Y));
            // The difference is signed, so a pair in the wrong order fails just as one standing
            // too close does.
            for (int i = 1; i < routes.Count; i++) Assert.True(At(routes[i]).X - At(routes[i - 1]).X >= 200, "route chips overlap");
            Assert.True(At(routes[0]).Y > At(Common.CHAPTER7_ZAVE_HUB_LEVEL).Y);
            Assert.True(At(337).Y > At(routes[0]).Y);
            // The chips keep inside the map's width.
            Assert.All(routes, id => Assert.InRange(MathF.Abs(At(id).X), 0, StageMapContent.Width / 2 - 70));
            // The null-conditional makes a missing component and a missing lock image fail alike.
            foreach (var id in routes)
                Assert.NotNull(section.Find("Chip" + id)!.SceneObject.GetComponent<Chapter7SpecialStageChip>()?.lockImage);
            Assert.Null(section.Find("Chip" + Common.CHAPTER7_ZAVE_HUB_LEVEL)!.SceneObject.GetComponent<Chapter7SpecialStageChip>());
        });
    }

    [Theory]
    // the route the player is in; the way down whose selector shows, the one that stays dark
    [InlineData(Common.UNDERGROUND_MAGE_LEVEL, StageMapFlags.DARKCASTLE_ENTRANCE_GATEWAY_ID, StageMapFlags.CROW_UNDERGROUND_GATEWAY_ID)]
    public void A_route_whose_level_lies_below_the_castle_points_at_the_castles_stairs_not_the_crows_hole(int current, int lit, int dark)
    {
        int[] routes = [313, Common.UNDERGROUND_MAGE_LEVEL];
        // Stages follow the place in this list, counting from 1, so 313 is stage 8 and the mage
        // level stage 9.
        using var f = new MapFixture(m =>
        {
            var master = m.GetComponent<LevelMaster>()!;
            foreach (var id in routes) master.chapter7SpecialLevels.Add(new Chapter7SpecialLevel { levelIds = { id } });
        }, worldLevels: [10, 20, Common.UNLOCK_INVENTORY_LEVEL, 170, 171, 319, Common.CHAPTER7_ZAVE_HUB_LEVEL, 313, Common.UNDERGROUND_MAGE_LEVEL, 323, 337]);
        // The clears stop at the hub, which leaves both routes open and neither beaten.
        f.ClearLevels(10, 20, Common.UNLOCK_INVENTORY_LEVEL, 170, 171, 319, Common.CHAPTER7_ZAVE_HUB_LEVEL);
        f.Host.With(() =>
        {
            Assert.True(f.User.IsUnlockedByLevelId(313) && f.User.IsUnlockedByLevelId(Common.UNDERGROUND_MAGE_LEVEL), "the hub opens both routes");
            f.User.currentLevel = current;
        });
        var map = f.Open();
        f.Host.With(() =>
        {
            // Inactive objects are searched too, so a gateway that is switched off is still found;
            // Single then fails if an id is missing or doubled.
            var gates = map.SceneObject.GetComponentsInChildren<StageGatewayChip>(includeInactive: true).Where(g => !g.IsUnderground).ToList();
            Assert.True(gates.Single(g => g.id == lit).selector!.ActiveSelf);
            Assert.False(gates.Single(g => g.id == dark).selector!.ActiveSelf);
            // The route on the main map has its chip picked out too.
            Assert.True(map.GetStageChip(f.Master.db.GetLevelData(313)!.stage)!.selector!.ActiveSelf);
        });
    }

    [Fact]
    public void With_only_the_route_below_ground_left_the_map_opens_on_that_layer_at_its_chip()
    {
        int[] routes = [313, Common.UNDERGROUND_MAGE_LEVEL];
        using var f = new MapFixture(m =>
        {
            var master = m.GetComponent<LevelMaster>()!;
            foreach (var id in routes) master.chapter7SpecialLevels.Add(new Chapter7SpecialLevel { levelIds = { id } });
        }, worldLevels: [10, 20, Common.UNLOCK_INVENTORY_LEVEL, 319, Common.CHAPTER7_ZAVE_HUB_LEVEL, 313, Common.UNDERGROUND_MAGE_LEVEL, 323, 337]);
        // Clearing 313 as well leaves the mage level as the one route still to beat.
        f.ClearLevels(10, 20, Common.UNLOCK_INVENTORY_LEVEL, 319, Common.CHAPTER7_ZAVE_HUB_LEVEL, 313);
        // The seal has already shown the first route's crack.
        f.Host.With(() =>
        {
            f.User.SetChapter7SpecialLevelStep(1);
            // The player still stands at a level of the main layer, so the turn to the lower one
            // must come from the route that is left.
            f.User.currentLevel = 313;
        });
        var map = f.Open();
        f.Host.With(() =>
        {
            // The scroll view holds one layer's content at a time, so comparing references tells
            // which layer is on show.
            Assert.True(ReferenceEquals(map.undergroundMap!.content, map.scrollRect!.Content), "the map stays on the main layer");
            Assert.True(map.undergroundMap.GetStageChip(Common.UNDERGROUND_MAGE_LEVEL)!.selector!.ActiveSelf);
        });
    }
}
