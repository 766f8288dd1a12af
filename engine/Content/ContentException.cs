namespace Brix;

/// <summary>An asset or scene is missing or malformed. The message names the file and the place in it.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);
