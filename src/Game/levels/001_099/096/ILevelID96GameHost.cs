namespace Morvane;

/// <summary>A level other than 96 that shows the symbol game and takes its completion.</summary>
public interface ILevelID96GameHost
{
    void Complete();
}
