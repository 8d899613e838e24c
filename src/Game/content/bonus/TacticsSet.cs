using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The battle-stones set: ten tactics stages on five-wide boards, stage assets of <see cref="TacticsGameData"/> written
/// here as pictures of their cells and a row of heroes, each with its stored solution ("TacticsGameSolveData/" + id)
/// that the paid hint steps through. Zizo strikes the four cells around him, Zave the diagonals as far as they run,
/// Pepe shoots up and down his column, Pike strikes all eight cells around him and breaks crates. Stage n is entry n − 1.
/// </summary>
internal static class TacticsSet
{
    public const int Id = 9;
    public const int Music = 9;
    public const float Tile = 1.2f, BoardY = 0.6f;

    /// <summary>Template ids of the board objects, and of the heroes (Zizo 1, Zave 2, Pepe 3, Pike 4).</summary>
    public const int Rock = 1, Crate = 2, Lizardman = 11, Ogre = 12;

    public sealed record HeroKind(int Id, string Who, Vector2Int[] Range, bool Line, bool Breaks, string Sound);

    public static readonly HeroKind[] Heroes =
    {
        new(1, "Zizo", TacticsGameNBoard.Around, false, false, "SwordHit"),
        new(2, "Zave", TacticsGameNBoard.Corners, true, false, "Shining"),
        new(3, "Pepe", new[] { new Vector2Int(0, 1), new Vector2Int(0, -1) }, true, false, "Arrow"),
        new(4, "Pike", TacticsGameNBoard.Eight, false, true, "Hit"),
    };

    /// <summary>A stage: its cells top row first ('.' a stone, 'W' a rock, 'B' a crate, 'L' a lizardman, 'O' an ogre of
    /// two hits) and its heroes by template id, in row order.</summary>
    public sealed record Stage(string[] Rows, int[] Row);

    public static readonly Stage[] Stages =
    {
new(new[] { "....L", "W...W", ".....", ".....", "..L.." }, new[] { 1, 1 }),
        new(new[] { "W.WL.", "....L", "...B.", "..W..", "L...." }, new[] { 1, 3 }),
        new(new[] { ".L...", "WB..L", ".WL..", ".....", "....W" }, new[] { 1, 2 }),
        new(new[] { "B.L..", "L...L", "W.W..", "...B.", "..LW." }, new[] { 1, 2, 3 }),
        new(new[] { "OL.W.", "B.L..", "W.B..", "...W.", "....L" }, new[] { 2, 3, 4 }),
        new(new[] { ".....", "W.OBL", ".LW..", "....W", "..LW.", "B..L." }, new[] { 1, 2, 3 }),
        new(new[] { ".WOL.", "..W..", ".B.LL", "..B.B", ".....", ".WW.L" }, new[] { 1, 3, 4 }),
        new(new[] { ".L..O", "...W.", "..LBW", "..B..", ".LLLW", "W...." }, new[] { 1, 2, 3, 4 }),
        new(new[] { ".O.OL", ".W...", ".WLWB", "..L.B", "W..B.", "L.W.." }, new[] { 1, 2, 3, 4 }),
        new(new[] { "L..O.", "W.LW.", ".LLLB", "..B..", ".WOW.", ".B..." }, new[] { 1, 2, 3, 4 }),
    };

    public static readonly (int stage, int coins)[] Rewards = { (2, 1), (5, 2), (8, 3), (10, 5) };

    /// <summary>The stage asset of stage <paramref name="n"/> (its id is n, naming its solution text).</summary>
    public static TacticsGameData Data(int n, Stage s)
    {
        int h = s.Rows.Length, w = s.Rows[0].Length;
        var d = new TacticsGameData { id = n, size = new Vector2Int(w, h) };
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                int kind = s.Rows[r][x] switch { 'W' => Rock, 'B' => Crate, 'L' => Lizardman, 'O' => Ogre, _ => 0 };
                if (kind != 0) d.objectData.Add(new Vector3Int(kind, x, h - 1 - r));
            }
        for (int i = 0; i < s.Row.Length; i++) d.playerIds.Add(new Vector3Int(s.Row[i], i, -1));
        return d;
    }

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_Sp" + Id).With<SpBonusLevelTacticsGame>(l =>
        {
            for (int i = 0; i < Stages.Length; i++) l.puzzleDataList.Add(Data(i + 1, Stages[i]));
        });
        LevelsContent.Sky(root, P.Hex(0x4F5D7A), P.Hex(0xB7C0CF));
        root.AddChild("Ground").Quad(9f, 7f).Color(P.Hex(0x5E6A52)).At(0, -4.8f).Layer("Bg", 1);
        Board(root, Tile).At(0, BoardY);
        root.Link<SpBonusLevelTacticsGame, TacticsGameWithData>("./Board", (l, b) => l.puzzle = b);
    }

    /// <summary>The data-fed board "Board" under <paramref name="parent"/>: hidden templates of a stone, a rock, a crate,
    /// a lizardman, an ogre and the four heroes, and the hit flash.</summary>
    public static ObjectBuilder Board(ObjectBuilder parent, float tile)
    {
        float s = tile / 1.2f;
        var board = parent.AddChild("Board").With<TacticsGameWithData>(b =>
        {
            b.tileSize = new Vector2(tile, tile);
            b.playerYPos = -4.4f * s;
            b.playerMergin = 1.7f * s;
            b.maxPlayerViewWidth = 4.2f * s;
        });
        var t = board.AddChild("Templates");
        var flash = t.AddChild("Flash").Sprite(ArtLibrary.Sprite(TacticsArt.Flash)).CellSized(tile, 1.05f).Layer("Front", 5)
            .With<AutoDestroy>(a => a.TimeToDestory = 0.45f).Inactive();
        var floor = t.AddChild("FloorTemplate").With<TacticsFloorN>().Inactive();
        floor.AddChild("Stone").Sprite(ArtLibrary.Sprite(TacticsArt.Tile)).CellSized(tile, 1.372f).Layer("Back", -40);
        floor.AddChild("Glow").Sprite(ArtLibrary.Sprite(TacticsArt.Glow)).CellSized(tile, 1.372f).Layer("Back", -30).Inactive();
        floor.Link<TacticsFloorN>("./Glow", (f, o) => f.selector = o);

        t.AddChild("RockTemplate").With<TacticsGameNObject>(o => { o.type = TacticsGameNObject.Type.Wall; o.id = Rock; }).Inactive()
            .AddChild("Rock").Sprite(ArtLibrary.Sprite("Rock")).At(0, -0.35f * s).Scale(0.85f * s).Order(2);
        var crate = t.AddChild("CrateTemplate").With<TacticsGameNObject>(o => { o.type = TacticsGameNObject.Type.Block; o.id = Crate; }).Inactive();
        crate.AddChild("Whole").Sprite(ArtLibrary.Sprite("Crate")).At(0, -0.42f * s).Scale(0.68f * s).Order(2);
        crate.AddChild("Broken").Sprite(ArtLibrary.Sprite("Crate")).At(0, -0.42f * s).Scale(0.7f * s, 0.3f * s).Color(P.Hex(0x9A7A58)).Order(2).Inactive();
        crate.Link<TacticsGameNObject>("./Whole", (o, x) => o.images.Add(x)).Link<TacticsGameNObject>("./Broken", (o, x) => o.images.Add(x));
        LevelsContent.Dissolvable(crate.SceneObject);
        foreach (var (name, who, hp, id) in new[] { ("LizardmanTemplate", "Lizardman", 1, Lizardman), ("OgreTemplate", "Ogre", 2, Ogre) })
        {
            var e = t.AddChild(name).With<TacticsGameNEnemy>(en => { en.hp = hp; en.id = id; });
            var figure = e.AddChild("Figure").At(0, -0.5f * s).Scale((hp == 1 ? 0.45f : 0.4f) * s);
            StoryLevelKit.Member<CharacterBase>(figure, who, 0);
            figure.Mirror();
            TacticsGameNBoard.Pips(e, hp, s);
            TacticsGameNBoard.WireEnemy(e.SceneObject, hp);
            e.Inactive();
        }
        foreach (var hero in Heroes)
        {
            var unit = t.AddChild("HeroTemplate" + hero.Id).Collider(ColliderShape.Box(1.0f * s, 1.2f * s).At(0, 0.05f)).With<TacticsGameNPlayer>(p =>
            {
                p.id = hero.Id;
                p.attackRange.AddRange(hero.Range);
                p.isLineAttack = hero.Line;
                p.canBreakBlock = hero.Breaks;
                p.attack = 1;
                p.attackSound = StoryLevelKit.Sound(hero.Sound);
                p.FixedOrder = true;
            });
            StoryLevelKit.Member<CharacterBase>(unit.AddChild("Figure").At(0, -0.5f * s).Scale(0.48f * s), hero.Who, 0);
            var player = unit.SceneObject.GetComponent<TacticsGameNPlayer>()!;
            player.chara = unit.SceneObject.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            player.effectPrefab = flash.SceneObject;
            unit.Inactive();
        }
        board.Link<TacticsGameWithData, TacticsFloorN>("./Templates/FloorTemplate", (b, f) => b.floorPrefab = f);
        foreach (var name in new[] { "RockTemplate", "CrateTemplate", "LizardmanTemplate", "OgreTemplate" })
            board.Link<TacticsGameWithData, TacticsGameNObject>("./Templates/" + name, (b, o) => b.objectPrefabs.Add(o));
        foreach (var hero in Heroes)
            board.Link<TacticsGameWithData, TacticsGameNPlayer>("./Templates/HeroTemplate" + hero.Id, (b, p) => b.playerPrefabs.Add(p));
        return board;
    }
}
