using Kestrune.Engine;
using System.Collections;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// Level 347, the ogre's bridge. Zave's magic grows or shrinks whoever her ball is dropped on. The ogre cannot be
/// beaten on the bridge: grown, it breaks it, and everyone standing there falls with it. Only Zizo and Crow riding a
/// grown Vadar, who flies, are carried clear; anyone else falling loses the level.
/// </summary>
public class LevelID347Controller : Component
{
    public Material? magicMaterial;
    public Material? magicScaleDownMaterial;
    public Material? defaultMaterial;
    public List<LevelID347Unit> units = new();
    public LevelID347Ogre? ogre;
    public LevelID347Zizo? zizo;
    public LevelID347Crow? crow;
    public LevelID347Vadar? vadar;
    public TouchScrollController? touchScrollController;
    public PinchZoomController? pinchZoomController;
    public Button? buttonMagic;
    public SimpleAnimationController? bridgeAnim;
    public NoiseDead? bridgeDead;
    public ShakeController? shake;
    public SceneObject? mistEffect;

    private bool isBreaking;

    protected override void Start()
    {
        units = GetComponentsInChildren<LevelID347Unit>(true);
        foreach (var u in units) u.InitGame(this);
    }

    public void BreakBridge()
    {
        // The bridge breaks once: the level ends one way or the other with it.
        if (isBreaking) return;
        isBreaking = true;
        StartSequence(CoBreakBridge());
    }

    private IEnumerator CoBreakBridge()
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        touchScrollController?.ScrollTo(Vector3.Zero, 2f, false);
        pinchZoomController?.ForceZoomToDefault(2f);
        SoundManager.Instance?.StopBGM();
        shake?.StartShake(5f, 0.05f);
        yield return new WaitForSeconds(1f);

        mistEffect?.SetActive(true);
        level?.PlaySEInList("BreakBridge");
        bridgeAnim?.PlayAnimSimple("Break");
        bridgeDead?.Dead(2f, 0f, false);
        yield return new WaitForSeconds(0.25f);

        ogre?.FallFromBrige(0f, -18f);
        bool isPlayerDead = false;
        foreach (var u in new LevelID347Unit?[] { zizo, crow })
        {
            if (u == null || u.IsOnVadar) continue;
            u.FallFromBrige(0.2f, -15f);
            isPlayerDead = true;
        }
        vadar?.FlyOver();
        yield return new WaitForSeconds(1.5f);

        if (isPlayerDead) level?.FailAndReloadLevel();
        else level?.CompleteWithUIVictory();
    }
}
