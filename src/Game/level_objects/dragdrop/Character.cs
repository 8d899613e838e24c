using Platform;

namespace Morvane;

/// <summary>The plain draggable character: the parts a level-specific character needs, and the drag of its base.</summary>
public class Character : DragAndDropUnit
{
    public SimpleAnimationController? anim;
    public NoiseDead? dead;
    public bool IsDead { get; set; }
    public SceneObject? sweat;
    public SceneObject? shadow;
}
