using Platform;

namespace Morvane;

/// <summary>Marks level 201's bone turtle; its behaviour is its <see cref="LevelID201Unit"/>'s.</summary>
public class LevelID201BoneTurtle : Component { }
