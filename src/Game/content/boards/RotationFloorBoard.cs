using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The rotation floor family's board: a square of flagstones that turns under a two-finger twist, the archway the
/// hero comes in by and the goal stone under a door, both outside the square, and the swords, keys and guards on
/// its stones. The host levels build their boards here, from a <see cref="Stage"/>.
/// </summary>
internal static class RotationFloorBoard
{
    /// <summary>The level sound-list keys the board plays, and the effect each sounds like.</summary>
    public static readonly (string Key, string Effect)[] LevelSounds =
    {
        ("Fix", "Landing"), ("Rotate", "Rub"), ("StartBattle", "Surprise"), ("Attack", "Strike"), ("Dead", "Miss"), ("Door", "OpenDoor"), ("Sword", "PickItem"),
    };

    /// <summary>Something on a stone: a sword, the key or a guard.</summary>
    public sealed record Thing(RotationFloorObject.Type Type, Vector2Int Cell);

    /// <summary>A square floor: <paramref name="Stones"/> top row first, '#' a stone and '.' a gap; the entry and the
    /// goal (with the door above it) as cells outside the square; what stands on the stones; the guards' cast member;
    /// the colours of the stones and of the ring round them.</summary>
    public sealed record Stage(string[] Stones, float Tile, Vector2Int Entry, Vector2Int Door, Thing[] Things, string Guard = "Lizardman")
    {
        public Color Face { get; init; } = P.Hex(0xE8E0D0);
        public Color OutsideFace { get; init; } = P.Hex(0xD9CBA8);
        public Color Ring { get; init; } = P.DarkStone;
        public int Size => Stones.Length;
    }

    /// <summary>The board "<paramref name="name"/>" under <paramref name="parent"/>: its turning "Turn" with a stone
    /// "Stone x_y" per cell, the outside "Entry" and "Goal", the "TowerDoor", the things ("Sword", "Key", "Guard", then
    /// "Sword2", "Guard2" ...), and the "Hero" with Zizo on the entry. A "Spark" beside the board shows each strike.</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, Stage stage, string name = "Board")
    {
        int size = stage.Size;
        float tile = stage.Tile;
        foreach (var row in stage.Stones)
            if (row.Length != size) throw new ArgumentException($"a floor of {size} rows has a row of {row.Length} stones");
        Vector3 Cell(Vector2Int c) => BoardGrid.CellPoint(size, size, tile, c.X, c.Y);
        // The cast and the things are drawn for stones 1.4 wide and scale with the stones.
        float k = tile / 1.4f;
        var board = parent.AddChild(name).With<RotationFloor>(b =>
        {
            b.gridSize = new Vector2Int(size, size);
            b.tileSize = new Vector2(tile, tile);
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++) b.boardData.Add(stage.Stones[size - 1 - y][x] == '#');
        });
        var turn = board.AddChild("Turn");
        turn.AddChild("Ring").Sprite(ArtLibrary.Sprite(BlockGameArt.Cell)).CellSized(size * tile + 0.3f).Color(stage.Ring).Layer("Back", 0);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                Stone(turn, stage, $"Stone{x}_{y}", new Vector2Int(x, y), Cell(new Vector2Int(x, y)), false);
        Stone(board, stage, "Entry", stage.Entry, Cell(stage.Entry), true);
        Stone(board, stage, "Goal", stage.Door, Cell(stage.Door), true);
        // The tower door hangs in the tower, not on the goal stone: the stone turns with the floor to keep its
        // path stubs in line, and the door must stay upright.
        var doorAt = Cell(stage.Door);
        board.AddChild("TowerDoor").Sprite(ArtLibrary.Sprite("Door")).At(doorAt.X, doorAt.Y - tile * 0.45f).Scale(0.75f * k).Layer("Back", 4)
            .Then((go, _) => go.AddComponent<NoiseDead>());

        var count = new Dictionary<RotationFloorObject.Type, int>();
        foreach (var t in stage.Things)
        {
            int n = count[t.Type] = count.GetValueOrDefault(t.Type) + 1;
            string baseName = t.Type switch { RotationFloorObject.Type.Sword => "Sword", RotationFloorObject.Type.Key => "Key", _ => "Guard" };
            var at = Cell(t.Cell);
            var thing = board.AddChild(n == 1 ? baseName : baseName + n).At(at.X, at.Y);
            if (t.Type == RotationFloorObject.Type.Enemy)
            {
                var lizard = thing.AddChild("Lizard").At(0, -0.5f * k).Scale(0.42f * k).Mirror();
                LevelsContent.CastMember(lizard, stage.Guard, 30).With<CharacterBase>();
                thing.With<RotationFloorObject>(o => o.type = t.Type).Then((go, _) =>
                {
                    var chara = go.Transform.Find("Lizard")!.SceneObject.GetComponent<CharacterBase>()!;
                    chara.dead = LevelsContent.Dissolvable(chara.SceneObject);
                    go.GetComponent<RotationFloorObject>()!.chara = chara;
                });
            }
            else
                thing.Sprite(ArtLibrary.Sprite(baseName)).Scale(0.6f * k).Layer("Default", 5).With<RotationFloorObject>(o => o.type = t.Type);
        }

        var entry = Cell(stage.Entry);
        var hero = board.AddChild("Hero").At(entry.X, entry.Y).With<RotationFloorPlayer>();
        var zizo = hero.AddChild("Zizo").At(0, -0.5f * k).Scale(0.42f * k);
        LevelsContent.CastMember(zizo, "Zizo", 50).With<CharacterBase>();
        // A spark that clears itself away: each strike shows a copy of it.
        var spark = parent.AddChild("Spark").Sprite(ArtLibrary.Sprite("Star")).Color(P.Lemon).Scale(0.7f * k).Layer("Front", 5).With<AutoDestroy>(a => a.TimeToDestory = 0.5f).Inactive();
        hero.Then((go, kit) =>
        {
            var p = go.GetComponent<RotationFloorPlayer>()!;
            var chara = go.Transform.Find("Zizo")!.SceneObject.GetComponent<CharacterBase>()!;
            chara.dead = LevelsContent.Dissolvable(chara.SceneObject);
            p.chara = chara;
            p.effect = spark.SceneObject;
            chara.SceneObject.AddComponent<HeldSwordView>().player = p;
        });
        board.Then((go, kit) =>
        {
            var b = go.GetComponent<RotationFloor>()!;
            b.rotationBoard = go.Transform.Find("Turn");
            b.GoalCell = go.Transform.Find("Goal")!.SceneObject.GetComponent<RotationFloorCell>();
            b.doorDead = go.Transform.Find("TowerDoor")!.SceneObject.GetComponent<NoiseDead>();
            LevelsContent.Dissolvable(b.doorDead!.SceneObject);
            b.player = go.GetComponentInChildren<RotationFloorPlayer>();
        });
        return board;
    }

    /// <summary>A flagstone at <paramref name="cell"/> with its four path stubs (right, down, left, up).</summary>
    private static void Stone(ObjectBuilder parent, Stage stage, string name, Vector2Int cell, Vector3 at, bool outside)
    {
        float tile = stage.Tile;
        var stone = parent.AddChild(name).At(at.X, at.Y).With<RotationFloorCell>(c =>
        {
            c.IsOutsideBoard = outside;
            if (outside) c.Pos = cell;
        });
        stone.AddChild("Face").Sprite(ArtLibrary.Sprite(BlockGameArt.Cell)).CellSized(tile, 0.9f).Color(outside ? stage.OutsideFace : stage.Face).Layer("Back", 1);
        var names = new[] { "Right", "Down", "Left", "Up" };
        var offsets = new[] { new Vector2(1, 0), new Vector2(0, -1), new Vector2(-1, 0), new Vector2(0, 1) };
        for (int i = 0; i < 4; i++)
        {
            var o = offsets[i] * (tile * 0.36f);
            bool across = i % 2 == 0;
            stone.AddChild(names[i]).Quad(across ? tile * 0.28f : 0.22f, across ? 0.22f : tile * 0.28f).Color(P.Hex(0xC9A86A)).At(o.X, o.Y).Layer("Back", 2);
        }
        stone.Then((go, _) =>
        {
            var c = go.GetComponent<RotationFloorCell>()!;
            foreach (var n in names) c.pathes.Add(go.Transform.Find(n)!.SceneObject);
        });
    }
}
