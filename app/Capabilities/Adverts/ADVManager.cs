using Brix;

namespace TavaFramework;

/// <summary>The slot for adverts.</summary>
public static class ADVManager
{
    private static IADV? mADV;

    public static void SetADV(IADV? adv) => mADV = adv;

    public static IADV? GetADV() => mADV;

    public static void showADV(ADVParam param, Action<ADVResult>? callback) =>
        Slot.Call(mADV, "ZEL ADVManager mADV is Not Valid", adverts => adverts.showADV(param, callback));

    public static void destroyADV(ADVParam param)
    {
        if (mADV is null)
            EngineConsole.Log("ZEL ADVManager mADV is Not Valid, destroyADV");
        else
            mADV.destroyADV(param);
    }
}
