using Platform;

namespace Morvane;

/// <summary>The ant lion's hollow: who lurks in the nest, who the bait is, and the door that opens once it burns.</summary>
public class LevelID176Controller : Component
{
    public LevelID176AntLion? antLion;
    public LevelID176Unit? zizo;
    public SimpleAnimationController? doorAnim;
}
