using Kestrune.Engine;

namespace Morvane;

/// <summary>
/// The contents of one tube as plain data, bottom slot first: filled slots come first and the first negative slot
/// ends the contents. A stage source or a solver works with these instead of the scene's tubes.
/// </summary>
[Serializable]
public class TubeData
{
    public const int NumColor = 4;

    public List<int> colors = new() { -1, -1, -1, -1 };

    public TubeData() { }

    public TubeData(params int[] slots)
    {
        for (int i = 0; i < NumColor; i++) colors[i] = i < slots.Length ? slots[i] : -1;
    }

    public int Volume()
    {
        for (int i = 0; i < NumColor; i++)
            if (colors[i] < 0) return i;
        return NumColor;
    }

    public int TopColor()
    {
        int v = Volume();
        return v > 0 ? colors[v - 1] : -1;
    }

    /// <summary>How many slots of one colour lie on top.</summary>
    public int TopColorVolume()
    {
        int v = Volume();
        if (v == 0) return 0;
        int top = colors[v - 1], n = 0;
        for (int i = v - 1; i >= 0 && colors[i] == top; i--) n++;
        return n;
    }

    public bool AddColor(int color)
    {
        int v = Volume();
        if (v >= NumColor) return false;
        colors[v] = color;
        return true;
    }

    public bool RemoveColor()
    {
        int v = Volume();
        if (v == 0) return false;
        colors[v - 1] = -1;
        return true;
    }

    public void FillColor(int color)
    {
        for (int i = 0; i < NumColor; i++) colors[i] = color;
    }

    /// <summary>Swaps a slot drawn from this tube with one drawn from <paramref name="other"/> (this one's first).</summary>
    public void SwapColorRandom(TubeData other, RandomEx rand)
    {
        int i = rand.Range(0, NumColor);
        int j = rand.Range(0, NumColor);
        (colors[i], other.colors[j]) = (other.colors[j], colors[i]);
    }

    public TubeData Copy()
    {
        var c = new TubeData();
        for (int i = 0; i < NumColor; i++) c.colors[i] = colors[i];
        return c;
    }

    public bool IsSame(TubeData other)
    {
        for (int i = 0; i < NumColor; i++)
            if (colors[i] != other.colors[i]) return false;
        return true;
    }

    public bool IsOneColor()
    {
        if (colors[0] < 0) return false;
        for (int i = 1; i < NumColor; i++)
            if (colors[i] != colors[0]) return false;
        return true;
    }
}
