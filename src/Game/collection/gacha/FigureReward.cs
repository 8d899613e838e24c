using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>The reward tab: the figure-point thresholds in id order, each opening a set of bonus levels.
/// Built at the first opening in a visit and refreshed at every opening.</summary>
public class FigureReward : Component
{
    public const int TitleMessageId = 60002, DescriptionMessageId = 60004;

    public GachaSceneController? controller;
    public Text? textTitle, textDescription;
    public FigureRewardCell? cellPrefab;
    public SceneObject? comingSoonCell;
    public List<FigureRewardCell> cells = new();
    public bool isInit;

    public void Show()
    {
        if (!isInit) Init();
        foreach (var c in cells) c.UpdateView();
    }

    public void Init()
    {
        var messages = MessageManager.Instance;
        if (messages != null)
        {
            if (textTitle != null) messages.SetMessage(textTitle, TitleMessageId);
            if (textDescription != null) messages.SetMessage(textDescription, DescriptionMessageId);
        }
        cells = new List<FigureRewardCell>();
        var rows = FigureMaster.Instance?.rewardDb.datas.Where(r => r != null).OrderBy(r => r.id).ToList() ?? new();
        if (cellPrefab != null)
            foreach (var row in rows)
            {
                var cell = Instantiate(cellPrefab, cellPrefab.Transform.Parent);
                cell.SceneObject.SetActive(true);
                cells.Add(cell);
                cell.Init(row);
            }
        comingSoonCell?.Transform.SetAsLastSibling();
        isInit = true;
    }
}
