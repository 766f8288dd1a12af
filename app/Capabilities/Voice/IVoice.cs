namespace TavaFramework;

public interface IVoice : ICapability
{
    void createChat(VoiceParam param, Action? callback);
}
