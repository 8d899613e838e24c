namespace Platform;

public sealed partial class Engine
{
    private TextInputQueue? textInput;

    /// <summary>Characters typed for the UI's text fields.</summary>
    public TextInputQueue TextInput => textInput ??= new TextInputQueue();
}
