using Kestrune.Engine;
using Morvane.Data;

namespace Morvane;

// The figure collection and the gacha's "new figures" notice.
public sealed partial class User
{
    private List<UserFigureData> FigureRecords => userData.figureData ??= new List<UserFigureData>();

    private UserFigureData? FindFigure(int id)
    {
        foreach (var r in FigureRecords)
            if (r != null && r.id == id) return r;
        return null;
    }

    /// <summary>One more copy of a figure; the first copy makes a new record marked new.</summary>
    public UserFigureData AddFigure(int id)
    {
        var r = FindFigure(id);
        if (r != null) r.num++;
        else
        {
            r = new UserFigureData { id = id, num = 1, isNew = true };
            FigureRecords.Add(r);
        }
        SaveUserFigureData();
        return r;
    }

    public int NumFigure(int id) => FindFigure(id)?.num ?? 0;

    public bool IsNewFigureAny
    {
        get
        {
            foreach (var r in FigureRecords)
                if (r != null && r.isNew) return true;
            return false;
        }
    }

    public bool IsNewFigure(int id) => FindFigure(id)?.isNew ?? false;

    /// <summary>The player has looked at the figure: clears its mark; true when there was one.</summary>
    public bool UpdateFigureNewState(int id)
    {
        var r = FindFigure(id);
        if (r == null || !r.isNew) return false;
        r.isNew = false;
        SaveUserFigureData();
        return true;
    }

    /// <summary>The gacha now offers more figures than the player was last told of; false in a scene without
    /// the figure catalogue.</summary>
    public bool IsShowNewBadgeOnGachaButton()
    {
        var master = FigureMaster.Instance;
        if (master == null) return false;
        return Flags.numFigureInGacha < master.NumFigureInGacha();
    }

    /// <summary>The notice of new figures, never on the first visit to the gacha.</summary>
    public bool IsShowNewFigureMessage() => IsShowNewBadgeOnGachaButton() && Flags.numFigureInGacha > 0;

    public void EndShowNewFigureMessage()
    {
        if (!IsShowNewBadgeOnGachaButton()) return;
        Flags.numFigureInGacha = FigureMaster.Instance!.NumFigureInGacha();
        SaveUserFlagData();
    }
}
