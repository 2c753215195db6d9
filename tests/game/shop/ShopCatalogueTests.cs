using System.Reflection;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class ShopCatalogueTests
{
    static readonly string[] NotCopied = ["INDEX_DEV", "SALE_AOS_ID", "SALE_IOS_ID", "MAX_PURCHASE", "SALE_CALENDAR_DATA"];

    /// <summary>
    /// The copy that the cafe's ad offer clears the price of takes every field but the sale's and the lifetime limit, shares the
    /// reward lists, and has a price of its own, so clearing it leaves the table row as it was.
    /// </summary>
    [Fact]
    public void ACopyOfARowTakesEveryFieldButTheSalesWithAPriceOfItsOwn()
    {
        var row = new ShopData();
        var fields = typeof(ShopData).GetFields(BindingFlags.Public | BindingFlags.Instance);
        foreach (var field in fields)
            field.SetValue(row, Filled(field));
        row.SALE_CALENDAR_DATA.INDEX = 9;

        var copy = new ShopData(row) { PAY = { ITEM_CODE = 0, QTY = 0 } };

        Assert.Equal((7, 7), (row.PAY.ITEM_CODE, row.PAY.QTY));
        var blank = new ShopData();
        foreach (var field in fields.Where(field => field.Name != nameof(ShopData.PAY)))
        {
            var (copied, source) = (field.GetValue(copy), field.GetValue(row));
            if (NotCopied.Contains(field.Name))
                Assert.True(field.Name == nameof(ShopData.SALE_CALENDAR_DATA) ? copy.SALE_CALENDAR_DATA.INDEX == 0 : Equals(field.GetValue(blank), copied), field.Name);
            else if (field.FieldType.IsValueType || field.FieldType == typeof(string))
                Assert.True(Equals(source, copied), field.Name);
            else
                Assert.True(ReferenceEquals(source, copied), field.Name);
        }
    }

    /// <summary>A block of either kind is as tall as its rows of four, with the same gaps; an empty one keeps only the gaps.</summary>
    [Theory]
    [InlineData(0, 56)]
    [InlineData(1, 321)]
    [InlineData(4, 321)]
    [InlineData(5, 586)]
    public void ACategoryBlockIsAsTallAsItsRowsOfFour(int slots, float height) => Assert.Equal(height, UIShopCategorySlot.HeightOf(slots));

    static object Filled(FieldInfo field) => field.FieldType switch
    {
        var type when type == typeof(int) => 7,
        var type when type == typeof(float) => 7.5f,
        var type when type == typeof(bool) => true,
        var type when type == typeof(string) => field.Name,
        var type when type == typeof(PayData) => new PayData { ITEM_CODE = 7, QTY = 7 },
        var type when type.IsEnum => Enum.GetValues(type).GetValue(1)!,
        var type => Activator.CreateInstance(type)!,
    };
}
