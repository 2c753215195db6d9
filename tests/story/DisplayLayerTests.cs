using Orvane.Game;
using Orvane.Tests.Engine;

namespace Orvane.Tests.Story;

public sealed class DisplayLayerTests : Stage
{
    /// <summary>The continuation is forgotten only once it has run, so one set while it runs is dropped too, and a second settle calls nothing.</summary>
    [Fact]
    public void AnEndCallbackRunsOnceAndIsForgottenAfterItReturns()
    {
        var chat = new Node("Chat").Add<UIBaseChatting>();
        var heard = new List<string>();
        chat.UpdateUI(new VNScriptData(), () =>
        {
            heard.Add("end");
            chat.UpdateEndCallback(() => heard.Add("set while ending"));
        });

        chat.FinishDirection();
        chat.FinishDirection();
        chat.ExecuteEndCallback();

        Assert.Equal(["end"], heard);
        Assert.False(chat.EnableDirection);
    }
}
