using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 319, the way into the dark castle: patrols guard the road, and a hero dragged into their reach is caught.
/// Nothing in the level opens a way on; Vadar, flown high enough, spots a hole hidden on the stage map, and the HUD's
/// map button flashes until the level ends. The cracks shown on the map then break the ground open
/// (<see cref="LevelID319MapItems"/>), and the level is won through the map.
/// </summary>
public class LevelID319 : Level
{
    public const int CompleteMessageId = 3040;
    public const float HighlightEvery = 2f;

    public BoxCollider2D? deadZone;
    public List<LevelID319Enemy> enemies = new();
    public bool IsFoundHole { get; set; }
    public SceneObject? world;
    public SceneObject? worldComplete;

    private bool isEnding;

    protected override void Start()
    {
        base.Start();
        enemies = GetComponentsInChildren<LevelID319Enemy>(true);
    }

    /// <summary>A hero let go in the guards' reach: the guards strike, and the level starts again.</summary>
    public void Dead(LevelID319Unit unit)
    {
        if (IsFinished || isEnding) return;
        isEnding = true;
        SetInputState(false);
        IsFoundHole = false;
        foreach (var e in enemies) e?.Attack();
        PlaySEInList("Monster", Vibration.Mode.Nope);
        unit.Dead();
        GameController.Instance?.DelayedAction(FailAndReloadLevel, 1f);
    }

    /// <summary>Called from the map once the ground breaks; the level's end is reached once.</summary>
    public void SetComplete()
    {
        if (IsFinished || isEnding) return;
        isEnding = true;
        // The map is still open over the paused level, and closing it would bring back the input it remembered.
        lastInputState = false;
        SetInputState(false);
        world?.SetActive(false);
        worldComplete?.SetActive(true);
        CompleteSpecial(CompleteMessageId, false);
    }

    /// <summary>The map button flashes every two seconds while the level is being played, and stops when it ends.</summary>
    public IEnumerator CoMapButtonHighlight(Transform? targetButton, SceneObject? buttonEffect)
    {
        if (buttonEffect != null && targetButton != null && Camera.Main is { } cam && GameController.Instance is { } gc)
        {
            var p = cam.ScreenToWorldPoint(new Vector3(targetButton.Position.X, targetButton.Position.Y, 0));
            gc.ShowParticle(buttonEffect, new Vector3(p.X, p.Y, 0));
        }
        while (!IsFinished)
        {
            UIManager.Instance?.HighlightMapButton(1f);
            yield return new WaitForSeconds(HighlightEvery);
        }
    }
}
