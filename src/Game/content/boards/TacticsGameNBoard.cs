using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The tactics board family with placed pieces: heroes dragged from a row below the board onto free stones strike
/// at once. The host levels build their boards here, from a <see cref="Stage"/>: a picture of the cells, top row
/// first, in the <see cref="Legend"/>, and the heroes (the cast, with the pattern, line and block rules given).
/// </summary>
internal static class TacticsGameNBoard
{
    /// <summary>A hero of a stage: its pattern, whether it runs on along its lines, whether it breaks crates, how
    /// often it is set down (stand-by copies, or charges on the older board), where it waits (world x) and the
    /// effect its strike plays. A <paramref name="NutBomb"/> does not strike: set down, it becomes a bomb that
    /// blasts its eight neighbours when a hero strikes it (its pattern and sound are then unused).</summary>
    public sealed record Hero(string Who, Vector2Int[] Range, bool Line, bool Breaks, int Uses, float X, string Sound, bool NutBomb = false);

    /// <summary>A stage: its picture, the heroes, the cell size, the board's and the row's world y.</summary>
    public sealed record Stage(string[] Layout, Hero[] Heroes, float Tile, float BoardY, float ReadyY);

    /// <summary>'.' a stone, 'W' a rock, 'B' a crate, 'C' a crate hiding the level's coin (wired by the host to its
    /// <see cref="ZenthicCoin"/>), 'L' a lizardman, 'O' an ogre of two hits, 'X' a powder keg blasting its eight
    /// neighbours.</summary>
    public const string Legend = ". W B C L O X";

    /// <summary>The nut bomb's colour, apart from the powder keg's.</summary>
    public static readonly Color NutColour = P.Hex(0xA87440);

    public static readonly Vector2Int[] Around = { new(0, 1), new(1, 0), new(0, -1), new(-1, 0) };
    public static readonly Vector2Int[] Corners = { new(1, 1), new(1, -1), new(-1, 1), new(-1, -1) };
    public static readonly Vector2Int[] Eight = { new(0, 1), new(1, 0), new(0, -1), new(-1, 0), new(1, 1), new(1, -1), new(-1, 1), new(-1, -1) };

    /// <summary>The level sound list the board plays: the keg's blast, and the nut bomb set down and lit.</summary>
    public static readonly (string Key, string Effect)[] Sounds = { ("Bomb", "SmallBomb"), ("PutNutBomb", "PickItem"), ("Fire", "Fire2") };

    /// <summary>The board "Board" under <paramref name="root"/>: floors "Floors/Floor{x}_{y}", pieces
    /// named for their kind and cell, heroes by name with their figure "Figure" (stand-by copies "{Who}Copy{n}").</summary>
    public static ObjectBuilder Build(ObjectBuilder root, Stage stage)
    {
        int h = stage.Layout.Length, w = stage.Layout[0].Length;
        float tile = stage.Tile;
        var board = root.AddChild("Board").At(0, stage.BoardY).With<TacticsGameN>(b =>
        {
            b.gridSize = new Vector2Int(w, h);
            b.tileSize = new Vector2(tile, tile);
        });
        var floors = board.AddChild("Floors");
        var flash = board.AddChild("Flash").Sprite(ArtLibrary.Sprite(TacticsArt.Flash)).CellSized(tile, 1.05f).Layer("Front", 5)
            .With<AutoDestroy>(a => a.TimeToDestory = 0.45f).Inactive();
        var blast = board.AddChild("Blast").Sprite(ArtLibrary.Sprite(TacticsArt.Blast)).CellSized(tile, 1.26f).Layer("Front", 6)
            .With<AutoDestroy>(a => a.TimeToDestory = 0.6f).Inactive();
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                int y = h - 1 - r;
                char c = stage.Layout[r][x];
                if (c == ' ' || !Legend.Contains(c)) throw new ArgumentException($"'{c}' at row {r}, column {x} is not in the board's legend \"{Legend}\"");
                var at = BoardGrid.CellPoint(w, h, tile, x, y);
                var floor = floors.AddChild($"Floor{x}_{y}").At(at.X, at.Y).With<TacticsFloorN>();
                floor.AddChild("Stone").Sprite(ArtLibrary.Sprite((x + y) % 3 == 0 ? TacticsArt.TileWorn : TacticsArt.Tile)).CellSized(tile, 1.372f).Layer("Back", -40);
                floor.AddChild("Glow").Sprite(ArtLibrary.Sprite(TacticsArt.Glow)).CellSized(tile, 1.372f).Layer("Back", -30).Inactive();
                floor.Link<TacticsFloorN>("./Glow", (f, o) => f.selector = o);
                Piece(board, c, x, y, at, tile);
            }
        foreach (var hero in stage.Heroes) HeroPiece(board, hero, stage.ReadyY - stage.BoardY, tile);
        board.Then((go, _) =>
        {
            foreach (var p in go.GetComponentsInChildren<TacticsGameNPlayer>(true)) p.effectPrefab = flash.SceneObject;
            foreach (var keg in go.GetComponentsInChildren<TacticsGameNEnemyBomb>(true)) keg.BombEffectPrefab = blast.SceneObject;
        });
        return board;
    }

    private static void Piece(ObjectBuilder board, char c, int x, int y, Vector3 at, float tile)
    {
        float s = tile / 1.2f;
        switch (c)
        {
            case 'W':
                board.AddChild($"Rock{x}_{y}").At(at.X, at.Y).With<TacticsGameNObject>(o => o.type = TacticsGameNObject.Type.Wall)
                    .AddChild("Rock").Sprite(ArtLibrary.Sprite("Rock")).At(0, -0.35f * s).Scale(0.85f * s).Order(2);
                break;
            case 'B':
            case 'C':
                var crate = board.AddChild($"Crate{x}_{y}").At(at.X, at.Y);
                if (c == 'C') crate.With<TacticsGameNObjectWithCoin>(o => o.type = TacticsGameNObject.Type.Block);
                else crate.With<TacticsGameNObject>(o => o.type = TacticsGameNObject.Type.Block);
                crate.AddChild("Whole").Sprite(ArtLibrary.Sprite("Crate")).At(0, -0.42f * s).Scale(0.68f * s).Order(2);
                crate.AddChild("Broken").Sprite(ArtLibrary.Sprite("Crate")).At(0, -0.42f * s).Scale(0.7f * s, 0.3f * s).Color(P.Hex(0x9A7A58)).Order(2).Inactive();
                crate.Then((go, _) =>
                {
                    var o = go.GetComponent<TacticsGameNObject>()!;
                    o.images.Add(go.Transform.Find("Whole")!.SceneObject);
                    o.images.Add(go.Transform.Find("Broken")!.SceneObject);
                    LevelsContent.Dissolvable(go);
                });
                break;
            case 'L':
            case 'O':
                string who = c == 'L' ? "Lizardman" : "Ogre";
                int hp = c == 'L' ? 1 : 2;
                var e = board.AddChild($"{who}{x}_{y}").At(at.X, at.Y).With<TacticsGameNEnemy>(en => en.hp = hp);
                var figure = e.AddChild("Figure").At(0, -0.5f * s).Scale((c == 'L' ? 0.45f : 0.4f) * s);
                StoryLevelKit.Member<CharacterBase>(figure, who, 0);
                figure.Mirror();
                Pips(e, hp, s);
                e.Then((go, _) => WireEnemy(go, hp));
                break;
            case 'X':
                var keg = board.AddChild($"Keg{x}_{y}").At(at.X, at.Y).With<TacticsGameNEnemyBomb>(b =>
                {
                    b.hp = 1;
                    b.bombRange.AddRange(Eight);
                });
                keg.AddChild("Figure").At(0, -0.05f * s).With<CharacterBase>()
                    .AddChild("Keg").Sprite(ArtLibrary.Sprite("Bomb")).Scale(0.8f * s).Order(2);
                Pips(keg, 1, s);
                keg.Then((go, _) => WireEnemy(go, 1));
                break;
        }
    }

    /// <summary>A row of hearts above a piece, one per hit point.</summary>
    internal static void Pips(ObjectBuilder piece, int hp, float s)
    {
        for (int i = 0; i < hp; i++)
            piece.AddChild("Pip" + i).Sprite(ArtLibrary.Sprite(TacticsArt.Pip)).At((i - (hp - 1) / 2f) * 0.3f * s, 0.5f * s).Scale(0.26f * s).Order(50);
    }

    internal static void WireEnemy(SceneObject go, int hp)
    {
        var e = go.GetComponent<TacticsGameNEnemy>()!;
        var figure = go.Transform.Find("Figure")!.SceneObject;
        e.chara = figure.GetComponent<CharacterBase>();
        if (e.chara != null && e.chara.dead == null) e.chara.dead = LevelsContent.Dissolvable(figure);
        for (int i = 0; i < hp; i++) e.HPIcons.Add(go.Transform.Find("Pip" + i)!.SceneObject.GetComponent<SpriteRenderer>()!);
        e.NoHpIcon = ArtLibrary.Sprite(TacticsArt.PipLost);
    }

    private static void HeroPiece(ObjectBuilder board, Hero hero, float y, float tile)
    {
        float s = tile / 1.2f;
        for (int i = 1; i < hero.Uses; i++)
        {
            var copy = board.AddChild(hero.Who + "Copy" + i).At(hero.X + 0.55f * i, y + 0.12f).Scale(0.42f);
            LevelsContent.CastMember(copy.AddChild("Figure").At(0, -0.5f / 0.42f), hero.Who, -20);
        }
        var unit = board.AddChild(hero.Who).At(hero.X, y).Collider(ColliderShape.Box(1.0f, 1.2f).At(0, 0.05f));
        if (hero.NutBomb)
        {
            NutBombPiece(board, unit, hero, tile);
            return;
        }
        unit.With<TacticsGameNPlayer>(p =>
        {
            p.attackRange.AddRange(hero.Range);
            p.isLineAttack = hero.Line;
            p.canBreakBlock = hero.Breaks;
            p.attack = 1;
            p.attackSound = StoryLevelKit.Sound(hero.Sound);
            p.FixedOrder = true;
        });
        StoryLevelKit.Member<CharacterBase>(unit.AddChild("Figure").At(0, -0.5f * s).Scale(0.48f * s), hero.Who, 0);
        string copies = hero.Who + "Copy";
        unit.Then((go, _) =>
        {
            var p = go.GetComponent<TacticsGameNPlayer>()!;
            p.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            for (int i = 1; i < hero.Uses; i++) p.clones.Add(go.Transform.Parent!.Find(copies + i)!.SceneObject);
            // The whole label, plate and all, is what hides while dragged and once the copies are gone.
            if (hero.Uses > 1) p.textCanvas = UsesLabel(go, "x" + hero.Uses, plate: true).Transform.Parent!.SceneObject;
        });
    }

    /// <summary>The nut bomb waiting in the row, and the bomb "{Who}Bomb" it turns into on the board (hidden until then).</summary>
    private static void NutBombPiece(ObjectBuilder board, ObjectBuilder unit, Hero hero, float tile)
    {
        float s = tile / 1.2f;
        unit.With<TacticsGameNPlayerNutBomb>(p => p.FixedOrder = true);
        unit.AddChild("Figure").At(0, -0.05f * s).With<CharacterBase>()
            .AddChild("Nut").Sprite(ArtLibrary.Sprite("Bomb")).Color(NutColour).Scale(0.7f * s).Order(2);
        var bomb = board.AddChild(hero.Who + "Bomb").With<TacticsGameNEnemyBomb>(b =>
        {
            b.hp = 1;
            b.bombRange.AddRange(Eight);
        });
        bomb.AddChild("Figure").At(0, -0.05f * s).With<CharacterBase>()
            .AddChild("Nut").Sprite(ArtLibrary.Sprite("Bomb")).Color(NutColour).Scale(0.8f * s).Order(2);
        Pips(bomb, 1, s);
        bomb.Then((go, _) => WireEnemy(go, 1)).Inactive();
        unit.Then((go, _) =>
        {
            var p = go.GetComponent<TacticsGameNPlayerNutBomb>()!;
            p.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            p.enemy = go.Transform.Parent!.Find(hero.Who + "Bomb")!.SceneObject.GetComponent<TacticsGameNEnemyBomb>();
        });
    }

    /// <summary>A small label by a hero's shoulder ("x2"), on a plate or alone.</summary>
    internal static Text UsesLabel(SceneObject hero, string text, bool plate)
    {
        var canvas = UIBuild.Canvas("Label", RenderMode.WorldSpace, 60);
        canvas.Transform.SetParent(hero.Transform, false);
        canvas.Transform.LocalPosition = new Vector3(0.45f, 0.55f, 0);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(56, 40);
        var centre = new Vector2(0.5f, 0.5f);
        if (plate) UIBuild.Image(canvas, "Plate", centre, Vector2.Zero, new Vector2(56, 40), P.PanelFill, ArtLibrary.Sprite("Ui/Panel")).RaycastTarget = false;
        var label = UIBuild.Label(canvas, plate ? "Uses" : "Charges", centre, Vector2.Zero, new Vector2(56, 40), plate ? 28 : 34, P.Ink);
        label.Value = text;
        return label;
    }
}
