/*
 * Checks that a chat history of 200 rows creates bubbles only around the visible part while each
 * row still sits where the full layout puts it. The test opens a chat, replaces its rows with
 * generated ones, scrolls from the newest to the oldest and records each visible row's top, bottom
 * and speaker. The collected rows are then sorted by top and the gaps between neighbours compared.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class ChatHistoryTests
{
    const int Lines = 200;

    /// <summary>
    /// Every 50th step is an end row without text. Of the others, every third is the player's, on
    /// the right, and the rest rotate through speakers 2 to 5. The text repeats its phrase 0 to 6
    /// times so that heights differ: step 6 has six repeats, step 7 none.
    /// </summary>
    static VNStoryData Step(int index) => index % 50 == 0
        ? new VNStoryData { INDEX = index, ESCAPE = VNStoryData.kESCAPE.Success, SCRIPT = new VNScriptData() }
        : new VNStoryData
        {
            INDEX = index,
            SCRIPT = new VNScriptData
            {
                NAME_CODE = index % 3 == 0 ? Constants.kUSER : 2 + (index % 4),
                POSITION = index % 3 == 0 ? VNScriptData.kPOSITION.Right : VNScriptData.kPOSITION.Left,
                ENGLISH = $"Line {index}:" + string.Concat(Enumerable.Repeat(" the lanterns hum", index % 7)),
            },
        };

    [Fact]
    public void ALongHistoryGivesBubblesOnlyToTheLinesInSightEachWhereAndAsTallAsTheWholeLayoutSays()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Talks(6201)));
        driver.OpenMessenger();
        driver.Tap("UITalkSlot");
        driver.Until("Warden! You survived*");
        var screen = GameManager.Instance.GetObject<UITalk>()!;
        var view = driver.Find<ScrollView>("ChatView");
        // Removes the rows of the chat just opened, so that only the generated ones are counted.
        screen.Notify(UITalk.kNOTIFY.DisposeAllTalkScript);
        screen.InsertHistory(Enumerable.Range(1, Lines).Select(Step));
        driver.Wait(2);

        driver.Expect($"Line {Lines - 1}:*");
        var seen = new Dictionary<string, (float Top, float Bottom, int Speaker)>();
        for (var step = 100; step >= 0; step--)
        {
            view.Amount = new Vector2(0, step / 100f);
            driver.Step();
            var rows = driver.Look().FindAll("UITalkScript").Select(row => row.Node.Get<UITalkScript>()!).ToList();
            // Counts active rows, including those just outside the view: at least the visible
            // ones, at most 20 of the 200.
            Assert.InRange(view.Content.GetAllInChildren<UITalkScript>().Count(row => row.Node.Active), rows.Count, 20);
            foreach (var row in rows)
            {
                // A bubble made as it scrolled in is as tall as its own text, which is what the layout measured beforehand.
                Assert.Equal(row.Height, row.Node.Size.Y, 0.5f);
                // Measured down from the top of the content, which moves along with its rows, so
                // the value is the same at any scroll position.
                var top = view.Content.WorldPosition.Y - row.Node.WorldPosition.Y;
                // End rows have no text to serve as a key, so their top is used. If it drifted
                // between scroll steps, one row would be counted twice and the total would pass
                // 200.
                seen[row.ScriptData?.ENGLISH ?? $"End {top}"] = (top, top + row.Height, row.CharacterCode);
            }
        }

        driver.Expect("Line 1:*");
        Assert.Equal(Lines, seen.Count);
        var ordered = seen.Values.OrderBy(row => row.Top).ToList();
        for (var i = 1; i < ordered.Count; i++)
        {
            var (before, after) = (ordered[i - 1], ordered[i]);
            // The row above decides first: 12 after an end row, then 40 where the speaker changes,
            // otherwise 10.
            var gap = before.Speaker < 0 ? 12 : before.Speaker != after.Speaker ? 40 : 10;
            Assert.Equal(before.Bottom + gap, after.Top, 0.5f);
        }
    }
}
