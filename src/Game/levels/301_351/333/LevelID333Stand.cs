using Platform;

namespace Morvane;

/// <summary>A stand of level 333 with its sphere: lit with a figure on it, dark without. A tap opens its close-up.</summary>
public class LevelID333Stand : Unit
{
    public LevelID333? levelID333;
    public bool isFigure;
    public SceneObject? sphereActive;
    public SceneObject? sphereInactive;
    public SceneObject? effect;

    protected override void Start()
    {
        base.Start();
        SetActive(isFigure);
    }

    public override bool Detect()
    {
        levelID333?.standDetail?.Show(isFigure);
        return base.Detect();
    }

    public void SetActive(bool on)
    {
        isFigure = on;
        sphereActive?.SetActive(on);
        sphereInactive?.SetActive(!on);
    }

    public void SetComplete()
    {
        SetActive(true);
        effect?.SetActive(true);
    }
}
