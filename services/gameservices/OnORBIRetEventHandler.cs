namespace Quorix.ORBI;

/// <summary>Receives one result of a module.</summary>
public delegate void OnORBIRetEventHandler<T>(T ret);
