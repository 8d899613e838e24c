/*
 * Builds the "TestUI" scene, which shows text and controls on one canvas and a badge in world
 * space. Build works from the top down: the header, one row for each entry in the table of sample
 * lines, then the control panel, whose place depends on where the rows ended. Text goes through
 * Label, which makes a text that fills its parent, so callers inset it or place it afterwards.
 * Controls are wired to the graphics and texts made for them in BuildControls, and FillSpinner
 * keeps the ring moving once the scene runs.
 */
using Morvane.Content;
using Platform;
using Platform.TextEngine;
using Platform.UI;

namespace Morvane.Checks;

/// <summary>
/// "TestUI": every UI control, and one line in each display language plus the kingdom script, each in
/// the font its language uses. A world-space badge sits between two sprites to show the interleaving.
/// </summary>
internal static class UITestScene
{
    public const string Name = "TestUI";

    public static void Register(ContentCatalog catalog) => catalog.AddScene(Name, Build);

    // Language, font, sample line (our own sentences).
    private static readonly (string lang, string font, string line)[] lines =
    {
        ("en", GameFonts.En, "Zizo lifts the old lantern."),
        ("ja", GameFonts.Jp, "ジゾは古いランタンを持ち上げる。"),
        ("es", GameFonts.En, "Zizo levanta la vieja linterna."),
        ("fr", GameFonts.En, "Zizo lève la vieille lanterne."),
        ("de", GameFonts.En, "Zizo hebt die alte Laterne hoch."),
        ("it", GameFonts.En, "Zizo solleva la vecchia lanterna."),
        ("pt", GameFonts.En, "Zizo levanta a velha lanterna."),
        ("ru", GameFonts.Jp, "Зизо поднимает старый фонарь."),
        ("ko", GameFonts.En, "지조가 낡은 등불을 들어 올린다."),
        ("ar", GameFonts.Ar, "يرفع Zizo الفانوس ٣ مرات في المستوى 12"),
        ("zh_CN", GameFonts.En, "吉佐举起了那盏旧灯笼。"),
        ("zh_TW", GameFonts.En, "吉佐舉起了那盞舊燈籠。"),
        ("idn", GameFonts.En, "Zizo mengangkat lentera tua itu."),
        ("th", GameFonts.Th, "ซิโซยกตะเกียงเก่าขึ้นสูง"),
        ("vi", GameFonts.Jp, "Zizo nâng chiếc đèn lồng cũ lên."),
        ("tr", GameFonts.Jp, "Zizo eski feneri kaldırıyor."),
        ("qz", GameFonts.Kingdom, "tel<truth>inQz lv 200"),
    };

    private static void Build(Scene scene)
    {
        var engine = Engine.Current;
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>().BackgroundColor = new Color(0.9f, 0.89f, 0.84f);
        cam.Transform.Position = new Vector3(0, 0, -10);

        // The English font also serves the title, the language codes and the labels of the
        // controls, whatever font a sample line uses.
        var en = engine.Content.Load<Font>(GameFonts.En);
        UIBuild.EventSystem();
        var canvas = UIBuild.Canvas("Canvas");

        var header = UIBuild.Image(canvas, "Header", new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(720, 60), new Color(0.2f, 0.27f, 0.42f));
        // Anchoring to both top corners makes the header follow the canvas width. SizeDelta then
        // counts as extra width beyond the anchors, so the 720 given above has to become 0.
        header.RectTransform.AnchorMin = new Vector2(0, 1);
        header.RectTransform.AnchorMax = new Vector2(1, 1);
        header.RectTransform.SizeDelta = new Vector2(0, 60);
        Label(header, "Title", en, 28, Color.White, "UI and text: 16 languages and the kingdom script", TextAnchor.MiddleCenter);

        // One line per language.
        float y = -78;
        // Rows are 34 high and 34 apart, so they touch without overlapping. Adding an entry to the
        // table pushes the control panel down by another 34.
        foreach (var (lang, fontPath, line) in lines)
        {
            var font = engine.Content.Load<Font>(fontPath);
            var row = UIBuild.Child(canvas, "Line " + lang, new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(700, 34));
            var code = Label(row, "Code", en, 18, new Color(0.45f, 0.45f, 0.5f), lang, TextAnchor.MiddleLeft);
            // The row is 700 wide, so a right inset of 620 leaves the first 80 for the code; the
            // sample text below starts at 80, and the two do not meet.
            code.RectTransform.Stretch(0, 0, 620, 0);
            var text = Label(row, "Text", font, 22, new Color(0.1f, 0.1f, 0.15f), "", lang == "ar" ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft);
            text.RectTransform.Stretch(80, 0, 0, 0);
            // Sentences differ in length and script, so a long one may shrink from 22 down to 12
            // to stay within the 620 left for it.
            text.ResizeTextForBestFit = true;
            text.ResizeTextMinSize = 12;
            text.ResizeTextMaxSize = 22;
            // Arabic goes in through the shaping component instead of straight into Value, as its
            // letters change form with their neighbours and it runs from right to left. The sample
            // mixes in Latin letters and both kinds of digits to try that order too.
            if (lang == "ar") text.SceneObject.AddComponent<ArabicShaping>().SetText(line);
            else text.Value = line;
            y -= 34;
        }

        // After 17 rows y is -78 - 17 * 34 = -656, so the panel's top edge lands at -666.
        BuildControls(canvas, en!, y - 10);
        BuildWorldBadge();
    }

    /// <summary>A text filling its parent (callers move or inset it).</summary>
    private static Text Label(Component parent, string name, Font? font, int size, Color color, string value, TextAnchor align)
    {
        var t = UIBuild.Fill(parent, name).SceneObject.AddComponent<Text>();
        t.Font = font;
        t.FontSize = size;
        t.Color = color;
        t.Alignment = align;
        t.Value = value;
        // Labels lie over buttons, fields and dropdowns; if they took part in raycasts, they could
        // catch the press meant for the control beneath.
        t.RaycastTarget = false;
        return t;
    }

    private static void BuildControls(Canvas canvas, Font en, float top)
    {
        var panel = UIBuild.Child(canvas, "Controls", new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(700, 0));
        // With the pivot on the top edge, the panel grows downwards from the given position: a top
        // of -666 and a height of 480 put its lower edge at -1146.
        panel.Pivot = new Vector2(0.5f, 1);
        panel.SizeDelta = new Vector2(700, 480);
        panel.SceneObject.AddComponent<Image>().Color = new Color(1, 1, 1, 0.55f);

        // Row 1: button with a counter, toggle, dropdown.
        int clicks = 0;
        // Declared before the button because the press handler captures it, while the label can
        // only be made afterwards, with the button as its parent. The handler reads the variable
        // when pressed, so it finds the label by then and the first press shows "Pressed 1".
        Text? count = null;
        var button = UIBuild.Button(panel, "Button", new Vector2(0, 1), new Vector2(90, -40), new Vector2(160, 56), new Color(0.32f, 0.55f, 0.88f), () =>
        {
            clicks++;
            if (count is not null) count.Value = "Pressed " + clicks;
        });
        count = Label(button, "Label", en, 22, Color.White, "Press me", TextAnchor.MiddleCenter);

        var toggleRt = UIBuild.Child(panel, "Toggle", new Vector2(0, 1), new Vector2(270, -40), new Vector2(170, 56));
        var box = UIBuild.Image(toggleRt, "Box", new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(36, 36), new Color(0.25f, 0.25f, 0.3f));
        var check = UIBuild.Image(box, "Check", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(22, 22), new Color(0.4f, 0.9f, 0.45f));
        var toggle = toggleRt.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = check;
        toggle.IsOn = true;
        var tl = Label(toggleRt, "Label", en, 20, new Color(0.15f, 0.15f, 0.2f), "Sound on", TextAnchor.MiddleLeft);
        tl.RectTransform.Stretch(50, 0, 0, 0);
        // A clear image gives the toggle's whole 170 by 56 area a graphic without drawing
        // anything. The label beside the box cannot serve for that, since Label turns its raycasts
        // off.
        toggleRt.SceneObject.AddComponent<Image>().Color = Color.Clear;

        var dd = UIBuild.Image(panel, "Dropdown", new Vector2(0, 1), new Vector2(540, -40), new Vector2(200, 56), new Color(0.97f, 0.97f, 0.97f));
        var dropdown = dd.SceneObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = dd;
        dropdown.Options = new List<string> { "Chapter 1", "Chapter 2", "Chapter 3" };
        var caption = Label(dd, "Caption", en, 20, new Color(0.15f, 0.15f, 0.2f), "", TextAnchor.MiddleLeft);
        // The right inset of 30 keeps the caption clear of the arrow, which sits 10 from the right
        // edge.
        caption.RectTransform.Stretch(12, 0, 30, 0);
        dropdown.CaptionText = caption;
        var arrow = Label(dd, "Arrow", en, 20, new Color(0.3f, 0.3f, 0.35f), "v", TextAnchor.MiddleRight);
        arrow.RectTransform.Stretch(0, 0, 10, 0);
        // Values count from 0, so 1 selects "Chapter 2". It comes after the options and the
        // caption are set, so there is an entry to pick and a text to show it in, and no change
        // event is raised.
        dropdown.SetValueWithoutNotify(1);

        // Row 2: input field, radial and bar fills.
        var field = UIBuild.Image(panel, "InputField", new Vector2(0, 1), new Vector2(170, -110), new Vector2(320, 50), Color.White);
        var input = field.SceneObject.AddComponent<InputField>();
        input.TargetGraphic = field;
        var fieldText = Label(field, "Text", en, 20, new Color(0.1f, 0.1f, 0.1f), "", TextAnchor.MiddleLeft);
        fieldText.RectTransform.Stretch(10, 0, 10, 0);
        var placeholder = Label(field, "Placeholder", en, 20, new Color(0.6f, 0.6f, 0.6f), "Type a stage number", TextAnchor.MiddleLeft);
        placeholder.RectTransform.Stretch(10, 0, 10, 0);
        // The field needs both texts: one for what is typed and one to show while it is empty.
        // They share the same insets, so the typed text begins where the placeholder did.
        input.TextComponent = fieldText;
        input.Placeholder = placeholder;

        var ring = UIBuild.Image(panel, "Radial", new Vector2(0, 1), new Vector2(380, -110), new Vector2(56, 56), new Color(0.95f, 0.6f, 0.15f));
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        // Only a starting value: FillSpinner overwrites it from its first update on.
        ring.FillAmount = 0.7f;
        ring.SceneObject.AddComponent<FillSpinner>();

        var barBack = UIBuild.Image(panel, "BarBack", new Vector2(0, 1), new Vector2(560, -110), new Vector2(240, 24), new Color(0.8f, 0.8f, 0.8f));
        var bar = UIBuild.Image(barBack, "Bar", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240, 24), new Color(0.35f, 0.75f, 0.4f));
        // No fill method is chosen here, unlike for the ring, so the bar's look rests on the image
        // type's default.
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.6f;

        // Row 3: a scroll view of rows laid out by a vertical group, a grid, a horizontal row, a mask, a faded group.
        var scrollRt = UIBuild.Image(panel, "ScrollView", new Vector2(0, 1), new Vector2(120, -250), new Vector2(220, 200), new Color(0.3f, 0.3f, 0.35f));
        var viewport = UIBuild.Fill(scrollRt, "Viewport");
        // Clips the rows to the viewport; without it the ones scrolled out would draw over the
        // rest of the panel.
        viewport.SceneObject.AddComponent<RectMask>();
        var content = UIBuild.Child(viewport, "Content", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(220, 0));
        content.Pivot = new Vector2(0.5f, 1);
        // The content spans the viewport's width and hangs from its top edge. Its height starts at
        // 0 and is left to the size fitter below.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.SizeDelta = new Vector2(0, 0);
        var vlg = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        vlg.Padding = new RectOffset(6, 6, 6, 6);
        vlg.Spacing = 4;
        vlg.ChildControlWidth = true;
        // Rows keep their own height of 30, so the fitter arrives at 12 * 30 + 11 * 4 + 12 = 416.
        // That is more than the 200 of the view, which leaves 216 to scroll.
        vlg.ChildControlHeight = false;
        vlg.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 12; i++)
        {
            var rowImg = UIBuild.Image(content, "Row " + i, new Vector2(0, 1), Vector2.Zero, new Vector2(200, 30), i % 2 == 0 ? new Color(0.95f, 0.93f, 0.85f) : new Color(0.85f, 0.88f, 0.95f));
            Label(rowImg, "Text", en, 18, new Color(0.2f, 0.2f, 0.25f), "Scroll row " + (i + 1), TextAnchor.MiddleCenter);
        }
        var scroll = scrollRt.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;

        var gridRt = UIBuild.Image(panel, "Grid", new Vector2(0, 1), new Vector2(350, -250), new Vector2(200, 200), new Color(0.92f, 0.92f, 0.92f));
        var grid = gridRt.SceneObject.AddComponent<GridLayoutGroup>();
        // Three columns need 3 * 58 + 2 * 6 + 12 = 198, which just fits the 200 wide frame; a
        // larger cell or gap would spill over. The 10 by 10 given to each cell below is replaced
        // by this size.
        grid.CellSize = new Vector2(58, 58);
        grid.Spacing = new Vector2(6, 6);
        grid.Padding = new RectOffset(6, 6, 6, 6);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        for (int i = 0; i < 9; i++)
            UIBuild.Image(gridRt, "Cell " + i, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10), Color.HsvToRgb(i / 9f, 0.55f, 0.9f));

        // A mask: a big word clipped to a small window (its own frame hidden).
        var maskRt = UIBuild.Image(panel, "Mask", new Vector2(0, 1), new Vector2(570, -200), new Vector2(200, 90), Color.White);
        maskRt.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var big = UIBuild.Image(maskRt, "Sky", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300), new Color(0.5f, 0.7f, 0.95f));
        // Insets of 100 above and below leave a band 100 high across the middle of the 300 square.
        // The word is centred there, behind the 200 by 90 window.
        Label(big, "Word", en, 56, new Color(0.1f, 0.2f, 0.45f), "MASKED", TextAnchor.MiddleCenter).RectTransform.Stretch(0, 100, 0, 100);

        var faded = UIBuild.Image(panel, "Faded", new Vector2(0, 1), new Vector2(570, -300), new Vector2(200, 90), new Color(0.8f, 0.3f, 0.35f));
        // The group's alpha applies to the plate and to the text inside it, so both fade together
        // without changing their own colours.
        faded.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.45f;
        Label(faded, "Text", en, 20, Color.White, "Canvas group 45%", TextAnchor.MiddleCenter);

        var rowRt = UIBuild.Image(panel, "Row", new Vector2(0, 1), new Vector2(350, -380), new Vector2(680, 50), new Color(0.92f, 0.92f, 0.92f));
        var hlg = rowRt.SceneObject.AddComponent<HorizontalLayoutGroup>();
        hlg.Padding = new RectOffset(6, 6, 6, 6);
        hlg.Spacing = 6;
        // The group sets the chips' width and height, so the 10 by 10 they are made with does not
        // last. Padding leaves them 50 - 12 = 38 of height.
        hlg.ChildControlWidth = true;
        hlg.ChildControlHeight = true;
        foreach (var word in new[] { "Hint", "Skip", "Map", "Gems ∞" })
        {
            var chip = UIBuild.Image(rowRt, word, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10), new Color(0.26f, 0.3f, 0.4f));
            Label(chip, "Text", en, 20, Color.White, word, TextAnchor.MiddleCenter);
        }

        // The colour and size tags should take effect, while <truth> is not a known tag and has to
        // appear as written. The kingdom script line in the table holds the same word.
        var note = Label(panel, "Note", en, 18, new Color(0.3f, 0.3f, 0.35f),
            "Rich text: <color=#C03030>red</color>, <size=26>bigger</size>, and a literal tel<truth>inQz.", TextAnchor.UpperLeft);
        // Label fills its parent, which here is the whole panel, so the note gets a place and size
        // of its own below the row of chips.
        note.RectTransform.Set(new Vector2(0, 1), new Vector2(350, -440), new Vector2(680, 40));
    }

    /// <summary>A world-space canvas sorted between two sprites: the back card, the badge, the front disc.</summary>
    private static void BuildWorldBadge()
    {
        var back = new SceneObject("BackCard").AddComponent<SpriteRenderer>();
        back.QuadSize = new Vector2(1.6f, 0.9f);
        back.Color = new Color(0.3f, 0.35f, 0.5f);
        back.SortingOrder = 0;
        back.Transform.Position = new Vector3(-2.2f, -5.6f, 0);

        // Sorting order 1 lies between the card's 0 and the disc's 2, so the canvas has to draw
        // over one sprite and under the other.
        var badge = UIBuild.Canvas("WorldBadge", RenderMode.WorldSpace, sortingOrder: 1);
        badge.RectTransform.SizeDelta = new Vector2(140, 50);
        badge.Transform.Position = new Vector3(-2.2f, -5.6f, 0);
        // Brings canvas units down to world size: 140 by 50 becomes 1.4 by 0.5, which fits inside
        // the 1.6 by 0.9 card and leaves a rim of it visible.
        badge.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        var img = UIBuild.Image(badge, "Plate", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140, 50), new Color(1f, 0.85f, 0.3f));
        img.RectTransform.Stretch();
        Label(img, "Text", Engine.Current.Content.Load<Font>(GameFonts.En), 22, new Color(0.2f, 0.15f, 0.05f), "World UI", TextAnchor.MiddleCenter);

        var front = new SceneObject("FrontDisc").AddComponent<SpriteRenderer>();
        front.QuadSize = new Vector2(0.4f, 0.4f);
        front.Color = new Color(0.85f, 0.25f, 0.3f);
        front.SortingOrder = 2;
        // Placed over the badge's upper right corner: the disc starts at x = -1.75 and the badge
        // ends at -1.5, so the overlap shows which is in front.
        front.Transform.Position = new Vector3(-1.55f, -5.4f, 0);
    }

    /// <summary>Turns a radial fill round, to show it live.</summary>
    private sealed class FillSpinner : Component
    {
        protected override void Update()
        {
            var img = GetComponent<Image>();
            // Swings between 0.05 and 0.95, so the ring is never quite empty or full. One full
            // swing takes pi seconds, about 3.1.
            if (img is not null) img.FillAmount = 0.5f + 0.45f * MathF.Sin(Time.TimeSinceStart * 2f);
        }
    }
}
