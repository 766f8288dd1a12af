namespace Brix;

/// <summary>The program cannot start. The message is one line, written for the user.</summary>
public sealed class StartUpException(string message, Exception? cause = null) : Exception(message, cause);
