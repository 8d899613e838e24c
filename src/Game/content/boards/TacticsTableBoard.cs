using Morvane.Content.Drawing;
using Platform;

namespace Morvane.Content;

/// <summary>
/// The older tactics board family, laid out from a number table: the board copies its cells, rocks and enemies from
/// templates at start, and each hero is set down once (or once per charge). The host levels build their boards
/// here, from a <see cref="Stage"/>.
/// </summary>
internal static class TacticsTableBoard
{
    /// <summary>A stage: its table (bottom row first: below -1 no stone, -1 a rock, 0 a stone, n enemy template n),
    /// size, enemy templates by number (who and hit points), heroes (<see cref="TacticsGameNBoard.Hero"/>, their uses
    /// the charges), the board's scale and offset and the row's world y.</summary>
    public sealed record Stage(int[] Data, Vector2Int Size, (string Who, int Hp)[] Enemies, TacticsGameNBoard.Hero[] Heroes, float Scale, float OffsetY, float ReadyY);

    /// <summary>
    /// The older board "Board" under <paramref name="root"/> with its container "Board/Cells" and the hidden
    /// templates "Templates/…" it copies (the floor, the rock, the enemies by name, the hit flash); heroes by name
    /// under the root with their figure "Figure". The board lays the cells out at start ("Floor{x}_{y}").
    /// </summary>
    public static ObjectBuilder Build(ObjectBuilder root, Stage stage)
    {
        var templates = root.AddChild("Templates");
        // The board reads its rows from the floor template's centre: half a cell up at the board's scale.
        var floor = templates.AddChild("Floor").At(0, stage.Scale * TacticsFloor.Size / 2f).Scale(2.05f)
            .Sprite(ArtLibrary.Sprite(TacticsArt.Tile)).Layer("Back", 0).With<TacticsFloor>().Inactive();
        LevelsContent.Marker(floor, "Center", 0, 0);
        floor.AddChild("Marker").Sprite(ArtLibrary.Sprite(TacticsArt.Glow)).Layer("Back", 10).Inactive();
        floor.Link<TacticsFloor>("./Center", (f, o) => f.center = o.Transform).Link<TacticsFloor>("./Marker", (f, o) => f.marker = o);
        var rock = templates.AddChild("Rock").With<TacticsEnemy>().Inactive();
        rock.AddChild("Rock").Sprite(ArtLibrary.Sprite("Rock")).At(0, -0.85f).Scale(1.8f).Order(2);
        var enemies = stage.Enemies.Select((e, i) => EnemyTemplate(templates, e.Who, e.Hp, i + 1)).ToList();
        var flash = templates.AddChild("Flash").Sprite(ArtLibrary.Sprite(TacticsArt.Flash)).Scale(2f).Layer("Front", 5)
            .With<AutoDestroy>(a => a.TimeToDestory = 0.45f).Inactive();

        var board = root.AddChild("Board").With<TacticsBoard>(b =>
        {
            b.Size = stage.Size;
            b.data.AddRange(stage.Data);
            b.floorScale = stage.Scale;
            b.floorOffsetY = stage.OffsetY;
            b.floorSprites.AddRange(new[] { ArtLibrary.Sprite(TacticsArt.Tile), ArtLibrary.Sprite(TacticsArt.TileWorn), ArtLibrary.Sprite(TacticsArt.TileMoss) });
        });
        var cells = board.AddChild("Cells");
        var heroes = stage.Heroes.Select(h => TableHero(root, h, stage.ReadyY)).ToList();
        board.Then((go, _) =>
        {
            var b = go.GetComponent<TacticsBoard>()!;
            b.floorContainer = cells.SceneObject;
            b.floorPrefab = floor.SceneObject.GetComponent<TacticsFloor>();
            b.obstaclePrefab = rock.SceneObject.GetComponent<TacticsEnemy>();
            b.enemyPrefabs.AddRange(enemies.Select(e => e.SceneObject.GetComponent<TacticsEnemy>()!));
            foreach (var hero in heroes)
            {
                var u = hero.SceneObject.GetComponent<TacticsUnit>()!;
                u.attackEffect = flash.SceneObject;
                b.units.Add(u);
            }
        });
        return board;
    }

    private static ObjectBuilder EnemyTemplate(ObjectBuilder templates, string who, int hp, int number)
    {
        var e = templates.AddChild(who).With<TacticsEnemy>(en => en.id = number).Inactive();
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
        return e;
    }

    private static ObjectBuilder TableHero(ObjectBuilder root, TacticsGameNBoard.Hero hero, float y)
    {
        var unit = hero.Uses > 1
            ? root.AddChild(hero.Who).With<MultiAttackTacticsUnit>(m => m.numAttack = hero.Uses)
            : root.AddChild(hero.Who).With<TacticsUnit>();
        unit.At(hero.X, y).Collider(ColliderShape.Box(1.0f, 1.2f)).With<TacticsUnit>(u =>
        {
            u.attackRange.AddRange(hero.Range);
            u.isLineAttack = hero.Line;
            u.attackPower = 1;
            u.attackSound = StoryLevelKit.Sound(hero.Sound);
            u.FixedOrder = true;
        });
        StoryLevelKit.Member<CharacterBase>(unit.AddChild("Figure").At(0, -0.5f).Scale(0.46f), hero.Who, 0);
        // The charge count alone, no plate: the label hides itself at the last charge.
        if (hero.Uses > 1) unit.Then((go, _) => go.GetComponent<MultiAttackTacticsUnit>()!.text = TacticsGameNBoard.UsesLabel(go, "", plate: false));
        return unit;
    }
}
