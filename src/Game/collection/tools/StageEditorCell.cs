using Platform;
using Platform.UI;

namespace Morvane.StageEditor;

/// <summary>One cell of the editor's grid: the palette entry painted on it, shown by its picture or its id.</summary>
public class StageEditorCell : Component
{
    public Vector2Int Pos;
    public StageEditorItemData? data;
    public Text? text;
    public Image? image;
    public Image? bg;
    public StageEditorCommon? stageEditor;

    public bool IsActive { get; private set; } = true;

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    public void Init(StageEditorCommon editor) => stageEditor = editor;

    public void OnPressed() => stageEditor?.OnCellPressed(this);

    public virtual void SetData(StageEditorItemData? entry)
    {
        data = entry;
        if (image != null)
        {
            image.Sprite = entry?.image;
            image.SceneObject.SetActive(entry?.image != null);
        }
        if (text != null) text.Value = entry == null || entry.image != null ? "" : entry.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>An inactive cell lies outside the board's size and loses what was painted on it.</summary>
    public virtual void SetActive(bool on)
    {
        IsActive = on;
        if (bg != null) bg.Color = on ? Color.White : Grey;
        if (!on) SetData(null);
    }
}
