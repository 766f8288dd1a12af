namespace Quorix.ORBI;

/// <summary>Answers a question for which the library waits.</summary>
public delegate string? OnORBIStringRetEventHandler<T>(T ret);
