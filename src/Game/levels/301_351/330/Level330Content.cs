using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 330, the flight over the battlements: Zizo rides the young dragon across the dark castle by night, to the
/// tower where the dragon king keeps watch. Four pairs of numbers hang in the sky, one high and one low (which is
/// which changes every flight), and the castle judges each pick: only the number that leaves the dragon stronger may
/// be taken, and flying past it is as bad as taking the other. The king's bone crows guard the tower; beaten, they
/// leave the dragon king slumped on his perch, his crown fallen, and the dragon flies on past him.
/// </summary>
internal static class Level330Content
{
    public const int Id = 330;

    public const float Top = 2.4f, Bottom = -3.4f, HighY = 1.6f, LowY = -2.6f;
    public const int StartPower = 3;
    public const float Speed = 0.9f;

    /// <summary>The pairs: x, the high number, the low one before any swap, and which of the two leaves the dragon
    /// stronger. From 3: +4 beats x2, x3 beats +12, +25 beats x2, x2 beats +40.</summary>
    public static readonly (float X, string High, string Low, bool HighIsRight)[] Pairs =
    {
        (6f, "x2", "+4", false), (14f, "x3", "+12", true), (24f, "+25", "x2", true), (36f, "+40", "x2", false),
    };

    public const int Guards = 60;
    public const float GuardsX = 44f, GoalX = 50f;

    public static readonly (string Key, string Effect)[] Sounds =
    {
        ("Dead", "Stupid"), ("Powerup", "LevelUp"), ("PowerupMiss", "Cancel"), ("BattleStart", "Strike"), ("Lose", "Lose"),
        ("Win", "SwordHit"), ("Wing", "Swing"),
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x241C30), P.Hex(0x4A3A5C), Sounds);
        root.AddChild("CourseSky").Sprite(Sprite.Create(Art.VerticalGradient(P.Hex(0x241C30), P.Hex(0x5A4670), 4, 128), 10f))
            .Scale(190f, 1.05f).At(20f, 0).Layer("Bg", 0);
        root.AddChild("Camera").With<CameraScrollController>(c => c.IsScrollHorizontal = true);
        var course = root.AddChild("Course").With<FlappyDragonController>(c =>
        {
            c.IsScrollToRight = true;
            c.IsPowerupType = false;
            c.speedK = Speed;
            c.finishSpeed = 4f;
        });
        Battlements(course);
        FlappyCourseKit.Markers(course, Top, Bottom, GoalX);
        FlappyCourseKit.JudgedPairs(course, Pairs, HighY, LowY);
        BoneCrows(course);
        DragonKing(course);
        FlappyCourseKit.Dragon(course, StartPower, "/Course").Then((go, _) =>
        {
            var d = go.GetComponent<FlappyDragon>()!;
            var king = go.Transform.Parent!.Find("DragonKing")!;
            d.dragonKingImages.Add(king.Find("Watching")!.SceneObject);
            d.dragonKingImages.Add(king.Find("Beaten")!.SceneObject);
        });
        FlappyCourseKit.LinkCourse(course, Pairs.Length);
    }

    /// <summary>The castle's roofs and towers far below, a pale moon, and torchlit windows along the way.</summary>
    private static void Battlements(ObjectBuilder course)
    {
        course.AddChild("Roofs").Quad(80f, 2.6f).Color(P.Hex(0x2E2838)).At(24f, -5.6f).Layer("Bg", 2);
        for (int i = 0; i < 16; i++)
        {
            float x = -2f + 3.5f * i, h = 1.2f + 0.5f * (i % 3);
            course.AddChild("Tower" + i).Quad(0.9f, h).Color(P.Hex(0x3B3446)).At(x, -4.3f + h / 2f - 0.4f).Layer("Bg", 3);
            course.AddChild("Window" + i).Quad(0.2f, 0.3f).Color(P.Hex(0xF0B050)).At(x, -4.3f + h - 0.8f).Layer("Bg", 4);
        }
        course.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).At(8f, 4.2f).Scale(0.9f).Color(P.Hex(0xEDE4C8)).Layer("Bg", 2);
    }

    private const float FoeY = (Top + Bottom) / 2f, FoeH = Top - Bottom + 1.2f;

    /// <summary>The dragon king's bone crows across the whole sky before his tower: a fight the dragon cannot fly round.</summary>
    private static void BoneCrows(ObjectBuilder course)
    {
        var flock = course.AddChild("BoneCrows").At(GuardsX, FoeY).Collider(ColliderShape.Box(1.0f, FoeH, trigger: true))
            .With<FlappyEnemy>(e =>
            {
                e.val = Guards;
                e.IsSetDragonKingLose = true;
            });
        flock.AddChild("Storm").Sprite(ArtLibrary.Sprite(ActionGameArt.StormColumn)).Scale(1.3f, FoeH / 4f).Color(P.Hex(0x9A8AB0).WithAlpha(0.4f)).Layer("Back", 1);
        for (int i = 0; i < 3; i++)
            StoryLevelKit.Member<CharacterBase>(flock.AddChild("Crow" + i).At(i == 1 ? 0.3f : -0.1f, i == 0 ? -2.4f : (i == 1 ? -0.6f : 2.0f)).Scale(0.45f).Mirror(), "BoneCrow", 30 + 10 * i);
        flock.Then((go, _) =>
        {
            var e = go.GetComponent<FlappyEnemy>()!;
            for (int i = 0; i < 3; i++)
            {
                var c = go.Transform.Find("Crow" + i)!.SceneObject.GetComponent<CharacterBase>()!;
                if (c.anim != null) e.anims.Add(c.anim);
                if (c.dead != null) e.deads.Add(c.dead);
            }
            e.text = FlappyCourseKit.Label(go, 1.0f, 48, P.White, plate: true);
        });
    }

    /// <summary>The dragon king on his tower past the crows: crowned and watching, or slumped with his crown fallen.</summary>
    private static void DragonKing(ObjectBuilder course)
    {
        var tower = course.AddChild("KingTower").At(GoalX - 1.5f, -4.6f);
        tower.AddChild("Stones").Quad(2.2f, 4.4f).Color(P.Hex(0x3B3446)).At(0, 0.6f).Layer("Bg", 5);
        for (int i = 0; i < 3; i++)
            tower.AddChild("Merlon" + i).Quad(0.45f, 0.4f).Color(P.Hex(0x3B3446)).At(-0.8f + 0.8f * i, 3.0f).Layer("Bg", 5);
        var king = course.AddChild("DragonKing").At(GoalX - 1.5f, -0.9f);
        var watching = king.AddChild("Watching");
        watching.AddChild("Body").Sprite(ArtLibrary.Sprite(ActionGameArt.Dragon)).Scale(1.1f).Mirror().Color(P.Hex(0x8A6AA8)).Layer("Back", 6);
        watching.AddChild("Crown").Sprite(ArtLibrary.Sprite(ItemArt.Name(Data.ItemData.Type.Crown))).At(-0.95f, 0.95f).Scale(0.4f).Layer("Back", 7);
        var beaten = king.AddChild("Beaten").Inactive();
        beaten.AddChild("Body").Sprite(ArtLibrary.Sprite(ActionGameArt.Dragon)).Scale(1.1f, 0.8f).Rotate(-18f).Mirror().At(0, -0.3f).Color(P.Hex(0x6A5A78)).Layer("Back", 6);
        beaten.AddChild("Crown").Sprite(ArtLibrary.Sprite(ItemArt.Name(Data.ItemData.Type.Crown))).At(0.9f, -0.75f).Rotate(-70f).Scale(0.4f).Layer("Back", 7);
    }
}
