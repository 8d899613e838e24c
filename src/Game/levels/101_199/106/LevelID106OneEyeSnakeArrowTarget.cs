namespace Morvane;

/// <summary>A part of level 106's snake that arrows hit: the eye kills it, anywhere else only makes Crow sweat.</summary>
public class LevelID106OneEyeSnakeArrowTarget : ArrowTarget
{
    public LevelID106OneEyeSnake? snake;
    public bool IsEyeTarget;

    public override void OnArrowHit()
    {
        if (IsEyeTarget) snake?.Dead();
        else snake?.controller?.crow?.ShowSweat(0.5f);
    }
}
