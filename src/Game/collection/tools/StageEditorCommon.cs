using Platform;
using Platform.UI;

namespace Morvane.StageEditor;

/// <summary>
/// The stage editor's screen: a grid of cells (seven to a row) painted from a palette, the board size chosen in two
/// dropdowns (3 and up), and the stage id typed in a field. A family's editor builds its stage from the grid and
/// plays it on its own board.
/// </summary>
public class StageEditorCommon : Component
{
    public const int GridWidth = 7;

    public List<StageEditorItemData> itemData = new();
    public List<StageEditorCell> cells = new();
    public List<StageEditorItem> items = new();
    public StageEditorItem? selectedItem;
    public Dropdown? dropDownX, dropDownY;
    public Vector2Int gridSize = new(5, 5);
    public InputField? inputFieldId;
    public StageEditorGameController? gameController;
    public readonly int sizeStartVal = 3;

    protected override void Start()
    {
        for (int i = 0; i < cells.Count; i++)
        {
            cells[i].Pos = new Vector2Int(i % GridWidth, i / GridWidth);
            cells[i].Init(this);
        }
        for (int i = 0; i < items.Count; i++) items[i].Init(i < itemData.Count ? itemData[i] : null, this);
        UpdateBoardSize(gridSize);
    }

    public void UpdateBoardSize(Vector2Int size)
    {
        gridSize = size;
        dropDownX?.SetValueWithoutNotify(size.X - sizeStartVal);
        dropDownY?.SetValueWithoutNotify(size.Y - sizeStartVal);
        foreach (var c in cells) c.SetActive(c.Pos.X < size.X && c.Pos.Y < size.Y);
    }

    public void OnSizeButtonPressed()
        => UpdateBoardSize(new Vector2Int((dropDownX?.Value ?? gridSize.X - sizeStartVal) + sizeStartVal, (dropDownY?.Value ?? gridSize.Y - sizeStartVal) + sizeStartVal));

    /// <summary>Selects a palette button (or none: the eraser), showing only its selector.</summary>
    public void OnItemSelected(StageEditorItem? item)
    {
        selectedItem = item?.data == null ? null : item;
        foreach (var i in items) i.Select(i == selectedItem);
    }

    public virtual void OnCellPressed(StageEditorCell cell)
    {
        if (cell.Pos.X >= gridSize.X || cell.Pos.Y >= gridSize.Y) return;
        cell.SetData(selectedItem?.data);
    }

    public virtual void OnPressLoadButton() { }

    public virtual void OnPressTestPlayButton() { }

    public virtual void OnPressScriptableOjectButton() => CreateScriptableObject();

    public virtual void CreateScriptableObject() { }
}
