namespace Morvane;

/// <summary>Level 210's plain line drawer.</summary>
public class LevelID210LineDrawer : LineDrawer
{
}
