namespace Morvane;

/// <summary>The rope over the thorns: its closing picture puts the camera back at its own place and size first.</summary>
public class LevelID191Controller : CameraResetCompleteImage
{
}
