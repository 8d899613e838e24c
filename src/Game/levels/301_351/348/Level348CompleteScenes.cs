using Morvane.Content.Drawing;
using Morvane.Content.Ending;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The six closing scenes of the last battle, each a timeline with its own picture, loaded by number when the
/// Cerebrum has fallen: the castle breaks up in the night, the Baron comes down for the party, they fly off on his
/// back, the sky lightens, they land by the village, and everyone cheers in the morning sun. Each track of a
/// scene's timeline drives the child of the same name.
/// </summary>
internal static class Level348CompleteScenes
{
    public const float Length = 2.5f;

    public static void Register(ContentCatalog catalog)
    {
        catalog.AddKitTemplate(LevelID348Controller.TimelinePath + 1, k => Scene(k, 1, CastleFalls));
        catalog.AddKitTemplate(LevelID348Controller.TimelinePath + 2, k => Scene(k, 2, BaronComes));
        catalog.AddKitTemplate(LevelID348Controller.TimelinePath + 4, k => Scene(k, 4, FlightAway));
        catalog.AddKitTemplate(LevelID348Controller.TimelinePath + 3, k => Scene(k, 3, SkyClears));
        catalog.AddKitTemplate(LevelID348Controller.TimelinePath + 5, k => Scene(k, 5, Landing));
        catalog.AddKitTemplate(LevelID348Controller.TimelinePath + 6, k => Scene(k, 6, Cheering));
    }

    /// <summary>A scene's root with its director; <paramref name="paint"/> draws the picture and adds the tracks.</summary>
    private static void Scene(SceneKit k, int id, Action<ObjectBuilder, TimelineAsset> paint)
    {
        var tl = new TimelineAsset("Level348Complete" + id) { Duration = Length };
        var root = k.Object("Level348Complete" + id);
        paint(root, tl);
        root.With<TimelineDirector>(d => d.Asset = tl);
    }

    private static void Sky(ObjectBuilder root, Color top, Color bottom)
        => root.AddChild("Sky").Sprite(Sprite.Create(Art.VerticalGradient(top, bottom, 4, 128), 10f)).Scale(20f, 1.05f).Layer("Front", 100);

    private static ObjectBuilder Hero(ObjectBuilder parent, string who, float x, float y, string pose, float scale, int order, bool mirror = false, string? name = null)
    {
        var b = parent.AddChild(name ?? who).At(x, y).Scale(scale);
        if (mirror) b.Mirror();
        LevelsContent.CastMember(b, who, order);
        b.Then((go, _) =>
        {
            LevelsContent.HoldPose(go, pose);
            foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(true)) r.SortingLayerName = "Front";
        });
        return b;
    }

    private static ObjectBuilder Prop(ObjectBuilder parent, string name, string art, float x, float y, float scale, int order, Color? colour = null)
    {
        var b = parent.AddChild(name).Sprite(ArtLibrary.Sprite(art)).At(x, y).Scale(scale).Layer("Front", order);
        if (colour is { } c) b.Color(c);
        return b;
    }

    private static AnimationClip Slide(string name, Vector3 from, Vector3 to)
    {
        var clip = new AnimationClip(name) { Length = Length };
        clip.Position("", (0f, from), (Length, to));
        return clip;
    }

    private static void Castle(ObjectBuilder parent, Color stone)
    {
        parent.AddChild("Keep").Quad(2.6f, 4f).Color(stone).At(0, 0).Layer("Front", 104);
        foreach (var x in new[] { -1.8f, 1.8f })
        {
            parent.AddChild("Tower" + x).Quad(1f, 5.2f).Color(stone).At(x, 0.6f).Layer("Front", 104);
            parent.AddChild("Roof" + x).Sprite(ArtLibrary.Sprite("Triangle")).Scale(1.2f, 0.9f).Color(P.Hex(0x2A1E3A)).At(x, 3.6f).Layer("Front", 105);
        }
    }

    /// <summary>1: the dark castle sinks into its own dust under the night sky, stones falling.</summary>
    private static void CastleFalls(ObjectBuilder root, TimelineAsset tl)
    {
        Sky(root, EndingArt.Night, EndingArt.NightLow);
        Prop(root, "Moon", EndingArt.Moon, -2.5f, 3.2f, 0.7f, 102);
        var castle = root.AddChild("Castle").At(0, -1.4f);
        Castle(castle, P.Hex(0x3C3448));
        root.AddChild("Dust").Sprite(ArtLibrary.Sprite("Cloud")).Scale(2.4f).Color(new Color(0.55f, 0.5f, 0.6f, 0.85f)).At(0, -4.2f).Layer("Front", 108);
        var stones = root.AddChild("Stones").Inactive();
        foreach (var (x, y) in new[] { (-1.4f, 1.2f), (0.6f, 2.0f), (1.5f, 0.4f), (-0.4f, -0.4f) })
            stones.AddChild($"Stone{x}").Sprite(ArtLibrary.Sprite("Rock")).At(x, y).Scale(0.35f).Color(P.Hex(0x5A5066)).Layer("Front", 107);
        tl.Add(new AnimationTrack("Castle")).Add(Slide("CastleSinks", new Vector3(0, -1.4f, 0), new Vector3(0, -5.5f, 0)), 0f);
        tl.Add(new ActivationTrack("Stones")).Add(0.4f, 1.8f);
    }

    /// <summary>2: the Baron comes down out of the sky to the party on the last standing wall.</summary>
    private static void BaronComes(ObjectBuilder root, TimelineAsset tl)
    {
        Sky(root, EndingArt.Night, EndingArt.NightLow);
        root.AddChild("Wall").Quad(9f, 3f).Color(P.Hex(0x3C3448)).At(0, -4.4f).Layer("Front", 103);
        Hero(root, "Zizo", -0.6f, -2.9f, "Surprise", 0.6f, 120);
        Hero(root, "Zave", 0.6f, -2.9f, "Surprise", 0.55f, 130, mirror: true);
        Hero(root, "Crow", -2.2f, -2.9f, "Surprise", 0.55f, 140);
        Hero(root, "Vadar", 2.2f, -2.9f, "Surprise", 0.55f, 150, mirror: true);
        var baron = root.AddChild("Baron").At(4f, 4f);
        Hero(baron, "Baron", 0, 0, "Flying", 0.7f, 170, mirror: true, name: "Figure");
        tl.Add(new AnimationTrack("Baron")).Add(Slide("BaronDescends", new Vector3(4f, 4f, 0), new Vector3(0.3f, -0.2f, 0)), 0f);
    }

    /// <summary>3: the night thins to dawn over the hills, the sun coming up.</summary>
    private static void SkyClears(ObjectBuilder root, TimelineAsset tl)
    {
        Sky(root, P.Hex(0x3A5A9A), EndingArt.Dawn);
        var sun = Prop(root, "Sun", EndingArt.Sun, 0, -3.6f, 1.2f, 102);
        _ = sun;
        Prop(root, "Hill0", "Hill", -2.2f, -4.6f, 2.6f, 104, P.Hex(0x4A7A5A));
        Prop(root, "Hill1", "Hill", 2.4f, -4.8f, 2.4f, 104, P.Hex(0x3E6A4A));
        var flyers = root.AddChild("Flyers").At(-3f, 2.4f).Scale(0.6f);
        Hero(flyers, "Baron", 0, 0, "Flying", 0.6f, 120, name: "Figure");
        tl.Add(new AnimationTrack("Sun")).Add(Slide("SunRises", new Vector3(0, -3.6f, 0), new Vector3(0, 0.8f, 0)), 0f);
        tl.Add(new AnimationTrack("Flyers")).Add(Slide("FlyersCross", new Vector3(-3f, 2.4f, 0), new Vector3(3.4f, 3.2f, 0)), 0f);
    }

    /// <summary>4: on the Baron's back the party flies away, the broken castle small below.</summary>
    private static void FlightAway(ObjectBuilder root, TimelineAsset tl)
    {
        Sky(root, EndingArt.Night, P.Hex(0x5A4A8A));
        var castle = root.AddChild("FarCastle").At(2.4f, -4.6f).Scale(0.4f);
        Castle(castle, P.Hex(0x2E2640));
        var group = root.AddChild("Group").At(-3.2f, -1f);
        Hero(group, "Baron", 0, 0, "Flying", 0.75f, 120, name: "Baron");
        Hero(group, "Zizo", -0.3f, 1.2f, "Win", 0.4f, 140);
        Hero(group, "Zave", 0.3f, 1.2f, "Joy", 0.38f, 150);
        tl.Add(new AnimationTrack("Group")).Add(Slide("GroupFlies", new Vector3(-3.2f, -1f, 0), new Vector3(1.6f, 1.6f, 0)), 0f);
    }

    /// <summary>5: they land on the meadow by the village.</summary>
    private static void Landing(ObjectBuilder root, TimelineAsset tl)
    {
        Sky(root, P.SkyTop, EndingArt.Dawn);
        root.AddChild("Ground").Quad(9f, 5f).Color(P.Grass).At(0, -5f).Layer("Front", 103);
        Prop(root, "House", "Map/House", -2.6f, -2.6f, 1.1f, 105);
        Prop(root, "Tree", "Tree", 2.8f, -2.6f, 1.1f, 105);
        var group = root.AddChild("Group").At(0.4f, 3f);
        Hero(group, "Baron", 0, 0, "Flying", 0.75f, 120, name: "Baron");
        Hero(group, "Crow", -0.4f, 1.2f, "Joy", 0.38f, 140);
        Hero(group, "Vadar", 0.4f, 1.2f, "Win", 0.38f, 150);
        tl.Add(new AnimationTrack("Group")).Add(Slide("GroupLands", new Vector3(0.4f, 3f, 0), new Vector3(0.4f, -2.4f, 0)), 0f);
    }

    /// <summary>6: everyone cheers in the morning sun.</summary>
    private static void Cheering(ObjectBuilder root, TimelineAsset tl)
    {
        Sky(root, P.SkyTop, P.Hex(0xBFE4F6));
        Prop(root, "Sun", EndingArt.Sun, 2.4f, 3.6f, 1f, 102);
        root.AddChild("Ground").Quad(9f, 5f).Color(P.Grass).At(0, -5f).Layer("Front", 103);
        Hero(root, "Crow", -2.6f, -2.8f, "Joy", 0.55f, 120);
        Hero(root, "Vadar", -1.3f, -2.8f, "Win", 0.55f, 130);
        Hero(root, "Zizo", 0f, -2.8f, "Win", 0.6f, 140);
        Hero(root, "Zave", 1.3f, -2.8f, "Joy", 0.55f, 150, mirror: true);
        Hero(root, "Baron", 2.7f, -2.8f, "Joy", 0.55f, 160, mirror: true);
        var sparkles = root.AddChild("Sparkles").Inactive();
        foreach (var (x, y) in new[] { (-2f, 1.4f), (-0.4f, 2.2f), (1.2f, 1.6f), (2.4f, 0.6f), (-1.2f, 0.4f) })
            sparkles.AddChild($"Spark{x}").Sprite(ArtLibrary.Sprite("Star")).At(x, y).Scale(0.3f).Color(P.Lemon).Layer("Front", 170);
        tl.Add(new ActivationTrack("Sparkles")).Add(0.3f, 2.2f);
    }
}
