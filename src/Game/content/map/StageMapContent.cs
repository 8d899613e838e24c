using Morvane.Content.Drawing;
using Morvane.Data;
using Platform;
using Platform.UI;

namespace Morvane.Content;

/// <summary>
/// The stage map's template, laid out from the level catalogue: one section per chapter from the bottom up,
/// a winding row of chips in each (bonus stages beside the stage that opens them), cloud cover over the top,
/// and the map's buttons over the scroll view.
/// </summary>
public static class StageMapContent
{
    public const float Width = 720f;
    /// <summary>Height of the cloud cover over the last chapter shown.</summary>
    public const float CloudHeight = 260f;
    // Every chip sits a whole number of rows from every other, across sections too (title and gap make
    // one row); the first chip is 400 up and the last 605 under the map's top. Centred on any chip, or
    // scrolled to either end, the 1280-unit screen's edges then fall between chips, never across one.
    private const float BottomMargin = 245f, SectionTitle = 230f, RowHeight = 250f, SectionGap = 30f, ForkSpacing = 240f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f), Bottom = new(0.5f, 0f);
    private static readonly Vector2 TopLeft = new(0f, 1f), TopRight = new(1f, 1f), BottomLeft = new(0f, 0f), BottomRight = new(1f, 0f);

    public static void Register(ContentCatalog catalog)
    {
        catalog.AddTemplate(StageMap.TemplatePath, () =>
        {
            var master = LevelMaster.Instance;
            return Build(master?.db.datas ?? new List<LevelData>(), master?.ChapterLevels ?? new List<Vector3Int>());
        });
        catalog.AddTemplate(LevelSelectPopup.TemplatePath, BuildLevelSelect);
        catalog.AddReleasableAsset(LevelID129StageChip.GearIconPath, () => ArtLibrary.Sprite(GearArt.GearChip));
    }

    /// <summary>The developer level list: a scrolling column of buttons; the popup adds copies of the first.</summary>
    private static SceneObject BuildLevelSelect()
    {
        var canvas = UIBuild.Canvas("LevelSelectPopup", RenderMode.ScreenSpaceOverlay, 90);
        var popup = canvas.SceneObject.AddComponent<LevelSelectPopup>();
        UIBuild.Fill(canvas, "Overlay").SceneObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0.75f);
        var scrollRt = UIBuild.Child(canvas, "Scroll", Centre, new Vector2(0, -40), new Vector2(400, 1000));
        var scroll = scrollRt.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        var viewport = UIBuild.Fill(scrollRt, "Viewport");
        viewport.SceneObject.AddComponent<Image>().Color = new Color(1, 1, 1, 0.08f);
        viewport.SceneObject.AddComponent<RectMask>();
        var list = UIBuild.Child(viewport, "List", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(400, 0));
        list.Pivot = new Vector2(0.5f, 1f);
        var layout = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 12;
        list.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = list;
        scroll.Viewport = viewport;

        var first = UIBuild.Button(list, "Level", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(360, 90), Color.White);
        first.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(UiSkin.ButtonName("Blue"));
        first.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 90;
        var line = first.SceneObject.AddComponent<LevelSelectButton>();
        line.label = UIBuild.Label(first, "Label", Centre, new Vector2(0, 4), new Vector2(320, 60), 32, Color.White);
        first.OnClick.AddListener(line.OnPressed);
        popup.buttons.Add(line);

        IconButton(canvas, "CloseButton", TopRight, new Vector2(-70, -70), "Close", popup.Hide);
        // The developer's way into the gacha scene, whatever the profile has cleared.
        var gacha = UIBuild.Button(canvas, "GachaSceneButton", TopLeft, new Vector2(150, -70), new Vector2(240, 90), Color.White, popup.OpenGacha);
        gacha.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(UiSkin.ButtonName("Gold"));
        UIBuild.Label(gacha, "Label", Centre, new Vector2(0, 4), new Vector2(220, 60), 32, Color.White).Value = KitUi.Message((int)Common.MessageId.Gacha);
        // The developer's ways into what no level reaches yet: the ending, and the HUD's debug popup.
        DeveloperButton(canvas, "EndingButton", new Vector2(355, -70), "Ending", popup.OpenEnding);
        DeveloperButton(canvas, "DebugButton", new Vector2(525, -70), "Debug", popup.OpenDebugPopup);
        // Every bonus set, whatever figure points the profile holds, in a row along the foot.
        for (int i = 0; i < BonusSets.Sets.Count; i++)
        {
            int id = BonusSets.Sets[i].Id;
            var bonus = UIBuild.Button(canvas, "BonusSet" + id, BottomLeft, new Vector2(100 + i % 5 * 130, 50 + i / 5 * 80), new Vector2(120, 70), Color.White, () => popup.OpenBonusSet(id));
            bonus.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(UiSkin.ButtonName("Grey"));
            UIBuild.Label(bonus, "Label", Centre, new Vector2(0, 4), new Vector2(110, 50), 26, Color.White).Value = "Sp" + id;
        }
        canvas.SceneObject.SetActive(false);
        return canvas.SceneObject;
    }

    private static void DeveloperButton(Component canvas, string name, Vector2 pos, string label, Action onClick)
    {
        var b = UIBuild.Button(canvas, name, TopLeft, pos, new Vector2(150, 80), Color.White, onClick);
        b.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(UiSkin.ButtonName("Grey"));
        // Developer words, never shown to a player: the same in every language.
        UIBuild.Label(b, "Label", Centre, new Vector2(0, 4), new Vector2(130, 50), 28, Color.White).Value = label;
    }

    /// <summary>Chapter of a world-map stage: the first chapter whose last level's stage is at or above it. A stage
    /// past the table's end stands in its own chapter of the catalogue when that is the table's last chapter or a later
    /// one (the rest of a chapter built beyond a gap, a chapter not opened yet); otherwise it goes into one more
    /// chapter.</summary>
    public static int ChapterOf(LevelData d, IReadOnlyList<LevelData> levels, IReadOnlyList<Vector3Int> table)
    {
        int beyond = 0, lastChapter = -1;
        foreach (var c in table.OrderBy(c => c.X))
        {
            var last = levels.FirstOrDefault(l => l.level == c.Z);
            if (last != null && d.stage <= last.stage) return c.X;
            beyond = c.X + 1;
            lastChapter = c.X;
        }
        int own = StageTable.ChapterOf(d.level);
        return own > 0 && own >= lastChapter ? own : beyond;
    }

    public static SceneObject Build(IReadOnlyList<LevelData> levels, IReadOnlyList<Vector3Int> chapterTable)
    {
        var canvas = UIBuild.Canvas("StageMap", RenderMode.ScreenSpaceOverlay, 50);
        var map = canvas.SceneObject.AddComponent<StageMap>();
        UIBuild.Fill(canvas, "Backdrop").SceneObject.AddComponent<Image>().Color = new Color(0.27f, 0.45f, 0.36f);

        var scrollRt = UIBuild.Fill(canvas, "Scroll");
        var scroll = scrollRt.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        var viewport = UIBuild.Fill(scrollRt, "Viewport");
        // Something must take the drag on empty ground: an invisible image over the viewport.
        viewport.SceneObject.AddComponent<Image>().Color = new Color(1, 1, 1, 0);
        viewport.SceneObject.AddComponent<RectMask>().Enabled = false;
        var content = UIBuild.Child(viewport, "Map", Bottom, Vector2.Zero, new Vector2(Width, 1280));
        content.Pivot = Bottom;
        AddWidthFitter(content);
        scroll.Content = content;
        scroll.Viewport = viewport;
        map.scrollRect = scroll;
        map.map = content;

        float chaptersBottom = BottomMargin;
        var tops = new SortedDictionary<int, float>();
        var sections = new Dictionary<int, SceneObject>();
        float y = LayOut(content, levels, chapterTable, true, tops, sections);

        float full = y + CloudHeight;
        content.SizeDelta = new Vector2(Width, Math.Max(1280f, full));
        // Chapters 0 to 3 are always open; entry i of the list, chapter i + 3, shows once i + 3 chapters are available.
        for (int n = 3; n <= 7; n++)
        {
            // With n chapters available, chapters above n are hidden and the map ends over chapter n.
            float h = tops.Keys.Any(c => c > n) ? tops.Where(t => t.Key <= n).Select(t => t.Value).DefaultIfEmpty(chaptersBottom).Max() + CloudHeight : full;
            map.mapHeights.Add(Math.Max(1280f, h));
            map.chapters.Add(sections.TryGetValue(n, out var s) ? s : Placeholder(content, "Chapter" + n));
        }

        var black = UIBuild.Image(content, "BlackCloud", new Vector2(0.5f, 1f), new Vector2(0, -CloudHeight / 2), new Vector2(Width, CloudHeight), new Color(0.3f, 0.28f, 0.4f, 0.98f), ArtLibrary.Sprite(Scenery.CloudBank));
        black.RaycastTarget = false;
        map.blackCloud = black.SceneObject;
        var white = UIBuild.Image(content, "WhiteCloud", new Vector2(0.5f, 1f), new Vector2(0, -CloudHeight / 2), new Vector2(Width, CloudHeight), new Color(0.97f, 0.97f, 1f, 0.96f), ArtLibrary.Sprite(Scenery.CloudBank));
        white.RaycastTarget = false;
        map.whiteCloud = white.SceneObject;
        map.whiteCloud.SetActive(false);
        var more = UIBuild.Label(black, "ContinueMessage", Centre, new Vector2(0, 30), new Vector2(600, 80), 34, new Color(0.9f, 0.88f, 0.8f));
        more.Value = "…";
        map.continueMessage = more.SceneObject;

        // Zave's circle from level 273 lies over the map, under its buttons.
        Level273Content.MapCircle(canvas, content);

        // Buttons over the scroll view.
        map.closeButton = IconButton(canvas, "CloseButton", TopLeft, new Vector2(70, -70), "Close", map.OnPressCloseButton);
        IconButton(canvas, "SettingButton", TopRight, new Vector2(-70, -70), "Settings", map.OnPressSettingButton);
        IconButton(canvas, "InfoButton", TopRight, new Vector2(-180, -70), "Star", map.OnPressInfoButton);
        var bag = IconButton(canvas, "InventoryButton", BottomLeft, new Vector2(80, 90), "Bag", map.OnPressInventoryButton);
        InventoryButtonContent.Attach(map, bag);
        GachaButtonContent.Attach(IconButton(canvas, "GachaButton", BottomRight, new Vector2(-80, 90), "Coin", map.OnPressGachaButton));

        UndergroundMapContent.Attach(map, levels);
        WireSecretWall(content);

        var block = UIBuild.Fill(canvas, "RaycastBlock");
        block.SceneObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        map.raycastBlock = block.SceneObject;
        map.raycastBlock.SetActive(false);
        return canvas.SceneObject;
    }

    /// <summary>The map's sections laid out on <paramref name="content"/> from the bottom up, from the level catalogue:
    /// the chapters' chips and roads, and over them the pieces of particular levels when
    /// <paramref name="levelPieces"/> is set. Returns the top of the last section.</summary>
    internal static float LayOut(RectTransform content, IReadOnlyList<LevelData> levels, IReadOnlyList<Vector3Int> chapterTable, bool levelPieces,
        SortedDictionary<int, float> tops, Dictionary<int, SceneObject> sections)
    {
        // Sections bottom-up: the chapters.
        var world = levels.Where(l => l.IsWorldMapStage && !UndergroundMapContent.IsUnderground(l.level)).OrderBy(l => l.stage).ToList();
        var bonus = levels.Where(l => l.IsBonusLevel).OrderBy(l => l.stage).ToList();
        float y = BottomMargin;
        // The first chapter's ground runs on down to the map's foot.
        MapScenery.Foot(content, ChapterScenery.ThemeOf(chapterTable.Count > 0 ? chapterTable.Min(c => c.X) : 1), y);
        var byChapter = world.GroupBy(l => ChapterOf(l, levels, chapterTable)).OrderBy(g => g.Key).ToList();
        foreach (var group in byChapter)
        {
            var entries = new List<LevelData>();
            foreach (var stage in group)
            {
                entries.Add(stage);
                entries.AddRange(bonus.Where(b => b.PrevLevelId == stage.level));
            }
            var (section, top) = ChapterSection(content, group.Key, entries, y, levelPieces);
            sections[group.Key] = section;
            tops[group.Key] = top;
            y = top;
        }
        // Bonus stages whose opening level is not on the map get a section of their own at the top.
        var placed = world.Select(w => w.level).ToHashSet();
        var loose = bonus.Where(b => !placed.Contains(b.PrevLevelId)).ToList();
        if (loose.Count > 0) y = ChapterSection(content, -1, loose, y, levelPieces).top;
        return y;
    }

    /// <summary>The secret wall beside level 178's chip keeps the next chip shut until it is broken.</summary>
    private static void WireSecretWall(RectTransform content)
    {
        var item = content.GetComponentsInChildren<Level178MapItem>(includeInactive: true).FirstOrDefault();
        if (item == null) return;
        item.Level179StageChip = content.GetComponentsInChildren<StageChip>(includeInactive: true)
            .FirstOrDefault(c => c.data is { level: Common.PYRAMID_FIND_SECRET_LEVEL + 1 });
    }

    private static SceneObject Placeholder(RectTransform content, string name)
    {
        var rt = UIBuild.Child(content, name, Bottom, Vector2.Zero, Vector2.Zero);
        return rt.SceneObject;
    }

    /// <summary>A section whose bottom edge is at <paramref name="bottom"/>; chips sit relative to its centre,
    /// so the map scrolls to a chip by its own and its section's anchored positions.</summary>
    private static RectTransform Section(RectTransform content, string name, float bottom, float height)
    {
        var rt = UIBuild.Child(content, name, Bottom, new Vector2(0, bottom + height / 2), new Vector2(Width, height));
        return rt;
    }

    private static (SceneObject section, float top) ChapterSection(RectTransform content, int chapter, List<LevelData> entries, float bottom, bool levelPieces)
    {
        // Chapter 7's routes stand side by side in one row: the road forks at the hub and joins again after them.
        var rows = new List<int>();
        var fork = new List<bool>();
        for (int i = 0, row = -1; i < entries.Count; i++)
        {
            bool route = !entries[i].IsBonusLevel && StageTable.IsRouteLevel(entries[i].level);
            if (!(route && i > 0 && fork[i - 1])) row++;
            rows.Add(row);
            fork.Add(route);
        }
        int rowCount = rows.Count > 0 ? rows[^1] + 1 : 0;
        float height = SectionTitle + rowCount * RowHeight + SectionGap;
        var section = Section(content, chapter >= 0 ? "Chapter" + chapter : "Bonus", bottom, height);
        int theme = ChapterScenery.ThemeOf(chapter);
        MapScenery.Ground(section, theme, height);
        var positions = new List<Vector2>();
        for (int i = 0; i < entries.Count; i++)
        {
            // The chapter's board stands at its foot, where the climb into it begins; the rows stand above it.
            float cy = -height / 2 + SectionTitle + RowHeight * (rows[i] + 0.5f);
            float x = entries[i].IsBonusLevel ? 220f : 170f * MathF.Sin(rows[i] * 1.3f);
            if (fork[i])
            {
                int first = rows.IndexOf(rows[i]), count = rows.LastIndexOf(rows[i]) - first + 1;
                x = ForkSpacing * (i - first - (count - 1) / 2f);
            }
            positions.Add(new Vector2(x, cy));
        }
        // The road first, so the chips stand on it: in from the chapter below, stage to stage, out to the
        // chapter above; a bonus stage hangs off the stage that opens it on a path of its own.
        // The lowest section's road starts at its first chip: nothing lies below it.
        int firstStage = entries.FindIndex(e => !e.IsBonusLevel);
        var last = new List<Vector2> { bottom <= BottomMargin && firstStage >= 0 ? positions[firstStage] : new Vector2(0, -height / 2) };
        var forkFrom = last;
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].IsBonusLevel) MapScenery.Road(section, last[^1], positions[i], 24f);
            else if (fork[i])
            {
                // Every route leaves from the stage before the fork.
                if (i == 0 || !fork[i - 1]) forkFrom = last;
                foreach (var from in forkFrom) MapScenery.Road(section, from, positions[i], 34f);
                last = i > 0 && fork[i - 1] ? [.. last, positions[i]] : [positions[i]];
            }
            else
            {
                foreach (var from in last) MapScenery.Road(section, from, positions[i], 34f);
                last = [positions[i]];
            }
        }
        foreach (var from in last) MapScenery.Road(section, from, new Vector2(0, height / 2), 34f);
        MapScenery.Landmarks(section, theme, positions, entries.Select(e => e.IsBonusLevel).ToList());
        if (chapter >= 0)
        {
            var title = MapScenery.TitleCard(section, chapter);
            var sp = title.SceneObject.AddComponent<StageChipSp>();
            sp.label = title;
            sp.id = chapter;
            title.Value = KitUi.Message(4000 + chapter);
        }
        for (int i = 0; i < entries.Count; i++)
        {
            var d = entries[i];
            string name = d.IsBonusLevel ? "Bonus" + d.bonusStageId : "Stage" + d.stage;
            if (!levelPieces)
            {
                Chip<StageChip>(section, name, d, positions[i]);
                continue;
            }
            // Level 129's chip takes the gear found on the map.
            if (d.level == LevelID129StageChip.LevelId) Chip<LevelID129StageChip>(section, name, d, positions[i]);
            // Level 323's chip waits under the seal of the chapter-7 routes.
            else if (d.level == Level323Content.Id) Level323Content.MapSeal(section, name, d, positions[i]);
            else if (StageTable.IsRouteStart(d.level)) RouteChip(section, name, d, positions[i]);
            else Chip<StageChip>(section, name, d, positions[i]);
            foreach (var (id, level, type) in Gateways)
                if (d.level == level) Gateway(section, id, level, type, positions[i] + new Vector2(positions[i].X > 0 ? -190 : 190, 0));
            if (d.level == Common.PYRAMID_FIND_SECRET_LEVEL) Level178Content.MapItem(section, positions[i]);
            // Level 274 is won by dragging its own chip across the map to the stone dragon.
            if (d.level == Common.DRAGON_CONNECT_LEVEL) Level274Content.MapConnect(section, positions[i]);
            if (d.level == Common.ENTER_LIGHTHOUSE_LEVEL) Level311Content.MapPieces(section, positions[i]);
            if (d.level == Level319Content.Id) Level319Content.MapItems(section, positions[i]);
        }
        return (section.SceneObject, bottom + height);
    }

    /// <summary>A route's first chip: chained shut until the hub is cleared, whatever its own record says.</summary>
    private static void RouteChip(RectTransform section, string name, LevelData d, Vector2 pos)
    {
        var chip = Chip<StageChip>(section, name, d, pos);
        var chain = UIBuild.Image(chip.RectTransform, "HubChain", Centre, new Vector2(0, -52), new Vector2(64, 64), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Lock")));
        chain.RaycastTarget = false;
        chain.SceneObject.SetActive(false);
        chip.SceneObject.AddComponent<Chapter7SpecialStageChip>().lockImage = chain.SceneObject;
    }

    /// <summary>The ways down to the underground layer: gateway id, the level beside whose chip it opens, its kind.</summary>
    public static readonly (int id, int level, StageGatewayChip.Type type)[] Gateways =
    {
        (StageMapFlags.CROW_UNDERGROUND_GATEWAY_ID, 170, StageGatewayChip.Type.Hole),
        (StageMapFlags.DARKCASTLE_ENTRANCE_GATEWAY_ID, 319, StageGatewayChip.Type.Stairs),
    };

    internal static StageGatewayChip Gateway(RectTransform section, int id, int unlockLevel, StageGatewayChip.Type type, Vector2 pos)
    {
        var button = UIBuild.Button(section, "Gateway" + id, Centre, pos, new Vector2(120, 90), Color.White);
        button.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(type == StageGatewayChip.Type.Stairs ? Scenery.GatewayStairs : Scenery.GatewayHole);
        var gate = button.SceneObject.AddComponent<StageGatewayChip>();
        gate.id = id;
        gate.levelIdForUnlock = unlockLevel;
        gate.type = type;
        gate.button = button;
        button.OnClick.AddListener(gate.OnPressed);
        var ring = UIBuild.Image(button, "Selector", Centre, Vector2.Zero, new Vector2(150, 120), new Color(1f, 0.95f, 0.35f, 0.6f), ArtLibrary.Sprite("Ui/PathDot"));
        ring.RaycastTarget = false;
        gate.selector = ring.SceneObject;
        ring.SceneObject.SetActive(false);
        var lockImg = UIBuild.Image(button, "Lock", Centre, Vector2.Zero, new Vector2(56, 56), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Lock")));
        lockImg.RaycastTarget = false;
        gate.lockImage = lockImg.SceneObject;
        return gate;
    }

    /// <summary>One chip: the ring behind, the picture that is the button, then the marks, which take no touches.</summary>
    internal static T Chip<T>(RectTransform section, string name, LevelData data, Vector2 pos) where T : StageChip, new()
    {
        var root = UIBuild.Child(section, "Chip" + data.level, Centre, pos, new Vector2(124, 128));
        var chip = root.SceneObject.AddComponent<T>();
        chip.data = data;

        var ring = UIBuild.Image(root, "Selector", Centre, Vector2.Zero, new Vector2(176, 176), new Color(1f, 0.95f, 0.35f, 1f), ArtLibrary.Sprite("Ui/PathDot"));
        ring.RaycastTarget = false;
        var selector = ring.SceneObject.AddComponent<StageChipSelector>();
        selector.ring = ring;
        chip.selector = ring.SceneObject;
        ring.SceneObject.SetActive(false);

        var button = UIBuild.Button(root, name, Centre, Vector2.Zero, new Vector2(124, 128), Color.White);
        var img = button.GetComponent<Image>()!;
        img.Sprite = ArtLibrary.Sprite("Ui/Chip");
        chip.button = button;
        chip.image = img;
        button.OnClick.AddListener(chip.OnButtonPressed);

        chip.text = UIBuild.Label(root, "Number", Centre, new Vector2(0, 6), new Vector2(116, 60), data.IsBonusLevel ? 24 : 40, Color.White);
        var lockImg = UIBuild.Image(root, "Lock", Centre, Vector2.Zero, new Vector2(124, 128), Color.White, ArtLibrary.Sprite("Ui/ChipLocked"));
        // The lock takes the tap a locked chip's button refuses, and answers it with a shake.
        lockImg.SceneObject.AddComponent<StageChipLock>();
        lockImg.SceneObject.AddComponent<Button>().OnClick.AddListener(chip.OnLockedPressed);
        root.SceneObject.AddComponent<LockShake>();
        chip.lockOverlay = lockImg.SceneObject;

        var badge = UIBuild.Image(root, "Badge", TopRight, new Vector2(-10, -12), new Vector2(40, 40), Color.White, ArtLibrary.Sprite("Ui/Badge"));
        badge.RaycastTarget = false;
        chip.badge = badge.SceneObject;
        badge.SceneObject.SetActive(false);
        var checkMark = UIBuild.Image(root, "CheckMark", TopLeft, new Vector2(12, -12), new Vector2(48, 48), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Check")));
        checkMark.RaycastTarget = false;
        chip.checkMark = checkMark.SceneObject;
        checkMark.SceneObject.SetActive(false);

        if (data.IsZenthicCoin)
        {
            var coin = UIBuild.Image(root, "Coin", BottomRight, new Vector2(-8, 10), new Vector2(44, 44), new Color(0.35f, 0.35f, 0.4f, 0.8f), ArtLibrary.Sprite(UiSkin.IconName("Coin")));
            coin.RaycastTarget = false;
            var on = UIBuild.Image(coin, "CoinOn", Centre, Vector2.Zero, new Vector2(44, 44), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Coin")));
            on.RaycastTarget = false;
            chip.zenthicCoin = coin.SceneObject;
            chip.zenthicCoinOn = on.SceneObject;
            on.SceneObject.SetActive(false);
        }
        return chip;
    }

    /// <summary>A map layer shrinks only on screens narrower than the 9:16 design, so its full width stays in view.</summary>
    internal static void AddWidthFitter(RectTransform layer)
    {
        var fitter = layer.SceneObject.AddComponent<Kestrune.Module.UIAspectFitter>();
        fitter.IgnoreChildren = true;
        fitter.maxScaleRatio = 1f;
    }

    internal static Button IconButton(Component parent, string name, Vector2 anchor, Vector2 pos, string icon, Action onClick)
    {
        var b = UIBuild.Button(parent, name, anchor, pos, new Vector2(100, 100), Color.White, onClick);
        b.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite("Ui/ButtonRound");
        UIBuild.Image(b, "Icon", Centre, new Vector2(0, 4), new Vector2(60, 60), Color.White, ArtLibrary.Sprite(UiSkin.IconName(icon))).RaycastTarget = false;
        return b;
    }

}
