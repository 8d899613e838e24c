/*
 * Builds the scene of level 170 and wires its parts together. Three keys are made: the hanging
 * one, and two LevelID170KeyDragging objects that refer to each other through other and start
 * inactive. KeyLook draws all three, stacking four tips in one place with a single one active. The
 * Links table feeds both Chain and HangingKey, so the chain's names, order and weak link are set
 * in one spot. Cellar and Door supply the lava and the lock, which the fallen keys find by path.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 170, the forge cellar under the dark castle: a key hangs from a chain with one rusty link. Pepe's arrow in
/// that link drops it, but its teeth do not fit the door's lock. Held in the lava pit, the tip melts soft; pushed into
/// the lock soft, it sets in the lock's own shape, and the key opens the door. The whole key dropped in the lava melts
/// away and shows the hidden coin.
/// </summary>
internal static class Level170Content
{
    public const int Id = 170;
    public const float GroundY = -3.2f;
    /// <summary>
    /// RestAt shares the X of HangAt, so the fallen key appears straight below the hanging one. The
    /// lava at X = 0.95 lies between that spot and the lock at 2.25.
    /// </summary>
    public static readonly Vector2 HangAt = new(-0.9f, 1.2f), RestAt = new(-0.9f, GroundY + 0.2f), LavaAt = new(0.95f, GroundY - 0.05f),
        LockAt = new(2.25f, GroundY + 0.95f), DoorAt = new(2.75f, GroundY), PepeAt = new(-2.8f, 1.8f);

    /// <summary>The chain from the key up to the beam, nearest the key first; only the rusty one breaks.</summary>
    public static readonly (string Name, float Y, bool Breakable)[] Links = { ("Link0", 1.95f, false), ("Link1", 2.5f, true), ("Link2", 3.05f, false) };

    /// <summary>Where the fallen key's tip and handle are, from its middle.</summary>
    public const float TipX = 0.45f, HandleX = -0.5f;

    private const string At = "Level_id170/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2A1E22), P.Hex(0x5A3A32),
            ("Chain", "Switch2"), ("Locked", "Denied"), ("Fire2", "Fire2"), ("Melt", "Water"), ("Unlock", "OpenDoor"), ("Fire", "Fire2"));
        var world = root.AddChild("World");
        Cellar(world);
        // The shot sits under the root and not under World, and the path given to ArcherKit.Build
        // below has to match that.
        ArcherKit.Shot<Arrow>(root, "ArrowShot", "Arrow", 0.5f);
        // The mist starts inactive, and both fallen keys hold it as mistParticle.
        world.AddChild("Mist").Sprite(ArtLibrary.Sprite("Cloud")).Scale(0.7f).Color(P.White.WithAlpha(0.8f)).Layer("Front", 95).Inactive()
            .With<AutoDestroy>(d => d.TimeToDestory = 0.8f);
        Door(world);
        Chain(world);
        HangingKey(world);
        FallenKey(world, "FallenKey", dragged: false);
        FallenKey(world, "CarriedKey", dragged: true);
        // Marks where a key's middle goes when it is in the lock: 2.25 - 0.45 - 0.05 = 1.75. The
        // tip, 0.45 further right, then sits at 2.20, just short of the lock's centre.
        world.AddChild("KeyOnLock").At(LockAt.X - TipX - 0.05f, LockAt.Y);
        // The ledge's top edge is at 1.8 - 0.18 + 0.175 = 1.795, level with Pepe's position.
        world.AddChild("Ledge").Quad(1.6f, 0.35f).Color(P.Hex(0x6E5A56)).At(PepeAt.X, PepeAt.Y - 0.18f).Layer("Back", 3);
        ArcherKit.Build(world, "Pepe", "Pepe", PepeAt.X, PepeAt.Y, 0.6f, "Level_id170/ArrowShot", null);
        // The coin is placed 0.6 above the lava's centre, at Y = -2.65. The fallen keys reach it
        // as "Level_id170/Coin".
        CoinClips.HiddenCoin(root, Id, LavaAt.X, LavaAt.Y + 0.6f);
    }

    private static void Chain(ObjectBuilder world)
    {
        world.AddChild("Beam").Quad(3.0f, 0.3f).Color(P.DarkWood).At(HangAt.X, 3.35f).Layer("Back", 3);
        foreach (var (name, y, breakable) in Links)
        {
            // Each link is an arrow target of its own. Only the breakable one gets hp 1 and the
            // "Strike" sound, and only its hit is passed on to the key.
            var link = world.AddChild(name).At(HangAt.X, y).Collider(ColliderShape.Box(0.35f, 0.35f, trigger: true))
                .With<LevelID170KeyChain>(c => { c.IsBreakable = breakable; c.hp = breakable ? 1 : 0; c.soundName = breakable ? "Strike" : "SwordHit"; c.arrowTime = 0f; });
            link.AddChild("Ring").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.22f / 1.12f, 0.5f / 1.12f).Color(breakable ? P.Hex(0xA0582E) : P.Steel).Layer("Back", 4);
            // A dark box over the middle of the first makes the link look like an open ring.
            link.AddChild("Hole").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.08f / 1.12f, 0.32f / 1.12f).Color(P.Hex(0x2A1E22)).Layer("Back", 5);
        }
    }

    private static void HangingKey(ObjectBuilder world)
    {
        world.AddChild("KeyShadow").Sprite(ArtLibrary.Sprite("Shadow")).At(HangAt.X, GroundY + 0.02f).Scale(0.6f, 0.3f).Layer("Back", 6);
        // The box is taller than wide because the look inside it is turned upright.
        var key = world.AddChild("HangingKey").At(HangAt.X, HangAt.Y).Collider(ColliderShape.Box(0.8f, 1.5f, trigger: true))
            .With<LevelID170Key>(u => { u.FixedOrder = true; u.dragLen = 2f; })
            .Link<LevelID170Key>("./Look", (u, o) => u.key = o)
            .Link<LevelID170Key>(At + "KeyShadow", (u, o) => u.shadow = o)
            .Link<LevelID170Key>(At + "FallenKey", (u, o) => u.targetKey = o);
        // The links are added in table order, from the key upwards. RemoveChain depends on this,
        // since it hides entries from the start of the list up to the one that was hit.
        foreach (var (name, _, _) in Links) key.Link<LevelID170Key, LevelID170KeyChain>(At + name, (u, c) => u.chains.Add(c));
        // KeyLook draws the key with its tips to the right, so a turn of -90 degrees points them
        // down.
        var look = key.AddChild("Look").Rotate(-90f);
        KeyLook(look, 0, tipIndex: 0, order: 20);
    }

    /// <summary>A key lying along x: the ring of the handle on the left, the shaft, and its tips on the right.</summary>
    private static void KeyLook(ObjectBuilder parent, int _, int tipIndex, int order)
    {
        // The handle and each tip are separate children so that FallenKey can make each of them
        // dissolvable on its own.
        var handle = parent.AddChild("Handle");
        handle.AddChild("Ring").Sprite(ArtLibrary.Sprite("Circle")).At(HandleX + 0.05f, 0).Scale(0.42f).Color(P.Gold).Layer("Front", order);
        handle.AddChild("Eye").Sprite(ArtLibrary.Sprite("Circle")).At(HandleX + 0.05f, 0).Scale(0.16f).Color(P.Hex(0x2A1E22)).Layer("Front", order + 1);
        handle.AddChild("Shaft").Sprite(ArtLibrary.Sprite("RoundBox")).At(0.0f, 0).Scale(0.75f / 1.12f, 0.13f / 1.12f).Color(P.Gold).Layer("Front", order);
        var tips = new (string Art, Color Colour, float W, float H)[]
        {
            ("Triangle", P.Gold, 0.3f, 0.34f),          // the first teeth: a point that fits no lock
            ("Circle", P.Hex(0xFF7A2E), 0.34f, 0.34f),  // molten
            ("RoundBox", P.Hex(0xFFC24A), 0.3f, 0.28f),  // setting in the lock
            ("RoundBox", P.Gold, 0.28f, 0.26f),          // the lock's own shape, set hard
        };
        // The row number becomes the object's name, Tip0 to Tip3, and later its index in keyTips,
        // so changing the order of the rows changes which tip each index means.
        for (int i = 0; i < tips.Length; i++)
        {
            var (art, colour, w, h) = tips[i];
            var tip = parent.AddChild("Tip" + i).At(TipX, 0);
            tip.AddChild("Shape").Sprite(ArtLibrary.Sprite(art)).Rotate(art == "Triangle" ? -90f : 0f).Scale(w / 1.12f, h / 1.12f).Color(colour).Layer("Front", order + 2);
            // The 3 stands for the last row of tips. If rows are added or removed, this test and
            // the loop to 4 in FallenKey have to follow.
            if (i == 3) tip.AddChild("Notch").Sprite(ArtLibrary.Sprite("RoundBox")).At(0.02f, -0.1f).Scale(0.1f / 1.12f, 0.12f / 1.12f).Color(P.Hex(0x2A1E22)).Layer("Front", order + 3);
            if (i != tipIndex) tip.Inactive();
        }
    }

    /// <summary>
    /// Makes one of the two fallen keys, according to dragged. FallenKey is set to Touch with
    /// IsRevive on, while CarriedKey has IsDragOne on and a drag offset of 0.3 upwards. Both start
    /// inactive at RestAt, and the hanging key's RemoveChain switches FallenKey on.
    /// </summary>
    private static void FallenKey(ObjectBuilder world, string name, bool dragged)
    {
        var key = world.AddChild(name).At(RestAt.X, RestAt.Y).Collider(ColliderShape.Box(1.3f, 0.5f, trigger: true))
            .With<LevelID170KeyDragging>(u =>
            {
                u.FixedOrder = true;
                u.IsDragOne = dragged;
                u.IsRevive = !dragged;
                if (!dragged) u.interaction = Unit.Interaction.Touch;
                else u.draggingOffset = new Vector3(0, 0.3f, 0);
                u.meltTime = 1f;
            })
            .Link<LevelID170KeyDragging, LevelID170KeyDragging>(At + (dragged ? "FallenKey" : "CarriedKey"), (u, o) => u.other = o)
            .Link<LevelID170KeyDragging, BoxCollider2D>("./TipArea", (u, c) => u.tipCol = c)
            .Link<LevelID170KeyDragging>("./HandleMark", (u, m) => u.handlePos = m.Transform)
            .Link<LevelID170KeyDragging>("./TipMark", (u, m) => u.keyTipPos = m.Transform)
            .Link<LevelID170KeyDragging, BoxCollider2D>(At + "Lava", (u, c) => u.lava = c)
            .Link<LevelID170KeyDragging>(At + "Mist", (u, m) => u.mistParticle = m)
            .Link<LevelID170KeyDragging>(At + "KeyOnLock", (u, m) => u.keyOnLock = m.Transform)
            .Link<LevelID170KeyDragging, LevelID170Lock>(At + "Lock", (u, l) => u.doorLock = l)
            .Link<LevelID170KeyDragging, ZenthicCoin>("Level_id170/Coin", (u, c) => u.coin = c)
            .Inactive();
        var look = key.AddChild("Look");
        // KeyLook uses orders up to order + 3, so the carried key ends at 93, in front of the
        // resting key's 23 and behind the mist at 95.
        KeyLook(look, 0, tipIndex: 0, order: dragged ? 90 : 20);
        // The tip has a collider of its own, from X = 0.35 to 0.65, so it can be told apart from
        // the whole key, whose box ends at the same 0.65.
        key.AddChild("TipArea").At(TipX + 0.05f, 0).Collider(ColliderShape.Box(0.3f, 0.25f, trigger: true));
        key.AddChild("HandleMark").At(HandleX, 0);
        key.AddChild("TipMark").At(TipX, 0);
        key.Then((go, _) =>
        {
            var u = go.GetComponent<LevelID170KeyDragging>()!;
            var l = go.Transform.Find("Look")!;
            u.keyHandle = LevelsContent.Dissolvable(l.Find("Handle")!.SceneObject);
            // The tips are added in number order, so keyTips[i] is the object "Tip" + i.
            for (int i = 0; i < 4; i++) u.keyTips.Add(LevelsContent.Dissolvable(l.Find("Tip" + i)!.SceneObject));
        });
    }

    /// <summary>The door and its lock at the right end of the cellar.</summary>
    private static void Door(ObjectBuilder world)
    {
        // The lock's link below asks this object for a NoiseDead, so the door is made dissolvable
        // here.
        world.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(DoorAt.X, DoorAt.Y + 0.95f).Scale(0.8f).Layer("Back", 5)
            .Then((go, _) => LevelsContent.Dissolvable(go));
        var lk = world.AddChild("Lock").At(LockAt.X, LockAt.Y).Collider(ColliderShape.Box(0.45f, 0.5f, trigger: true))
            .With<LevelID170Lock>().With<ShakeController>()
            .Link<LevelID170Lock, NoiseDead>(At + "Door", (l, d) => l.doorDead = d);
        lk.AddChild("Plate").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.55f / 1.12f, 0.7f / 1.12f).Color(P.Steel).Layer("Back", 8);
        lk.AddChild("Keyhole").Sprite(ArtLibrary.Sprite("Circle")).At(0, 0.06f).Scale(0.16f).Color(P.Ink).Layer("Back", 9);
        lk.AddChild("Slot").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, -0.08f).Scale(0.07f / 1.12f, 0.2f / 1.12f).Color(P.Ink).Layer("Back", 9);
        // The collider, the shaker and the dissolving part all come from the lock's own object,
        // while the door's is linked by path above.
        lk.Then((go, _) =>
        {
            var l = go.GetComponent<LevelID170Lock>()!;
            l.col = go.GetComponent<BoxCollider2D>();
            l.shake = go.GetComponent<ShakeController>();
            l.dead = LevelsContent.Dissolvable(go);
        });
    }

    /// <summary>The cellar: brick walls glowing from the lava pit, the floor the key falls onto.</summary>
    private static void Cellar(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 12f).Color(P.Hex(0x4A3236)).At(0, 1.5f).Layer("Bg", 1);
        // Six lines, 1.1 apart, run from Y = -2.3 up to 3.2.
        for (int i = 0; i < 6; i++)
            world.AddChild("Course" + i).Quad(9f, 0.06f).Color(P.Hex(0x3A2628)).At(0, -2.3f + i * 1.1f).Layer("Bg", 2);
        world.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).At(LavaAt.X, GroundY + 0.3f).Scale(3.2f, 1.6f).Color(P.Hex(0xFF7A2E).WithAlpha(0.25f)).Layer("Bg", 3);
        world.AddChild("Floor").Quad(9f, 3.4f).Color(P.Hex(0x5E4A48)).At(0, GroundY - 1.7f).Layer("Bg", 5);
        world.AddChild("FloorEdge").Quad(9f, 0.1f).Color(P.Hex(0x3A2628)).At(0, GroundY).Layer("Bg", 6);
        // Only this box counts as lava for the keys; Pool and Shine are just drawn. It starts at X
        // = 0.4, while a key at rest ends at -0.9 + 0.65 = -0.25, so the two do not touch until
        // the key is moved.
        world.AddChild("Lava").At(LavaAt.X, LavaAt.Y).Collider(ColliderShape.Box(1.1f, 0.5f, trigger: true))
            .Child("Pool", c => c.Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.2f / 1.12f, 0.45f / 1.12f).Color(P.Hex(0xE0452E)).Layer("Back", 7))
            .Child("Shine", c => c.Sprite(ArtLibrary.Sprite("RoundBox")).At(0, 0.06f).Scale(0.9f / 1.12f, 0.18f / 1.12f).Color(P.Hex(0xFFB23A)).Layer("Back", 8));
    }
}
