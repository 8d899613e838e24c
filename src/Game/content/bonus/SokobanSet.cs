using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The storeroom-crates set: ten box-pushing stages read from the stored stage texts "Sokoban/" + id, each with its
/// stored solution ("Sokoban/SolveData/" + id, the board after every turn) that the paid hint steps through. Crates on
/// the floor plates light the lamps over the door on the goal cell; later stages add a sword and a lizardman guard,
/// a hole a crate fills and a pair of warps. Undo and redo are the menu bar's. Stage n is stored stage n.
/// </summary>
internal static class SokobanSet
{
    public const int Id = 6;
    public const int Music = 2;
    public const float Tile = 1.3f, BoardY = -0.3f;
    public const int StageCount = 10;

    public static readonly (int stage, int coins)[] Rewards = { (2, 1), (5, 2), (8, 3), (10, 5) };

    /// <summary>The level sound-list keys the board plays, and the effect each sounds like.</summary>
    public static readonly (string Key, string Effect)[] LevelSounds =
    {
        ("GetSword", "PickItem"), ("Encount", "Hit"), ("Attack", "SwordHit"), ("Dead", "Hit2"), ("Warp", "Warp"), ("Move", "Rub"),
        ("Hole", "Fall"),
    };

    public static int StageId(int stage) => stage;

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_Sp" + Id).With<SpBonusLevelSokoban>(l =>
        {
            StoryLevelKit.Sounds(l, LevelSounds);
            for (int i = 1; i <= StageCount; i++) l.stageIds.Add(StageId(i));
        });
        LevelsContent.Sky(root, P.Hex(0x8A6A4E), P.Hex(0xD9C3A3));
        root.AddChild("Floor").Quad(9f, 6f).Color(P.Hex(0x6B4A36)).At(0, -4.8f).Layer("Bg", 1);
        Board(root, Tile).At(0, BoardY);
        root.Link<SpBonusLevelSokoban, SokobanWithData>("./Board", (l, b) => l.puzzle = b)
            .Link<SpBonusLevelSokoban, SokobanWithData>("./Board", (l, b) => b.level = l);
    }

    /// <summary>The data-fed board "Board" under <paramref name="parent"/>: hidden templates of a floor tile, Zizo, a crate,
    /// a stone block and an empty place, a sword, a lizardman, a plate, a hole and a warp, and the lamp door.</summary>
    public static ObjectBuilder Board(ObjectBuilder parent, float tile)
    {
        var skin = SokobanBoard.Storeroom;
        var board = parent.AddChild("Board").With<SokobanWithData>(b => b.tileSize = new Vector2(tile, tile));
        var t = board.AddChild("Templates");
        t.AddChild("TileTemplate").Sprite(ArtLibrary.Sprite(skin.Tile)).CellSized(tile).Layer("Back", 1).Inactive();

        var hero = t.AddChild("HeroTemplate").With<SokobanPlayerN>();
        var zizo = hero.AddChild("Zizo").At(0, -0.42f * tile).Scale(0.46f * tile);
        LevelsContent.CastMember(zizo, "Zizo", 0).With<CharacterBase>();
        OneStrokeMazeKit.Unarmed(zizo.SceneObject, "IdleWithSword");
        var heroChara = zizo.SceneObject.GetComponent<CharacterBase>()!;
        heroChara.anim = zizo.SceneObject.GetComponent<SimpleAnimationController>();
        heroChara.dead = LevelsContent.Dissolvable(zizo.SceneObject);
        var player = hero.SceneObject.GetComponent<SokobanPlayerN>()!;
        player.chara = heroChara;
        player.anim = heroChara.anim;
        hero.Inactive();

        var crate = t.AddChild("BoxTemplate").With<SokobanObstacle>(o => o.type = SokobanObstacle.Type.Box).Inactive();
        crate.AddChild("Body").Sprite(ArtLibrary.Sprite(skin.Box)).At(0, -0.46f * tile).CellSized(tile, 1.12f).Order(1);
        LevelsContent.Dissolvable(crate.SceneObject);
        t.AddChild("WallTemplate0").With<SokobanObstacle>(o => o.type = SokobanObstacle.Type.Wall).Inactive()
            .AddChild("Body").Sprite(ArtLibrary.Sprite(skin.Block)).At(0, 0.05f * tile).CellSized(tile, 1.12f).Order(1);
        // A place with no floor: nothing to see, nothing can stand there.
        t.AddChild("WallTemplate1").With<SokobanObstacle>(o => o.type = SokobanObstacle.Type.Wall).Inactive();
        t.AddChild("SwordTemplate").With<SokobanObstacle>(o => o.type = SokobanObstacle.Type.Sword).Inactive()
            .AddChild("Body").Sprite(ArtLibrary.Sprite("Sword")).At(0, -0.05f * tile).Rotate(-35).CellSized(tile, 0.8568f).Order(1);

        var enemy = t.AddChild("EnemyTemplate").With<SokobanEnemy>(e =>
        {
            e.type = SokobanObstacle.Type.Enemy;
            e.readyKey = "AttackIdle";
        });
        var lizard = enemy.AddChild("Lizardman").At(0, -0.42f * tile).Scale(0.44f * tile).Mirror();
        LevelsContent.CastMember(lizard, "Lizardman", 0).With<CharacterBase>();
        LevelsContent.HoldPose(lizard.SceneObject, "AttackIdle");
        var lizardChara = lizard.SceneObject.GetComponent<CharacterBase>()!;
        lizardChara.anim = lizard.SceneObject.GetComponent<SimpleAnimationController>();
        lizardChara.dead = LevelsContent.Dissolvable(lizard.SceneObject);
        enemy.SceneObject.GetComponent<SokobanEnemy>()!.chara = lizardChara;
        enemy.Inactive();

        var plate = t.AddChild("SwitchTemplate").With<SokobanSwitch>(s => s.type = SokobanTarget.Type.Switch).Inactive();
        plate.AddChild("Off").Sprite(ArtLibrary.Sprite(SokobanArt.Plate)).CellSized(tile, 1.008f).Layer("Back", 2);
        plate.AddChild("On").Sprite(ArtLibrary.Sprite(SokobanArt.PlateOn)).CellSized(tile, 1.008f).Layer("Back", 2).Inactive();
        plate.Link<SokobanSwitch>("./Off", (s, o) => s.switchOff = o).Link<SokobanSwitch>("./On", (s, o) => s.switchOn = o);

        var hole = t.AddChild("HoleTemplate").With<SokobanHole>(x => x.type = SokobanTarget.Type.Hole).Inactive();
        hole.AddChild("Open").Sprite(ArtLibrary.Sprite(SokobanArt.Hole)).CellSized(tile, 1.12f).Layer("Back", 2);
        hole.AddChild("Filled").Sprite(ArtLibrary.Sprite(SokobanArt.HoleFilled)).CellSized(tile, 1.12f).Layer("Back", 2).Inactive();
        hole.Link<SokobanHole>("./Open", (x, o) => x.images.Add(o)).Link<SokobanHole>("./Filled", (x, o) => x.images.Add(o));

        t.AddChild("WarpTemplate").With<SokobanWarp>(w => w.type = SokobanTarget.Type.Warp).Inactive()
            .AddChild("Pad").Sprite(ArtLibrary.Sprite("Hexagon")).Color(P.Hex(0x9FD8F0)).CellSized(tile, 0.8f).Layer("Back", 2);

        Door(board, tile);
        board.Link<SokobanWithData>("./Templates/TileTemplate", (b, o) => b.cellPrefab = o)
            .Link<SokobanWithData, SokobanPlayerN>("./Templates/HeroTemplate", (b, p) => b.playerPrefab = p)
            .Link<SokobanWithData, SokobanObstacle>("./Templates/BoxTemplate", (b, o) => b.boxPrefab = o)
            .Link<SokobanWithData, SokobanObstacle>("./Templates/WallTemplate0", (b, o) => b.wallPrefabs.Add(o))
            .Link<SokobanWithData, SokobanObstacle>("./Templates/WallTemplate1", (b, o) => b.wallPrefabs.Add(o))
            .Link<SokobanWithData, SokobanObstacle>("./Templates/SwordTemplate", (b, o) => b.swordPrefab = o)
            .Link<SokobanWithData, SokobanEnemy>("./Templates/EnemyTemplate", (b, o) => b.enemyPrefab = o)
            .Link<SokobanWithData, SokobanSwitch>("./Templates/SwitchTemplate", (b, o) => b.switchPrefab = o)
            .Link<SokobanWithData, SokobanHole>("./Templates/HoleTemplate", (b, o) => b.holePrefab = o)
            .Link<SokobanWithData, SokobanWarp>("./Templates/WarpTemplate", (b, o) => b.warpPrefab = o)
            .Link<SokobanWithData, SokobanDoorN>("./Door", (b, d) => b.door = d);
        return board;
    }

    /// <summary>The door on the goal cell with its three lamp panels (one, two and three lamps over the lintel).</summary>
    private static void Door(ObjectBuilder board, float tile)
    {
        var door = board.AddChild("Door").With<SokobanDoorN>().Inactive();
        var body = door.AddChild("DoorBody");
        body.AddChild("Picture").Sprite(ArtLibrary.Sprite("Door")).At(0, -0.95f * tile).Scale(0.62f * tile).Order(2);
        var doorN = door.SceneObject.GetComponent<SokobanDoorN>()!;
        doorN.door = body.SceneObject;
        doorN.dead = LevelsContent.Dissolvable(body.SceneObject);
        for (int n = 1; n <= 3; n++)
        {
            var panel = door.AddChild("Lamps" + n).At(0, 0.25f * tile);
            var list = n == 1 ? doorN.light1Targets : n == 2 ? doorN.light2Targets : doorN.light3Targets;
            for (int i = 0; i < n; i++)
            {
                var lamp = panel.AddChild("Lamp" + i).Sprite(ArtLibrary.Sprite(SokobanArt.LampOff)).At((i - (n - 1) / 2f) * 0.34f * tile, 0).Scale(0.3f * tile).Order(3);
                var target = lamp.SceneObject.AddComponent<SokobanSwitchTarget>();
                target.sr = lamp.SceneObject.GetComponent<SpriteRenderer>();
                target.onImage = ArtLibrary.Sprite(SokobanArt.LampOn);
                target.offImage = ArtLibrary.Sprite(SokobanArt.LampOff);
                list.Add(target);
            }
            if (n == 1) doorN.light1 = panel.SceneObject;
            else if (n == 2) doorN.light2 = panel.SceneObject;
            else doorN.light3 = panel.SceneObject;
        }
    }
}
