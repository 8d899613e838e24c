namespace Morvane;

public partial class LevelID255 : IStoryItemLevel { }
