/*
 * Builds the hall's object tree in code and wires it to the level's behaviour classes. Build
 * creates the root with its LevelID333, then passes it to Hall, Stand, Crow and Detail, which add
 * their objects under it. References between objects are declared as links by path, often before
 * the target has been added, so object names and path strings have to agree. At run time a tapped
 * stand calls Show on the one shared close-up, and the level's ending works through the stand
 * list, the close-up and the door connected here.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 333, the hall of stands in the dark castle: a sealed door behind a row of four stands, two with a figure and a
/// lit sphere, two empty and dark. A tap on a stand shows it close up; a tap on the crow sends a dagger at the HUD's
/// map button. Nothing in the hall opens the door: the demon figurine from the bag, used here, fills every stand.
/// </summary>
internal static class Level333Content
{
    public const int Id = 333;
    /// <summary>
    /// The hall and the stands are placed relative to this height, while the crow and the close-up
    /// have positions of their own and do not follow it.
    /// </summary>
    public const float GroundY = -2.2f;
    /// <summary>
    /// The length sets how many stands are built and listed, and HasFigure is read with the same
    /// index, so it needs an entry for each position here.
    /// </summary>
    public static readonly float[] StandX = { -2.1f, -0.7f, 0.7f, 2.1f };
    public static readonly bool[] HasFigure = { true, false, true, false };
    public static readonly Color SphereDefault = P.Hex(0x5A5470), SphereActive = P.Hex(0xB070F0);
    public static readonly Vector2 CrowAt = new(-2.1f, -3.9f);

    /// <summary>
    /// Prefix of the link paths. The root's name is built from Id but the number here is written
    /// out, so the two must change together or the links miss their targets.
    /// </summary>
    private const string Root = "Level_id333/";

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_id" + Id).With<LevelID333>(l =>
        {
            // If no level data can be loaded, a bare LevelData carrying only the level number
            // takes its place, so data is not null.
            l.data = Engine.Current.Content.Load<Data.LevelData>(LevelsContent.DataPath(Id)) ?? new Data.LevelData { level = Id };
            l.sphereDefaultColor = SphereDefault;
            l.sphereActiveColor = SphereActive;
            // The first name in each pair is the key that the level, the crow and the close-up
            // pass to PlaySEInList; the second names the sound it stands for.
            StoryLevelKit.Sounds(l, ("ShowDetail", "Popup"), ("CrowFound", "Surprise"), ("CrowThrow", "Swing"), ("Hint", "Shining"),
                ("FigureOn", "Chime3"), ("DoorOpen", "OpenDoor"));
        });
        LevelsContent.Sky(root, P.Hex(0x241E30), P.Hex(0x3C3250));
        Hall(root.AddChild("World"));
        for (int i = 0; i < StandX.Length; i++) Stand(root, i);
        Crow(root);
        Detail(root);
        root.Then((go, kit) =>
        {
            var level = go.GetComponent<LevelID333>()!;
            // OnCovered calls SetComplete on the entries of this list, so a stand left out would
            // stay as it was at the ending.
            for (int i = 0; i < StandX.Length; i++) level.standsInWorld.Add(kit.Find("Stand" + i).GetComponent<LevelID333Stand>()!);
        }).Link<LevelID333, LevelID333StandDetail>(Root + "Detail", (l, d) => l.standDetail = d)
            .Link<LevelID333>(Root + "World/Door", (l, d) => l.doorDead = LevelsContent.Dissolvable(d));
    }

    /// <summary>The hall: stone walls, a floor, and the sealed door with its runes.</summary>
    private static void Hall(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 10f).Color(P.Hex(0x4E4660)).At(0, 2.5f).Layer("Bg", 1);
        // Six mortar lines, 1.1 apart: the first at -2.2 + 0.9 = -1.3, the last at -1.3 + 5 * 1.1
        // = 4.2.
        for (int row = 0; row < 6; row++)
            world.AddChild("Course" + row).Quad(9f, 0.05f).Color(P.Hex(0x3A3448)).At(0, GroundY + 0.9f + row * 1.1f).Layer("Bg", 2);
        world.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x3A3246)).At(0, GroundY - 2f).Layer("Bg", 2);
        world.AddChild("FloorEdge").Quad(9f, 0.14f).Color(P.Hex(0x241E2E)).At(0, GroundY).Layer("Bg", 3);
        // What the door opens on: a dark way on into the castle.
        world.AddChild("Passage").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(2.2f / 1.12f, 3.2f / 1.12f).Color(P.Hex(0x120E18)).At(0, GroundY + 2.5f).Layer("Back", 0);
        // Frame, leaf and seal share this parent because the ending dissolves it as one. The
        // passage is its sibling, drawn behind it and smaller than the frame, so it stays to be
        // revealed.
        var door = world.AddChild("Door").At(0, GroundY + 0.9f);
        door.AddChild("Frame").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(2.6f / 1.12f, 3.6f / 1.12f).Color(P.Hex(0x2A2436)).At(0, 1.7f).Layer("Back", 1);
        door.AddChild("Leaf").Sprite(ArtLibrary.Sprite("Door")).Scale(1.45f).Color(P.Hex(0x8A7AA8)).Layer("Back", 2);
        door.AddChild("Seal").Sprite(ArtLibrary.Sprite("Hexagon")).Scale(0.55f).Color(SphereActive).At(0, 1.45f).Layer("Back", 3);
    }

    /// <summary>One stand: a post, the dark sphere, and the lit sphere with its figure; the glow shown at the end.</summary>
    private static void Stand(ObjectBuilder root, int i)
    {
        // Stands are 1.4 apart and the box is 1.1 wide, which leaves 0.3 between neighbouring tap
        // areas.
        var stand = root.AddChild("Stand" + i).At(StandX[i], GroundY - 0.6f).Collider(ColliderShape.Box(1.1f, 2.2f).At(0, 1f))
            .With<LevelID333Stand>(s => { s.interaction = Unit.Interaction.Touch; s.isFigure = HasFigure[i]; s.FixedOrder = true; })
            .Link<LevelID333Stand, LevelID333>(Root.TrimEnd('/'), (s, l) => s.levelID333 = l)
            .Link<LevelID333Stand>("./Lit", (s, o) => s.sphereActive = o)
            .Link<LevelID333Stand>("./Dark", (s, o) => s.sphereInactive = o)
            .Link<LevelID333Stand>("./Glow", (s, o) => s.effect = o);
        stand.AddChild("Post").Quad(0.4f, 1.2f).Color(P.Hex(0x8A7E98)).At(0, 0.6f).Layer("Back", 10);
        stand.AddChild("Dish").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.9f / 1.12f, 0.22f / 1.12f).Color(P.Hex(0xA898B8)).At(0, 1.25f).Layer("Back", 11);
        // Stays hidden until the stand's SetComplete switches it on; an ordinary lit stand does
        // not show it.
        stand.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Scale(1.2f).Color(new Color(0.8f, 0.55f, 1f, 0.4f)).At(0, 1.65f).Layer("Back", 12).Inactive();
        stand.AddChild("Dark").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.45f).Color(SphereDefault).At(0, 1.5f).Layer("Back", 13);
        // Sphere and figure are grouped so one switch shows both. Lit and Dark are both built
        // active, and the stand's Start keeps one of them according to isFigure.
        var lit = stand.AddChild("Lit");
        lit.AddChild("Sphere").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.45f).Color(SphereActive).At(0, 1.5f).Layer("Back", 13);
        lit.AddChild("Figure").Sprite(ArtLibrary.Sprite(ItemArt.Name(Data.ItemData.Type.DemonFigurine))).Scale(0.55f).At(0, 2.1f).Layer("Back", 14);
    }

    private static void Crow(ObjectBuilder root)
    {
        var crow = root.AddChild("Crow").At(CrowAt.X, CrowAt.Y).Scale(0.55f).Collider(ColliderShape.Box(1.6f, 2.2f).At(0, 1f));
        StoryLevelKit.Member<Crow>(crow, "Crow", 40);
        // The offset is added to the crow's world position without its 0.55 scale: from (-2.1,
        // -3.9) the dagger starts at (-1.8, -3.0).
        crow.With<LevelID333Crow>(c => { c.interaction = Unit.Interaction.Touch; c.daggerStartOffset = new Vector3(0.3f, 0.9f, 0); c.FixedOrder = true; })
            .Then((go, _) => go.GetComponent<LevelID333Crow>()!.chara = go.GetComponent<Crow>())
            .Link<LevelID333Crow>(Root + "Dagger", (c, d) => c.dagger = d)
            .Link<LevelID333Crow>(Root + "Hit", (c, h) => c.particle = h);
        // A hidden template: each throw copies it under the same parent, moves the copy and
        // destroys it. It hangs on the root, not on the crow, so the crow's half turn does not
        // swing it.
        var dagger = root.AddChild("Dagger").Rotate(60f).Inactive();
        dagger.AddChild("Blade").Sprite(ArtLibrary.Sprite("Sword")).Scale(0.4f).Layer("Front", 70);
        root.AddChild("Hit").Sprite(ArtLibrary.Sprite("Star")).Scale(0.6f).Color(P.Lemon).Layer("Front", 71)
            .With<AutoDestroy>(d => d.TimeToDestory = 0.6f).Inactive();
    }

    /// <summary>The close-up: a panel over the hall with the stand's sphere and, if it has one, its figure. A tap on
    /// the panel closes it.</summary>
    private static void Detail(ObjectBuilder root)
    {
        // Starts hidden, and Show activates it on each tap. The id given to UnitActionHide and the
        // 1 in the TargetAction are the pair that makes a tap close the panel, so keep them equal.
        var detail = root.AddChild("Detail").At(0, 0.3f).Collider(ColliderShape.Box(5f, 5.4f))
            .With<Unit>(u => { u.interaction = Unit.Interaction.Touch; u.FixedOrder = true; })
            .With<ActionTrigger>()
            .With<UnitActionHide>(a => a.id = 1)
            .With<LevelID333StandDetail>()
            .Then((go, _) => go.GetComponent<ActionTrigger>()!.actions.Add(new TargetAction(go.GetComponent<Unit>()!, 1)))
            .Link<LevelID333StandDetail, LevelID333>(Root.TrimEnd('/'), (d, l) => d.levelID333 = l)
            .Link<LevelID333StandDetail, SpriteRenderer>("./Sphere", (d, s) => d.sphere = s)
            .Link<LevelID333StandDetail>("./Figure", (d, f) => d.figure = f)
            .Link<LevelID333StandDetail>("./Glow", (d, e) => d.effect = e)
            .Inactive();
        detail.AddChild("Panel").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(5f / 1.12f, 5.4f / 1.12f).Color(P.Hex(0x2C2640)).Layer("Front", 80);
        detail.AddChild("Dish").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(3f / 1.12f, 0.5f / 1.12f).Color(P.Hex(0xA898B8)).At(0, -1.6f).Layer("Front", 81);
        detail.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Scale(3.6f).Color(new Color(0.8f, 0.55f, 1f, 0.35f)).At(0, -0.3f).Layer("Front", 82).Inactive();
        // No colour is set here because UpdateView tints the sphere on every Show, from the two
        // colours Build gave the level.
        detail.AddChild("Sphere").Sprite(ArtLibrary.Sprite("Circle")).Scale(1.5f).At(0, -0.9f).Layer("Front", 83);
        detail.AddChild("Figure").Sprite(ArtLibrary.Sprite(ItemArt.Name(Data.ItemData.Type.DemonFigurine))).Scale(1.8f).At(0, 0.9f).Layer("Front", 84);
    }
}
