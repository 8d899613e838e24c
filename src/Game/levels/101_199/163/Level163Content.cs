using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 163, the rooms of the statue: a stone hall with a doorway on each side and a stone knight between them.
/// Zizo is dragged into a doorway; the one the knight points at leads up into the next hall, the other drops him
/// through the floor. In the third hall the knight looks down at his own feet: slid aside, he uncovers the stairs.
/// </summary>
internal static class Level163Content
{
    public const int Id = 163;
    public const float FloorY = -2.0f, DoorX = 2.7f, StatueRange = 3.3f;
    public static readonly Vector2 ZizoAt = new(0f, -5.3f);

    private const string At = "Level_id163/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2E2A36), P.Hex(0x4A4250), ("Slide", "Plowing"));
        var world = root.AddChild("World");
        Hall(world, FloorY);
        // Door 0 is the one the knight points at when he faces his own way (right), door 1 the other.
        Doorway(world, "Door0", DoorX, FloorY);
        Doorway(world, "Door1", -DoorX, FloorY);
        Stairs(world, FloorY);
        Statue(world, FloorY);
        Zizo(world, ZizoAt);

        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade");
        root.AddChild("Controller").With<LevelID163Controller>(c => c.fade = fade)
            .Link<LevelID163Controller, BoxCollider2D>(At + "Door0", (c, d) => c.doors.Add(d))
            .Link<LevelID163Controller, BoxCollider2D>(At + "Door1", (c, d) => c.doors.Add(d))
            .Link<LevelID163Controller, SlidingUnit>(At + "Statue", (c, s) => c.statue = s)
            .Link<LevelID163Controller>(At + "Statue/StatueLR", (c, o) => c.statueLR = o)
            .Link<LevelID163Controller>(At + "Statue/StatueDown", (c, o) => c.statueDown = o)
            .Link<LevelID163Controller, BoxCollider2D>(At + "Stairs", (c, s) => c.stairsCol = s);
    }

    /// <summary>The stone hall: a wall of blocks between two pillars, a torch by each doorway, the flagged floor.</summary>
    public static void Hall(ObjectBuilder world, float floorY)
    {
        world.AddChild("Wall").Quad(9f, 12f).Color(P.Hex(0x6A6272)).At(0, floorY + 5f).Layer("Bg", 1);
        for (int row = 0; row < 7; row++)
            world.AddChild("Course" + row).Quad(9f, 0.06f).Color(P.Hex(0x575060)).At(0, floorY + 0.9f + 1.05f * row).Layer("Bg", 2);
        for (int i = 0; i < 2; i++)
            world.AddChild("Pillar" + i).Quad(0.7f, 12f).Color(P.Hex(0x544C5E)).At(i == 0 ? -4.2f : 4.2f, floorY + 5f).Layer("Bg", 3);
        world.AddChild("TorchLeft").Sprite(ArtLibrary.Sprite("Torch")).At(-1.35f, floorY + 2.3f).Scale(0.45f).Layer("Back", 2);
        world.AddChild("TorchRight").Sprite(ArtLibrary.Sprite("Torch")).At(1.35f, floorY + 2.3f).Scale(0.45f).Layer("Back", 2);
        world.AddChild("Floor").Quad(9f, 7f).Color(P.Hex(0x4A4048)).At(0, floorY - 3.5f).Layer("Bg", 4);
        for (int i = 0; i < 4; i++)
            world.AddChild("Flag" + i).Quad(9f, 0.05f).Color(P.Hex(0x3C343C)).At(0, floorY - 0.9f - 1.3f * i).Layer("Bg", 5);
        world.AddChild("FloorEdge").Quad(9f, 0.14f).Color(P.Hex(0x342C34)).At(0, floorY).Layer("Bg", 6);
    }

    /// <summary>A dark doorway with its box; only inside its opening is a falling Zizo seen.</summary>
    public static ObjectBuilder Doorway(ObjectBuilder world, string name, float x, float floorY)
    {
        var door = world.AddChild(name).At(x, floorY).Collider(ColliderShape.Box(1.3f, 2.2f, trigger: true).At(0, 1.1f));
        door.AddChild("Way").Sprite(ArtLibrary.Sprite("DoorOpen")).Scale(1.3f).Layer("Back", 4);
        door.AddChild("Opening").At(0, 1.4f).Scale(1.5f / 1.12f, 2.8f / 1.12f).With<SpriteMask>(m => m.Sprite = ArtLibrary.Sprite("RoundBox"));
        return door;
    }

    /// <summary>The stairs down under the statue, with the box Zizo must touch.</summary>
    private static void Stairs(ObjectBuilder world, float floorY)
    {
        var stairs = world.AddChild("Stairs").At(0, floorY - 0.5f).Collider(ColliderShape.Box(1.3f, 1.0f, trigger: true));
        stairs.AddChild("Pit").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.7f / 1.12f, 1.1f / 1.12f).Color(P.Charcoal).Layer("Back", 5);
        stairs.AddChild("Steps").Sprite(ArtLibrary.Sprite(TileGameArt.Stairs)).Scale(1.15f, 0.8f).Layer("Back", 6);
    }

    /// <summary>The stone knight on his plinth, pointing sideways in the first two halls and down in the last.</summary>
    private static void Statue(ObjectBuilder world, float floorY)
    {
        var statue = world.AddChild("Statue").At(0, floorY - 1.15f).Collider(ColliderShape.Box(1.9f, 3.6f).At(0, 1.8f))
            .With<SlidingUnit>(s =>
            {
                s.minDistance = -StatueRange;
                s.maxDistance = StatueRange;
                s.dragRatio = 1f;
                s.interaction = Unit.Interaction.Drag;
                s.FixedOrder = true;
            });
        statue.AddChild("Plinth").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, 0.65f).Scale(1.95f / 1.12f, 1.3f / 1.12f).Color(P.Hex(0x8E8A92)).Layer("Default", 8);
        var side = statue.AddChild("StatueLR").At(0, 1.3f).Scale(0.85f);
        LevelsContent.CastMember(side, "VozuStone", 10);
        Hold(side, Pointing);
        var down = statue.AddChild("StatueDown").At(0, 1.3f).Scale(0.85f);
        LevelsContent.CastMember(down, "VozuStone", 10);
        Hold(down, LookingDown);
        down.Inactive();
    }

    private static void Zizo(ObjectBuilder world, Vector2 at)
    {
        var zizo = world.AddChild("Zizo").At(at.X, at.Y).Collider(ColliderShape.Box(1.0f, 1.7f, trigger: true).At(0, 0.85f))
            .With<LevelID163Zizo>(z => { z.IsBackToPosition = true; z.FixedOrder = true; })
            .Link<LevelID163Zizo, Zizo>("./Figure", (z, f) => z.zizo = f)
            .Link<LevelID163Zizo, LevelID163Controller>("Level_id163/Controller", (z, c) => z.controller = c);
        StoryLevelKit.Member<Zizo>(zizo.AddChild("Figure").Scale(0.62f), "Zizo", 40);
    }

    /// <summary>Holds a pose of this level's own: the rig starts in it and the clip player keeps it.</summary>
    public static void Hold(ObjectBuilder member, Pose pose)
        => member.Then((go, _) =>
        {
            var rig = go.GetComponent<CharacterRig>()!;
            rig.Apply(pose);
            go.GetComponent<ClipPlayer>()!.Clip = PoseClipBaker.Bake(rig.Look!, new PoseClip(pose.Name, true, new(0, pose), new(1f, pose)));
        });

    /// <summary>The spear arm straight out ahead: this way.</summary>
    public static readonly Pose Pointing = new("Point", Expression.Normal,
        new PartPose(CastRig.ArmFront, Turn: 90), new PartPose(CastRig.ArmBack, Turn: -10), new PartPose(CastRig.Head, Turn: -4));

    /// <summary>Head bowed, the spear pointing at his own feet.</summary>
    public static readonly Pose LookingDown = new("LookDown", Expression.Closed,
        new PartPose(CastRig.Head, Turn: -24, Dy: -0.03f), new PartPose(CastRig.ArmFront, Turn: -30), new PartPose(CastRig.ArmBack, Turn: 10));
}
