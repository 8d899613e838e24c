namespace Morvane;

/// <summary>One run of a colour-logic key: <see cref="num"/> cells of colour <see cref="id"/>.</summary>
[Serializable]
public class ColorLogicNode
{
    public int id;
    public int num;

    public ColorLogicNode() { }

    public ColorLogicNode(int id, int num)
    {
        this.id = id;
        this.num = num;
    }
}
