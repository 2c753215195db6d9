/*
 * Claims the daily reward of a subscription twice in a signed-in game and checks what reaches the
 * server. A handler on the driver's server collects each user data packet, so the list shows both
 * the content of the first claim and the silence of the second.
 */
using System.Text.Json.Nodes;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class PassClaimTests
{
    [Fact]
    public void ADailyClaimSendsItsCrystalsItsLogAndTheClaimInThatOrderAndNothingOnceTaken()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 500)
            .With("""{ "SUBSCRIPTION": { "7": { "INDEX": 7, "STDT": 0, "EDDT": 0, "IS_CLEAR": false } } }""")));
        var sent = new List<JsonObject>();
        driver.Server.Faults.Arrived += request =>
        {
            if (request.Name.Contains("set_user_data") && Json.Parse(request.Arguments()["PACKET"].AsText()) is JsonObject packet)
                sent.Add(packet);
        };
        var claim = TableManager.Instance.GetShopData(ShopData.kTYPE.DailyMiniAstralRewardPremium)!;
        var daily = claim.REWARD[0].QTY;

        NetworkManager.Instance.ReqPurchase(claim, null, null);
        // The first claim must be answered and applied before the second is made, or the second
        // could not know that today's was taken.
        driver.UntilIdle();
        NetworkManager.Instance.ReqPurchase(claim, null, null);
        driver.UntilIdle();

        string[] sections = ["ITEM", "LOG", "SUBSCRIPTION", "PURCHASE_BASE"];
        Assert.Equal(sections, sent[0].Select(member => member.Key).Where(sections.Contains));
        Assert.Equal(500 + daily, sent[0]["ITEM"]!["100"]!["QTY"].AsInt());
        var entry = sent[0]["SUBSCRIPTION"]!["7"]!.AsObject();
        // The claim writes only its index, day stamp and clear flag; the start and end times are
        // not sent back.
        Assert.Equal(["INDEX", "DT", "IS_CLEAR"], entry.Select(member => member.Key));
        Assert.Equal(System.Text.Json.JsonValueKind.String, entry["DT"]!.GetValueKind());
        // Taken today, the claim changes nothing and nothing goes out.
        Assert.Single(sent);
        Assert.Equal(500 + daily, DataManager.Instance.GetUserItemCount(kITEM.Crystal));
    }
}
