using Morvane.Content;
using Kestrune.Engine;
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Checks;

/// <summary>
/// Check level 9186 ("TestTapestry"): a tapestry lifted by the finger uncovers the chain behind it, which only moves
/// once the tapestry is open; pulled all the way down, the chain opens the gate with a clap of thunder, which wins.
/// A curtain slides aside (to the right) from a star; a tap on Zave's book opens her magic book, and closing it lights the candle
/// beside her. A melon box and a heavy temple stone drag like any piece.
/// </summary>
internal static class TapestryCheck
{
    public const int Id = 9186;
    public const string Scene = "TestTapestry";

    public static void Register(ContentCatalog catalog) => CheckLevels.Add(catalog, Id, Scene, P.Hex(0x5A4E6A), P.Hex(0x7C6C86), Build);

    private static void Build(SceneKit k, ObjectBuilder root)
    {
        root.AddChild("Wall").Quad(9f, 9f).Color(P.Hex(0x8C7A6A)).At(0, 0.5f).Layer("Bg", 1);
        root.AddChild("Ground").Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 1f).At(0, -4.3f).Layer("Back");

        // The chain behind the tapestry, and the tapestry over it.
        var chain = root.AddChild("Chain").At(-1.4f, 0.6f).Collider(ColliderShape.Box(0.6f, 1.6f))
            .With<PullChainSwitch>(c => { c.moveYRange = new Vector2(-0.8f, 0.6f); c.FixedOrder = true; })
            .Link<PullChainSwitch, FlippingTapestry>("Tapestry", (c, t) => c.tapestry = t);
        chain.AddChild("Links").Quad(0.12f, 1.6f).Color(P.Steel).Layer("Back", 4);
        chain.AddChild("Handle").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Gold).At(0, -0.85f).Scale(0.3f).Layer("Back", 5);

        var tapestry = root.AddChild("Tapestry").At(-1.4f, 0.8f).Collider(ColliderShape.Box(1.8f, 2.4f))
            .With<FlippingTapestry>(t =>
            {
                t.maskYRange = new Vector2(0f, 2.2f);
                t.backYRange = new Vector2(1.2f, 2.5f);
                t.colliderYRange = new Vector2(0f, 2.2f);
                t.FixedOrder = true;
            });
        var cloth = tapestry.AddChild("Cloth");
        cloth.AddChild("Fabric").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x9C3040)).Scale(1.8f / 1.28f, 2.4f / 1.28f).Layer("Back", 10);
        cloth.AddChild("Crest").Sprite(ArtLibrary.Sprite("Star")).Color(P.Gold).Scale(0.5f).Layer("Back", 11);
        tapestry.AddChild("Roll").At(0, 1.2f).Child("RollLook", b => b.Quad(2.0f, 0.25f).Color(P.DarkWood).Layer("Back", 12));
        tapestry.Link<FlippingTapestry>("Cloth", (t, o) => t.mask = o.Transform).Link<FlippingTapestry>("Roll", (t, o) => t.back = o.Transform);

        // The gate the chain opens, with its thunder.
        var gate = root.AddChild("Gate").Sprite(ArtLibrary.Sprite("Door")).At(1.9f, -2.6f).Scale(0.8f).Layer("Back", 6);
        gate.Then((go, _) => LevelsContent.Dissolvable(go));
        root.AddChild("Thunder").At(1.9f, -1.6f).With<FxThunder>().Link<FxThunder>("Flash", (t, o) => t.Explosion = o);
        root.AddChild("Flash").Sprite(ArtLibrary.Sprite("Star")).Color(P.Lemon).At(1.9f, -1.6f).Scale(1.6f).Layer("Front", 30).Inactive();
        root.AddChild("Judge").With<ChainGateJudge>()
            .Link<ChainGateJudge, PullChainSwitch>("Chain", (j, c) => j.chain = c)
            .Link<ChainGateJudge, FxThunder>("Thunder", (j, t) => j.thunder = t)
            .Link<ChainGateJudge, NoiseDead>("Gate", (j, d) => j.gate = d)
            .Link<ChainGateJudge, MagicBook>("MagicBook", (j, b) => j.book = b)
            .Link<ChainGateJudge>("Candle", (j, c) => j.candle = c);

        // A curtain that slides sideways over a star.
        root.AddChild("Star").Sprite(ArtLibrary.Sprite("Star")).At(0.9f, 2.3f).Scale(0.6f).Layer("Back", 3);
        var curtain = root.AddChild("Curtain").At(0.9f, 2.3f).Collider(ColliderShape.Box(1.6f, 1.4f))
            .With<FlippingTapestry>(t =>
            {
                t.IsHorizontal = true;
                t.maskYRange = new Vector2(0f, 1.4f);
                t.backYRange = new Vector2(-0.8f, 0.6f);
                t.colliderYRange = new Vector2(0f, 1.4f);
                t.IsPlaySound = false;
                t.FixedOrder = true;
            });
        curtain.AddChild("Drape").Child("DrapeLook", b => b.Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Navy).Scale(1.6f / 1.28f, 1.4f / 1.28f).Layer("Back", 10));
        curtain.AddChild("Rod").At(-0.8f, 0).Child("RodLook", b => b.Quad(0.12f, 1.5f).Color(P.Gold).Layer("Back", 11));
        curtain.Link<FlippingTapestry>("Drape", (t, o) => t.mask = o.Transform).Link<FlippingTapestry>("Rod", (t, o) => t.back = o.Transform);

        // Zave with her book; the candle lights when the magic book is closed.
        var zave = root.AddChild("Zave").At(-2.3f, -4.0f).Scale(0.6f).Collider(ColliderShape.Box(1.6f, 2.6f).At(0, 1.3f));
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 20);
        zave.With<ZaveMagic>(m => m.FixedOrder = true).Then((go, _) => go.GetComponent<ZaveMagic>()!.zave = go.GetComponent<ZaveCore>())
            .Link<ZaveMagic, BoxCollider2D>("Book", (m, c) => m.bookCol = c)
            .Link<ZaveMagic, MagicBook>("MagicBook", (m, b) => m.magicBook = b);
        root.AddChild("Book").At(-2.0f, -3.5f).Collider(ColliderShape.Box(0.5f, 0.5f))
            .Child("BookLook", b => b.Sprite(ArtLibrary.Sprite("Scroll")).Scale(0.45f).Layer("Back", 25));
        root.AddChild("Candle").Sprite(ArtLibrary.Sprite("Fire")).At(-1.2f, -3.4f).Scale(0.35f).Layer("Back", 26).Inactive();
        var book = root.AddChild("MagicBook").Collider(ColliderShape.Box(7.2f, 12.8f)).With<MagicBook>(b => b.FixedOrder = true).Inactive();
        book.AddChild("Page").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Paper).Scale(4.4f, 5.2f).Layer("Overlay", 10);
        book.AddChild("Rune").Sprite(ArtLibrary.Sprite("Star")).Color(P.Violet).Scale(1.4f).Layer("Overlay", 11);

        // Pieces that only drag.
        var box = root.AddChild("MelonBox").At(0.2f, -3.7f).Collider(ColliderShape.Box(1.0f, 0.9f))
            .With<SuikaGame>(s => s.FixedOrder = true).Link<SuikaGame, SuikaGamePiece>("Melon", (s, p) => s.piecePrefab = p)
            .Link<SuikaGame, BoxCollider2D>("MelonBox", (s, c) => s.launchArea = c);
        box.AddChild("Crate").Sprite(ArtLibrary.Sprite("Crate")).Scale(0.7f).Layer("Back", 20);
        box.AddChild("Melon").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Leaf).At(0, 0.55f).Scale(0.35f).Layer("Back", 21).With<SuikaGamePiece>(p => p.Size = 3);
        root.AddChild("TempleStone").At(0.3f, -1.0f).Collider(ColliderShape.Box(1.0f, 1.0f)).With<TempleObject>(t => t.FixedOrder = true)
            .Child("StoneLook", b => b.Sprite(ArtLibrary.Sprite("Rock")).Color(P.Stone).Scale(0.8f).Layer("Back", 20));
    }
}

/// <summary>The check's judge: the magic book closed lights the candle; the chain pulled open claps the thunder,
/// dissolves the gate and wins.</summary>
public sealed class ChainGateJudge : Component
{
    public PullChainSwitch? chain;
    public FxThunder? thunder;
    public NoiseDead? gate;
    public MagicBook? book;
    public SceneObject? candle;
    private bool done;

    protected override void Start()
    {
        var c = candle;
        if (book != null) book.CloseCallback = () => c?.SetActive(true);
    }

    protected override void Update()
    {
        if (done || chain == null || !chain.IsOpen) return;
        done = true;
        if (thunder?.Explosion != null) GameController.Instance?.ShowTemporary(thunder.Explosion, 0.5f);
        gate?.Dead(0.6f, 0f, true);
        var lv = GameController.Instance?.level;
        lv?.SetInputState(false);
        GameController.Instance?.DelayedAction(() => lv?.Complete(), 0.8f);
    }
}
