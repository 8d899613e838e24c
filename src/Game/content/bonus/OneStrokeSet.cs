using Morvane.Content.Drawing;
using Platform;
using Quillmarsh;
using P = Morvane.Content.Drawing.Palette;
using T = Quillmarsh.OneStrokeMazeCommon.Type;

namespace Morvane.Content;

/// <summary>
/// The falling-floor set: ten one-stroke mazes read from the stored stage texts "OneStrokeMaze/" + id, from a first
/// walk over five by five to a seven-wide hall where Zizo and Zave share the floor, with swords, keys, treasure,
/// arrows, warps and the switch that holds a trap down. Each has its stored solution ("OneStrokeMaze/SolveData/" +
/// id) that the paid hint steps through; undo and redo are the menu bar's. Stage n is stored stage n.
/// </summary>
internal static class OneStrokeSet
{
    public const int Id = 7;
    public const int Music = 5;
    public const float Tile = 1.4f, BoardY = -0.35f;
    public const int StageCount = 10;

    public static readonly (int stage, int coins)[] Rewards = { (2, 1), (5, 2), (8, 3), (10, 5) };

    /// <summary>The stored stage of each stage number.</summary>
    public static int StageId(int stage) => stage;

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_Sp" + Id).With<SpBonusLevelOneStrokeMaze>(l =>
        {
            StoryLevelKit.Sounds(l, OneStrokeMazeKit.LevelSounds);
            for (int i = 1; i <= StageCount; i++) l.stageIds.Add(StageId(i));
        });
        LevelsContent.Sky(root, P.Hex(0x5B4A7A), P.Hex(0xB9A6C9));
        root.AddChild("Floor").Quad(9f, 6f).Color(P.Hex(0x7C6A8E)).At(0, -4.6f).Layer("Bg", 1);
        Board(root, Tile).At(0, BoardY);
        root.Link<SpBonusLevelOneStrokeMaze, BonusOneStrokeMaze>("./Board", (l, b) => l.puzzle = b)
            .Link<SpBonusLevelOneStrokeMaze, BonusOneStrokeMaze>("./Board", (l, b) => b.level = l);
    }

    /// <summary>The data-fed maze "Board" under <paramref name="parent"/>, holding hidden templates of a floor cell,
    /// Zizo and Zave, three strengths of enemy and every item; the pieces a stage needs are copied next to them.</summary>
    public static ObjectBuilder Board(ObjectBuilder parent, float tile)
    {
        // The board's own transform holds the pieces, so its scale is the one a touch is read through.
        var board = parent.AddChild("Board").With<BonusOneStrokeMaze>(b =>
        {
            b.tileSize = new Vector2(tile, tile);
            b.board = b.Transform;
        });
        var t = board.AddChild("Templates");
        float s = tile / 1.45f;
        OneStrokeMazeKit.Cell<OneStrokeMazeCell>(t, "CellTemplate", Vector3.Zero, tile, false).Inactive();
        var zizo = t.AddChild("HeroTemplate0");
        OneStrokeMazeKit.Hero<OneStrokeMazePlayerZizo>(zizo, s, "Zizo", "IdleSword");
        zizo.Inactive();
        var zave = t.AddChild("HeroTemplate1");
        OneStrokeMazeKit.Hero<OneStrokeMazePlayerZave>(zave, s, "Zave", "IdleWithStick");
        zave.Inactive();
        EnemyTemplate(t, "EnemyTemplate0", s, "Lizardman");
        EnemyTemplate(t, "EnemyTemplate1", s, "Lizardman");
        EnemyTemplate(t, "EnemyTemplate2", s, "Ogre");
        foreach (var (name, c) in new[] { ("GemTemplate", 'g'), ("GoalTemplate", 'G'), ("KeyTemplate", 'K'), ("WarpTemplate", 'W'),
                     ("SwordTemplate0", 'S'), ("SwitchTemplate", 's'), ("TrapTemplate", 'T'), ("ArrowTemplate", '^') })
            OneStrokeMazeKit.Piece<OneStrokeMazePlayerZizo>(t, c, Vector3.Zero, tile, name).Inactive();
        // The locked door shows the padlock its key opens.
        var locked = OneStrokeMazeKit.Piece<OneStrokeMazePlayerZizo>(t, 'L', Vector3.Zero, tile, "LockedGoalTemplate").Inactive();
        var padlock = locked.AddChild("Lock").Sprite(ArtLibrary.Sprite(UiSkin.IconName("Lock"))).At(0, -0.2f * s).Scale(0.45f * s).Order(5);
        var door = locked.SceneObject.GetComponent<OneStrokeMazeDoorLocked>()!;
        door.lockIcon = padlock.SceneObject.GetComponent<SpriteRenderer>();
        door.sprites.Add(ArtLibrary.Sprite(UiSkin.IconName("Lock")));
        // Zave's sword is her staff's spark: only she may pick it up.
        t.AddChild("SwordTemplate1").With<OneStrokeMazeItem>(i => i.IsSetOrder = true).Inactive()
            .AddChild("Picture").Sprite(ArtLibrary.Sprite("Sword")).Color(P.Hex(0xC9A6F2)).At(0, -0.25f * s).Scale(0.45f * s).Rotate(35f);
        var chest = t.AddChild("TreasureTemplate").With<OneStrokeMazeTreasure>(i => i.IsSetOrder = true).Inactive();
        chest.AddChild("Closed").Sprite(ArtLibrary.Sprite("Chest")).At(0, -0.2f * s).Scale(0.6f * s);
        chest.AddChild("Open").Sprite(ArtLibrary.Sprite("ChestOpen")).At(0, -0.2f * s).Scale(0.6f * s).Inactive();
        chest.Link<OneStrokeMazeTreasure>("./Closed", (c, o) => c.treasureBox = o)
            .Link<OneStrokeMazeTreasure>("./Open", (c, o) => c.treasureBoxOpen = o);
        chest.SceneObject.GetComponent<OneStrokeMazeTreasure>()!.dead = LevelsContent.Dissolvable(chest.SceneObject);

        board.Link<BonusOneStrokeMaze, OneStrokeMazeCell>("./Templates/CellTemplate", (b, c) => b.cellPrefab = c)
            .Link<BonusOneStrokeMaze, OneStrokeMazePlayer>("./Templates/HeroTemplate0", (b, p) => b.playerPrefabs.Add(p))
            .Link<BonusOneStrokeMaze, OneStrokeMazePlayer>("./Templates/HeroTemplate1", (b, p) => b.playerPrefabs.Add(p))
            .Link<BonusOneStrokeMaze, OneStrokeMazeEnemy>("./Templates/EnemyTemplate0", (b, e) => b.enemyPrefabs.Add(e))
            .Link<BonusOneStrokeMaze, OneStrokeMazeEnemy>("./Templates/EnemyTemplate1", (b, e) => b.enemyPrefabs.Add(e))
            .Link<BonusOneStrokeMaze, OneStrokeMazeEnemy>("./Templates/EnemyTemplate2", (b, e) => b.enemyPrefabs.Add(e))
            .Link<BonusOneStrokeMaze, OneStrokeMazeItem>("./Templates/GemTemplate", (b, i) => b.gemPrefab = i)
            .Link<BonusOneStrokeMaze, OneStrokeMazeItem>("./Templates/GoalTemplate", (b, i) => b.goalPrefab = i)
            .Link<BonusOneStrokeMaze, OneStrokeMazeItem>("./Templates/KeyTemplate", (b, i) => b.keyPrefab = i)
            .Link<BonusOneStrokeMaze, OneStrokeMazeItem>("./Templates/WarpTemplate", (b, i) => b.warpPrefab = i)
            .Link<BonusOneStrokeMaze, OneStrokeMazeItem>("./Templates/SwordTemplate0", (b, i) => b.weaponPrefabs.Add(i))
            .Link<BonusOneStrokeMaze, OneStrokeMazeItem>("./Templates/SwordTemplate1", (b, i) => b.weaponPrefabs.Add(i))
            .Link<BonusOneStrokeMaze, OneStrokeMazeSwitch>("./Templates/SwitchTemplate", (b, i) => b.switchPrefab = i)
            .Link<BonusOneStrokeMaze, OneStrokeMazeSwitch>("./Templates/TrapTemplate", (b, i) => b.trapPrefab = i)
            .Link<BonusOneStrokeMaze, OneStrokeMazeOneWay>("./Templates/ArrowTemplate", (b, i) => b.onewayPrefab = i)
            .Link<BonusOneStrokeMaze, OneStrokeMazeDoorLocked>("./Templates/LockedGoalTemplate", (b, i) => b.doorLockedPrefab = i)
            .Link<BonusOneStrokeMaze, OneStrokeMazeTreasure>("./Templates/TreasureTemplate", (b, i) => b.treasurePrefab = i);
        return board;
    }

    /// <summary>An enemy with its hearts over its head; the gauge shows for the two- and three-heart kinds.</summary>
    private static void EnemyTemplate(ObjectBuilder t, string name, float s, string look)
    {
        var b = t.AddChild(name);
        var enemy = OneStrokeMazeKit.Enemy(b, s, look);
        var life = b.AddChild("Life").At(0, 0.75f * s).Order(45);
        for (int i = 0; i < 3; i++)
            enemy.hearts.Add(life.AddChild("Heart" + i).Sprite(ArtLibrary.Sprite("Heart")).At((i - 1) * 0.26f * s, 0).Scale(0.22f * s).Order(45));
        enemy.life = life;
        b.Inactive();
    }
}
