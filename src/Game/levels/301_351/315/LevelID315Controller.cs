/*
 * Settles level 315 from two events: the window breaking and a knife striking a mage. At start
 * each mage is handed this controller, and later reports its strike through ArrowHitFakeEnemy or
 * ArrowHitRealOne, as its IsRealOne flag directs. Both set IsDecided before they start an ending,
 * so a later strike changes nothing. The window's break marks a real mage if none is marked yet
 * and starts the loop that ties the screen flash to the lightning.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 315's dark room: several dark mages, one of them real. Which one is settled when the window breaks (or, if a
/// mage is struck first, among the others, so a mage struck in the dark is always a fake). The first mage struck ends
/// the level: the real one falls and the level is won; a fake vanishes with the rest and the real one burns the crow.
/// </summary>
public class LevelID315Controller : Component
{
    public List<LevelID315DarkMage> enemies = new();
    public BowController? bowController;
    public LevelID315Window? window;
    public SpriteRenderer? screenLightning;
    public SceneObject? darkMageFrame;
    public SceneObject? darkMageFrameHit;
    public CharacterBase? crow;
    /// <summary>
    /// Overlay alpha at full lightning; a strength of 0.5 gives 0.125.
    /// </summary>
    public float lightningAlpha = 0.25f;

    /// <summary>A mage has been struck; the outcome is settled and no knife changes it.</summary>
    public bool IsDecided { get; private set; }

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        foreach (var e in enemies) e?.InitGame(this);
    }

    /// <summary>
    /// Looked up by flag on every read, since shuffling moves the mages about in the list; null
    /// until one is marked.
    /// </summary>
    private LevelID315DarkMage? RealOne => enemies.Find(e => e != null && e.IsRealOne);

    public void OnWindowBroken()
    {
        if (RealOne == null && enemies.Count > 0)
        {
            Util.Shuffle(enemies);
            enemies[0].IsRealOne = true;
            enemies[0].shadow?.SceneObject.SetActive(true);
            CurrentLevel?.PlaySound("Solved");
        }
        StartSequence(CoLightning());
    }

    private IEnumerator CoLightning()
    {
        // Has no end of its own: each frame it sets the alpha afresh and keeps the colour.
        while (true)
        {
            if (screenLightning != null && window != null)
            {
                var c = screenLightning.Color;
                screenLightning.Color = new Color(c.R, c.G, c.B, lightningAlpha * Maths.Clamp01(window.CurrentT()));
            }
            yield return null;
        }
    }

    public void ArrowHitFakeEnemy(LevelID315DarkMage enemy)
    {
        if (IsDecided) return;
        IsDecided = true;
        if (bowController != null) bowController.DisableShoot = true;
        if (RealOne == null)
        {
            Util.Shuffle(enemies);
            // The struck mage is passed over: with A, B and C in the list and A struck, B or C
            // becomes real, whichever the shuffle puts first. With no other mage, none is marked
            // and CoFailed leaves out the attack.
            var real = enemies.Find(e => e != null && e != enemy);
            if (real != null) real.IsRealOne = true;
        }
        CurrentLevel?.PlaySEInList("Vanish");
        // Must follow the choice above, or the mage just made real would vanish too; the struck
        // one goes with the rest.
        foreach (var e in enemies)
            if (e != null && !e.IsRealOne) e.Vanish();
        StartSequence(CoFailed());
    }

    public IEnumerator CoFailed()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        var real = RealOne;
        yield return new WaitForSeconds(1f);
        crow?.PlayAnimSimple("Upset");
        crow?.ShowSweat(true);
        if (real != null)
        {
            real.TakeForm();
            real.chara?.PlayAnimSimple("Laugh");
            level?.PlaySEInList("Laugh");
            yield return new WaitForSeconds(0.5f);
            real.chara?.PlayAnimSimple("Attack");
            var start = real.fireOnStick != null ? real.fireOnStick.Transform.Position : real.Transform.Position;
            // Aims 2 units above the crow's position or, without a crow, above the start.
            var end = (crow != null ? crow.Transform.Position : start) + new Vector3(0, 2f, 0);
            if (darkMageFrame != null && GameController.Instance is { } gc)
            {
                var d = end - start;
                // A near-zero distance gives a zero direction and so an angle of 0; a shot
                // straight down gives (0, -1) and -90 degrees.
                var right = d.Magnitude > 1e-5f ? d.Normalized : Vector3.Zero;
                darkMageFrame.Transform.Position = start;
                darkMageFrame.Transform.LocalRotation = Quaternion.Euler(0, 0, MathF.Atan2(right.Y, right.X) * 180f / MathF.PI);
                darkMageFrame.SetActive(true);
                var t = darkMageFrame.Transform;
                yield return gc.CoTimeAction(1f, f => t.Position = Vector3.Lerp(start, end, f));
            }
            level?.PlaySEInList("Burn");
            darkMageFrame?.SetActive(false);
            if (darkMageFrameHit != null) GameController.Instance?.ShowParticle(darkMageFrameHit, end);
        }
        crow?.PlayAnimSimple("Damage");
        crow?.dead?.Dead(1f, 0f, false);
        crow?.ShowSweat(false);
        yield return new WaitForSeconds(1f);
        level?.FailAndReloadLevel();
    }

    public void ArrowHitRealOne(LevelID315DarkMage enemy)
    {
        if (IsDecided) return;
        IsDecided = true;
        StartSequence(CoComplete(enemy));
    }

    public IEnumerator CoComplete(LevelID315DarkMage enemy)
    {
        var level = CurrentLevel;
        if (bowController != null) bowController.DisableShoot = true;
        level?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        // The struck mage is left out, so that it can show its true form and fall before it
        // dissolves a second later.
        foreach (var e in enemies)
            if (e != null && e != enemy) e.Vanish();
        enemy.chara?.PlayAnimSimple("Dead");
        enemy.TakeForm();
        enemy.knifeOnBody?.SetActive(true);
        enemy.StopParticles();
        level?.PlaySEInList("ArrowHit", Vibration.Mode.Nope);
        level?.PlaySEInList("Monster");
        yield return new WaitForSeconds(1f);
        enemy.chara?.dead?.Dead(1f, 0f, false);
        enemy.shadow?.SceneObject.SetActive(false);
        yield return new WaitForSeconds(1f);
        level?.Complete();
    }
}
