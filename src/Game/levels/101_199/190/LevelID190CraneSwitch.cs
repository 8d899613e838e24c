using Platform;

namespace Morvane;

/// <summary>A floor switch of the crane: off, pressed by its own character, or locked while the other one is pressed.</summary>
public class LevelID190CraneSwitch : Component
{
    public enum State { Off = 0, On = 1, Disable = 2 }

    public BoxCollider2D? col;
    public SceneObject? offImage, onImage, disableImage;
    public Vector3 standPos;
    public State state;
    public LevelID190Controller? controller;
    /// <summary>0 the move switch, 1 the drop switch.</summary>
    public int id;

    protected override void Start() => SetState(state);

    public void SetState(State s)
    {
        state = s;
        offImage?.SetActive(s == State.Off);
        onImage?.SetActive(s == State.On);
        disableImage?.SetActive(s == State.Disable);
    }

    public void SetOn(LevelID190Player player)
    {
        SetState(State.On);
        player.Transform.Position = standPos;
        GameController.Instance?.level?.PlaySound("Switch3");
        controller?.crane?.SetSwitchOn(id, true);
    }

    public void SetOff()
    {
        SetState(State.Off);
        GameController.Instance?.level?.PlaySound("Switch2");
        controller?.crane?.SetSwitchOn(id, false);
    }

    public void SetDisable()
    {
        SetState(State.Disable);
        GameController.Instance?.level?.PlaySound("Switch2");
        controller?.crane?.SetSwitchOn(id, false);
    }
}
