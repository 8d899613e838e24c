using Platform;

namespace Quillmarsh;

/// <summary>A treasure box opened by the key of its id; the sword inside is a separate item on the same cell.</summary>
public class OneStrokeMazeTreasure : OneStrokeMazeItem
{
    public SceneObject? treasureBox;
    public SceneObject? treasureBoxOpen;

    public void Open(float time)
    {
        treasureBox?.SetActive(false);
        treasureBoxOpen?.SetActive(true);
        if (dead != null) dead.Dead(time, 0f, true);
        else SceneObject.SetActive(false);
        IsDead = true;
    }

    public override void Show()
    {
        dead?.ResetAll();
        treasureBox?.SetActive(true);
        treasureBoxOpen?.SetActive(false);
        base.Show();
    }
}
