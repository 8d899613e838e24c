using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 129's chip on the stage map: the gear dropped on it shows in its picture, the map fades out and
/// closes, and the level plays its ending.</summary>
public class LevelID129StageChip : StageChip
{
    public const int LevelId = 129;
    public const string GearIconPath = MAP_IMAGE_PATH + "129_on";

    private bool isCompleting;

    public void ShowGearIcon()
    {
        var sprite = SceneObject.Engine.Content.Load<Sprite>(GearIconPath);
        if (image != null && sprite != null) image.Sprite = sprite;
    }

    /// <summary>The gear was dropped on the chip: the ending starts, once.</summary>
    public void OnGearDropped() => StartSequence(CoComplete());

    public IEnumerator CoComplete()
    {
        if (isCompleting) yield break;
        isCompleting = true;
        // Nothing on the map may close it under the ending: the fader and the level's ending would be cut off.
        GetComponentInParent<StageMap>()?.LockUI();
        GameController.Instance?.PlayCompleteSound();
        ShowGearIcon();
        var fader = CompletionFader.Create();
        // The map paused the level; the fade and the level's ending run in scaled time.
        Time.TimeScale = 1f;
        yield return new WaitForSeconds(1f);
        if (fader == null) Finish();
        else fader.StartFade(60, Finish);
    }

    private void Finish()
    {
        (GameController.Instance?.level as LevelID129)?.SetComplete();
        GetComponentInParent<StageMap>()?.HideNoSound();
    }
}
