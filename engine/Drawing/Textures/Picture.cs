namespace Brix;

/// <param name="Pixels">RGBA bytes with straight alpha, bottom row first unless the call that made it says otherwise.</param>
public readonly record struct Picture(int Width, int Height, byte[] Pixels);
