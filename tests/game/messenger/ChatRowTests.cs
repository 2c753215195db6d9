/*
 * Checks single chat rows and the messenger around them: the side and words a row shows, when it
 * finishes, how far the chat scrolls past it, and how the photo, the room list and the next chat's
 * price behave. Each test signs in with its own Driver and opens the messenger first, because the
 * rows are placed under the UITalk screen's node. Row tests take a UITalkScript from the pool,
 * fill it through one of its update methods and read the result from the node tree.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class ChatRowTests
{
    /// <summary>
    /// Reads only the node's own flag, not its parents', and throws when no node has that name, so
    /// a renamed node fails the test instead of passing as hidden.
    /// </summary>
    static bool Shows(Node root, string name) => root.SelfAndDescendants().First(node => node.Name == name).Active;

    [Fact]
    public void ALineTakesTheSideOfItsPositionWhateverItsKindAndOnlyThePlayersLinesShowTheirPicture()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenMessenger();
        var screen = GameManager.Instance.GetObject<UITalk>()!;

        // speaker, position, line kind: the side that shows it
        (int Speaker, int Position, int Kind, string Side)[] cases =
        [
            (2, 0, 2, "Left"), (2, 1, 2, "Right"), (2, 2, 2, "Desc"),
            (2, 0, 9, "Left"), (2, 1, 9, "Right"), (2, 2, 9, "Desc"), (2, 5, 2, "Desc"),
            (0, 0, 2, "Right"), (1, 1, 2, "Right"),
        ];
        // Positions 0 and 1 give left and right, and 2 or 5 the middle, with kind 2 or 9 alike.
        // Speakers 0 and 1 are the exception: speaker 0 at position 0 still lands on the right.
        foreach (var (speaker, position, kind, side) in cases)
        {
            var row = PoolManager.Instance.Take<UITalkScript>(Constants.kPREFAB_UI_TALK_SCRIPT, screen.Node);
            row.UpdateNoDirectionUI(new VNScriptData
            {
                NAME_CODE = speaker,
                POSITION = (VNScriptData.kPOSITION)position,
                TYPE = (VNScriptData.kTYPE)kind,
                ENGLISH = "Lanterns up.",
            });
            string[] sides = ["Left", "Right", "Desc", "Spy"];
            // Exactly one side may be active, so a side left on beside the right one fails too.
            Assert.Equal([side], sides.Where(name => Shows(row.Node, name)));
            if (side == "Right")
            {
                // Speaker 0 sits on the player's side with a character's face; the player's own picture is for the player's lines.
                var right = row.Node.SelfAndDescendants().First(node => node.Name == "Right");
                Assert.Equal(speaker == Constants.kUSER, Shows(right, "Player"));
                Assert.Equal(speaker != Constants.kUSER, Shows(right, "Face"));
            }

            // Returned to the pool, the row may be handed out again for the next case, so an
            // update must also switch off the side shown before.
            row.DisposeObject();
        }
    }

    [Theory]
    [InlineData("en", "End")]
    [InlineData("ko", "끝")]
    public void AnEndMarkShowsItsOwnWordsInThePlayersLanguageWhereALineInTheMiddleShowedItsText(string language, string mark)
    {
        using var driver = new Driver(DriverOptions.SignedIn() with { Language = language });
        driver.OpenMessenger();
        var screen = GameManager.Instance.GetObject<UITalk>()!;
        var row = PoolManager.Instance.Take<UITalkScript>(Constants.kPREFAB_UI_TALK_SCRIPT, screen.Node);
        var desc = row.Node.SelfAndDescendants().First(node => node.Name == "Desc");
        // A label counts as shown only if it and each parent below the row are active; the row's
        // own flag is not looked at.
        static bool IsShownUnder(Node node, Node root)
        {
            for (var up = node; up is not null && up != root; up = up.Parent)
            {
                if (!up.Active)
                    return false;
            }
            return true;
        }
        string[] Shown() => [.. desc.SelfAndDescendants().Where(node => node.Get<Label>() is not null && IsShownUnder(node, row.Node)).Select(node => node.Get<Label>()!.Text)];

        // The same row first shows an ordinary line in the middle, so any text it left behind
        // would appear in Shown() beside the end mark.
        row.UpdateNoDirectionUI(new VNScriptData { NAME_CODE = 2, POSITION = VNScriptData.kPOSITION.Mid, ENGLISH = "Lanterns up.", KOREAN = "등불을 올려요." });
        Assert.Equal([language == "ko" ? "등불을 올려요." : "Lanterns up."], Shown());

        row.UpdateDescUI(TalkManager.kEND_MARK);
        Assert.Equal([mark], Shown());
    }

    [Fact]
    public void HidingTheMessengerLeavesAnOpenPhotoWhileClosingItClosesThePhoto()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenMessenger();
        UITalkPhotoPopup.Open("Illust_Garden");
        GameManager.Instance.Hide<UITalk>();
        Assert.NotNull(GameManager.Instance.GetObject<UITalkPhotoPopup>());

        // Brought back before it is popped, so that closing is tested on a screen in view, with
        // the photo still open from before.
        GameManager.Instance.Show<UITalk>();
        GameManager.Instance.Pop<UITalk>();
        Assert.Null(GameManager.Instance.GetObject<UITalkPhotoPopup>());
    }

    [Fact]
    public void AForcedChatShownAloneKeepsItsRoomListedEvenBeforeTheChatBeforeItIsRead()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Talks(6201, 6202)));
        driver.OpenMessenger();
        // Chat 6202 is not listed yet, because 6201 before it is unread.
        Assert.DoesNotContain(driver.Look().FindAll("UITalkSlot"), slot => slot.Node.Get<UITalkSlot>()!.TalkData?.INDEX == 6202);

        TalkManager.Instance.OnlyShowPlayingTalkSlotIndex = 6202;
        // Setting the index is followed by this notification, which makes the list refresh;
        // afterwards 6202 is the only room, and 6201 is gone from it.
        GameManager.Instance.Notify<UITalk>(UITalk.kNOTIFY.IdleTalkUI);
        driver.Step();
        Assert.Equal([6202], driver.Look().FindAll("UITalkSlot").Select(slot => slot.Node.Get<UITalkSlot>()!.TalkData?.INDEX));
    }
    [Fact]
    public void UnderAPopupNoRowFinishesNotEvenALineOfHistoryAndEachFinishesInTheFrameAfterItCloses()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenMessenger();
        var screen = GameManager.Instance.GetObject<UITalk>()!;
        // Single throws unless exactly one side of the row is active, so the state always belongs
        // to the side in view.
        UITalkChildScript.kSTATE StateOf(UITalkScript row) =>
            row.Node.SelfAndDescendants().Select(node => node.Get<UITalkChildScript>()).OfType<UITalkChildScript>().Single(side => side.Node.Active).State;

        var live = PoolManager.Instance.Take<UITalkScript>(Constants.kPREFAB_UI_TALK_SCRIPT, screen.Node);
        var isDone = false;
        // This row starts before the popup opens and the history row below while it is open, so
        // both orders are covered. Only this one has a callback to report its end.
        live.UpdateUI(new VNScriptData { NAME_CODE = 2, ENGLISH = "Lanterns up." }, () => isDone = true);
        var history = PoolManager.Instance.Take<UITalkScript>(Constants.kPREFAB_UI_TALK_SCRIPT, screen.Node);
        GameManager.Instance.Push<UIConfigPopup>(popup => popup.Show(), Constants.kPREFAB_UI_CONFIG_CONFIG_POPUP);
        history.UpdateNoDirectionUI(new VNScriptData { NAME_CODE = 2, ENGLISH = "Rounds at sunrise." });
        // Even after eight seconds both rows wait: it is the open popup that holds them, not a
        // delay that runs out.
        driver.Wait(8);
        Assert.Equal((false, UITalkChildScript.kSTATE.Waiting, UITalkChildScript.kSTATE.Waiting), (isDone, StateOf(live), StateOf(history)));

        GameManager.Instance.Pop<UIConfigPopup>();
        // A single frame after the popup closes is enough for both rows to complete and for the
        // callback to run.
        driver.Step();
        Assert.Equal((true, UITalkChildScript.kSTATE.Complete, UITalkChildScript.kSTATE.Complete), (isDone, StateOf(live), StateOf(history)));
    }
    [Theory]
    [InlineData(6202, 3, false, true, "black")]
    [InlineData(6202, 0, false, true, "red")]
    [InlineData(6202, 3, true, false, "")]
    [InlineData(6201, 0, false, false, "")]
    public void TheNextChatsPriceShowsInBlackWhenTheKeysSufficeInRedWhenNotAndNotAtAllWhenFreeOrPaid(int next, int keys, bool isPaid, bool isShown, string colour)
    {
        // Chat 6202 costs keys, which three cover and none do not, while 6201 is free and shows no
        // price even with no keys. A paid chat is one whose PAY_DT is set; otherwise the empty
        // object adds nothing.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Talks(6201, 6202).Item(kITEM.StoryKey, keys)
            .With(isPaid ? $$"""{ "TALK": { "6202": { "PAY_DT": {{player.Now}} } } }""" : "{}")));
        driver.OpenMessenger();
        UITalkContinueSelect.Open();
        var slot = driver.Find<UITalkContinueSelectSlot>("UITalkContinueSelect/Continue");
        // Filled directly with the chat under test, so the case does not depend on which chat the
        // popup offered by itself.
        slot.UpdateUI(UISelectSlot.kSTATE.Normal, TableManager.Instance.GetTalkSeqData(next));

        var price = slot.Node.SelfAndDescendants().First(node => node.Name == "Price");
        Assert.Equal(isShown, price.Active);
        if (isShown)
            Assert.Equal(colour == "black" ? new Color(0, 0, 0, 1) : new Color(1, 0, 0, 1), price.SelfAndDescendants().Select(node => node.Get<Label>()).OfType<Label>().Single().Color);
    }
    [Fact]
    public void TheChatScrollsPastARowByItsKindAndByEachLineOfTextBeyondTheFirst()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenMessenger();
        var screen = GameManager.Instance.GetObject<UITalk>()!;

        // line kind, text: how far past the row the chat scrolls
        (int Kind, string Text, float Offset)[] cases =
        [
            (2, "Lanterns up.", 0.2f), (2, "Lanterns up.\nRounds at sunrise.", 0.25f), (2, "Lanterns up.\nRounds at sunrise.\nBring toast.", 0.3f),
            (3, "Emoticon_Laugh", 0.52f), (4, "Illust_Garden", 0.2f),
        ];
        foreach (var (kind, text, offset) in cases)
        {
            var row = PoolManager.Instance.Take<UITalkScript>(Constants.kPREFAB_UI_TALK_SCRIPT, screen.Node);
            row.UpdateNoDirectionUI(new VNScriptData { NAME_CODE = 2, TYPE = (VNScriptData.kTYPE)kind, ENGLISH = text });
            // Text starts at 0.2 and adds 0.05 for each further line, so three lines give 0.2 + 2
            // × 0.05 = 0.3. Kinds 3 and 4 have fixed values here, 0.52 and 0.2. The last argument
            // compares to three decimals.
            Assert.Equal(offset, row.ScorllViewOffset, 3);
            row.DisposeObject();
        }

        var mark = PoolManager.Instance.Take<UITalkScript>(Constants.kPREFAB_UI_TALK_SCRIPT, screen.Node);
        // An end mark is filled through UpdateDescUI instead and has a smaller offset than any of
        // the lines above.
        mark.UpdateDescUI(TalkManager.kEND_MARK);
        Assert.Equal(0.1f, mark.ScorllViewOffset, 3);
    }
}
