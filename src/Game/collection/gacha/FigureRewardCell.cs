using Kestrune.Engine;
using Morvane.Data;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>One reward row: the set's title and thumbnail, its threshold, and its lock, play button, check mark
/// (every stage cleared) and new badge (never opened).</summary>
public class FigureRewardCell : Component
{
    public const int SetTitleMessageBase = 70000;
    public const string BonusScene = "SpBonusGame";

    public Text? textTitle, textFP;
    public Image? thumbnail;
    public SceneObject? thumbnailCheckmark, playButton, newBadge, lockIcon;
    public FigureRewardData? data;
    public SpBonusLevelData? spData;

    public int SetId => spData?.id ?? data?.spBonusLevelId ?? 0;

    public void Init(FigureRewardData data)
    {
        this.data = data;
        spData = SpBonusLevelMaster.Instance?.db.GetSpBonusLevelData(data.spBonusLevelId);
        if (textTitle != null) MessageManager.Instance?.SetMessage(textTitle, SetTitleMessageBase + SetId);
        if (textFP != null) textFP.Value = data.fp.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (thumbnail != null && spData?.thumbnail != null) thumbnail.Sprite = spData.thumbnail;
        UpdateView();
    }

    /// <summary>Open at a total of exactly the threshold.</summary>
    public static bool IsLocked(int total, FigureRewardData row) => total < row.fp;

    public void UpdateView()
    {
        if (data == null) return;
        var user = User.Instance;
        bool locked = IsLocked(FigureMaster.TotalFP(), data);
        playButton?.SetActive(!locked);
        lockIcon?.SetActive(locked);
        thumbnailCheckmark?.SetActive(false);
        if (locked || user == null)
        {
            newBadge?.SetActive(false);
            return;
        }
        thumbnailCheckmark?.SetActive(spData != null && user.GetUserSpBonusLevelClearedStage(spData.id) >= spData.numLevel);
        newBadge?.SetActive(user.IsSpBonusLevelNew(SetId));
    }

    /// <summary>Selects the set and opens the bonus scene on its stage map (while the game has that set and scene).</summary>
    public void OnPressPlayButton()
    {
        if (data == null) return;
        User.Instance?.SetSpBonusLevel(SetId);
        // A set the catalogue does not hold yet has no map to open.
        if (spData != null && SceneObject.Engine.Catalog.HasScene(BonusScene)) GameManager.Instance?.SwitchScene(BonusScene);
    }
}
