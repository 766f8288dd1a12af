namespace TavaFramework;

/// <summary>Is told whether the script texts are ready.</summary>
public interface IJSScriptSniffer
{
    void NotifyJSCodeState(bool bReady);
}
