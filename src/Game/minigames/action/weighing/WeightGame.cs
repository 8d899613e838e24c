using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The weighing game: characters of different weights are dragged onto round floor buttons, at most two a button;
/// a button whose load reaches its weight is pressed. With every button pressed the door opens, but the floor under
/// Zave's button gives way: its first character drops through a hole, the others turn in surprise, and the level
/// completes with the dark fanfare.
/// </summary>
public class WeightGame : Component
{
    public List<WeightGameButton> buttons = new();
    public List<WeightGameUnit> units = new();
    public Sprite? buttonTopSpriteOff;
    public Sprite? buttonTopSpriteOn;
    public float ButtonHeightRatio = 0.2f;
    public NoiseDead? doorDead;
    public SceneObject? world;
    public CharacterBase? zave;
    public WeightGameButton? zaveButton;

    private bool isCompleting;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        buttons = GetComponentsInChildren<WeightGameButton>(true);
        units = GetComponentsInChildren<WeightGameUnit>(true);
        foreach (var b in buttons) b.InitGame(this);
        foreach (var u in units) u.InitGame(this);
        if (zave != null) GameController.Instance?.SetMaskInteraction(zave.SceneObject, SpriteMaskInteraction.None);
        if (buttons.Count == 0) SceneDataWarning.Report(this, nameof(buttons), "found no button under the game: nothing can be pressed, so it cannot be won");
        if (zaveButton == null) SceneDataWarning.Report(this, nameof(zaveButton), "is empty: no floor gives way at the end");
        else if (!buttons.Contains(zaveButton)) SceneDataWarning.Report(this, nameof(zaveButton), "is not one of the game's buttons: no floor gives way at the end");
    }

    /// <summary>A character was let go: the nearest button (the first of equals) takes it when the character stands
    /// inside that button's circle and the button has room.</summary>
    public bool EndDragUnit(WeightGameUnit unit)
    {
        WeightGameButton? nearest = null;
        float best = float.MaxValue;
        var p = unit.Transform.Position;
        foreach (var b in buttons)
        {
            float d = (b.Transform.Position - p).SqrMagnitude;
            if (d < best)
            {
                best = d;
                nearest = b;
            }
        }
        if (nearest == null || nearest.col == null || !nearest.col.OverlapPoint(new Vector2(p.X, p.Y))) return false;
        return nearest.PutUnit(unit);
    }

    /// <summary>Takes a character off whichever button holds it.</summary>
    public void RemoveUnit(WeightGameUnit unit)
    {
        foreach (var b in buttons) b.RemoveUnit(unit);
    }

    public bool IsAllPressed => buttons.Count > 0 && buttons.All(b => b.IsPressed);

    public void CheckComplete()
    {
        // The end is played once, however many drops find the buttons pressed.
        if (isCompleting || !IsAllPressed) return;
        isCompleting = true;
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        var level = CurrentLevel;
        var gc = GameController.Instance;
        level?.SetInputState(false);
        gc?.PlayCompleteSound();
        yield return new WaitForSeconds(0.5f);
        level?.PlaySEInList("Door");
        doorDead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        level?.ShowCharactersWin();
        yield return new WaitForSeconds(0.5f);
        if (world != null && gc != null)
        {
            var t = world.Transform;
            var from = t.LocalScale;
            gc.TimeAction(0.5f, r => t.LocalScale = Vector3.Lerp(from, from * 1.1f, Maths.Clamp01(r)));
        }
        if (zaveButton != null) yield return zaveButton.CoHoleAnim();
        if (level != null)
            foreach (var c in level.winCharacters)
            {
                if (c == null || c == zave) continue;
                c.Transform.LocalRotation = c.Transform.LocalRotation * Quaternion.Euler(0, 180f, 0);
                c.PlayAnimSimple("Surprise");
            }
        SoundManager.Instance?.PlaySE("Surprise", false);
        yield return new WaitForSeconds(0.5f);
        if (level == null) yield break;
        level.winCharacters.Clear();
        level.CompleteWithDarkSound();
    }
}
