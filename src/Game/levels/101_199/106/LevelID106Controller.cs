using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 106's view: zooming out slides the world towards <see cref="zoomTargetPos"/> and grows Crow's bow, so the
/// snake's eye comes into sight and into range. Once the snake is dead, the closing picture and the special victory.
/// </summary>
public class LevelID106Controller : Component
{
    public PinchZoomController? zoomController;
    public Transform? world;
    public Vector3 zoomTargetPos;
    public ScaleHandler? bowScaleHandler;
    public CharacterBase? crow;
    public FadeCanvas? fade;
    public SceneObject? complete;
    public bool isComplete;

    /// <summary>The victory message of the closing picture.</summary>
    public const int CompleteMessageId = 3017;

    protected override void Update()
    {
        if (isComplete || zoomController == null) return;
        float t = Math.Clamp(zoomController.CurrentOrthoT, 0f, 1f);
        if (world != null) world.Position = zoomTargetPos * t;
        bowScaleHandler?.UpdateScale(t);
    }

    public void Complete()
    {
        if (isComplete) return;
        isComplete = true;
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        var level = GameController.Instance?.level;
        level?.PlaySound("Solved2");
        if (level != null)
            foreach (var c in level.winCharacters)
                c?.PlayAnimSimple("Win");
        if (fade != null) yield return fade.CoFadeOut(1f);
        zoomController?.Reset(true);
        if (Camera.Main is { } cam) cam.Transform.Position = new Vector3(0, 0, cam.Transform.Position.Z);
        world?.SceneObject.SetActive(false);
        complete?.SetActive(true);
        if (fade != null) yield return fade.CoFadeIn(1f);
        level?.CompleteSpecial(CompleteMessageId, true);
    }
}
