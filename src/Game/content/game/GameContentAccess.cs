namespace Morvane.Content;

/// <summary>Content builders our own checks use directly.</summary>
public static class GameContentAccess
{
    public static UIManager BuildHud()
    {
        var hud = HudContent.Build();
        hud.victoryCanvas = HudContent.BuildVictoryCanvas();
        return hud;
    }
}
