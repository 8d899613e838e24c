namespace Morvane;

/// <summary>A level's closing picture: ends the level through it instead of the plain victory.
/// A board that may hand its completion to one holds it through this, so it does not depend on how the
/// picture is shown.</summary>
public interface ICompletionPicture
{
    void Complete();
}
