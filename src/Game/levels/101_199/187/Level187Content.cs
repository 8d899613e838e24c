/*
 * Builds the scene of level 187 in code and wires its scripts to one another. Build makes the
 * frame, then adds the monster, Zave, Zizo, the leaf, the magic ball and the rain, each with its
 * components and tuning values. Links find their partners by path, so node names and the paths
 * here must change together. Work that needs finished child objects, such as collecting sprites or
 * moving the glow onto the staff, sits in Then callbacks. In play, LevelID187Zave copies the ball,
 * the ball's target is scaled, and the leaf calls the controller to end the level.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 187, the leaf umbrella: a water monster stands in the pouring rain and knocks Zizo down at every blow. A drag
/// pulled out of Zave draws a ball of growth magic; let go on the leaf (or on Zizo) it makes it glow, and for three
/// seconds two fingers pinch it bigger. Grown large, the leaf is an umbrella: held over the monster's head for a
/// second it shelters it, the monster dries up and the rain stops. Zizo grown nearly to his full size shakes out the
/// hidden coin with his blow.
/// </summary>
internal static class Level187Content
{
    public const int Id = 187;
    public const float FloorY = -3.6f;
    public static readonly Vector2 ZaveAt = new(-2.05f, FloorY), ZizoAt = new(-0.55f, FloorY), MonsterAt = new(1.8f, FloorY), LeafAt = new(0.35f, -0.3f);
    /// <summary>
    /// Smallest and largest scale. The rules in the scripts work on the fraction between them: the
    /// leaf turns into an umbrella at 0.7, which is scale 0.6 + 0.7 * 1.0 = 1.3, and Zizo's blow
    /// frees the coin at 0.9, which is 1 + 0.9 * 0.5 = 1.45. Without magic they shrink by 0.02 a
    /// frame, so a full leaf is small again after about 50 frames.
    /// </summary>
    public static readonly Vector2 LeafScale = new(0.6f, 1.6f), ZizoScale = new(1f, 1.5f);
    /// <summary>
    /// The point the leaf is measured against, 2 units above the floor at the monster's x. If
    /// MonsterAt moves, this has to move with it.
    /// </summary>
    public static readonly Vector3 ShelterAt = new(1.8f, -1.6f, 0f);

    private const string At = "Level_id187/World/";
    /// <summary>
    /// Measured in art pixels; ZaveUnit divides it by PixelsPerUnit to get a distance in the
    /// staff's own space.
    /// </summary>
    private const float StaffOrbAbovePivot = 90f;

    public static void Build(SceneKit k)
    {
        // The first name of each pair is the key that the level's scripts hand to PlaySEInList, so
        // renaming one here means renaming it there too.
        var root = LevelFrame.Story(k, Id, P.Hex(0x4A5668), P.Hex(0x8E9AA4),
            ("Magic", "Shining"), ("MagicCancel", "Cancel"), ("FireDrag", "Select4"), ("Dry", "Breathe"));
        var world = root.AddChild("World");
        Lane(world);
        // The monster, the rain and the book are added only further down; these links name them by
        // path before they exist.
        root.AddChild("Controller").With<LevelID187Controller>()
            .Link<LevelID187Controller, Character>(At + "Monster", (c, m) => c.monster = m)
            .Link<LevelID187Controller, Rain2D>("Rain", (c, r) => c.rain = r)
            .Link<LevelID187Controller>(At + "MagicBook", (c, b) => c.magicBookOnGround = b);

        Monster(world);
        ZaveUnit(world);
        ZizoUnit(world);
        Leaf(world);

        // A template that stays inactive: LevelID187Zave.Fire clones it under the same parent and
        // switches the clone on. Both targets carry a LevelID187ScaleTarget, the type
        // OnFireEndDrag checks for before it starts the magic. That is why the second one is
        // ZizoGrowth and not the Zizo inside it. Orders 95 and 96 draw the ball over the rain,
        // which is at 80 in the same layer.
        world.AddChild("MagicBall").Collider(ColliderShape.Box(0.7f, 0.7f))
            .With<DraggingFireball>(f => { f.FixedOrder = true; f.IgnoreScreenBounds = false; })
            .Link<DraggingFireball, Unit>(At + "Leaf", (f, u) => f.targetUnits.Add(u))
            .Link<DraggingFireball, Unit>(At + "ZizoGrowth", (f, u) => f.targetUnits.Add(u))
            .Child("Glow", b => b.Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(0.55f, 1f, 0.55f, 0.55f)).Scale(0.6f).Layer("Front", 95))
            .Child("Core", b => b.Sprite(ArtLibrary.Sprite("Star")).Color(P.Lemon).Scale(0.3f).Layer("Front", 96))
            .Inactive();

        Rain(root);
        // The x repeats ZizoAt.X, so the two should be changed together.
        CoinClips.HiddenCoin(root, Id, -0.55f, -0.4f);
    }

    /// <summary>The water monster, the enemy of Zizo's blows, and the place over its head the leaf must shelter.</summary>
    private static void Monster(ObjectBuilder world)
    {
        var monster = world.AddChild("Monster").At(MonsterAt.X, MonsterAt.Y).Collider(ColliderShape.Box(1.5f, 2.5f, trigger: true).At(0, 1.25f))
            .With<Character>(c => { c.interaction = Unit.Interaction.None; c.FixedOrder = true; });
        // Mirror and scale go on a child, so the collider on the parent keeps its size in world
        // units.
        var figure = monster.AddChild("Figure").Mirror().Scale(0.7f);
        StoryLevelKit.Member<CharacterBase>(figure, "WaterMonster", 20);
        // The Lose pose under a second name, because the controller's ending plays a clip called
        // Dry.
        PoseClipBaker.AddMove(figure.SceneObject, "Dry", Poses.Get("Lose") with { Name = "Dry" }, 0.4f, 1.6f);
        // The Character sits on the parent while its animation and death effect are on Figure, so
        // they are handed over by hand. The controller reaches both through Character when it
        // dries the monster up.
        monster.Then((go, _) =>
        {
            var c = go.GetComponent<Character>()!;
            var fig = go.Transform.Find("Figure")!.SceneObject;
            c.anim = fig.GetComponent<SimpleAnimationController>();
            c.dead = fig.GetComponent<NoiseDead>();
        });
        world.AddChild("Shelter").At(ShelterAt.X, ShelterAt.Y);
    }

    /// <summary>Zave, who draws the growth magic out of her staff, and her book lying open at her feet.</summary>
    private static void ZaveUnit(ObjectBuilder world)
    {
        var zave = world.AddChild("Zave").At(ZaveAt.X, ZaveAt.Y).Scale(0.62f).Collider(ColliderShape.Box(1.5f, 2.6f).At(0, 1.3f));
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        zave.With<LevelID187Zave>(z => z.FixedOrder = true)
            .Then((go, _) => go.GetComponent<LevelID187Zave>()!.zave = go.GetComponent<ZaveCore>())
            .Link<LevelID187Zave, DraggingFireball>(At + "MagicBall", (z, f) => z.draggingFireballPrefab = f)
            .Link<LevelID187Zave>(At + "StaffMagic", (z, o) => z.magicParticleOnStick = o);
        world.AddChild("StaffMagic").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(0.55f, 1f, 0.55f, 0.7f)).Scale(0.3f).Layer("Front", 40);
        // The glow is built under World and then hung on the staff, deep inside Zave's rig, so
        // that it follows her arm. This is registered on world because it needs both Zave and
        // StaffMagic to be there. The path must match the rig's node names, as a missing node is
        // not handled.
        world.Then((go, _) =>
        {
            var staff = go.Transform.Find("Zave/" + CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item)!;
            var glow = go.Transform.Find("StaffMagic")!;
            // Both world scales are read before the move, since afterwards the glow's own would
            // include the staff's.
            var size = glow.LossyScale;
            var parent = staff.LossyScale;
            glow.SetParent(staff, false);
            glow.LocalPosition = new Vector3(0, StaffOrbAbovePivot / ArtLibrary.PixelsPerUnit, 0);
            // Dividing by the staff's scale keeps the glow at its built size: 0.3 under a parent
            // scaled 0.6 becomes a local 0.5, and 0.5 * 0.6 is 0.3 again.
            glow.LocalScale = new Vector3(size.X / parent.X, size.Y / parent.Y, 1);
        });
        // One parent for the three pictures, so the controller can hide the whole book with a
        // single SetActive at the end.
        var book = world.AddChild("MagicBook").At(ZaveAt.X + 0.85f, FloorY - 0.45f);
        book.AddChild("Cover").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Plum).Scale(0.5f, 0.28f).Layer("Back", 8);
        book.AddChild("Pages").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Cream).At(0, 0.04f).Scale(0.44f, 0.2f).Layer("Back", 9);
        book.AddChild("Sign").Sprite(ArtLibrary.Sprite("Star")).Color(P.Leaf).At(0, 0.05f).Scale(0.12f).Layer("Back", 10);
    }

    /// <summary>Zizo inside his growth target: the target grows him from his feet, the unit inside is what is dragged.</summary>
    private static void ZizoUnit(ObjectBuilder world)
    {
        // The origin is at his feet and the box reaches from 0 to 2 above it, so scaling leaves
        // the feet on the floor: at 1.5 he is 3 units tall.
        var growth = world.AddChild("ZizoGrowth").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(1.1f, 2.0f).At(0, 1.0f))
            .With<LevelID187ScaleTarget>(t =>
            {
                // Dragging belongs to the Zizo inside, whose StartDrag and EndDrag pause and
                // resume this target's magic clock.
                t.interaction = Unit.Interaction.None;
                t.FixedOrder = true;
                t.scaleRange = ZizoScale;
                t.currentScale = ZizoScale.X;
                t.startColor = Color.White;
                t.endColor = P.Hex(0x9CF0A0);
            })
            .Link<LevelID187ScaleTarget, LevelID187Controller>("Level_id187/Controller", (t, c) => t.controller = c);
        var zizo = growth.AddChild("Zizo").Collider(ColliderShape.Box(1.1f, 2.0f).At(0, 1.0f))
            .With<LevelID187Zizo>(z =>
            {
                z.defaultOrder = 40;
                z.dragOrder = 150;
                z.IsBackToPosition = true;
                z.attackOffset = new Vector3(-1.4f, 0f, 0f);
                z.TimeToRevive = 1.2f;
            })
            .Link<LevelID187Zizo, Zizo>("./Figure", (z, f) => z.zizo = f)
            .Link<LevelID187Zizo, Character>(At + "Monster", (z, e) => z.enemies.Add(e))
            .Link<LevelID187Zizo, LevelID187ScaleTarget>(At + "ZizoGrowth", (z, t) => z.levelID187ScaleTarget = t)
            .Link<LevelID187Zizo, ZenthicCoin>("Level_id187/Coin", (z, c) => z.coin = c);
        var figure = zizo.AddChild("Figure").Scale(0.6f);
        StoryLevelKit.Member<Zizo>(figure, "Zizo", 40);
        // Runs on the growth node after Figure has been added, so the list holds the figure's
        // sprites, the ones the magic tints.
        growth.Then((go, _) =>
        {
            var t = go.GetComponent<LevelID187ScaleTarget>()!;
            t.sprites.AddRange(go.GetComponentsInChildren<SpriteRenderer>(includeInactive: true));
        });
    }

    /// <summary>The leaf on the bush: small at first, grown into the umbrella that covers the monster.</summary>
    private static void Leaf(ObjectBuilder world)
    {
        world.AddChild("Bush").Sprite(ArtLibrary.Sprite("Bush")).At(LeafAt.X, LeafAt.Y - 0.55f).Scale(0.9f, 0.7f).Color(P.Hex(0x4E7A48)).Layer("Back", 4);
        // The node's scale has to equal currentScale at the start, because UpdateScaling
        // overwrites it with a value worked out from currentScale.
        var leaf = world.AddChild("Leaf").At(LeafAt.X, LeafAt.Y).Scale(LeafScale.X).Collider(ColliderShape.Box(1.3f, 1.3f))
            .With<LevelID187Leaf>(l =>
            {
                l.FixedOrder = true;
                l.IsBackToPosition = false;
                l.scaleRange = LeafScale;
                l.currentScale = LeafScale.X;
                // Side of the leaf's own box before scaling. With the scale applied it goes from
                // 1.3 * 0.6 = 0.78 to 1.6 * 1.6 = 2.56 units.
                l.colSizeRange = new Vector2(1.3f, 1.6f);
                // The window for Check minus Shelter. With Shelter at (1.8, -1.6) the leaf must be
                // held at x from 1.2 up to 2.4 and y from -1.5 up to -0.7, that is, a little above
                // the point.
                l.detectXRange = new Vector2(-0.6f, 0.6f);
                l.detectYRange = new Vector2(0.1f, 0.9f);
                l.startColor = Color.White;
                l.endColor = P.Hex(0xB8FF9A);
            })
            .Link<LevelID187Leaf>("./Small", (l, o) => l.leafS = o)
            .Link<LevelID187Leaf>("./Large", (l, o) => l.leafL = o)
            .Link<LevelID187Leaf, BoxCollider2D>("./Canopy", (l, c) => l.leafLCol = c)
            .Link<LevelID187Leaf, Collider2D>(At + "Monster", (l, c) => l.otherCols.Add(c))
            .Link<LevelID187Leaf>("./Check", (l, o) => l.checkPoint = o.Transform)
            .Link<LevelID187Leaf>(At + "Shelter", (l, o) => l.targetPoint = o.Transform)
            .Link<LevelID187Leaf, LevelID187Controller>("Level_id187/Controller", (l, c) => l.controller = c);
        leaf.AddChild("Small").Child("Picture", b => b.Sprite(ArtLibrary.Sprite(RainArt.Leaf)).Rotate(25f).Scale(0.9f).Layer("Front", 50));
        // The big leaf held as an umbrella: the blade above, the stem hanging down to the hand.
        var large = leaf.AddChild("Large").Inactive();
        large.AddChild("Blade").Sprite(ArtLibrary.Sprite(RainArt.Leaf)).At(0, 0.35f).Scale(1.1f, 1.0f).Layer("Front", 50);
        large.AddChild("Stem").Quad(0.07f, 0.9f).Color(P.Forest).At(-0.05f, -0.25f).Layer("Front", 49);
        // Kept outside Large and apart from the leaf's own box, so it is switched by its own rule
        // at 0.7 and stays on while a drag disables the leaf's box.
        leaf.AddChild("Canopy").At(0, 0.35f).Collider(ColliderShape.Box(2.2f, 1.2f, trigger: true));
        // An empty node at the leaf's origin, so the shelter test measures the leaf's own position
        // at whatever scale it has.
        leaf.AddChild("Check");
        leaf.Then((go, _) =>
        {
            var l = go.GetComponent<LevelID187Leaf>()!;
            // Large is inactive at this point, so without includeInactive the umbrella's sprites
            // would be missed and would not glow.
            l.sprites.AddRange(go.GetComponentsInChildren<SpriteRenderer>(includeInactive: true));
        });
    }

    /// <summary>The rainy lane: a grey hedge row, the muddy path and its puddles.</summary>
    private static void Lane(ObjectBuilder world)
    {
        for (int i = 0; i < 4; i++)
            world.AddChild("Hedge" + i).Sprite(ArtLibrary.Sprite("Bush")).At(-2.6f + 1.75f * i, FloorY + 2.3f).Scale(1.1f, 0.9f).Color(P.Hex(0x48604E)).Layer("Bg", 2);
        world.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).At(0.5f, FloorY + 1.8f).Scale(2.2f, 1.3f).Color(P.Hex(0x5E6E60)).Layer("Bg", 1);
        world.AddChild("Ground").Quad(9f, 4f).Color(P.Hex(0x5A5444)).At(0, FloorY - 1.7f).Layer("Bg", 3);
        world.AddChild("GroundEdge").Quad(9f, 0.12f).Color(P.Hex(0x403A30)).At(0, FloorY + 0.25f).Layer("Bg", 4);
        // The i % 2 term sets the middle puddle 0.25 lower than its neighbours, so they do not lie
        // in a straight row.
        for (int i = 0; i < 3; i++)
            world.AddChild("Puddle" + i).Sprite(ArtLibrary.Sprite(RainArt.Puddle)).At(-1.8f + 1.9f * i, FloorY - 0.7f - 0.25f * (i % 2)).Scale(0.9f).Layer("Bg", 5);
    }

    /// <summary>The downpour, streaks slanting down from above the view.</summary>
    private static void Rain(ObjectBuilder root)
    {
        root.AddChild("Rain").At(0.6f, 7.6f).Rotate(-8f).With<ParticleSystem>(ps =>
        {
            ps.Shape = ParticleShape.Box;
            ps.BoxSize = new Vector2(11f, 0.4f);
            ps.StartSpeed = new MinMax(-16f, -13f);
            // Even the slowest, shortest-lived drop travels 13 * 1.1 = 14.3 units, enough to get
            // from 7.6 to below the floor at -3.6.
            ps.StartLifetime = new MinMax(1.1f, 1.3f);
            ps.StartSize = new MinMax(0.09f, 0.13f);
            ps.StartColor = new Color(0.85f, 0.92f, 1f, 0.7f);
            ps.RenderMode = ParticleRenderMode.Stretched;
            ps.LengthScale = 6f;
            ps.Sprite = ArtLibrary.Sprite(RainArt.Streak);
            // Well above what is needed: 110 drops a second living at most 1.3 seconds makes about
            // 143 at once.
            ps.MaxParticles = 400;
            ps.SortingLayerName = "Front";
            ps.SortingOrder = 80;
        }).With<Rain2D>(r => r.dropsPerSecond = 110f);
    }
}
