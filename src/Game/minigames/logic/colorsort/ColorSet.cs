using Platform;

namespace Morvane;

/// <summary>One entry of the colour ring: an id the scenes refer to, and the colour it stands for.</summary>
[Serializable]
public class ColorSet
{
    public int id;
    public Color color;

    public ColorSet() { }

    public ColorSet(int id, Color color)
    {
        this.id = id;
        this.color = color;
    }
}
