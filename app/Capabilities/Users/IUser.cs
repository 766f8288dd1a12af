namespace TavaFramework;

public interface IUser : ICapability
{
    void GetUserInfo(UserParam param, Action? callback);
}
