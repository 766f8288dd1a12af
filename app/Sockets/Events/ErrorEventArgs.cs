namespace TavaFramework;

public class ErrorEventArgs : EventArgs
{
    internal ErrorEventArgs(string message, Exception? exception = null) => (Message, Exception) = (message, exception);

    /// <summary>The client leaves it empty; the message says what failed.</summary>
    public Exception? Exception { get; }

    public string Message { get; }
}
