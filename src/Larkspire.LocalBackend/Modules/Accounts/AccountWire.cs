using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>The one writer of the account record in the client's exact keys.</summary>
public static class AccountWire
{
    private const long DayMs = 86_400_000;

    /// <summary>Writes the record's members into <paramref name="target"/>; the script data goes into <paramref name="scriptData"/>.</summary>
    public static void Write(AccountRecord account, RequestData target, RequestData scriptData)
    {
        target.AddString(WireKeys.UserId, account.Id).AddString(WireKeys.DisplayName, account.DisplayName);
        for (var index = 0; index < 6; index++)
            target.AddNumber("currency" + (index + 1), index < account.Currencies.Length ? account.Currencies[index] : 0);
        target.AddStringList("achievements", []);
        var external = new RequestData();
        if (account.SocialId.Length > 0)
            external.AddString("FB", account.SocialId);
        target.AddObject("externalIds", external);
        target.AddObject("location", new RequestData()
            .AddString("city", "")
            .AddString("country", "")
            .AddNumber("latitide", 0)
            .AddNumber("longditute", 0));
        scriptData.AddNumber("sessionCountTotal", account.SessionCountTotal)
            .AddNumber("lastFriendlyMatch", 0)
            .AddBoolean("hasConversionData", false)
            .AddNumber("lastTrainingsCamp", 0)
            .AddNumber("currency5UpdateTimestamp", account.CreatedMs)
            .AddNumber("created", account.CreatedMs / DayMs * DayMs)
            .AddNumber("revenue", 0)
            .AddBoolean("showAppRating", account.ShowAppRating)
            .AddObject("dsgvoState", new RequestData().AddBoolean("accepted", false).AddNumber("timeStamp", 0))
            .AddObject("segments", new RequestData());
    }
}
