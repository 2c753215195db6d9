/*
 * Checks three shop rules on plain values, without a running game: the weighted pick, the member
 * price and the splitting of a store price.
 */
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class SaleRuleTests
{
    [Theory]
    [InlineData(0.00f, 5)]
    [InlineData(0.20f, 5)]
    [InlineData(0.25f, 15)]
    [InlineData(0.99f, 15)]
    [InlineData(1.00f, 15)]
    public void ACounterPicksByWeightAndAZeroWeightOnlyWhenItIsLast(float roll, int picked)
    {
        // The roll is a share of the total weight, here 20: 0.20 gives 4 and falls to 5, while
        // 0.25 gives 5 and falls to 15. A roll of 1 passes all weights and takes the last entry.
        List<IndexData> sorted = [new() { INDEX = 0, PROB = 0 }, new() { INDEX = 5, PROB = 5 }, new() { INDEX = 15, PROB = 15 }];
        Assert.Equal(picked, CafeShopData.Pick(sorted, roll)!.INDEX);
        Assert.Equal(7, CafeShopData.Pick([new() { INDEX = 3, PROB = 4 }, new() { INDEX = 7, PROB = 0 }], 1)!.INDEX);
        Assert.Null(CafeShopData.Pick([], 0.5f));
    }

    /// <summary>
    /// Ninety percent is rounded to the nearest ten: 1210 gives 1089, then 1090.
    /// </summary>
    [Theory]
    [InlineData(159, 140)]
    [InlineData(1000, 900)]
    [InlineData(1210, 1090)]
    [InlineData(10, 10)]
    [InlineData(9, 9)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void AMemberPaysNinetyPercentInWholeTensAndAPriceBelowTenWhole(int price, int member)
    {
        var row = new ShopData { PAY = new PayData { ITEM_CODE = (int)kITEM.Gold, QTY = price } };
        Assert.Equal(member, row.GetShopPay(0.1f));
    }

    [Theory]
    [InlineData("$0.99", "$", "0.99")]
    [InlineData("₩1,200", "₩", "1,200")]
    [InlineData("US$1.99", "U", "S$1.99")]
    [InlineData("", "", "")]
    public void AStorePriceIsCutAfterItsFirstCharacter(string price, string currency, string amount) =>
        Assert.Equal((currency, amount), UIFlashSalePopup.SplitPrice(price));
}
