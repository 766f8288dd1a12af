namespace RYN;

/// <summary>Receives one result of a service. The record is the receiver's to keep.</summary>
public delegate void OnResultHandler<T>(T ret);
