using Platform;

namespace Morvane;

/// <summary>The lamps over the doors: as many burn as the number of the room the party stands in.</summary>
public class LevelID174RoomLamps : Component
{
    public LevelID174Controller? controller;
    public List<SceneObject> flames = new();

    protected override void Update()
    {
        if (controller == null) return;
        for (int i = 0; i < flames.Count; i++) flames[i]?.SetActive(i < controller.currentRoom);
    }
}
