namespace RYN;

/// <summary>The identity token of the current login.</summary>
public sealed class RYNIDTokenResult : RYNBaseResult
{
    private string? id_token;

    public string? IdToken { get => id_token; set => id_token = value; }

    public override string ToString() => new Dump().Base(base.ToString()).Secret("id_token", id_token).End();
}
