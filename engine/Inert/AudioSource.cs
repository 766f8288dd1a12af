namespace Brix;

/// <summary>Data only: the engine plays no sound.</summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    public bool Loop { get; set; }
}
