using Platform;

namespace Morvane;

/// <summary>The close-up of one of level 333's stands: its sphere coloured lit or dark, the figure only if it has one.</summary>
public class LevelID333StandDetail : Component
{
    public SpriteRenderer? sphere;
    public SceneObject? figure;
    public LevelID333? levelID333;
    public SceneObject? effect;

    public void Show(bool isFigure)
    {
        SceneObject.SetActive(true);
        levelID333?.PlaySEInList("ShowDetail");
        UpdateView(isFigure);
    }

    public void UpdateView(bool isFigure)
    {
        figure?.SetActive(isFigure);
        if (sphere != null && levelID333 != null) sphere.Color = isFigure ? levelID333.sphereActiveColor : levelID333.sphereDefaultColor;
    }
}
