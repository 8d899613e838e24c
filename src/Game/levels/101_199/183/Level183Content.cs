/*
 * Builds the objects of level 183 and wires the button, Zave, the flower, the seed and the
 * fireball to one another by path. The constants at the top set the floor, the flight line and the
 * timings, which Build hands to the scripts. The staff's flame and charge ring are made in World
 * and then moved onto Zave's staff, and the button's link to the ring uses the path it has after
 * that move. Garden adds the backdrop.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 183, the evil flower's seed: Zave faces the flower across the garden path. Holding the spell button charges
/// her staff (the ring round its tip grows) and sets the flower winding up; let go, she throws a fireball as big as
/// the charge. The seed the flower spits snuffs out a small one and hits Zave; a fireball of nearly a full charge
/// burns the seed and the flower behind it. The button works once.
/// </summary>
internal static class Level183Content
{
    public const int Id = 183;
    /// <summary>
    /// SeedY comes to -2.1. The seed's start and end and the fireball's target share it, so seed
    /// and fireball are aimed along one height and can meet.
    /// </summary>
    public const float FloorY = -3.2f, SeedY = FloorY + 1.1f;
    public const float CircleMaxTime = 2f, AttackIdleTime = 1.5f;
    public static readonly Vector2 FlowerAt = new(-1.95f, FloorY), ZaveAt = new(1.95f, FloorY), ButtonAt = new(0.35f, -4.35f);
    /// <summary>
    /// The seed ends at x 1.6, just in front of Zave at 1.95. The fireball's target at -4 lies well
    /// beyond the flower at -1.95, so its path leads through the flower instead of stopping at it.
    /// </summary>
    public static readonly Vector3 SeedStart = new(-1.55f, SeedY, 0f), SeedEnd = new(1.6f, SeedY, 0f), FireTarget = new(-4f, SeedY, 0f);

    private const string At = "Level_id183/World/";
    // The staff's orb is painted 96 pixels above the hand holding it; the flame stands just below its centre.
    private const float StaffOrbAbovePivot = 90f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x86B8D8), P.Hex(0xD8ECC8),
            ("EnemyAttack", "Pashi"), ("Damage", "Hit"), ("EnemyDead", "Monster2"));
        var world = root.AddChild("World");
        Garden(world);

        var flower = world.AddChild("EvilFlower").At(FlowerAt.X, FlowerAt.Y).Scale(0.85f);
        StoryLevelKit.Member<CharacterBase>(flower, "EvilFlower", 30);
        flower.With<LevelID183EvelFlower>(f =>
            {
                f.attackIdleTime = AttackIdleTime;
                f.seedStartPos = SeedStart;
                f.seedEndPos = SeedEnd;
            })
            .Then((go, _) => go.GetComponent<LevelID183EvelFlower>()!.chara = go.GetComponent<CharacterBase>())
            .Link<LevelID183EvelFlower>(At + "Seed", (f, s) => f.seed = s)
            .Link<LevelID183EvelFlower, LevelID183Zave>(At + "Zave", (f, z) => f.zave = z);
        // Starts at the same point that is handed to the flower as seedStartPos, and stays hidden
        // until it is needed.
        world.AddChild("Seed").At(SeedStart.X, SeedStart.Y).Sprite(ArtLibrary.Sprite(FlowerFightArt.Seed)).Scale(0.45f).Layer("Front", 50).Inactive();

        var zave = world.AddChild("Zave").At(ZaveAt.X, ZaveAt.Y).Scale(0.7f).Mirror().Collider(ColliderShape.Box(1.5f, 2.5f).At(0, 1.25f));
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        zave.With<LevelID183Zave>(z => { z.FixedOrder = true; z.fireTagetPos = FireTarget; })
            .Then((go, _) => go.GetComponent<LevelID183Zave>()!.zave = go.GetComponent<ZaveCore>())
            .Link<LevelID183Zave, LevelID183Fireball>(At + "Fireball", (z, f) => z.fireballPrefab = f)
            .Link<LevelID183Zave>(At + "StaffFire", (z, f) => z.fireOnStick = f);
        // Has no position here because the callback below sets it. The scale of 0.3 is the size it
        // should keep on screen after the move to the staff.
        world.AddChild("StaffFire").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.3f).Layer("Front", 40);
        // An empty holder that takes the move and the scale correction, so the scale of Circle
        // inside it is left free for the button to change.
        var charge = world.AddChild("Charge");
        charge.AddChild("Circle").At(0, 0.2f).Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(1f, 0.6f, 0.2f, 0.45f)).Layer("Front", 39).Inactive();
        world.Then((go, _) =>
        {
            // Walks down Zave's rig to the item in her front hand. The rig must have been built by
            // then, or the lookup finds nothing and the next use of staff throws.
            var staff = go.Transform.Find("Zave/" + CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item)!;
            var tip = new Vector3(0, StaffOrbAbovePivot / ArtLibrary.PixelsPerUnit, 0);
            var parent = staff.LossyScale;
            foreach (var name in new[] { "StaffFire", "Charge" })
            {
                var t = go.Transform.Find(name)!;
                // Read before SetParent: afterwards LossyScale would include the staff's scale and
                // the division below would no longer restore the size.
                var size = t.LossyScale;
                t.SetParent(staff, false);
                t.LocalPosition = tip;
                // Divides out the staff's scale so the object looks as big as before. On a staff
                // of scale 0.7, a flame of 0.3 gets about 0.43, and 0.43 times 0.7 is 0.3 again. A
                // negative x scale from mirroring cancels in the same way.
                t.LocalScale = new Vector3(size.X / parent.X, size.Y / parent.Y, 1);
            }
        });

        // The quarter turn sits on Flame, inside Body, so the script can turn or scale Body
        // without upsetting how the picture is laid.
        world.AddChild("Fireball").With<LevelID183Fireball>(f => f.sound = StoryLevelKit.Sound("Fire2"))
            .Child("Body", b => b.Child("Flame", f => f.Sprite(ArtLibrary.Sprite("Fire")).Rotate(-90).Scale(0.3f).Layer("Front", 45)))
            .Link<LevelID183Fireball>("./Body", (f, b) => f.body = b)
            .Inactive();

        // The ring is linked by its path under the staff, which holds once the callback above has
        // moved Charge there. Linking it as a child of World would miss it.
        var button = world.AddChild("Button").At(ButtonAt.X, ButtonAt.Y).Collider(ColliderShape.Box(1.1f, 1.1f))
            .With<LevelID183Button>(b =>
            {
                b.circleScaleRange = new Vector2(0.3f, 1.4f);
                b.circleMaxTime = CircleMaxTime;
                b.FixedOrder = true;
            })
            .Link<LevelID183Button>(At + "Zave/" + CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item + "/Charge/Circle", (b, c) => b.circle = c)
            .Link<LevelID183Button, LevelID183Zave>(At + "Zave", (b, z) => b.zave = z)
            .Link<LevelID183Button, LevelID183EvelFlower>(At + "EvilFlower", (b, f) => b.evilFlower = f);
        // The three discs share one centre; the smaller face on a higher order leaves the rim
        // showing as a border, and the icon lies on top.
        button.AddChild("Rim").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x8E3A1E)).Scale(1.05f).Layer("Front", 60);
        button.AddChild("Face").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xE8743A)).Scale(0.9f).Layer("Front", 61);
        button.AddChild("Icon").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.4f).Layer("Front", 62);
    }

    /// <summary>The garden path: hedges and a low wall behind, the flower's bed of thorns on the left.</summary>
    private static void Garden(ObjectBuilder world)
    {
        world.AddChild("HillFar").Sprite(ArtLibrary.Sprite("Hill")).At(-1.4f, FloorY + 0.8f).Scale(1.5f, 1.4f).Color(P.Hex(0xA8C898)).Layer("Bg", 1);
        world.AddChild("HillNear").Sprite(ArtLibrary.Sprite("Hill")).At(1.6f, FloorY + 0.75f).Scale(1.3f, 1.2f).Color(P.Hex(0x94BC80)).Layer("Bg", 1);
        world.AddChild("Cloud").Sprite(ArtLibrary.Sprite("Cloud")).At(-1.2f, 2.4f).Scale(0.9f).Layer("Bg", 1);
        for (int i = 0; i < 3; i++)
            world.AddChild("Hedge" + i).Sprite(ArtLibrary.Sprite("Bush")).At(-2.2f + 2.2f * i, FloorY + 1.9f).Scale(1.2f, 0.9f).Color(P.Hex(0x5E8E4A)).Layer("Bg", 2);
        // The ground's top is at FloorY + 0.3, and the path over it spans -3.8 to -3.0, so the
        // feet at -3.2 stand on the path.
        world.AddChild("Ground").Quad(9f, 4f).Color(P.Hex(0x8AAE62)).At(0, FloorY - 1.7f).Layer("Bg", 3);
        world.AddChild("Path").Quad(9f, 0.8f).Color(P.Hex(0xD8C08A)).At(0, FloorY - 0.2f).Layer("Bg", 4);
        world.AddChild("Bed").Sprite(ArtLibrary.Sprite("Circle")).At(FlowerAt.X, FloorY - 0.1f).Scale(1.3f, 0.35f).Color(P.Hex(0x5A3E2A)).Layer("Back", 2);
        // Four thorns 0.6 apart, from x -2.85 to -1.05, which centres the row on the flower at
        // -1.95. They follow FlowerAt if it is moved.
        for (int i = 0; i < 4; i++)
            world.AddChild("Thorn" + i).Sprite(ArtLibrary.Sprite("Triangle")).At(FlowerAt.X - 0.9f + 0.6f * i, FloorY + 0.05f).Scale(0.18f, 0.3f).Color(P.Hex(0x3E5A2E)).Layer("Back", 3);
    }
}
