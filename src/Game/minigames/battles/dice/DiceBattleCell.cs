/*
 * Takes its colour and icon from its side when the battle's Start calls InitGame, and flashes when
 * the marker stops on it.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A cell of the dice ring: the player's side or the enemy's (an enemy cell may hit twice).</summary>
public class DiceBattleCell : Component
{
    public SpriteRenderer? cell;
    public SceneObject? iconPlayer;
    public SceneObject? iconEnemy;
    public SpriteRenderer? highlight;
    public bool IsPlayer;
    public bool IsDouble;
    public DiceBattle? controller;

    private const float FlashTime = 0.5f;

    public virtual void InitGame(DiceBattle battle)
    {
        controller = battle;
        if (cell != null) cell.Color = IsPlayer ? battle.playerColor : battle.enemyColor;
        iconPlayer?.SetActive(IsPlayer);
        iconEnemy?.SetActive(!IsPlayer);
    }

    public void ShowHighlight()
    {
        if (highlight == null) return;
        var h = highlight;
        // Alpha runs against f: 1 at the start, 0.75 at f = 0.25, 0 at the end.
        Action<float> fade = f => h.Color = new Color(1f, 1f, 1f, 1f - Maths.Clamp01(f));
        // With no game controller to time the fade, the highlight goes straight to its end state,
        // invisible.
        if (GameController.Instance is { } gc) gc.TimeAction(FlashTime, fade);
        else fade(1f);
    }
}
