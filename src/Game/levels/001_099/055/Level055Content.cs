/*
 * Builds the scene for level 55 out of named objects and hands their references to the components
 * that run it. Build makes a World group holding the mine, trolley, Crow, bow, bombs and dwarfs,
 * then puts the controller, the closing picture and its timeline beside that group, under the
 * root. Objects are joined mostly by name or path, in Link calls and Then callbacks, so a renamed
 * object must be renamed in the strings that look it up. The Dwarfs table is shared: Build makes a
 * figure for each row and lists them for the controller, while Trolly picks out the ones on the
 * rails.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 55, the runaway trolley: in the dwarfs' mine a trolley stands at the head of a long track, dwarfs work along
/// the rails, and Crow stands by with a bow and nothing to shoot. A nut bomb from the sack dropped on Crow loads his
/// bow for one shot (pull back and let go to aim); a bomb that bursts on the trolley's start sets it off: it runs
/// down the track gathering speed, scoops up Crow and knocks the dwarfs on the rails into the air. The view scrolls
/// with one finger and zooms with two.
/// </summary>
internal static class Level055Content
{
    /// <summary>
    /// The path prefix At spells this number out as text, so a new Id needs that string changed
    /// too.
    /// </summary>
    public const int Id = 55;

    /// <summary>
    /// TrollyX places both the trolley and its start area, and CrowX both Crow and his bow, so each
    /// pair stays together when the value changes. The floor, ledge, rails, ground and dwarfs hang
    /// from RailY, but the sack and the bomb have heights of their own.
    /// </summary>
    public const float RailY = -3.0f, TrollyX = -2.4f, CrowX = 1.6f;

    /// <summary>The dwarfs: x, whether they stand on the rails (and are knocked away), how high they stand.</summary>
    public static readonly (float X, bool OnRails, float Y)[] Dwarfs =
    {
        (4.6f, true, RailY), (6.3f, false, RailY + 1.7f), (8.2f, true, RailY), (10.1f, false, RailY + 1.7f), (11.8f, true, RailY),
    };

    /// <summary>
    /// Prefix for full paths to objects under World; it has to match both the level root's name and
    /// the "World" given in Build.
    /// </summary>
    private const string At = "Level_id55/World/";

    /// <summary>
    /// Order matters where a local is passed on: the fade and the closing picture must exist before
    /// the controller is configured with them. Links by name may point ahead, as the trolley's do
    /// to "Controller".
    /// </summary>
    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x4E5A78), P.Hex(0x9AA6B8), ("Trolly", "Landing2"), ("RideOn", "Jump"), ("Hit", "Hit2"));
        // The controller receives this group and the closing picture as two separate objects. As
        // they are siblings, hiding World does not hide the picture.
        var world = root.AddChild("World");
        Mine(world);

        // Sideways this spans 6.6 ± 10.8, from -4.2 to 17.4. Scrolling and zooming both take their
        // limits from this one box, so they agree on where the mine ends.
        var valley = world.AddChild("ScrollBounds").At(6.6f, 0).Collider(ColliderShape.Box(21.6f, 26f, trigger: true));
        valley.Then((go, _) => go.GetComponent<BoxCollider2D>()!.Enabled = true);

        // The ground the bombs burst on, and the trolley's start within it.
        world.AddChild("Ground").At(6.6f, RailY - 0.3f).Collider(ColliderShape.Box(22f, 1.6f, trigger: true))
            .With<LevelID55ArrowTarget>(t => { t.hp = 0; t.allowOutofScreen = true; t.soundName = "SmallBomb"; })
            .Link<LevelID55ArrowTarget, LevelID55Controller>("Controller", (t, c) => t.controller = c);
        // Covers x -3.5 to -1.3 and y -3.8 to -1.6. The ground's box reaches up to y -2.5, so its
        // top lies inside this area and a bomb bursting on the ground beside the trolley falls
        // within it.
        world.AddChild("TrollyStart").At(TrollyX, RailY + 0.3f).Collider(ColliderShape.Box(2.2f, 2.2f, trigger: true));

        var boom = world.AddChild("Explosion").Inactive().With<AutoDestroy>(d => d.TimeToDestory = 0.6f);
        for (int i = 0; i < 6; i++)
        {
            // Six flashes 60 degrees apart on a circle of radius 0.45; for i = 1 the place is
            // about (0.23, 0.39).
            float a = i * MathF.PI / 3f;
            boom.AddChild("Flash" + i).Sprite(ArtLibrary.Sprite("Star")).At(0.45f * MathF.Cos(a), 0.45f * MathF.Sin(a)).Scale(0.35f).Color(P.Orange).Layer("Front", 30);
        }
        boom.AddChild("Puff").Sprite(ArtLibrary.Sprite(ChapterOneArt.Smoke)).Scale(0.9f).Layer("Front", 29);

        // The trolley's callback looks up dwarfs that are only added further down, so it relies on
        // running after the whole scene has been laid out.
        Trolly(world);
        CrowAndBow(world);
        // The sack takes touches only and is not the thing dragged; it refers to the hidden
        // NutBomb, which carries the drop target.
        var nuts = world.AddChild("NutSack").At(-0.6f, -4.45f).Sprite(ArtLibrary.Sprite("Bag")).Scale(0.8f).Layer("Front", 10)
            .Collider(ColliderShape.Box(1.1f, 1.1f))
            .With<DragAndDropItem>(u => { u.interaction = Unit.Interaction.Touch; u.FixedOrder = true; })
            .Link<DragAndDropItem, DragAndDropItem>("NutBomb", (u, c) => u.other = c);
        nuts.AddChild("Nut").Sprite(ArtLibrary.Sprite("Bomb")).At(0, 0.55f).Scale(0.45f).Layer("Front", 11);
        // It waits just above the sack's middle, at y -4.0 against -4.45, on a high sorting order
        // so that it draws over the sack. The 0.4 offset is there for the drag, and Crow is named
        // by full path as the unit it may be dropped on.
        world.AddChild("NutBomb").Sprite(ArtLibrary.Sprite("Bomb")).At(-0.6f, -4.0f).Scale(0.5f).Layer("Front", 60)
            .Collider(ColliderShape.Box(0.7f, 0.7f))
            .With<DragAndDropItem>(u => { u.IsDragOne = true; u.IsRevive = false; u.FixedOrder = true; u.draggingOffset = new Vector3(0, 0.4f, 0); })
            .Link<DragAndDropItem, Unit>(At + "Crow", (u, c) => u.dropTargetUnit = c)
            .Inactive();

        // The index in the name is the key by which the controller and the trolley find each dwarf
        // again, so names and table rows must keep the same numbering.
        for (int i = 0; i < Dwarfs.Length; i++)
        {
            var (x, onRails, y) = Dwarfs[i];
            var d = world.AddChild("Dwarf" + i).At(x, y).Scale(0.62f).Mirror();
            StoryLevelKit.Member<CharacterBase>(d, "Dwarf", 30);
            // Only the dwarfs on the ledge are held in a pose; those on the rails are the
            // trolley's targets.
            if (!onRails) LevelsContent.HoldPose(d.SceneObject, "Idle");
        }

        var fade = StoryLevelKit.Fade(root.SceneObject);
        var picture = ClosingPicture(root);
        var director = root.AddChild("Director").With<TimelineDirector>(d => d.Asset = ClosingTimeline());
        // "Ride" must equal the track name in ClosingTimeline, or the arc has no object to move.
        director.Link<TimelineDirector>("/CompleteScene/Ride", (d, o) => d.SetBinding("Ride", o));

        // References already in hand are set directly here; the rest are linked by name, including
        // the zoom and scroll components, which are put on the root ("/") only afterwards.
        root.AddChild("Controller").With<LevelID55Controller>(c =>
        {
            c.fade = fade;
            c.completeScene = picture.SceneObject;
            c.world = world.SceneObject;
        })
            .Link<LevelID55Controller>("Explosion", (c, e) => c.explosionEffect = e)
            .Link<LevelID55Controller, BoxCollider2D>("TrollyStart", (c, b) => c.trollyStartRect = b)
            .Link<LevelID55Controller, LevelID55Trolly>("Trolly", (c, t) => c.trolly = t)
            .Link<LevelID55Controller>(At + "Crow", (c, o) => c.crow = o)
            .Link<LevelID55Controller, TimelineDirector>("Director", (c, d) => c.director = d)
            .Link<LevelID55Controller, PinchZoomController>("/", (c, z) => c.zoomController = z)
            .Link<LevelID55Controller, TouchScrollController>("/", (c, s) => c.scrollController = s)
            .Then((go, kit) =>
            {
                var c = go.GetComponent<LevelID55Controller>()!;
                // Takes every dwarf in table order, on the rails or not, unlike the trolley's
                // shorter list.
                for (int i = 0; i < Dwarfs.Length; i++) c.dwarfs.Add(kit.Find(At + "Dwarf" + i).GetComponent<CharacterBase>()!);
            });

        // One finger scrolls the mine sideways, two zoom it; neither while Crow's bow or a bomb is dragged.
        root.AddChild("ScrollTarget");
        // Zooming changes how much of the mine is in view, so the scroll side has its screen size
        // set every frame and does not keep the starting one.
        root.With<CameraScrollController>(c => { c.IsScrollHorizontal = true; c.IsScrollVertical = false; c.IsSetScreenSizeEveryFrame = true; })
            .Link<CameraScrollController, BoxCollider2D>(At + "ScrollBounds", (c, b) => c.scrollBounds = b)
            .With<TouchScrollController>(t => t.IsDisableUnitDragging = true)
            .Link<TouchScrollController, CameraScrollController>("/", (t, c) => t.cameraScrollController = c)
            .Link<TouchScrollController>("ScrollTarget", (t, s) => t.scrollTarget = s.Transform)
            .With<PinchZoomController>(z => { z.orthoSizeRange = new Vector2(6.4f, 12f); z.orthoScaleFactor = 8f; z.IsDisableUnitDragging = true; })
            .Link<PinchZoomController, BoxCollider2D>(At + "ScrollBounds", (z, b) => z.maxBounds = b);
    }

    /// <summary>The mine: rock walls, lamps, the rails from the trolley's start to the end of the track.</summary>
    private static void Mine(ObjectBuilder world)
    {
        // Spans x -5.4 to 18.6, which is 1.2 past the scroll bounds at either end, so sideways
        // scrolling does not reach its edge.
        world.AddChild("Wall").Quad(24f, 12f).Color(P.Hex(0x5E5048)).At(6.6f, 2.4f).Layer("Bg", 1);
        // Heights repeat every three rocks and sizes every two, so the pattern recurs only after
        // six. Rock 4 stands at x 7.0, y 2.1, with scale 0.9.
        for (int i = 0; i < 9; i++)
            world.AddChild("Rock" + i).Sprite(ArtLibrary.Sprite("Rock")).At(-3.4f + i * 2.6f, 1.2f + (i % 3) * 0.9f).Scale(0.9f + (i % 2) * 0.3f).Color(P.Hex(0x7A6A5E)).Layer("Bg", 2);
        for (int i = 0; i < 5; i++)
            world.AddChild("Lamp" + i).Sprite(ArtLibrary.Sprite("Torch")).At(-1.6f + i * 4.3f, 0.6f).Scale(0.55f).Layer("Bg", 3);
        world.AddChild("Floor").Quad(24f, 4f).Color(P.Hex(0x6E5A44)).At(6.6f, RailY - 2.1f).Layer("Back", 0);
        // Its top edge is RailY + 1.45 + 0.25 = RailY + 1.7, the height given to the off-rail
        // dwarfs in the table; move both together or they float or sink.
        world.AddChild("Ledge").Quad(24f, 0.5f).Color(P.Hex(0x7E6850)).At(6.6f, RailY + 1.45f).Layer("Back", 0);
        for (int i = 0; i < 40; i++)
            world.AddChild("Sleeper" + i).Quad(0.18f, 0.5f).Color(P.DarkWood).At(-3.4f + i * 0.5f, RailY - 0.15f).Layer("Back", 1);
        // Runs from x -3.4 to 16.0, a fixed length matched by the sleepers.
        world.AddChild("RailBack").Quad(19.4f, 0.08f).Color(P.Steel).At(6.3f, RailY).Layer("Back", 2);
        world.AddChild("RailFront").Quad(19.4f, 0.1f).Color(P.Steel).At(6.3f, RailY - 0.28f).Layer("Back", 2);
        // The crate follows the trolley's own EndX, while rails and sleepers do not, so a longer
        // run needs those widened by hand.
        world.AddChild("TrackEnd").Sprite(ArtLibrary.Sprite("Crate")).At(LevelID55Trolly.EndX + 0.9f, RailY + 0.35f).Scale(0.7f).Layer("Back", 3);
    }

    /// <summary>The trolley at the head of the track, with Crow's riding figure hidden in it.</summary>
    private static void Trolly(ObjectBuilder world)
    {
        var trolly = world.AddChild("Trolly").At(TrollyX, RailY).With<LevelID55Trolly>()
            .Link<LevelID55Trolly, LevelID55Controller>("Controller", (t, c) => t.controller = c);
        trolly.AddChild("Tub").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x8A6A4A)).At(0, 0.55f).Scale(1.5f, 0.8f).Layer("Front", 4);
        trolly.AddChild("Rim").Quad(1.6f, 0.1f).Color(P.Steel).At(0, 0.95f).Layer("Front", 5);
        foreach (var x in new[] { -0.45f, 0.45f })
            trolly.AddChild("Wheel" + (x < 0 ? 0 : 1)).Sprite(ArtLibrary.Sprite("Circle")).Color(P.DarkStone).At(x, 0.08f).Scale(0.32f).Layer("Front", 6);
        // A second Crow figure, separate from the one by the rails. The trolley holds this one and
        // the controller the other, so boarding can be shown by swapping them.
        var rider = trolly.AddChild("RidingCrow").At(0, 0.6f).Scale(0.5f).Inactive();
        LevelsContent.CastMember(rider, "Crow", 0);
        LevelsContent.HoldPose(rider.SceneObject, "Joy");
        trolly.Link<LevelID55Trolly>("RidingCrow", (t, c) => t.crow = c)
            .Then((go, kit) =>
            {
                var t = go.GetComponent<LevelID55Trolly>()!;
                // With the present table this picks rows 0, 2 and 4, at x 4.6, 8.2 and 11.8, in
                // the order the trolley reaches them. Keep the rows sorted by x to preserve that
                // order.
                for (int i = 0; i < Dwarfs.Length; i++)
                    if (Dwarfs[i].OnRails) t.targetDwarfs.Add(kit.Find(At + "Dwarf" + i).GetComponent<CharacterBase>()!);
            });
    }

    /// <summary>Crow by the rails: the drop target of the bomb, with his bow as a unit of its own over him.</summary>
    private static void CrowAndBow(ObjectBuilder world)
    {
        // The bow below uses the same position and the same box, so a change to one belongs in the
        // other too.
        var crow = world.AddChild("Crow").At(CrowX, RailY + 0.35f).Collider(ColliderShape.Box(1.3f, 1.7f).At(0, 0.8f))
            .With<LevelID55Crow>(u => u.FixedOrder = true);
        // Scale and mirroring sit on this child, so the collider on the parent keeps its full
        // size.
        var figure = crow.AddChild("Figure").Scale(0.6f).Mirror();
        StoryLevelKit.Member<Crow>(figure, "Crow", 20);
        figure.AddChild("HeldNut").Sprite(ArtLibrary.Sprite("Bomb")).At(0.55f, 1.15f).Scale(0.55f).Layer("Default", 40).Inactive();
        figure.AddChild("Notice").Sprite(ArtLibrary.Sprite(ChapterOneArt.ExMark)).At(0.2f, 2.9f).Scale(0.8f).Layer("Front", 20).Inactive().With<HitEffect>();
        figure.Then((go, _) =>
        {
            var c = go.GetComponent<Crow>()!;
            c.itemForShoot = go.Transform.Find("HeldNut")!.SceneObject;
            var notice = go.Transform.Find("Notice")!.SceneObject;
            var h = notice.GetComponent<HitEffect>()!;
            h.sr = notice.GetComponent<SpriteRenderer>();
            h.dead = LevelsContent.Dissolvable(notice);
            c.noticeEffect = h;
        });

        // The hidden shot that the bow refers to as its arrow. Its screen check is turned off, as
        // is the ground's, because the track is longer than the view and a shot may come down out
        // of sight.
        var bomb = world.AddChild("BombShot").Sprite(ArtLibrary.Sprite("Bomb")).Scale(0.45f).Layer("Front", 40).Tag("Arrow")
            .Collider(ColliderShape.Box(0.4f, 0.4f))
            .With<Rigidbody2D>(rb => { rb.GravityScale = 1f; rb.Mass = 1f; })
            .With<Arrow>(a => { a.IsIgnoreScreenRect = true; a.timeToDestroy = 4f; })
            .Inactive();
        _ = bomb;
        var bow = world.AddChild("Bow").At(CrowX, RailY + 0.35f).Collider(ColliderShape.Box(1.3f, 1.7f).At(0, 0.8f))
            .With<BowController>(b =>
            {
                b.isSetStartDistance = true;
                b.startDistance = 0.8f;
                b.ShootSound = "Shoot";
                b.FixedOrder = true;
            })
            .Link<BowController, Arrow>("BombShot", (b, a) => b.arrowPrefab = a);
        var view = bow.AddChild("AimView").At(0, 0.9f).Inactive();
        // The shape sits 0.7 out from its parent, so turning AimArrow swings it round the bow
        // instead of spinning it in place.
        view.AddChild("AimArrow").Child("Shape", b => b.Sprite(ArtLibrary.Sprite("Arrow")).At(0.7f, 0).Scale(0.6f).Layer("Front", 45));
        var bar = view.AddChild("AimBar").At(-0.6f, -1.3f);
        bar.AddChild("Back").Quad(1.2f, 0.16f).Color(P.Ink).At(0.6f, 0).Layer("Front", 46);
        // The fill is 1.2 wide and shifted by 0.6, which puts its left end on AimPower's origin.
        // Scaling AimPower in x therefore grows it from the left: at 0.5 it covers 0 to 0.6 of the
        // bar.
        bar.AddChild("AimPower").Child("Fill", b => b.Quad(1.2f, 0.1f).Color(P.Orange).At(0.6f, 0).Layer("Front", 47));
        // Joins three objects: the bow gets the figure's animation, and the drop-target unit gets
        // both the bow and the figure. Crow is the component on the figure, LevelID55Crow the one
        // on its parent.
        bow.Then((go, kit) =>
        {
            var b = go.GetComponent<BowController>()!;
            b.view = go.Transform.Find("AimView")!.SceneObject;
            b.arrowTransform = kit.Find(At + "Bow/AimView/AimArrow").Transform;
            b.maskTarnsform = kit.Find(At + "Bow/AimView/AimBar/AimPower").Transform;
            var c = kit.Find(At + "Crow/Figure").GetComponent<Crow>()!;
            b.archerAnim = c.anim;
            var u = kit.Find(At + "Crow").GetComponent<LevelID55Crow>()!;
            u.bowController = b;
            u.crow = c;
        });
    }

    /// <summary>The closing picture: the trolley flies off the end of the track into the dark with Crow aboard.</summary>
    private static ObjectBuilder ClosingPicture(ObjectBuilder root)
    {
        var scene = root.AddChild("CompleteScene").Inactive();
        scene.AddChild("Night").Quad(9f, 14f).Color(P.Hex(0x2A2E44)).Layer("Bg", 4);
        scene.AddChild("Cliff").Quad(3.4f, 6f).Color(P.Hex(0x5E5048)).At(-2.9f, -4.6f).Layer("Bg", 5);
        scene.AddChild("CliffRail").Quad(3.4f, 0.12f).Color(P.Steel).At(-2.9f, -1.55f).Layer("Bg", 6);
        for (int i = 0; i < 6; i++)
            scene.AddChild("Star" + i).Sprite(ArtLibrary.Sprite("Star")).At(-2.6f + 1.1f * i, 4.6f - (i % 3) * 0.9f).Scale(0.18f).Layer("Bg", 6);
        scene.AddChild("Moon").Sprite(ArtLibrary.Sprite("MazeMoon")).At(1.8f, 3.4f).Scale(0.9f).Layer("Bg", 6);
        // This must match the first key of the arc in ClosingTimeline, or the trolley jumps when
        // the timeline starts. The arc sets position and rotation only, so the scale of 1.3 stays.
        var ride = scene.AddChild("Ride").At(-2.6f, -1.3f).Scale(1.3f);
        ride.AddChild("Tub").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x8A6A4A)).At(0, 0.55f).Scale(1.5f, 0.8f).Layer("Front", 4);
        var crow = ride.AddChild("RideCrow").At(0, 0.75f).Scale(0.6f);
        LevelsContent.CastMember(crow, "Crow", 0);
        LevelsContent.HoldPose(crow.SceneObject, "Surprise");
        for (int i = 0; i < 2; i++)
        {
            // Gives (-0.8, 2.2) turned 30 degrees and (1.6, 1.4) turned -30; the timeline has no
            // track for them.
            var d = scene.AddChild("FlyingDwarf" + i).At(-0.8f + 2.4f * i, 2.2f - 0.8f * i).Rotate(30f - 60f * i).Scale(0.6f);
            LevelsContent.CastMember(d, "Dwarf", 10);
            LevelsContent.HoldPose(d.SceneObject, "Fall");
        }
        return scene;
    }

    /// <summary>
    /// The duration, the clip length and the last keys are all 2.2 seconds and have to be changed
    /// together.
    /// </summary>
    private static TimelineAsset ClosingTimeline()
    {
        var tl = new TimelineAsset("Level55Ride") { Duration = 2.2f };
        var arc = new AnimationClip("Arc") { Length = 2.2f };
        // The empty path addresses the bound object itself, not a child. The trolley climbs from y
        // -1.3 to 0.6 by halfway, then sinks to 0.2 while the turn below tips it steadily to -25
        // degrees.
        arc.Position("", (0f, new Vector3(-2.6f, -1.3f, 0)), (1.1f, new Vector3(0.4f, 0.6f, 0)), (2.2f, new Vector3(2.0f, 0.2f, 0)));
        arc.Rotation("", (0f, Vector3.Zero), (2.2f, new Vector3(0, 0, -25f)));
        tl.Add(new AnimationTrack("Ride")).Add(arc, 0f);
        return tl;
    }
}
