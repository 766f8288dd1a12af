namespace Tava.Desktop;

/// <summary>The command line cannot be understood. The message is one line, written for the user.</summary>
internal sealed class OptionException(string message) : Exception(message);
