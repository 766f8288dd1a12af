namespace Brix;

/// <summary>What the driver says of the graphics device, read once when the device is plugged in.</summary>
public sealed record GpuDescription(string Name, string Vendor, string Version);
