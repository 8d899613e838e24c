using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Ending;

/// <summary>
/// The ending's story pictures, each a small scene of the cast and props under one root, laid out for the
/// motion the ending gives it: the village at dawn (a slow zoom in on Zizo), the campfire of the companions (a
/// wide night that the zoom out reveals), the long road through the chapters (a panorama panned from the
/// meadow to the dark castle), the spell of light against the demon Lugran, the constellation of the last
/// battle; then the tall last picture, everyone cheering under a sky that rises into the night.
/// </summary>
internal static class StoryPictures
{
    /// <summary>The story pictures keep their subjects above the caption band, which covers the view below this.</summary>
    public const float CaptionTop = -3.7f;

    public static Sprite Gradient(Color top, Color bottom) => Sprite.Create(Art.VerticalGradient(top, bottom, 4, 128), 10f);

    /// <summary>A gradient rectangle centred at (x, y), width by height units.</summary>
    public static ObjectBuilder Sky(ObjectBuilder parent, string name, float x, float y, float width, float height, Color top, Color bottom, int order = 0)
        => parent.AddChild(name).Sprite(Gradient(top, bottom)).At(x, y).Scale(width / 0.4f, height / 12.8f).Layer("Bg", order);

    /// <summary>A flat rectangle of colour (ground, floor) with its top edge at <paramref name="top"/>.</summary>
    public static ObjectBuilder Ground(ObjectBuilder parent, string name, float x, float top, float width, float depth, Color color, int order = 0)
        => parent.AddChild(name).Quad(width, depth).Color(color).At(x, top - depth / 2f).Layer("Back", order);

    /// <summary>A rectangle whose colour runs from <paramref name="left"/> to <paramref name="right"/>: the
    /// vertical gradient turned a quarter, so grounds and skies can meet softly.</summary>
    public static ObjectBuilder Blend(ObjectBuilder parent, string name, float x, float y, float width, float height, Color left, Color right, string layer, int order)
        => parent.AddChild(name).Sprite(Gradient(left, right)).At(x, y).Rotate(90f).Scale(height / 0.4f, width / 12.8f).Layer(layer, order);

    public static ObjectBuilder Prop(ObjectBuilder parent, string sprite, float x, float y, float scale, int order, string? name = null)
        => parent.AddChild(name ?? sprite.Replace('/', '_') + "_" + x.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)).Sprite(ArtLibrary.Sprite(sprite)).At(x, y).Scale(scale).Order(order);

    /// <summary>A cast member holding <paramref name="pose"/>, breathing in it.</summary>
    public static ObjectBuilder Hero(ObjectBuilder parent, string who, float x, float y, string pose, float scale = 1f, bool mirror = false, int order = 20, string? name = null)
    {
        var b = parent.AddChild(name ?? who).At(x, y);
        if (mirror) b.Mirror();
        if (scale != 1f) b.Scale(scale);
        LevelsContent.CastMember(b, who, order);
        LevelsContent.HoldPose(b.SceneObject, pose);
        return b;
    }

    private static void Stars(ObjectBuilder parent, int count, float x0, float x1, float y0, float y1, int seed, float scale = 0.25f)
    {
        var rng = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float x = x0 + (float)rng.NextDouble() * (x1 - x0), y = y0 + (float)rng.NextDouble() * (y1 - y0);
            Prop(parent, EndingArt.Twinkle, x, y, scale * (0.6f + (float)rng.NextDouble() * 0.8f), 2, "Star" + i);
        }
    }

    /// <summary>0: dawn over Zizo's village; he sets out on the road with his sword.</summary>
    public static void Village(ObjectBuilder root)
    {
        Sky(root, "Sky", 0, 1.5f, 12f, 18f, P.Hex(0x7CC4EE), EndingArt.Dawn);
        Prop(root, EndingArt.Sun, 2.2f, 1.6f, 1.6f, 1, "Sun").Layer("Bg", 2);
        Prop(root, "Cloud", -2.2f, 4.2f, 1.1f, 3, "Cloud1").Layer("Bg", 3);
        Prop(root, "Cloud", 2.6f, 5.3f, 0.8f, 3, "Cloud2").Layer("Bg", 3);
        Prop(root, "Hill", -2.5f, -1.4f, 2.2f, 1, "HillFar").Layer("Back", 1).Color(P.Hex(0x9ED08A));
        Prop(root, "Hill", 2.8f, -1.6f, 2.6f, 1, "HillFar2").Layer("Back", 1).Color(P.Hex(0x9ED08A));
        Ground(root, "Ground", 0, -1.5f, 12f, 6f, P.Grass, 2);
        Prop(root, "Map/Road", 0.6f, -2.2f, 2.4f, 3, "Road").Layer("Back", 3);
        Prop(root, "Map/House", -2.3f, -1.5f, 1.3f, 5, "House1");
        Prop(root, "Map/House", -3.4f, -1.2f, 1f, 4, "House2");
        Prop(root, "Map/Well", -1.1f, -1.6f, 0.9f, 6, "Well");
        Prop(root, "Tree", 3.0f, -1.6f, 1.2f, 5, "Tree");
        Prop(root, "Flag", 1.9f, -1.5f, 0.8f, 5, "Flag");
        Hero(root, "Zizo", 0.2f, -2.5f, "Walk", 1.15f);
        Hero(root, "Owl", -1.8f, 0.9f, "Owl", 0.9f, order: 8);
    }

    /// <summary>1: a night by the campfire; the friends met on the way sit round it under a wide sky.</summary>
    public static void Campfire(ObjectBuilder root)
    {
        Sky(root, "Sky", 0, 2f, 16f, 24f, EndingArt.Night, EndingArt.NightLow);
        Stars(root, 40, -7.5f, 7.5f, -1f, 13f, 11);
        Prop(root, EndingArt.Moon, 3.4f, 7.5f, 1.8f, 3, "Moon").Layer("Bg", 3);
        Prop(root, "Mountain", -4.5f, -2.4f, 3.4f, 1, "Mountain1").Layer("Back", 1).Color(P.Hex(0x5A5A8A));
        Prop(root, "Mountain", 4.8f, -2.4f, 2.8f, 1, "Mountain2").Layer("Back", 1).Color(P.Hex(0x50507E));
        Ground(root, "Ground", 0, -2.2f, 16f, 11f, P.Hex(0x3E6A4A), 2);
        Prop(root, "Map/Pine", -5.2f, -2.4f, 1.6f, 4, "Pine1").Color(P.Hex(0x8FA8C0));
        Prop(root, "Map/Pine", 5.6f, -2.6f, 1.9f, 4, "Pine2").Color(P.Hex(0x8FA8C0));
        root.AddChild("Glow").Sprite(Sprite.Create(Art.Disc(P.Orange.WithAlpha(0.25f), 64), 10f)).At(0, -1.6f).Scale(0.9f).Order(8);
        Prop(root, EndingArt.Campfire, 0, -2.6f, 1.1f, 12, "Fire");
        Hero(root, "Zizo", -1.5f, -2.6f, "Laugh", 1f);
        Hero(root, "Zave", 1.5f, -2.6f, "Idle", 1f, mirror: true);
        Hero(root, "Vadar", -2.6f, -2.1f, "Idle", 0.95f, order: 14);
        Hero(root, "Pepe", 2.5f, -2.1f, "Laugh", 0.95f, mirror: true, order: 14);
        Prop(root, StoryPropArt.Log, 0.3f, -3.3f, 0.8f, 16, "Log");
        Hero(root, "Crow", 0.3f, -3.1f, "Idle", 0.8f, order: 24);
    }

    /// <summary>2: the long road, from the meadow through the forest, the snow and the desert to the dark castle.
    /// One sky runs over it all; a bush or a rock covers each place where one ground meets the next.</summary>
    public static void Road(ObjectBuilder root)
    {
        const float w = 26.8f / 5f;
        Sky(root, "SkyDay", 0, 1.5f, 26.9f, 16f, P.SkyTop, P.SkyBottom);
        // Evening comes over the last stretch, towards the dark castle.
        var dusk = P.Hex(0x3A2E58);
        Blend(root, "Evening", 6.9f, 1.5f, 4f, 16f, dusk.WithAlpha(0f), dusk.WithAlpha(0.85f), "Bg", 1);
        StoryPictures.Sky(root, "Night", 11.2f, 1.5f, 4.6f, 16f, dusk.WithAlpha(0.85f), P.Hex(0x8A5A7A).WithAlpha(0.85f), 1);
        var grounds = new[] { P.Grass, P.Hex(0x4F9A5A), P.Hex(0xEEF4FA), P.Hex(0xE8C98A), P.Hex(0x4A3F5C) };
        for (int i = 0; i < grounds.Length; i++)
        {
            float cx = -13.4f + w * (i + 0.5f);
            Ground(root, "Ground" + i, cx, -1.8f, w + 0.05f, 6f, grounds[i], 2);
            Prop(root, "Map/Road", cx, -2.6f, 2.2f, 3, "Road" + i).Layer("Back", 4);
            // Where one ground meets the next, the two run into each other.
            if (i > 0) Blend(root, "GroundSeam" + i, cx - w / 2f, -4.8f, 1.6f, 6f, grounds[i - 1], grounds[i], "Back", 3);
        }
        // The meadow.
        Prop(root, "Map/House", -12.2f, -1.8f, 1.2f, 5, "House");
        Prop(root, "Tree", -9.2f, -1.8f, 1.1f, 5, "Tree");
        Prop(root, "Cloud", -11f, 3.4f, 1f, 3, "Cloud0").Layer("Bg", 3);
        // The forest.
        for (int i = 0; i < 4; i++) Prop(root, "Map/Pine", -7.3f + i * 1.3f, -1.8f + (i % 2) * 0.25f, 1.3f - (i % 2) * 0.25f, 5 - i % 2, "Pine" + i);
        Prop(root, "Mushroom", -4.9f, -3.1f, 0.6f, 8, "Mushroom");
        // The snow fields.
        Prop(root, "Mountain", -1.2f, -1.8f, 2.2f, 1, "SnowMountain").Layer("Back", 1);
        Prop(root, "Map/SnowPine", -2.2f, -1.8f, 1.2f, 5, "SnowPine0");
        Prop(root, "Map/SnowPine", 1.6f, -1.9f, 1.3f, 5, "SnowPine1");
        Prop(root, "Map/Snowman", 0.2f, -3.2f, 0.8f, 8, "Snowman");
        // The desert and its ruins.
        Prop(root, EndingArt.Sun, 5.2f, 3.6f, 1.2f, 2, "DesertSun").Layer("Bg", 2);
        Prop(root, "Map/Column", 3.9f, -1.8f, 1f, 5, "Column0");
        Prop(root, "Map/Column", 5.4f, -1.8f, 0.8f, 5, "Column1");
        Prop(root, "Rock", 6.6f, -3.3f, 0.6f, 8, "DesertRock");
        // The dark castle.
        Prop(root, "Map/DarkTower", 10.4f, -1.8f, 1.7f, 5, "DarkTower0");
        Prop(root, "Map/DarkTower", 12.2f, -1.7f, 2.1f, 4, "DarkTower1");
        Prop(root, "Map/DeadTree", 8.9f, -1.9f, 1.1f, 6, "DeadTree");
        Prop(root, EndingArt.Moon, 11.6f, 4.2f, 0.9f, 3, "Moon").Layer("Bg", 3);
        // The party on the road, walking towards the castle.
        string[] party = { "Crow", "Pepe", "Vadar", "Zave", "Zizo" };
        for (int i = 0; i < party.Length; i++)
            Hero(root, party[i], -11.8f + i * 1.0f, -2.9f, "Walk", party[i] == "Crow" ? 0.75f : 0.9f, order: 20 + i * 12);
    }

    /// <summary>3: in the dark castle, Zave's spell of light breaks the demon Lugran.</summary>
    public static void Spell(ObjectBuilder root)
    {
        Sky(root, "Hall", 0, 1f, 9f, 16f, P.Hex(0x1E1530), P.Hex(0x4A3566));
        Prop(root, "Map/Column", -3.1f, -2.2f, 2.2f, 1, "Column0").Layer("Back", 1).Color(P.Hex(0x8A7AA8));
        Prop(root, "Map/Column", 3.1f, -2.2f, 2.2f, 1, "Column1").Layer("Back", 1).Color(P.Hex(0x8A7AA8));
        Ground(root, "Floor", 0, -2.2f, 9f, 6f, P.Hex(0x3A3148), 2);
        Prop(root, EndingArt.Shade, 0.3f, -0.6f, 2.6f, 4, "Lugran");
        Prop(root, EndingArt.LightBurst, -0.1f, 0.6f, 2.4f, 30, "Light");
        Hero(root, "Zave", -1.2f, -2.8f, "Magic", 1.1f, order: 40);
        Hero(root, "Zizo", 1.3f, -2.8f, "Attack", 1.05f, order: 52);
        Hero(root, "Vadar", -2.7f, -2.5f, "Fire", 0.95f, order: 64);
        Hero(root, "Pepe", 2.7f, -2.5f, "Surprise", 0.85f, mirror: true, order: 76);
    }

    /// <summary>4: the last battle: the constellation drawn through the moon and the stars, the Cerebrum's
    /// meteors burnt out, the party cheering on the hill.</summary>
    public static void Constellation(ObjectBuilder root)
    {
        Sky(root, "Sky", 0, 1f, 9f, 16f, EndingArt.Night, P.Hex(0x4A4A8A));
        Stars(root, 26, -4f, 4f, -1f, 6.5f, 23, 0.2f);
        Prop(root, EndingArt.Moon, -2.2f, 4.6f, 1.2f, 3, "Moon").Layer("Bg", 3);
        var points = new[] { new Vector2(-2.2f, 4.6f), new Vector2(-0.6f, 5.4f), new Vector2(1.0f, 4.3f), new Vector2(2.4f, 5.2f), new Vector2(1.6f, 2.6f), new Vector2(-0.2f, 1.9f) };
        var line = root.AddChild("Constellation").With<LineRenderer>(l =>
        {
            l.StartWidth = l.EndWidth = 0.07f;
            l.StartColor = l.EndColor = P.Gold.WithAlpha(0.85f);
            l.SortingOrder = 4;
            l.UseWorldSpace = false;
            l.PositionCount = points.Length + 1;
            for (int i = 0; i <= points.Length; i++) l.SetPosition(i, new Vector3(points[i % points.Length].X, points[i % points.Length].Y, 0));
        });
        for (int i = 1; i < points.Length; i++) Prop(line, EndingArt.Twinkle, points[i].X, points[i].Y, 0.55f, 6, "Point" + i);
        Prop(root, "Hill", 0, -2.6f, 3.6f, 3, "Hill").Layer("Back", 3).Color(P.Hex(0x3E6A4A));
        Ground(root, "Ground", 0, -2.4f, 9f, 6f, P.Hex(0x35593F), 2);
        Hero(root, "Zizo", 0, -2.5f, "Win", 1.1f, order: 60);
        Hero(root, "Pepe", -1.4f, -2.7f, "Shoot", 0.9f, order: 40);
        Hero(root, "Crow", 1.4f, -2.6f, "Joy", 0.8f, mirror: true, order: 48);
        Hero(root, "Zave", -2.6f, -3f, "Joy", 1f, order: 72);
        Hero(root, "Vadar", 2.7f, -3f, "Win", 1f, mirror: true, order: 84);
    }

    /// <summary>The last picture, 42.8 units tall from 6.4 below its root: everyone met on the way cheering on
    /// the meadow, then the sky above them from morning into the starry night the logo comes out of.</summary>
    public static void Everyone(ObjectBuilder root)
    {
        Sky(root, "SkyMorning", 0, 3.6f, 8f, 20.2f, P.SkyTop, EndingArt.Dawn);
        Sky(root, "SkyHigh", 0, 18.6f, 8f, 10f, P.Hex(0x3A5A9A), P.SkyTop);
        Sky(root, "SkyNight", 0, 30f, 8f, 13f, EndingArt.Night, P.Hex(0x3A5A9A));
        Stars(root, 36, -3.6f, 3.6f, 21f, 36f, 37, 0.22f);
        Prop(root, EndingArt.Moon, 1.6f, 33f, 1.3f, 3, "Moon").Layer("Bg", 3);
        Prop(root, "Cloud", -2f, 6f, 1.2f, 3, "Cloud0").Layer("Bg", 3);
        Prop(root, "Cloud", 2.2f, 9.5f, 1f, 3, "Cloud1").Layer("Bg", 3);
        Prop(root, "Cloud", -1.2f, 13.5f, 0.9f, 3, "Cloud2").Layer("Bg", 3);
        Hero(root, "Owl", -1.6f, 16f, "Owl", 0.9f, order: 8);
        var crow = Hero(root, "Crow", 1.8f, 11f, "Flying", 0.9f, order: 8, name: "CrowFlying");
        // High in the sky: no shadow under it.
        crow.SceneObject.Transform.Find(CastRig.Shadow)?.SceneObject.SetActive(false);
        Prop(root, "Hill", -2.2f, -1.4f, 2.4f, 1, "HillFar").Layer("Back", 1).Color(P.Hex(0x9ED08A));
        Prop(root, "Hill", 2.4f, -1.5f, 2.2f, 1, "HillFar2").Layer("Back", 1).Color(P.Hex(0x9ED08A));
        Ground(root, "Ground", 0, -1.4f, 8f, 5.1f, P.Grass, 2);
        Prop(root, "Map/House", -2.8f, -1.3f, 1.1f, 4, "House");
        Prop(root, "Tree", 2.9f, -1.4f, 1.1f, 4, "Tree");
        Prop(root, "Flag", -1.5f, -1.4f, 0.9f, 6, "Flag0");
        Prop(root, "Flag", 1.6f, -1.4f, 0.9f, 6, "Flag1");
        // The back row, then the front row.
        (string who, float x, string pose, bool mirror)[] back = { ("Pike", -2.4f, "Joy", false), ("Ruroz", -1.2f, "Win", false), ("Vozu", 0.6f, "Win", true), ("Salamander", 1.7f, "Joy", true), ("MadMonkey", 2.8f, "Joy", true) };
        for (int i = 0; i < back.Length; i++) Hero(root, back[i].who, back[i].x, -1.6f, back[i].pose, 0.8f, back[i].mirror, order: 10 + i * 12);
        (string who, float x, string pose, bool mirror)[] front = { ("Vadar", -2.6f, "Win", false), ("Zave", -1.3f, "Joy", false), ("Zizo", 0f, "Win", false), ("Pepe", 1.3f, "Joy", true), ("Crow", 2.5f, "Joy", true) };
        for (int i = 0; i < front.Length; i++) Hero(root, front[i].who, front[i].x, -3f, front[i].pose, 1f, front[i].mirror, order: 80 + i * 12);
    }
}
