namespace Brix;

/// <param name="Pixels">RGBA bytes with straight alpha, bottom row first.</param>
public readonly record struct Picture(int Width, int Height, byte[] Pixels);
