using Kestrune.Engine;
using Morvane.Data;

namespace Morvane;

/// <summary>
/// The figure catalogue of the gacha scene and of the scenes that show figure badges. Only the count of
/// figures on offer lives here so far; the draws belong to the gacha.
/// </summary>
public partial class FigureMaster : SingletonComponent<FigureMaster>
{
    public FigureDatabase db = new();

    public FigureMaster() => m_dontDestroyOnLoad = false;

    /// <summary>The ordinary figures whose chapter the player has passed.</summary>
    public int NumFigureInGacha()
    {
        int chapter = User.Instance?.CurrentChapter() ?? 0;
        int n = 0;
        foreach (var f in db.datas)
            if (f != null && !f.IsSpecial && f.unlockChapter < chapter) n++;
        return n;
    }
}
