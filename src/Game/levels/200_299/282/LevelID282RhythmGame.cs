namespace Morvane;

/// <summary>Level 282's two bars: the guard's call (the sample) and Zizo's answer (the player's turn). Each hook runs
/// the game's own first, then tells the controller, which decides the level.</summary>
public class LevelID282RhythmGame : RhythmGame
{
    public LevelID282Controller? controller;

    public override void StartSamplePlay()
    {
        base.StartSamplePlay();
        controller?.OnCallStart();
    }

    public override void StartGamePlay()
    {
        base.StartGamePlay();
        controller?.OnAnswerStart();
    }

    public override void OnSampleNodePlay()
    {
        base.OnSampleNodePlay();
        controller?.GuardBeat();
    }

    public override void OnGameNodePlay()
    {
        base.OnGameNodePlay();
        controller?.ZizoBeat();
    }

    public override void OnSamplePlayEnd()
    {
        base.OnSamplePlayEnd();
        controller?.OnCallEnd();
    }

    public override void OnGamePlayEnd(bool isSuccess)
    {
        base.OnGamePlayEnd(isSuccess);
        if (isSuccess) controller?.ClearGame();
        else controller?.Miss(false);
    }

    public override void OnCanceled()
    {
        base.OnCanceled();
        controller?.Miss(true);
    }
}
