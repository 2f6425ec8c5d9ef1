namespace Game.Player.Accounts;

/// <summary>How a bound number, address or id shows in the settings, so that a look over the shoulder gives little away.</summary>
public static class AccountMasks
{
    /// <summary>Five stars and the last four characters.</summary>
    public static string Phone(string mobile) => "*****" + (mobile.Length > 4 ? mobile[^4..] : mobile);

    /// <summary>The first two characters of the name, four stars, and the domain.</summary>
    public static string Email(string email)
    {
        var at = email.IndexOf('@');
        var name = at < 0 ? email : email[..at];
        return name[..Math.Min(2, name.Length)] + "****@" + (at < 0 ? "" : email[(at + 1)..]);
    }

    /// <summary>The first and last two characters with four stars between.</summary>
    public static string Id(string id) => id.Length <= 4 ? id : id[..2] + "****" + id[^2..];
}
