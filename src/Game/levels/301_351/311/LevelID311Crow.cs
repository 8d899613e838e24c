/*
 * Reacts to the bow and to a knife on the mark with two independent timed sequences, each guarded
 * by its own flag so that it cannot overlap itself. The bow's callback leads to the sweat, while
 * HighlightButton is called from outside and depends on the level's State. Start must run first,
 * since it finds the level and button and registers the callback.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Crow in level 311, throwing knives from his bow. A knife lost in the distance makes him sweat; one that lands on the
/// found mark lights up the HUD's map button.
/// </summary>
public class LevelID311Crow : Component
{
    public BowController? bowController;
    public Crow? crow;
    public bool isShowSweating;
    public LevelID311? level;
    public Transform? targetButton;
    public SceneObject? buttonEffect;
    public bool isButtonHighlighting;

    /// <summary>
    /// Under any other kind of level the cast gives null, and HighlightButton then does nothing. A
    /// button assigned beforehand is kept.
    /// </summary>
    protected override void Start()
    {
        level = GameController.Instance?.level as LevelID311;
        if (targetButton == null) targetButton = UIManager.Instance?.mapButton?.Transform;
        bowController?.SetShootCallback(OnShoot);
    }

    /// <summary>
    /// Where the knife lands is not examined here: a real shot starts the sweat, and shots during a
    /// running sweat are dropped, not queued.
    /// </summary>
    private void OnShoot(bool shot)
    {
        if (!shot || isShowSweating) return;
        StartSequence(CoSweat());
    }

    private IEnumerator CoSweat()
    {
        // Held for 1.5 seconds in all, so a second shot 1.4 seconds later adds no sweat.
        isShowSweating = true;
        yield return new WaitForSeconds(0.5f);
        crow?.ShowSweat(1f);
        yield return new WaitForSeconds(1f);
        isShowSweating = false;
    }

    public void HighlightButton()
    {
        // State 1 means found but not yet crossed; at 0 or 2 the button stays dark.
        if (level == null || level.State != 1 || isButtonHighlighting) return;
        StartSequence(CoHighlightButton());
    }

    public IEnumerator CoHighlightButton()
    {
        isButtonHighlighting = true;
        yield return new WaitForSeconds(0.5f);
        UIManager.Instance?.HighlightMapButton(1f);
        var cam = Camera.Main;
        // Without a button, camera or effect just the burst is skipped; the highlight and the
        // sound still happen.
        if (buttonEffect != null && targetButton != null && cam != null)
        {
            // The button's position is taken as screen coordinates, converted to the world, and
            // flattened to z = 0 so the burst lies in the level's plane.
            var s = targetButton.Position;
            var w = cam.ScreenToWorldPoint(new Vector3(s.X, s.Y, 10f));
            GameController.Instance?.ShowParticle(buttonEffect, new Vector3(w.X, w.Y, 0));
        }
        level?.PlaySEInList("Flash");
        yield return new WaitForSeconds(1f);
        isButtonHighlighting = false;
    }
}
