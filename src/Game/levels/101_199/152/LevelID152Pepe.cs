namespace Morvane;

/// <summary>
/// Pepe in level 152: his quiver holds one arrow; a sword dropped on him is shot instead, without using an arrow.
/// He wins once every enemy of his list is down, unless Crow's check has already ended the level.
/// </summary>
public class LevelID152Pepe : PepeSwordArcher
{
}
