namespace TavaFramework;

public class VoiceParam
{
    public string? roomName;
}
