namespace TavaFramework;

public interface IADV : ICapability
{
    void showADV(ADVParam param, Action<ADVResult>? callback);

    void destroyADV(ADVParam param);
}
