using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The mandragora in its flask. Held over the fire it fades into the flask's liquid (and comes back, ten times as
/// fast, once taken off); melted into a full flask it colours the liquid the potion needs, while in an empty flask it
/// only vanishes. Dropped on the open pot the flask pours its liquid in, or, empty, takes the pot's liquid back.
/// </summary>
public class LevelID45Mandragora : DragAndDropUnit
{
    public LevelID45Controller? controller;
    public NoiseDead? dead;
    public Color startColor;
    public Color endColor;
    public float heatTime = 3f;
    public bool IsMelt { get; private set; }
    public SceneObject? shadow;
    public LiquidController? liquid;
    public SimpleAnimationController? anim;
    public float currentTime;
    public bool isMandragoraVanish;
    public bool EnablePourBeforeHeat = true;

    /// <summary>Heat is lost this many times faster than it is gained.</summary>
    public const float CoolRate = 10f;

    private bool IsFlaskEmpty => liquid == null || liquid.IsEmpty;

    private bool IsOverFire => controller?.fireCol is { } fire && col != null && col.Bounds.Intersects(fire.Bounds);

    protected override void Start()
    {
        base.Start();
        if (heatTime <= 0f)
        {
            SceneDataWarning.Report(this, nameof(heatTime), $"is {heatTime}: the mandragora melts at the first touch of the fire");
            heatTime = 0.01f;
        }
        liquid?.SetColor(startColor);
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        shadow?.SetActive(false);
    }

    public override void EndDrag()
    {
        var pot = controller?.magicPot;
        if (((IsMelt && !IsFlaskEmpty) || EnablePourBeforeHeat) && pot?.col != null && IsIntersects(pot.col) && !pot.IsCapped)
            StartSequence(CoPour(1f));
        base.EndDrag();
        shadow?.SetActive(true);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        if (!isMandragoraVanish && IsOverFire)
        {
            currentTime += Time.DeltaTime;
            UpdateView();
        }
        return result;
    }

    protected override void Update()
    {
        if (currentTime <= 0f || isMandragoraVanish || IsOverFire) return;
        currentTime -= CoolRate * Time.DeltaTime;
        UpdateView();
    }

    public void UpdateView()
    {
        float a = Maths.Clamp01(currentTime / heatTime);
        dead?.SetOpacity(1f - a);
        liquid?.SetColor(Color.Lerp(startColor, endColor, a));
        if (currentTime >= heatTime && !isMandragoraVanish)
        {
            isMandragoraVanish = true;
            if (IsFlaskEmpty)
            {
                liquid?.SetColor(startColor);
                level?.PlaySEInList("Heat");
            }
            else
            {
                IsMelt = true;
                level?.PlaySound("Solved", Vibration.Mode.Nope);
            }
        }
        currentTime = Math.Clamp(currentTime, 0f, heatTime);
    }

    public IEnumerator CoPour(float time)
    {
        level?.SetInputState(false);
        bool wasEmpty = IsFlaskEmpty;
        var pot = controller?.magicPot;
        if (wasEmpty)
        {
            liquid?.ChangeLiquidVolume(liquid.defaultVolume, time);
            pot?.RemoveLiquid(time);
        }
        else
        {
            pot?.liquid?.SetColor(IsMelt ? endColor : startColor);
            liquid?.ChangeLiquidVolume(0f, time);
            pot?.AddLiquid(time);
        }
        level?.PlaySEInList("Water");
        yield return new WaitForSeconds(time);
        if (!IsMelt) anim?.PlayAnimSimple(wasEmpty ? "Default" : "Down");
        level?.SetInputState(true);
    }
}
