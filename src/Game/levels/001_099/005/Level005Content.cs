using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 5, climbing past the lizardmen: the way out is a cave high on the right, above two lizardmen. Zizo can
/// climb onto a stone and from there onto a ledge on the left; the stone itself can be put on the ledge or on
/// the head of the nearer lizardman, who then holds it up. From the held stone the cave is in reach.
/// </summary>
internal static class Level005Content
{
    public const int Id = 5;

    private const float FloorY = -4.2f;

    /// <summary>Zizo's drag reach from each standing place: from the floor he cannot reach the ledge.</summary>
    private static readonly (float Top, float Right)[] Reach = { (-0.4f, 3.6f), (1.8f, 3.6f), (1.8f, 3.6f), (3.4f, 3.6f) };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x8FB7D6), P.Hex(0xDCE8E4), ("Step", "Landing"), ("Carry", "Swing"), ("Attack", "Strike"));
        Scenery(root);

        // The places: the floor, the ledge, the cave and the lizardmen's ground.
        root.AddChild("Floor").At(0, -5.1f).Collider(ColliderShape.Box(7.2f, 1.8f));
        root.AddChild("Ledge").At(-2.6f, -1.0f).Collider(ColliderShape.Box(1.6f, 2.4f).At(0, 0.6f));
        root.AddChild("Exit").At(2.6f, 0.4f).Collider(ColliderShape.Box(1.6f, 2.2f).At(0, 1.0f));
        root.AddChild("EnemyArea").At(2.25f, -3.1f).Collider(ColliderShape.Box(2.7f, 2.2f));
        var areas = root.AddChild("DragAreas");
        for (int i = 0; i < Reach.Length; i++)
        {
            var (top, right) = Reach[i];
            float bottom = FloorY - 0.2f, left = -3.6f;
            areas.AddChild("DragArea" + i).At((left + right) / 2f, (bottom + top) / 2f).Collider(ColliderShape.Box(right - left, top - bottom));
        }

        var carrier = Lizardman(root, "Lizardman", 1.4f);
        carrier.AddChild("CarrySpot").At(0, 1.85f).Collider(ColliderShape.Box(1.2f, 1.0f).At(0, 0.2f));
        carrier.Link<LevelID5Lizardman, BoxCollider2D>("CarrySpot", (l, c) => l.standCol = c);
        Lizardman(root, "Lizardman2", 2.8f);

        var stone = root.AddChild("Stone").At(-0.2f, FloorY).Collider(ColliderShape.Box(1.2f, 0.8f).At(0, 0.4f))
            .With<LevelID5Stone>(s => s.defaultOrder = 12);
        stone.AddChild("Rock").Sprite(ArtLibrary.Sprite("Rock")).Scale(1.0f, 0.9f).Order(12);
        stone.AddChild("StoneTop").At(0, 0.8f).Collider(ColliderShape.Box(1.2f, 2.4f).At(0, 0.6f));
        stone.Link<LevelID5Stone, BoxCollider2D>("StoneTop", (s, c) => s.standCol = c)
            .Link<LevelID5Stone, LevelID5Zizo>("Zizo", (s, z) => s.zizo = z);

        var zizo = root.AddChild("Zizo").At(-1.9f, FloorY).Collider(ColliderShape.Box(1.0f, 2.0f).At(0, 1.0f));
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 20);
        zizo.With<LevelID5Zizo>(z => z.defaultOrder = 20)
            .Link<LevelID5Zizo, BoxCollider2D>("Ledge", (z, c) => z.standPosL = c)
            .Link<LevelID5Zizo, LevelID5Stone>("Stone", (z, s) => z.stoneS = s)
            .Link<LevelID5Zizo, LevelID5Lizardman>("Lizardman", (z, l) => z.lizardman = l)
            .Link<LevelID5Zizo, LevelID5Lizardman>("Lizardman2", (z, l) => z.lizardman2 = l)
            .Link<LevelID5Zizo, BoxCollider2D>("Floor", (z, c) => z.floorCol = c)
            .Link<LevelID5Zizo, BoxCollider2D>("Exit", (z, c) => z.goalCol = c)
            .Link<LevelID5Zizo, BoxCollider2D>("EnemyArea", (z, c) => z.enemyArea = c)
            .Link<LevelID5Zizo, Zizo>("Zizo", (z, c) => z.zizo = c)
            .Then((go, kit) =>
            {
                var z = go.GetComponent<LevelID5Zizo>()!;
                for (int i = 0; i < Reach.Length; i++) z.dragArea.Add(kit.Find("DragArea" + i).GetComponent<BoxCollider2D>()!);
                z.restrictionArea = z.dragArea[0];
            });
    }

    /// <summary>A lizardman facing left, towards Zizo, with the moves of this level.</summary>
    private static ObjectBuilder Lizardman(ObjectBuilder root, string name, float x)
    {
        var b = root.AddChild(name).At(x, FloorY).Mirror();
        StoryLevelKit.Member<Lizardman>(b, "Lizardman", 14);
        PoseClipBaker.AddMove(b.SceneObject, "Carry", StoryLevelKit.Carry);
        PoseClipBaker.AddMove(b.SceneObject, "SwingUp", StoryLevelKit.SwingUp, 0.15f);
        LevelsContent.HoldPose(b.SceneObject, "AttackIdle");
        return b.With<LevelID5Lizardman>(l => l.FixedOrder = true).Link<LevelID5Lizardman, Lizardman>(name, (l, c) => l.lizardman = c);
    }

    private static void Scenery(ObjectBuilder root)
    {
        // The cliff with the cave high on the right, the rock wall of the ledge on the left.
        root.AddChild("Cliff").Quad(2.6f, 7.0f).Color(P.Hex(0x8C8378)).At(2.5f, -3.1f).Layer("Back", 0);
        root.AddChild("CliffTop").Sprite(ArtLibrary.Sprite(StoryPropArt.Ledge)).At(2.5f, 0.45f).Scale(1.1f, 1.0f).Layer("Back", 1);
        root.AddChild("Cave").Sprite(ArtLibrary.Sprite("DoorOpen")).At(2.6f, 0.35f).Scale(1.1f).Color(P.Hex(0x6A6258)).Layer("Back", 2);
        root.AddChild("LeftWall").Quad(2.0f, 4.0f).Color(P.Hex(0x8C8378)).At(-2.8f, -3.1f).Layer("Back", 0);
        root.AddChild("LedgeRock").Sprite(ArtLibrary.Sprite(StoryPropArt.Ledge)).At(-2.6f, -0.95f).Scale(0.8f, 1.0f).Layer("Back", 1);
        root.AddChild("Ground").Quad(8f, 3f).Color(P.Hex(0x9C8A6A)).At(0, -5.6f).Layer("Back", 3);
        root.AddChild("Hill").Sprite(ArtLibrary.Sprite("Mountain")).At(-0.6f, -3.2f).Scale(1.4f).Layer("Bg", 2);
        root.AddChild("Cloud").Sprite(ArtLibrary.Sprite("Cloud")).At(-1.2f, 3.6f).Scale(0.9f).Layer("Bg", 3);
    }
}
