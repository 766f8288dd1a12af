namespace Quorix;

/// <summary>Is told which keys of the remote configuration were refreshed.</summary>
public delegate void OnConfigureRefreshedStrDelegate(string? keyList);
