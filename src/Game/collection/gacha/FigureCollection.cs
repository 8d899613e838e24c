using Kestrune.Engine;
using Morvane.Data;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>The collection tab: a box for every figure the player's progress has reached, in catalogue-number
/// order; special figures only once owned. Boxes are made as needed and kept for the visit.</summary>
public class FigureCollection : Component
{
    public const int TitleMessageId = 60001;

    public GachaSceneController? controller;
    public FigureBox? figureBoxPrefab;
    public List<FigureBox> figures = new();
    public Text? title;

    public void Init()
    {
        if (title != null) MessageManager.Instance?.SetMessage(title, TitleMessageId);
    }

    /// <summary>The figures the collection lists at a chapter: reached figures by number (a stable order), special ones only when owned.</summary>
    public static List<FigureData> Listed(FigureDatabase db, int chapter, Func<int, int> owned)
    {
        var list = new List<FigureData>();
        foreach (var f in db.datas.Where(f => f != null && f.unlockChapter < chapter).OrderBy(f => f.no))
            if (!f.IsSpecial || owned(f.id) > 0) list.Add(f);
        return list;
    }

    public void Show()
    {
        var user = User.Instance;
        var master = FigureMaster.Instance;
        if (user == null || master == null || figureBoxPrefab == null) return;
        int k = 0;
        foreach (var figure in Listed(master.db, user.CurrentChapter(), user.NumFigure))
        {
            if (k >= figures.Count)
            {
                var box = Instantiate(figureBoxPrefab, figureBoxPrefab.Transform.Parent);
                box.SceneObject.SetActive(true);
                figures.Add(box);
            }
            figures[k].Init(figure, this);
            k++;
        }
    }

    public void ShowPreview(FigureData data) => (controller ?? GachaSceneController.Instance)?.ShowPreview(data);
}
