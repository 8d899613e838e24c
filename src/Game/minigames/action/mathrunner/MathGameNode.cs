namespace Morvane;

/// <summary>One gate or enemy of the lane runner's course: every node with one <see cref="id"/> makes one row.</summary>
[Serializable]
public class MathGameNode
{
    public int id;
    public MathGameItem.Type type;
    public int val;
    public bool isEnemy;

    /// <summary>The lane, for rows that place their nodes by lane; the plain row shuffles them instead.</summary>
    public int group;

    public MathGameNode() { }

    public MathGameNode(int id, MathGameItem.Type type, int val, bool isEnemy = false, int group = 0)
    {
        this.id = id;
        this.type = type;
        this.val = val;
        this.isEnemy = isEnemy;
        this.group = group;
    }
}
