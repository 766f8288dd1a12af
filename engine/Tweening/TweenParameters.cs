namespace Brix.Tweening;

/// <summary>Settings that several tweens can share.</summary>
public sealed class TweenParameters
{
    public float Delay { get; set; }

    public Ease Ease { get; set; } = Tweens.DefaultEase;

    public int Loops { get; set; } = 1;

    public LoopKind LoopKind { get; set; }
}
