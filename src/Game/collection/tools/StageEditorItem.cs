/*
 * Shows one palette entry and passes presses to the editor, which keeps the selection and calls
 * Select back on its buttons.
 */
using Platform;
using Platform.UI;

namespace Morvane.StageEditor;

/// <summary>One palette button: its entry's picture, or its id and description when it has none.</summary>
public class StageEditorItem : Component
{
    public SceneObject? selector;
    public Text? label;
    public Image? image;
    public StageEditorCommon? stageEditor;

    public StageEditorItemData? data { get; private set; }

    /// <summary>
    /// A null entry leaves the button blank; pressing it then clears the selection, so it works as
    /// the eraser.
    /// </summary>
    public void Init(StageEditorItemData? entry, StageEditorCommon editor)
    {
        data = entry;
        stageEditor = editor;
        Select(false);
        if (image != null)
        {
            image.Sprite = entry?.image;
            image.SceneObject.SetActive(entry?.image != null);
        }
        // Without a picture, id -3 reads "-3:" followed by the description.
        if (label != null) label.Value = entry == null || entry.image != null ? "" : entry.id.ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" + entry.descrpition;
    }

    public void Select(bool on) => selector?.SetActive(on);

    public void OnPressed() => stageEditor?.OnItemSelected(this);
}
