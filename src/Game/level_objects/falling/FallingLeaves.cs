using Platform;

namespace Morvane;

/// <summary>A cluster of leaves on a tree that falls once the phone has been shaken enough, showing its twin on the ground.</summary>
public class FallingLeaves : Component
{
    public NoiseDead? dead;
    public FallingLeaves? target;
    public bool IsFallen;
    public int targetShakeCount = 5;

    public bool AddShake(int shakeCount)
    {
        if (IsFallen || !SceneObject.ActiveInHierarchy || shakeCount < targetShakeCount) return false;
        dead?.Dead(0.2f, 0f, true);
        if (target != null)
        {
            target.SceneObject.SetActive(true);
            target.dead?.Appear(0.2f, 0f);
        }
        IsFallen = true;
        return true;
    }

    public void Hide(float time)
    {
        if (SceneObject.ActiveInHierarchy) dead?.Dead(time, 0.2f, true);
    }
}
