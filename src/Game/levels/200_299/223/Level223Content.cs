using Kestrune.UI;
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 223, the dragon's flight over the cloud sea: Zizo rides a young dragon to the ogre's keep. Each tap flaps
/// it up and it sinks between taps; the course scrolls on by itself. Three pairs of numbers hang in the sky, one
/// high and one low (which is which changes every flight); a flock of crows, the dark mage and the ogre at his
/// wall each carry a number the dragon must beat, and every fight costs it as much as it takes. Only the right
/// two choices leave it strong enough for the wall.
/// </summary>
internal static class Level223Content
{
    public const int Id = 223;

    public const float Top = 2.4f, Bottom = -3.4f, HighY = 1.6f, LowY = -2.6f;
    public const int StartPower = 4;
    public const float Speed = 1.6f;

    /// <summary>The pairs of numbers: x, the high one, the low one ("+N" adds, "xN" multiplies), before any swap.</summary>
    public static readonly (float X, string High, string Low)[] Pairs = { (6f, "+4", "x3"), (14f, "x4", "+5"), (22f, "x2", "+10") };

    public const int Crows = 6, Mage = 9, OgreHp = 14;
    public const float CrowsX = 10f, MageX = 18f, WallX = 26f, GoalX = 31f;

    public static readonly (string Key, string Effect)[] Sounds =
    {
        ("Dead", "Stupid"), ("Powerup", "LevelUp"), ("PowerupMiss", "Cancel"), ("BattleStart", "Strike"), ("Lose", "Lose"),
        ("Win", "SwordHit"), ("EnterBattle", "Hit"), ("BattleWin", "Solved"), ("Wing", "Swing"),
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x6FA8DC), P.Hex(0xF3D9B1), Sounds);
        root.AddChild("CourseSky").Sprite(Sprite.Create(Art.VerticalGradient(P.Hex(0x6FA8DC), P.Hex(0xF3D9B1), 4, 128), 10f))
            .Scale(100f, 1.05f).At(20f, 0).Layer("Bg", 0);
        root.AddChild("Camera").With<CameraScrollController>(c => c.IsScrollHorizontal = true);
        var course = root.AddChild("Course").With<FlappyDragonController>(c =>
        {
            c.IsScrollToRight = true;
            c.IsPowerupType = true;
            c.speedK = Speed;
            c.finishSpeed = 4f;
        });
        Scenery(course);
        FlappyCourseKit.Markers(course, Top, Bottom, GoalX);

        for (int i = 0; i < Pairs.Length; i++)
        {
            var (x, high, low) = Pairs[i];
            FlappyCourseKit.Item(course, $"Pair{i}High", x, HighY, high);
            FlappyCourseKit.Item(course, $"Pair{i}Low", x, LowY, low);
        }
        Crowd(course);
        DarkMage(course);
        Wall(course);
        FlappyCourseKit.Dragon(course, StartPower, "/Course");

        FlappyCourseKit.LinkCourse(course, Pairs.Length);
    }

    /// <summary>The cloud sea below, clouds drifting past, and the ogre's keep on its rock at the end.</summary>
    private static void Scenery(ObjectBuilder course)
    {
        course.AddChild("CloudSea").Quad(60f, 3.2f).Color(P.White.WithAlpha(0.85f)).At(18f, -5.6f).Layer("Bg", 2);
        for (int i = 0; i < 14; i++)
            course.AddChild("Cloud" + i).Sprite(ArtLibrary.Sprite("Cloud")).At(-2f + 3.1f * i, i % 3 == 0 ? 4.4f : (i % 3 == 1 ? -4.2f : 3.6f))
                .Scale(i % 2 == 0 ? 1.1f : 0.8f).Color(P.White.WithAlpha(0.75f)).Layer("Bg", 3);
        var keep = course.AddChild("Keep").At(GoalX + 2.2f, -3.6f);
        keep.AddChild("Rock").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(4.5f / 1.12f, 2.2f / 1.12f).Color(P.Stone).Layer("Bg", 4);
        keep.AddChild("Tower").Quad(1.6f, 4.5f).Color(P.DarkStone).At(0, 3.2f).Layer("Bg", 5);
        keep.AddChild("Flag").Sprite(ArtLibrary.Sprite("Flag")).At(0.2f, 6.0f).Scale(0.7f).Layer("Bg", 6);
    }

    /// <summary>A tall reach of storm around a foe: the dragon cannot fly past it.</summary>
    private static void Storm(ObjectBuilder foe)
        => foe.AddChild("Storm").Sprite(ArtLibrary.Sprite(ActionGameArt.StormColumn)).Scale(1.3f, (Top - Bottom + 1.2f) / 4f).Color(Color.White.WithAlpha(0.45f)).Layer("Back", 1);

    private const float FoeY = (Top + Bottom) / 2f, FoeH = Top - Bottom + 1.2f;

    private static void Crowd(ObjectBuilder course)
    {
        var flock = course.AddChild("Crows").At(CrowsX, FoeY).Collider(ColliderShape.Box(1.0f, FoeH, trigger: true))
            .With<FlappyEnemy>(e => e.val = Crows);
        Storm(flock);
        for (int i = 0; i < 3; i++)
            StoryLevelKit.Member<CharacterBase>(flock.AddChild("Crow" + i).At(i == 1 ? 0.3f : -0.1f, i == 0 ? -2.4f : (i == 1 ? -0.6f : 2.0f)).Scale(0.45f).Mirror(), "Crow", 30 + 10 * i);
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

    private static void DarkMage(ObjectBuilder course)
    {
        var mage = course.AddChild("Mage").At(MageX, FoeY).Collider(ColliderShape.Box(1.0f, FoeH, trigger: true))
            .With<FlappyDragonEnemy>(e => e.val = Mage);
        Storm(mage);
        StoryLevelKit.Member<CharacterBase>(mage.AddChild("Figure").At(0.1f, -1.2f).Scale(0.6f).Mirror(), "DarkMage", 30);
        mage.Link<FlappyDragonEnemy, CharacterBase>("./Figure", (e, c) => e.chara = c)
            .Then((go, _) => go.GetComponent<FlappyDragonEnemy>()!.text = FlappyCourseKit.Label(go, 1.5f, 48, P.White, plate: true));
    }

    private static void Wall(ObjectBuilder course)
    {
        float h = Top - Bottom + 3f;
        var wall = course.AddChild("Wall").At(WallX, FoeY).Collider(ColliderShape.Box(0.9f, h))
            .With<FlappyDragonPushBackEnemy>(e =>
            {
                e.Hp = OgreHp;
                e.damageInterval = 0.1f;
            });
        wall.AddChild("Stones").Quad(0.9f, h).Color(P.Stone).Layer("Back", 2);
        for (int i = 0; i < 6; i++)
            wall.AddChild("Course" + i).Quad(0.9f, 0.06f).Color(P.DarkStone).At(0, -h / 2f + (i + 1) * h / 7f).Layer("Back", 3);
        var ogre = StoryLevelKit.Member<CharacterBase>(wall.AddChild("Ogre").At(0.9f, Bottom - 0.9f).Scale(0.6f).Mirror(), "Ogre", 40);
        ogre.Then((go, _) => LevelsContent.HoldPose(go, "Idle"));
        wall.Link<FlappyDragonPushBackEnemy, CharacterBase>("./Ogre", (e, c) => e.chara = c)
            .Then((go, _) => go.GetComponent<FlappyDragonPushBackEnemy>()!.textHp = FlappyCourseKit.Label(go, 0.4f, 48, P.White, plate: true));
    }
}
