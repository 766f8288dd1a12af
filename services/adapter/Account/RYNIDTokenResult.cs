namespace RYN;

/// <summary>The identity token of the current login.</summary>
public sealed class RYNIDTokenResult : RYNBaseResult
{
    public string? IdToken { get; set; }

    public override string ToString() => new Dump().Base(base.ToString()).Secret("id_token", IdToken).End();
}
