namespace Brix;

/// <summary>The graphics device refused a texture or a program.</summary>
public sealed class GpuException(string message) : Exception(message);
