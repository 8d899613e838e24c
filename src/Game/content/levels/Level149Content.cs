using Morvane.Content.Drawing;
using Morvane.Data;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 149, the lizardmen's yard: a yard of flagstones laid out from a table, with a rock in the way and gaps in
/// the paving. Each hero is set down once on a free stone and strikes from there: Zizo the four stones beside him,
/// Pepe along his whole row until a rock stops the arrow, Zave the four corners, twice. Every lizardman and the
/// ogre down wins; every hero used with one standing loses.
/// </summary>
[LevelContent(Id)]
internal static class Level149Content
{
    public const int Id = 149;

    /// <summary>The yard, bottom row first: below -1 no stone, -1 a rock, 0 a stone, 1 a lizardman, 2 the ogre.</summary>
    public static readonly int[] Data =
    {
        0, 0, 0, 0, 0,
        1, 0, -1, 0, 1,
        0, 2, 0, 0, -2,
        -2, 0, 1, 0, 0,
    };

    public static readonly Vector2Int Size = new(5, 4);

    /// <summary>The enemy templates by table number: who, and their hit points.</summary>
    public static readonly (string Who, int Hp)[] Enemies = { ("Lizardman", 1), ("Ogre", 2) };

    /// <summary>A hero: its pattern, whether it runs along its lines, its charges and where it waits.</summary>
    public sealed record Hero(string Who, Vector2Int[] Range, bool Line, int Charges, float X, string Sound);

    public static readonly Hero[] Heroes =
    {
        new("Zizo", new[] { new Vector2Int(0, 1), new Vector2Int(1, 0), new Vector2Int(0, -1), new Vector2Int(-1, 0) }, false, 1, -2.1f, "SwordHit"),
        new("Pepe", new[] { new Vector2Int(1, 0), new Vector2Int(-1, 0) }, true, 1, 0f, "Arrow"),
        new("Zave", new[] { new Vector2Int(1, 1), new Vector2Int(1, -1), new Vector2Int(-1, 1), new Vector2Int(-1, -1) }, false, 2, 2.1f, "Shining"),
    };

    public const float BoardScale = 0.46f, BoardOffsetY = 1.0f, ReadyY = -3.7f;

    public static void Register(ContentCatalog catalog)
    {
        LevelsContent.AddData(catalog, Id, () => new LevelData { Name = "Level" + Id, level = Id, bgmIndex = 6 });
        catalog.AddLevel(Id, Build);
    }

    private static AudioClip? Clip(string name) => Engine.Current.Content.Load<AudioClip>(ContentPaths.Sound(name));

    public static void Build(SceneKit k)
    {
        var root = LevelsContent.Root(k, Id);
        LevelsContent.Sky(root, P.Hex(0xE8C98F), P.Hex(0xF3E6C4));
        root.AddChild("Wall").Quad(9f, 3f).Color(P.Hex(0xA8835A)).At(0, 4.4f).Layer("Bg", 1);
        root.AddChild("Yard").Quad(9f, 10f).Color(P.Hex(0xC9A66E)).At(0, -2.0f).Layer("Bg", 2);
        root.AddChild("Bush").Sprite(ArtLibrary.Sprite("Bush")).At(-2.8f, 3.05f).Scale(0.7f).Layer("Bg", 3);
        root.AddChild("Barrel").Sprite(ArtLibrary.Sprite("Barrel")).At(3.0f, 2.85f).Scale(0.5f).Layer("Bg", 3);

        // Templates, off screen and hidden: the board copies them into its container.
        var templates = root.AddChild("Templates");
        // Placed so the board's row origin works out: its centre point stands half a cell up at the board's scale.
        var floor = templates.AddChild("Floor").At(0, BoardScale * TacticsFloor.Size / 2f).Scale(2.05f)
            .Sprite(ArtLibrary.Sprite(TacticsArt.Tile)).Layer("Back", 0).With<TacticsFloor>().Inactive();
        LevelsContent.Marker(floor, "Center", 0, 0);
        floor.AddChild("Marker").Sprite(ArtLibrary.Sprite(TacticsArt.Glow)).Layer("Back", 10).Inactive();
        floor.Then((go, _) =>
        {
            var f = go.GetComponent<TacticsFloor>()!;
            f.center = go.Transform.Find("Center");
            f.marker = go.Transform.Find("Marker")!.SceneObject;
        });
        var rock = templates.AddChild("Rock").With<TacticsEnemy>().Inactive();
        rock.AddChild("Rock").Sprite(ArtLibrary.Sprite("Rock")).At(0, -0.85f).Scale(1.8f).Order(2);
        for (int i = 0; i < Enemies.Length; i++) EnemyTemplate(templates, i);
        templates.AddChild("Flash").Sprite(ArtLibrary.Sprite(TacticsArt.Flash)).Scale(2f).Layer("Front", 5).With<AutoDestroy>(a => a.TimeToDestory = 0.45f).Inactive();

        var board = root.AddChild("Board").With<TacticsBoard>(b =>
        {
            b.Size = Size;
            b.data.AddRange(Data);
            b.floorScale = BoardScale;
            b.floorOffsetY = BoardOffsetY;
            b.floorSprites.AddRange(new[] { ArtLibrary.Sprite(TacticsArt.Tile), ArtLibrary.Sprite(TacticsArt.TileWorn), ArtLibrary.Sprite(TacticsArt.TileMoss) });
        });
        board.AddChild("Cells");

        foreach (var hero in Heroes) HeroPiece(root, hero);
        root.Then((go, kit) =>
        {
            string at = "Level_id" + Id + "/";
            var b = kit.Find(at + "Board").GetComponent<TacticsBoard>()!;
            b.floorContainer = kit.Find(at + "Board/Cells");
            b.floorPrefab = kit.Find(at + "Templates/Floor").GetComponent<TacticsFloor>();
            b.obstaclePrefab = kit.Find(at + "Templates/Rock").GetComponent<TacticsEnemy>();
            for (int i = 0; i < Enemies.Length; i++) b.enemyPrefabs.Add(kit.Find(at + "Templates/" + Enemies[i].Who).GetComponent<TacticsEnemy>()!);
            var fx = kit.Find(at + "Templates/Flash");
            var level = go.GetComponent<Level>()!;
            foreach (var hero in Heroes)
            {
                var u = kit.Find(at + hero.Who).GetComponent<TacticsUnit>()!;
                u.attackEffect = fx;
                b.units.Add(u);
                level.winCharacters.Add(kit.Find(at + hero.Who + "/Figure").GetComponent<CharacterBase>()!);
            }
        });
    }

    private static void EnemyTemplate(ObjectBuilder templates, int index)
    {
        var (who, hp) = Enemies[index];
        var e = templates.AddChild(who).With<TacticsEnemy>(en => en.id = index + 1).Inactive();
        var figure = e.AddChild("Figure").At(0, -0.75f).Scale(who == "Ogre" ? 0.85f : 0.95f);
        LevelsContent.CastMember(figure, who, 0);
        figure.Mirror();
        for (int i = 0; i < hp; i++)
            e.AddChild("Pip" + i).Sprite(ArtLibrary.Sprite(TacticsArt.Pip)).At((i - (hp - 1) / 2f) * 0.62f, 1.25f).Scale(0.55f).Order(50);
        e.Then((go, _) =>
        {
            var en = go.GetComponent<TacticsEnemy>()!;
            for (int i = 0; i < hp; i++) en.HPIcons.Add(go.Transform.Find("Pip" + i)!.SceneObject.GetComponent<SpriteRenderer>()!);
            en.NoHpIcon = ArtLibrary.Sprite(TacticsArt.PipLost);
        });
    }

    private static void HeroPiece(ObjectBuilder root, Hero hero)
    {
        var unit = hero.Charges > 1
            ? root.AddChild(hero.Who).With<MultiAttackTacticsUnit>(m => m.numAttack = hero.Charges)
            : root.AddChild(hero.Who).With<TacticsUnit>();
        unit.At(hero.X, ReadyY).Collider(ColliderShape.Box(1.0f, 1.2f)).With<TacticsUnit>(u =>
        {
            u.attackRange.AddRange(hero.Range);
            u.isLineAttack = hero.Line;
            u.attackPower = 1;
            u.attackSound = Clip(hero.Sound);
            u.FixedOrder = true;
        });
        var figure = unit.AddChild("Figure").At(0, -0.5f).Scale(0.46f);
        StoryLevelKit.Member<CharacterBase>(figure, hero.Who, 0);
        if (hero.Charges < 2) return;
        unit.Then((go, _) =>
        {
            var canvas = UIBuild.Canvas("Label", RenderMode.WorldSpace, 60);
            canvas.Transform.SetParent(go.Transform, false);
            canvas.Transform.LocalPosition = new Vector3(0.5f, 0.55f, 0);
            canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(56, 40);
            var centre = new Vector2(0.5f, 0.5f);
            // The label alone, no plate: it hides itself at the last charge.
            go.GetComponent<MultiAttackTacticsUnit>()!.text = UIBuild.Label(canvas, "Charges", centre, Vector2.Zero, new Vector2(56, 40), 34, P.Ink);
        });
    }
}
