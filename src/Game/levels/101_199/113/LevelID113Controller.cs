using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 113's night camp: once the nut bomb that fell from the tree has been dealt with, the bonfire is lit, Zizo and
/// Crow fall asleep beside it, the camera goes back to the camp and the level is won.
/// </summary>
public class LevelID113Controller : Component
{
    public LevelID113NutBomb? nutBomb;
    public SceneObject? bonFire;
    public SceneObject? bonFireLight;
    public bool IsComplete;
    public TouchScrollController? scrollController;
    public SceneObject? world;
    public SceneObject? completeScene;
    public FadeCanvas? fade;
    public Crow? crow;
    public CharacterBase? crowSleeping;
    public Zizo? zizo;
    public CharacterBase? zizoSleeping;

    /// <summary>Starts the ending; a scene binding may call it, and a second call does nothing.</summary>
    public void Complete()
    {
        if (IsComplete) return;
        IsComplete = true;
        StartSequence(CoComplete());
    }

    protected override void Update()
    {
        if (!IsComplete && nutBomb != null && nutBomb.IsDead) Complete();
    }

    public IEnumerator CoComplete()
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        bonFire?.SetActive(true);
        bonFireLight?.SetActive(true);
        crow?.ShowFace(0);
        yield return new WaitForSeconds(0.5f);
        zizo?.dead?.Dead(1f, 0f, false);
        Appear(zizoSleeping);
        yield return new WaitForSeconds(1f);
        crow?.dead?.Dead(1f, 0f, false);
        Appear(crowSleeping);
        var cam = scrollController?.cameraScrollController;
        if (cam != null)
        {
            cam.RemoveTarget();
            var p = cam.CurrentPosition;
            cam.ScrollTo(new Vector3(0, 0, p.Z), 1f, null);
        }
        yield return new WaitForSeconds(1f);
        level?.Complete();
    }

    private static void Appear(CharacterBase? c)
    {
        if (c == null) return;
        c.SceneObject.SetActive(true);
        c.dead?.Appear(1f, 0f);
    }
}
