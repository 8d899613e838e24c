using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane.StageEditor;

/// <summary>
/// The tactics stage editor: board objects and heroes painted onto the grid make a <see cref="TacticsGameData"/> stage,
/// played at once on the bonus tactics board. It stores nothing: a stage lives only as the asset handed to the level
/// under test, and the load and save operations of the base do nothing here either.
/// </summary>
public class TacticsStageEditor : StageEditorCommon
{
    public TacticsGameData? data;
    /// <summary>One line under the buttons: what the last save or load did.</summary>
    public Text? statusText;

    protected override void Start()
    {
        base.Start();
        if (data != null) Open(data);
    }

    /// <summary>Shows a stage on the grid: its size, its objects and heroes on their cells, its id.</summary>
    public void Open(TacticsGameData stage)
    {
        UpdateBoardSize(stage.size);
        foreach (var c in cells) c.SetData(null);
        foreach (var o in stage.objectData)
            CellAt(o.Y, o.Z)?.SetData(itemData.FirstOrDefault(e => e.id == o.X));
        foreach (var p in stage.playerIds)
            CellAt(p.Y, p.Z)?.SetData(itemData.FirstOrDefault(e => e.id == -p.X));
        inputFieldId?.SetTextWithoutNotify(stage.id.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private StageEditorCell? CellAt(int x, int y) => cells.FirstOrDefault(c => c.Pos.X == x && c.Pos.Y == y && c.IsActive);

    /// <summary>The stage the grid shows, cells in order (row by row from the bottom, left to right), which is also the
    /// hero row's order.</summary>
    public TacticsGameData CreateData()
    {
        var d = new TacticsGameData { size = gridSize, id = StageId() };
        foreach (var c in cells)
        {
            if (c.Pos.X >= gridSize.X || c.Pos.Y >= gridSize.Y) continue;
            if (c.data is { id: > 0 } o) d.objectData.Add(new Vector3Int(o.id, c.Pos.X, c.Pos.Y));
            if (c is TacticsStageEditorCell { playerId: > 0 } t) d.playerIds.Add(new Vector3Int(t.playerId, c.Pos.X, c.Pos.Y));
        }
        return d;
    }

    /// <summary>The id typed in the field; one that is not a whole number is read as 0, and the editor says so.</summary>
    private int StageId()
    {
        var text = inputFieldId?.Value ?? "";
        if (int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int id)) return id;
        if (text.Length > 0) Status($"\"{text}\" is no stage id; 0 is used");
        return 0;
    }

    private void Status(string line)
    {
        if (statusText != null) statusText.Value = line;
    }

    public override void OnPressTestPlayButton()
    {
        if (gameController == null) return;
        var level = gameController.GetLevel();
        if (level == null) return;
        level.puzzleDataList.Clear();
        level.puzzleDataList.Add(CreateData());
        gameController.Show();
        SceneObject.SetActive(false);
    }
}
