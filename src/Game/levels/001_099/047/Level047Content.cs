using Morvane.Content.Drawing;
using Kestrune.Engine;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 47, the leaf umbrella: rain pours over the village lane and Zizo, soaked, has nowhere to shelter. The big
/// tree by the well holds one leaf broad enough for a head: a tap shakes the tree and the leaf sails down; dropped
/// on Zizo it becomes his umbrella and he cheers. Everything here is plain units, triggers and actions.
/// </summary>
internal static class Level047Content
{
    public const int Id = 47;

    private const float GroundY = -3.4f;

    /// <summary>Where the leaf hangs in the tree and where it lands.</summary>
    public static readonly Vector3 LeafInTree = new(2.1f, 0.6f, 0), LeafLanded = new(1.4f, GroundY + 0.15f, 0);

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_id" + Id).With<LevelID47>(l =>
        {
            l.data = Engine.Current.Content.Load<Data.LevelData>(LevelsContent.DataPath(Id)) ?? new Data.LevelData { level = Id };
            StoryLevelKit.Sounds(l, ("Leaf", "Rub"));
        });
        LevelsContent.Sky(root, P.Hex(0x3C4A66), P.Hex(0x8C9AB0));
        Lane(root);

        var zizo = root.AddChild("Zizo").At(-1.5f, GroundY).Collider(ColliderShape.Box(1.4f, 2.5f).At(0, 1.25f));
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);
        zizo.Then((go, _) => go.GetComponent<Zizo>()!.sweat?.SetActive(true));
        zizo.With<Unit>(u => u.FixedOrder = true)
            .With<UnitActionPlayAnimation>(a => { a.id = 1; a.key = "Joy"; a.disableInput = true; a.isLevelComplete = true; });
        zizo.AddChild("Umbrella").At(0.1f, 2.75f).Inactive()
            .With<Unit>(u => u.FixedOrder = true).With<UnitActionShow>(a => a.id = 1)
            .AddChild("Picture").Sprite(ArtLibrary.Sprite(RainArt.Leaf)).Rotate(-6f).Scale(1.15f).Layer("Front", 60);

        // The tree: a tap shakes it and lets the leaf go, once.
        var tree = root.AddChild("Tree").At(2.2f, GroundY - 0.1f).Collider(ColliderShape.Box(2.4f, 4.2f).At(0, 2.3f))
            .With<ShakeController>()
            .With<TouchAndShakeObject>(u => { u.FixedOrder = true; u.shakeTime = 0.5f; u.shakeLen = 0.1f; })
            .With<ActionTrigger>(t => { t.IsOneShot = true; t.sound = "Swing"; t.vibrationMode = Vibration.Mode.Pop; })
            .Link<ActionTrigger, Unit>("CrownLeaf", (t, u) => t.actions.Add(new TargetAction(u, 1)))
            .Link<ActionTrigger, Unit>("Leaf", (t, leaf) => t.actions.Add(new TargetAction(leaf, 1)));
        tree.Then((go, _) => go.GetComponent<TouchAndShakeObject>()!.shake = go.GetComponent<ShakeController>());
        tree.AddChild("Picture").Sprite(ArtLibrary.Sprite("Tree")).Scale(1.7f).Layer("Back", 6);
        // The leaf as it hangs in the crown, gone once it has fallen.
        root.AddChild("CrownLeaf").At(LeafInTree.X, LeafInTree.Y).With<Unit>(u => u.FixedOrder = true).With<UnitActionHide>(a => a.id = 1)
            .AddChild("Picture").Sprite(ArtLibrary.Sprite(RainArt.Leaf)).Rotate(-20f).Scale(0.8f).Layer("Back", 7);

        // The leaf: it falls to the lane; carried onto Zizo it goes over his head and the level is won.
        var leaf = root.AddChild("Leaf").At(LeafInTree.X, LeafInTree.Y).Inactive().Collider(ColliderShape.Box(1.5f, 0.9f))
            .With<DragAndDropUnit>(u => { u.IsBackToPosition = true; u.FixedOrder = true; })
            .With<UnitActionMoveTo>(a => { a.id = 1; a.targetPosition = LeafLanded; a.time = 0.8f; })
            .With<UnitActionHide>(a => a.id = 2)
            .With<ActionTriggerOverlap>(t => { t.IsOneShot = true; t.sound = "PickItem"; t.vibrationMode = Vibration.Mode.Peek; });
        // In order: the leaf leaves the lane, goes up over Zizo's head, and Zizo cheers (the cheer's end wins).
        leaf.Then((go, kit) =>
        {
            var t = go.GetComponent<ActionTriggerOverlap>()!;
            var z = kit.Find("Level_id" + Id + "/Zizo").GetComponent<Unit>()!;
            t.targetUnit = z;
            t.actions.Add(new TargetAction(go.GetComponent<DragAndDropUnit>()!, 2));
            t.actions.Add(new TargetAction(kit.Find("Level_id" + Id + "/Zizo/Umbrella").GetComponent<Unit>()!, 1));
            t.actions.Add(new TargetAction(z, 1));
        });
        leaf.AddChild("Picture").Sprite(ArtLibrary.Sprite(RainArt.Leaf)).Scale(0.8f).Layer("Front", 50);

        var rain = root.AddChild("Rain").At(0.6f, 7.6f).Rotate(-8f).With<ParticleSystem>(ps =>
        {
            ps.Shape = ParticleShape.Box;
            ps.BoxSize = new Vector2(11f, 0.4f);
            ps.StartSpeed = new MinMax(-16f, -13f);
            ps.StartLifetime = new MinMax(1.1f, 1.3f);
            ps.StartSize = new MinMax(0.09f, 0.13f);
            ps.StartColor = new Color(0.85f, 0.92f, 1f, 0.7f);
            ps.RenderMode = ParticleRenderMode.Stretched;
            ps.LengthScale = 6f;
            ps.Sprite = ArtLibrary.Sprite(RainArt.Streak);
            ps.MaxParticles = 400;
            ps.SortingLayerName = "Front";
            ps.SortingOrder = 80;
        }).With<Rain2D>(r => r.dropsPerSecond = 110f);
        root.Link<LevelID47, Rain2D>("Rain", (l, r) => l.rain = r);
        // Held over Zizo the leaf keeps the rain off him: drops end on it.
        rain.Link<Rain2D, SpriteRenderer>("Level_id" + Id + "/Zizo/Umbrella/Picture", (r, leafRenderer) => r.shelters.Add(leafRenderer));
    }

    /// <summary>The village lane at dusk in the rain: cottages with lit windows, the well, the wet lane and its puddles.</summary>
    private static void Lane(ObjectBuilder root)
    {
        root.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).At(0.5f, 0.6f).Scale(4.6f, 1.6f).Color(P.Hex(0x5E7A6A)).Layer("Bg", 1);
        for (int i = 0; i < 3; i++)
        {
            float x = -3.2f + i * 2.2f;
            var house = root.AddChild("Cottage" + i).At(x, GroundY + 1.9f);
            house.AddChild("Wall").Quad(1.8f, 1.7f).Color(P.Hex(0xB9A58C)).Layer("Bg", 2);
            house.AddChild("Roof").Sprite(ArtLibrary.Sprite("Triangle")).At(0, 1.25f).Scale(1.9f, 0.9f).Color(P.Hex(0x7A3E36)).Layer("Bg", 3);
            house.AddChild("Window").Quad(0.5f, 0.5f).Color(P.Hex(0xF2D27A)).At(0.35f, 0.2f).Layer("Bg", 3);
            house.AddChild("Door").Quad(0.5f, 0.9f).Color(P.DarkWood).At(-0.4f, -0.4f).Layer("Bg", 3);
        }
        root.AddChild("Lane").Quad(9.5f, 5.4f).Color(P.Hex(0x6E6A62)).At(0, GroundY - 1.8f).Layer("Bg", 4);
        root.AddChild("Verge").Quad(9.5f, 0.35f).Color(P.Hex(0x4F6B4A)).At(0, GroundY + 0.95f).Layer("Bg", 5);
        foreach (var (x, y, s) in new[] { (-2.6f, GroundY - 0.9f, 1.1f), (0.6f, GroundY - 2.1f, 1.4f), (2.8f, GroundY - 1.2f, 0.9f) })
            root.AddChild("Puddle" + x).Sprite(ArtLibrary.Sprite(RainArt.Puddle)).At(x, y).Scale(s).Layer("Bg", 6);
        var well = root.AddChild("Well").At(-3.0f, GroundY + 0.2f);
        well.AddChild("Stones").Sprite(ArtLibrary.Sprite("Barrel")).Scale(0.7f).Color(P.Stone).Layer("Back", 4);
        well.AddChild("Roof").Sprite(ArtLibrary.Sprite("Triangle")).At(0, 1.5f).Scale(1.0f, 0.5f).Color(P.Hex(0x7A3E36)).Layer("Back", 5);
    }
}
