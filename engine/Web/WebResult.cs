namespace Brix;

public enum WebResult
{
    InProgress,
    Success,

    /// <summary>No whole answer came: the server could not be reached, broke off, took too long or sent too much.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status. Its body is there to read.</summary>
    StatusError,
}
