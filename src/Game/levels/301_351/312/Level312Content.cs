using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 312, the level label as a power-up: in the dark castle's yard the dark knight, level 200, has beaten Crow, and
/// Zizo at level 5 stands no chance. But the level's own label in the header ("Level" and this stage's number) can be
/// dragged out and dropped on Zizo's label, which takes its number. Crow lies beaten by the wall, and the level's coin
/// glints under his wing until he gets up.
/// </summary>
internal static class Level312Content
{
    public const int Id = 312;
    public const float GroundY = -3.0f;
    public const int HeroLevel = 5, KnightLevel = 200;
    public static readonly Vector2 KnightAt = new(-1.2f, GroundY), ZizoAt = new(1.9f, GroundY), CrowAt = new(-2.8f, GroundY - 0.1f);

    private const string At = "Level_id312/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2E2A44), P.Hex(0x5A4A6A),
            ("LevelEffect", "LevelUp"), ("Attack", "SwordHit"), ("EnemyAttack", "Hit2"), ("GetUp", "Jump"));
        Yard(root);

        Fighter(root, "Knight", "DarkGhostKnight", KnightAt, KnightLevel, isPlayer: false, mirror: false);
        Fighter(root, "Zizo", "Zizo", ZizoAt, HeroLevel, isPlayer: true, mirror: true);
        root.AddChild("HitEffect").Sprite(ArtLibrary.Sprite("Star")).Scale(0.9f).Color(P.Lemon).Layer("Front", 0).Inactive().With<HitEffect>()
            .Then((go, _) =>
            {
                var h = go.GetComponent<HitEffect>()!;
                h.sr = go.GetComponent<SpriteRenderer>();
                h.dead = LevelsContent.Dissolvable(go);
                h.IsDestroy = true;
            });
        root.AddChild("LevelEffect").Inactive().With<AutoDestroy>(d => d.TimeToDestory = 0.8f)
            .Child("Burst", b => b.Sprite(ArtLibrary.Sprite("Star")).Scale(1.2f).Color(new Color(1f, 0.9f, 0.4f, 0.9f)).Layer("Front", 70));

        // Crow beaten by the wall, and on his feet again once the knight is down.
        var down = root.AddChild("CrowDown").At(CrowAt.X, CrowAt.Y).Scale(0.6f);
        StoryLevelKit.Member<CharacterBase>(down, "Crow", 60);
        down.Then((go, _) => LevelsContent.HoldPose(go, "Dead"));
        var up = root.AddChild("CrowWin").At(CrowAt.X, CrowAt.Y + 0.2f).Scale(0.6f).Inactive();
        StoryLevelKit.Member<CharacterBase>(up, "Crow", 60);
        up.Then((go, _) => LevelsContent.HoldPose(go, "Win"));
        CoinClips.HiddenCoin(root, Id, CrowAt.X + 0.55f, CrowAt.Y + 0.2f)
            .Collider(ColliderShape.Box(0.45f, 0.45f))
            .Then((go, _) =>
            {
                // A tap takes it.
                go.GetComponent<ZenthicCoin>()!.interaction = Unit.Interaction.Touch;
                go.SetActive(true);
                var body = go.Transform.Find("Body")!;
                body.SceneObject.SetActive(true);
                body.LocalScale = new Vector3(0.3f, 0.3f, 1f);
                // Under Crow's wing: drawn behind him, but its edge shows.
                foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(true)) { r.SortingLayerName = "Default"; r.SortingOrder = 50; }
            });
        root.Then((go, kit) =>
            {
                var zizo = kit.Find(At + "Zizo").GetComponent<LevelID312Unit>()!;
                var knight = kit.Find(At + "Knight").GetComponent<LevelID312Unit>()!;
                zizo.opponent = knight;
                knight.opponent = zizo;
                zizo.crowDown = kit.Find(At + "CrowDown");
                zizo.crowWin = kit.Find(At + "CrowWin");
                zizo.coin = kit.Find(At + "Coin").GetComponent<ZenthicCoin>();
                foreach (var u in new[] { zizo, knight }) u.hitEffect = kit.Find(At + "HitEffect").GetComponent<HitEffect>();
            });

        Header(root);
    }

    /// <summary>A fighter, its figure with the fight's moves, and its level label over its head.</summary>
    private static void Fighter(ObjectBuilder root, string name, string who, Vector2 at, int level, bool isPlayer, bool mirror)
    {
        var unit = root.AddChild(name).At(at.X, at.Y).Collider(ColliderShape.Box(1.1f, 1.6f).At(0, 0.8f))
            .With<LevelID312Unit>(u =>
            {
                u.IsPlayer = isPlayer;
                u.IsBackToPosition = true;
                u.interaction = isPlayer ? Unit.Interaction.Drag : Unit.Interaction.None;
            })
            .Link<LevelID312Unit, CharacterBase>("./Figure", (u, c) => u.chara = c)
            .Link<LevelID312Unit, LevelID312LevelText>("./Label", (u, l) => u.levelText = l);
        var fig = unit.AddChild("Figure").Scale(who == "Zizo" ? 0.62f : 0.6f);
        if (mirror) fig.Mirror();
        StoryLevelKit.Member<CharacterBase>(fig, who, isPlayer ? 100 : 30);
        fig.Then((go, _) =>
        {
            PoseClipBaker.AddMove(go, "Attack_Idle", Poses.Get("AttackIdle"), 0.15f, 0.5f);
            PoseClipBaker.AddMove(go, "Attack_Exec", Poses.Get("Attack"), 0.1f, 0.6f);
            if (isPlayer) go.GetComponent<CharacterBase>()!.ShowSweat(true);
        });

        var label = unit.AddChild("Label").At(0, 2.05f).Collider(ColliderShape.Box(1.9f, 0.5f))
            .With<LevelID312LevelText>(l => { l.myLevel = level; l.FixedOrder = true; })
            .Link<LevelID312LevelText, LevelID312Unit>(At + name, (l, u) => l.myUnit = u)
            .Link<LevelID312LevelText>(At + "LevelEffect", (l, e) => l.levelEffect = e)
            .Link<LevelID312LevelText, LevelID312Canvas>(At + "HeaderCanvas", (l, c) => l.levelID312Canvas = c);
        label.Then((go, _) => go.GetComponent<LevelID312LevelText>()!.text = LabelText(go, P.Navy, 40));
    }

    /// <summary>A world canvas of 200 by 50 pixels at a hundredth of a unit each, with a plate and the label's text.</summary>
    private static Text LabelText(SceneObject go, Color plate, int order)
    {
        var canvas = UIBuild.Canvas("Canvas", RenderMode.WorldSpace, order);
        canvas.SortingLayerName = "Front";
        canvas.Transform.SetParent(go.Transform, false);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(200, 50);
        if (plate.A > 0f) UIBuild.Image(canvas, "Plate", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190, 48), plate, ArtLibrary.Sprite("Ui/Panel")).RaycastTarget = false;
        var t = UIBuild.Label(canvas, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 46), 30, new Color(0.98f, 0.93f, 0.75f));
        t.RaycastTarget = false;
        return t;
    }

    /// <summary>The level's own label and title over the HUD's header, laid out as the HUD lays out its own; the label's
    /// number is the piece in the world drawn over it, and its copy that the finger carries.</summary>
    private static void Header(ObjectBuilder root)
    {
        var canvas = UIBuild.Canvas("HeaderCanvas", RenderMode.ScreenSpaceOverlay, 11);
        canvas.Transform.SetParent(root.SceneObject.Transform, false);
        var header = UIBuild.Child(canvas, "Header", new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(720, 120));
        var info = UIBuild.Child(header, "LevelInfo", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420, 110));
        var lv = UIBuild.Label(info, "TextLv", new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(400, 40), 26, Color.White);
        var title = UIBuild.Label(info, "TextTitle", new Vector2(0.5f, 1f), new Vector2(0, -68), new Vector2(HudContent.TitleWidth, 44), 30, Color.White);
        title.ResizeTextForBestFit = true;
        title.ResizeTextMaxSize = 30;
        title.ResizeTextMinSize = 14;
        lv.RaycastTarget = false;
        title.RaycastTarget = false;
        var c = canvas.SceneObject.AddComponent<LevelID312Canvas>();
        c.textLv = lv;
        c.textTitle = title;
        c.levelInfo = info.Transform;
        c.LevelTextPosition = lv.RectTransform.Transform;

        // The label in the header (its drag hands over to the copy), and the copy the finger carries.
        var source = root.AddChild("StageLabel").Collider(ColliderShape.Box(1.6f, 0.45f))
            .With<LevelID312DragLevelText>(d => { d.IsDragOne = false; d.interaction = Unit.Interaction.None; d.FixedOrder = true; });
        var copy = root.AddChild("StageLabelCopy").Collider(ColliderShape.Box(1.6f, 0.45f))
            .With<LevelID312DragLevelText>(d => { d.IsDragOne = true; d.IsRevive = false; d.FixedOrder = true; d.IgnoreScreenBounds = true; })
            .Link<LevelID312DragLevelText, LevelID312LevelText>(At + "Zizo/Label", (d, l) => d.dropTargetUnits.Add(l))
            .Link<LevelID312DragLevelText, LevelID312LevelText>(At + "Knight/Label", (d, l) => d.dropTargetUnits.Add(l))
            .Inactive();
        // The label in the header is the header's own text (the world's drawing would lie under the HUD); the copy
        // is drawn in the world.
        source.Then((go, _) => go.GetComponent<LevelID312DragLevelText>()!.text = lv);
        copy.Then((go, _) =>
        {
            var d = go.GetComponent<LevelID312DragLevelText>()!;
            d.text = LabelText(go, new Color(0.16f, 0.14f, 0.26f, 0.85f), 120);
            d.canvas = go.Transform.Find("Canvas")!.SceneObject.GetComponent<Canvas>();
        });
        source.Link<LevelID312DragLevelText, LevelID312DragLevelText>(At + "StageLabelCopy", (s, o) => s.other = o);
        root.Then((go, kit) =>
        {
            var s = kit.Find(At + "StageLabel").GetComponent<LevelID312DragLevelText>()!;
            c.dragLevelTextBase = s;
            c.dragLevelText = s;
        });
    }

    /// <summary>The dark castle's yard: its wall and gate behind, the flagstones.</summary>
    private static void Yard(ObjectBuilder root)
    {
        root.AddChild("Wall").Quad(9f, 5f).Color(P.Hex(0x4A4458)).At(0, GroundY + 2.3f).Layer("Bg", 2);
        for (int i = 0; i < 7; i++)
            root.AddChild("Merlon" + i).Quad(0.6f, 0.5f).Color(P.Hex(0x4A4458)).At(-3.3f + 1.1f * i, GroundY + 5.0f).Layer("Bg", 2);
        root.AddChild("Gate").Sprite(ArtLibrary.Sprite("Door")).At(0.3f, GroundY + 1.3f).Scale(1.3f).Color(P.Hex(0x6A6478)).Layer("Bg", 3);
        root.AddChild("Flagstones").Quad(9f, 4f).Color(P.Hex(0x6A6274)).At(0, GroundY - 2f).Layer("Bg", 4);
        for (int i = 0; i < 6; i++)
            root.AddChild("Joint" + i).Quad(0.05f, 4f).Color(P.Hex(0x58506A)).At(-3.0f + 1.2f * i, GroundY - 2f).Layer("Bg", 5);
    }
}
