/*
 * Plays a touch gag one run at a time: Detect starts CoMagic, which flies a clone of magic from
 * stick to the map button's place in the world, then bursts buttonEffect there and highlights the
 * button. isMagicActive is raised as the sequence begins and lowered at its end, so a tap in
 * between only reaches base.Detect.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zave beside the frog: a tap sends a spark from her staff to the HUD's map button and lights it up.</summary>
public class LevelID200Zave : Unit
{
    public SceneObject? magic;
    public Transform? stick;
    public Transform? targetButton;
    public ZaveCore? zave;
    public HitEffect? exMark;
    public SceneObject? buttonEffect;
    public bool isMagicActive;

    public LevelID200Zave() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        if (!isMagicActive) StartSequence(CoMagic());
        return base.Detect();
    }

    public IEnumerator CoMagic()
    {
        isMagicActive = true;
        var lv = GameController.Instance?.level;
        lv?.PlaySound("Surprise", Vibration.Mode.Pop);
        zave?.PlayAnimSimple("Magic");
        if (exMark != null)
        {
            var copy = Instantiate(exMark.SceneObject, exMark.Transform.Parent).GetComponent<HitEffect>()!;
            copy.Show(exMark.Transform.Position, 1f, 0f, 0);
        }
        yield return null;
        targetButton ??= UIManager.Instance?.mapButton?.Transform;
        var gc = GameController.Instance;
        // Starts as the spark's own origin, so without a button or camera the burst still has a
        // place to play.
        Vector3 end = stick?.Position ?? Transform.Position;
        if (targetButton != null && Camera.Main is { } cam)
        {
            var p = targetButton.Position;
            // The button's position is taken as a screen point and turned into a world point; Z is
            // then set to 0, whatever depth the camera gives back.
            var w = cam.ScreenToWorldPoint(new Vector3(p.X, p.Y, 0));
            end = new Vector3(w.X, w.Y, 0);
        }
        if (magic != null && gc != null)
        {
            var spark = Instantiate(magic, magic.Transform.Parent);
            spark.SetActive(true);
            var from = stick?.Position ?? Transform.Position;
            // Clamp01 keeps the spark from flying past end should t exceed 1.
            yield return gc.CoTimeAction(2f, t => spark.Transform.Position = Vector3.Lerp(from, end, Maths.Clamp01(t)));
            Destroy(spark);
        }
        if (buttonEffect != null) gc?.ShowParticle(buttonEffect, end);
        UIManager.Instance?.HighlightMapButton(0.5f);
        zave?.PlayDefault();
        isMagicActive = false;
    }
}
