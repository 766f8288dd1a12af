namespace Brix.UI;

/// <summary>
/// Answers an input module's questions about fingers and the mouse. Derive from it to feed touches from elsewhere.
/// </summary>
public class InputSource : ScriptComponent
{
    public virtual bool TouchSupported => Input.TouchSupported;

    public virtual bool MousePresent => Input.MousePresent;

    public virtual int TouchCount => Input.TouchCount;

    public virtual Touch GetTouch(int index) => Input.GetTouch(index);
}
