namespace Brix;

/// <summary>Data only: the engine plays no sound.</summary>
public sealed class AudioClip : EngineObject
{
    public float Seconds { get; set; }
}
