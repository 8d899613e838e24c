/*
 * Runs the cast tour scene headless, with real content, and checks what is on show at chosen
 * moments. Tour loads the scene and hands over the host; the tests then alternate between running
 * game time and looking at the scene inside Host.With. The waits are worked out from the intervals
 * the touring components carry, so their order and lengths matter.
 */
using Morvane;
using Morvane.Checks;
using Morvane.Content;
using Platform;

namespace Game.Tests.Content;

/// <summary>The cast tour scene: every state key it says it plays, and the props the members' operations bring out.</summary>
public class CastTourTests
{
    /// <summary>
    /// The two frames let the scene's components start before a test looks for them. The caller
    /// owns the host and must dispose of it.
    /// </summary>
    private static HeadlessHost Tour()
    {
        var host = new HeadlessHost(new HeadlessOptions { Catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content")) });
        host.LoadScene(CastMembersScene.Name);
        host.RunFrames(2);
        return host;
    }

    [Fact]
    public void The_tour_plays_every_state_key_of_every_touring_member_in_turn()
    {
        using var host = Tour();
        var tours = host.With(() => EngineObject.FindAll<PoseTour>().ToList());
        Assert.Equal(CastMembersScene.Members.Length, tours.Count);
        foreach (var tour in tours)
        {
            // Both lists are sorted, so this compares the full set of keys, with none missing and
            // none extra, whatever their order.
            var states = host.With(() => tour.GetComponent<ClipPlayer>()!.States.Select(s => s.Name).Order().ToList());
            Assert.Equal(states, CastMembersScene.Keys.Order().ToList());
        }
        var zizo = host.With(() => tours.First(t => t.SceneObject.Name == "Zizo_Tour").GetComponent<ClipPlayer>()!);
        var seen = new HashSet<string>();
        var interval = host.With(() => tours[0].interval);
        // Looks once per interval, as many times as there are keys. All keys can only be seen if
        // each step moves on to a new one.
        for (int i = 0; i < CastMembersScene.Keys.Length; i++)
        {
            host.With(() => { foreach (var s in zizo.States) if (zizo.IsStatePlaying(s.Name)) seen.Add(s.Name); });
            host.RunSeconds(interval);
        }
        Assert.Equal(CastMembersScene.Keys.Order().ToList(), seen.Order().ToList());
    }

    [Fact]
    public void The_props_row_shows_the_fire_breath_the_burst_the_tornado_and_the_crows_knife_item_and_notice()
    {
        using var host = Tour();
        host.RunSeconds(0.3f);
        // The burst is checked early, while it still has live particles.
        host.With(() => Assert.Contains(EngineObject.FindAll<ParticleSystem>(), p => p.SceneObject.Name.StartsWith("Burst") && p.ParticleCount > 0));
        host.RunSeconds(1.2f);
        host.With(() =>
        {
            Assert.True(SceneObject.Find("Salamander_FireBreath")!.Transform.Find("FireBreath")!.SceneObject.ActiveSelf);
            var tornado = EngineObject.FindFirst<TornadeCharacter>()!;
            Assert.True(tornado.SceneObject.ActiveInHierarchy);
            Assert.True(tornado.chara!.SceneObject.GetComponent<ClipPlayer>()!.IsStatePlaying("Tornado"));
            var crow = SceneObject.Find("Crow_Props")!.GetComponent<Crow>()!;
            Assert.True(crow.knifeForShoot!.ActiveSelf);
            Assert.True(crow.face!.SceneObject.ActiveSelf);
        });
        var round = host.With(() => EngineObject.FindFirst<PropTour>()!.interval);
        // The next round: the item instead of the knife; the one after: nothing to throw, and the notice.
        host.RunSeconds(round);
        host.With(() => Assert.True(SceneObject.Find("Crow_Props")!.GetComponent<Crow>()!.HasItem));
        // Just after that round starts: the notice shows for half a second.
        host.RunSeconds(round - 1.3f);
        host.With(() => Assert.True(SceneObject.Find("Crow_Props")!.GetComponent<ClipPlayer>()!.IsStatePlaying("NoKnife")));
        host.With(() => Assert.Contains(EngineObject.FindAll<HitEffect>(), h => h.SceneObject.Name.StartsWith("Notice") && h.SceneObject.ActiveInHierarchy));
    }
}
