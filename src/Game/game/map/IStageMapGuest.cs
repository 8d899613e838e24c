namespace Morvane;

/// <summary>A level that puts a piece of its own on the stage map while the map is open over it (the map asks it
/// each time it is shown over that level, while the level is the profile's current one and not finished).</summary>
public interface IStageMapGuest
{
    void OnStageMapShown(StageMap map);
}
