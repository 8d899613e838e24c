namespace Morvane;

public partial class LevelID293 : IStoryItemLevel { }
