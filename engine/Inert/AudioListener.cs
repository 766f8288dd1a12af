namespace Brix;

/// <summary>Data only: the engine plays no sound.</summary>
public sealed class AudioListener : Behaviour
{
    public float Volume { get; set; } = 1;
}
