using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A candle of level 262, or an empty holder a candle can be set down on. Lit, it stays lit; lighting it may
/// wake a unit of the scene, and asks the room whether every counted candle now burns.</summary>
public class LevelID262Candle : Unit
{
    public SceneObject? fire;
    public bool IsOn;
    public bool IsCandle = true;
    public SceneObject? candle;
    public bool IgnoreClearTarget;
    public LevelID262Controller? controller;
    public Unit? lightTargetUnit;

    public void InitGame(LevelID262Controller room)
    {
        controller = room;
        UpdateView();
    }

    public void UpdateView() => fire?.SetActive(IsOn);

    public void PutFire()
    {
        if (IsOn || !IsCandle) return;
        IsOn = true;
        UpdateView();
        GameController.Instance?.level?.PlaySEInList("Fire", Vibration.Mode.Peek);
        if (lightTargetUnit != null) lightTargetUnit.IsInactive = false;
        controller?.CheckComplete();
    }

    public void SetCandle(bool isFire)
    {
        if (IsCandle) return;
        IsCandle = true;
        candle?.SetActive(true);
        IsOn = isFire;
        UpdateView();
        controller?.CheckComplete();
    }
}
