using Platform;

namespace Morvane;

/// <summary>Marks level 201's Zizo; his behaviour is his <see cref="LevelID201Unit"/>'s.</summary>
public class LevelID201Zizo : Component { }
