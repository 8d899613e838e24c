using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 241, the fountain square: a heap of burning straw blocks the inn's door, and an empty bucket stands by the
/// fountain, whose spray never stops. An empty bucket does nothing to a fire; held in the spray it fills, and the
/// full bucket thrown on the straw puts it out. All of it is the shared units and their actions; the level's only
/// script keeps the spray hissing.
/// </summary>
internal static class Level241Content
{
    public const int Id = 241;
    public const float GroundY = -4.2f;
    public static readonly Vector2 FountainAt = new(1.5f, GroundY), SprayAt = new(1.5f, -1.4f), FireAt = new(-1.9f, GroundY), BucketAt = new(-0.2f, GroundY + 0.35f);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x8EC0E6), P.Hex(0xEAF2F0), ("Spray", "Breathe"));
        root.AddChild("Fountain").With<LevelID241Controller>();
        Square(root);
        Fountain(root);

        var fire = root.AddChild("Fire").At(FireAt.X, FireAt.Y).Collider(ColliderShape.Box(1.6f, 1.6f).At(0, 0.7f))
            .With<Unit>().With<UnitActionHide>(a => a.id = 1);
        fire.AddChild("Straw").Sprite(ArtLibrary.Sprite("Rock")).Color(P.Hex(0xE8C860)).At(0, 0.3f).Scale(0.9f, 0.6f).Layer("Back", 20);
        fire.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).At(0, 0.8f).Scale(1.1f).Layer("Back", 21);
        fire.AddChild("Flame2").Sprite(ArtLibrary.Sprite("Fire")).At(-0.4f, 0.55f).Scale(0.7f).Layer("Back", 22);
        // Put out, the fire's last action completes the level.
        root.AddChild("Doused").With<Unit>().With<UnitAction>(a => { a.id = 1; a.isLevelComplete = true; });
        var wet = root.AddChild("WetStraw").At(FireAt.X, FireAt.Y).With<Unit>().With<UnitActionShow>(a => a.id = 1).Inactive();
        wet.AddChild("Straw").Sprite(ArtLibrary.Sprite("Rock")).Color(P.Hex(0x9A8A60)).At(0, 0.25f).Scale(0.9f, 0.45f).Layer("Back", 20);
        wet.AddChild("Steam").Sprite(ArtLibrary.Sprite("Cloud")).Color(new Color(1, 1, 1, 0.7f)).At(0, 1.0f).Scale(0.6f).Layer("Back", 21);

        // The empty bucket fills in the spray; the full one, dropped on the fire, puts it out and wins.
        var empty = Bucket(root, "BucketEmpty", full: false)
            .With<ActionTriggerOverlap>(t => { t.IsOneShot = true; t.sound = "Water"; })
            .Link<ActionTriggerOverlap, Unit>("Spray", (t, u) => t.targetUnit = u)
            .Then((go, _) => go.GetComponent<ActionTriggerOverlap>()!.actions.Add(new TargetAction(go.GetComponent<Unit>()!, 1)))
            .Link<ActionTriggerOverlap, Unit>("BucketFull", (t, u) => t.actions.Add(new TargetAction(u, 1)));
        empty.With<UnitActionHide>(a => a.id = 1);
        var full = Bucket(root, "BucketFull", full: true).Inactive()
            .With<ActionTriggerOverlap>(t => { t.IsOneShot = true; t.sound = "Water"; })
            .Link<ActionTriggerOverlap, Unit>("Fire", (t, u) => t.targetUnit = u)
            .Then((go, _) => go.GetComponent<ActionTriggerOverlap>()!.actions.Add(new TargetAction(go.GetComponent<Unit>()!, 2)))
            .Link<ActionTriggerOverlap, Unit>("WetStraw", (t, u) => t.actions.Add(new TargetAction(u, 1)))
            .Link<ActionTriggerOverlap, Unit>("Fire", (t, u) => t.actions.Add(new TargetAction(u, 1)))
            .Link<ActionTriggerOverlap, Unit>("Doused", (t, u) => t.actions.Add(new TargetAction(u, 1)));
        full.With<UnitActionShow>(a => a.id = 1).With<UnitActionHide>(a => a.id = 2);

        var zizo = root.AddChild("Zizo").At(-3.0f, GroundY).Scale(0.62f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 40);
    }

    private static ObjectBuilder Bucket(ObjectBuilder root, string name, bool full)
    {
        var b = root.AddChild(name).At(BucketAt.X, BucketAt.Y).Collider(ColliderShape.Box(0.9f, 0.9f))
            .With<DragAndDropUnit>(d => d.IsBackToPosition = true);
        b.AddChild("Pail").Sprite(ArtLibrary.Sprite("Barrel")).Color(P.Hex(0xA8B0BC)).Scale(0.45f, 0.5f).Layer("Back", 30);
        if (full) b.AddChild("Water").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x5AA8E0)).At(0, 0.36f).Scale(0.36f, 0.08f).Layer("Back", 31);
        return b;
    }

    /// <summary>The fountain: a stone basin, its pillar and the spray arcing down from the top, which a bucket can be
    /// held in.</summary>
    private static void Fountain(ObjectBuilder root)
    {
        root.AddChild("Basin").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0xB8B4AC)).At(FountainAt.X, FountainAt.Y + 0.3f).Scale(2.6f, 0.7f).Layer("Back", 10);
        root.AddChild("Pool").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x6AB8E8)).At(FountainAt.X, FountainAt.Y + 0.52f).Scale(2.2f, 0.22f).Layer("Back", 11);
        root.AddChild("Pillar").Quad(0.35f, 2.6f).Color(P.Hex(0xA8A49C)).At(FountainAt.X, FountainAt.Y + 1.8f).Layer("Back", 9);
        root.AddChild("Top").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xC8C4BC)).At(FountainAt.X, FountainAt.Y + 3.2f).Scale(0.8f, 0.35f).Layer("Back", 12);
        var spray = root.AddChild("Spray").At(SprayAt.X, SprayAt.Y).Collider(ColliderShape.Box(1.2f, 2.0f)).With<Unit>();
        for (int i = 0; i < 7; i++)
        {
            float t = i / 6f;
            spray.AddChild("Drop" + i).Sprite(ArtLibrary.Sprite("WaterDrop")).Color(new Color(0.75f, 0.9f, 1f, 0.85f))
                .At(0.55f * MathF.Sin(t * 3f) - 0.1f, 1.0f - 2.0f * t).Scale(0.18f).Layer("Back", 13);
            spray.AddChild("DropL" + i).Sprite(ArtLibrary.Sprite("WaterDrop")).Color(new Color(0.75f, 0.9f, 1f, 0.85f))
                .At(-0.55f * MathF.Sin(t * 3f) + 0.1f, 1.0f - 2.0f * t).Scale(0.15f).Layer("Back", 13);
        }
    }

    /// <summary>The square: the inn's wall and door behind the fire, cobbles, a lamp post.</summary>
    private static void Square(ObjectBuilder root)
    {
        root.AddChild("Cobbles").Quad(9f, 3.2f).Color(P.Hex(0xA89880)).At(0, GroundY - 1.5f).Layer("Bg", 2);
        root.AddChild("Inn").Quad(3.6f, 4.6f).Color(P.Hex(0xD8B890)).At(-2.0f, GroundY + 2.3f).Layer("Bg", 3);
        root.AddChild("Roof").Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Hex(0x9A4A3A)).At(-2.0f, GroundY + 4.95f).Scale(2.2f, 0.9f).Layer("Bg", 4);
        root.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(FireAt.X, GroundY + 0.05f).Scale(1.1f).Layer("Back", 2);
        root.AddChild("Window").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x6A8AB0)).At(-2.8f, GroundY + 3.0f).Scale(0.7f).Layer("Bg", 5);
        root.AddChild("Post").Quad(0.12f, 3.2f).Color(P.Charcoal).At(3.3f, GroundY + 1.6f).Layer("Back", 3);
        root.AddChild("Lamp").Sprite(ArtLibrary.Sprite("Torch")).At(3.3f, GroundY + 3.3f).Scale(0.5f).Layer("Back", 4);
    }
}
