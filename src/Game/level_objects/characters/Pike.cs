namespace Morvane;

/// <summary>Pike, the young spearman: a plain story character.</summary>
public class Pike : CharacterBase
{
}
