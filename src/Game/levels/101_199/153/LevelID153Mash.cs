namespace Morvane;

/// <summary>A mash monster of level 153.</summary>
public class LevelID153Mash : CharacterBase
{
}
