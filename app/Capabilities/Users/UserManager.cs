namespace TavaFramework;

/// <summary>The slot for information about users.</summary>
public static class UserManager
{
    private static IUser? mUser;

    public static void SetUser(IUser? user) => mUser = user;

    public static IUser? GetUser() => mUser;

    public static void GetUserInfo(UserParam param, Action? callback) =>
        Slot.Call(mUser, "ZEL UserManager mUser is Not Valid", users => users.GetUserInfo(param, callback));
}
