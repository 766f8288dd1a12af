namespace Brix;

/// <summary>Data only: the engine has no lighting.</summary>
public sealed class Light : Behaviour
{
    public Colour Colour { get; set; } = Colour.White;

    public float Intensity { get; set; } = 1;
}
