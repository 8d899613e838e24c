/*
 * Turns a character map and a table of heroes into a tactics board with its pieces, effects and
 * waiting row. Build walks Layout cell by cell, laying a floor tile and letting Piece add whatever
 * stands on it, then HeroPiece places each hero below the board. Components get their plain
 * settings as they are made; links between objects are filled in by Then callbacks, which find
 * them by name. Hit points travel through Enemy, Pips and Wire as one number, so the hearts drawn
 * and the hearts registered agree.
 */
using Morvane.Content.Drawing;
using Morvane.Data;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 148, the ambush in the ruins: lizardmen, an ogre and a powder keg stand among rocks and crates on the old
/// flagstones. Drag a hero from the row below onto a free stone and it strikes at once: Zizo the four stones beside
/// him (breaking crates), Pepe straight up his column (twice), Zave the four corners. The keg's blast takes its
/// neighbours with it, heroes too.
/// </summary>
[LevelContent(Id)]
internal static class Level148Content
{
    public const int Id = 148;

    /// <summary>The board, top row first: '.' a stone, 'W' a rock, 'B' a crate, 'L' a lizardman, 'O' the ogre (two
    /// hits), 'X' the powder keg.</summary>
    public static readonly string[] Layout =
    {
        "L.W.L",
        ".B.X.",
        "..L..",
        "W.B.O",
        ".....",
    };

    /// <summary>A hero of the row: its pattern, whether the pattern runs on along its lines, whether it breaks
    /// crates, how many times it can be set down, and where it waits (world x).</summary>
    public sealed record Hero(string Who, Vector2Int[] Range, bool Line, bool Breaks, int Uses, float X, string Sound);

    /// <summary>
    /// Offsets count cells from the hero's own, with y growing upwards: (0, 1) is the stone above,
    /// drawn one line earlier in Layout.
    /// </summary>
    private static readonly Vector2Int[] Around = { new(0, 1), new(1, 0), new(0, -1), new(-1, 0) };
    private static readonly Vector2Int[] Corners = { new(1, 1), new(1, -1), new(-1, 1), new(-1, -1) };

    /// <summary>
    /// Who names the hero's object, its copies and its cast figure at once. Pepe needs only the
    /// single offset (0, 1), because Line carries it on up the column.
    /// </summary>
    public static readonly Hero[] Heroes =
    {
        new("Zizo", Around, false, true, 1, -2.2f, "SwordHit"),
        new("Pepe", new[] { new Vector2Int(0, 1) }, true, false, 2, -0.1f, "Arrow"),
        new("Zave", Corners, false, false, 1, 2.0f, "Shining"),
    };

    /// <summary>
    /// The eight cells around the keg; its own (0, 0) is not listed.
    /// </summary>
    public static readonly Vector2Int[] KegRange =
    {
        new(0, 1), new(1, 0), new(0, -1), new(-1, 0), new(1, 1), new(1, -1), new(-1, 1), new(-1, -1),
    };

    /// <summary>
    /// ReadyY is measured from the level root, while heroes are children of the board, so HeroPiece
    /// subtracts BoardY before placing them.
    /// </summary>
    public const float Tile = 1.2f, BoardY = 0.35f, ReadyY = -3.85f;

    public static void Register(ContentCatalog catalog)
    {
        LevelsContent.AddData(catalog, Id, () => new LevelData { Name = "Level" + Id, level = Id, bgmIndex = 6 });
        catalog.AddLevel(Id, Build);
    }

    private static AudioClip? Clip(string name) => Engine.Current.Content.Load<AudioClip>(ContentPaths.Sound(name));

    public static void Build(SceneKit k)
    {
        var root = LevelsContent.Root(k, Id, l => StoryLevelKit.Sounds(l, ("Bomb", "SmallBomb"), ("PutNutBomb", "PickItem"), ("Fire", "Fire2")));
        LevelsContent.Sky(root, P.Hex(0x8FB6D8), P.Hex(0xD9E6C8));
        root.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).At(1.6f, 3.7f).Scale(1.7f).Layer("Bg", 1);
        root.AddChild("Ground").Quad(9f, 10f).Color(P.Hex(0x8DAF6A)).At(0, -2.2f).Layer("Bg", 2);
        root.AddChild("Ruin").Quad(Tile * 5.5f, Tile * 5.5f).Color(P.Hex(0x8A7F6C)).At(0, BoardY).Layer("Bg", 3);
        root.AddChild("ColumnLeft").Sprite(ArtLibrary.Sprite("Map/Column")).At(-3.2f, 3.3f).Scale(0.9f).Layer("Bg", 4);
        root.AddChild("Path").Quad(9f, 1.9f).Color(P.Hex(0xC9B98F)).At(0, ReadyY - 0.1f).Layer("Bg", 4);

        // The first row sets the width for the whole board. A shorter row would throw on indexing,
        // and extra characters in a longer one would be ignored.
        int h = Layout.Length, w = Layout[0].Length;
        var board = root.AddChild("Board").At(0, BoardY).With<TacticsGameN>(b =>
        {
            b.gridSize = new Vector2Int(w, h);
            b.tileSize = new Vector2(Tile, Tile);
        });
        var floors = board.AddChild("Floors");
        // Flash and Blast are hidden models: the last callback hands Flash to every hero as
        // effectPrefab and Blast to the keg as BombEffectPrefab. AutoDestroy holds their
        // lifetimes, 0.45 and 0.6.
        var flash = board.AddChild("Flash").Sprite(ArtLibrary.Sprite(TacticsArt.Flash)).Scale(0.9f).Layer("Front", 5)
            .With<AutoDestroy>(a => a.TimeToDestory = 0.45f).Inactive();
        var blast = board.AddChild("Blast").Sprite(ArtLibrary.Sprite(TacticsArt.Blast)).Scale(1.1f).Layer("Front", 6)
            .With<AutoDestroy>(a => a.TimeToDestory = 0.6f).Inactive();
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                // Layout reads from the top but y grows upwards, so row 0 becomes y = 4. Its first
                // lizardman is cell (0, 4), whose centre is ((0 - 2) * 1.2, (4 - 2) * 1.2) =
                // (-2.4, 2.4).
                int y = h - 1 - r;
                var at = Cell(x, y, w, h);
                var tile = floors.AddChild($"Floor{x}_{y}").At(at.X, at.Y).With<TacticsFloorN>();
                // Worn stones fall on every third diagonal, such as (0, 0), (1, 2) and (2, 1), so
                // the pattern is the same on each build.
                tile.AddChild("Stone").Sprite(ArtLibrary.Sprite((x + y) % 3 == 0 ? TacticsArt.TileWorn : TacticsArt.Tile)).Scale(Tile * 0.98f).Layer("Back", -40);
                tile.AddChild("Glow").Sprite(ArtLibrary.Sprite(TacticsArt.Glow)).Scale(Tile * 0.98f).Layer("Back", -30).Inactive();
                tile.Then((go, _) => go.GetComponent<TacticsFloorN>()!.selector = go.Transform.Find("Glow")!.SceneObject);
                // The tile is laid first whatever the character, so rocks, crates and enemies also
                // have a floor beneath them.
                Piece(board, Layout[r][x], x, y, at);
            }

        foreach (var hero in Heroes) HeroPiece(board, hero);
        // Runs on the finished tree, since it searches the whole board for heroes and kegs; a
        // piece added to the tables is picked up without a change here.
        root.Then((go, kit) =>
        {
            string at = "Level_id" + Id + "/Board/";
            var fx = kit.Find(at + "Flash");
            foreach (var p in board.SceneObject.GetComponentsInChildren<TacticsGameNPlayer>(true)) p.effectPrefab = fx;
            foreach (var keg in board.SceneObject.GetComponentsInChildren<TacticsGameNEnemyBomb>(true)) keg.BombEffectPrefab = kit.Find(at + "Blast");
            var level = go.GetComponent<Level>()!;
            foreach (var hero in Heroes) level.winCharacters.Add(kit.Find(at + hero.Who + "/Figure").GetComponent<CharacterBase>()!);
        });
    }

    /// <summary>Board-local centre of a cell.</summary>
    public static Vector2 Cell(int x, int y, int w, int h) => new((x - (w - 1) / 2f) * Tile, (y - (h - 1) / 2f) * Tile);

    /// <summary>
    /// A '.' or any character without a case adds nothing, so a mistyped letter in Layout shows up
    /// as an empty stone rather than an error.
    /// </summary>
    private static void Piece(ObjectBuilder board, char c, int x, int y, Vector2 at)
    {
        switch (c)
        {
            case 'W':
                board.AddChild($"Rock{x}_{y}").At(at.X, at.Y).With<TacticsGameNObject>(o => o.type = TacticsGameNObject.Type.Wall)
                    .AddChild("Rock").Sprite(ArtLibrary.Sprite("Rock")).At(0, -0.35f).Scale(0.85f).Order(2);
                break;
            case 'B':
                var crate = board.AddChild($"Crate{x}_{y}").At(at.X, at.Y).With<TacticsGameNObject>(o => o.type = TacticsGameNObject.Type.Block);
                crate.AddChild("Whole").Sprite(ArtLibrary.Sprite("Crate")).At(0, -0.42f).Scale(0.68f).Order(2);
                crate.AddChild("Broken").Sprite(ArtLibrary.Sprite("Crate")).At(0, -0.42f).Scale(0.7f, 0.3f).Color(P.Hex(0x9A7A58)).Order(2).Inactive();
                crate.Then((go, _) =>
                {
                    // Whole goes in before Broken, so index 0 is the intact picture and index 1
                    // the flattened one, which starts hidden.
                    var o = go.GetComponent<TacticsGameNObject>()!;
                    o.images.Add(go.Transform.Find("Whole")!.SceneObject);
                    o.images.Add(go.Transform.Find("Broken")!.SceneObject);
                    LevelsContent.Dissolvable(go);
                });
                break;
            case 'L':
            case 'O':
                Enemy(board, c == 'L' ? "Lizardman" : "Ogre", c == 'L' ? 1 : 2, x, y, at);
                break;
            case 'X':
                var keg = board.AddChild($"Keg{x}_{y}").At(at.X, at.Y).With<TacticsGameNEnemyBomb>(e =>
                {
                    e.hp = 1;
                    e.bombRange.AddRange(KegRange);
                });
                // The keg gets a bare CharacterBase under the name "Figure" so that Wire, written
                // for enemies with a cast figure, can treat it the same way.
                var body = keg.AddChild("Figure").At(0, -0.05f).With<CharacterBase>();
                body.AddChild("Keg").Sprite(ArtLibrary.Sprite("Bomb")).Scale(0.8f).Order(2);
                Pips(keg, 1);
                keg.Then((go, _) => Wire(go, 1));
                break;
        }
    }

    /// <summary>
    /// The number given as hp sets the component, the hearts and the loop in Wire; passing them
    /// different values would break the match between health and icons.
    /// </summary>
    private static void Enemy(ObjectBuilder board, string who, int hp, int x, int y, Vector2 at)
    {
        var e = board.AddChild($"{who}{x}_{y}").At(at.X, at.Y).With<TacticsGameNEnemy>(en => en.hp = hp);
        var figure = e.AddChild("Figure").At(0, -0.5f).Scale(who == "Ogre" ? 0.4f : 0.45f);
        StoryLevelKit.Member<CharacterBase>(figure, who, 0);
        figure.Mirror();
        Pips(e, hp);
        e.Then((go, _) => Wire(go, hp));
    }

    /// <summary>A row of hearts above the piece, one per hit point.</summary>
    private static void Pips(ObjectBuilder piece, int hp)
    {
        // Centres the row on the piece: one heart sits at 0, the ogre's two at -0.15 and 0.15.
        for (int i = 0; i < hp; i++)
            piece.AddChild("Pip" + i).Sprite(ArtLibrary.Sprite(TacticsArt.Pip)).At((i - (hp - 1) / 2f) * 0.3f, 0.5f).Scale(0.26f).Order(50);
    }

    /// <summary>
    /// Needs a child called "Figure" and hearts Pip0 to Pip(hp - 1) already made by Pips; with a
    /// larger hp the lookup finds no heart and the build fails here.
    /// </summary>
    private static void Wire(SceneObject go, int hp)
    {
        var e = go.GetComponent<TacticsGameNEnemy>()!;
        var figure = go.Transform.Find("Figure")!.SceneObject;
        e.chara = figure.GetComponent<CharacterBase>();
        // A dead object already set on the figure is kept, and a dissolving one is supplied only
        // where there is none.
        if (e.chara != null && e.chara.dead == null) e.chara.dead = LevelsContent.Dissolvable(figure);
        for (int i = 0; i < hp; i++) e.HPIcons.Add(go.Transform.Find("Pip" + i)!.SceneObject.GetComponent<SpriteRenderer>()!);
        e.NoHpIcon = ArtLibrary.Sprite(TacticsArt.PipLost);
    }

    private static void HeroPiece(ObjectBuilder board, Hero hero)
    {
        float y = ReadyY - BoardY;
        // The hero itself is the first use, so the loop makes Uses - 1 copies: none for Zizo and
        // Zave, one for Pepe at x = -0.1 + 0.55 = 0.45.
        for (int i = 1; i < hero.Uses; i++)
        {
            var copy = board.AddChild(hero.Who + "Copy" + i).At(hero.X + 0.55f * i, y + 0.12f).Scale(0.42f);
            // Dividing by the copy's scale cancels it: -0.5 / 0.42 * 0.42 leaves the figure 0.5
            // below its parent, the same drop as the live hero's.
            LevelsContent.CastMember(copy.AddChild("Figure").At(0, -0.5f / 0.42f), hero.Who, -20);
        }
        var unit = board.AddChild(hero.Who).At(hero.X, y).Collider(ColliderShape.Box(1.0f, 1.2f).At(0, 0.05f)).With<TacticsGameNPlayer>(p =>
        {
            p.attackRange.AddRange(hero.Range);
            p.isLineAttack = hero.Line;
            p.canBreakBlock = hero.Breaks;
            p.attack = 1;
            p.attackSound = Clip(hero.Sound);
            p.FixedOrder = true;
        });
        var figure = unit.AddChild("Figure").At(0, -0.5f).Scale(0.48f);
        StoryLevelKit.Member<CharacterBase>(figure, hero.Who, 0);
        unit.Then((go, kit) =>
        {
            var p = go.GetComponent<TacticsGameNPlayer>()!;
            p.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            // The copies hang from the board rather than the hero, so they are found by full path
            // and do not move along when the hero is dragged.
            for (int i = 1; i < hero.Uses; i++) p.clones.Add(kit.Find($"Level_id{Id}/Board/{hero.Who}Copy{i}"));
            // Heroes with a single use stop here, leaving textCanvas unset and no label built.
            if (hero.Uses < 2) return;
            var canvas = UIBuild.Canvas("Label", RenderMode.WorldSpace, 60);
            canvas.Transform.SetParent(go.Transform, false);
            canvas.Transform.LocalPosition = new Vector3(0.45f, 0.55f, 0);
            canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(56, 40);
            var centre = new Vector2(0.5f, 0.5f);
            UIBuild.Image(canvas, "Plate", centre, Vector2.Zero, new Vector2(56, 40), P.PanelFill, ArtLibrary.Sprite("Ui/Panel")).RaycastTarget = false;
            // The text starts from the table, "x2" for Pepe. The canvas, 0.56 by 0.4 units after
            // scaling, is a child of the hero and travels with it.
            UIBuild.Label(canvas, "Uses", centre, Vector2.Zero, new Vector2(56, 40), 28, P.Ink).Value = "x" + hero.Uses;
            p.textCanvas = canvas.SceneObject;
        });
    }
}
