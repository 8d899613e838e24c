/*
 * Assembles the scene of level 254: a World to play in, an inactive CompleteScene and a Controller
 * that receives references to both. Build calls one helper per part of the scene, then hands the
 * finished parts to LevelID254Controller. Parts find each other by path strings, so a name given
 * to AddChild must match every path that uses it. Links may name objects added later, while Then
 * callbacks add and wire components in code. Positions derive from the shared constants: moving
 * FortAt takes the wall, caps, big snowball and mist along, but not the yetis, which follow YetiX
 * and YetiY.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 254, the snow fort: two yetis hold a fort of snow with a big snowball on top, under a grey sky where a
/// thick cloud hides the sun. Crow's arrows only make a yeti pelt the heroes with snowballs. Rubbed back and forth,
/// the cloud thins away; the sun melts the fort, the yetis tumble down and run, and the heroes cheer on the closing
/// picture. Two fingers zoom the view in.
/// </summary>
internal static class Level254Content
{
    public const int Id = 254;
    public const float GroundY = -3.4f, WinGroundY = -0.6f;
    public const int CloudStrokes = 6;
    /// <summary>
    /// The lower bound of the orthographic size range given to PinchZoomController, whose upper
    /// bound is 9; a smaller size shows less of the scene, larger.
    /// </summary>
    public const float ZoomedSize = 4f;

    public static readonly Vector2 CloudAt = new(1.3f, 3.3f), FortAt = new(1.7f, GroundY), CrowAt = new(-2.5f, GroundY);
    public static readonly Vector2 FortSize = new(2.8f, 1.6f);
    /// <summary>
    /// World x of each yeti. The length sets how many are built and how many the controller
    /// receives; the names Yeti0 and Yeti1 come from the index.
    /// </summary>
    public static readonly float[] YetiX = { 0.9f, 2.5f };
    /// <summary>
    /// Comes to -3.4 + 1.45 = -1.95, which is 0.15 below the top of the wall at -3.4 + 1.6 = -1.8.
    /// </summary>
    public const float YetiY = GroundY + 1.45f;
    /// <summary>
    /// Index 0 is Zizo and index 1 is Zave; the yetis' snowballs are aimed from index 0.
    /// </summary>
    public static readonly Vector2[] HeroAt = { new(-1.6f, GroundY), new(-0.7f, GroundY) };

    private const string Root = "Level_id254/";
    private const string At = Root + "World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x8E9AB0), P.Hex(0xDDE4EC), ("Angry", "Monster2"), ("Melt", "Water"), ("Hit", "Landing2"), ("Yeti", "Monster1"));
        var world = root.AddChild("World");
        Landscape(world);
        // The shot hangs under the root, not under World, and Crow's kit is given its path below
        // as Root + "ArrowShot".
        ArcherKit.Shot<Arrow2>(root, "ArrowShot", "Arrow", 0.5f);

        // The builder is kept because its links and callback are added at the end of Build, once
        // the other parts have been described. Yetis and cloud reach this object by the path Root
        // + "Controller".
        var controller = root.AddChild("Controller").With<LevelID254Controller>(c => { c.fadeTime = 1f; });
        Fort(world);
        for (int i = 0; i < YetiX.Length; i++) Yeti(world, i);
        Cloud(world);

        var (crow, _) = ArcherKit.Build(world, "Crow", "Crow", CrowAt.X, CrowAt.Y, 0.55f, Root + "ArrowShot", null);
        _ = crow;
        var zizo = world.AddChild("Zizo").At(HeroAt[0].X, HeroAt[0].Y).Scale(0.55f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);
        var zave = world.AddChild("Zave").At(HeroAt[1].X, HeroAt[1].Y).Scale(0.55f);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 34);

        var fade = StoryLevelKit.Fade(root.SceneObject);
        var complete = root.AddChild("CompleteScene").Inactive();
        Finished(complete);

        root.With<PinchZoomController>(z => { z.orthoSizeRange = new Vector2(ZoomedSize, 9f); z.orthoScaleFactor = 6f; z.IsZoomInOnly = true; });
        // The path "/" stands for the level's root, where PinchZoomController has just been added.
        // TrimEnd turns the prefix At into the path of World itself.
        controller
            .Link<LevelID254Controller, PinchZoomController>("/", (c, z) => c.pinchZoomController = z)
            .Link<LevelID254Controller>(At.TrimEnd('/'), (c, w) => c.world = w)
            .Link<LevelID254Controller>(Root + "CompleteScene", (c, s) => c.completeScene = s)
            .Link<LevelID254Controller>(At + "Mist", (c, m) => c.mist = m)
            .Then((go, kit) =>
            {
                var c = go.GetComponent<LevelID254Controller>()!;
                c.fade = fade;
                // Fort and BigSnowball get their NoiseDead from Dissolvable inside their own Then
                // callbacks, so this lookup finds it only after those have run.
                c.fort = kit.Find(At + "Fort").GetComponent<NoiseDead>();
                c.snowball = kit.Find(At + "BigSnowball").GetComponent<NoiseDead>();
                // These names are spelled out by hand: the caps are made in Fort and the tree snow
                // in Landscape. Adding a crenel or a tree there does not extend this list.
                foreach (var s in new[] { "SnowCap0", "SnowCap1", "SnowCap2", "TreeSnow0", "TreeSnow1" }) c.snows.Add(kit.Find(At + s));
                for (int i = 0; i < YetiX.Length; i++) c.yetis.Add(kit.Find(At + "Yeti" + i).GetComponent<LevelID254Yeti>()!);
                // Crow's component sits on the Figure child of his object, whereas Zizo and Zave
                // carry theirs on the object itself.
                c.players.Add(kit.Find(At + "Crow/Figure").GetComponent<Crow>()!);
                c.players.Add(kit.Find(At + "Zizo").GetComponent<Zizo>()!);
                c.players.Add(kit.Find(At + "Zave").GetComponent<ZaveCore>()!);
            });
    }

    /// <summary>Snowy hills, two snow-laden firs and the grey sun behind the cloud.</summary>
    private static void Landscape(ObjectBuilder world)
    {
        // Placed relative to CloudAt, so the sun stays behind the cloud if the cloud is moved.
        world.AddChild("Sun").Sprite(ArtLibrary.Sprite("Circle")).At(CloudAt.X + 0.2f, CloudAt.Y + 0.1f).Scale(1.0f).Color(P.Lemon).Layer("Bg", 1);
        world.AddChild("Mountain").Sprite(ArtLibrary.Sprite("Mountain")).At(-1.0f, GroundY + 2.4f).Scale(1.6f).Color(P.Hex(0xC8D4E4)).Layer("Bg", 2);
        // The quad is centred on its position, so a height of 6 placed 3 below GroundY puts its
        // top edge exactly on GroundY.
        world.AddChild("Ground").Quad(12f, 6f).Color(P.Hex(0xF2F6FA)).At(0, GroundY - 3f).Layer("Bg", 3);
        for (int i = 0; i < 2; i++)
        {
            float x = -3.1f + i * 1.3f, y = GroundY + 3.3f;
            world.AddChild("Tree" + i).Sprite(ArtLibrary.Sprite("Tree")).At(x, y).Scale(1.0f).Color(P.Hex(0x4E7A5A)).Layer("Back", 1);
            world.AddChild("TreeSnow" + i).Sprite(ArtLibrary.Sprite("Cloud")).At(x, y + 0.9f).Scale(0.55f, 0.3f).Color(P.White).Layer("Back", 2);
        }
        // Starts hidden and is passed to the controller as mist. Order 50 in "Front" puts it above
        // the thrown snowball at 45 and its burst at 46.
        world.AddChild("Mist").Sprite(ArtLibrary.Sprite("Cloud")).At(FortAt.X, FortAt.Y + 1.0f).Scale(2.2f, 1.2f).Color(P.White.WithAlpha(0.7f)).Layer("Front", 50).Inactive();
    }

    /// <summary>The fort: a wall of snow blocks with crenels capped in snow and the big snowball on top; arrows hit its wall.</summary>
    private static void Fort(ObjectBuilder world)
    {
        // The fort's origin is its foot, so collider and wall are both raised by half the height,
        // 0.8, to stand on the ground. Only Yeti0 is linked to the fort.
        var fort = world.AddChild("Fort").At(FortAt.X, FortAt.Y)
            .Collider(ColliderShape.Box(FortSize.X, FortSize.Y, trigger: true).At(0, FortSize.Y / 2f))
            .With<LevelID254Fort>(f => { f.hp = 0; f.soundName = "Arrow"; })
            .Link<LevelID254Fort, LevelID254Yeti>(At + "Yeti0", (f, y) => f.yeti = y);
        fort.AddChild("Wall").Quad(FortSize.X, FortSize.Y).Color(P.Hex(0xE8F0F8)).At(0, FortSize.Y / 2f).Layer("Back", 20);
        for (int row = 0; row < 3; row++)
            fort.AddChild("Seam" + row).Quad(FortSize.X, 0.05f).Color(P.Hex(0xB8C8DA)).At(0, 0.4f + row * 0.45f).Layer("Back", 21);
        for (int i = 0; i < 3; i++)
        {
            // Gives -1.05, 0 and 1.05. With a width of 0.7 the outer crenels end at -1.4 and 1.4,
            // flush with the wall, leaving gaps of 0.35 between them.
            float x = -FortSize.X / 2f + 0.35f + i * 1.05f;
            fort.AddChild("Crenel" + i).Quad(0.7f, 0.5f).Color(P.Hex(0xE8F0F8)).At(x, FortSize.Y + 0.25f).Layer("Back", 24);
            // The caps are children of World, not of the fort, hence the added FortAt. The
            // controller can thus handle them apart from the wall, through its snows list.
            world.AddChild("SnowCap" + i).Sprite(ArtLibrary.Sprite("Cloud")).At(FortAt.X + x, FortAt.Y + FortSize.Y + 0.55f).Scale(0.4f, 0.2f).Color(P.White).Layer("Back", 25);
        }
        fort.Then((go, _) => LevelsContent.Dissolvable(go));
        // Has its own Dissolvable, so it can vanish separately from the fort. Order 23 lies
        // between the yetis at 22 and 21 and the crenels at 24.
        world.AddChild("BigSnowball").Sprite(ArtLibrary.Sprite(SokobanArt.Snowball)).At(FortAt.X, FortAt.Y + FortSize.Y + 0.95f).Scale(1.3f).Layer("Back", 23)
            .Then((go, _) => LevelsContent.Dissolvable(go));
        // Marks ground level at the fort; each yeti receives this transform as its fort field.
        LevelsContent.Marker(world, "FortFoot", FortAt.X, FortAt.Y);
    }

    /// <summary>A yeti standing behind the crenels, with the snowball it throws at the heroes.</summary>
    private static void Yeti(ObjectBuilder world, int i)
    {
        float x = YetiX[i];
        var yeti = world.AddChild("Yeti" + i).At(x, YetiY)
            .With<LevelID254Yeti>()
            .Link<LevelID254Yeti, LevelID254Controller>(Root + "Controller", (y, c) => y.controller = c)
            .Link<LevelID254Yeti>(At + "FortFoot", (y, f) => y.fort = f.Transform)
            .Link<LevelID254Yeti>("./Throw", (y, t) => y.snowballAttack = t);
        // A sibling of Figure, not a child, so the callback below reaches it through the parent.
        // It has to exist by the time that callback runs.
        yeti.AddChild("Shadow").Sprite(ArtLibrary.Sprite("Shadow")).Scale(0.9f, 0.3f).Color(P.Ink.WithAlpha(0.35f)).Layer("Back", 19).Inactive();
        var figure = yeti.AddChild("Figure");
        // Yeti0 gets order 22 and Yeti1 gets 21, so the first stands in front. A third would get
        // 20, the same order as the wall.
        figure.AddChild("Body").Sprite(ArtLibrary.Sprite(MoonlightMineArt.Yeti)).At(0, 0.6f).Scale(0.55f).Layer("Back", 22 - i);
        figure.AddChild("Sweat").Sprite(ArtLibrary.Sprite("Sweat")).At(0.35f, 1.3f).Scale(0.3f).Layer("Front", 20).Inactive();
        figure.Then((go, _) =>
        {
            var player = go.AddComponent<ClipPlayer>();
            foreach (var c in Clips()) player.AddClip(c, c.Name);
            var anim = go.AddComponent<SimpleAnimationController>();
            anim.anim = player;
            var chara = go.AddComponent<CharacterBase>();
            chara.anim = anim;
            chara.sweat = go.Transform.Find("Sweat")!.SceneObject;
            chara.shadow = go.Transform.Parent!.Find("Shadow")!.SceneObject;
            chara.dead = LevelsContent.Dissolvable(go);
            player.Play("Default");
        });
        // Reads the CharacterBase that the figure's callback adds, so it depends on that callback
        // having run.
        yeti.Then((go, _) => go.GetComponent<LevelID254Yeti>()!.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>());

        // The thrown snowball arcs from the yeti onto the heroes and bursts there.
        var target = new Vector3(HeroAt[0].X - x, HeroAt[0].Y + 1.0f - YetiY, 0);
        // The target is local to the yeti, since Throw sits at its origin: for Yeti0 it is (-1.6 -
        // 0.9, -3.4 + 1.0 + 1.95) = (-2.5, -0.45). The lifetime of 0.9 equals the clip's length
        // below, and the two should change together.
        var shot = yeti.AddChild("Throw").Inactive().With<AutoDestroy>(a => a.TimeToDestory = 0.9f);
        shot.AddChild("Ball").Sprite(ArtLibrary.Sprite(WaterArt.Snowball(0))).Scale(0.3f).Layer("Front", 45);
        shot.AddChild("Burst").Sprite(ArtLibrary.Sprite("Cloud")).Scale(0.01f).Color(P.White).Layer("Front", 46);
        shot.Then((go, _) =>
        {
            var player = go.AddComponent<ClipPlayer>();
            var fly = new AnimationClip("Level254Throw") { WrapMode = ClipWrapMode.Once, Length = 0.9f };
            // The ball rises to its peak of 2.2 halfway at 0.25 s and lands at 0.5 s; the last key
            // holds it there to the end.
            fly.Position("Ball", (0f, new Vector3(0, 1.0f, 0)), (0.25f, new Vector3(target.X / 2f, 2.2f, 0)), (0.5f, target), (0.9f, target));
            // Shrinking to zero within 0.02 s hides the ball on impact, just as the burst, waiting
            // at the target with zero scale, starts to grow.
            fly.Scale("Ball", (0f, new Vector3(0.3f, 0.3f, 1)), (0.5f, new Vector3(0.3f, 0.3f, 1)), (0.52f, Vector3.Zero), (0.9f, Vector3.Zero));
            fly.Position("Burst", (0f, target), (0.9f, target));
            fly.Scale("Burst", (0f, Vector3.Zero), (0.5f, Vector3.Zero), (0.6f, new Vector3(0.4f, 0.28f, 1)), (0.9f, new Vector3(0.5f, 0.33f, 1)));
            player.AddClip(fly, "Throw");
            player.Clip = fly;
        });
    }

    /// <summary>
    /// As an iterator it makes new clips on each enumeration, so the yetis share none. Keys are
    /// absolute values for the child "Body" and repeat its rest position (0, 0.6) and scale 0.55
    /// from Yeti; a change there must be made here too.
    /// </summary>
    private static IEnumerable<AnimationClip> Clips()
    {
        AnimationClip Clip(string name, float length, ClipWrapMode wrap) => new(name) { WrapMode = wrap, Length = length };
        var rest = Clip("Default", 1.2f, ClipWrapMode.Loop);
        // Both looping clips end on the key they start with, so the motion does not jump when it
        // wraps.
        rest.Position("Body", (0f, new Vector3(0, 0.6f, 0)), (0.6f, new Vector3(0, 0.64f, 0)), (1.2f, new Vector3(0, 0.6f, 0)));
        yield return rest;
        var attack = Clip("Attack", 0.5f, ClipWrapMode.Once);
        // The body lunges left, towards the heroes, and up by 0.3 at 0.15 s, then returns to rest.
        attack.Position("Body", (0f, new Vector3(0, 0.6f, 0)), (0.15f, new Vector3(-0.2f, 0.9f, 0)), (0.5f, new Vector3(0, 0.6f, 0)));
        attack.Rotation("Body", (0f, Vector3.Zero), (0.15f, new Vector3(0, 0, 15f)), (0.5f, Vector3.Zero));
        yield return attack;
        var idle = Clip("AttackIdle", 0.3f, ClipWrapMode.Loop);
        idle.Rotation("Body", (0f, new Vector3(0, 0, -10f)), (0.15f, new Vector3(0, 0, 10f)), (0.3f, new Vector3(0, 0, -10f)));
        yield return idle;
        var dead = Clip("Dead", 0.3f, ClipWrapMode.Once);
        // Flattens the body and lowers it by 0.1 to match. Unlike Attack and Surprise, this clip
        // ends away from the rest pose.
        dead.Scale("Body", (0f, new Vector3(0.55f, 0.55f, 1)), (0.3f, new Vector3(0.62f, 0.45f, 1)));
        dead.Position("Body", (0f, new Vector3(0, 0.6f, 0)), (0.3f, new Vector3(0, 0.5f, 0)));
        yield return dead;
        var surprise = Clip("Surprise", 0.3f, ClipWrapMode.Once);
        surprise.Scale("Body", (0f, new Vector3(0.55f, 0.55f, 1)), (0.15f, new Vector3(0.5f, 0.62f, 1)), (0.3f, new Vector3(0.55f, 0.55f, 1)));
        surprise.Position("Body", (0f, new Vector3(0, 0.6f, 0)), (0.15f, new Vector3(0, 0.9f, 0)), (0.3f, new Vector3(0, 0.6f, 0)));
        yield return surprise;
    }

    /// <summary>The rubbed cloud, big and grey over the sun; with interaction None it reads the finger itself.</summary>
    private static void Cloud(ObjectBuilder world)
    {
        var cloud = world.AddChild("Cloud").At(CloudAt.X, CloudAt.Y).Collider(ColliderShape.Box(2.8f, 1.6f, trigger: true))
            .With<LevelID254Cloud>(c => { c.rubCount = CloudStrokes; c.isOnce = true; c.interaction = Unit.Interaction.None; c.FixedOrder = true; })
            .Link<LevelID254Cloud, LevelID254Controller>(Root + "Controller", (c, ctl) => c.controller = ctl);
        cloud.AddChild("Puff").Sprite(ArtLibrary.Sprite("Cloud")).Scale(2.0f, 1.5f).Color(P.Hex(0x8A8E98)).Layer("Back", 30);
        cloud.AddChild("Puff2").Sprite(ArtLibrary.Sprite("Cloud")).At(-0.5f, -0.25f).Scale(1.4f, 1.0f).Color(P.Hex(0x9CA0AA)).Layer("Back", 31);
        // The cloud is given its dissolve effect directly, whereas the controller looks up those
        // of the fort and the big snowball itself.
        cloud.Then((go, _) => go.GetComponent<LevelID254Cloud>()!.dead = LevelsContent.Dissolvable(go));
    }

    /// <summary>The closing picture: the sun out, a puddle where the fort stood, the heroes cheering.</summary>
    private static void Finished(ObjectBuilder scene)
    {
        // Orders 4 to 6 in "Bg" lie above the 1 to 3 used by Landscape, so this backdrop covers
        // the one in World.
        scene.AddChild("Sky").Quad(12f, 16f).Color(P.Hex(0xA8D4F0)).Layer("Bg", 4);
        scene.AddChild("Sun").Sprite(ArtLibrary.Sprite("Circle")).At(1.6f, 3.4f).Scale(1.2f).Color(P.Lemon).Layer("Bg", 5);
        // The heroes stand high enough to be seen above the victory popup.
        const float y = WinGroundY;
        scene.AddChild("Grass").Quad(12f, 10f).Color(P.Grass).At(0, y - 5f).Layer("Bg", 6);
        scene.AddChild("Puddle").Sprite(ArtLibrary.Sprite("Shadow")).At(1.9f, y - 0.2f).Scale(3.0f, 0.6f).Color(P.Hex(0x8CC4E8)).Layer("Back", 1);
        // These three are separate figures from the heroes in World and are not in the
        // controller's players list.
        var crow = scene.AddChild("CrowWin").At(-1.9f, y).Scale(0.8f);
        StoryLevelKit.Member<Crow>(crow, "Crow", 20);
        var zizo = scene.AddChild("ZizoWin").At(-0.5f, y).Scale(0.8f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);
        var zave = scene.AddChild("ZaveWin").At(0.9f, y).Scale(0.8f);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 40);
    }
}
