using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Zave's magic pot. It takes the powder from the mortar and the liquid from the flask; capped, with both in it, each
/// shake of the phone stirs the colour towards the finished potion, or towards the spoiled one when the liquid was
/// poured before the mandragora melted into it. The last of the shakes ends the level either way.
/// </summary>
public class LevelID45MagicPot : Component
{
    public LevelID45Controller? controller;
    public GyroController? gyro;
    public BoxCollider2D? topCol;
    public BoxCollider2D? col;
    public LiquidController? liquid;
    public NoiseDead? powder;
    public NoiseDead? powderLiquid;

    public bool IsPowder { get; private set; }
    public bool IsCapped { get; set; }

    public int shakeCount;
    public int targetShakeCount = 10;
    public Color liquidColor;
    public Color finalColor;
    public Color failedColor;
    public bool isFinished;

    /// <summary>How much of the powder shows while it floats in the liquid.</summary>
    public const float FloatingPowder = 0.45f;

    /// <summary>How full the pot is once the flask is poured in.</summary>
    public const float PouredVolume = 0.4f;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        liquid?.SetColor(liquidColor);
        if (targetShakeCount < 1)
        {
            SceneDataWarning.Report(this, nameof(targetShakeCount), $"is {targetShakeCount}: one shake finishes the potion");
            targetShakeCount = 1;
        }
    }

    private bool IsLiquidEmpty => liquid == null || liquid.IsEmpty;

    public void PutPowder()
    {
        IsPowder = true;
        if (IsLiquidEmpty)
        {
            powder?.SceneObject.SetActive(true);
            powder?.SetOpacity(1f);
            powderLiquid?.SceneObject.SetActive(false);
        }
        else
        {
            powder?.SceneObject.SetActive(false);
            powderLiquid?.SceneObject.SetActive(true);
            powderLiquid?.SetOpacity(FloatingPowder);
        }
    }

    public void AddLiquid(float time)
    {
        liquid?.ChangeLiquidVolume(PouredVolume, time);
        if (!IsPowder) return;
        powderLiquid?.SceneObject.SetActive(true);
        GameController.Instance?.TimeAction(time, t =>
        {
            float c = Maths.Clamp01(t);
            powderLiquid?.SetOpacity(FloatingPowder * c);
            powder?.SetOpacity(1f - c);
        });
    }

    public void RemoveLiquid(float time)
    {
        liquid?.ChangeLiquidVolume(0f, time);
        if (!IsPowder) return;
        powder?.SceneObject.SetActive(true);
        GameController.Instance?.TimeAction(time, t =>
        {
            float c = Maths.Clamp01(t);
            powderLiquid?.SetOpacity(FloatingPowder - FloatingPowder * c);
            powder?.SetOpacity(c);
        });
    }

    protected override void Update()
    {
        if (isFinished || !IsCapped || !IsPowder || IsLiquidEmpty) return;
        var level = CurrentLevel;
        if (level == null || level.IsFinished || level.disableInput) return;
        if (gyro != null && gyro.UpdateShakeCount(false)) AddShake();
    }

    /// <summary>One shake stirs the potion a step; true when it was the last one.</summary>
    public bool AddShake()
    {
        if (isFinished) return false;
        shakeCount++;
        float c = Maths.Clamp01((float)shakeCount / targetShakeCount);
        bool good = controller?.mandragora is { IsMelt: true };
        var target = good ? finalColor : failedColor;
        liquid?.SetColor(new Color(
            liquidColor.R + (target.R - liquidColor.R) * c, liquidColor.G + (target.G - liquidColor.G) * c,
            liquidColor.B + (target.B - liquidColor.B) * c, liquidColor.A + (target.A - liquidColor.A) * c));
        powderLiquid?.SetOpacity(FloatingPowder - FloatingPowder * c);
        if (shakeCount < targetShakeCount) return false;
        isFinished = true;
        StartSequence(good ? CoSuccess() : CoFailed());
        return true;
    }

    public IEnumerator CoSuccess()
    {
        CurrentLevel?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        controller?.zaveAnim?.PlayAnimSimple("Joy");
        yield return new WaitForSeconds(0.5f);
        if (controller?.completeImageLevel != null) controller.completeImageLevel.Complete();
        else CurrentLevel?.Complete();
    }

    public IEnumerator CoFailed()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        level?.PlaySound("Denied");
        controller?.failedBalloon?.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        level?.FailAndReloadLevel();
    }
}
