using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A cloud of level 13: dragged where the finger takes it and left there; dropped in the sky on
/// another cloud, the two merge.</summary>
public class LevelID13CutCloud : DragAndDropOrderUnit
{
    /// <summary>How many small clouds this one is made of.</summary>
    public int MyScale = 1;
    public LevelID13Controller? controller;

    public override void EndDrag()
    {
        base.EndDrag();
        controller?.CheckMerge(this);
    }

    /// <summary>For a scene that binds the cloud's appearance.</summary>
    public void Spawn() => StartSequence(CoShow());

    /// <summary>A newly pulled cloud puffs out from twice its size.</summary>
    public IEnumerator CoShow()
    {
        GameController.Instance?.SoundAndVibration("Capped", Vibration.Mode.Peek);
        float t = 0f;
        while (t < 0.2f)
        {
            float s = 2f - Math.Clamp(t / 0.2f, 0f, 1f);
            Transform.LocalScale = new Vector3(s, s, s);
            yield return null;
            t += Time.DeltaTime;
        }
        Transform.LocalScale = Vector3.One;
        CalcRect();
    }
}
