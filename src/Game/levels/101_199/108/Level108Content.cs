/*
 * Builds the level's scene from code: Build adds the scenery, the shots, the enemies, the archers,
 * Zizo and the ground items, largely through small helpers. Play itself runs in the attached
 * components: the archers count shots, the enemies react to hits, and a touched item gives way to
 * a hidden carried copy that can be dropped on an archer. Objects find each other by path, so the
 * names given to AddChild are part of the wiring. Both archers watch the same enemies, and a
 * shared claim lets one of them end the level.
 */
using Kestrune.UI;
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 108, counted shots: three bone crows patrol the sky over the ruins and a salamander guards the gate. Crow has
/// one knife and Pepe two arrows, each shown beside them: not enough. A knife on the stump and a quiver by the wall,
/// dropped on them, add a shot each, and the slain salamander's body gives Crow one more. With every enemy down, the
/// level is won.
/// </summary>
internal static class Level108Content
{
    public const int Id = 108;
    /// <summary>
    /// The archers, Zizo, the salamander, the gate and the ground follow this height. The knife,
    /// the quiver, the stump and the add effect have heights of their own, so a change here leaves
    /// them behind.
    /// </summary>
    public const float GroundY = -3.8f;
    public static readonly Vector2 CrowAt = new(-2.8f, GroundY), PepeAt = new(-1.5f, GroundY), SalamanderAt = new(2.5f, GroundY);

    /// <summary>Each bone crow's patrol: the left and right ends of its flight, and its speed.</summary>
    public static readonly (Vector2 A, Vector2 B, float Speed)[] BoneCrows =
    {
        (new(-0.6f, 2.7f), new(2.9f, 2.7f), 1.3f), (new(2.9f, 1.5f), new(0.0f, 1.5f), 1.7f), (new(0.4f, 0.3f), new(3.0f, 0.3f), 1.1f),
    };

    /// <summary>
    /// Prefix of the paths used by Link and Find. Some links name objects that are added further
    /// down, as Pepe's does with Zizo, so a renamed object must be renamed in its paths too.
    /// </summary>
    private const string At = "Level_id108/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x9A8CB8), P.Hex(0xE8D8C8));
        var world = root.AddChild("World");
        Ruins(world);
        ArcherKit.Shot<Arrow2>(root, "KnifeShot", ChapterFourArt.Knife, 0.5f);
        ArcherKit.Shot<Arrow2>(root, "ArrowShot", "Arrow", 0.5f);
        // A template that stays inactive: each drop makes a copy, places it here and activates the
        // copy. Both archers share it, which is why it sits about midway between them, at x -2.1
        // between -2.8 and -1.5.
        world.AddChild("AddEffect").Sprite(ArtLibrary.Sprite("Star")).At(-2.1f, -1.0f).Scale(0.5f).Layer("Front", 70).Inactive().With<AutoDestroy>(d => d.TimeToDestory = 0.5f);

        for (int i = 0; i < BoneCrows.Length; i++) BoneCrow(world, i);
        Salamander(world);

        var (crow, _) = ArcherKit.Build(world, "Crow", "Crow", CrowAt.X, CrowAt.Y, 0.75f, "Level_id108/KnifeShot", null);
        // One knife means the first throw brings the count to 0 and disables the bow until an item
        // is dropped on him. salamanderDead is the body on the ground, which his drop handler lays
        // at the drop point and dissolves.
        crow.With<LevelID108Crow>(c => { c.FixedOrder = true; c.NumArrow = 1; })
            .Link<LevelID108Crow, Crow>("./Figure", (c, f) => c.crow = f)
            .Link<LevelID108Crow, BowController>(At + "CrowBow", (c, b) => c.bowController = b)
            .Link<LevelID108Crow>(At + "AddEffect", (c, e) => c.addEffectPrefab = e)
            .Link<LevelID108Crow, DragAndDropItem>(At + "Salamander/Body", (c, d) => c.salamanderDead = d);
        Count(crow, "CrowCount");
        var (pepe, _) = ArcherKit.Build(world, "Pepe", "Pepe", PepeAt.X, PepeAt.Y, 0.7f, "Level_id108/ArrowShot", null);
        // The shots at hand are 1 + 2 = 3 against four enemies, so at least one item has to be
        // collected even if no shot misses.
        pepe.With<LevelID108Pepe>(c => { c.FixedOrder = true; c.NumArrow = 2; })
            .Link<LevelID108Pepe, Pepe>("./Figure", (c, f) => c.pepe = f)
            .Link<LevelID108Pepe, BowController>(At + "PepeBow", (c, b) => c.bowController = b)
            .Link<LevelID108Pepe>(At + "AddEffect", (c, e) => c.addEffectPrefab = e)
            .Link<LevelID108Pepe, Zizo>(At + "Zizo", (c, z) => c.zizo = z);
        Count(pepe, "PepeCount");
        var row = pepe.AddChild("Arrows").At(0.75f, 0.1f);
        // Six slots are more than he needs: 2 arrows plus the knife and the quiver make 4. A count
        // above six would still show in the number but not in this row.
        for (int i = 0; i < 6; i++) row.AddChild("Arrow" + i).Sprite(ArtLibrary.Sprite("Arrow")).At(0, i * 0.16f).Rotate(90f).Scale(0.35f).Layer("Front", 20);
        pepe.Then((go, _) =>
        {
            var p = go.GetComponent<LevelID108Pepe>()!;
            var r = go.Transform.Find("Arrows")!;
            // The list order matters: UpdateMyArrow shows the entries with an index below the
            // count, so with 3 arrows the slots at heights 0, 0.16 and 0.32 are lit.
            foreach (var a in r) p.myArrows.Add(a.SceneObject);
        });
        // Fills both archers' lists with the same four targets. An archer with an empty list would
        // not end the level, because its Update returns early on a count of 0.
        world.Then((go, kit) =>
        {
            var enemies = new List<ArrowTarget>();
            for (int i = 0; i < BoneCrows.Length; i++) enemies.Add(kit.Find(At + "BoneCrow" + i).GetComponent<ArrowTarget>()!);
            // The target component sits on the Alive child, not on the Salamander object that
            // holds it.
            enemies.Add(kit.Find(At + "Salamander/Alive").GetComponent<ArrowTarget>()!);
            kit.Find(At + "Crow").GetComponent<LevelID108Crow>()!.enemies.AddRange(enemies);
            kit.Find(At + "Pepe").GetComponent<LevelID108Pepe>()!.enemies.AddRange(enemies);
        });

        var zizo = world.AddChild("Zizo").At(-0.3f, GroundY).Scale(0.7f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 20);

        // Shares x 0.2 with the stump in Ruins, so that the knife lies on it; move the two
        // together.
        Item(world, "Knife", ChapterFourArt.Knife, new Vector2(0.2f, -4.35f), 0.6f, rotate: 20f);
        Item(world, "Quiver", "Arrow", new Vector2(1.3f, -4.35f), 0.55f, rotate: 80f);
    }

    /// <summary>The count beside an archer: "x" and the shots left.</summary>
    private static void Count(ObjectBuilder archer, string name)
    {
        var canvas = UIBuild.Canvas(name, RenderMode.WorldSpace, 60);
        canvas.Transform.SetParent(archer.SceneObject.Transform, false);
        canvas.Transform.LocalPosition = new Vector3(0, 2.0f, 0);
        // Shrinks the 120 by 60 canvas to 1.2 by 0.6 of the archer's own units.
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(120, 60);
        var label = UIBuild.Label(canvas, "Num", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 60), 44, P.White);
        var rim = label.SceneObject.AddComponent<CircleOutlineEx>();
        rim.m_EffectColor = P.Ink;
        rim.m_EffectDistance = new Vector2(3, 3);
        rim.m_nEffectNumber = 8;
        // Keeps the number from catching touches meant for the archer behind it.
        label.RaycastTarget = false;
        // Serves both archers: just the component that is present gets the label. Without it
        // UpdateText would skip the text and the count would stay blank.
        archer.Then((go, _) =>
        {
            if (go.GetComponent<LevelID108Crow>() is { } c) c.textNum = label;
            if (go.GetComponent<LevelID108Pepe>() is { } p) p.textNum = label;
        });
    }

    /// <summary>An item lying in the ruins: touched, it is carried to Crow or Pepe, who gets one more shot.</summary>
    private static void Item(ObjectBuilder world, string name, string art, Vector2 at, float scale, float rotate)
    {
        world.AddChild(name).At(at.X, at.Y).Collider(ColliderShape.Box(0.9f, 0.7f))
            .With<DragAndDropItem>(u => { u.interaction = Unit.Interaction.Touch; u.FixedOrder = true; u.IsRevive = false; })
            .Link<DragAndDropItem, DragAndDropItem>(At + name + "Carried", (u, c) => u.other = c)
            .Child("Look", c => c.Sprite(ArtLibrary.Sprite(art)).Rotate(rotate).Scale(scale).Layer("Front", 10));
        // The name must match the path linked above. The copy gets the same place, turn and scale
        // as the item, so the look does not jump when one replaces the other.
        Carried(world, name + "Carried", art, at, scale, rotate, crowOnly: false);
    }

    /// <summary>The carried copy of an item, dropped on an archer (or on Crow alone).</summary>
    private static void Carried(ObjectBuilder world, string name, string art, Vector2 at, float scale, float rotate, bool crowOnly)
    {
        var c = world.AddChild(name).At(at.X, at.Y).Collider(ColliderShape.Box(0.7f, 0.6f))
            .With<DragAndDropItem>(u => { u.IsDragOne = true; u.IsRevive = false; u.FixedOrder = true; u.draggingOffset = new Vector3(0, 0.4f, 0); })
            .Link<DragAndDropItem, Unit>(At + "Crow", (u, t) => u.dropTargetUnits.Add(t))
            .Child("Look", b => b.Sprite(ArtLibrary.Sprite(art)).Rotate(rotate).Scale(scale).Layer("Front", 80))
            .Inactive();
        // Pepe's drop handler adds an arrow but does nothing with a body, so the salamander is
        // kept to Crow.
        if (!crowOnly) c.Link<DragAndDropItem, Unit>(At + "Pepe", (u, t) => u.dropTargetUnits.Add(t));
    }

    private static void BoneCrow(ObjectBuilder world, int i)
    {
        var (a, b, speed) = BoneCrows[i];
        // The route is a sibling of the bone crow, not its child; as a child its end points would
        // move along with the flight.
        var route = world.AddChild("Route" + i);
        route.AddChild("A").At(a.X, a.Y);
        route.AddChild("B").At(b.X, b.Y);
        // The flight starts at A, which need not be the left end: for index 1 it is at x 2.9, so
        // that one sets out to the left.
        world.AddChild("BoneCrow" + i).At(a.X, a.Y).Collider(ColliderShape.Box(1.1f, 0.8f, trigger: true))
            .With<PatrolCharacter>(p => { p.speed = speed; p.NoRotation = true; })
            .With<LevelID108BoneCrow>(t => { t.hp = 1; t.allowOutofScreen = true; t.soundName = "Hit2"; })
            .Child("Look", c => c.Sprite(ArtLibrary.Sprite(ChapterFourArt.BoneCrow)).Scale(0.6f).Layer("Front", 5 + i))
            .Then((go, kit) =>
            {
                var p = go.GetComponent<PatrolCharacter>()!;
                p.moveTargets.Add(kit.Find(At + "Route" + i + "/A").Transform);
                p.moveTargets.Add(kit.Find(At + "Route" + i + "/B").Transform);
                // A hit pauses the patrol through this reference. Left null, the patrol would go
                // on moving the bone crow while it falls.
                go.GetComponent<LevelID108BoneCrow>()!.patrolCharacter = p;
            });
    }

    /// <summary>The salamander at the gate, and the body it leaves when slain (carried to Crow, it gives him a knife).</summary>
    private static void Salamander(ObjectBuilder world)
    {
        // The holder stays active throughout. A hit switches Alive off and Body on, which works
        // because they are siblings; a body placed under Alive would be hidden with it.
        var s = world.AddChild("Salamander").At(SalamanderAt.X, SalamanderAt.Y);
        var alive = s.AddChild("Alive").Collider(ColliderShape.Box(1.2f, 1.6f, trigger: true).At(0, 0.8f))
            .With<LevelID108Salamander>(t => { t.hp = 1; t.soundName = "Hit2"; })
            .Link<LevelID108Salamander>(At + "Salamander/Body", (t, d) => t.deadOne = d);
        StoryLevelKit.Member<CharacterBase>(alive.AddChild("Figure").Scale(0.8f).Mirror(), "Salamander", 20);
        var body = s.AddChild("Body").At(0, 0.3f).Collider(ColliderShape.Box(1.6f, 0.7f))
            .With<DragAndDropItem>(u => { u.interaction = Unit.Interaction.Touch; u.FixedOrder = true; u.IsRevive = false; })
            .Link<DragAndDropItem, DragAndDropItem>(At + "SalamanderCarried", (u, c) => u.other = c)
            .Child("Look", c => c.Sprite(ArtLibrary.Sprite(ChapterFourArt.SalamanderDead)).Scale(0.7f).Layer("Back", 8))
            .Inactive();
        // Prepares the body for the dissolve that Crow's drop handler starts through its
        // NoiseDead.
        body.Then((go, _) => LevelsContent.Dissolvable(go));
        // The copy hangs under World, not under Salamander, so the body's local (0, 0.3) is added
        // to SalamanderAt: both lie at (2.5, -3.5).
        Carried(world, "SalamanderCarried", ChapterFourArt.SalamanderDead, SalamanderAt + new Vector2(0, 0.3f), 0.6f, 0f, crowOnly: true);
    }

    /// <summary>The ruins: a broken wall, a gate, a tree stump, the dusk sky.</summary>
    private static void Ruins(ObjectBuilder world)
    {
        world.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).At(-2.0f, 2.6f).Scale(0.5f).Color(P.Cream).Layer("Bg", 1);
        world.AddChild("Wall").Sprite(ArtLibrary.Sprite("Wall")).At(2.9f, -1.6f).Scale(1.1f).Color(P.Hex(0xB0A898)).Layer("Bg", 2);
        world.AddChild("Gate").Sprite(ArtLibrary.Sprite(StoryPropArt.Gate)).At(3.2f, GroundY).Scale(0.9f).Layer("Bg", 3);
        // Centred at -3.8 - 2.3 = -6.1 and 5 high, the ground reaches up to -3.6, so feet at
        // GroundY stand a little inside it. Its order of 4 draws it over the foot of the wall and
        // the gate.
        world.AddChild("Ground").Quad(9f, 5f).Color(P.Hex(0x8A9A6A)).At(0, GroundY - 2.3f).Layer("Bg", 4);
        world.AddChild("Stump").Sprite(ArtLibrary.Sprite(StoryPropArt.Log)).At(0.2f, -4.65f).Scale(0.45f).Layer("Back", 1);
    }
}
