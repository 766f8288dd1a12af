namespace TavaFramework;

/// <summary>Something that scripts ask for through a slot, without knowing who provides it.</summary>
public interface ICapability
{
    /// <summary>The callback that was stored last. The slot calls it as soon as an operation has returned.</summary>
    Action? GetCallBack();
}
