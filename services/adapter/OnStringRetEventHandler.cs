namespace RYN;

/// <summary>Answers a question for which the SDK waits. With several subscribers, the last one's text counts.</summary>
public delegate string? OnStringRetEventHandler<T>(T ret);
