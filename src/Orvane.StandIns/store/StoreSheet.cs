namespace Orvane.StandIns;

/// <summary>The store's checkout: what is bought and its price, and four ways to answer. It says that no money moves.</summary>
public sealed class StoreSheet : Sheet
{
    public enum Answer { Cancel, Buy, Defer, Fail }

    [Bind] Label product = null!;
    [Bind] Label price = null!;

    Action<Answer> answered = null!;

    public static void Ask(StoreItem item, string priceText, Action<Answer> answered)
    {
        var sheet = Open<StoreSheet>();
        sheet.answered = answered;
        sheet.product.Text = item.Name;
        sheet.price.Text = priceText;
    }

    public override void Dismiss() => Close(() => answered(Answer.Cancel));

    public void Buy() => Close(() => answered(Answer.Buy));

    public void Defer() => Close(() => answered(Answer.Defer));

    public void Fail() => Close(() => answered(Answer.Fail));
}
