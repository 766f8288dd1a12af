namespace TavaFramework;

/// <summary>The slot for voice chat.</summary>
public static class VoiceManager
{
    private static IVoice? mVoice;

    public static void SetVoice(IVoice? voice) => mVoice = voice;

    public static IVoice? GetVoice() => mVoice;

    public static void createChat(VoiceParam param, Action? callback) =>
        Slot.Call(mVoice, "ZEL VoiceManager mVoice is Not Valid", voice => voice.createChat(param, callback));
}
