using Kestrune.Engine;
using Platform.UI;

namespace Morvane;

/// <summary>The coins a cleared bonus stage pays, offered before the next stage; its button takes them once.</summary>
public class SpBonusRewardPopup : QzPopup
{
    public const int DefaultTitleId = 11001, FinalStageTitleId = 11007, BreakTitleId = 11009;

    public Text? textTitle, textNumCoin;
    public int id, stage, numCoin;

    public void Init(int id, int stage, int numCoin, bool isFinalStage)
    {
        this.id = id;
        this.stage = stage;
        this.numCoin = numCoin;
        if (textNumCoin != null) textNumCoin.Value = "x" + numCoin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (textTitle != null) MessageManager.Instance?.SetMessage(textTitle, TitleId(id, stage, isFinalStage));
    }

    /// <summary>Later rules override earlier ones: a final stage, then the two sets that pause for a break.</summary>
    public static int TitleId(int id, int stage, bool isFinalStage)
    {
        int title = DefaultTitleId;
        if (isFinalStage) title = FinalStageTitleId;
        if (id == 5 && stage < 40) title = BreakTitleId;
        if (id == 2 && stage == 10) title = BreakTitleId;
        return title;
    }

    public void OnPressButton()
    {
        if (isHiding) return;
        if (User.Instance?.AquiredSpBonusReward(id, stage, numCoin) == true) SoundManager.Instance?.PlaySE("Cash", false);
        Hide();
    }
}
