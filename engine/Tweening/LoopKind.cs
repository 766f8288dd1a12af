namespace Brix.Tweening;

public enum LoopKind
{
    /// <summary>Every loop starts from the beginning.</summary>
    Restart,

    /// <summary>Every second loop plays backwards.</summary>
    BackAndForth,
}
