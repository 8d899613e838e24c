using System.Globalization;
using Platform;

namespace Morvane.Data;

/// <summary>One collectible figure of the gacha; every field is set in the content.</summary>
public sealed class FigureData
{
    /// <summary>The key of the profile's owned-figure record.</summary>
    public int id;

    /// <summary>1 to 4: weights the draw and picks the rarity icon.</summary>
    public int rarity;

    /// <summary>Working name for the content's authors; the game never reads it.</summary>
    public string tempName = "";

    /// <summary>The figure model shown in the gacha and the collection.</summary>
    public SceneObject? figure;

    /// <summary>The figure as a UI element, for the preview panel.</summary>
    public SceneObject? figureUI;

    /// <summary>The character comes from the maker's earlier game; the preview shows a banner saying so.</summary>
    public bool IsQz1Character;

    /// <summary>The figure enters the gacha once the player's current chapter is above this.</summary>
    public int unlockChapter;

    /// <summary>Display number; a special figure's is offset by 1000.</summary>
    public int no;

    /// <summary>Never drawn by the ordinary pool; each owned copy counts <see cref="specialFP"/> figure points.</summary>
    public bool IsSpecial;

    public int specialFP;

    /// <summary>"no.12" for an ordinary figure, "no.SP2" for a special one numbered 1002.</summary>
    public string DisplayNumber => IsSpecial
        ? "no.SP" + (no - 1000).ToString(CultureInfo.InvariantCulture)
        : "no." + no.ToString(CultureInfo.InvariantCulture);
}

/// <summary>The figure catalogue, in catalogue order.</summary>
public sealed class FigureDatabase
{
    public List<FigureData> datas = new();

    /// <summary>The first figure with this id (an earlier duplicate wins), or null.</summary>
    public FigureData? GetFigureData(int id)
    {
        foreach (var d in datas)
            if (d != null && d.id == id) return d;
        return null;
    }
}
