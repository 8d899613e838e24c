/*
 * Builds a dice duel on a ring of discs. Build lays out the scenery, the wheel, the dice row and
 * the two fighters under one Battle object, and the Wheel string decides which side each disc
 * serves. Fighter makes each duellist with its own heart gauge and is called once per side. The
 * parts are joined in Then callbacks, which look objects up by name, so the names given while
 * building and those in the lookups must stay the same.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 38, the lizard's wheel: a lizardman blocks the bridge and will only fight by his wheel of fortune.
/// Each die Zizo throws turns the arrow that many discs round the wheel; a blue disc lets Zizo strike, a red one
/// lets the lizardman strike (twice on a disc with two flames). Three hearts each, five dice.
/// </summary>
internal static class Level038Content
{
    public const int Id = 38;

    /// <summary>The wheel clockwise from the top: P Zizo's disc, E the lizardman's, D his double.</summary>
    public const string Wheel = "PEEEEPDD";

    /// <summary>
    /// The order of play matters as well as the values. Counted clockwise from the top disc and
    /// wrapping after eight, 5, 3, 6, 2 reaches discs 5, 0, 6, 0, which are P, P, D, P. Changing a
    /// die or a letter of Wheel changes which orders can win.
    /// </summary>
    public static readonly int[] Dice = { 5, 6, 3, 2, 1 };

    /// <summary>
    /// Sets both the gauge's Hp and the number of heart sprites, so the two cannot drift apart.
    /// </summary>
    public const int Hearts = 3;

    public const float WheelY = 1.3f, WheelRadius = 1.75f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom, ("Step", "Select"), ("pSelect", "SwordHit"), ("eSelect", "Hit2"));
        root.AddChild("Hill").Sprite(ArtLibrary.Sprite("Mountain")).At(-1.5f, 3.9f).Scale(1.2f).Layer("Bg", 1);
        root.AddChild("Ground").Quad(8f, 9f).Color(P.Hex(0x9CCB7A)).At(0, -3.3f).Layer("Bg", 2);
        root.AddChild("Path").Quad(8f, 1.3f).Color(P.Hex(0xD9B98A)).At(0, -2.2f).Layer("Bg", 3);

        var battle = root.AddChild("Battle").With<DiceBattle>(b =>
        {
            b.playerColor = P.Hex(0x7DB8F0);
            b.enemyColor = P.Hex(0xF08C7D);
            foreach (var face in BoardGameArt.DiceFaces) b.diceSprites.Add(ArtLibrary.Sprite(face));
        });
        var wheel = battle.AddChild("Wheel").At(0, WheelY);
        wheel.AddChild("Board").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Wood).Scale(2.55f).Layer("Back", 0);
        for (int i = 0; i < Wheel.Length; i++)
        {
            // Index 0 sits at 90 degrees, the top, and the angle falls by 360 / 8 = 45 degrees per
            // disc, which runs clockwise. Disc 2 therefore lies at 0 degrees, to the right of the
            // hub.
            float a = (90f - 360f / Wheel.Length * i) * MathF.PI / 180f;
            // Declared inside the loop so that each cell's callback captures its own letter. An E
            // sets neither flag: it is the case left when a disc is neither P nor D.
            char side = Wheel[i];
            var cell = wheel.AddChild("Cell" + i).At(WheelRadius * MathF.Cos(a), WheelRadius * MathF.Sin(a)).With<DiceBattleCell>(c =>
            {
                c.IsPlayer = side == 'P';
                c.IsDouble = side == 'D';
            });
            cell.AddChild("Disc").Sprite(ArtLibrary.Sprite(BoardGameArt.RingCell)).Scale(0.85f).Layer("Back", 2);
            // Starts fully transparent, and its order of 5 puts it over the disc and the icons but
            // under the arrow.
            cell.AddChild("Flash").Sprite(ArtLibrary.Sprite(BoardGameArt.RingFlash)).Color(new Color(1, 1, 1, 0)).Scale(0.87f).Layer("Back", 5);
            cell.AddChild("Sword").Sprite(ArtLibrary.Sprite("Sword")).Scale(0.42f).Rotate(-30f).Layer("Back", 3);
            var flames = cell.AddChild("Flames");
            if (side == 'D')
            {
                flames.AddChild("Flame0").Sprite(ArtLibrary.Sprite("Fire")).At(-0.18f, 0).Scale(0.34f).Layer("Back", 3);
                flames.AddChild("Flame1").Sprite(ArtLibrary.Sprite("Fire")).At(0.18f, 0).Scale(0.34f).Layer("Back", 3);
            }
            else flames.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.42f).Layer("Back", 3);
            // Each cell carries both a sword and flames, whatever its letter, and hands both to
            // its component.
            cell.Link<DiceBattleCell, SpriteRenderer>("./Disc", (c, o) => c.cell = o)
                .Link<DiceBattleCell, SpriteRenderer>("./Flash", (c, o) => c.highlight = o)
                .Link<DiceBattleCell>("./Sword", (c, o) => c.iconPlayer = o)
                .Link<DiceBattleCell>("./Flames", (c, o) => c.iconEnemy = o);
        }
        var marker = wheel.AddChild("Marker");
        marker.AddChild("Arrow").Sprite(ArtLibrary.Sprite(BoardGameArt.TapArrow)).At(0, 0.45f).Scale(0.9f, 1.25f).Layer("Back", 6);
        marker.AddChild("Hub").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Gold).Scale(0.35f).Layer("Back", 7);

        float diceY = -3.75f, gap = 1.05f;
        DiceBattleRow.Build(battle, Dice, diceY, gap);
        battle.AddChild("Guide").Sprite(ArtLibrary.Sprite(BoardGameArt.TapArrow)).At(0, -2.85f).Rotate(180f).Scale(0.45f).Layer("Front", 5);

        var zizo = Fighter(battle, "Zizo", -1.9f);
        var foe = Fighter(battle, "Lizardman", 1.9f);
        battle.Then((go, kit) =>
        {
            var b = go.GetComponent<DiceBattle>()!;
            string at = "Level_id" + Id + "/Battle/";
            // The cells were added in Wheel order, so gathering them in child order keeps list
            // position equal to disc index.
            foreach (var c in go.GetComponentsInChildren<DiceBattleCell>(true)) b.cells.Add(c);
            foreach (var d in go.GetComponentsInChildren<DiceBattleDice>(true)) b.dices.Add(d);
            b.marker = kit.Find(at + "Wheel/Marker");
            b.guideArrow = kit.Find(at + "Guide");
            b.player = kit.Find(at + "Zizo").GetComponent<DiceBattleCharacter>();
            b.enemy = kit.Find(at + "Lizardman").GetComponent<DiceBattleCharacter>();
            // Each fighter needs the other as its opponent, so this waits until both have been
            // found.
            b.player!.opponent = b.enemy;
            b.enemy!.opponent = b.player;
        });
    }

    /// <summary>A fighter standing on the path with three hearts above it; the lizardman faces left.</summary>
    private static ObjectBuilder Fighter(ObjectBuilder battle, string who, float x)
    {
        var fighter = battle.AddChild(who).At(x, -2.35f).With<DiceBattleCharacter>();
        var figure = fighter.AddChild("Figure").Scale(who == "Zizo" ? 0.62f : 0.56f);
        LevelsContent.CastMember(figure, who, 20).With<CharacterBase>();
        if (x > 0) figure.SceneObject.Transform.LocalRotation = Quaternion.Euler(0, 180, 0);
        var hearts = fighter.AddChild("Hearts").At(0, 1.75f).With<LifeGauge>(g => g.Hp = Hearts);
        // Offsets of -0.36, 0 and 0.36 centre the row for exactly three hearts; another count
        // needs a new middle index.
        for (int i = 0; i < Hearts; i++)
            hearts.AddChild("Heart" + i).Sprite(ArtLibrary.Sprite("Heart")).At((i - 1) * 0.36f, 0).Scale(0.3f).Layer("Front", 3);
        fighter.Then((go, _) =>
        {
            var f = go.GetComponent<DiceBattleCharacter>()!;
            f.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            f.life = go.Transform.Find("Hearts")!.SceneObject.GetComponent<LifeGauge>();
            // Takes in each renderer found under Hearts, so any other sprite placed there would be
            // listed as a life.
            foreach (var h in go.Transform.Find("Hearts")!.SceneObject.GetComponentsInChildren<SpriteRenderer>(true)) f.life!.lifes.Add(h.SceneObject);
        });
        return fighter;
    }
}
