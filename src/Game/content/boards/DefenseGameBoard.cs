/*
 * Lays out a lane battle as a tree of objects and hands its parts to the components that run it;
 * no turn, shot or wave is played here. Build derives the layout from the stage's cell size and
 * centre, working down from the lanes' bottom edge to the spots and the low row. Helpers add the
 * spots, the two templates and the progress bar under the same root. Then callbacks find children
 * by name and store them in component fields, so a child's name and its lookup must change
 * together.
 */
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The lane defence family: a sea of lanes and rows where numbered sea sprites march down, the cannon spots below
/// the lanes, the reserve spot and the add button below them with the enemy progress bar between, and the sea
/// monster behind the top row. The host levels and the family's tests build their battles here, from a <see cref="Stage"/>.
/// </summary>
internal static class DefenseGameBoard
{
    /// <summary>A battle: lanes and rows, cell size, the board's centre, the enemies of the whole battle, the wave
    /// rules and the seed of its draws, and whether a laser cannon is the kind added.</summary>
    public sealed record Stage(int Lanes = 5, int Rows = 5, float CellW = 1.25f, float CellH = 0.95f, float CenterY = -0.1f,
        int Enemies = 20, int WaveBudget = 1, int MaxLife = 3, int BudgetEvery = 3, int LifeEvery = 3, int Seed = 328, bool Laser = false);

    /// <summary>The battle "Defense" under <paramref name="root"/>: spots "Spot{lane}", "Reserve", the button "Add",
    /// the templates "CannonTemplate" and "EnemyTemplate" (copies "Cannon{n}" and "Enemy{n}"), "Progress" and "Kraken".</summary>
    public static ObjectBuilder Build(ObjectBuilder root, Stage stage)
    {
        float w = stage.CellW, h = stage.CellH;
        // Lower edge of the lanes, from which the other heights follow. With the defaults it is
        // -0.1 - 0.95 * 2.5 = -2.475, so row 0 is centred at -2.0 and row 4 at 1.8.
        float bottom = stage.CenterY - h * stage.Rows / 2f;
        var game = root.AddChild("Defense").With<DefenseGameController>(c =>
        {
            // The controller gets the same lane count, cell size and centre that the drawing below
            // uses; change one side alone and the pictures no longer match the board it is told
            // about.
            c.boardSize = new Vector2Int(stage.Lanes, stage.Rows);
            c.center = new Vector3(0, stage.CenterY, 0);
            c.gridSize = new Vector2(w, h);
            c.MaxEnemyNum = stage.Enemies;
            c.addEnemyNum = stage.WaveBudget;
            c.maxEnemyLife = stage.MaxLife;
            c.addEnemyInterval = stage.BudgetEvery;
            c.addEnemyLifeInterval = stage.LifeEvery;
            c.seed = stage.Seed;
            c.cannonSound = StoryLevelKit.Sound("Shoot");
            c.createSound = StoryLevelKit.Sound("PickItem");
            c.deadSound = StoryLevelKit.Sound("Hit2");
        });
        // Centred three quarters of a cell above the top edge of the lanes: -2.475 + 0.95 * 5.75 =
        // 2.9875 with the defaults.
        var kraken = game.AddChild("Kraken").Sprite(ArtLibrary.Sprite(BattleArt.Kraken)).At(0, bottom + h * (stage.Rows + 0.75f)).Scale(0.95f).Layer("Back", -5);
        // Set from the child's own callback, which reaches the controller through its parent; the
        // monster therefore has to stay a direct child of the battle.
        kraken.Then((go, _) => go.Transform.Parent!.SceneObject.GetComponent<DefenseGameController>()!.Kraken = LevelsContent.Dissolvable(go));
        var lanes = game.AddChild("Lanes");
        // Subtracting (Lanes - 1) / 2 centres the lanes on x = 0, for even counts too: five lanes
        // 1.25 wide run from -2.5 to 2.5. Row 0 is the lowest.
        for (int x = 0; x < stage.Lanes; x++)
            for (int y = 0; y < stage.Rows; y++)
                lanes.AddChild($"Cell{x}_{y}").Sprite(ArtLibrary.Sprite(BattleArt.LaneCell)).At((x - (stage.Lanes - 1) / 2f) * w, bottom + (y + 0.5f) * h)
                    .Scale(w * 0.76f, h * 0.76f).Layer("Back", 0);
        // A spot's centre lies 0.65 of a cell below the lanes, a little lower than the 0.5 that a
        // further row would have.
        float spotY = bottom - h * 0.65f;
        for (int x = 0; x < stage.Lanes; x++) Spot(game, "Spot" + x, (x - (stage.Lanes - 1) / 2f) * w, spotY, x, w, h);
        // This drop is fixed and does not grow with the cells. Spot colliders are 0.95 of a cell
        // high, so those of the reserve and of lane 0 stay apart only while cells are lower than
        // about 1.21.
        float lowY = spotY - 1.15f;
        // Lane -1 marks the reserve as outside the lanes, though it stands under lane 0.
        Spot(game, "Reserve", -(stage.Lanes - 1) / 2f * w, lowY, -1, w, h);
        BattleKit.Button<SpriteButton>(game, "Add", (stage.Lanes - 1) / 2f * w, lowY, BattleArt.IconPlus, 0, 1.0f);
        // The bar's place and width are constants, while the reserve and the add button move with
        // the outermost lanes; check the gaps between them when the lane count changes.
        ProgressBar(game, 0.35f, lowY, 2.0f);
        CannonTemplate(game, stage, w, h);
        EnemyTemplate(game, w, h);
        game.Then((go, _) =>
        {
            var c = go.GetComponent<DefenseGameController>()!;
            // Added in lane order, so an index in playerGrids equals the lane in that spot's pos.
            for (int x = 0; x < stage.Lanes; x++) c.playerGrids.Add(go.Transform.Find("Spot" + x)!.SceneObject.GetComponent<DefenseGameGrid>()!);
            c.playerReservePos = go.Transform.Find("Reserve")!.SceneObject.GetComponent<DefenseGameGrid>();
            c.addButton = go.Transform.Find("Add")!.SceneObject.GetComponent<SpriteButton>();
            c.playerPrefab = go.Transform.Find("CannonTemplate")!.SceneObject.GetComponent<DefenseGamePlayer>();
            c.enemyPrefab = go.Transform.Find("EnemyTemplate")!.SceneObject.GetComponent<DefenseGameEnemy>();
            c.progressBar = go.Transform.Find("Progress")!.SceneObject.GetComponent<DefenseGameProgressBar>();
        });
        return game;
    }

    /// <summary>
    /// Builds one place for a cannon, used for the lanes and for the reserve. Row -1 puts it just
    /// below row 0 in grid terms, and the collider, 0.8 of a lane wide, leaves a gap between
    /// neighbours.
    /// </summary>
    private static void Spot(ObjectBuilder game, string name, float x, float y, int lane, float w, float h)
    {
        var spot = game.AddChild(name).At(x, y).Collider(ColliderShape.Box(w * 0.8f, h * 0.95f)).With<DefenseGameGrid>(g => g.pos = new Vector2Int(lane, -1));
        spot.AddChild("Pad").Sprite(ArtLibrary.Sprite(BattleArt.Spot)).Scale(w * 0.72f, h * 0.8f).Layer("Back", 2);
        spot.With<SpriteHighlight>(hl => { hl.color1 = Color.White; hl.color2 = P.Lemon; hl.time = 0.6f; })
            .Then((go, _) =>
            {
                var g = go.GetComponent<DefenseGameGrid>()!;
                g.col = go.GetComponent<BoxCollider2D>();
                g.highlight = go.GetComponent<SpriteHighlight>();
                g.highlight!.sprites.Add(go.Transform.Find("Pad")!.SceneObject.GetComponent<SpriteRenderer>()!);
            });
    }

    /// <summary>
    /// Builds the inactive cannon that the controller holds as playerPrefab. The stage's Laser flag
    /// picks the component, its type value and the pictures together, so they have to agree.
    /// </summary>
    private static void CannonTemplate(ObjectBuilder game, Stage stage, float w, float h)
    {
        var c = game.AddChild("CannonTemplate").Collider(ColliderShape.Box(w * 0.6f, h * 0.85f)).Inactive();
        if (stage.Laser) c.With<DefenseGameLaserPlayer>(p => p.type = DefenseGamePlayerData.Type.Laser);
        else c.With<DefenseGamePlayer>(p => p.type = DefenseGamePlayerData.Type.Normal);
        c.AddChild("Gun").Sprite(ArtLibrary.Sprite(stage.Laser ? BattleArt.LaserCannon : BattleArt.Cannon)).At(0, 0.02f).Scale(0.62f).Layer("Default", 30);
        c.AddChild("Muzzle").At(0, 0.42f);
        c.With<SpriteHighlight>(hl => { hl.color1 = Color.White; hl.color2 = P.Hex(0xFFE0A0); hl.time = 0.6f; });
        BattleKit.Effect(c, "Flash", BattleArt.Muzzle, 0.45f, 0.2f, 60);
        BattleKit.Effect(c, "Ball", stage.Laser ? BattleArt.Beam : BattleArt.Shot, stage.Laser ? 0.5f : 0.28f, 0f, 55);
        var canvas = UIBuild.Canvas("Attack", RenderMode.WorldSpace, 240);
        // Parented under the template so that the number belongs to the object being copied. At a
        // scale of 0.01 its 50 by 50 units cover half a world unit each way.
        canvas.Transform.SetParent(c.SceneObject.Transform, false);
        canvas.Transform.LocalPosition = new Vector3(0.3f, -0.25f, 0);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(50, 50);
        var label = NumberLabel(canvas, P.Lemon);
        c.Then((go, _) =>
        {
            // Asked for by the base type, so this one callback also serves the laser cannon; its
            // component has to remain a DefenseGamePlayer.
            var p = go.GetComponent<DefenseGamePlayer>()!;
            p.FixedOrder = true;
            p.text = label;
            p.shootPos = go.Transform.Find("Muzzle");
            p.particlePrefab = go.Transform.Find("Flash")!.SceneObject;
            p.bulletPrefab = go.Transform.Find("Ball")!.SceneObject;
            p.putSound = StoryLevelKit.Sound("Switch3");
            p.highlight = go.GetComponent<SpriteHighlight>();
            p.highlight!.sprites.Add(go.Transform.Find("Gun")!.SceneObject.GetComponent<SpriteRenderer>()!);
        });
    }

    /// <summary>
    /// Builds the inactive enemy that the controller holds as enemyPrefab. Only "Stand" starts
    /// visible; "Walk" and "Star" start hidden, and the enemy component receives all three to
    /// switch between.
    /// </summary>
    private static void EnemyTemplate(ObjectBuilder game, float w, float h)
    {
        var e = game.AddChild("EnemyTemplate").With<DefenseGameEnemy>().Inactive();
        e.AddChild("Stand").Sprite(ArtLibrary.Sprite(BattleArt.Blob)).Scale(0.68f).Layer("Default", 20);
        e.AddChild("Walk").Sprite(ArtLibrary.Sprite(BattleArt.BlobStep)).Scale(0.68f).Layer("Default", 20).Inactive();
        e.AddChild("Star").Sprite(ArtLibrary.Sprite("Star")).Scale(0.5f).Layer("Default", 21).Inactive();
        var canvas = UIBuild.Canvas("Life", RenderMode.WorldSpace, 230);
        canvas.Transform.SetParent(e.SceneObject.Transform, false);
        canvas.Transform.LocalPosition = new Vector3(0, -0.2f, 0);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(50, 50);
        var label = NumberLabel(canvas, P.White);
        e.Then((go, _) =>
        {
            var en = go.GetComponent<DefenseGameEnemy>()!;
            en.textLife = label;
            en.normalSprite = go.Transform.Find("Stand")!.SceneObject;
            en.moveSprite = go.Transform.Find("Walk")!.SceneObject;
            en.star = go.Transform.Find("Star")!.SceneObject;
            en.dead = LevelsContent.Dissolvable(go);
        });
    }

    /// <summary>
    /// Gives cannons and enemies the same outlined number. It is no raycast target, so the text
    /// does not catch pointer input over the object beneath it.
    /// </summary>
    private static Text NumberLabel(Canvas canvas, Color colour)
    {
        var label = UIBuild.Label(canvas, "Number", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50), 36, colour);
        var rim = label.SceneObject.AddComponent<Kestrune.UI.CircleOutlineEx>();
        rim.m_EffectColor = P.Ink;
        rim.m_EffectDistance = new Vector2(3, 3);
        rim.m_nEffectNumber = 8;
        label.RaycastTarget = false;
        return label;
    }

    private static void ProgressBar(ObjectBuilder game, float x, float y, float width)
    {
        var bar = game.AddChild("Progress").At(x, y).With<DefenseGameProgressBar>();
        var canvas = UIBuild.Canvas("Bar", RenderMode.WorldSpace, 220);
        canvas.Transform.SetParent(bar.SceneObject.Transform, false);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        // Canvas units, 100 to a world unit because of the 0.01 scale above: a width of 2 gives
        // 200.
        float px = width * 100f;
        canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(px + 40, 90);
        var centre = new Vector2(0.5f, 0.5f);
        // Larger than the fill by 8 both ways, which leaves a rim of 4 units around it.
        UIBuild.Image(canvas, "Back", centre, Vector2.Zero, new Vector2(px + 8, 30), P.Ink).RaycastTarget = false;
        var fill = UIBuild.Image(canvas, "Fill", centre, new Vector2(-px / 2f, 0), new Vector2(px, 22), P.Hex(0x9A4FA8));
        fill.RaycastTarget = false;
        var frt = fill.GetComponent<RectTransform>()!;
        // With the pivot on the left edge, the anchored position places that edge, here at -100
        // for a bar of 200. A change of the fill's width then moves only its right end.
        frt.Pivot = new Vector2(0f, 0.5f);
        frt.AnchoredPosition = new Vector2(-px / 2f, 0);
        var arrow = UIBuild.Image(canvas, "Arrow", centre, new Vector2(-px / 2f, 30), new Vector2(34, 34), Color.White, ArtLibrary.Sprite(BattleArt.Blob));
        arrow.RaycastTarget = false;
        bar.Then((go, _) =>
        {
            var b = go.GetComponent<DefenseGameProgressBar>()!;
            b.fill = frt;
            b.arrow = arrow.GetComponent<RectTransform>();
            // Passed in canvas units, the same measure as the fill and arrow positions, not in
            // world units.
            b.gaugeWidth = px;
        });
    }
}
