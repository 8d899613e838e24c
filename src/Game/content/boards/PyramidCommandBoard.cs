/*
 * Turns a Stage into a battle object tree: a controller at the root, a button for each command, a
 * link template and two fighters. Build parses the rows through Command, which places each button
 * with Point and rejects text outside the legend, then calls Fighter once for each side. Buttons
 * and fighters find their own parts by child name. The neighbour links wait for a Then callback on
 * the battle, because they need the finished button components. The dictionary of cells, keyed by
 * column and row, decides which neighbours exist.
 */
using System.Globalization;
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The pyramid command battle family: command buttons in rows that widen downwards, each linked to the two below it
/// and to its right-hand neighbour; the hero stands above on the left, the enemy on the right, each with a row of
/// hearts. The host levels and the family's tests build their battles here, from a <see cref="Stage"/>.
/// </summary>
internal static class PyramidCommandBoard
{
    /// <summary>A battle: the rows, top first, of commands in the <see cref="Legend"/> separated by spaces; the
    /// hero's and the enemy's hearts; who fights; where the top button stands and how far apart buttons are.</summary>
    public sealed record Stage(string[] Rows, int HeroHp, int EnemyHp, string Hero = "Zizo", string Enemy = "Ogre",
        float TopY = 0.5f, float Dx = 1.45f, float Dy = 1.3f, float FighterY = 1.75f);

    /// <summary>"A" and a strength: an attack; "G" a guard; "R" a full recovery.</summary>
    public const string Legend = "A1..A9 G R";

    /// <summary>The level sound list the battle plays.</summary>
    public static readonly (string Key, string Effect)[] Sounds =
    {
        ("Recover", "Shining"), ("Guard", "Sword3"), ("Attack", "SwordHit"), ("EnemyDead", "Monster1"),
        ("NoDamage", "Shock"), ("EnemyAttack", "Strike"), ("PlayerDead", "Lose"),
    };

    /// <summary>
    /// Shifts each row left by half a button per row, which centres row r when it holds r + 1
    /// buttons. With the default spacing, row 2 puts its three buttons at x = -1.45, 0 and 1.45,
    /// all at y = 0.5 - 2 * 1.3 = -2.1.
    /// </summary>
    public static Vector3 Point(Stage stage, int x, int row)
        => new((x - row / 2f) * stage.Dx, stage.TopY - row * stage.Dy, 0);

    /// <summary>The battle "Battle" under <paramref name="root"/>: buttons "Button{x}_{row}", the link template "Link",
    /// the fighters "Hero" and "Enemy" (each with "Figure" and "Hearts").</summary>
    public static ObjectBuilder Build(ObjectBuilder root, Stage stage)
    {
        var battle = root.AddChild("Battle").With<PyramidCommandBattleController>(c =>
        {
            c.selectingColor = P.Hex(0xFFF6E4);
            c.selectedColor = P.Gold;
            c.disableColor = P.Hex(0x9A95A8);
            c.icons.Add(ArtLibrary.Sprite(BattleArt.IconSword));
            c.icons.Add(ArtLibrary.Sprite(BattleArt.IconShield));
            c.icons.Add(ArtLibrary.Sprite(BattleArt.IconHeart));
        });
        // Inactive because it is only the template the controller receives as linePrefab.
        var link = battle.AddChild("Link").With<PyramidCommandBattleLine>().Inactive();
        link.Then((go, _) =>
        {
            var line = go.AddComponent<LineRenderer>();
            line.StartWidth = line.EndWidth = 0.14f;
            line.SortingLayerName = "Back";
            line.SortingOrder = 10;
            go.GetComponent<PyramidCommandBattleLine>()!.line = line;
        });
        // Keyed by (column, row), the same order as in the "Button{x}_{row}" names.
        var at = new Dictionary<Vector2Int, ObjectBuilder>();
        for (int r = 0; r < stage.Rows.Length; r++)
        {
            // Repeated spaces are dropped, so "A1  G" is two cells at columns 0 and 1, and extra
            // spaces cannot leave a hole in a row. It also means no cell reaches Command empty,
            // which its cell[0] relies on.
            var cells = stage.Rows[r].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (int x = 0; x < cells.Length; x++) at[new Vector2Int(x, r)] = Command(battle, stage, cells[x], x, r);
        }
        battle.Then((go, _) =>
        {
            // Linked one way only (down to the two below, across to the right); the battle makes them two-way.
            foreach (var pos in at.Keys)
            {
                var me = go.Transform.Find($"Button{pos.X}_{pos.Y}")!.SceneObject.GetComponent<PyramidCommandBattleButton>()!;
                // Below left, below right, then right. Button (0,1) gets (0,2), (1,2) and (1,1);
                // the top button looks for (1,0), which a one-button row lacks, so the ContainsKey
                // test skips it. Buttons in the bottom row get only a right-hand neighbour, and
                // the last of them none.
                foreach (var p in new[] { new Vector2Int(pos.X, pos.Y + 1), new Vector2Int(pos.X + 1, pos.Y + 1), new Vector2Int(pos.X + 1, pos.Y) })
                    if (at.ContainsKey(p)) me.nexts.Add(go.Transform.Find($"Button{p.X}_{p.Y}")!.SceneObject.GetComponent<PyramidCommandBattleButton>()!);
            }
        });
        Fighter(battle, "Hero", stage.Hero, -1.9f, stage.FighterY, stage.HeroHp, faceLeft: false);
        Fighter(battle, "Enemy", stage.Enemy, 1.9f, stage.FighterY, stage.EnemyHp, faceLeft: true);
        // The "./" paths are children of the battle, so these names must match the ones given to
        // AddChild and Fighter above.
        battle.Link<PyramidCommandBattleController, PyramidCommandBattleLine>("./Link", (c, l) => c.linePrefab = l)
            .Link<PyramidCommandBattleController, PyramidCommandBattleUnit>("./Hero", (c, u) => c.player = u)
            .Link<PyramidCommandBattleController, PyramidCommandBattleUnit>("./Enemy", (c, u) => c.enemy = u);
        return battle;
    }

    /// <summary>
    /// Builds one button from its legend text and links its renderers and rings to it.
    /// </summary>
    private static ObjectBuilder Command(ObjectBuilder battle, Stage stage, string cell, int x, int row)
    {
        // "A7" gives an attack of 7, from '7' - '0'. "A0", "A12", "a3" and "G2" match no case and
        // stop the build with an exception naming the cell and row. Guard and recovery carry no
        // number in the text and get 1.
        var (type, val) = cell[0] switch
        {
            'A' when cell.Length == 2 && char.IsAsciiDigit(cell[1]) && cell[1] != '0' => (PyramidCommandBattleButton.Type.Attack, cell[1] - '0'),
            'G' when cell.Length == 1 => (PyramidCommandBattleButton.Type.Guard, 1),
            'R' when cell.Length == 1 => (PyramidCommandBattleButton.Type.Recover, 1),
            _ => throw new ArgumentException($"\"{cell}\" in row {row} is not in the pyramid's legend \"{Legend}\""),
        };
        var p = Point(stage, x, row);
        // The name is how the battle's callback finds this button again, column first and then
        // row; change both places together.
        var b = battle.AddChild($"Button{x}_{row}").At(p.X, p.Y).Collider(ColliderShape.Box(1.05f, 1.05f))
            .With<PyramidCommandBattleButton>(u =>
            {
                u.Pos = new Vector2Int(x, row);
                u.type = type;
                u.val = val;
                u.FixedOrder = true;
            });
        b.AddChild("Face").Sprite(ArtLibrary.Sprite(BattleArt.Command)).Scale(0.9f).Layer("Back", 20);
        // Starts without a picture. The icon sprites are held by the controller, and this renderer
        // is handed to the button by the "./Icon" link.
        b.AddChild("Icon").Sprite(null).Scale(0.6f).Layer("Back", 21);
        b.AddChild("Selector").Sprite(ArtLibrary.Sprite(BattleArt.CommandRing)).Scale(1.08f).Layer("Back", 22).Inactive();
        // Shares layer and order with the selector ring, but is smaller and gold, so the two can
        // be told apart when both show.
        b.AddChild("Chosen").Sprite(ArtLibrary.Sprite(BattleArt.CommandRing)).Scale(0.98f).Color(P.Gold).Layer("Back", 22).Inactive();
        // Only attacks vary in strength, so only they get a number in the corner.
        if (type == PyramidCommandBattleButton.Type.Attack)
        {
            var canvas = UIBuild.Canvas("Strength", RenderMode.WorldSpace, 230);
            canvas.Transform.SetParent(b.SceneObject.Transform, false);
            canvas.Transform.LocalPosition = new Vector3(0.3f, -0.28f, 0);
            // The canvas is laid out in units a hundred times finer than the board's, so its 50 by
            // 50 area covers 0.5 by 0.5 on the button.
            canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(50, 50);
            var label = UIBuild.Label(canvas, "Value", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50), 34, P.White);
            label.Value = val.ToString(CultureInfo.InvariantCulture);
            var rim = label.SceneObject.AddComponent<Kestrune.UI.CircleOutlineEx>();
            rim.m_EffectColor = P.Ink;
            rim.m_EffectDistance = new Vector2(3, 3);
            rim.m_nEffectNumber = 8;
            // Keeps the number from taking pointer hits meant for the button beneath it.
            label.RaycastTarget = false;
        }
        b.Link<PyramidCommandBattleButton, SpriteRenderer>("./Face", (u, r) => u.button = r)
            .Link<PyramidCommandBattleButton, SpriteRenderer>("./Icon", (u, r) => u.icon = r)
            .Link<PyramidCommandBattleButton>("./Selector", (u, o) => u.selector = o)
            .Link<PyramidCommandBattleButton>("./Chosen", (u, o) => u.selectedCircle = o);
        return b;
    }

    /// <summary>
    /// Builds one side's unit: figure, heart row and the guard and heal effects, all placed by the
    /// figure's height.
    /// </summary>
    private static void Fighter(ObjectBuilder battle, string name, string who, float x, float y, int hp, bool faceLeft)
    {
        var unit = battle.AddChild(name).At(x, y).With<PyramidCommandBattleUnit>();
        BattleKit.Figure(unit, who, who == "Ogre" ? 0.5f : 0.62f, 20, faceLeft);
        // The figure's height at the scale used just above. The two scale choices must stay equal,
        // or the hearts and effects drift from the body: an Ogre gives 1.1 times its cast size,
        // anyone else about 1.36 times.
        float tall = 2.2f * (who == "Ogre" ? 0.5f : 0.62f) * Cast.Look(who).Size;
        var hearts = unit.AddChild("Hearts").At(0, tall + 0.3f);
        // More than five hearts are set closer to keep the row short: five span 1.44 between the
        // outer centres, six span 1.5.
        float gap = hp > 5 ? 0.3f : 0.36f;
        // Centred on the fighter: three hearts stand at -0.36, 0 and 0.36. With hp of 0 the row
        // exists but is empty.
        for (int i = 0; i < hp; i++)
            hearts.AddChild("Heart" + i).Sprite(ArtLibrary.Sprite(TacticsArt.Pip)).At((i - (hp - 1) / 2f) * gap, 0).Scale(0.27f).Layer("Front", 40);
        BattleKit.Effect(unit, "Shield", BattleArt.GuardBubble, 1.5f, 0.6f, 45).SceneObject.Transform.LocalPosition = new Vector3(0, tall / 2f, 0);
        BattleKit.Effect(unit, "Heal", BattleArt.Heal, 0.7f, 0.8f, 45).SceneObject.Transform.LocalPosition = new Vector3(0, tall + 0.3f, 0);
        unit.Then((go, _) =>
        {
            var u = go.GetComponent<PyramidCommandBattleUnit>()!;
            u.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            var row = go.Transform.Find("Hearts")!;
            u.gauge = row.SceneObject;
            // Takes every child of "Hearts" as a heart, so nothing else may be added under that
            // object.
            foreach (Transform t in row) u.hpIcons.Add(t.SceneObject);
            u.effectGuard = go.Transform.Find("Shield")!.SceneObject;
            u.effectRecover = go.Transform.Find("Heal")!.SceneObject;
        });
    }
}
