using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 193, the floor that remembers: a hall of slabs over a pit, most of them ready to give way. Stepping on the
/// rune slab lights the safe path until the next step; then Zizo walks it from memory, one slab at a time, to the
/// doorway on the far side. A wrong slab drops him into the dark.
/// </summary>
internal static class Level193Content
{
    public const int Id = 193;
    public const float Tile = 1.1f, BoardY = -0.6f;

    /// <summary>The hall, far row first: S the rune slab, G the slab before the doorway, # the safe path, . a slab that gives way.</summary>
    public static readonly string[] Rows =
    {
        "..G..",
        "..##.",
        "...#.",
        "####.",
        "#....",
        "###..",
        "..S..",
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2B2440), P.Hex(0x4A3A5A));
        Hall(root);
        int w = Rows[0].Length, h = Rows.Length;
        var board = root.AddChild("Board").At(0, BoardY).With<MemoryMazeBoard>(b =>
        {
            b.gridSize = new Vector2Int(w, h);
            b.tileSize = new Vector2(Tile, Tile);
            b.startTileOn = ArtLibrary.Sprite(MemoryGameArt.SlabStartOn);
            b.startTileOff = ArtLibrary.Sprite(MemoryGameArt.SlabStart);
            b.tileOn = ArtLibrary.Sprite(MemoryGameArt.SlabLit);
            b.clearTile = ArtLibrary.Sprite(MemoryGameArt.SlabPath);
        });
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                char c = Rows[r][x];
                var cell = new Vector2Int(x, h - 1 - r);
                float px = Tile * cell.X + Tile / 2f - Tile * w / 2f, py = Tile * cell.Y + Tile / 2f - Tile * h / 2f;
                var tile = board.AddChild($"Tile{cell.X}_{cell.Y}").At(px, py).With<MemoryMazeTile>(t =>
                {
                    t.pos = cell;
                    t.IsStartTile = c == 'S';
                    t.IsGoalTile = c == 'G';
                    t.IsCorrectTile = c != '.';
                });
                tile.AddChild("Slab").Sprite(ArtLibrary.Sprite("MazeTile")).Scale(Tile * 0.95f / 1.28f).Layer("Back", 2);
                tile.AddChild("Face").Sprite(ArtLibrary.Sprite(MemoryGameArt.SlabPath)).Scale(Tile * 0.9f / 1.28f).Layer("Back", 3);
                tile.AddChild("Mark").Sprite(ArtLibrary.Sprite("MazeSelect")).Scale(Tile * 0.8f / 1.28f).Layer("Back", 4);
                tile.Then((go, _) =>
                {
                    var t = go.GetComponent<MemoryMazeTile>()!;
                    t.sr = go.Transform.Find("Face")!.SceneObject.GetComponent<SpriteRenderer>();
                    t.touchMark = go.Transform.Find("Mark")!.SceneObject;
                });
            }
        var zizo = root.AddChild("Zizo").At(0, -5.35f).Scale(0.55f);
        StoryLevelKit.Member<CharacterBase>(zizo, "Zizo", 40).With<MemoryMazePlayer>();
        zizo.Then((go, _) =>
        {
            var c = go.GetComponent<CharacterBase>()!;
            var p = go.GetComponent<MemoryMazePlayer>()!;
            p.dead = c.dead;
            p.shadow = c.shadow;
            p.sweat = c.sweat;
        });
        board.Link<MemoryMazeBoard, MemoryMazePlayer>("Zizo", (b, p) => b.player = p);
    }

    /// <summary>The hall: dark walls, the pit under the slabs, and the lit doorway beyond the last one.</summary>
    private static void Hall(ObjectBuilder root)
    {
        root.AddChild("Pit").Quad(6.3f, 8.2f).Color(P.Hex(0x15101F)).At(0, BoardY).Layer("Bg", 1);
        root.AddChild("PitEdge").Quad(6.6f, 0.25f).Color(P.DarkStone).At(0, BoardY - 4.2f).Layer("Bg", 2);
        root.AddChild("Landing").Quad(9f, 1.9f).Color(P.Hex(0x6E6A7E)).At(0, -5.9f).Layer("Bg", 2);
        root.AddChild("FarLanding").Quad(9f, 1.6f).Color(P.Hex(0x6E6A7E)).At(0, 4.1f).Layer("Bg", 2);
        root.AddChild("Doorway").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, 3.35f).Scale(0.75f).Layer("Bg", 3);
        for (int i = 0; i < 2; i++)
            root.AddChild("Torch" + i).Sprite(ArtLibrary.Sprite("Torch")).At(i == 0 ? -1.3f : 1.3f, 3.5f).Scale(0.5f).Layer("Bg", 3);
    }
}
