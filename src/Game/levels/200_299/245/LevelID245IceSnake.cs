using Platform;

namespace Morvane;

/// <summary>Level 245's ice snake, drawn from a few pieces: its head lunges with the jaws open to eat, and droops with
/// its eyes shut when the icicle strikes it.</summary>
public class LevelID245IceSnake : CharacterBase
{
    public SceneObject? head;
    public SceneObject? jawOpen;
    public SceneObject? eyes;
    public SceneObject? eyesShut;
    private Vector3 headRest;
    private bool rested;

    public override void PlayAnimSimple(string key)
    {
        base.PlayAnimSimple(key);
        if (head == null) return;
        if (!rested)
        {
            headRest = head.Transform.LocalPosition;
            rested = true;
        }
        bool eat = key == "Eat", dead = key == "Dead";
        head.Transform.LocalPosition = headRest + (eat ? new Vector3(-0.45f, -0.1f, 0) : dead ? new Vector3(0.1f, -0.5f, 0) : Vector3.Zero);
        head.Transform.LocalRotation = Quaternion.Euler(0, 0, dead ? 35f : eat ? -10f : 0f);
        jawOpen?.SetActive(eat);
        eyes?.SetActive(!dead);
        eyesShut?.SetActive(dead);
    }
}
