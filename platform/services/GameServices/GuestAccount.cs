using System.Security.Cryptography;
using System.Text;
using Brix;
using Quorix.ORBI;

namespace Tava.Platform.Services;

/// <summary>
/// The one account that needs no server. Its open id, and whether it is logged in, are kept in a file; its token is made
/// anew for each run and each identity, and is never stored.
/// </summary>
/// <remarks>Every member fails, changing nothing, when the file cannot be read or written.</remarks>
internal sealed class GuestAccount(string path)
{
    // Ids 1 and 2 are the messaging apps.
    private const int ChannelId = 3;

    private readonly Lock gate = new();
    // Made when first asked for: the system's random source takes milliseconds to open, and a start may never need it.
    private string? token;

    /// <summary>The stored login, or null.</summary>
    public ORBILoginRet? Current
    {
        get
        {
            lock (gate)
                return Load() is { IsLoggedIn: true } identity ? Describe(identity, isFirst: false) : null;
        }
    }

    public ORBILoginRet LogIn()
    {
        lock (gate)
        {
            Identity? known = Load();
            var identity = new Identity(known?.OpenId ?? NewId(), IsLoggedIn: true);
            Save(identity);
            return Describe(identity, isFirst: known is null);
        }
    }

    public void LogOut()
    {
        lock (gate)
        {
            if (Load() is { IsLoggedIn: true } identity)
                Save(identity with { IsLoggedIn = false });
        }
    }

    /// <summary>Forgets the identity, so that the next login makes a new one.</summary>
    public void Reset()
    {
        lock (gate)
        {
            if (File.Exists(path))
                File.Delete(path);
            token = null;
        }
    }

    private static string NewId() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    private ORBILoginRet Describe(Identity identity, bool isFirst) => new()
    {
        OpenId = identity.OpenId,
        Token = token ??= NewId(),
        FirstLogin = isFirst ? 1 : 0,
        UserName = ORBIChannel.Guest,
        Channel = ORBIChannel.Guest,
        ChannelId = ChannelId,
        PictureUrl = "",
        Pf = "",
        PfKey = "",
    };

    // A damaged file is not replaced: a game's progress hangs on the open id, which may still be read out of it by hand.
    private Identity? Load()
    {
        if (!File.Exists(path))
            return null;

        return JsonText.Parse(Files.ReadTextAtMost(path, 64 << 10)) is IReadOnlyDictionary<string, object?> stored
            && stored.GetValueOrDefault("openid") is string { Length: > 0 } openId
                ? new Identity(openId, stored.GetValueOrDefault("loggedIn") is true)
                : throw new IOException($"The guest identity in '{path}' is damaged. Mend the file, or reset the guest.");
    }

    private void Save(Identity identity)
    {
        var stored = new OrderedDictionary<string, object?> { ["openid"] = identity.OpenId, ["loggedIn"] = identity.IsLoggedIn };
        Files.Replace(path, Encoding.UTF8.GetBytes(JsonText.Write(stored)));
    }

    private sealed record Identity(string OpenId, bool IsLoggedIn);
}
