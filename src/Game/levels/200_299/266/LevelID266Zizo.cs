using Platform;

namespace Morvane;

/// <summary>Zizo on the stones: the box Vadar must touch to pick him up; picked up, he leaves the stone game.</summary>
public class LevelID266Zizo : StepGamePlayer
{
    public BoxCollider2D? col;

    public void Hide()
    {
        SceneObject.SetActive(false);
        (controller as LevelID266StepGame)?.StopGame();
    }
}
