using Kestrune.Engine;

namespace Morvane;

/// <summary>The flight home: reaching the goal hands over to the level's closing scenes instead of flying on.</summary>
public class LevelID351FlappyDragonController : FlappyDragonController
{
    public LevelID351Controller? controller;

    private bool isGoaled;

    public override void Complete()
    {
        if (isGoaled) return;
        isGoaled = true;
        SoundManager.Instance?.StopBGM();
        SoundManager.Instance?.PlaySE("Solved2", false);
        GameController.Instance?.level?.SetInputState(false);
        controller?.Complete();
    }
}
