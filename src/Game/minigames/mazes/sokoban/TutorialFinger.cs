using Platform;

namespace Morvane;

/// <summary>A hint finger over a box-pushing board that goes away once the hero has changed cell
/// <see cref="numHideStep"/> times (an undo counts too).</summary>
public class TutorialFinger : Component
{
    public SokobanPlayer? player;
    public int numHideStep = 2;
    public Vector2Int playerPos;
    public bool isInit;

    protected override void Update()
    {
        if (player == null) return;
        if (!isInit)
        {
            playerPos = player.Pos;
            isInit = true;
            return;
        }
        if (player.Pos == playerPos) return;
        playerPos = player.Pos;
        numHideStep -= 1;
        if (numHideStep <= 0) SceneObject.SetActive(false);
    }
}
