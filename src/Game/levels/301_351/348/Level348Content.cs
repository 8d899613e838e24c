/*
 * Builds the whole object tree of level 348 in code: a root with the level component, a World
 * holding the scenery, the fighters and the shot templates, and beside it the book's canvas and
 * the controller. Build calls one helper per group. Objects in different groups find each other
 * through Link and a path of child names, while references inside one group are set in Then
 * callbacks that look children up by name, so the names are part of the wiring. The five snap
 * point ids tie the moon, stars, staff and sword to the line drawer.
 */
using Morvane.Content.Drawing;
using Morvane.Content.Ending;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 348, the last battle on the castle's top under the night sky. The Cerebrum hovers in the middle over its
/// cloud of shadow; the moon shines at the upper left; the Baron flies at the right. On the battlements stand Crow
/// and Vadar with their bows, Zizo with his sword and Zave with her book, all without light. Meteors fall now and
/// then; one that crosses the party takes every light away.
/// </summary>
internal static class Level348Content
{
    public const int Id = 348;
    /// <summary>
    /// Shared height of the party's feet and the battlement's edge. The members' boxes, the party
    /// area and the offsets of sword, staff and ball are worked out from it, but SwordAt, StaffAt
    /// and BallAt are plain world numbers and must be moved by hand if it changes.
    /// </summary>
    public const float GroundY = -3.4f;
    public static readonly Vector2 CrowAt = new(-3.3f, GroundY), VadarAt = new(-1.8f, GroundY), ZizoAt = new(0.2f, GroundY), ZaveAt = new(2.0f, GroundY);
    public static readonly Vector2 MoonAt = new(-3.1f, 3.3f), CerebrumAt = new(0f, 0.6f), BaronAt = new(3.0f, -0.2f);

    /// <summary>Where the ball of light appears, above Zizo.</summary>
    public static readonly Vector2 BallAt = new(0.2f, -0.8f);

    /// <summary>Zizo's raised sword and Zave's staff, as points of the figure (world).</summary>
    public static readonly Vector2 SwordAt = new(0.55f, -1.6f), StaffAt = new(2.4f, -1.5f);

    /// <summary>The figure's points, in drawing order: the moon, Crow's star (left of the Cerebrum), Vadar's star
    /// (right of it), Zave's staff, Zizo's sword.</summary>
    public const int MoonId = 1, CrowStarId = 2, VadarStarId = 3, StaffId = 4, SwordId = 5;
    /// <summary>
    /// Line copies this into the drawer's CorrectIdOrder and takes maxLineCount from its length, so
    /// a new point needs an id, a place here and an object with a LineSnapPoint carrying that id.
    /// BookPicture lists its own points in the same order and has to follow.
    /// </summary>
    public static readonly int[] FigureOrder = { MoonId, CrowStarId, VadarStarId, StaffId, SwordId };

    /// <summary>How far a full pull sends a star.</summary>
    public const float StarReach = 12f;

    /// <summary>How far the Baron may shove the Cerebrum either way.</summary>
    public const float BaronReach = 2.5f;

    /// <summary>The ground the meteors must not cross: the party's battlement.</summary>
    public static readonly Rect PartyArea = Rect.MinMaxRect(-4.3f, GroundY - 0.2f, 3.0f, GroundY + 2.0f);

    /// <summary>
    /// Each pair is the key and the effect it is mapped to. Keys are distinct, but an effect may
    /// serve twice: ReceiveLight and FinalEffect both use Shining.
    /// </summary>
    public static readonly (string Key, string Effect)[] Sounds =
    {
        ("ReceiveLight", "Shining"), ("Charge", "Charge"), ("Lightball", "Solved"), ("RaiseSword", "Sword"),
        ("ArrowShoot", "Shoot"), ("DarkVanish", "Shock"), ("Angry", "Monster1"), ("MeteorFall", "Fall"), ("MeteorHit", "Bomb"),
        ("Wing", "Swing"), ("Defeat", "Scream"), ("FinalEffect", "Shining"), ("FinalJump", "Jump"), ("FinalAttack", "SwordHit"),
        ("CerebrumDead", "Monster2"), ("Quake", "Quake"), ("NextButton", "Select2"),
    };

    /// <summary>
    /// Both prefixes must spell the names given in Build, "Level_id" + Id and "World". The number
    /// is written out here, so changing Id alone would leave every link pointing at a path that
    /// does not exist.
    /// </summary>
    private const string At = "Level_id348/";
    private const string W = At + "World/";

    /// <summary>
    /// The helpers link to objects that later calls add, as FigureLine does to Controller, which
    /// works because a link holds a path and not a reference. The closing callback looks up the
    /// Controller child, so that child has to be part of the tree.
    /// </summary>
    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_id" + Id).With<LevelID348>(l =>
        {
            // When no data can be loaded, a fresh LevelData with only its level number set takes
            // its place, so l.data is not left null.
            l.data = Engine.Current.Content.Load<Data.LevelData>(LevelsContent.DataPath(Id)) ?? new Data.LevelData { level = Id };
            StoryLevelKit.Sounds(l, Sounds);
        });
        LevelsContent.Sky(root, P.Hex(0x141230), P.Hex(0x3A2E5A));
        // The ShakeController sits on World, and the sky was added to the root, so the sky is not
        // among the children of the shaken object. The controller fetches this component through
        // its link to World.
        var world = root.AddChild("World").With<ShakeController>();
        Night(world);
        Line(world);
        Cerebrum(world);
        Shots(world);
        Party(world);
        Baron(world);
        Book(root);
        Controller(root);
        root.Then((go, _) =>
        {
            var level = go.GetComponent<LevelID348>()!;
            // Two separate covers: the white one goes to the level for the ending, and the second,
            // made with the default colour, goes to the controller. The level keeps only the
            // cover's fade member, the controller the whole returned object.
            var cover = StoryLevelKit.Fade(go, "EndingFade", Color.White);
            level.fadeCanvas = cover.fade;
            var fade = StoryLevelKit.Fade(go, "Fade");
            var c = go.Transform.Find("Controller")!.SceneObject.GetComponent<LevelID348Controller>()!;
            c.fade = fade;
        });
    }

    /// <summary>The sky's stars, the moon (the figure's first point) and the castle's top the party stands on.</summary>
    private static void Night(ObjectBuilder world)
    {
        // The fixed seed gives the same sky on each build. Every star takes three draws in the
        // order x, y, size, so an extra draw inside the loop would shift all the stars after it.
        var rng = new System.Random(348);
        for (int i = 0; i < 30; i++)
        {
            // The draws lie in 0 to 1, so x runs from -4.3 to 4.3 and y from -0.5 to 6.0; a draw
            // of 0.5 for both puts the star at (0, 2.75).
            float x = -4.3f + (float)rng.NextDouble() * 8.6f, y = -0.5f + (float)rng.NextDouble() * 6.5f;
            world.AddChild("Twinkle" + i).Sprite(ArtLibrary.Sprite("Circle")).Scale(0.05f + (float)rng.NextDouble() * 0.05f)
                .Color(new Color(1f, 1f, 0.9f, 0.6f)).At(x, y).Layer("Bg", 2);
        }
        // The snap point is on the visible moon itself, so the figure's first point is there from
        // the start, unlike the stars and the staff's light, which begin inactive. The controller
        // links to this same component by the name Moon.
        world.AddChild("Moon").At(MoonAt.X, MoonAt.Y).Sprite(ArtLibrary.Sprite(EndingArt.Moon)).Scale(0.8f).Layer("Bg", 3)
            .With<LineSnapPoint>(p => p.id = MoonId);
        world.AddChild("MoonGlow").At(MoonAt.X, MoonAt.Y).Sprite(ArtLibrary.Sprite("Circle")).Scale(1.1f).Color(new Color(1f, 0.95f, 0.7f, 0.16f)).Layer("Bg", 2);
        // The quad is 3.6 high and its centre lies 1.8 under GroundY, so its top comes out at
        // GroundY, where the edge strip and the party's feet are.
        world.AddChild("Battlement").Quad(9.4f, 3.6f).Color(P.Hex(0x3C3448)).At(0, GroundY - 1.8f).Layer("Back", 2);
        world.AddChild("BattlementEdge").Quad(9.4f, 0.14f).Color(P.Hex(0x221C2C)).At(0, GroundY).Layer("Back", 3);
        // Seven blocks, 1.4 apart, run from x = -4.2 to 4.2.
        for (int i = 0; i < 7; i++)
            world.AddChild("Merlon" + i).Quad(0.7f, 0.45f).Color(P.Hex(0x4A4056)).At(-4.2f + i * 1.4f, GroundY - 0.9f).Layer("Back", 3);
    }

    /// <summary>The Cerebrum's cloud of shadow, which goes where it goes and melts away with it.</summary>
    private static void Stage(ObjectBuilder cerebrum)
    {
        // The offset is local to the Cerebrum: with CerebrumAt.Y at 0.6 the cloud's middle starts
        // at world y 2.0 and moves along with its parent.
        var stage = cerebrum.AddChild("Stage").At(0, 1.4f);
        // The third number is the scale. Both x and y go into the name because two clouds share x
        // = 0.
        foreach (var (x, y, s) in new[] { (-1.3f, -0.5f, 1.1f), (1.3f, -0.3f, 1.2f), (0f, 0.5f, 1.5f), (-0.8f, 1.3f, 0.9f), (0.9f, 1.4f, 1.0f), (0f, -1.1f, 1.2f) })
            stage.AddChild($"Cloud{x}_{y}").Sprite(ArtLibrary.Sprite("Circle")).Scale(s).At(x, y).Color(new Color(0.32f, 0.14f, 0.46f, 0.65f)).Layer("Bg", 6);
        // Done in a callback so that the circles already exist. The controller later reads a
        // NoiseDead from this same object, and nothing else in this class adds one to it.
        stage.Then((go, _) => LevelsContent.Dissolvable(go));
    }

    /// <summary>The figure's line: one finger from the moon. It sits first among the touchables, so everything else
    /// the finger can take lies over it.</summary>
    private static void Line(ObjectBuilder world)
    {
        // The box reaches from x -4.5 to 4.5 and from y -5.5 to 5.1, so a line can start at the
        // moon (y 3.3) and run down to the sword (y -1.6) without leaving it.
        var drawer = world.AddChild("FigureLine").Collider(ColliderShape.Box(9f, 10.6f, trigger: true).At(0, -0.2f))
            .With<LevelID348LineDrawer>(d =>
            {
                d.snapPointOnly = true;
                d.maxLineCount = FigureOrder.Length;
                // Sword (0.55, -1.6) and staff (2.4, -1.5) start about 1.85 apart, over three
                // times this distance, so one finger position cannot be this near to both. Moving
                // the two points closer than 1.1 would end that.
                d.snapDistance = 0.55f;
                d.isCheckSnapToLine = true;
                d.FixedOrder = true;
                d.CorrectIdOrder.AddRange(FigureOrder);
            })
            .Link<LevelID348LineDrawer, LevelID348Controller>(At + "Controller", (d, c) => d.controller = c)
            .Link<LevelID348LineDrawer, LineRenderer>("./Line0", (d, r) => d.lineRenderers.Add(r));
        // The drawer takes this renderer through the relative path ./Line0, so the name has to
        // stay. It is the only one added to lineRenderers.
        drawer.AddChild("Line0").With<LineRenderer>(r =>
        {
            r.StartWidth = r.EndWidth = 0.1f;
            r.StartColor = r.EndColor = P.Hex(0xFFE9A0);
            r.SortingLayerName = "Front";
            // Above the stars' shapes (8 and 9) and below the meteors (30 and 31) in the same
            // layer.
            r.SortingOrder = 20;
        });
    }

    /// <summary>The Cerebrum: a great horned shadow with a crown of glowing lobes, its arrow target, where its meteors
    /// start, and the two stars (hidden until shot).</summary>
    private static void Cerebrum(ObjectBuilder world)
    {
        // The cloud, figure, lobes, arrow target and meteor start are all children of this object,
        // so moving it moves them together. The Baron gets this transform as his moveTarget.
        var cer = world.AddChild("Cerebrum").At(CerebrumAt.X, CerebrumAt.Y).With<LevelID348Cerebrum>(c =>
        {
            // These ranges are for the meteors the Cerebrum sends; the falling ones take theirs
            // from the MeteorController in Shots, which are a little slower and smaller. Both use
            // the same Meteor template.
            c.meteorSpeedRange = new Vector2(6f, 8f);
            c.meteorScaleRange = new Vector2(0.8f, 1.1f);
        });
        Stage(cer);
        var fig = cer.AddChild("Figure").Scale(0.85f);
        StoryLevelKit.Member<CharacterBase>(fig, "Lugran", 20);
        fig.Then((go, _) =>
        {
            PoseClipBaker.AddMove(go, "Defeat", Poses.Get("Damage"), 0.1f, 0.8f, loop: true);
        });
        var lobes = cer.AddChild("Lobes").At(0, 3.35f);
        foreach (var (x, y, s) in new[] { (-0.3f, 0f, 0.4f), (0.3f, 0f, 0.4f), (0f, 0.18f, 0.42f), (-0.16f, -0.14f, 0.3f), (0.16f, -0.14f, 0.3f) })
            lobes.AddChild($"Lobe{x}_{y}").Sprite(ArtLibrary.Sprite("Circle")).Scale(s).At(x, y).Color(P.Hex(0xB06AD8)).Layer("Default", 15);
        lobes.AddChild("Fold").Quad(0.04f, 0.5f).Color(P.Hex(0x6A3A8A)).At(0, 0.05f).Layer("Default", 16);
        // The box covers y 0.1 to 3.7 above the Cerebrum's origin, which is world 0.7 to 4.3 at
        // the start, and x 1.1 to each side.
        cer.AddChild("Target").At(0, 1.9f).Collider(ColliderShape.Box(2.2f, 3.6f, trigger: true))
            .With<LevelID348CerebrumArrowTarget>(t => { t.hp = 0; t.allowOutofScreen = true; })
            .Link<LevelID348CerebrumArrowTarget, LevelID348Cerebrum>(W + "Cerebrum", (t, c) => t.cerebrum = c)
            .Link<LevelID348CerebrumArrowTarget>(W + "DarkFlash", (t, o) => t.effectPrefab = o);
        // Starts at world y 9.2 and spans 3 to each side of the Cerebrum, following it sideways.
        cer.AddChild("MeteorStart").At(0, 8.6f).Collider(ColliderShape.Box(6f, 0.8f, trigger: true));
        cer.Then((go, _) =>
        {
            var c = go.GetComponent<LevelID348Cerebrum>()!;
            var f = go.Transform.Find("Figure")!.SceneObject;
            c.chara = f.GetComponent<CharacterBase>();
            c.meteorStartArea = go.Transform.Find("MeteorStart")!.SceneObject.GetComponent<BoxCollider2D>();
            var lobeGo = go.Transform.Find("Lobes")!.SceneObject;
            // Gathered by component from below Lobes, so a sprite added there gets the shared
            // material and joins the dissolve with no further wiring. The true argument takes in
            // inactive children too.
            c.materialTargetSprites.AddRange(lobeGo.GetComponentsInChildren<SpriteRenderer>(true));
            // Two separate materials of one shader: the settings made on lightMaterial below leave
            // the normal look alone, and the lobes can change by having the other material
            // assigned.
            c.normalMaterial = new Material(Shaders.Dissolve);
            c.lightMaterial = new Material(Shaders.Dissolve);
            c.lightMaterial.SetFloat(Shaders.MixOpacity, 0.75f);
            c.lightMaterial.SetFloat("_EdgeWidth", 0.25f);
            c.lightMaterial.SetColor("_EdgeColor", P.Hex(0xFFF2B0));
            // All lobes share this one material, so a property changed on it shows on every lobe
            // at once.
            foreach (var r in c.materialTargetSprites) r.SharedMaterial = c.normalMaterial;
            // The lobes get a NoiseDead of their own, apart from the one the controller reads from
            // Stage, so the crown and the cloud can dissolve at different times.
            var dead = lobeGo.AddComponent<NoiseDead>();
            dead.sprites.AddRange(c.materialTargetSprites);
            c.lobesDead = dead;
        }).Link<LevelID348Cerebrum, LevelID348Meteor>(W + "Meteor", (c, m) => c.meteorPrefab = m);

        // The stars are children of World, not of the Cerebrum, so they do not follow it when it
        // moves. The names are used as link paths by Crow and Vadar.
        Star(world, "CrowStar", CrowStarId, right: false, P.Hex(0xFFE27A));
        Star(world, "VadarStar", VadarStarId, right: true, P.Hex(0xFFB070));
    }

    private static void Star(ObjectBuilder world, string name, int id, bool right, Color colour)
    {
        // The snap point and the star component share one object, and the callback gives the star
        // its own snap point. Both stay inactive with the object until it is switched on.
        var star = world.AddChild(name).With<LineSnapPoint>(p => p.id = id)
            .With<LevelID348Star>(s => { s.IsRightSide = right; s.sound = StoryLevelKit.Sound("Shining"); })
            .Link<LevelID348Star, LevelID348Controller>(At + "Controller", (s, c) => s.controller = c)
            .Then((go, _) => go.GetComponent<LevelID348Star>()!.snapPoint = go.GetComponent<LineSnapPoint>())
            .Inactive();
        star.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.9f).Color(new Color(colour.R, colour.G, colour.B, 0.35f)).Layer("Front", 8);
        star.AddChild("Shape").Sprite(ArtLibrary.Sprite("Star")).Scale(0.45f).Color(colour).Layer("Front", 9);
    }

    /// <summary>The shot and effect templates, inactive: the ordinary arrow, the light arrow, the target marker, the
    /// meteor with its explosion, the falling meteors' spawner, and the flashes.</summary>
    private static void Shots(ObjectBuilder world)
    {
        ArcherKit.Shot<Arrow>(world, "ArrowShot", "Arrow", 0.5f);
        // Both bows link to this same object and to TargetMark, just as they share the ArrowShot
        // template, so a change to one of these shows for Crow and for Vadar alike.
        world.AddChild("LightArrow").Sprite(ArtLibrary.Sprite("Arrow")).Scale(0.5f).Color(P.Hex(0xFFF2B0)).Layer("Front", 40).Inactive();
        world.AddChild("TargetMark").Sprite(ArtLibrary.Sprite("Star")).Scale(0.35f).Color(new Color(1f, 0.95f, 0.7f, 0.55f)).Layer("Front", 44).Inactive();
        Spark(world, "Explosion", P.Hex(0xFF8A3A), 1.6f, 0.5f);
        Spark(world, "DarkFlash", P.Hex(0x8040C0), 0.9f, 0.4f);
        Spark(world, "ReceiveLight", P.Hex(0xFFF2B0), 1.3f, 0.6f);
        // Placed from the constant CerebrumAt, at (0, 2.6), so the flash's own position does not
        // follow a Cerebrum that has been moved.
        Spark(world, "FinalAttackEffect", P.Hex(0xFFFFFF), 5f, 1.2f).At(CerebrumAt.X, CerebrumAt.Y + 2f);

        // Turns the rectangle into a trigger the meteor can link to: 7.3 wide and 2.2 high around
        // (-0.65, -2.5), that is x -4.3 to 3.0 and y -3.6 to -1.4.
        world.AddChild("PartyArea").At(PartyArea.Center.X, PartyArea.Center.Y).Collider(ColliderShape.Box(PartyArea.Width, PartyArea.Height, trigger: true));
        // Template for the Cerebrum's meteors and the falling ones alike. It is kept inactive, and
        // its controller, explosion and party area are wired here once, so neither user has to set
        // them.
        var meteor = world.AddChild("Meteor").With<LevelID348Meteor>(m => m.IsLookTarget = true)
            .Link<LevelID348Meteor, LevelID348Controller>(At + "Controller", (m, c) => m.controller = c)
            .Link<LevelID348Meteor>(W + "Explosion", (m, o) => m.explosionPrefab = o)
            .Link<LevelID348Meteor>(W + "PartyArea", (m, o) => m.effectTargetRects.Add(o.GetComponent<BoxCollider2D>()!))
            .Inactive();
        meteor.AddChild("Tail").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.5f, 0.9f).At(0, 0.35f).Rotate(180f).Color(new Color(1f, 0.7f, 0.4f, 0.8f)).Layer("Front", 30);
        meteor.AddChild("Rock").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.4f).Color(P.Hex(0xE0603A)).Layer("Front", 31);

        // Meteors have their start strip at y 9.5, x -4.5 to 4.5, and their target strip at y -12,
        // x -7 to 7. The target lies well under the battlement, so the way down leads past the
        // party's height instead of ending at it.
        world.AddChild("Meteors").With<MeteorController>(m =>
        {
            m.meteorSpeedRange = new Vector2(5f, 7f);
            m.meteorInterval = new Vector2(9f, 14f);
            m.meteorScaleRange = new Vector2(0.7f, 1f);
        }).Child("StartRange", b => b.At(0, 9.5f).Collider(ColliderShape.Box(9f, 0.5f, trigger: true)))
            .Child("TargetRange", b => b.At(0, -12f).Collider(ColliderShape.Box(14f, 0.5f, trigger: true)))
            .Then((go, _) =>
            {
                var m = go.GetComponent<MeteorController>()!;
                m.meteorStartRange = go.Transform.Find("StartRange")!.SceneObject.GetComponent<BoxCollider2D>();
                m.meteorTargetRange = go.Transform.Find("TargetRange")!.SceneObject.GetComponent<BoxCollider2D>();
            })
            .Link<MeteorController, LevelID348Meteor>(W + "Meteor", (m, p) => m.meteorPrefab = p);
    }

    /// <summary>
    /// Makes an inactive flash that carries its own AutoDestroy time, so whoever shows one need not
    /// remove it. The alpha is 0.7 whatever the given colour holds, and the builder is returned so
    /// that a caller can still place the flash.
    /// </summary>
    private static ObjectBuilder Spark(ObjectBuilder world, string name, Color colour, float size, float life)
        => world.AddChild(name).Sprite(ArtLibrary.Sprite("Circle")).Scale(size).Color(new Color(colour.R, colour.G, colour.B, 0.7f)).Layer("Front", 35)
            .With<AutoDestroy>(d => d.TimeToDestory = life).Inactive();

    /// <summary>The party on the battlement, all dark: Crow and Vadar with their bows, Zizo, Zave with her book, and the
    /// ball of light Zizo charges.</summary>
    private static void Party(ObjectBuilder world)
    {
        // Crow: the bow is the control; his own box is where the ball lights him.
        var crow = Member<LevelID348Crow>(world, "Crow", CrowAt, 0.55f, 30, Unit.Interaction.None);
        // The dark dagger starts visible and the light one hidden, at the same place and order, so
        // showing one and hiding the other swaps them in his hand.
        crow.AddChild("Dagger").Sprite(ArtLibrary.Sprite("Arrow")).Scale(0.3f).Rotate(90f).Color(P.Hex(0x9A94A8)).At(0.35f, 0.8f).Layer("Default", 62);
        crow.AddChild("LightDagger").Sprite(ArtLibrary.Sprite("Arrow")).Scale(0.34f).Rotate(90f).Color(P.Hex(0xFFF2B0)).At(0.35f, 0.8f).Layer("Default", 62).Inactive();
        crow.Then((go, _) =>
        {
            var c = go.GetComponent<LevelID348Crow>()!;
            c.defaultDaggerInHand = go.Transform.Find("Dagger")!.SceneObject;
            c.lightDaggerInHand = go.Transform.Find("LightDagger")!.SceneObject;
        }).Link<LevelID348Crow, LevelID348BowController>(W + "CrowBow", (c, b) => c.bowController = b)
            .Link<LevelID348Crow, LevelID348Star>(W + "CrowStar", (c, s) => c.star = s);
        // Crow and his bow refer to each other: he links to CrowBow by name, and the bow gets his
        // path as owner. Renaming either object means changing both ends.
        Bow(world, "CrowBow", CrowAt, W + "Crow", W + "CrowStar");

        var vadar = Member<LevelID348Vadar>(world, "Vadar", VadarAt, 0.55f, 30, Unit.Interaction.None);
        vadar.AddChild("LightWing").Sprite(ArtLibrary.Sprite("Circle")).Scale(1.6f, 1.0f).At(-0.2f, 1.2f).Color(new Color(1f, 0.9f, 0.5f, 0.35f)).Layer("Default", 28).Inactive();
        vadar.Then((go, _) => go.GetComponent<LevelID348Vadar>()!.lightWing = go.Transform.Find("LightWing")!.SceneObject)
            .Link<LevelID348Vadar, LevelID348BowController>(W + "VadarBow", (v, b) => v.bowController = b)
            .Link<LevelID348Vadar, LevelID348Star>(W + "VadarStar", (v, s) => v.star = s);
        Bow(world, "VadarBow", VadarAt, W + "Vadar", W + "VadarStar");

        // Zave is touched, not dragged, and starts active since her interaction is not None. She
        // is mirrored, so x offsets of her children must be given with the opposite sign.
        var zave = Member<LevelID348Zave>(world, "Zave", ZaveAt, 0.55f, 30, Unit.Interaction.Touch).Mirror();
        zave.AddChild("GlowingBook").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.36f, 0.28f).Color(P.Hex(0xFFE9A0)).At(-0.45f, 1.0f).Layer("Default", 62).Inactive();
        // The staff's snap point is on the hidden light, so the two appear together. The local
        // offset is (-0.4, 1.9); mirrored, it becomes +0.4 and lands on StaffAt, 2.0 + 0.4 = 2.4
        // and -3.4 + 1.9 = -1.5.
        zave.AddChild("StaffLight").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.45f).Color(P.Hex(0xFFF2B0)).At(-(StaffAt.X - ZaveAt.X), StaffAt.Y - ZaveAt.Y).Layer("Default", 63).Inactive()
            .With<LineSnapPoint>(p => p.id = StaffId);
        zave.Then((go, _) =>
        {
            var z = go.GetComponent<LevelID348Zave>()!;
            z.lightMagicBook = go.Transform.Find("GlowingBook")!.SceneObject;
            var stick = go.Transform.Find("StaffLight")!.SceneObject;
            z.lightOnStick = stick;
            z.snapPoint = stick.GetComponent<LineSnapPoint>();
        });

        var zizo = Member<LevelID348Zizo>(world, "Zizo", ZizoAt, 0.6f, 40, Unit.Interaction.Drag);
        // World point minus Zizo's place gives the local offset (0.35, 1.8). It needs no
        // correction for his 0.6 scale, because Member scales only the Figure child. The point
        // moves with him when he is dragged.
        zizo.AddChild("Sword").At(SwordAt.X - ZizoAt.X, SwordAt.Y - ZizoAt.Y).With<LineSnapPoint>(p => p.id = SwordId);
        zizo.AddChild("SwordGlow").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.16f).Color(new Color(1f, 0.85f, 0.4f, 0.85f)).At(SwordAt.X - ZizoAt.X, SwordAt.Y - ZizoAt.Y).Layer("Default", 70);
        // Lies 2.6 over his feet, at BallAt while he stands in his starting place. This glow is
        // his child and goes with him; the LightBall below is a child of World and does not.
        zizo.AddChild("Charge").At(BallAt.X - ZizoAt.X, BallAt.Y - ZizoAt.Y).Inactive()
            .Child("Glow", b => b.Sprite(ArtLibrary.Sprite("Circle")).Scale(0.4f).Color(new Color(1f, 0.95f, 0.7f, 0.8f)).Layer("Default", 72));
        var final = zizo.AddChild("FinalEffect").At(0, 1f).Inactive();
        final.AddChild("Aura").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.4f).Color(new Color(1f, 0.85f, 0.4f, 0.3f)).Layer("Default", 20);
        final.AddChild("Rays").With<ParticleSystem>(ps =>
        {
            ps.Shape = ParticleShape.Cone;
            ps.ConeAngle = 30f;
            ps.EmissionRate = 24f;
            ps.StartLifetime = new MinMax(0.5f, 0.9f);
            ps.StartSpeed = new MinMax(0.3f, 0.6f);
            ps.StartSize = new MinMax(0.05f, 0.1f);
            ps.StartColor = P.Hex(0xFFF2B0);
            ps.SortingLayerName = "Default";
            ps.SortingOrder = 21;
        });
        // Wires Zizo to his own children, while the ball and the final flash, which belong to
        // World, come by link. The names looked up here must match those given above.
        zizo.Then((go, _) =>
        {
            var z = go.GetComponent<LevelID348Zizo>()!;
            z.snapPoint = go.Transform.Find("Sword")!.SceneObject.GetComponent<LineSnapPoint>();
            z.lightEffect = go.Transform.Find("SwordGlow")!.SceneObject;
            z.lightBallEffect = go.Transform.Find("Charge")!.SceneObject;
            z.finalEffect = go.Transform.Find("FinalEffect")!.SceneObject;
        }).Link<LevelID348Zizo, LevelID348LightBall>(W + "LightBall", (z, b) => z.lightBall = b)
            .Link<LevelID348Zizo>(W + "FinalAttackEffect", (z, o) => z.finalAttackEffect = o);

        // Unlike the shot templates, the ball's object is active from the start. It begins unseen
        // and unusable because IsInactive is set, its core is hidden and its sparkle does not play
        // by itself.
        var ball = world.AddChild("LightBall").At(BallAt.X, BallAt.Y).Collider(ColliderShape.Box(0.8f, 0.8f, trigger: true))
            .With<LevelID348LightBall>(b => { b.IsInactive = true; b.FixedOrder = true; });
        ball.AddChild("Core").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.55f).Color(P.Hex(0xFFF6C8)).Layer("Front", 50).Inactive();
        ball.AddChild("Sparkle").With<ParticleSystem>(ps =>
        {
            ps.Shape = ParticleShape.Circle;
            ps.Radius = 0.3f;
            ps.EmissionRate = 18f;
            ps.StartLifetime = new MinMax(0.4f, 0.8f);
            ps.StartSpeed = new MinMax(0.2f, 0.5f);
            ps.StartSize = new MinMax(0.06f, 0.12f);
            ps.StartColor = P.Hex(0xFFF2B0);
            // Needed because the ball's object is active: without it the sparkle would start with
            // the level. The Rays of the final effect do not set this, as their inactive parent
            // holds them back.
            ps.PlayOnAwake = false;
            ps.SortingLayerName = "Front";
            ps.SortingOrder = 51;
        });
        ball.Then((go, _) =>
        {
            var b = go.GetComponent<LevelID348LightBall>()!;
            b.targetCol = go.GetComponent<BoxCollider2D>();
            b.core = go.Transform.Find("Core")!.SceneObject;
            b.ps = go.Transform.Find("Sparkle")!.SceneObject.GetComponent<ParticleSystem>();
        }).Link<LevelID348LightBall, LevelID348Controller>(At + "Controller", (b, c) => b.controller = c);
    }

    /// <summary>A party member standing at <paramref name="at"/>: its box (where the ball lights it), its figure and the
    /// point its light effect shows at.</summary>
    private static ObjectBuilder Member<T>(ObjectBuilder world, string who, Vector2 at, float scale, int order, Unit.Interaction interaction)
        where T : LevelID348Unit, new()
    {
        // The unit's origin is at the feet: a box 1.9 high with its centre at 0.95 spans y 0 to
        // 1.9. Scale goes to the figure alone, so each member has the same box whatever the
        // figure's size.
        var unit = world.AddChild(who).At(at.X, at.Y).Collider(ColliderShape.Box(1.2f, 1.9f, trigger: true).At(0, 0.95f))
            .With<T>(u =>
            {
                u.interaction = interaction;
                // Crow and Vadar pass None and start inactive, since their bows are what the
                // finger takes; Zave with Touch and Zizo with Drag start active.
                u.IsInactive = interaction == Unit.Interaction.None;
                u.FixedOrder = true;
            });
        var fig = unit.AddChild("Figure").Scale(scale);
        StoryLevelKit.Member<CharacterBase>(fig, who, order);
        fig.Then((go, _) =>
        {
            // Gives every member the same four extra moves, made from existing poses under new
            // names. Three of them loop until another animation is played; FinalAttack is not set
            // to loop.
            PoseClipBaker.AddMove(go, "Raise", Poses.Get("Win"), 0.15f, 0.6f, loop: true);
            PoseClipBaker.AddMove(go, "Pose", Poses.Get("Magic"), 0.15f, 0.6f, loop: true);
            PoseClipBaker.AddMove(go, "Charge", Poses.Get("AttackIdle"), 0.15f, 0.6f, loop: true);
            PoseClipBaker.AddMove(go, "FinalAttack", Poses.Get("Attack"), 0.2f, 1.5f);
        });
        unit.AddChild("EffectPoint").At(0, 1.0f);
        unit.Then((go, _) =>
        {
            // Asks for the concrete type T, so each caller's own component gets the shared fields.
            // The collider stored as targetCol is the same one the unit is touched by.
            var u = go.GetComponent<T>()!;
            u.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            u.targetCol = go.GetComponent<BoxCollider2D>();
            u.effectTarget = go.Transform.Find("EffectPoint");
        }).Link<T, LevelID348Controller>(At + "Controller", (u, c) => u.controller = c);
        // Returned so that the caller can add hands, lights and further links to this member.
        return unit;
    }

    /// <summary>A bow over its owner, untouchable until he is lit, with its aim view.</summary>
    private static void Bow(ObjectBuilder world, string name, Vector2 at, string owner, string star)
    {
        // The bow stands on its owner's spot as a separate child of World, and its box is 0.1
        // wider than his and equally high, so it covers him completely.
        var bow = world.AddChild(name).At(at.X, at.Y).Collider(ColliderShape.Box(1.3f, 1.9f, trigger: true).At(0, 0.95f))
            .With<LevelID348BowController>(b =>
            {
                b.IsInactive = true;
                b.FixedOrder = true;
                b.isSetStartDistance = true;
                b.startDistance = 0.8f;
                b.arrowPower = 14f;
                // Ties the bow's greatest distance to StarReach, so tuning that constant changes
                // the shot of both archers.
                b.MaxDistance = StarReach;
                b.lightArrowSpeed = 14f;
                b.ShootSound = "";
                b.shootSoundClip = StoryLevelKit.Sound("Shoot");
                b.lightShootSoundClip = StoryLevelKit.Sound("Shining");
            })
            .Link<LevelID348BowController, LevelID348Unit>(owner, (b, u) => b.unit = u)
            .Link<LevelID348BowController, LevelID348Controller>(At + "Controller", (b, c) => b.controller = c)
            .Link<LevelID348BowController, Arrow>(W + "ArrowShot", (b, a) => b.arrowPrefab = a)
            .Link<LevelID348BowController>(W + "LightArrow", (b, o) => b.lightArrow = o)
            .Link<LevelID348BowController>(W + "TargetMark", (b, o) => b.targetIcon = o)
            .Link<LevelID348BowController, SimpleAnimationController>(owner + "/Figure", (b, a) => b.archerAnim = a);
        // Arrows leave from 1.1 above the owner's feet, world y -2.3.
        bow.AddChild("ArrowStart").At(0, 1.1f);
        bow.Then((go, _) => go.GetComponent<LevelID348BowController>()!.arrowStartPos = go.Transform.Find("ArrowStart"));
        ArcherKit.AimView(bow, 1.1f, -0.3f, wire: true);
        _ = star;
    }

    /// <summary>The Baron hovering at the right, and the Baron who flies over at the end.</summary>
    private static void Baron(ObjectBuilder world)
    {
        var baron = world.AddChild("Baron").At(BaronAt.X, BaronAt.Y).With<LevelID348Baron>(b =>
        {
            // Equal reach to both sides, so with BaronReach at 2.5 the range is -2.5 to 2.5.
            b.moveXRange = new Vector2(-BaronReach, BaronReach);
            b.FixedOrder = true;
        });
        // The touch box is on this child and not on the Baron's root, so the root's
        // LevelID348Baron needs the body and the body needs the Baron. The callback below sets
        // both directions.
        var body = baron.AddChild("Body").Collider(ColliderShape.Box(1.3f, 1.8f, trigger: true).At(0, 0.9f))
            .With<LevelID348BaronBody>(b => b.FixedOrder = true);
        var fig = body.AddChild("Figure").Scale(0.45f).Mirror();
        StoryLevelKit.Member<CharacterBase>(fig, "Baron", 25);
        fig.Then((go, _) => PoseClipBaker.AddMove(go, "MoveLoop", Poses.Get("Flying"), 0.1f, 0.5f, loop: true));
        // Order 24 puts the wings just behind the figure, which is built with 25.
        foreach (var x in new[] { -0.55f, 0.55f })
            body.AddChild("Wing" + x).Sprite(ArtLibrary.Sprite("Circle")).Scale(0.9f, 0.45f).At(x, 1.2f).Color(P.Hex(0x2A1E3A)).Layer("Default", 24);
        baron.Then((go, _) =>
        {
            var b = go.GetComponent<LevelID348Baron>()!;
            var bodyGo = go.Transform.Find("Body")!.SceneObject;
            b.body = bodyGo.GetComponent<LevelID348BaronBody>();
            b.body!.baron = b;
            // Collects the renderers of figure and wings together, inactive ones included. It has
            // to run after the children are built, hence the callback.
            b.srs.AddRange(bodyGo.GetComponentsInChildren<SpriteRenderer>(true));
            b.anim = bodyGo.Transform.Find("Figure")!.SceneObject.GetComponent<SimpleAnimationController>();
        }).Link<LevelID348Baron>(W + "Cerebrum", (b, o) => b.moveTarget = o.Transform);

        // A second, larger Baron without the LevelID348Baron component, so he cannot be shoved
        // about. He stays hidden, and the controller holds him as baronFinal.
        var final = world.AddChild("BaronFinal").At(-0.8f, 1.6f).Inactive();
        var ff = final.AddChild("Figure").Scale(0.7f);
        StoryLevelKit.Member<CharacterBase>(ff, "Baron", 60);
        ff.Then((go, _) => LevelsContent.HoldPose(go, "Flying"));
        foreach (var x in new[] { -0.9f, 0.9f })
            final.AddChild("Wing" + x).Sprite(ArtLibrary.Sprite("Circle")).Scale(1.4f, 0.6f).At(x, 1.6f).Color(P.Hex(0x2A1E3A)).Layer("Default", 59);
    }

    /// <summary>Zave's book: a page over the dimmed battle with the figure the stars must make.</summary>
    private static void Book(ObjectBuilder root)
    {
        // The canvas comes from UIBuild and not from the builder, so it is made in a callback and
        // hung under the root by hand. At that point World and Zave can be found, which the
        // hand-over below relies on.
        root.Then((go, _) =>
        {
            var canvas = UIBuild.Canvas("Book", RenderMode.ScreenSpaceOverlay, 600);
            canvas.Transform.SetParent(go.Transform, false);
            var dim = UIBuild.Fill(canvas, "Dim");
            dim.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
            // The page is 40 larger than the picture each way, which leaves a border of 20 all
            // round. The picture's 580 by 620 is exactly twice the 290 by 310 drawn in
            // BookPicture, so it is not distorted.
            UIBuild.Image(canvas, "Page", new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(620, 660), P.Hex(0xF2E4C4));
            var picture = UIBuild.Image(canvas, "Picture", new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(580, 620), Color.White, BookPicture());
            // Lets a touch on the picture go through to what lies behind it.
            picture.RaycastTarget = false;
            var book = canvas.SceneObject.AddComponent<LevelID348MagicBook>();
            book.picture = picture;
            book.openSound = StoryLevelKit.Sound("Book");
            book.closeSound = StoryLevelKit.Sound("Cancel");
            go.Transform.Find("World")!.Find("Zave")!.SceneObject.GetComponent<LevelID348Zave>()!.magicBook = book;
            // Comes last, once everything is wired. The book component is on the canvas, so this
            // one switch hides page, picture and dimming together, and Zave keeps her reference
            // for opening it.
            canvas.SceneObject.SetActive(false);
        });
    }

    /// <summary>The book's page: the moon, a star left of the dark head, a star right of it, the staff and the sword,
    /// joined in that order.</summary>
    public static Sprite BookPicture()
    {
        const int w = 290, h = 310;
        var ink = P.Hex(0x5A3A2A);
        var gold = P.Hex(0xE8B040);
        var raster = new Raster(w, h, 4);
        // In FigureOrder: moon, left star, right star, staff, sword. The y values count upwards,
        // so the moon at 270 is near the top of the 310 high page.
        var pts = new (float X, float Y)[] { (40, 270), (95, 190), (215, 205), (235, 60), (150, 45) };
        // Stopping one short of the end gives four strokes for five points and leaves the figure
        // open between sword and moon. The strokes are drawn first so that the shapes cover their
        // ends.
        for (int i = 0; i + 1 < pts.Length; i++)
            raster.Draw(Shapes.Capsule(pts[i].X, pts[i].Y, pts[i + 1].X, pts[i + 1].Y, 3f), Paint.Flat(gold));
        // The dark head with its lobes, between the two stars.
        raster.Draw(Shapes.Union(Shapes.Circle(155, 175, 28), Shapes.Circle(135, 205, 18), Shapes.Circle(175, 205, 18), Shapes.Circle(155, 215, 18)), Paint.Flat(P.Hex(0x6A3A8A)));
        raster.Draw(Shapes.Circle(40, 270, 20), Paint.Flat(P.Hex(0xF6E7A8)));
        // Cuts the disc to a crescent by covering its upper right with the page's colour. It must
        // stay equal to the colour of Page in Book, or the covering circle would show.
        raster.Draw(Shapes.Circle(50, 276, 16), Paint.Flat(P.Hex(0xF2E4C4)));
        foreach (var (x, y) in new[] { pts[1], pts[2] })
            raster.Draw(Shapes.Star(x, y, 17, 7), Paint.Flat(gold));
        // The staff, and the sword held up.
        raster.Draw(Shapes.Capsule(235, 20, 235, 60, 4), Paint.Flat(ink));
        // Its centre is 4 above the staff's end at 60, so the knob sits on the tip where the line
        // arrives.
        raster.Draw(Shapes.Circle(235, 64, 9), Paint.Flat(gold));
        // The blade runs up from y 10 to 45 and ends at the figure's last point; the crossguard at
        // y 18 then goes over it.
        raster.Draw(Shapes.Capsule(150, 10, 150, 45, 4), Paint.Flat(P.Hex(0x8A8A9A)));
        raster.Draw(Shapes.Capsule(138, 18, 162, 18, 3), Paint.Flat(ink));
        // Pips beside each point give the order: one by the moon, five by the sword.
        for (int i = 0; i < pts.Length; i++)
            for (int j = 0; j <= i; j++)
                raster.Draw(Shapes.Circle(pts[i].X + 22 + j * 9, pts[i].Y + 20, 3.5f), Paint.Flat(ink));
        var pixels = raster.ToPixels();
        // The size is read back from the raster and not from w and h, so it fits the pixel array
        // that ToPixels returned.
        var tex = new Texture2D(raster.Width, raster.Height) { Name = "Level348Book" };
        tex.SetPixels32(pixels);
        // The pixels set above reach the drawn texture only with this call, so it has to come
        // after SetPixels32.
        tex.Apply();
        return Sprite.Create(tex, new Rect(0, 0, raster.Width, raster.Height), new Vector2(0.5f, 0.5f), 100f);
    }

    /// <summary>
    /// Adds the controller beside World and hands it what it steers. Its field root gets the
    /// NoiseDead of the Cerebrum's cloud, not the level's root object, and the lobes' own NoiseDead
    /// is reached through the Cerebrum.
    /// </summary>
    private static void Controller(ObjectBuilder root)
    {
        root.AddChild("Controller").With<LevelID348Controller>()
            .Link<LevelID348Controller>(At + "World", (c, o) =>
            {
                // A link with one type argument passes the scene object itself, so this single
                // link can fill two fields: the object, and the ShakeController fetched from it.
                c.world = o;
                c.shakeController = o.GetComponent<ShakeController>();
            })
            .Link<LevelID348Controller, LevelID348Zizo>(W + "Zizo", (c, z) => c.zizo = z)
            .Link<LevelID348Controller, LevelID348Cerebrum>(W + "Cerebrum", (c, x) => c.cerebrum = x)
            .Link<LevelID348Controller, LevelID348Baron>(W + "Baron", (c, b) => c.baron = b)
            .Link<LevelID348Controller>(W + "ReceiveLight", (c, o) => c.ReceiveLightEffect = o)
            .Link<LevelID348Controller, LevelID348LineDrawer>(W + "FigureLine", (c, d) => c.lineDrawer = d)
            .Link<LevelID348Controller, LineSnapPoint>(W + "Moon", (c, p) => c.moonSnapPoint = p)
            .Link<LevelID348Controller, MeteorController>(W + "Meteors", (c, m) => c.meteorController = m)
            .Link<LevelID348Controller>(W + "BaronFinal", (c, o) => c.baronFinal = o)
            .Link<LevelID348Controller>(W + "Cerebrum/Stage", (c, o) => c.root = o.GetComponent<NoiseDead>());
    }
}
