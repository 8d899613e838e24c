namespace Morvane;

/// <summary>The hero, Zizo: a plain story character.</summary>
public class Zizo : CharacterBase
{
}
