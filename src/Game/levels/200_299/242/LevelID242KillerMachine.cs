using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 242's killer machine: before each blow one of its two eyes lights. Red means the blow comes at the height
/// of that eye; the other colour, at the other height. After <see cref="angryModeTurn"/> blows it turns angry and
/// waits less between them; when every blow has missed, it breaks down and explodes.
/// </summary>
public class LevelID242KillerMachine : JumpAndBendGameEnemy
{
    public List<Color> eyeColores = new();
    public List<SpriteRenderer> eyes = new();
    public List<int> actionIds = new();
    public Color boostColor = Color.Red;
    public SpriteRenderer? head;
    public SceneObject? angryEffect;
    public SceneObject? angryIcon;
    public float angryModeInterval = 1.5f;
    public int angryModeTurn = 7;
    public SceneObject? explosion;

    /// <summary>The blows of this match, in order (made once, when the machine starts).</summary>
    public List<int> Attacks { get; } = new();
    public int Turn { get; private set; }
    public bool IsAngryMode { get; private set; }

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start() => StartSequence(CoAttack());

    public static bool isRed(int id) => id < 2;

    public static bool isUp(int id) => id == 0 || id == 2;

    /// <summary>Whether the blow of <paramref name="id"/> comes high (0 and 3) or low (1 and 2).</summary>
    public static bool IsHighAttack(int id) => id == 0 || id == 3;

    public void ShowEyeColor(int id)
    {
        int lit = id == 0 || id == 2 ? 0 : 1;
        for (int i = 0; i < eyes.Count; i++)
            if (eyes[i] != null) eyes[i].SceneObject.SetActive(i == lit);
        if (lit < eyes.Count && eyes[lit] != null)
        {
            int c = id > 1 ? 1 : 0;
            if (c < eyeColores.Count) eyes[lit].Color = eyeColores[c];
        }
    }

    /// <summary>The blows: the scene's first ones in order, then the rest drawn from a shuffled pool holding each kind
    /// equally often, up to <see cref="JumpAndBendGameEnemy.MaxTurn"/> in all.</summary>
    public void BuildAttacks()
    {
        Attacks.Clear();
        Attacks.AddRange(actionIds);
        var pool = new List<int>();
        while (pool.Count < MaxTurn) pool.AddRange(new[] { 0, 1, 2, 3 });
        Util.Shuffle(pool);
        for (int i = 0; i < MaxTurn - actionIds.Count; i++) Attacks.Add(pool[i]);
    }

    public IEnumerator CoAttack()
    {
        BuildAttacks();
        Turn = 0;
        IsAngryMode = false;
        while (Turn < Attacks.Count)
        {
            int id = Attacks[Turn];
            if (IsAngryMode) chara?.PlayAnimSimple("IdleFast");
            else chara?.PlayDefault();
            CurrentLevel?.PlaySEInList("Idle");
            ShowEyeColor(id);
            yield return new WaitForSeconds(IsAngryMode ? angryModeInterval : attackInterval);
            bool high = IsHighAttack(id);
            chara?.PlayAnimSimple(high ? "AttackUp" : "AttackDown");
            CurrentLevel?.PlaySEInList("Attack");
            for (float t = 0f; t < attackTime; t += Time.DeltaTime)
            {
                if (controller != null && controller.CheckDead(high)) yield break;
                yield return null;
            }
            Turn++;
            if (!IsAngryMode && Turn >= angryModeTurn)
            {
                IsAngryMode = true;
                yield return CoAngryMode();
            }
            yield return null;
        }
        yield return CoBreakDown();
    }

    public IEnumerator CoAngryMode()
    {
        chara?.PlayAnimSimple("Angry");
        CurrentLevel?.PlaySEInList("Angry");
        var red = eyeColores.Count > 0 ? eyeColores[0] : Color.Red;
        foreach (var e in eyes)
        {
            if (e == null) continue;
            e.SceneObject.SetActive(true);
            e.Color = red;
        }
        if (head != null) head.Color = boostColor;
        angryEffect?.SetActive(true);
        angryIcon?.SetActive(true);
        if (angryIcon == null) yield break;
        var icon = angryIcon.Transform;
        var scale = icon.LocalScale;
        yield return GameController.Instance!.CoTimeAction(1f, t => icon.LocalScale = Vector3.Lerp(scale * 2f, scale, Maths.Clamp01(t)));
    }

    private IEnumerator CoBreakDown()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        StartSequence(CoBlinkEyes(2f));
        chara?.PlayAnimSimple("Angry");
        if (head != null) head.Color = Color.White;
        angryIcon?.SetActive(false);
        level?.PlaySEInList("Crash");
        yield return new WaitForSeconds(2f);
        chara?.PlayAnimSimple("Dead");
        explosion?.SetActive(true);
        level?.PlaySEInList("Explosion");
        yield return new WaitForSeconds(2f);
        level?.Complete();
    }

    public IEnumerator CoBlinkEyes(float time)
    {
        float start = Time.TimeSinceStart, next = start;
        int i = 0;
        while (Time.TimeSinceStart - start < time)
        {
            if (Time.TimeSinceStart >= next)
            {
                ShowEyeColor(i++ % 2);
                next += 0.1f;
            }
            yield return null;
        }
        foreach (var e in eyes)
            if (e != null) e.SceneObject.SetActive(false);
    }
}
