/*
 * Builds the castle passage, the locked door, the rack of keys and Pike, and wires them by path.
 * The rack keys all refer to one inactive "DragKey", which LevelID202Key shows and drags in their
 * stead; only that copy is given a tip collider to try the lock with. Pike is linked to the door's
 * collider, to the spot he strikes from and to a hidden hit effect. Object names serve as lookup
 * keys for the links and the key pictures, so a renamed child needs its paths changed too.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 202, the door no key fits: a heavy locked door in a castle passage, and three keys on a rack beside it.
/// Any key can be taken and held to the lock, which only rattles. Pike, the strong one, dragged onto the door
/// smashes it down.
/// </summary>
internal static class Level202Content
{
    public const int Id = 202;
    public const float FloorY = -3.2f;
    public static readonly Vector2 DoorAt = new(1.6f, FloorY), LockAt = new(1.95f, FloorY + 1.1f), PikeAt = new(-1.3f, FloorY);

    /// <summary>The keys' hooks on the rack, and their colours (gold, silver, bronze).</summary>
    public static readonly Vector2[] Hooks = { new(-2.5f, 1.0f), new(-1.7f, 1.0f), new(-0.9f, 1.0f) };
    /// <summary>
    /// Indexed by key id, like Hooks: a hook without a colour here would get a key with no picture
    /// shown, as InitKey turns on only the look whose index equals the id.
    /// </summary>
    private static readonly Color[] KeyColours = { P.Gold, P.Hex(0xD8DEE8), P.Hex(0xC9773E) };

    private const string At = "Level_id202/World/";

    public static void Build(SceneKit k)
    {
        // "Locked" is played by the key when its tip meets the lock, "Hit" by Pike when he
        // strikes.
        var root = LevelFrame.Story(k, Id, P.Hex(0x4A4660), P.Hex(0x8A8098), ("Locked", "Denied"), ("Hit", "Crack"));
        var world = root.AddChild("World");
        Passage(world);

        // The box is 2.3 high and centred 1.15 up, so it stands on the floor; Pike's drop is
        // tested against it.
        var door = world.AddChild("Door").At(DoorAt.X, DoorAt.Y).Collider(ColliderShape.Box(1.5f, 2.3f, trigger: true).At(0, 1.15f));
        door.AddChild("Boards").Sprite(ArtLibrary.Sprite("Door")).Scale(1.5f, 1.55f).Color(P.Hex(0xA07A56)).Layer("Back", 6);
        for (int i = 0; i < 2; i++)
            door.AddChild("Band" + i).Quad(1.3f, 0.12f).Color(P.Charcoal).At(0, 0.45f + i * 1.2f).Layer("Back", 7);
        door.Then((go, _) => LevelsContent.Dissolvable(go));
        // LockAt is a world point but the lock is the door's child, so the door's place is taken
        // off, leaving 0.35 across and 1.1 up. ShakeController has to sit beside this collider,
        // because the key finds it through lockCol.
        var lockPlate = door.AddChild("Lock").At(LockAt.X - DoorAt.X, LockAt.Y - DoorAt.Y).Collider(ColliderShape.Box(0.45f, 0.7f, trigger: true)).With<ShakeController>();
        lockPlate.AddChild("Plate").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Gold).Scale(0.42f, 0.6f).Layer("Back", 8);
        lockPlate.AddChild("Hole").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Ink).At(0, 0.06f).Scale(0.12f).Layer("Back", 9);
        lockPlate.AddChild("Slot").Quad(0.05f, 0.16f).Color(P.Ink).At(0, -0.06f).Layer("Back", 9);

        world.AddChild("Rack").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkWood).At(-1.7f, 1.35f).Scale(2.7f, 0.22f).Layer("Back", 5);
        // The one loose key: the rack's keys hand it their look when taken.
        var copy = world.AddChild("DragKey").Collider(ColliderShape.Box(0.6f, 1.1f))
            .With<LevelID202Key>(key => { key.IsDragOne = true; key.IsRevive = false; key.FixedOrder = true; })
            .Link<LevelID202Key, BoxCollider2D>(At + "Door/Lock", (key, c) => key.lockCol = c)
            .Link<LevelID202Key, BoxCollider2D>("./Tip", (key, c) => key.tipCol = c);
        // Order 60 draws the dragged key over those on the rack, which use 10.
        KeyLooks(copy, 60);
        // A small box around the two teeth, from 0.27 to 0.49 below the key's middle, so that
        // holding the bow or shaft against the lock does not rattle it.
        copy.AddChild("Tip").At(0, -0.38f).Collider(ColliderShape.Box(0.14f, 0.22f, trigger: true));
        // Hidden until a touched rack key calls Show on it and passes the drag over.
        copy.Inactive();
        for (int i = 0; i < Hooks.Length; i++)
        {
            // A copy for each pass: a callback that captured i itself would read 3 if run after
            // the loop.
            int id = i;
            var key = world.AddChild("Key" + i).At(Hooks[i].X, Hooks[i].Y).Collider(ColliderShape.Box(0.6f, 1.1f))
                .With<LevelID202Key>(key => { key.IsDragOne = false; key.FixedOrder = true; key.interaction = Unit.Interaction.Touch; })
                .Link<LevelID202Key, LevelID202Key>(At + "DragKey", (key, c) => key.other = c)
                .Link<LevelID202Key, BoxCollider2D>(At + "Door/Lock", (key, c) => key.lockCol = c);
            KeyLooks(key, 10);
            // Has to run after the callbacks of KeyLooks have filled the keys list; on an empty
            // list InitKey would hide nothing and all three pictures would show.
            key.Then((go, _) => go.GetComponent<LevelID202Key>()!.InitKey(id));
        }

        // defaultOrder repeats the 40 that his figure is built with below, and dragOrder lifts him
        // over the rest of the scene while he is held.
        var pike = world.AddChild("Pike").At(PikeAt.X, PikeAt.Y).Collider(ColliderShape.Box(1.3f, 2.2f).At(0, 1.1f))
            .With<LevelID202Pike>(p => { p.IsBackToPosition = true; p.defaultOrder = 40; p.dragOrder = 100; })
            .Link<LevelID202Pike, BoxCollider2D>(At + "Door", (p, c) => p.doorCol = c)
            .Link<LevelID202Pike>(At + "BreakDoorPos", (p, t) => p.breakDoorPos = t.Transform)
            .Link<LevelID202Pike, Pike>("./Figure", (p, f) => p.pike = f)
            .Link<LevelID202Pike, HitEffect>(At + "HitEffect", (p, h) => p.hitEffect = h);
        StoryLevelKit.Member<Pike>(pike.AddChild("Figure").Scale(0.66f), "Pike", 40);
        // Lands at x = 0.3, left of the door box, whose edge is at 0.85, so Pike strikes from
        // beside the door.
        LevelsContent.Marker(world, "BreakDoorPos", DoorAt.X - 1.3f, FloorY);

        var zizo = world.AddChild("Zizo").At(-2.7f, FloorY).Scale(0.58f);
        StoryLevelKit.Member<CharacterBase>(zizo, "Zizo", 30);

        // Remains hidden as a pattern; CoBreakDoor clones it and shows the clone at this position.
        var hit = world.AddChild("HitEffect").Sprite(ArtLibrary.Sprite("Star")).Color(P.Lemon).At(DoorAt.X, FloorY + 1.5f).Scale(1.3f).Layer("Front", 70)
            .Inactive().With<HitEffect>();
        hit.Then((go, _) =>
        {
            var h = go.GetComponent<HitEffect>()!;
            h.sr = go.GetComponent<SpriteRenderer>();
            h.dead = LevelsContent.Dissolvable(go);
            h.IsDestroy = true;
        });
    }

    /// <summary>The three key pictures, one shown at a time (<see cref="LevelID202Key.InitKey"/>), bit down.</summary>
    private static void KeyLooks(ObjectBuilder key, int order)
    {
        for (int i = 0; i < KeyColours.Length; i++)
        {
            // Copied for the callback below, which needs this pass's number and not the loop's
            // last one.
            int idx = i;
            var look = key.AddChild("Look" + i);
            var c = KeyColours[idx];
            look.AddChild("Bow").Sprite(ArtLibrary.Sprite("Circle")).Color(c).At(0, 0.28f).Scale(0.42f).Layer("Front", order);
            look.AddChild("Hole").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Charcoal).At(0, 0.28f).Scale(0.15f).Layer("Front", order + 1);
            look.AddChild("Shaft").Sprite(ArtLibrary.Sprite("RoundBox")).Color(c).At(0, -0.12f).Scale(0.12f, 0.62f).Layer("Front", order);
            look.AddChild("Tooth0").Sprite(ArtLibrary.Sprite("RoundBox")).Color(c).At(0.1f, -0.3f).Scale(0.16f, 0.08f).Layer("Front", order);
            look.AddChild("Tooth1").Sprite(ArtLibrary.Sprite("RoundBox")).Color(c).At(0.1f, -0.4f).Scale(0.16f, 0.08f).Layer("Front", order);
            // The pictures must enter the list in the order of their numbers, since InitKey
            // compares the list index with the key id.
            key.Then((go, _) => go.GetComponent<LevelID202Key>()!.keys.Add(go.Transform.Find("Look" + idx)!.SceneObject));
        }
    }

    private static void Passage(ObjectBuilder world)
    {
        // Nine high around 1.3, the wall has its foot at 1.3 - 4.5 = -3.2, which is FloorY; a
        // change of FloorY needs this number changed too.
        world.AddChild("Wall").Quad(9f, 9f).Color(P.Hex(0x6E6A80)).At(0, 1.3f).Layer("Bg", 1);
        for (int row = 0; row < 6; row++)
            for (int c = 0; c < 5; c++)
            {
                // Odd rows shift by 0.9, half the 1.8 spacing, for a staggered bond: row 0 starts
                // at x = -3.6, row 1 at -2.7.
                float x = -3.6f + c * 1.8f + (row % 2) * 0.9f, y = FloorY + 0.45f + row * 0.9f;
                world.AddChild($"Brick{row}_{c}").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x7C788E)).At(x, y).Scale(1.65f, 0.78f).Layer("Bg", 2);
            }
        world.AddChild("Floor").Quad(9f, 3.5f).Color(P.DarkStone).At(0, FloorY - 1.75f).Layer("Bg", 3);
        world.AddChild("FloorEdge").Quad(9f, 0.12f).Color(P.Charcoal).At(0, FloorY).Layer("Bg", 4);
        world.AddChild("Torch").Sprite(ArtLibrary.Sprite("Torch")).At(0.1f, FloorY + 3.3f).Scale(0.5f).Layer("Bg", 5);
    }
}
