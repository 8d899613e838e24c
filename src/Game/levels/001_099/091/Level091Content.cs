using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 91, the freezing spell of runes: in a hot cave a fire salamander bars Zave's way. Her rune button opens a
/// panel of six runes; tapped in turn, the third rune casts the spell. The frost spell carved in the icy tablet over
/// the cave (the drop, the crystal, the star) freezes the salamander solid; any other makes smoke, and it burns her.
/// </summary>
internal static class Level091Content
{
    public const int Id = 91;

    public const float GroundY = -2.8f, ZaveX = -1.6f, SalamanderX = 1.5f, BoardY = 1.0f, Spacing = 1.15f;

    /// <summary>The runes, left to right and top to bottom, ids 1 to 6.</summary>
    public static readonly string[] Runes = { "Fire", "WaterDrop", "Star", "Hexagon", "Heart", "Triangle" };

    /// <summary>The frost spell: the drop, the crystal, the star.</summary>
    public static readonly int[] FrostSpell = { 2, 4, 3 };

    public static Vector2 CellCentre(int id) => new(((id - 1) % 3 - 1) * Spacing, BoardY + 0.55f - ((id - 1) / 3) * Spacing);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x5A2A2A), P.Hex(0xC2643A),
            ("Spell", "Select4"), ("Magic", "Shining"), ("Magic2", "Shining"), ("Freeze", "Freezing"), ("Puff", "Pashi"));
        Cave(root);

        var zave = root.AddChild("Zave").At(ZaveX, GroundY);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        Salamander(root);

        // Frost blue with a hexagon rune: this spell freezes.
        SpellPanelKit.SpellButton(root, 0f, -2.1f, new SpellPanelKit.ButtonLook(P.Sky, P.White, 0.42f, P.Violet, P.White, 0.38f, "Hexagon"));

        root.AddChild("Smoke").At(ZaveX + 0.5f, GroundY + 2.0f).Inactive()
            .Child("Puff", b => b.Sprite(ArtLibrary.Sprite(ChapterOneArt.Smoke)).Scale(1.2f).Color(new Color(1, 1, 1, 0.9f)).Layer("Front", 60));
        var ice = root.AddChild("FxFreeze").At(SalamanderX, GroundY).Inactive();
        ice.AddChild("Block").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0xBFE6F6).WithAlpha(0.6f)).At(0, 1.3f).Scale(2.0f, 2.4f).Layer("Front", 45);
        for (int i = 0; i < 5; i++)
            ice.AddChild("Crystal" + i).Sprite(ArtLibrary.Sprite("Hexagon")).Color(P.Hex(0xE6F6FF)).At(-0.8f + 0.4f * i, 0.3f + 0.5f * (i % 3)).Scale(0.25f).Layer("Front", 46);
        SpellPanelKit.MagicParticle(root, ZaveX, GroundY + 1.0f, P.Sky, P.White);

        root.AddChild("ZaveMagic").At(ZaveX, GroundY)
            .With<LevelID91Zave>()
            .Link<LevelID91Zave, ZaveCore>("Zave", (z, c) => z.zave = c)
            .Link<LevelID91Zave, ZaveSpell>("SpellPanel", (z, s) => z.spell = s)
            .Link<LevelID91Zave, ToggleSpriteButton>("SpellButton", (z, b) => z.button = b)
            .Link<LevelID91Zave>("Smoke", (z, s) => z.smoke = s)
            .Link<LevelID91Zave>("FxFreeze", (z, f) => z.FxFreeze = f)
            .Link<LevelID91Zave, Salamander>("Salamander", (z, s) => z.salamander = s)
            .Link<LevelID91Zave>("MagicParticle", (z, p) => z.magicParticle = p);
        Panel(root);
    }

    /// <summary>The rune panel over a dimmed cave: six runes on a page, and the bar under it that closes it unused.</summary>
    private static void Panel(ObjectBuilder root)
    {
        var panel = root.AddChild("SpellPanel").Inactive();
        panel.AddChild("Dim").Quad(12f, 20f).Color(new Color(0.08f, 0.05f, 0.15f, 0.55f)).Layer("Front", 200);
        // Takes the taps that miss the runes and the bar, so nothing behind the panel answers them: without a picture
        // of its own it ranks below them, and above what the scene holds before the panel.
        panel.AddChild("Blocker").Collider(ColliderShape.Box(12f, 20f)).With<Unit>(u => u.interaction = Unit.Interaction.Touch);
        panel.AddChild("Page").Sprite(ArtLibrary.Sprite("Ui/Panel")).At(0, BoardY).Scale(0.95f, 0.7f).Layer("Front", 201);
        var close = panel.AddChild("Close").Quad(3.6f, 0.9f).Color(new Color(0.3f, 0.2f, 0.45f, 0.9f)).At(0, BoardY - 2.1f).Layer("Front", 202)
            .Collider(ColliderShape.Box(3.6f, 0.9f))
            .With<ZaveSpellBg>()
            .Link<ZaveSpellBg, ZaveSpell>("SpellPanel", (b, s) => b.spell = s);
        CloseLabel(close.SceneObject);
        for (int id = 1; id <= Runes.Length; id++)
        {
            var c = CellCentre(id);
            var cell = panel.AddChild("Rune" + id).At(c.X, c.Y).Collider(ColliderShape.Box(1.0f, 1.0f))
                .With<LevelID91SpellCell>(x => { x.id = id; x.FixedOrder = true; })
                .Link<LevelID91SpellCell>("./Lit", (x, o) => x.onImage = o);
            cell.AddChild("Slot").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xD8CBB8)).Scale(0.75f).Layer("Front", 203);
            cell.AddChild("Lit").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Sky).Scale(0.8f).Layer("Front", 204).Inactive();
            // The flame's picture stands on its base; the others are centred.
            cell.AddChild("Sign").Sprite(ArtLibrary.Sprite(Runes[id - 1])).At(0, Runes[id - 1] == "Fire" ? -0.26f : 0f).Scale(0.45f).Layer("Front", 205);
        }
        panel.With<LevelID91Spell>(s =>
            {
                s.correctIds = FrostSpell.ToList();
                s.soundOpen = Sound.SoundContent.EffectClip("Popup");
                s.soundClose = Sound.SoundContent.EffectClip("Close");
            })
            .Link<LevelID91Spell, ZaveMagic>("ZaveMagic", (s, z) => s.zave = z);
    }

    /// <summary>The close bar's label, in the player's language.</summary>
    private static void CloseLabel(SceneObject bar)
    {
        var canvas = UIBuild.Canvas("CloseLabel", RenderMode.WorldSpace, 203);
        canvas.SortingLayerName = "Front";
        canvas.Transform.SetParent(bar.Transform, false);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(360, 90);
        var label = UIBuild.Label(canvas, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(340, 80), 48, P.White);
        label.Value = "Close";
        label.RaycastTarget = false;
        label.SceneObject.AddComponent<MessageLabel>().messageId = SpellPanelKit.CloseId;
    }

    private static void Salamander(ObjectBuilder root)
    {
        var s = root.AddChild("Salamander").At(SalamanderX, GroundY).Scale(1.4f).Mirror();
        LevelsContent.CastMember(s, "Salamander", 30);
        s.AddChild("FireBreath").Sprite(ArtLibrary.Sprite(CastPropArt.FireBreath)).At(1.2f, 0.95f).Scale(0.9f).Layer("Front", 60).Inactive();
        s.With<Salamander>(c =>
        {
            c.breatheSound = Sound.SoundContent.EffectClip("Breathe");
            c.fireSound = Sound.SoundContent.EffectClip("Fire2");
        })
            .Link<Salamander>("./FireBreath", (c, f) => c.fireBreath = f)
            .Then((go, _) =>
            {
                var c = go.GetComponent<Salamander>()!;
                c.anim = go.GetComponent<SimpleAnimationController>();
                c.shadow = go.GetComponent<CharacterRig>()!.Shadow;
            });
    }

    /// <summary>The hot cave, and high on its wall the icy tablet with the frost spell: drop, crystal, star.</summary>
    private static void Cave(ObjectBuilder root)
    {
        root.AddChild("Wall").Quad(9f, 10f).Color(P.Hex(0x6A3A32)).At(0, 1.8f).Layer("Bg", 1);
        for (int i = 0; i < 4; i++)
            root.AddChild("Rock" + i).Sprite(ArtLibrary.Sprite("Rock")).At(-2.8f + i * 1.9f, -0.6f + (i % 2) * 0.8f).Scale(1.0f + (i % 2) * 0.3f)
                .Color(P.Hex(0x8A5444)).Layer("Bg", 2);
        root.AddChild("Floor").Quad(9f, 5f).Color(P.Hex(0x5A3A30)).At(0, GroundY - 2.5f).Layer("Back", 0);
        root.AddChild("FloorEdge").Quad(9f, 0.4f).Color(P.Hex(0x7E5242)).At(0, GroundY - 0.15f).Layer("Back", 1);
        var tablet = root.AddChild("Tablet").At(0, 3.15f);
        tablet.AddChild("Slab").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0xBFE6F6)).Scale(2.6f, 0.85f).Layer("Back", 3);
        for (int i = 0; i < FrostSpell.Length; i++)
        {
            tablet.AddChild("Sign" + i).Sprite(ArtLibrary.Sprite(Runes[FrostSpell[i] - 1])).At(-1.0f + i * 1.0f, 0).Scale(0.38f).Layer("Back", 4);
            if (i > 0)
                tablet.AddChild("Dot" + i).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x4A7A9A)).At(-1.5f + i * 1.0f, 0).Scale(0.07f).Layer("Back", 4);
        }
    }
}
