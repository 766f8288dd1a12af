/*
 * Moves a user's attributes to and from a buffer; WriteTo and ReadFrom must keep the same order
 * and types.
 */
namespace KVR;

/// <summary>The attributes of a user.</summary>
public sealed class UserInfo : TBufferBase
{
    public string UserID = "";
    public string NickName = "";
    public string Region = "";
    public int AccountType;
    public UserGender Gender;
    public int Age;
    public int Level;

    public override void WriteTo(TBufferWriter writer)
    {
        writer.Write(UserID);
        writer.Write(NickName);
        writer.Write(Region);
        writer.Write(AccountType);
        writer.Write((int)Gender);
        writer.Write(Age);
        writer.Write(Level);
    }

    public override void ReadFrom(TBufferReader reader)
    {
        reader.Read(ref UserID);
        reader.Read(ref NickName);
        reader.Read(ref Region);
        reader.Read(ref AccountType);

        // An enum field can't be passed as a ref int, so a local carries the number. The cast back
        // doesn't check it: 7 would stay 7.
        int gender = (int)Gender;
        reader.Read(ref gender);
        Gender = (UserGender)gender;

        reader.Read(ref Age);
        reader.Read(ref Level);
    }
}
