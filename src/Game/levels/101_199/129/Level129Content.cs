using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 129, the missing gear: Duzor's gate in the mountain wall is worked by a gearbox with an empty socket, and
/// he asks for a gear that nothing in the place holds. It lies on the stage map: opened over the level, the map shows
/// a loose gear beside this level's chip; dropped on the chip, the map closes, the gear falls into the gearbox and
/// the gate slides open.
/// </summary>
internal static class Level129Content
{
    public const int Id = 129;
    public const float GroundY = -3.4f;

    /// <summary>The gate closed, and how far it slides into the wall to open.</summary>
    public static readonly Vector2 GateAt = new(1.3f, GroundY);
    public const float GateSlide = 2.4f;

    /// <summary>The gearbox on the wall, and its empty socket in the box's own units.</summary>
    public static readonly Vector2 BoxAt = new(-0.95f, GroundY + 4.5f), SocketAt = new(0.48f, 0f);

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_id" + Id).With<LevelID129>(l =>
        {
            l.data = Engine.Current.Content.Load<Morvane.Data.LevelData>(LevelsContent.DataPath(Id)) ?? new Morvane.Data.LevelData { level = Id };
            StoryLevelKit.Sounds(l, ("StartDragGear", "Select2"), ("SetDragGear", "Switch3"), ("CancelDragGear", "Cancel"),
                ("FoundGear", "Shining"), ("SetGear", "Switch"));
            l.gateFinalPos = new Vector3(GateAt.X + GateSlide, GateAt.Y, 0);
        });
        LevelsContent.Sky(root, P.Hex(0x8CB0D8), P.Hex(0xE4ECF0));
        var world = root.AddChild("World");
        Wall(world);

        var gate = world.AddChild("Gate").At(GateAt.X, GateAt.Y);
        gate.AddChild("Boards").Sprite(ArtLibrary.Sprite("Door")).Scale(1.45f, 1.5f).Color(P.Hex(0xB09070)).Layer("Back", 4);
        for (int i = 0; i < 3; i++)
            gate.AddChild("Band" + i).Quad(1.7f, 0.14f).Color(P.Steel).At(0, 0.5f + i * 0.95f).Layer("Back", 5);

        var box = world.AddChild("GearBox").At(BoxAt.X, BoxAt.Y);
        box.AddChild("Body").Sprite(ArtLibrary.Sprite(GearArt.GearBox)).Scale(0.8f).Layer("Back", 6);
        box.AddChild("GearA").At(-0.35f, 0).Sprite(ArtLibrary.Sprite(GearArt.Gear)).Scale(0.7f).Layer("Back", 7);
        box.AddChild("GearB").At(SocketAt.X, SocketAt.Y).Rotate(18f).Sprite(ArtLibrary.Sprite(GearArt.Gear)).Scale(0.7f).Layer("Back", 7).Inactive();
        var boxPlayer = box.SceneObject.AddComponent<ClipPlayer>();
        boxPlayer.AddClip(BoxClip("Level129GearsTurn", turning: true), "Work");
        boxPlayer.AddClip(BoxClip("Level129GearsStill", turning: false), "Stop");
        box.With<SimpleAnimationController>(a => a.anim = boxPlayer);
        world.AddChild("FoundGear").At(BoxAt.X + SocketAt.X, BoxAt.Y + SocketAt.Y).Sprite(ArtLibrary.Sprite(GearArt.Gear)).Scale(0.7f)
            .Layer("Front", 20).Inactive();

        var duzor = world.AddChild("Duzor").At(-2.1f, GroundY);
        var figure = duzor.AddChild("Figure").Scale(0.62f);
        StoryLevelKit.Member<CharacterBase>(figure, "Duzor", 30);
        var balloon = world.AddChild("Balloon").At(-2.75f, GroundY + 2.75f).Scale(0.75f);
        balloon.AddChild("Bubble").Sprite(ArtLibrary.Sprite(GearArt.Balloon)).Layer("Front", 40);
        balloon.AddChild("Gear").Sprite(ArtLibrary.Sprite(GearArt.Gear)).At(0.38f, 0.92f).Scale(0.7f).Color(new Color(1f, 1f, 1f, 0.5f)).Layer("Front", 41);
        balloon.AddChild("Mark").Sprite(ArtLibrary.Sprite("Circle")).At(1.02f, 1.3f).Scale(0.2f).Color(P.Red).Layer("Front", 42);

        MapGear(root);

        root.Link<LevelID129>("/World/FoundGear", (l, g) => l.foundGear = g)
            .Link<LevelID129, SimpleAnimationController>("/World/GearBox", (l, a) => l.gearBoxAnim = a)
            .Link<LevelID129>("/World/Gate", (l, g) => l.gate = g)
            .Link<LevelID129, CharacterBase>("/World/Duzor/Figure", (l, c) => l.Duzor = c)
            .Link<LevelID129>("/World/Balloon", (l, b) => l.balloon = b)
            .Link<LevelID129>("/MapGear/Piece", (l, p) => l.mapGearPrefab = p);
    }

    /// <summary>The gears of the box: the set gear shown in both, turning in one.</summary>
    private static AnimationClip BoxClip(string name, bool turning)
    {
        var clip = new AnimationClip(name) { WrapMode = turning ? ClipWrapMode.Loop : ClipWrapMode.Once, Length = 1.2f };
        clip.Active("GearB", (0f, true));
        if (turning)
        {
            clip.Rotation("GearA", (0f, Vector3.Zero), (1.2f, new Vector3(0, 0, -360f)));
            clip.Rotation("GearB", (0f, new Vector3(0, 0, 18f)), (1.2f, new Vector3(0, 0, 378f)));
        }
        return clip;
    }

    /// <summary>What the level lays on the map: the gear's spot and the loose gear over it (map units).</summary>
    private static void MapGear(ObjectBuilder root)
    {
        var canvas = UIBuild.Canvas("MapGear", RenderMode.ScreenSpaceOverlay, 0);
        canvas.Transform.SetParent(root.SceneObject.Transform, false);
        var centre = new Vector2(0.5f, 0.5f);
        var piece = UIBuild.Child(canvas, "Piece", centre, Vector2.Zero, new Vector2(120, 120));
        var spot = UIBuild.Image(piece, "TargetGear", centre, Vector2.Zero, new Vector2(104, 104), Color.White, ArtLibrary.Sprite(GearArt.Gear));
        spot.RaycastTarget = false;
        var gear = UIBuild.Image(piece, "Gear", centre, Vector2.Zero, new Vector2(104, 104), Color.White, ArtLibrary.Sprite(GearArt.Gear));
        var drag = gear.SceneObject.AddComponent<LevelID129DraggingGear>();
        drag.targetGear = spot.SceneObject;
        piece.SceneObject.SetActive(false);
        canvas.SceneObject.SetActive(false);
    }

    /// <summary>The mountain wall with the gateway cut into it, the passage light behind the gate, the rocky floor;
    /// the wall's right part stands in front, so the gate slides in behind it.</summary>
    private static void Wall(ObjectBuilder world)
    {
        world.AddChild("Peaks").Sprite(ArtLibrary.Sprite("Mountain")).At(0.4f, 2.6f).Scale(2.6f, 1.6f).Color(P.Hex(0xB8C4D4)).Layer("Bg", 1);
        world.AddChild("Cliff").Quad(9f, 7.4f).Color(P.Hex(0x8A7A6C)).At(0, GroundY + 3.7f).Layer("Bg", 2);
        world.AddChild("Passage").Quad(1.9f, 2.9f).Color(P.Hex(0xF6E6B4)).At(GateAt.X, GateAt.Y + 1.45f).Layer("Back", 1);
        world.AddChild("Lintel").Quad(2.6f, 0.4f).Color(P.Hex(0x6E6054)).At(GateAt.X + 0.05f, GateAt.Y + 3.05f).Layer("Back", 8);
        world.AddChild("WallRight").Quad(2.4f, 7.4f).Color(P.Hex(0x7E6E62)).At(GateAt.X + 2.15f, GroundY + 3.7f).Layer("Back", 9);
        for (int i = 0; i < 6; i++)
            world.AddChild("Stone" + i).Sprite(ArtLibrary.Sprite("Rock")).At(-3.0f + i * 1.25f, GroundY + 6.6f - (i % 2) * 0.9f - (i / 4) * 2.6f).Scale(0.45f)
                .Color(P.Hex(0x9A8A7C)).Layer("Bg", 3);
        world.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0xA89880)).At(0, GroundY - 2f).Layer("Back", 10);
        world.AddChild("Pebble").Sprite(ArtLibrary.Sprite("Rock")).At(0.1f, GroundY - 0.4f).Scale(0.35f).Color(P.Hex(0x8E8478)).Layer("Back", 11);
    }
}
