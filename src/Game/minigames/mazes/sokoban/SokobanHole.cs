using Platform;

namespace Morvane;

/// <summary>A hole in the floor, open or filled; one picture per state.</summary>
public class SokobanHole : SokobanTarget
{
    public enum State { Hole = 0, Covered = 1 }

    public List<SceneObject> images = new();
    public State state;

    public void SetState(State state)
    {
        this.state = state;
        for (int i = 0; i < images.Count; i++)
            if (images[i] != null) images[i].SetActive(i == (int)state);
    }
}
