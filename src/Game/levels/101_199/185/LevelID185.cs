using Kestrune.Engine;
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Level 185: the ocarina from the inventory calls the pegasus, which carries Zizo past the tentacles.
/// The inventory has already covered the screen and closed its popups when it calls <see cref="SetComplete"/>.</summary>
public partial class LevelID185 : Level, IStoryItemLevel
{
    public SceneObject? zizo;
    public SceneObject? zizoOcarina;
    public SceneObject? pegasus;

    public void SetComplete()
    {
        StopAllSequences();
        StartSequence(CoPlayOcarina());
    }

    private IEnumerator CoPlayOcarina()
    {
        SetInputState(false);
        SoundManager.Instance?.StopBGM();
        PlaySound("Switch2", Vibration.Mode.Peek);
        zizo?.SetActive(false);
        zizoOcarina?.SetActive(true);
        PlaySEInListEnablePause("Ocarina");
        yield return new WaitForSeconds(10f);
        if (pegasus != null)
        {
            var to = pegasus.Transform.Position;
            var from = to + new Vector3(-5f, 0f, 0f);
            pegasus.SetActive(true);
            PlaySEInList("Wing");
            for (float t = 0f; t < 2f; t += Time.DeltaTime)
            {
                pegasus.Transform.Position = Vector3.Lerp(from, to, t / 2f);
                yield return null;
            }
            pegasus.Transform.Position = to;
        }
        PlaySEInList("Wing");
        yield return new WaitForSeconds(1f);
        Complete();
    }
}
