/*
 * Builds the scene of level 31 in code: Build lays the story frame, then each helper adds one
 * corner of the meadow beneath the same root. Parts find one another by name through Link,
 * sometimes before the named object is created (the crow names FallingMushroom ahead of its
 * making), so a name and the links that use it must change together. Wiring that needs finished
 * components or children waits in Then callbacks. Much of the play is a swap of prepared objects:
 * a stuck, hanging or falling thing gives way to a hidden twin placed exactly where the first one
 * ends.
 */
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 31, mushrooms for Zave: she wants five, and the counter beside her shows how many she has. Two stick in
/// the ground and come out when pulled up far enough; the crow gives its mushroom up for the pearl; the well's
/// crank, turned, brings up a bucket with one in it; and the one behind the bushes is guarded by a dog, until the
/// bone hanging from the branch is shaken down (shake the phone), shown to the dog and flung away. The sprout by
/// the path grows the hidden coin.
/// </summary>
internal static class Level031Content
{
    public const int Id = 31;
    /// <summary>
    /// GroundY is the line on which the well, dog and bushes stand; FieldY is the lower strip where
    /// the two stuck mushrooms and the sprout grow. Drop clips and landing places are both computed
    /// from GroundY, so they move together when it changes.
    /// </summary>
    public const float GroundY = -0.9f, FieldY = -2.9f;
    /// <summary>
    /// Sets Zave's target and the number of places in the basket, but creates no mushrooms to find.
    /// The scene holds exactly five: crow, bushes, well and two in the ground. Raising this alone
    /// would ask for more than can be collected.
    /// </summary>
    public const int Wanted = 5;

    /// <summary>A fling this long (the drag's smoothed finger travel per frame) throws the bone: a quick flick of two
    /// or three units does it. The bone's default of 8 would ask for a flick longer than the screen is wide.</summary>
    public const float ThrowLength = 1.6f;

    public static void Build(SceneKit k)
    {
        // The pairs name the sound lists that the level's units play by key; Bird and BirdVoice
        // share one sound under two keys because the crow asks for both. The GyroController sits
        // on the root, where the hanging bone links to it with the path "/".
        var root = LevelFrame.Story(k, Id, P.Hex(0x9FD0EE), P.Hex(0xE8F4DA),
            ("Dog", "Bark"), ("Bush", "Bush"), ("Bird", "Bird"), ("BirdVoice", "Bird")).With<GyroController>();
        Meadow(root);
        Zave(root);
        Crow(root);
        Bone(root);
        Well(root);
        // The two places step right and slightly down: (0.3, -2.9) for the first and (1.25, -3.15)
        // for the second.
        for (int i = 0; i < 2; i++) InGround(root, i, 0.3f + 0.95f * i, FieldY - 0.25f * i);
        CoinPlant(root);
    }

    /// <summary>A mushroom to give Zave: the one lying in the scene (a tap picks it up) and the copy the finger carries
    /// to her, on the mushrooms' physics layer. The copy is put under the finger in its parent's space, so it lives
    /// under <paramref name="carriedUnder"/>, an object at the origin (the level's root).</summary>
    private static ObjectBuilder Mushroom(ObjectBuilder parent, ObjectBuilder carriedUnder, string name, float x, float y, bool usable, int order = 14, string layer = "Front")
    {
        // The lying item and the carried copy are tied by name: the item's link looks for its own
        // name with "Carried" added, so each call needs a name not used elsewhere in the level.
        var item = parent.AddChild(name).At(x, y).Collider(ColliderShape.Box(0.7f, 0.7f).At(0, 0.3f))
            .With<DragAndDropItem>(u =>
            {
                u.interaction = Unit.Interaction.Touch;
                u.IsRevive = false;
                // An unusable mushroom starts inactive as a unit though it is visible. The one
                // behind the bushes is released by the thrown bone, which clears this flag at the
                // end of its flight.
                u.IsInactive = !usable;
                u.FixedOrder = true;
            })
            .Link<DragAndDropItem, DragAndDropItem>(name + "Carried", (u, c) => u.other = c);
        item.AddChild("Picture").Sprite(ArtLibrary.Sprite("Mushroom")).Scale(0.55f).Layer(layer, order);
        // The copy starts hidden and has Zave as its drop target. It stays hidden at first
        // whatever the caller does with the returned item, since only the lying one is returned.
        var carried = carriedUnder.AddChild(name + "Carried").Collider(ColliderShape.Box(0.7f, 0.7f).At(0, 0.3f)).PhysicsLayer(LevelID31Zave.MashroomLayer)
            .With<DragAndDropItem>(u =>
            {
                u.IsDragOne = true;
                u.IsRevive = false;
                u.FixedOrder = true;
            })
            .Link<DragAndDropItem, Unit>("Zave", (u, z) => u.dropTargetUnit = z)
            .Inactive();
        carried.AddChild("Picture").Sprite(ArtLibrary.Sprite("Mushroom")).Scale(0.6f).Layer("Front", 70);
        return item;
    }

    private static void Zave(ObjectBuilder root)
    {
        var zave = root.AddChild("Zave").At(-1.6f, -3.5f).Scale(0.8f).Collider(ColliderShape.Box(1.6f, 2.6f).At(0, 1.2f))
            .With<LevelID31Zave>(z => z.targetNumMashroom = Wanted);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 40);
        // Lays a second, hidden face over Zave's own and hands both to her components. This waits
        // until the rig exists, because the face is found by its path inside the rig; if that path
        // changes, the lookup gives null and the lines below throw.
        zave.Then((go, _) =>
        {
            var z = go.GetComponent<ZaveCore>()!;
            var face = go.Transform.Find(CastRig.RigName + "/" + CastRig.Head + "/" + CastRig.Face)!;
            var overlay = new SceneObject("FaceOverlay");
            // Passing false keeps the overlay's local transform, so it sits exactly on the face
            // and follows every move of the head.
            overlay.Transform.SetParent(face, false);
            var r = overlay.AddComponent<SpriteRenderer>();
            var own = face.SceneObject.GetComponent<SpriteRenderer>()!;
            r.SortingLayerName = own.SortingLayerName;
            // One order above her own face on the same sorting layer, so the overlay covers it
            // when switched on.
            r.SortingOrder = own.SortingOrder + 1;
            z.face = r;
            z.faceSprites.Add(ArtLibrary.Sprite(Faces.Name(FaceStyle.Kind, Expression.Happy))!);
            r.Sprite = z.faceSprites[0];
            overlay.SetActive(false);
            go.GetComponent<LevelID31Zave>()!.zave = z;
        });
        // Her basket, with a place for each mushroom.
        var basket = root.AddChild("Basket").At(-0.55f, -3.45f);
        basket.AddChild("Back").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0xB07A44)).Scale(0.95f, 0.5f).Layer("Front", 44);
        // The mushrooms get a parent of their own so that the callback below can take all its
        // children as the list, without picking up the basket's back and front.
        var inBasket = basket.AddChild("Mushrooms");
        // Places run from x = -0.36 to 0.36 in steps of 0.18, every other one 0.06 higher. Their
        // orders 45 to 49 lie between the basket's back (44) and front (52), so the rim hides
        // their lower parts; with more than seven places the last ones would no longer be behind
        // the front.
        for (int i = 0; i < Wanted; i++)
            inBasket.AddChild("Mushroom" + i).Sprite(ArtLibrary.Sprite("Mushroom")).At(-0.36f + 0.18f * i, 0.1f + 0.06f * (i % 2)).Scale(0.3f).Layer("Front", 45 + i).Inactive();
        basket.AddChild("Front").Quad(0.95f, 0.3f).Color(P.Hex(0x8E5E32)).At(0, -0.12f).Layer("Front", 52);
        root.Then((go, _) =>
        {
            var z = go.Transform.Find("Zave")!.SceneObject.GetComponent<LevelID31Zave>()!;
            var list = go.Transform.Find("Basket/Mushrooms")!;
            // Child order is creation order, so the list fills from the leftmost place to the
            // rightmost.
            for (int i = 0; i < list.ChildCount; i++) z.mashrooms.Add(list.GetChild(i).SceneObject);
            var canvas = UIBuild.Canvas("Counter", RenderMode.WorldSpace, 60);
            canvas.Transform.SetParent(go.Transform, false);
            canvas.Transform.LocalPosition = new Vector3(-0.55f, -2.7f, 0);
            // The canvas is laid out in its own units and shrunk a hundredfold: 120 by 60 becomes
            // a plate of 1.2 by 0.6 in the world, 0.75 above the basket's origin.
            canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(120, 60);
            // The plate is not a raycast target, so it does not catch touches meant for the scene
            // behind it.
            UIBuild.Image(canvas, "Plate", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 60), P.PanelFill, ArtLibrary.Sprite("Ui/Panel")).RaycastTarget = false;
            z.numText = UIBuild.Label(canvas, "Count", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 60), 38, P.Ink);
        });
    }

    private static void Crow(ObjectBuilder root)
    {
        // The crow owns two pictures at its beak, the mushroom shown and the pearl hidden, and
        // swaps them when the pearl is dropped on it. The falling mushroom and the one that lands
        // are separate objects under the root, so they stay behind when the crow flies off.
        var crow = root.AddChild("Crow").At(-0.5f, 1.75f).Scale(0.6f).Collider(ColliderShape.Box(1.4f, 1.6f).At(0, 0.8f))
            .With<LevelID31Crow>(c => { c.interaction = Unit.Interaction.Touch; c.FixedOrder = true; })
            .Link<LevelID31Crow>("./Pearl", (c, o) => c.pearl = o)
            .Link<LevelID31Crow>("./Beak", (c, o) => c.mashroom = o)
            .Link<LevelID31Crow, SimpleAnimationController>("FallingMushroom", (c, a) => c.mashRoomDrop = a)
            .Link<LevelID31Crow>("CrowMushroom", (c, o) => c.mashRoomDropped = o);
        LevelsContent.CastMember(crow, "Crow", 20);
        crow.Then((go, _) => go.GetComponent<LevelID31Crow>()!.anim = go.GetComponent<SimpleAnimationController>());
        crow.AddChild("Beak").Sprite(ArtLibrary.Sprite("Mushroom")).At(0.6f, 0.95f).Scale(0.5f).Layer("Front", 32);
        crow.AddChild("Pearl").Sprite(ArtLibrary.Sprite(ChapterTwoArt.Pearl)).At(0.6f, 1.0f).Scale(0.6f).Layer("Front", 32).Inactive();
        // The mushroom it lets fall, and where it lands.
        var fall = root.AddChild("FallingMushroom").At(-0.14f, 2.32f).Inactive();
        fall.AddChild("Picture").Sprite(ArtLibrary.Sprite("Mushroom")).Scale(0.5f).Layer("Front", 33);
        var player = fall.SceneObject.AddComponent<ClipPlayer>();
        var drop = new AnimationClip("Drop") { WrapMode = ClipWrapMode.Once };
        // The keys are offsets from the start. Adding (0.39, -3.27) to (-0.14, 2.32) ends at
        // (0.25, -0.95), the very spot of CrowMushroom below, so the swap at the end of the clip
        // shows no jump.
        drop.Position("Picture", (0f, Vector3.Zero), (0.5f, new Vector3(0.39f, GroundY - 0.05f - 2.32f, 0)));
        // The spin goes on a moment after landing and ends on a full turn, so the picture is
        // upright like the mushroom that replaces it.
        drop.Rotation("Picture", (0f, Vector3.Zero), (0.5f, new Vector3(0, 0, -200)), (0.55f, new Vector3(0, 0, -360)));
        drop.Length = 0.6f;
        player.AddClip(drop, "Drop");
        fall.With<SimpleAnimationController>(a => a.anim = player);
        Mushroom(root, root, "CrowMushroom", 0.25f, GroundY - 0.05f, usable: true).Inactive();
        // The pearl, lying in the grass: carried to the crow.
        var pearl = root.AddChild("Pearl").At(-0.1f, -3.75f).Collider(ColliderShape.Box(0.6f, 0.6f))
            .With<DragAndDropItem>(u => { u.interaction = Unit.Interaction.Touch; u.IsRevive = false; u.FixedOrder = true; })
            .Link<DragAndDropItem, DragAndDropItem>("PearlCarried", (u, c) => u.other = c);
        pearl.AddChild("Shell").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xE9B8C8)).Scale(0.5f, 0.3f).At(0, -0.1f).Layer("Front", 12);
        pearl.AddChild("Picture").Sprite(ArtLibrary.Sprite(ChapterTwoArt.Pearl)).Scale(0.6f).Layer("Front", 13);
        // The pearl works as the mushrooms do, a lying item and a hidden carried copy, but the
        // copy's drop target is the crow.
        root.AddChild("PearlCarried").Collider(ColliderShape.Box(0.6f, 0.6f))
            .With<DragAndDropItem>(u => { u.IsDragOne = true; u.IsRevive = false; u.FixedOrder = true; })
            .Link<DragAndDropItem, Unit>("Crow", (u, c) => u.dropTargetUnit = c)
            .Inactive()
            .AddChild("Picture").Sprite(ArtLibrary.Sprite(ChapterTwoArt.Pearl)).Scale(0.7f).Layer("Front", 70);
    }

    private static void Bone(ObjectBuilder root)
    {
        root.AddChild("String").Quad(0.04f, 0.9f).Color(P.Hex(0xC9A66B)).At(1.5f, 2.4f).Layer("Back", 9);
        // IsDropOne stays false here, which makes this the bone that refuses taps and counts
        // shakes. When its Drop clip ends it hides itself and shows targetBone, the one the player
        // can carry.
        var hanging = root.AddChild("HangingBone").At(1.5f, 1.85f).Collider(ColliderShape.Box(1.0f, 0.6f))
            .With<LevelID31Bone>(b => { b.interaction = Unit.Interaction.Touch; b.FixedOrder = true; })
            .With<ShakeController>()
            .Link<LevelID31Bone, GyroController>("/", (b, g) => b.gyro = g)
            .Link<LevelID31Bone, ShakeController>("HangingBone", (b, s) => b.shake = s)
            .Link<LevelID31Bone, LevelID31Bone>("Bone", (b, t) => b.targetBone = t);
        hanging.AddChild("Picture").Sprite(ArtLibrary.Sprite(ChapterTwoArt.Bone)).Scale(0.6f).Rotate(-12).Layer("Back", 10);
        var player = hanging.SceneObject.AddComponent<ClipPlayer>();
        var drop = new AnimationClip("Drop") { WrapMode = ClipWrapMode.Once };
        // From (1.5, 1.85) the offset (-0.2, -2.65) ends at (1.3, -0.8), where the object Bone
        // waits hidden. The rotation below starts at the picture's own tilt of -12 degrees and
        // ends level, like the bone on the ground.
        drop.Position("Picture", (0f, Vector3.Zero), (0.45f, new Vector3(-0.2f, GroundY - 1.85f + 0.1f, 0)));
        drop.Rotation("Picture", (0f, new Vector3(0, 0, -12)), (0.45f, new Vector3(0, 0, 0)));
        drop.Length = 0.5f;
        player.AddClip(drop, "Drop");
        hanging.With<SimpleAnimationController>(a => a.anim = player)
            .Then((go, _) => go.GetComponent<LevelID31Bone>()!.anim = go.GetComponent<SimpleAnimationController>());

        // The mushroom the dog guards, behind the bushes.
        Mushroom(root, root, "BushMushroom", 1.85f, GroundY + 0.35f, usable: false, order: 8);
        for (int i = 0; i < 2; i++)
        {
            // The bushes begin with Touch, so a tap rustles them and sets the dog barking. The
            // thrown bone later switches them to Drag, and only then can they be pushed off the
            // mushroom.
            var bush = root.AddChild("Bush" + i).At(1.4f + 0.95f * i, GroundY - 0.1f).Collider(ColliderShape.Box(1.2f, 1.0f).At(0, 0.45f))
                .With<LevelID31Bush>(b => { b.interaction = Unit.Interaction.Touch; b.FixedOrder = true; })
                .Link<LevelID31Bush, LevelID31Dog>("Dog", (b, d) => b.dog = d)
                .Link<LevelID31Bush, ShakeController>("./Picture", (b, s) => b.shakeController = s);
            bush.AddChild("Picture").Sprite(ArtLibrary.Sprite("Bush")).At(0, 0.4f).Scale(0.95f).Layer("Front", 9 + i).With<ShakeController>();
        }

        // DogSight belongs to the root and not to the dog, so the watched area stays put when the
        // dog moves. It spans x from -1.4 to 0.2, while the bone lands at 1.3: it has to be
        // carried past the dog to be seen.
        var dog = root.AddChild("Dog").At(0.35f, GroundY - 0.15f).Scale(0.75f).Mirror().With<LevelID31Dog>()
            .Link<LevelID31Dog, BoxCollider2D>("DogSight", (d, c) => d.eyeSight = c);
        dog.AddChild("Picture").Sprite(ArtLibrary.Sprite(ChapterTwoArt.Dog)).Layer("Front", 11);
        var dogPlayer = dog.SceneObject.AddComponent<ClipPlayer>();
        dogPlayer.AddClip(DogClip("Default", ChapterTwoArt.Dog, 0f), "Default");
        dogPlayer.AddClip(DogClip("Bark", ChapterTwoArt.DogBark, 0.14f), "Bark");
        dogPlayer.AddClip(DogClip("Joy", ChapterTwoArt.Dog, 0.2f), "Joy");
        dog.With<SimpleAnimationController>(a => a.anim = dogPlayer)
            .Then((go, _) => go.GetComponent<LevelID31Dog>()!.anim = go.GetComponent<SimpleAnimationController>());
        // What the dog sees: the open ground before it.
        root.AddChild("DogSight").At(-0.6f, GroundY + 0.4f).Collider(ColliderShape.Box(1.6f, 1.6f));

        // Made after the bushes it lies before, so that a touch on both takes the bone.
        var bone = root.AddChild("Bone").At(1.3f, GroundY + 0.1f).Collider(ColliderShape.Box(1.0f, 0.7f)).Inactive()
            .With<LevelID31Bone>(b =>
            {
                // Marks this as the fallen bone, so it neither refuses a touch nor counts shakes.
                b.IsDropOne = true;
                b.IsBackToPosition = true;
                b.detectMv = ThrowLength;
                b.FixedOrder = true;
            })
            .Link<LevelID31Bone, LevelID31Dog>("Dog", (b, d) => b.dog = d)
            .Link<LevelID31Bone, LevelID31Bush>("Bush0", (b, x) => b.bushes.Add(x))
            .Link<LevelID31Bone, LevelID31Bush>("Bush1", (b, x) => b.bushes.Add(x))
            .Link<LevelID31Bone, DragAndDropItem>("BushMushroom", (b, m) => b.mashroom = m);
        bone.AddChild("Picture").Sprite(ArtLibrary.Sprite(ChapterTwoArt.Bone)).Scale(0.6f).Layer("Front", 60);
    }

    /// <summary>
    /// Makes one of the dog's clips: a single picture held throughout, with two hops when hop is
    /// above zero. For Bark, 0.14, the picture rises 0.14 at 0.12 s and 0.112 at 0.36 s and is down
    /// again at 0.48 s.
    /// </summary>
    private static AnimationClip DogClip(string name, string picture, float hop)
    {
        var clip = new AnimationClip(name) { WrapMode = ClipWrapMode.Once };
        clip.Sprites("Picture", (0f, ArtLibrary.Sprite(picture)));
        if (hop > 0f)
        {
            clip.Position("Picture", (0f, Vector3.Zero), (0.12f, new Vector3(0, hop, 0)), (0.24f, Vector3.Zero), (0.36f, new Vector3(0, hop * 0.8f, 0)), (0.48f, Vector3.Zero));
            clip.Length = 0.5f;
        }
        else
        {
            // The single key returns the picture to its resting place, even if a hop was cut short
            // before this clip began.
            clip.Position("Picture", (0f, Vector3.Zero));
            clip.Length = 0.1f;
        }
        return clip;
    }

    private static void Well(ObjectBuilder root)
    {
        var well = root.AddChild("Well").At(-1.75f, GroundY - 0.15f);
        well.AddChild("Roof").Sprite(ArtLibrary.Sprite(ChapterTwoArt.WellRoof)).Scale(0.9f).Layer("Back", 8);
        well.AddChild("Rope").Sprite(ArtLibrary.Sprite(ChapterTwoArt.Rope)).At(0, 1.3f).Scale(1f, 1.1f).Layer("Back", 9);
        var bucket = well.AddChild("Bucket").At(0, 0.15f);
        bucket.AddChild("Picture").Sprite(ArtLibrary.Sprite(ChapterTwoArt.Bucket)).Scale(0.55f).Layer("Back", 10);
        // Down in the well, behind its wall, until the bucket comes up.
        Mushroom(bucket, root, "WellMushroom", 0, 0.12f, usable: false, order: 11, layer: "Back");
        well.AddChild("Base").Sprite(ArtLibrary.Sprite(ChapterTwoArt.WellBase)).Scale(0.9f).Layer("Back", 12);
        var crank = well.AddChild("Crank").At(0.95f, 0.85f).Collider(ColliderShape.Box(1.0f, 1.0f))
            .With<LevelID31Well>(w =>
            {
                w.bucketTargetY = 1.05f;
                w.FixedOrder = true;
            })
            .Link<LevelID31Well>("/Well/Bucket", (w, b) => w.bucket = b)
            .Link<LevelID31Well>("/Well/Rope", (w, l) => w.line = l)
            .Link<LevelID31Well, DragAndDropItem>("WellMushroom", (w, m) => w.mashroom = m);
        // Four pictures of the crank lie on one spot and only the first starts visible. They are
        // linked in the order of their numbers, which is the order meant for the handles list.
        for (int i = 0; i < 4; i++)
        {
            var h = crank.AddChild("Handle" + i).Sprite(ArtLibrary.Sprite(ChapterTwoArt.Crank(i))).Scale(0.85f).Layer("Back", 13);
            if (i > 0) h.Inactive();
            int n = i;
            crank.Link<LevelID31Well>("./Handle" + n, (w, o) => w.handles.Add(o));
        }
    }

    /// <summary>
    /// Puts a stuck mushroom and a hidden loose one on the same spot; the stuck one holds a link to
    /// the loose one as its targetMashroom.
    /// </summary>
    private static void InGround(ObjectBuilder root, int i, float x, float y)
    {
        Mushroom(root, root, "LooseMushroom" + i, x, y, usable: true).Inactive();
        var stuck = root.AddChild("GroundMushroom" + i).At(x, y).Collider(ColliderShape.Box(0.7f, 0.7f).At(0, 0.3f))
            .With<LevelID31MashroomInGround>(m => m.FixedOrder = true)
            .Link<LevelID31MashroomInGround>("./Stretch", (m, o) => m.mashroom = o)
            .Link<LevelID31MashroomInGround>("LooseMushroom" + i, (m, o) => m.targetMashroom = o);
        stuck.AddChild("Stretch").AddChild("Picture").Sprite(ArtLibrary.Sprite("Mushroom")).Scale(0.55f).Layer("Front", 15);
        stuck.AddChild("Hole").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x6A4A2C)).At(0, 0.02f).Scale(0.55f, 0.14f).Layer("Front", 14);
    }

    private static void CoinPlant(ObjectBuilder root)
    {
        var plant = root.AddChild("CoinPlant").At(2.2f, FieldY + 0.2f).Collider(ColliderShape.Box(0.7f, 0.9f).At(0, 0.4f))
            .With<LevelID31CoinPlant>(p => p.FixedOrder = true)
            .Link<LevelID31CoinPlant>("./Stretch", (p, o) => p.plant = o)
            .Link<LevelID31CoinPlant, ZenthicCoin>("Coin", (p, c) => p.coin = c);
        // Stretch is a plain parent at scale 1. The plant overwrites that object's whole scale
        // while being pulled, which would wipe out the picture's 0.55 if both were one object.
        plant.AddChild("Stretch").AddChild("Picture").Sprite(ArtLibrary.Sprite(ChapterTwoArt.Sprout)).Scale(0.55f).Layer("Front", 15);
        CoinClips.HiddenCoin(root, Id, 2.2f, FieldY + 1.0f);
    }

    /// <summary>The meadow by the wood: a branch across the top, far trees, the ground line and the field below it.</summary>
    private static void Meadow(ObjectBuilder root)
    {
        for (int i = 0; i < 3; i++)
            root.AddChild("Tree" + i).Sprite(ArtLibrary.Sprite("Tree")).Color(P.Hex(0xA9CFA0)).At(-2.0f + i * 2.0f, GroundY + 1.2f).Scale(0.9f).Layer("Bg", 1);
        root.AddChild("Branch").Quad(6.4f, 0.28f).Color(P.DarkWood).At(0.2f, 2.85f).Rotate(-3).Layer("Back", 7);
        root.AddChild("Leaves").Sprite(ArtLibrary.Sprite("Bush")).Color(P.Forest).At(2.5f, 3.0f).Scale(0.8f).Layer("Back", 8);
        // A quad is placed by its centre: 8 high and 4 below GroundY, its top edge falls on the
        // ground line. The path's top edge meets the same line, and the field covers y from -4.2
        // to -2.0; orders 3, 4 and 5 stack them.
        root.AddChild("Ground").Quad(9f, 8f).Color(P.Grass).At(0, GroundY - 4f).Layer("Bg", 3);
        root.AddChild("Path").Quad(9f, 0.5f).Color(P.Hex(0xCDB98E)).At(0, GroundY - 0.25f).Layer("Bg", 4);
        root.AddChild("Field").Quad(9f, 2.2f).Color(P.Hex(0x8CC46E)).At(0, FieldY - 0.2f).Layer("Bg", 5);
    }
}
