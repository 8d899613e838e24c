namespace Morvane;

/// <summary>Level 111's nut bomb: carried onto Crow it becomes his next throw; struck by Zizo it blows up in his face.</summary>
public class LevelID111NutBomb : Character
{
    public LevelID111Crow? crow;

    public override void EndDrag()
    {
        if (crow != null && IsIntersects(crow.col))
        {
            IsDragging = false;
            crow.OnItemDropped(this);
            SceneObject.SetActive(false);
            IsDead = true;
            return;
        }
        base.EndDrag();
    }

    public void Explosion()
    {
        anim?.PlayAnimSimple("Explosion");
        level?.PlaySEInList("Explosion");
    }
}
