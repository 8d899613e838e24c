namespace Morvane;

/// <summary>A lizardman of the marsh: a plain story character.</summary>
public class Lizardman : CharacterBase
{
}
