using Platform;

namespace Morvane;

/// <summary>The finger that shows level 124's first swipes: over to the second lane, then back to the first.</summary>
public class LevelID124TutorialFinger : Component
{
    public MathGamePlayer? player;
    public MathGameController? controller;
    public SimpleAnimationController? anim;
    public int state;

    protected override void Update()
    {
        if (player != null)
        {
            if (state == 0 && player.Line == 1)
            {
                state = 1;
                anim?.PlayAnimSimple("Down");
            }
            else if (state == 1 && player.Line == 0)
            {
                Hide();
                return;
            }
        }
        if (controller != null && controller.IsFinished) SceneObject.SetActive(false);
    }

    public void Hide()
    {
        GameController.Instance?.level?.PlaySound("Solved");
        SceneObject.SetActive(false);
    }
}
