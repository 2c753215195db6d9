using System.Globalization;
using System.Text.Json.Nodes;

namespace Orvane.Dev;

/// <summary>One purchase found by the purchase audit.</summary>
#pragma warning disable CS8981 // The audit's own name for it.
public sealed record temp(long DT, string ID);
#pragma warning restore CS8981

/// <summary>
/// Two one-off audits over JSON exports of the user database: the purchases inside a fixed period, and the users who received one
/// fixed mail more than once on a day. Each export is a file NAME.json of the exports folder.
/// </summary>
public sealed class ExportAudit(string exports, TextWriter log)
{
    public const string PurchaseExport = "brakemoor-default-rtdb-120007-export (1)";
    public const string MailExport = "brakemoor-default-rtdb-2022-07-{0}-export";
    public const long PurchaseFrom = 1658934000000, PurchaseSpan = 2660400000;
    public const long MailId = 1657900800000;
    public const int FirstDay = 15, LastDay = 26;

    /// <summary>The purchase lines, latest first; null when the export is missing or not JSON.</summary>
    public List<string>? CheckDuplicate()
    {
        if (Read(PurchaseExport) is not { } users)
            return null;

        var found = new List<temp>();
        foreach (var (id, user) in users)
        {
            foreach (var (key, _) in user.Members())
            {
                if (long.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var time) && time >= PurchaseFrom && time <= PurchaseFrom + PurchaseSpan)
                    found.Add(new temp(time, id));
            }
        }

        return [.. found.OrderByDescending(purchase => purchase.DT).Select(purchase =>
            "UUID : " + purchase.ID + "\t\t 구매 시간(한국) : " + DateTimeOffset.FromUnixTimeMilliseconds(purchase.DT).LocalDateTime.ToString(CultureInfo.CurrentCulture))];
    }

    /// <summary>One line per user and day with the mail twice or more; null when an export is missing or not JSON.</summary>
    public List<string>? CheckUserMailDuplicate()
    {
        var report = new List<string>();
        for (var day = FirstDay; day <= LastDay; day++)
        {
            if (Read(string.Format(CultureInfo.InvariantCulture, MailExport, day)) is not { } users)
                return null;

            foreach (var (id, user) in users)
            {
                var count = user.Get("MAIL").Objects().Count(mail => mail.Get("MAIL_ID").AsLong() == MailId);
                if (count >= 2)
                    report.Add("UUID : " + id + " , 7월 " + day + "일 ,받은 횟수 : " + count);
            }
        }
        return report;
    }

    JsonObject? Read(string name)
    {
        var path = Path.Combine(exports, name + ".json");
        if (!File.Exists(path) || Json.Parse(File.ReadAllText(path)) is not JsonObject users)
        {
            log.WriteLine($"{path} is missing or is not JSON.");
            return null;
        }
        return users;
    }
}
