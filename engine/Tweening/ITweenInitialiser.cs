namespace Brix.Tweening;

/// <summary>Sets what tweens made from now on start with.</summary>
public interface ITweenInitialiser
{
    ITweenInitialiser SetDefaultEase(Ease ease);
}
