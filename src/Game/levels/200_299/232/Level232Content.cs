using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 232, the warding tablet: three skeletons close in on Zizo and Vadar in a crypt, and swords are no use
/// against them. The rune tablet in the wall opens a board of numbered runes; lit so that every row and column adds
/// up to the number beside it, the ward's light floods the crypt and the skeletons crumble away.
/// </summary>
internal static class Level232Content
{
    public const int Id = 232;
    public const float GroundY = -4.0f, Tile = 1.2f;
    public static readonly Vector2 TabletAt = new(-2.0f, 0.6f);

    /// <summary>The runes' numbers, top row first.</summary>
    public static readonly int[][] Numbers =
    {
        new[] { 2, 5, 1, 3 },
        new[] { 4, 1, 6, 2 },
        new[] { 3, 2, 2, 5 },
    };

    /// <summary>The targets of the rows, top first, and of the columns, left to right.</summary>
    public static readonly int[] RowTargets = { 6, 7, 10 }, ColumnTargets = { 5, 3, 7, 8 };

    /// <summary>The one lighting that meets every target, top row first.</summary>
    public static readonly bool[][] Solution =
    {
        new[] { true, false, true, true },
        new[] { false, true, true, false },
        new[] { true, true, false, true },
    };

    /// <summary>Where the skeletons stand, left to right.</summary>
    public static readonly float[] SkeletonX = { 0.5f, 1.55f, 2.6f };

    private const string At = "Level_id232/World/";

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<LevelID232Controller>(k, Id, ("Dead", "Crack"));
        var world = frame.World;
        LevelsContent.Sky(world, P.Hex(0x2C2A3A), P.Hex(0x4A4456));
        Crypt(world);

        var tablet = world.AddChild("Tablet").At(TabletAt.X, TabletAt.Y).Collider(ColliderShape.Box(1.4f, 1.7f))
            .With<DoorPuzzleStand>(s => s.interaction = Unit.Interaction.Touch);
        tablet.AddChild("Stone").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x8A8478)).Scale(1.2f, 1.5f).Layer("Back", 10);
        tablet.AddChild("Face").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x5E5A52)).Scale(0.95f, 1.2f).Layer("Back", 11);
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 4; c++)
                tablet.AddChild($"Rune{c}{r}").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x9AD8E8)).At(-0.3f + c * 0.2f, 0.3f - r * 0.3f)
                    .Scale(0.12f).Layer("Back", 12);

        var zizo = world.AddChild("Zizo").At(-1.7f, GroundY).Scale(0.66f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 40);
        var vadar = world.AddChild("Vadar").At(-2.75f, GroundY).Scale(0.66f);
        StoryLevelKit.Member<CharacterBase>(vadar, "Vadar", 30);
        // Vadar frets: his fire does nothing to bones that rise again.
        vadar.Then((go, _) => go.GetComponent<CharacterBase>()!.sweat?.SetActive(true));

        for (int i = 0; i < SkeletonX.Length; i++)
        {
            var skeleton = world.AddChild("Skeleton" + i).At(SkeletonX[i], GroundY + (i == 1 ? 0.35f : 0f)).Scale(0.64f).Mirror();
            StoryLevelKit.Member<CharacterBase>(skeleton, "Skeleton", 20 + i * 12);
            skeleton.Then((go, _) => LevelsContent.HoldPose(go, "AttackIdle"));
            frame.Controller.Link<LevelID232Controller, CharacterBase>(At + "Skeleton" + i, (c, s) => c.worldEnemys.Add(s));
        }

        var puzzle = frame.Puzzle();
        LevelsContent.Sky(puzzle, P.Hex(0x243848), P.Hex(0x14202C));
        SumPuzzleBoard.Build(puzzle, new(Numbers, ColumnTargets, RowTargets, Tile)).At(-0.6f, 1.0f)
            .Link<SumPuzzle, DoorPuzzle>("Level_id232/Puzzle", (b, d) => b.doorPuzzle = d);

        var complete = frame.Root.AddChild("CompleteScene").Inactive();
        Finished(complete);

        frame.Close(puzzle, tablet, null);
        frame.Controller
            .Link<LevelID232Controller, CharacterBase>(At + "Vadar", (c, v) => c.vadar = v)
            .Link<LevelID232Controller>("Level_id232/CompleteScene", (c, s) => c.completeScene = s);
    }

    /// <summary>Whether the rune in row <paramref name="r"/> (top first), column <paramref name="c"/> is lit in the solution.</summary>
    public static bool IsLit(int r, int c) => Solution[r][c];

    /// <summary>The crypt: a vault of dark stone, a column each side, a flagged floor and a few candles.</summary>
    private static void Crypt(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 9f).Color(P.Hex(0x4E4A5A)).At(0, 1.0f).Layer("Bg", 1);
        for (int row = 0; row < 6; row++)
            for (int i = 0; i < 5; i++)
                world.AddChild($"Block{row}{i}").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x5A5668))
                    .At(-3.6f + i * 1.8f + (row % 2) * 0.9f, GroundY + 0.7f + row * 1.1f).Scale(1.6f, 0.95f).Layer("Bg", 2);
        world.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x34303E)).At(0, GroundY - 1.9f).Layer("Bg", 3);
        world.AddChild("FloorEdge").Quad(9f, 0.16f).Color(P.Hex(0x221F2A)).At(0, GroundY + 0.1f).Layer("Bg", 4);
        foreach (var x in new[] { -3.35f, 3.35f })
            world.AddChild("Column" + (x < 0 ? "L" : "R")).Quad(0.5f, 8f).Color(P.Hex(0x6A6678)).At(x, 0.1f).Layer("Bg", 5);
        foreach (var (x, y) in new[] { (-0.8f, 1.8f), (2.4f, 1.4f) })
        {
            world.AddChild($"Candle{x}").Quad(0.14f, 0.4f).Color(P.Cream).At(x, y).Layer("Back", 3);
            world.AddChild($"Flame{x}").Sprite(ArtLibrary.Sprite("Fire")).At(x, y + 0.3f).Scale(0.22f).Layer("Back", 4);
        }
    }

    /// <summary>The completion picture: the crypt lit by the ward, bones in heaps, Zizo and Vadar cheering.</summary>
    private static void Finished(ObjectBuilder complete)
    {
        LevelsContent.Sky(complete, P.Hex(0x7AA8C8), P.Hex(0xE8F0E0));
        complete.AddChild("Wall").Quad(9f, 9f).Color(P.Hex(0x8A8698)).At(0, 1.0f).Layer("Bg", 1);
        complete.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x6A6478)).At(0, GroundY - 1.9f).Layer("Bg", 3);
        // Beams of the ward's light fanning down from the tablet.
        for (int i = 0; i < 5; i++)
            complete.AddChild("Beam" + i).Quad(0.7f, 9f).Color(new Color(1f, 0.96f, 0.75f, 0.28f)).At(0, 1.2f).Rotate(-40f + i * 20f)
                .Layer("Bg", 4).Then((go, _) => go.Transform.LocalPosition += go.Transform.Up * -4.5f);
        complete.AddChild("Tablet").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x9AD8E8)).At(0, 1.2f).Scale(1.2f, 1.5f).Layer("Back", 2);
        complete.AddChild("Glow").Sprite(ArtLibrary.Sprite("Star")).Color(P.Gold).At(0, 1.2f).Scale(0.7f).Layer("Back", 3);
        foreach (var x in new[] { 0.6f, 1.6f, 2.6f })
            complete.AddChild("Bones" + x).Sprite(ArtLibrary.Sprite("Rock")).Color(P.Hex(0xE6E0CE)).At(x, GroundY - 0.1f).Scale(0.5f, 0.25f).Layer("Back", 5);
        var zizo = complete.AddChild("Zizo").At(-0.8f, GroundY).Scale(0.8f);
        LevelsContent.CastMember(zizo, "Zizo", 40);
        zizo.Then((go, _) => LevelsContent.HoldPose(go, "Win"));
        var vadar = complete.AddChild("Vadar").At(-2.2f, GroundY).Scale(0.8f);
        LevelsContent.CastMember(vadar, "Vadar", 30);
        vadar.Then((go, _) => LevelsContent.HoldPose(go, "Joy"));
    }
}
