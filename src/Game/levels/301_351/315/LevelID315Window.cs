using Platform;

namespace Morvane;

/// <summary>Level 315's window: each knife cracks it further, and the last one breaks it open on the storm outside,
/// whose lightning then shows the real mage's shadow on the wall.</summary>
public class LevelID315Window : ArrowTarget
{
    public LightningSky? lightningSky;
    public bool IsBroken { get; private set; }
    /// <summary>One picture per stage of damage; hits beyond them change no picture.</summary>
    public List<SceneObject> cracks = new();
    public SceneObject? closeObject;
    public SceneObject? openObject;
    public LevelID315Controller? controller;
    public NoiseDead? brokenPieces;

    /// <summary>The lightning's strength 0 .. 1 once the window is broken; dark before.</summary>
    public float CurrentT() => IsBroken && lightningSky != null ? lightningSky.CurrentT : 0f;

    public override void OnArrowHit()
    {
        var level = GameController.Instance?.level;
        int k = cracks.Count - hp;
        if (k >= 0 && k < cracks.Count)
            for (int i = 0; i < cracks.Count; i++) cracks[i]?.SetActive(i == k);
        if (hp > 0)
        {
            level?.PlaySEInList("Crack");
            return;
        }
        closeObject?.SetActive(false);
        openObject?.SetActive(true);
        level?.PlaySEInList("Break");
        IsBroken = true;
        controller?.OnWindowBroken();
        if (brokenPieces != null)
        {
            brokenPieces.SceneObject.SetActive(true);
            brokenPieces.Dead(1f, 0f, false);
        }
    }
}
