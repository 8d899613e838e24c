using System.Globalization;
using Kestrune.Engine;

namespace Morvane;

/// <summary>Turns the game's progress events into analytics events: bare names with the number in them.</summary>
public sealed class AnalyticsManager : SingletonComponent<AnalyticsManager>
{
    /// <summary>The first clear of a stage; the caller passes the stage number.</summary>
    public void LevelComplete(int level) => Send("level_complete" + level.ToString(CultureInfo.InvariantCulture));

    /// <summary>The figure points reached a threshold.</summary>
    public void GetFP(int fp) => Send("get_fp" + fp.ToString(CultureInfo.InvariantCulture));

    // The game reports these moments but sends nothing for them.
    public void LevelStart(int level) { }
    public void LevelSkip(int level) { }
    public void UseHint(int level, int id) { }

    // The service drops events until the availability check has switched collection on.
    private void Send(string name) => SceneObject.Engine.Services.Analytics.LogEvent(name);
}
