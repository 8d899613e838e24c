namespace Morvane;

/// <summary>Crow's knife in level 209, shot from the bow like an arrow.</summary>
public class LevelID209Knife : Arrow2
{
}
