/*
 * Builds the gacha scene in code and wires its components together. Register hands the content
 * catalogue a builder for the scene along with the figure views and sounds it loads; when the
 * scene is built, Build makes the camera, the event system and the two masters, and then
 * BuildCanvas makes the interface. The controller is added to the canvas first and passed down, so
 * that the tab contents can point back to it. Later siblings draw over earlier ones, so the order
 * of creation decides what covers what. Panels and row templates that wait for their moment are
 * switched off at the end of their own method.
 */
using Kestrune.UI;
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using T = Morvane.Data.ItemData.Type;
using UIText = Platform.UI.Text;

namespace Morvane.Content;

/// <summary>
/// Scene "Gacha": the figure catalogue, and one canvas holding the medal and figure-point counters, the three tab
/// contents (the capsule machine with its result panel and rates panel, the collection grid, the reward list),
/// the tab bar with the way back, the preview template and the demon machine.
/// </summary>
public static class GachaSceneContent
{
    /// <summary>
    /// Taken from the controller, so the name the scene is registered under and the name the
    /// controller knows cannot drift apart.
    /// </summary>
    public const string Name = GachaSceneController.SceneName;
    public const int SpecialSpinMessageId = 65001, NewMessageId = 65002, MaxMessageId = 65003, ComingSoonMessageId = 65004,
        FirstCopyMessageId = 65005, PlayMessageId = 65006, GuestMessageId = 65007, OkMessageId = 42;

    private static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1f), Bottom = new(0.5f, 0f),
        TopLeft = new(0f, 1f), TopRight = new(1f, 1f), Left = new(0f, 0.5f), Right = new(1f, 0.5f);
    internal static readonly Color Ink = new(0.25f, 0.2f, 0.35f);
    private static readonly Color Cream = new(1f, 0.96f, 0.86f), Yellow = new(1f, 0.9f, 0.4f);
    /// <summary>
    /// Shared by the bars and by the regions between them: Region and the demon machine leave out
    /// the header's height, and Region also the tab bar's. Changing a height here moves both sides
    /// together.
    /// </summary>
    private const float TabBarHeight = 130f, HeaderHeight = 110f;

    /// <summary>
    /// Nothing is built yet; the scene is put together when the catalogue calls the builder. The
    /// figure views and the sounds have to be registered before that, because Build loads them by
    /// name.
    /// </summary>
    public static void Register(ContentCatalog catalog)
    {
        catalog.AddScene(Name, _ => Build());
        FigureCatalogue.Register(catalog);
        GachaSounds.Register(catalog);
    }

    private static void Build()
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>().BackgroundColor = Palette.Dusk;
        cam.Transform.Position = new Vector3(0, 0, -10);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var master = new SceneObject("FigureMaster").AddComponent<FigureMaster>();
        // With views on, Fill loads the template of every figure by its path, which works because
        // Register added those templates. The same view object serves as the figure's figure and
        // figureUI.
        FigureCatalogue.Fill(master, withViews: true);
        // The reward rows show each set's thumbnail and progress from the bonus catalogue.
        BonusSets.Fill(new SceneObject("SpBonusLevelMaster").AddComponent<SpBonusLevelMaster>());
        BuildCanvas();
    }

    /// <summary>
    /// Makes the whole interface without touching the masters itself and returns the controller
    /// with its parts filled in. From back to front the canvas holds the backdrop, the tab
    /// contents, the tab bar, the preview, the demon machine and the about window, so the last
    /// three cover the tab bar when they are shown.
    /// </summary>
    internal static GachaSceneController BuildCanvas()
    {
        var canvas = UIBuild.Canvas("GachaCanvas", RenderMode.ScreenSpaceOverlay, 10);
        var controller = canvas.SceneObject.AddComponent<GachaSceneController>();
        var back = UIBuild.Fill(canvas, "Backdrop").SceneObject.AddComponent<Image>();
        // A narrow 8 by 128 strip is enough, since the colour changes only from top to bottom and
        // the image is stretched over the canvas.
        back.Sprite = Sprite.Create(Art.VerticalGradient(Palette.Hex(0x4B3C78), Palette.Hex(0xE9B7C9), 8, 128), 10f);
        back.RaycastTarget = false;
        // Added in rising order, so index 0 holds one star and index 3 holds four. Code that picks
        // a picture by rarity has to subtract one.
        for (int i = 1; i <= 4; i++) controller.rarityImages.Add(ArtLibrary.Sprite(GachaArt.Rarity(i)));

        var contents = UIBuild.Fill(canvas, "Contents");
        // The three contents share one parent under the tab bar. They are left switched on here,
        // and the controller receives a reference to each.
        controller.gacha = Machine(contents, controller);
        controller.figureCollection = Collection(contents, controller);
        controller.figureReward = Rewards(contents, controller);
        controller.menu = Menu(canvas, controller);
        controller.figurePreview = Preview(canvas);
        controller.demonGacha = DemonMachine(canvas, controller);
        // The about window belongs to the machine tab but hangs on the canvas, where it can cover
        // the tab bar. This line has to come after Machine, which supplies the controller's gacha.
        controller.gacha.about = About(canvas);
        return controller;
    }

    // ---- shared pieces ----

    private static Button RoundButton(Component parent, string name, Vector2 anchor, Vector2 pos, string icon, Action onClick, float size = 100)
    {
        // The button is its own round picture, and the icon is a child at 60 percent of its size
        // that ignores taps, so a press on the icon still lands on the button. A button of 100
        // gets an icon of 60.
        var b = UIBuild.Button(parent, name, anchor, pos, new Vector2(size, size), Color.White, onClick);
        b.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite("Ui/ButtonRound");
        UIBuild.Image(b, "Icon", Centre, new Vector2(0, 4), new Vector2(size * 0.6f, size * 0.6f), Color.White, ArtLibrary.Sprite(UiSkin.IconName(icon))).RaycastTarget = false;
        return b;
    }

    /// <summary>
    /// Returns the label beside the button because the text comes from elsewhere: some callers
    /// write a message into it at once, others hand it to a component. The label is 30 units
    /// smaller than the button in both directions, so the 160 by 90 play button leaves 130 by 60
    /// for its text.
    /// </summary>
    private static (Button, UIText) WideButton(Component parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, string colour, Action onClick, int fontSize = 34)
    {
        var b = UIBuild.Button(parent, name, anchor, pos, size, Color.White, onClick);
        b.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(UiSkin.ButtonName(colour));
        var label = UIBuild.Label(b, "Label", Centre, new Vector2(0, 6), new Vector2(size.X - 30, size.Y - 30), fontSize, Color.White);
        return (b, label);
    }

    /// <summary>
    /// The badge starts hidden, with its text already written, and the caller gets the object to
    /// switch on. It ignores taps, so it can lie over a button without stealing presses.
    /// </summary>
    private static SceneObject Badge(Component parent, string name, Vector2 anchor, Vector2 pos)
    {
        var img = UIBuild.Image(parent, name, anchor, pos, new Vector2(96, 44), Color.White, ArtLibrary.Sprite(UiSkin.ButtonName("Red")));
        img.RaycastTarget = false;
        var t = UIBuild.Label(img, "Label", Centre, new Vector2(0, 2), new Vector2(90, 36), 24, Color.White);
        t.Value = KitUi.Message(NewMessageId);
        img.SceneObject.SetActive(false);
        return img.SceneObject;
    }

    /// <summary>
    /// Returns the number, not the plate around it. Machine goes from the number up to its parent
    /// to reach the plate, for the point view and for the "max" tag, so the number has to remain a
    /// direct child of the plate.
    /// </summary>
    private static AnimationNumber Counter(Component parent, string name, Vector2 anchor, Vector2 pos, string icon, out Image iconImage)
    {
        var plate = UIBuild.Image(parent, name, anchor, pos, new Vector2(230, 76), Color.White, ArtLibrary.Sprite("Ui/Counter"));
        plate.RaycastTarget = false;
        iconImage = UIBuild.Image(plate, "Icon", Left, new Vector2(8, 0), new Vector2(76, 76), Color.White, ArtLibrary.Sprite(icon));
        iconImage.RaycastTarget = false;
        var text = UIBuild.Label(plate, "Number", Centre, new Vector2(24, 0), new Vector2(150, 64), 40, Color.White);
        var n = text.SceneObject.AddComponent<AnimationNumber>();
        n.style = AnimationNumber.Style.Text;
        n.text = text;
        return n;
    }

    /// <summary>
    /// Stretch takes its margins as left, bottom, right and top, so the region ends 130 above the
    /// foot of its parent and 110 below the top.
    /// </summary>
    private static RectTransform Region(Component parent, string name)
    {
        // The space between the counters and the tab bar.
        var rt = UIBuild.Fill(parent, name);
        rt.Stretch(0, TabBarHeight, 0, HeaderHeight);
        return rt;
    }

    private static UIText Title(Component parent, float y)
    {
        // The helper returns the ribbon's text, so the ribbon itself is the text's parent. The
        // offset is added to the place the helper chose rather than replacing it; with y at -20
        // the ribbon ends up 20 units lower.
        var ribbon = PopupRibbon.Add(RectTransform.Of(parent.SceneObject), 460, -1, "");
        ribbon.RectTransform.ParentRect!.AnchoredPosition += new Vector2(0, y);
        return ribbon;
    }

    /// <summary>
    /// Hidden from the start, with the label already given to its popup component, which has what
    /// it needs once it is switched on.
    /// </summary>
    private static AddNumberPopup RisingLabel(Component parent, string name, Vector2 anchor, Vector2 pos, Color colour)
    {
        var t = UIBuild.Label(parent, name, anchor, pos, new Vector2(200, 60), 42, colour);
        var p = t.SceneObject.AddComponent<AddNumberPopup>();
        p.text = t;
        t.SceneObject.SetActive(false);
        return p;
    }

    // ---- the machine tab ----

    private static Gacha Machine(RectTransform contents, GachaSceneController controller)
    {
        // Builds the machine tab from back to front: header, machine and buttons, rising labels,
        // result panel, flash. The last two have to come after the rest, because the result covers
        // the machine and the flash covers the result as well.
        var root = UIBuild.Fill(contents, "MachineContent");
        var g = root.SceneObject.AddComponent<Gacha>();
        g.controller = controller;
        g.insertCoin = GachaSounds.Clip(GachaSounds.InsertCoin);
        g.lever = GachaSounds.Clip(GachaSounds.Lever);
        g.showResult = GachaSounds.Clip(GachaSounds.Result);
        g.showResultRare = GachaSounds.Clip(GachaSounds.ResultRare);
        g.addFPSound = GachaSounds.Clip(GachaSounds.AddFP);

        // The counters over the machine: medals on the left with the coin video's "+", points on the right.
        var header = UIBuild.Child(root, "Header", Top, new Vector2(0, -HeaderHeight / 2), new Vector2(720, HeaderHeight));
        g.animNumCoin = Counter(header, "MedalCounter", Centre, new Vector2(-190, 0), UiSkin.IconName("Coin"), out _);
        RoundButton(header, "AddCoinButton", Centre, new Vector2(-40, 0), "Video", g.OnPressAddCoinButton, 80);
        g.addCoinNumPopup = RisingLabel(header, "AddCoinLabel", Centre, new Vector2(-170, -22), Yellow);
        var fp = Counter(header, "FPCounter", Centre, new Vector2(200, 0), GachaArt.FPStar, out _);
        // The point view sits on the counter's plate, one step above the number, so it covers the
        // number, its icon and the "max" tag together.
        g.fpView = fp.SceneObject.Transform.Parent!.SceneObject.AddComponent<FPView>();
        g.fpView.NumFP = fp;
        // Inside the counter's top right corner, beside the number: over the corner it would run off the screen's top.
        var max = UIBuild.Image(fp.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!, "Max", TopRight, new Vector2(-42, -20), new Vector2(76, 32), Color.White, ArtLibrary.Sprite(UiSkin.ButtonName("Gold")));
        max.RaycastTarget = false;
        // The tag is 76 by 32 with its centre 42 from the right and 20 from the top, which keeps
        // it 4 units inside both edges of the plate. It starts hidden, and the point view holds it
        // as iconMax.
        UIBuild.Label(max, "Label", Centre, new Vector2(0, 1), new Vector2(70, 28), 20, Color.White).Value = KitUi.Message(MaxMessageId);
        g.fpView.iconMax = max.SceneObject;
        max.SceneObject.SetActive(false);
        var fpLabel = UIBuild.Label(header, "FPAddLabel", Centre, new Vector2(210, -22), new Vector2(200, 60), 42, Palette.Lemon);
        g.fPAddAnim = fpLabel.SceneObject.AddComponent<FPAddAnim>();
        g.fPAddAnim.text = fpLabel;
        fpLabel.SceneObject.SetActive(false);

        var region = Region(root, "Machine");
        g.title = Title(region, -20);
        // The rising "+n" labels start in the header, over their counters, and draw above the title ribbon below it.
        foreach (var rising in new[] { g.addCoinNumPopup.SceneObject, fpLabel.SceneObject })
            rising.Transform.SetParent(root.Transform, true);

        // The machine: its picture, the knob that turns, the capsules that roll out, all played by its clips.
        var box = UIBuild.Child(region, "GachaBox", Centre, new Vector2(0, -50), new Vector2(420, 600));
        // The clip player goes on this box, so the clips name their targets from here: "Body",
        // "Body/Knob" and "Capsule0" onwards. Renaming or moving one of these children without
        // changing the paths given to MachineClips would leave its track without a target.
        box.Pivot = new Vector2(0.5f, 0.5f);
        // The hint that the next spin is special: a glowing line over the machine.
        var specialText = UIBuild.Label(region, "SpecialEffect", Centre, new Vector2(0, 330), new Vector2(640, 60), 30, Palette.Lemon);
        specialText.Value = KitUi.Message(SpecialSpinMessageId);
        g.specialEffect = specialText.SceneObject;
        specialText.SceneObject.SetActive(false);
        var body = UIBuild.Image(box, "Body", Centre, Vector2.Zero, new Vector2(420, 600), Color.White, ArtLibrary.Sprite(GachaArt.Machine));
        body.RaycastTarget = false;
        var knob = UIBuild.Image(body, "Knob", Centre, new Vector2(-110, -130), new Vector2(110, 110), Color.White, ArtLibrary.Sprite(GachaArt.Knob));
        knob.RaycastTarget = false;
        var capsules = new List<string>();
        // One capsule for each spin of a batch, in a colour of its own. GachaArt paints six
        // colours, 0 to 5, so a batch larger than six would ask for a picture that does not exist.
        for (int i = 0; i < Gacha.BatchSize; i++)
        {
            // The resting place matches the first position key of the opening clips, so a capsule
            // does not jump when a clip begins.
            var cap = UIBuild.Image(box, "Capsule" + i, Centre, new Vector2(0, -230), new Vector2(90, 90), Color.White, ArtLibrary.Sprite(GachaArt.CapsuleName(i)));
            cap.RaycastTarget = false;
            cap.SceneObject.SetActive(false);
            capsules.Add("Capsule" + i);
        }
        var player = box.SceneObject.AddComponent<ClipPlayer>();
        // The machine waits for Gacha to start a clip. Clips are stored under their own names, so
        // "Default", "Open" and "Open5" are the names to play them by.
        player.PlayAutomatically = false;
        foreach (var clip in MachineClips("Body/Knob", "Body", capsules)) player.AddClip(clip, clip.Name);
        g.gachaBox = player;

        RoundButton(region, "AboutButton", TopRight, new Vector2(-70, -150), "Hint", g.OnPressAboutButton, 90);

        // Spin buttons with their prices, the five-spin cover while it cannot be paid.
        var buttons = UIBuild.Child(region, "SpinButtons", Bottom, new Vector2(0, 110), new Vector2(680, 170));
        // The pair hangs on one parent, so both buttons can be shown or hidden together through
        // this reference.
        g.multipulSpinButtons = buttons.SceneObject;
        var (one, oneLabel) = WideButton(buttons, "SpinButton1", Centre, new Vector2(-165, 10), new Vector2(300, 120), "Green", g.OnPressSpinButton);
        g.spinButton1 = one;
        g.spinButton1Label = oneLabel;
        Price(one, 1);
        var (five, fiveLabel) = WideButton(buttons, "SpinButton5", Centre, new Vector2(165, 10), new Vector2(300, 120), "Gold", g.OnPressSpin5Button);
        g.spinButton5 = five;
        g.spinButton5Label = fiveLabel;
        Price(five, Gacha.BatchSize);
        // Made after Price, so it dims the label and the price together. It ignores taps, which
        // means a press on a covered button still reaches the button and its handler; the cover by
        // itself blocks nothing.
        var cover = UIBuild.Image(five, "Cover", Centre, Vector2.Zero, new Vector2(300, 120), new Color(0.2f, 0.18f, 0.28f, 0.55f), ArtLibrary.Sprite(UiSkin.ButtonName("Grey")));
        cover.RaycastTarget = false;
        g.spinButton5Cover = cover.SceneObject;
        // The single button some layouts show alone; this one shows the pair, so it stays hidden.
        var (single, singleLabel) = WideButton(region, "SpinButton", Bottom, new Vector2(0, 120), new Vector2(300, 120), "Green", g.OnPressSpinButton);
        g.spinButton = single;
        g.spinButtonLabel = singleLabel;
        single.SceneObject.SetActive(false);

        g.gachaResult = Result(root, g);
        // Last child of the tab, so it lies over everything else in it. Neither its image nor its
        // group takes taps, and a flash that is still showing does not swallow a press on the
        // result's button.
        var flash = UIBuild.Fill(root, "Flash");
        var flashImage = flash.SceneObject.AddComponent<Image>();
        flashImage.Color = Color.White;
        flashImage.RaycastTarget = false;
        g.flashEffect = flash.SceneObject.AddComponent<CanvasGroup>();
        g.flashEffect.BlocksRaycasts = false;
        flash.SceneObject.SetActive(false);
        return g;
    }

    /// <summary>
    /// Makes room for a price under a button's label. The label moves up to 20 and shrinks to a
    /// height of 56, and a row with a coin and the amount goes in at -30, reading "×5" for five
    /// coins. The amount is text and has no part in the payment.
    /// </summary>
    private static void Price(Button b, int coins)
    {
        // Read before the price row is added, while the label is the button's one text. Calling
        // this on a button that holds another text first would move the wrong one.
        var label = b.GetComponentsInChildren<UIText>()[0];
        label.RectTransform.AnchoredPosition = new Vector2(0, 20);
        label.RectTransform.SizeDelta = new Vector2(270, 56);
        var row = UIBuild.Child(b, "Price", Centre, new Vector2(0, -30), new Vector2(160, 40));
        UIBuild.Image(row, "Coin", Centre, new Vector2(-26, 0), new Vector2(40, 40), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Coin"))).RaycastTarget = false;
        UIBuild.Label(row, "Number", Centre, new Vector2(22, 0), new Vector2(80, 40), 30, Color.White).Value = "×" + coins;
    }

    /// <summary>"Default" at rest; "Open" turns the knob once, shakes the machine and rolls a capsule out;
    /// "Open5" turns it longer and rolls five out one after another.</summary>
    internal static IEnumerable<AnimationClip> MachineClips(string knob, string body, IReadOnlyList<string> capsules)
    {
        // The resting clip sets the knob and body back to normal and hides the capsules, undoing
        // what an opening clip left behind. It does not touch the capsules' places or sizes, since
        // each opening clip sets those again at time 0.
        var rest = new AnimationClip("Default") { Length = 0.1f };
        rest.Rotation(knob, (0f, Vector3.Zero));
        rest.Scale(body, (0f, Vector3.One));
        foreach (var c in capsules) rest.Active(c, (0f, false));
        yield return rest;
        // Take(1) gives the single spin just the first capsule; the others have no track in this
        // clip and keep the state they are in. The order of the clips matters to DemonMachine,
        // which takes the first two.
        yield return Open("Open", knob, body, capsules.Take(1).ToList(), turns: 1, length: 1.5f);
        yield return Open("Open5", knob, body, capsules, turns: 2, length: 2f);
    }

    /// <summary>
    /// Builds an opening clip around turnEnd, the moment the knob comes to rest: 0.4 + 0.5 for one
    /// turn gives 0.9 seconds, two turns give 1.4. The body's second stretch and the capsules'
    /// start are counted from it, so changing the number of turns shifts them along.
    /// </summary>
    private static AnimationClip Open(string name, string knob, string body, IReadOnlyList<string> capsules, int turns, float length)
    {
        var clip = new AnimationClip(name) { Length = length };
        float turnEnd = 0.4f + 0.5f * turns;
        // The knob holds still until 0.35 while the body gives its first squeeze. The angle is
        // keyed in degrees, so two turns run to -720 instead of folding back to 0.
        clip.Rotation(knob, (0f, Vector3.Zero), (0.35f, Vector3.Zero), (turnEnd, new Vector3(0, 0, -360f * turns)));
        // Two short squeezes, one as the coin goes in and one as the knob stops. The pairs of
        // equal keys, at 0.2 and at 0.1 before turnEnd, hold the body at its normal size in
        // between; without them it would drift slowly towards the second squeeze.
        clip.Scale(body, (0f, Vector3.One), (0.1f, new Vector3(1.04f, 0.96f, 1)), (0.2f, Vector3.One),
            (turnEnd - 0.1f, Vector3.One), (turnEnd, new Vector3(0.97f, 1.03f, 1)), (turnEnd + 0.1f, Vector3.One));
        for (int i = 0; i < capsules.Count; i++)
        {
            // The first capsule appears 0.05 before the knob stops and the next ones follow 0.12
            // apart. With two turns they start at 1.35, 1.47, 1.59, 1.71 and 1.83.
            float at = turnEnd - 0.05f + i * 0.12f;
            // Spreads the capsules evenly around the middle, 95 apart, so that pictures 90 wide do
            // not touch. Five land at -190, -95, 0, 95 and 190; a single one lands at 0.
            float x = capsules.Count == 1 ? 0 : (i - (capsules.Count - 1) / 2f) * 95f;
            clip.Active(capsules[i], (0f, false), (at, true));
            // The keys at 0 and at the start time are equal, so the capsule waits in the hatch
            // until its turn. It then falls to -290 in 0.2 seconds and springs back to -275 in
            // another 0.1, while its size overshoots to 1.1 and settles at 1.
            clip.Position(capsules[i], (0f, new Vector3(0, -230, 0)), (at, new Vector3(0, -230, 0)), (at + 0.2f, new Vector3(x, -290, 0)), (at + 0.3f, new Vector3(x, -275, 0)));
            clip.Scale(capsules[i], (0f, new Vector3(0.4f, 0.4f, 1)), (at, new Vector3(0.4f, 0.4f, 1)), (at + 0.2f, new Vector3(1.1f, 1.1f, 1)), (at + 0.3f, Vector3.One));
        }
        return clip;
    }

    /// <summary>
    /// Builds the panel that shows a drawn figure. Its dark image keeps taking taps, unlike the
    /// decoration on it, so the spin buttons behind cannot be pressed while the panel is open.
    /// </summary>
    private static GachaResult Result(RectTransform root, Gacha g)
    {
        var panel = UIBuild.Fill(root, "Result");
        var r = panel.SceneObject.AddComponent<GachaResult>();
        r.gacha = g;
        panel.SceneObject.AddComponent<Image>().Color = new Color(0.1f, 0.06f, 0.18f, 0.82f);
        var burst = UIBuild.Image(panel, "Burst", Centre, new Vector2(0, 110), new Vector2(760, 760), new Color(1f, 1f, 1f, 0.5f), ArtLibrary.Sprite(GachaArt.Burst));
        burst.RaycastTarget = false;
        // A point without size where the figure's view is hung. A view's origin is the pedestal's
        // foot and it is 560 tall at scale 1, so it reaches from -185 up to 375, between the point
        // row below, which ends at -210, and the rarity stars, which begin at 387.
        var holder = UIBuild.Child(panel, "FigureContainer", Centre, new Vector2(0, -185), Vector2.Zero);
        r.figureContainer = holder.Transform;
        r.title = UIBuild.Label(panel, "Title", Centre, new Vector2(0, 480), new Vector2(640, 70), 46, Color.White);
        // Made without a picture, because it depends on the figure drawn. The aspect is preserved
        // so that the stars are not stretched if the box and the picture differ in shape.
        var rarity = UIBuild.Image(panel, "Rarity", Centre, new Vector2(0, 415), new Vector2(200, 56), Color.White);
        rarity.RaycastTarget = false;
        rarity.PreserveAspect = true;
        r.rarityIcon = rarity;
        r.newBadge = Badge(panel, "NewBadge", Centre, new Vector2(230, 470));
        var fpRow = UIBuild.Child(panel, "FP", Centre, new Vector2(0, -245), new Vector2(300, 70));
        UIBuild.Image(fpRow, "Star", Centre, new Vector2(-60, 0), new Vector2(64, 64), Color.White, ArtLibrary.Sprite(GachaArt.FPStar)).RaycastTarget = false;
        r.textFp = UIBuild.Label(fpRow, "TextFp", Centre, new Vector2(30, 0), new Vector2(140, 64), 44, Palette.Lemon);
        r.fpView = fpRow.SceneObject;
        var firstCopy = UIBuild.Label(panel, "FirstCopy", Centre, new Vector2(0, -305), new Vector2(620, 50), 30, Palette.Lemon);
        firstCopy.Value = KitUi.Message(FirstCopyMessageId);
        r.fpNewView = firstCopy.SceneObject;
        var (ok, okLabel) = WideButton(panel, "ResultCloseButton", Bottom, new Vector2(0, 200), new Vector2(300, 110), "Gold", r.OnPressCloseButton);
        okLabel.Value = KitUi.Message(OkMessageId);
        panel.SceneObject.SetActive(false);
        return r;
    }

    private static GachaAbout About(Canvas canvas)
    {
        var root = UIBuild.Fill(canvas, "About");
        var a = root.SceneObject.AddComponent<GachaAbout>();
        root.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
        var window = UIBuild.Image(root, "Window", Centre, new Vector2(0, 10), new Vector2(640, 1120), Color.White, ArtLibrary.Sprite("Ui/Panel"));
        a.textTitle = LoginBonusContent.Title(window.RectTransform);
        var close = RoundButton(window, "AboutCloseButton", TopRight, new Vector2(-20, -20), "Close", a.OnPressCloseButton, 90);
        a.textLead = Paragraph(window, "Lead", -180, 130, 26);
        // y runs down the window from its top edge and marks where the next block begins. A block
        // takes 60 units plus its text height: the first goes from -240 to -450, and after all
        // four y stands at -1040, inside the window's 1120. Taller texts have to fit in the
        // remaining 80 or the window must grow.
        float y = -240;
        var heights = new[] { 150f, 110f, 150f, 150f };
        for (int i = 0; i < 4; i++)
        {
            var h = UIBuild.Label(window, "Heading" + i, Top, new Vector2(0, y - 20), new Vector2(560, 44), 32, Palette.Hex(0x8A4A2A));
            // Headings and texts are added in step, so the same index in both lists belongs to one
            // block.
            a.textHeading.Add(h);
            a.texts.Add(Paragraph(window, "Text" + i, y - 50 - heights[i] / 2, heights[i], 26));
            y -= 60 + heights[i];
        }
        // The texts were made after the button and would lie over it, so it is moved to the end to
        // draw on top and get its taps first.
        close.Transform.SetAsLastSibling();
        root.SceneObject.SetActive(false);
        return a;
    }

    /// <summary>
    /// y is the middle of the paragraph, measured down from the parent's top edge, so callers
    /// subtract half the height from the line where the text should begin.
    /// </summary>
    private static UIText Paragraph(Component parent, string name, float y, float height, int size)
    {
        var t = UIBuild.Label(parent, name, Top, new Vector2(0, y), new Vector2(530, height), size, Ink);
        return t;
    }

    // ---- the collection tab ----

    public const float BoxWidth = 200f, BoxHeight = 330f;

    /// <summary>
    /// Builds the scrolling grid of figures. Three boxes of 200 with two gaps of 20 and side
    /// paddings of 10 need 660 units, which fits the grid's 680; a wider box or a fourth column
    /// would not.
    /// </summary>
    private static FigureCollection Collection(RectTransform contents, GachaSceneController controller)
    {
        var region = Region(contents, "CollectionContent");
        var c = region.SceneObject.AddComponent<FigureCollection>();
        c.controller = controller;
        c.title = Title(region, -20);

        var scrollRt = UIBuild.Fill(region, "Scroll");
        // Leaves the top 130 units of the region to the title ribbon, so the boxes scroll beneath
        // it and not through it.
        scrollRt.Stretch(0, 0, 0, 130);
        var scroll = scrollRt.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        var viewport = UIBuild.Fill(scrollRt, "Viewport");
        // An image with no opacity draws nothing but can still be touched, so a drag that starts
        // in a gap between boxes also scrolls the list. The mask next to it cuts off what lies
        // outside the viewport.
        viewport.SceneObject.AddComponent<Image>().Color = new Color(1, 1, 1, 0);
        viewport.SceneObject.AddComponent<RectMask>();
        var grid = UIBuild.Child(viewport, "Grid", Top, Vector2.Zero, new Vector2(680, 0));
        // Hung from its top edge, so the grid grows downwards and the first row stays at the top.
        // Its height starts at 0 and is set by the fitter: twenty boxes make seven rows, 7 * 330 +
        // 6 * 20 + 30 = 2460 units.
        grid.Pivot = new Vector2(0.5f, 1f);
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(BoxWidth, BoxHeight);
        layout.Spacing = new Vector2(20, 20);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 3;
        layout.Padding = new RectOffset(10, 10, 10, 20);
        grid.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = grid;
        scroll.Viewport = viewport;
        c.figureBoxPrefab = Box(grid, c);
        return c;
    }

    /// <summary>
    /// Builds the template box for the grid and leaves it switched off. The question plate and the
    /// rarity stars are separate children, so FigureBox can show a figure or its absence by
    /// switching objects.
    /// </summary>
    private static FigureBox Box(RectTransform grid, FigureCollection c)
    {
        var root = UIBuild.Child(grid, "FigureBox", Top, Vector2.Zero, new Vector2(BoxWidth, BoxHeight));
        var box = root.SceneObject.AddComponent<FigureBox>();
        box.figureCollection = c;
        var frame = UIBuild.Image(root, "Frame", Centre, Vector2.Zero, new Vector2(BoxWidth, BoxHeight), Cream, ArtLibrary.Sprite("Ui/Panel"));
        frame.RaycastTarget = false;
        box.textNo = UIBuild.Label(root, "TextNo", Top, new Vector2(0, -34), new Vector2(180, 40), 28, Ink);
        var rarity = UIBuild.Image(root, "Rarity", Top, new Vector2(0, -72), new Vector2(140, 40), Color.White);
        rarity.RaycastTarget = false;
        rarity.PreserveAspect = true;
        box.rarityIcon = rarity;
        var question = UIBuild.Image(root, "Question", Centre, new Vector2(0, -50), new Vector2(150, 150), Color.White, ArtLibrary.Sprite(GachaArt.Plate));
        question.RaycastTarget = false;
        UIBuild.Label(question, "Mark", Centre, new Vector2(0, 4), new Vector2(140, 140), 96, new Color(0.8f, 0.75f, 0.95f)).Value = "?";
        box.question = question.SceneObject;
        // A see-through button over the whole box, made after the pictures so that it lies on top
        // and takes the taps. The badge comes later still but ignores taps, so it does not cover a
        // part of the button.
        var button = UIBuild.Button(root, "BoxButton", Centre, Vector2.Zero, new Vector2(BoxWidth, BoxHeight), new Color(1, 1, 1, 0), box.OnPressButton);
        box.button = button;
        // Inside the box's top edge: above it the collection's mask would clip the top row's badges.
        box.newBadge = Badge(root, "NewBadge", TopRight, new Vector2(-52, -24));
        root.SceneObject.SetActive(false);
        return box;
    }

    private static FigurePreview Preview(Canvas canvas)
    {
        var root = UIBuild.Fill(canvas, "FigurePreview");
        var p = root.SceneObject.AddComponent<FigurePreview>();
        // Asks the gacha sounds first and falls back to the general sound path when they return
        // null.
        p.openSound = GachaSounds.Clip("Select2") ?? Engine.Current.Content.Load<AudioClip>(ContentPaths.Sound("Select2"));
        p.closeSound = Engine.Current.Content.Load<AudioClip>(ContentPaths.Sound("Close"));
        // Darkens the screen behind the window and takes the taps that miss it, so the collection
        // and the tab bar cannot be used while the preview is open.
        root.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
        var panel = UIBuild.Image(root, "Panel", Centre, new Vector2(0, 20), new Vector2(620, 1000), Color.White, ArtLibrary.Sprite("Ui/Panel"));
        p.textName = LoginBonusContent.Title(panel.RectTransform);
        p.textNo = UIBuild.Label(panel, "TextNo", Top, new Vector2(0, -110), new Vector2(300, 44), 30, Ink);
        var rarity = UIBuild.Image(panel, "Rarity", Top, new Vector2(0, -155), new Vector2(200, 50), Color.White);
        rarity.RaycastTarget = false;
        rarity.PreserveAspect = true;
        p.rarityIcon = rarity;
        // A point without size for the figure's view, which is placed by the foot of its pedestal
        // and so rises from here.
        var holder = UIBuild.Child(panel, "FigurePanel", Centre, new Vector2(0, 60), Vector2.Zero);
        p.panel = holder.Transform;
        p.textNum = UIBuild.Label(panel, "TextNum", Centre, new Vector2(0, -125), new Vector2(400, 44), 30, Ink);
        p.textDescription = UIBuild.Label(panel, "TextDescription", Bottom, new Vector2(0, 210), new Vector2(540, 150), 28, Ink);
        // Made without a handler, because the banner component that handles the press can be added
        // only once the button exists. The listener is attached below, and the banner starts
        // hidden.
        var banner = UIBuild.Button(panel, "Qz1Banner", Bottom, new Vector2(0, 80), new Vector2(500, 90), Color.White);
        banner.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(UiSkin.ButtonName("Blue"));
        UIBuild.Label(banner, "Label", Centre, new Vector2(0, 6), new Vector2(470, 60), 26, Color.White).Value = KitUi.Message(GuestMessageId);
        p.Qz1Banner = banner.SceneObject.AddComponent<Qz1Banner>();
        banner.OnClick.AddListener(p.Qz1Banner.OnPressButton);
        banner.SceneObject.SetActive(false);
        p.button = RoundButton(panel, "PreviewCloseButton", TopRight, new Vector2(-20, -20), "Close", p.Close, 90);
        root.SceneObject.SetActive(false);
        return p;
    }

    // ---- the reward tab ----

    private static FigureReward Rewards(RectTransform contents, GachaSceneController controller)
    {
        // Builds the reward tab: the ribbon, a line of description and a scrolling list. The
        // list's children are the row template and the "coming soon" row; FigureReward receives
        // both.
        var region = Region(contents, "RewardContent");
        var fr = region.SceneObject.AddComponent<FigureReward>();
        fr.controller = controller;
        fr.textTitle = Title(region, -20);
        fr.textDescription = UIBuild.Label(region, "Description", Top, new Vector2(0, -150), new Vector2(640, 80), 28, Color.White);

        var scrollRt = UIBuild.Fill(region, "Scroll");
        // The description is centred at -150 and 80 tall, so it ends at -190. Starting the list at
        // 200 leaves 10 units between them.
        scrollRt.Stretch(0, 0, 0, 200);
        var scroll = scrollRt.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        var viewport = UIBuild.Fill(scrollRt, "Viewport");
        viewport.SceneObject.AddComponent<Image>().Color = new Color(1, 1, 1, 0);
        viewport.SceneObject.AddComponent<RectMask>();
        var list = UIBuild.Child(viewport, "List", Top, Vector2.Zero, new Vector2(660, 0));
        // As in the collection, the list hangs from its top edge and the fitter sets its height,
        // so added rows extend it downwards.
        list.Pivot = new Vector2(0.5f, 1f);
        var layout = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 16;
        layout.Padding = new RectOffset(0, 0, 10, 20);
        list.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = list;
        scroll.Viewport = viewport;
        fr.cellPrefab = Cell(list);
        var soon = UIBuild.Image(list, "ComingSoon", Top, Vector2.Zero, new Vector2(640, 110), new Color(1, 1, 1, 0.35f), ArtLibrary.Sprite("Ui/Panel"));
        soon.RaycastTarget = false;
        // The layout asks its rows for their height, so the row states it here; the template does
        // the same with 160.
        soon.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 110;
        UIBuild.Label(soon, "Label", Centre, new Vector2(0, 2), new Vector2(600, 60), 32, Ink).Value = KitUi.Message(ComingSoonMessageId);
        // This row already stands in the list, so a row appended afterwards comes below it unless
        // it is put in order.
        fr.comingSoonCell = soon.SceneObject;
        return fr;
    }

    /// <summary>
    /// Builds the template of a reward row, switched off at the end. Inside the 640 wide row the
    /// thumbnail takes 25 to 155, the title 180 to 420 and the play button 465 to 625; widening one
    /// of them eats into these gaps.
    /// </summary>
    private static FigureRewardCell Cell(RectTransform list)
    {
        var root = UIBuild.Image(list, "RewardCell", Top, Vector2.Zero, new Vector2(640, 160), Cream, ArtLibrary.Sprite("Ui/Panel"));
        root.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 160;
        var cell = root.SceneObject.AddComponent<FigureRewardCell>();
        // The star is the picture the thumbnail starts with, so there is something to show before
        // the cell puts in a set's own. The check mark is its child and disappears with it.
        var thumb = UIBuild.Image(root, "Thumbnail", Left, new Vector2(90, 0), new Vector2(130, 130), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Star")));
        thumb.RaycastTarget = false;
        cell.thumbnail = thumb;
        var check = UIBuild.Image(thumb, "Check", TopRight, new Vector2(-10, -10), new Vector2(56, 56), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Check")));
        check.RaycastTarget = false;
        cell.thumbnailCheckmark = check.SceneObject;
        // A set's title stays clear of the play button and shrinks to fit rather than running under it.
        cell.textTitle = UIBuild.Label(root, "TextTitle", Left, new Vector2(300, 25), new Vector2(240, 50), 32, Ink);
        // The text may shrink from 32 down to 16 to stay within its 240 by 50 box, so a long
        // translation gets smaller instead of wider.
        cell.textTitle.ResizeTextForBestFit = true;
        cell.textTitle.ResizeTextMaxSize = 32;
        cell.textTitle.ResizeTextMinSize = 16;
        var fpRow = UIBuild.Child(root, "FPRow", Left, new Vector2(330, -30), new Vector2(300, 50));
        UIBuild.Image(fpRow, "Star", Centre, new Vector2(-50, 0), new Vector2(48, 48), Color.White, ArtLibrary.Sprite(GachaArt.FPStar)).RaycastTarget = false;
        cell.textFP = UIBuild.Label(fpRow, "TextFP", Centre, new Vector2(20, 0), new Vector2(100, 48), 34, Palette.Hex(0x6A3EA8));
        var (play, playLabel) = WideButton(root, "PlayButton", Right, new Vector2(-95, 0), new Vector2(160, 90), "Green", cell.OnPressPlayButton, 30);
        playLabel.Value = KitUi.Message(PlayMessageId);
        cell.playButton = play.SceneObject;
        // The lock has the same centre as the play button, so the two would overlap if both were
        // shown. The cell holds both objects and can switch between them.
        var lockIcon = UIBuild.Image(root, "Lock", Right, new Vector2(-95, 0), new Vector2(84, 84), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Lock")));
        lockIcon.RaycastTarget = false;
        cell.lockIcon = lockIcon.SceneObject;
        // The badge rises 8 units above the row, 22 minus 14. The list's top padding of 10 keeps
        // the first row's badge inside the viewport's mask, so do not reduce it below 8.
        cell.newBadge = Badge(root, "NewBadge", TopLeft, new Vector2(60, -14));
        root.SceneObject.SetActive(false);
        return cell;
    }

    // ---- the tab bar ----

    private static GachaSceneMenu Menu(Canvas canvas, GachaSceneController controller)
    {
        // The bar is placed by its middle, so half its height puts its lower edge on the foot of
        // the screen, right under the space that Region leaves free.
        var bar = UIBuild.Child(canvas, "Menu", Bottom, new Vector2(0, TabBarHeight / 2), new Vector2(720, TabBarHeight));
        var plate = bar.SceneObject.AddComponent<Image>();
        plate.Sprite = ArtLibrary.Sprite(UiSkin.Header);
        var menu = bar.SceneObject.AddComponent<GachaSceneMenu>();
        RoundButton(bar, "CloseButton", Left, new Vector2(70, 4), "Back", menu.OnPressCloseButton, 96);
        // The order here is the order of the tabs from left to right. They stand 180 apart and are
        // 176 wide, at -110, 70 and 250 from the middle, which leaves 4 units between them and
        // room on the left for the back button.
        var kinds = new[] { GachaSceneController.Kind.Gacha, GachaSceneController.Kind.Collection, GachaSceneController.Kind.Reward };
        for (int i = 0; i < kinds.Length; i++)
        {
            var kind = kinds[i];
            var tabRt = UIBuild.Child(bar, "Tab" + kind, Centre, new Vector2(-110 + i * 180, 4), new Vector2(176, 104));
            var tab = tabRt.SceneObject.AddComponent<GachaSceneMenuTab>();
            tab.kind = kind;
            tab.menu = menu;
            // The grey and gold pictures lie exactly over each other, gold on top, so switching
            // the gold one on hides the grey one. The label is made after both and stays readable
            // on either.
            var off = UIBuild.Image(tabRt, "TabOff", Centre, Vector2.Zero, new Vector2(176, 104), Color.White, ArtLibrary.Sprite(UiSkin.ButtonName("Grey")));
            off.RaycastTarget = false;
            tab.tabOff = off.SceneObject;
            var on = UIBuild.Image(tabRt, "TabOn", Centre, Vector2.Zero, new Vector2(176, 104), Color.White, ArtLibrary.Sprite(UiSkin.ButtonName("Gold")));
            on.RaycastTarget = false;
            tab.tabOn = on;
            var button = tabRt.SceneObject.AddComponent<Button>();
            // The open tab cannot be pressed, but it must not look greyed out: its own picture says which it is.
            button.Transition = SelectionTransition.None;
            button.OnClick.AddListener(tab.OnPressButton);
            tab.button = button;
            // The pictures ignore taps, so this invisible image on the tab itself is what a finger
            // hits. Without it the button would have nothing to be pressed on.
            tabRt.SceneObject.AddComponent<Image>().Color = new Color(1, 1, 1, 0);
            tab.text = UIBuild.Label(tabRt, "Label", Centre, new Vector2(0, 6), new Vector2(160, 60), 30, Color.White);
            tab.newBadge = Badge(tabRt, "NewBadge", TopRight, new Vector2(-30, -4));
        }
        menu.textInactiveColor = new Color(0.95f, 0.93f, 1f);
        // Last child of the bar and fully transparent at first. Unlike the decoration it keeps
        // taking taps, so once it is switched on the tabs and the back button under it cannot be
        // pressed.
        var cover = UIBuild.Fill(bar, "Cover").SceneObject.AddComponent<Image>();
        cover.Color = new Color(0.12f, 0.08f, 0.2f, 0f);
        menu.cover = cover;
        cover.SceneObject.SetActive(false);
        return menu;
    }

    // ---- the demon machine ----

    private static DemonGacha DemonMachine(Canvas canvas, GachaSceneController controller)
    {
        // A full-screen twin of the machine tab with its own counter, close button, result and
        // flash. It lies over the tab bar, and its opaque background takes the taps, so its close
        // button is the way out while it is open.
        var root = UIBuild.Fill(canvas, "DemonGacha");
        var d = root.SceneObject.AddComponent<DemonGacha>();
        d.controller = controller;
        d.insertCoin = GachaSounds.Clip(GachaSounds.InsertCoin);
        d.lever = GachaSounds.Clip(GachaSounds.Lever);
        d.showResult = GachaSounds.Clip(GachaSounds.ResultRare);
        d.introSound = GachaSounds.Clip(GachaSounds.DemonIntro);
        var back = root.SceneObject.AddComponent<Image>();
        back.Sprite = Sprite.Create(Art.VerticalGradient(Palette.Hex(0x1A1026), Palette.Hex(0x5A1F3D), 8, 128), 10f);

        var plate = UIBuild.Image(root, "MedalCounter", Top, new Vector2(0, -60), new Vector2(230, 76), Color.White, ArtLibrary.Sprite("Ui/Counter"));
        plate.RaycastTarget = false;
        UIBuild.Image(plate, "Medal", Left, new Vector2(8, 0), new Vector2(76, 76), Color.White, ArtLibrary.Sprite(ItemArt.Name(T.DemonMedal))).RaycastTarget = false;
        // The counter has the same measures as Counter's, but DemonGacha takes a plain text here
        // and not an animated number, so it is put together by hand.
        d.numCoin = UIBuild.Label(plate, "Number", Centre, new Vector2(24, 0), new Vector2(150, 64), 40, Color.White);
        d.closeButton = RoundButton(root, "DemonCloseButton", TopLeft, new Vector2(70, -60), "Close", d.OnPressCloseButton, 96);

        var region = UIBuild.Fill(root, "Region");
        // Only the header's height is left free, because the tab bar is covered here.
        region.Stretch(0, 0, 0, HeaderHeight);
        d.title = Title(region, -20);
        // The children carry the same names as in the normal machine, which lets MachineClips
        // animate both with the same paths.
        var box = UIBuild.Child(region, "GachaBox", Centre, new Vector2(0, -30), new Vector2(420, 600));
        var body = UIBuild.Image(box, "Body", Centre, Vector2.Zero, new Vector2(420, 600), Color.White, ArtLibrary.Sprite(GachaArt.DemonMachine));
        body.RaycastTarget = false;
        var knob = UIBuild.Image(body, "Knob", Centre, new Vector2(-110, -130), new Vector2(110, 110), Color.White, ArtLibrary.Sprite(GachaArt.DemonKnob));
        knob.RaycastTarget = false;
        var cap = UIBuild.Image(box, "Capsule0", Centre, new Vector2(0, -230), new Vector2(90, 90), Color.White, ArtLibrary.Sprite(GachaArt.CapsuleName(5)));
        cap.RaycastTarget = false;
        cap.SceneObject.SetActive(false);
        var player = box.SceneObject.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        // Take(2) keeps "Default" and "Open" and stops before "Open5", as one capsule is all this
        // machine rolls out. It depends on the order in which MachineClips yields them.
        foreach (var clip in MachineClips("Body/Knob", "Body", new[] { "Capsule0" }).Take(2)) player.AddClip(clip, clip.Name);
        d.gachaBox = player;
        var (spin, spinLabel) = WideButton(region, "DemonSpinButton", Bottom, new Vector2(0, 200), new Vector2(320, 120), "Red", d.OnPressSpinButton);
        d.spinButton = spin;
        d.spinButtonLabel = spinLabel;

        // The result: the figurine on its burst, its name, and the button that takes it.
        var result = UIBuild.Fill(root, "DemonGachaResult");
        result.SceneObject.AddComponent<Image>().Color = new Color(0.08f, 0.02f, 0.1f, 0.85f);
        UIBuild.Image(result, "Burst", Centre, new Vector2(0, 80), new Vector2(720, 720), new Color(1f, 0.6f, 0.8f, 0.45f), ArtLibrary.Sprite(GachaArt.Burst)).RaycastTarget = false;
        UIBuild.Image(result, "Figurine", Centre, new Vector2(0, 80), new Vector2(360, 360), Color.White, ArtLibrary.Sprite(ItemArt.Name(T.DemonFigurine))).RaycastTarget = false;
        d.resultTitle = UIBuild.Label(result, "ResultTitle", Centre, new Vector2(0, 360), new Vector2(640, 70), 46, Color.White);
        var (take, takeLabel) = WideButton(result, "DemonResultButton", Bottom, new Vector2(0, 220), new Vector2(300, 110), "Gold", d.OnPressResultButton);
        takeLabel.Value = KitUi.Message(OkMessageId);
        d.demonGachaResult = result.SceneObject;
        result.SceneObject.SetActive(false);

        var intro = UIBuild.Fill(root, "Intro");
        d.introAnimationBg = intro.SceneObject.AddComponent<Image>();
        // Fully opaque, so the machine behind cannot be seen when the intro begins. The background
        // is handed over separately from the object, so its colour can change without touching the
        // medal.
        d.introAnimationBg.Color = new Color(0.03f, 0.01f, 0.05f, 1f);
        UIBuild.Image(intro, "Medal", Centre, new Vector2(0, 60), new Vector2(300, 300), Color.White, ArtLibrary.Sprite(ItemArt.Name(T.DemonMedal))).RaycastTarget = false;
        d.introAnimation = intro.SceneObject;
        intro.SceneObject.SetActive(false);

        var flash = UIBuild.Fill(root, "Flash");
        var flashImage = flash.SceneObject.AddComponent<Image>();
        flashImage.Color = Color.White;
        flashImage.RaycastTarget = false;
        d.flashEffect = flash.SceneObject.AddComponent<CanvasGroup>();
        d.flashEffect.BlocksRaycasts = false;
        flash.SceneObject.SetActive(false);
        // Switched off once everything is wired, so the demon machine stays out of sight until it
        // is opened.
        root.SceneObject.SetActive(false);
        return d;
    }
}
