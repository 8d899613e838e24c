/*
 * Assembles the stage editor's scene in code: camera, event system, victory banner, game
 * controller, the overlay shown during a test, and the editing canvas. The controller and the
 * editor point at each other, and button presses go to methods of these two, of a palette item or
 * of a grid cell. Objects are created in the order in which later ones need them: a button bound
 * to a controller or editor method can only be made once that component exists. The editor finds
 * its palette items, item data and cells in lists filled here, so the order of the loops is part
 * of the contract.
 */
using Morvane.Content.Drawing;
using Morvane.StageEditor;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Scene "TacticsStageEditor", a developer's authoring screen opened from the developer list: a palette of board
/// objects and heroes, a grid of seven by seven cells, the board size, the stage id and the buttons that test-play,
/// save and load the stage. The test plays on a copy of the battle-stones set's own level. Its words are the
/// developer's, the same in every language.
/// </summary>
internal static class TacticsStageEditorContent
{
    public const string SceneName = "TacticsStageEditor";

    /// <summary>
    /// Anchors are fractions of the parent's size and offsets are measured from them, so under Top
    /// and TopLeft a negative y goes down, while under Bottom a positive y goes up.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f), TopLeft = new(0f, 1f), Centre = new(0.5f, 0.5f), Bottom = new(0.5f, 0f);

    /// <summary>The palette: the board objects and heroes of the battle-stones set by their template ids.</summary>
    public static readonly (int Id, string Name, string? Picture)[] Palette =
    {
        (TacticsSet.Rock, "Rock", "Rock"), (TacticsSet.Crate, "Crate", "Crate"), (TacticsSet.Lizardman, "Lizard", null), (TacticsSet.Ogre, "Ogre", null),
        (-1, "Zizo", null), (-2, "Zave", null), (-3, "Pepe", null), (-4, "Pike", null),
    };

    public static void Register(ContentCatalog catalog) => catalog.AddScene(SceneName, _ => Build());

    private static void Build()
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        // The same colour as the editor's backdrop, so the background stays alike when the canvas
        // is not covering it.
        cam.AddComponent<Camera>().BackgroundColor = P.Hex(0x2F3A52);
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Kestrune.Module.OrthoCameraAspectFitter>();
        // InputManager.IsPointerOverUIObject answers true whenever there is no event system, so
        // without this object every touch would count as lying on the UI.
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        // Only the victory banner of a HUD: the test's win shows it, and a win is what ends a test.
        var hud = new SceneObject("HUD").AddComponent<UIManager>();
        hud.victoryCanvas = HudContent.BuildVictoryCanvas();

        var controllerGo = new SceneObject("StageEditorGameController");
        var controller = controllerGo.AddComponent<StageEditorGameController>();
        // If the level can't be loaded, the controller's _level is left unset and the rest of the
        // editor is still built.
        if (Platform.Engine.Current.Content.Load<SceneObject>(ContentPaths.BonusLevel(TacticsSet.Id)) is { } template)
        {
            // Works on an instance under the controller, not on the loaded template, and switches
            // it off at once so that the level does not run while a stage is being edited.
            var copy = EngineObject.Instantiate(template, controllerGo.Transform);
            copy.SetActive(false);
            controller._level = copy.GetComponent<SpBonusLevelTacticsGame>();
        }
        // Order 70 against the editor's 40 keeps the close button above the editing canvas
        // whenever the test view is active.
        var testView = UIBuild.Canvas("TestView", RenderMode.ScreenSpaceOverlay, 70);
        var close = UIBuild.Button(testView, "CloseTestButton", new Vector2(1f, 1f), new Vector2(-110, -60), new Vector2(180, 80), Color.White, controller.OnPressCloseButton);
        close.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(UiSkin.ButtonName("Grey"));
        UIBuild.Label(close, "Label", Centre, new Vector2(0, 4), new Vector2(160, 60), 30, Color.White).Value = "Close";
        testView.SceneObject.SetActive(false);
        controller.testView = testView.SceneObject;

        var canvas = UIBuild.Canvas("TacticsStageEditor", RenderMode.ScreenSpaceOverlay, 40);
        var editor = canvas.SceneObject.AddComponent<TacticsStageEditor>();
        // Linked both ways before any palette or grid button is made.
        controller.stageEditor = editor;
        editor.gameController = controller;
        UIBuild.Fill(canvas, "Backdrop").SceneObject.AddComponent<Image>().Color = P.Hex(0x2F3A52);
        UIBuild.Label(canvas, "Title", Top, new Vector2(0, -60), new Vector2(640, 60), 36, Color.White).Value = "Tactics stage editor";

        // The palette, eight entries and the eraser, in two rows.
        for (int i = 0; i < Palette.Length + 1; i++)
        {
            // Five to a row: i % 5 is the column and i / 5 the row. The eraser, i = 8, falls in
            // column 3 of row 1, at (80 + 390, -150 - 110) = (470, -260).
            var at = new Vector2(80 + (i % 5) * 130, -150 - (i / 5) * 110);
            // No click action is passed yet, because the item component that handles the press is
            // only added below.
            var b = UIBuild.Button(canvas, i < Palette.Length ? "Item" + Palette[i].Name : "ItemEraser", TopLeft, at, new Vector2(120, 96), P.Hex(0xE8E2D4));
            // Ten units larger than the button each way, so a gold rim of five shows on every
            // side. It is made before the picture and label, which are therefore drawn over it.
            var sel = UIBuild.Image(b, "Selector", Centre, Vector2.Zero, new Vector2(130, 106), P.Gold);
            sel.RaycastTarget = false;
            var item = b.SceneObject.AddComponent<StageEditorItem>();
            item.selector = sel.SceneObject;
            item.image = UIBuild.Image(b, "Picture", Centre, Vector2.Zero, new Vector2(76, 76), Color.White);
            item.image.RaycastTarget = false;
            item.label = UIBuild.Label(b, "Label", Centre, Vector2.Zero, new Vector2(116, 90), 22, P.Ink);
            item.label.RaycastTarget = false;
            if (i == Palette.Length)
            {
                // No entry: choosing it selects nothing, so a pressed cell is cleared.
                b.OnClick.AddListener(() => editor.OnItemSelected(null));
                UIBuild.Label(b, "Eraser", Centre, Vector2.Zero, new Vector2(116, 90), 22, P.Ink).Value = "Erase";
            }
            else
            {
                b.OnClick.AddListener(item.OnPressed);
                var (id, name, picture) = Palette[i];
                // Entries without a picture name get a null image and can be told apart by their
                // name. The heroes' ids are negative, -1 to -4.
                editor.itemData.Add(new StageEditorItemData { id = id, descrpition = name, image = picture != null ? ArtLibrary.Sprite(picture) : null });
            }
            // The eraser is added here too but has no item data, so items holds one more element
            // than itemData; below that last index the two lists match.
            editor.items.Add(item);
        }

        // The grid: seven by seven, row 0 at the bottom.
        const float cell = 88f;
        var grid = UIBuild.Child(canvas, "Grid", Centre, new Vector2(0, 20), new Vector2(cell * 7, cell * 7));
        // Cells are appended row by row from the bottom, so cell (x, y) is at index y * 7 + x.
        // Index 16 is x = 2, y = 2, centred at 88 * 2.5 = 220 both ways. The 7 in this arithmetic
        // and in the grid's size has to agree with GridWidth.
        for (int i = 0; i < StageEditorCommon.GridWidth * StageEditorCommon.GridWidth; i++)
        {
            int x = i % 7, y = i / 7;
            // Each cell is 82 wide on a pitch of 88, which leaves a gap of 6 between neighbours.
            var b = UIBuild.Button(grid, $"Cell{x}_{y}", new Vector2(0f, 0f), new Vector2(cell * (x + 0.5f), cell * (y + 0.5f)), new Vector2(cell - 6, cell - 6), Color.White);
            var c = b.SceneObject.AddComponent<TacticsStageEditorCell>();
            c.bg = b.GetComponent<Image>();
            c.image = UIBuild.Image(b, "Picture", Centre, Vector2.Zero, new Vector2(60, 60), Color.White);
            c.image.RaycastTarget = false;
            c.image.SceneObject.SetActive(false);
            c.text = UIBuild.Label(b, "Id", Centre, new Vector2(0, 14), new Vector2(80, 40), 24, P.Ink);
            c.text.RaycastTarget = false;
            c.playerImage = UIBuild.Image(b, "Hero", Centre, new Vector2(0, -16), new Vector2(44, 44), P.Violet);
            c.playerImage.RaycastTarget = false;
            // A child of the hero's picture, so switching that picture off below hides the id with
            // it.
            c.playerText = UIBuild.Label(c.playerImage, "HeroId", Centre, Vector2.Zero, new Vector2(44, 44), 24, Color.White);
            c.playerText.RaycastTarget = false;
            c.playerImage.SceneObject.SetActive(false);
            b.OnClick.AddListener(c.OnPressed);
            editor.cells.Add(c);
        }

        // Size, id and the actions, along the foot.
        editor.dropDownX = SizeDropdown(canvas, "SizeX", new Vector2(-250, 300));
        editor.dropDownY = SizeDropdown(canvas, "SizeY", new Vector2(-120, 300));
        Action(canvas, "SizeButton", new Vector2(30, 300), "Size", editor.OnSizeButtonPressed);
        // The input field is put together by hand: this image is its box and target graphic, and
        // the typed text and the placeholder are labels laid on the same spot inside it.
        var field = UIBuild.Image(canvas, "StageId", Bottom, new Vector2(220, 300), new Vector2(200, 64), Color.White);
        var input = field.SceneObject.AddComponent<InputField>();
        input.TargetGraphic = field;
        var fieldText = UIBuild.Label(field, "Text", Centre, Vector2.Zero, new Vector2(180, 56), 28, P.Ink);
        input.TextComponent = fieldText;
        var placeholder = UIBuild.Label(field, "Placeholder", Centre, Vector2.Zero, new Vector2(180, 56), 24, P.Hex(0x8A8A8A));
        placeholder.Value = "stage id";
        input.Placeholder = placeholder;
        editor.inputFieldId = input;
        Action(canvas, "TestPlayButton", new Vector2(-210, 190), "Test", editor.OnPressTestPlayButton);
        editor.statusText = UIBuild.Label(canvas, "Status", Bottom, new Vector2(0, 110), new Vector2(640, 50), 24, Color.White);
    }

    private static Dropdown SizeDropdown(Component canvas, string name, Vector2 at)
    {
        var dd = UIBuild.Image(canvas, name, Bottom, at, new Vector2(110, 64), Color.White);
        var dropdown = dd.SceneObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = dd;
        // The sizes start at 3, so option index k means k + 3 cells: index 0 is 3, and index 4 is
        // 7, the full width of the grid.
        dropdown.Options = new List<string> { "3", "4", "5", "6", "7" };
        dropdown.CaptionText = UIBuild.Label(dd, "Caption", Centre, Vector2.Zero, new Vector2(100, 56), 28, P.Ink);
        return dropdown;
    }

    /// <summary>
    /// Shares its name with the delegate type of its last parameter. Where a type is expected the
    /// compiler does not consider methods, so the two do not clash.
    /// </summary>
    private static void Action(Component canvas, string name, Vector2 at, string label, Action onClick)
    {
        var b = UIBuild.Button(canvas, name, Bottom, at, new Vector2(180, 80), Color.White, onClick);
        b.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(UiSkin.ButtonName("Blue"));
        UIBuild.Label(b, "Label", Centre, new Vector2(0, 4), new Vector2(170, 60), 30, Color.White).Value = label;
    }
}
