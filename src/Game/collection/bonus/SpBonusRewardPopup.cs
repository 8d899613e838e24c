using Kestrune.Engine;
using Platform.UI;

namespace Morvane;

/// <summary>The coins a cleared bonus stage pays, offered before the next stage; its button takes them once.</summary>
public class SpBonusRewardPopup : QzPopup
{
    public const int DefaultTitleId = 11001, FinalStageTitleId = 11007, BreakTitleId = 11009;

    public Text? textTitle, textNumCoin;
    public int id, stage, numCoin;

    public void Init(int id, int stage, int numCoin, bool isFinalStage, int numLevel = int.MaxValue)
    {
        this.id = id;
        this.stage = stage;
        this.numCoin = numCoin;
        if (textNumCoin != null) textNumCoin.Value = "x" + numCoin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (textTitle != null) MessageManager.Instance?.SetMessage(textTitle, TitleId(id, stage, isFinalStage, numLevel));
    }

    /// <summary>Later rules override earlier ones: a final stage, then the two sets that pause for a break. The breaks
    /// come halfway through those sets: below stage 40 and at stage 10 in sets of 80 and 20 stages or more, and in a
    /// smaller set (<paramref name="numLevel"/> stages) below, and at, its own halfway stage, so a short set keeps its
    /// other titles and its "Set complete!".</summary>
    public static int TitleId(int id, int stage, bool isFinalStage, int numLevel = int.MaxValue)
    {
        int title = DefaultTitleId;
        if (isFinalStage) title = FinalStageTitleId;
        int half = numLevel / 2;
        if (id == 5 && stage < Math.Min(40, half)) title = BreakTitleId;
        if (id == 2 && stage == (numLevel >= 20 ? 10 : half)) title = BreakTitleId;
        return title;
    }

    public void OnPressButton()
    {
        if (isHiding) return;
        if (User.Instance?.AquiredSpBonusReward(id, stage, numCoin) == true) SoundManager.Instance?.PlaySE("Cash", false);
        Hide();
    }
}
