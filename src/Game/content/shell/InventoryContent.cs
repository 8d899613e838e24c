/*
 * Holds the table of story items with their unlock levels and builds the inventory popup that
 * shows them. Fill copies the table into the item master, while Build makes the popup from Slots,
 * so a new item needs an entry in both tables to be listed and seen. Build lays out the grid,
 * gives each item its link to the inventory, then adds the detail view over it. The detail view
 * has a picture for each item type but None, and a special message on top. Everything that depends
 * on progress starts hidden.
 */
using Morvane.Content.Drawing;
using Morvane.Data;
using Platform;
using Platform.UI;
using T = Morvane.Data.ItemData.Type;

namespace Morvane.Content;

/// <summary>
/// The story items' catalogue and the inventory popup: a grid of slots (an item and, where it has one, its later
/// form in the same slot), the detail view with every item's picture, the dragon stone that can be tapped open,
/// and the message the opened stone shows.
/// </summary>
public static class InventoryContent
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1f), Bottom = new(0.5f, 0f), TopRight = new(1f, 1f);
    private static readonly Color Ink = new(0.25f, 0.2f, 0.35f);
    private const int SortingOrder = 90, OkMessage = 42;
    public const int Columns = 4;
    public const float SlotSize = 128f, SlotGap = 14f;

    /// <summary>Each item and the level whose clear shows it; 0 for the items the story's flags show.</summary>
    public static readonly (T type, int unlockLevelId)[] Catalogue =
    {
        (T.Ocarina, Common.UNLOCK_INVENTORY_LEVEL), (T.Crown, 230), (T.WitchBook, 120), (T.WorldMap, 140),
        (T.MagicTablet1, 200), (T.MagicTablet2, 210), (T.MagicTablet3, 220), (T.MagicTablet4, 245),
        (T.MagicTablet5, 265), (T.MagicTablet6, 280), (T.DragonStone, 270), (T.DragonStoneFirewood, 0),
        (T.DragonLight, 0), (T.ScrollOfSealing, 315), (T.DemonMedal, 325), (T.DemonFigurine, 0),
        (T.LostMemory, 330), (T.TabletMemory, 0), (T.IlmasLetter, 0),
    };

    /// <summary>The slots in grid order; a slot with a later form shows it in place of the first.</summary>
    public static readonly (T type, T later)[] Slots =
    {
        (T.Ocarina, T.None), (T.Crown, T.None), (T.WitchBook, T.None), (T.WorldMap, T.None),
        (T.MagicTablet1, T.None), (T.MagicTablet2, T.None), (T.MagicTablet3, T.None), (T.MagicTablet4, T.None),
        (T.MagicTablet5, T.None), (T.MagicTablet6, T.None), (T.DragonStone, T.DragonLight), (T.DragonStoneFirewood, T.None),
        (T.ScrollOfSealing, T.None), (T.DemonMedal, T.DemonFigurine), (T.LostMemory, T.TabletMemory), (T.IlmasLetter, T.None),
    };

    /// <summary>
    /// Clears the list first, so filling the same master twice gives no duplicates. The entries are
    /// new objects each time, in the order of Catalogue.
    /// </summary>
    public static void Fill(ItemMaster master)
    {
        master.db.Clear();
        foreach (var (type, level) in Catalogue) master.db.Add(new ItemData { type = type, unlockLevelId = level });
    }

    public static void Register(ContentCatalog catalog) => catalog.AddTemplate(Inventory.TemplatePath, Build);

    /// <summary>
    /// The result can be null, and the callers store it as it is.
    /// </summary>
    private static AudioClip? Sound(string name) => Engine.Current.Content.Load<AudioClip>(ContentPaths.Sound(name));

    private static SceneObject Build()
    {
        var canvas = UIBuild.Canvas("Inventory", RenderMode.ScreenSpaceOverlay, SortingOrder);
        var inv = canvas.SceneObject.AddComponent<Inventory>();
        var window = CurrencyPopupContent.Window(canvas, inv, 880);
        inv.textTitle = LoginBonusContent.Title(window);

        // The width follows Columns, but the height is written for four rows, here and in the
        // positions below. The 16 slots fill them exactly; a 17th would fall below the grid, so
        // both fours must change with the number of rows.
        var grid = UIBuild.Child(window, "Slots", Centre, new Vector2(0, -20), new Vector2(Columns * SlotSize + (Columns - 1) * SlotGap, 4 * SlotSize + 3 * SlotGap));
        for (int i = 0; i < Slots.Length; i++)
        {
            int col = i % Columns, row = i / Columns;
            // Centres the grid on its parent, with a step of 142 from one slot to the next. Index
            // 0 lands at (-213, 213), index 5 at (-71, 71) and index 15 at (213, -213); rows count
            // downwards, so y falls as the row grows.
            var at = new Vector2((col - (Columns - 1) / 2f) * (SlotSize + SlotGap), ((4 - 1) / 2f - row) * (SlotSize + SlotGap));
            var (type, later) = Slots[i];
            var slot = Slot(grid, type, later, at);
            // These two slots are also kept by name, found by their first form and not by
            // position, so reordering Slots does not break them.
            if (type == T.DemonMedal) inv.slotDemonMedal = slot;
            if (type == T.LostMemory) inv.slotLostMemory = slot;
        }
        // Slot is not given the inventory, so the link is set here once the loop is done. An item
        // added to the grid after this line would be left without it.
        foreach (var item in grid.SceneObject.GetComponentsInChildren<InventoryItem>(true)) item.inventory = inv;
        inv.detail = Detail(canvas, inv);
        // The popup starts inactive and has to be activated to be seen.
        canvas.SceneObject.SetActive(false);
        return canvas.SceneObject;
    }

    /// <summary>
    /// Builds one slot from back to front: highlight, frame, then the button that carries the
    /// item's pictures and badge. Hiding the button hides the item with them, while the frame, its
    /// sibling, stays.
    /// </summary>
    private static InventorySlot Slot(RectTransform grid, T type, T later, Vector2 at)
    {
        var root = UIBuild.Child(grid, "Slot" + type, Centre, at, new Vector2(SlotSize, SlotSize));
        var slot = root.SceneObject.AddComponent<InventorySlot>();
        // It is 20 larger than the slot and lies behind the frame, so a rim of 10 shows on each
        // side. It starts both inactive and with alpha 0, so showing it takes a change to both.
        var glow = UIBuild.Image(root, "Highlight", Centre, Vector2.Zero, new Vector2(SlotSize + 20, SlotSize + 20), new Color(1f, 0.85f, 0.3f, 0f), ArtLibrary.Sprite("Ui/Panel"));
        glow.RaycastTarget = false;
        slot.highlight = glow;
        glow.SceneObject.SetActive(false);

        // The item is the child the inventory sets up; the slot's frame stays when the item is not yet found.
        var frame = UIBuild.Image(root, "Frame", Centre, Vector2.Zero, new Vector2(SlotSize, SlotSize), new Color(1f, 0.95f, 0.85f), ArtLibrary.Sprite(UiSkin.ButtonName("Grey")));
        frame.RaycastTarget = false;
        // Fully transparent: it is there to take the taps, which the pictures on it let through.
        var button = UIBuild.Button(root, type.ToString(), Centre, Vector2.Zero, new Vector2(SlotSize, SlotSize), new Color(1, 1, 1, 0));
        var item = button.SceneObject.AddComponent<InventoryItem>();
        item.type = type;
        item.button = button;
        button.OnClick.AddListener(item.OnPressButton);
        item.item = Picture(button, "Item", type, SlotSize - 16).SceneObject;
        if (later != T.None)
        {
            // The later form has the same place and size as the first, so one of the two must be
            // off at a time. item.type stays the first form's, and item2 stays unset for a slot
            // without a later form.
            item.item2 = Picture(button, "Item2", later, SlotSize - 16).SceneObject;
            item.item2.SetActive(false);
        }
        var badge = UIBuild.Image(button, "Badge", TopRight, new Vector2(-12, -12), new Vector2(38, 38), Color.White, ArtLibrary.Sprite("Ui/Badge"));
        badge.RaycastTarget = false;
        item.badge = badge.SceneObject;
        badge.SceneObject.SetActive(false);
        return slot;
    }

    /// <summary>
    /// Used for the grid and the detail view alike. It takes no touches, so a tap goes to the
    /// button it lies on or under.
    /// </summary>
    private static Image Picture(Component parent, string name, T type, float size)
    {
        var img = UIBuild.Image(parent, name, Centre, Vector2.Zero, new Vector2(size, size), Color.White, ArtLibrary.Sprite(ItemArt.Name(type)));
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>
    /// Builds the hidden detail view: a dark cover, the panel with one picture for each item type,
    /// the use button, and the special message above them all. It hands itself to the buttons and
    /// the dragon stone, so the component has to exist before they are made.
    /// </summary>
    private static InventoryItemDetail Detail(Canvas canvas, Inventory inv)
    {
        var root = UIBuild.Fill(canvas, "Detail");
        var d = root.SceneObject.AddComponent<InventoryItemDetail>();
        d.inventory = inv;
        d.openSound = Sound("Select2");
        d.closeSound = Sound("Close");
        // The cover keeps its touches, unlike the pictures, so taps beside the panel do not reach
        // the slots behind it.
        root.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.55f);
        var panel = UIBuild.Image(root, "Panel", Centre, new Vector2(0, 20), new Vector2(580, 820), Color.White, ArtLibrary.Sprite("Ui/Panel"));
        var close = UIBuild.Button(panel, "DetailCloseButton", TopRight, new Vector2(-20, -20), new Vector2(90, 90), Color.White, d.Close);
        close.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite("Ui/ButtonRound");
        UIBuild.Image(close, "Icon", Centre, new Vector2(0, 3), new Vector2(54, 54), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Close"))).RaycastTarget = false;

        var pictures = UIBuild.Child(panel, "Pictures", Top, new Vector2(0, -280), new Vector2(240, 240));
        foreach (T type in Enum.GetValues<T>())
        {
            // Leaving None out puts the type of value 1 at index 0, value 2 at index 1 and so on.
            // This holds while the values run from 1 without a gap; a skipped number would shift
            // every later picture by one.
            if (type == T.None) continue;
            // The dragon stone gets an object that can be tapped in place of a plain picture, but
            // still takes its one place in the list.
            var pic = type == T.DragonStone ? DragonStone(pictures, d) : Picture(pictures, type.ToString(), type, 240).SceneObject;
            pic.SetActive(false);
            // The list is read by type − 1: fill it in the types' order.
            d.items.Add(pic);
        }
        d.textTitle = LoginBonusContent.Title(panel.RectTransform);
        d.textDescription = UIBuild.Label(panel, "Description", Top, new Vector2(0, -500), new Vector2(520, 130), 30, Ink);
        var use = UIBuild.Button(panel, "UseButton", Bottom, new Vector2(0, 90), new Vector2(300, 100), Color.White, d.OnPressUseButton);
        use.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(UiSkin.ButtonName("Green"));
        d.textUseButton = UIBuild.Label(use, "Label", Centre, new Vector2(0, 4), new Vector2(270, 64), 34, Color.White);
        d.usebutton = use.SceneObject;
        // Hidden at first, since not every item can be used.
        use.SceneObject.SetActive(false);

        // A child of the detail view made after the panel, so it covers the panel and disappears
        // when the view is hidden.
        var special = UIBuild.Fill(root, "SpecialMessage");
        special.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.45f);
        var box = UIBuild.Image(special, "Box", Centre, new Vector2(0, -120), new Vector2(540, 360), Color.White, ArtLibrary.Sprite("Ui/Panel"));
        d.textSpecialMessage = UIBuild.Label(box, "Text", Top, new Vector2(0, -110), new Vector2(480, 150), 32, Ink);
        LoginBonusContent.OkButton(box, "SpecialMessageOk", OkMessage, d.OnSpecialMessageClose);
        d.specialMessage = special.SceneObject;
        special.SceneObject.SetActive(false);
        root.SceneObject.SetActive(false);
        return d;
    }

    /// <summary>The stone in the detail view: the whole picture takes the taps; its two halves show once it splits.</summary>
    private static SceneObject DragonStone(RectTransform pictures, InventoryItemDetail d)
    {
        var root = UIBuild.Child(pictures, T.DragonStone.ToString(), Centre, Vector2.Zero, new Vector2(240, 240));
        var stone = root.SceneObject.AddComponent<InventoryDragonStone>();
        stone.detail = d;
        stone.crackSound = Sound("Hit2");
        // The whole and the split picture share one place and size, with the split one hidden, so
        // the change is a swap in place.
        stone.imageOriginal = Picture(root, "Original", T.DragonStone, 240);
        var split = UIBuild.Image(root, "Separated", Centre, Vector2.Zero, new Vector2(240, 240), Color.White, ArtLibrary.Sprite(ItemArt.DragonStoneSeparated));
        split.RaycastTarget = false;
        stone.ImageSeparated = split.SceneObject;
        split.SceneObject.SetActive(false);
        // Made last, so this transparent button lies over both pictures and takes the tap
        // whichever of them shows.
        var tap = UIBuild.Button(root, "StoneButton", Centre, Vector2.Zero, new Vector2(240, 240), new Color(1, 1, 1, 0), stone.OnPressButton);
        stone.button = tap;
        return root.SceneObject;
    }
}
