using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 303, the dark room of the castle: only Vadar can be seen. Held still he breathes fire, and each breath lights
/// the room for a moment: a mural of a dragon holding up a glowing stone, an empty stand beneath it. Lifted, he flies.
/// Nothing in the room lights it for good; the dragon light from the inventory does.
/// </summary>
internal static class Level303Content
{
    public const int Id = 303;
    public const float GroundY = -3.1f;
    public static readonly Vector2 VadarAt = new(-2.0f, GroundY);

    /// <summary>The darkness over the room: nearly black, a little blue.</summary>
    public static readonly Color Dark = new(0.03f, 0.03f, 0.07f, 0.985f);

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_id" + Id).With<LevelID303>(l =>
        {
            l.data = Engine.Current.Content.Load<Data.LevelData>(LevelsContent.DataPath(Id)) ?? new Data.LevelData { level = Id };
            StoryLevelKit.Sounds(l, ("Light", "Shining"), ("Wing", "Wing"), ("Fire", "Fire2"));
        });
        LevelsContent.Sky(root, P.Hex(0x2A2436), P.Hex(0x3A3046));
        var room = root.AddChild("Room");
        Room(room);

        var darkness = root.AddChild("Darkness").Quad(20f, 20f).Color(Dark).Layer("Back", 900);
        darkness.Then((go, _) => go.GetComponent<SpriteRenderer>()!.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask);
        root.AddChild("FireMask").Scale(3.6f).With<SpriteMask>(m => m.Sprite = ArtLibrary.Sprite("Circle")).Inactive();

        var orb = root.AddChild("LightOrb").At(0.6f, 1.2f).Inactive();
        orb.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(1f, 0.92f, 0.6f, 0.55f)).Scale(2.4f).Layer("Front", 20);
        orb.AddChild("Stone").Sprite(ArtLibrary.Sprite(ItemArt.Name(Data.ItemData.Type.DragonLight))).Scale(0.9f).Layer("Front", 21);
        orb.Then((go, _) => LevelsContent.Dissolvable(go));

        Vadar(root);
        root.Link<LevelID303, SpriteRenderer>("Darkness", (l, s) => l.shader = s)
            .Link<LevelID303>("LightOrb", (l, o) => l.lightOrb = o);
    }

    /// <summary>The room behind the dark: stone walls, the mural of the dragon and its glowing stone, the empty stand
    /// below it, a cold hearth and a chest.</summary>
    private static void Room(ObjectBuilder room)
    {
        room.AddChild("Wall").Quad(9f, 10f).Color(P.Hex(0x6A6070)).At(0, 1.9f).Layer("Bg", 1);
        for (int row = 0; row < 7; row++)
            room.AddChild("Course" + row).Quad(9f, 0.05f).Color(P.Hex(0x4E4656)).At(0, GroundY + 0.8f + row * 1.1f).Layer("Bg", 2);
        room.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x4A4050)).At(0, GroundY - 2f).Layer("Bg", 2);
        room.AddChild("FloorEdge").Quad(9f, 0.14f).Color(P.Hex(0x2E2834)).At(0, GroundY).Layer("Bg", 3);
        var mural = room.AddChild("Mural").At(0.6f, 1.4f);
        mural.AddChild("Frame").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(3.2f / 1.12f, 2.6f / 1.12f).Color(P.Hex(0xC8B890)).Layer("Back", 1);
        mural.AddChild("Dragon").Sprite(ArtLibrary.Sprite(ActionGameArt.Dragon)).At(-0.4f, -0.4f).Scale(0.9f).Layer("Back", 2);
        mural.AddChild("Stone").Sprite(ArtLibrary.Sprite(ItemArt.Name(Data.ItemData.Type.DragonLight))).At(0.8f, 0.5f).Scale(0.45f).Layer("Back", 3);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            mural.AddChild("Ray" + i).Quad(0.06f, 0.35f).Color(P.Gold).At(0.8f + 0.45f * MathF.Sin(a), 0.5f + 0.45f * MathF.Cos(a)).Rotate(-i * 60f).Layer("Back", 3);
        }
        var stand = room.AddChild("Stand").At(0.6f, GroundY);
        stand.AddChild("Post").Quad(0.35f, 1.6f).Color(P.Hex(0x8A7A68)).At(0, 0.8f).Layer("Back", 4);
        stand.AddChild("Dish").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.9f / 1.12f, 0.25f / 1.12f).Color(P.Hex(0xA89878)).At(0, 1.65f).Layer("Back", 5);
        room.AddChild("Hearth").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.3f / 1.12f, 1.0f / 1.12f).Color(P.Hex(0x3A3238)).At(2.7f, GroundY + 0.5f).Layer("Back", 4);
        room.AddChild("Chest").Sprite(ArtLibrary.Sprite("Chest")).At(-0.9f, GroundY + 0.3f).Scale(0.6f).Layer("Back", 4);
    }

    private static void Vadar(ObjectBuilder root)
    {
        var vadar = root.AddChild("Vadar").At(VadarAt.X, VadarAt.Y).Scale(0.7f).Collider(ColliderShape.Box(1.5f, 2.4f).At(0, 1.2f));
        var cast = StoryLevelKit.Member<CharacterBase>(vadar, "Vadar", 30);
        cast.With<LevelID303Vadar>(v =>
        {
            v.IsBackToPosition = false;
            v.defaultOrder = 30;
            v.dragOrder = 60;
            v.flyingFireOffset = new Vector3(0.3f, 0.4f, 0);
        }).Then((go, _) =>
        {
            var v = go.GetComponent<LevelID303Vadar>()!;
            v.chara = go.GetComponent<CharacterBase>();
            v.firePos = go.Transform.Find("Mouth")!;
            var fly = Poses.Get("Flying");
            PoseClipBaker.AddMove(go, "FireIdle", Poses.Get("Breathe"), 0.15f, 0.6f);
            PoseClipBaker.AddMove(go, "Flying_FireIdle", Aloft(fly, Poses.Get("Breathe")), 0.15f, 0.6f);
            PoseClipBaker.AddMove(go, "Flying_Fire", Aloft(fly, Poses.Get("Fire")), 0.1f, 0.5f);
        }).Link<LevelID303Vadar>("/FireMask", (v, o) => v.fireMask = o)
            .Link<LevelID303Vadar>("/Breath", (v, o) => v.firePrefab = o);
        vadar.AddChild("Mouth").At(0.55f, 1.5f);
        root.AddChild("Breath").Sprite(ArtLibrary.Sprite("Fire")).Rotate(-90).Scale(0.6f).Layer("Front", 50).With<AutoDestroy>(d => d.TimeToDestory = 0.8f).Inactive();
    }

    /// <summary>A pose held in the air: the flight's body and legs with the other pose's head and arms.</summary>
    internal static Pose Aloft(Pose flying, Pose upper)
    {
        var parts = flying.Parts.Where(p => upper.Find(p.Part) is null).Concat(upper.Parts).ToArray();
        return new Pose("Flying" + upper.Name, upper.Face, parts);
    }
}
