namespace Morvane;

/// <summary>A level ending that shows its closing picture before the victory; placeholder levels call it.</summary>
public interface ICompleteImageLevel
{
    void Complete();
}
