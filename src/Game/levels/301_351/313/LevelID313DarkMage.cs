using Platform;

namespace Morvane;

/// <summary>The dark mage of level 313, once in the hall and once hiding in the HUD's video popup: his staff's
/// flame, the flame he throws and the burst where it lands.</summary>
public class LevelID313DarkMage : Component
{
    public CharacterBase? chara;
    public BoxCollider2D? col;
    public Transform? stickPos;
    public SceneObject? flameOnStick;
    public SceneObject? attackingFlame;
    public SceneObject? attackingFlameExec;

    public Vector3 startPos { get; private set; }

    protected override void Awake() => startPos = Transform.Position;

    protected override void Start() => startPos = Transform.Position;
}
