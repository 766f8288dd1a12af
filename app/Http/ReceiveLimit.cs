using Brix;

namespace TavaFramework;

/// <summary>
/// How many bytes a server may send in one piece, an HTTP answer's body or a WebSocket message, so that no server can take
/// the process's memory. The figure is a setting; what passes it fails as any failed exchange does.
/// </summary>
internal sealed class ReceiveLimit
{
    private const int Fallback = 256 << 20;

    private readonly string what;
    private readonly string outcome;

    private ReceiveLimit(string setting, string what, string outcome) => (Setting, this.what, this.outcome) = (setting, what, outcome);

    public static ReceiveLimit HttpBody { get; } = new("Http:LargestBodyBytes", "An HTTP answer", "so the request failed");

    public static ReceiveLimit WebSocketMessage { get; } = new("WebSocket:LargestMessageBytes", "A WebSocket message", "so the connection was closed");

    public string Setting { get; }

    /// <summary>Read each time, so that a changed setting holds from the next exchange on.</summary>
    public int Bytes => Settings.GetInt(Setting, Fallback) is var bytes and > 0 ? bytes : Fallback;

    /// <summary>Logs the one line that says the limit was passed, and answers it.</summary>
    /// <param name="address">The server's address; its user-info and query are left out of the log, since they may hold a key.</param>
    public string Report(string? address, int bytes)
    {
        string server = Uri.TryCreate(address, UriKind.Absolute, out Uri? uri)
            ? uri.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped)
            : "a server";
        string text = $"{what} from {server} is larger than {bytes} bytes, the limit that the setting {Setting} sets, {outcome}.";
        EngineConsole.Warn(text);
        return text;
    }

    /// <summary>Logs the line, and gives the failure to end the exchange with.</summary>
    /// <inheritdoc cref="Report" path="/param"/>
    public InvalidDataException Passed(string? address, int bytes) => new(Report(address, bytes));
}
