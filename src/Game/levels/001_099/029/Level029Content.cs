using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 29, the turning courtyard: a square of flagstones that turns with a two-finger twist, between the
/// archway Zizo comes in by and the locked tower door above. Take the sword, then the key, beat the lizard guard,
/// and turn the courtyard so a flagstone meets the door.
/// </summary>
internal static class Level029Content
{
    public const int Id = 29;

    public const float Tile = 1.4f, BoardY = 0.2f;
    public const int Size = 3;

    /// <summary>The flagstones, top row first: # a stone, . a gap.</summary>
    public static readonly string[] Stones =
    {
        "...",
        "###",
        "##.",
    };

    public static readonly Vector2Int Entry = new(-1, 1), Door = new(1, 3), Sword = new(0, 0), Key = new(1, 0), Guard = new(2, 1);

    private static Vector3 Cell(Vector2Int c) => BoardGrid.CellPoint(Size, Size, Tile, c.X, c.Y);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom, ("Fix", "Landing"), ("Rotate", "Rub"), ("StartBattle", "Surprise"), ("Attack", "Strike"), ("Dead", "Miss"), ("Door", "OpenDoor"), ("Sword", "PickItem"));
        root.AddChild("Yard").Quad(8f, 10f).Color(P.Hex(0xB9A98E)).At(0, -1.6f).Layer("Bg", 1);
        root.AddChild("Tower").Quad(2.2f, 3.0f).Color(P.Stone).At(0, 4.3f).Layer("Bg", 2);
        var board = root.AddChild("Board").At(0, BoardY).With<RotationFloor>(b =>
        {
            b.gridSize = new Vector2Int(Size, Size);
            b.tileSize = new Vector2(Tile, Tile);
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++) b.boardData.Add(Stones[Size - 1 - y][x] == '#');
        });
        var turn = board.AddChild("Turn");
        turn.AddChild("Ring").Sprite(ArtLibrary.Sprite(BlockGameArt.Cell)).CellSized(Size * Tile + 0.3f).Color(P.DarkStone).Layer("Back", 0);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                Stone(turn, $"Stone{x}_{y}", new Vector2Int(x, y), false);
        Stone(board, "Entry", Entry, true);
        Stone(board, "Goal", Door, true);
        // The tower door hangs in the tower, not on the goal stone: the stone turns with the courtyard to keep its
        // path stubs in line, and the door must stay upright.
        var doorAt = Cell(Door);
        board.AddChild("TowerDoor").Sprite(ArtLibrary.Sprite("Door")).At(doorAt.X, doorAt.Y - Tile * 0.45f).Scale(0.75f).Layer("Back", 4)
            .Then((go, _) => go.AddComponent<NoiseDead>());

        Thing(board, "Sword", Sword, RotationFloorObject.Type.Sword, b => b.Sprite(ArtLibrary.Sprite("Sword")).Scale(0.6f).Layer("Default", 5));
        Thing(board, "Key", Key, RotationFloorObject.Type.Key, b => b.Sprite(ArtLibrary.Sprite("Key")).Scale(0.6f).Layer("Default", 5));
        var guard = Thing(board, "Guard", Guard, RotationFloorObject.Type.Enemy, b => b);
        var lizard = guard.AddChild("Lizard").At(0, -0.5f).Scale(0.42f).Mirror();
        LevelsContent.CastMember(lizard, "Lizardman", 30).With<CharacterBase>();
        guard.Then((go, _) =>
        {
            var chara = go.Transform.Find("Lizard")!.SceneObject.GetComponent<CharacterBase>()!;
            chara.dead = LevelsContent.Dissolvable(chara.SceneObject);
            go.GetComponent<RotationFloorObject>()!.chara = chara;
        });

        var entry = Cell(Entry);
        var hero = board.AddChild("Hero").At(entry.X, entry.Y).With<RotationFloorPlayer>();
        var zizo = hero.AddChild("Zizo").At(0, -0.5f).Scale(0.42f);
        LevelsContent.CastMember(zizo, "Zizo", 50).With<CharacterBase>();
        // A spark that clears itself away: each strike shows a copy of it.
        root.AddChild("Spark").Sprite(ArtLibrary.Sprite("Star")).Color(P.Lemon).Scale(0.7f).Layer("Front", 5).With<AutoDestroy>(a => a.TimeToDestory = 0.5f).Inactive();
        hero.Then((go, kit) =>
        {
            var p = go.GetComponent<RotationFloorPlayer>()!;
            var chara = go.Transform.Find("Zizo")!.SceneObject.GetComponent<CharacterBase>()!;
            chara.dead = LevelsContent.Dissolvable(chara.SceneObject);
            p.chara = chara;
            p.effect = kit.Find("Spark");
            chara.SceneObject.AddComponent<HeldSwordView>().player = p;
        });
        board.Then((go, kit) =>
        {
            var b = go.GetComponent<RotationFloor>()!;
            b.rotationBoard = go.Transform.Find("Turn");
            b.GoalCell = kit.Find("Goal").GetComponent<RotationFloorCell>();
            b.doorDead = go.Transform.Find("TowerDoor")!.SceneObject.GetComponent<NoiseDead>();
            LevelsContent.Dissolvable(b.doorDead!.SceneObject);
            b.player = go.GetComponentInChildren<RotationFloorPlayer>();
        });
    }

    /// <summary>A flagstone at <paramref name="cell"/> with its four path stubs (right, down, left, up).</summary>
    private static ObjectBuilder Stone(ObjectBuilder parent, string name, Vector2Int cell, bool outside)
    {
        var at = Cell(cell);
        var stone = parent.AddChild(name).At(at.X, at.Y).With<RotationFloorCell>(c =>
        {
            c.IsOutsideBoard = outside;
            if (outside) c.Pos = cell;
        });
        stone.AddChild("Face").Sprite(ArtLibrary.Sprite(BlockGameArt.Cell)).CellSized(Tile, 0.9f).Color(outside ? P.Hex(0xD9CBA8) : P.Hex(0xE8E0D0)).Layer("Back", 1);
        var names = new[] { "Right", "Down", "Left", "Up" };
        var offsets = new[] { new Vector2(1, 0), new Vector2(0, -1), new Vector2(-1, 0), new Vector2(0, 1) };
        for (int i = 0; i < 4; i++)
        {
            var o = offsets[i] * (Tile * 0.36f);
            bool across = i % 2 == 0;
            stone.AddChild(names[i]).Quad(across ? Tile * 0.28f : 0.22f, across ? 0.22f : Tile * 0.28f).Color(P.Hex(0xC9A86A)).At(o.X, o.Y).Layer("Back", 2);
        }
        stone.Then((go, _) =>
        {
            var c = go.GetComponent<RotationFloorCell>()!;
            foreach (var n in names) c.pathes.Add(go.Transform.Find(n)!.SceneObject);
        });
        return stone;
    }

    private static ObjectBuilder Thing(ObjectBuilder board, string name, Vector2Int cell, RotationFloorObject.Type type, Func<ObjectBuilder, ObjectBuilder> look)
    {
        var at = Cell(cell);
        var thing = look(board.AddChild(name).At(at.X, at.Y)).With<RotationFloorObject>(o => o.type = type);
        return thing;
    }
}
