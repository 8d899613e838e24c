namespace Morvane;

/// <summary>Level 76's closing picture: the fade to the open chest, then the level's completion.</summary>
public class LevelID76Controller : CompleteImageLevel
{
}
