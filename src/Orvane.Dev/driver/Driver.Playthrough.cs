using Orvane.Game;

namespace Orvane.Dev;

// Steps of a whole game played by taps alone: the stage road, its battles and episodes, and what comes in between.
public sealed partial class Driver
{
    /// <summary>What a step of the road came to.</summary>
    public enum Outcome { Read, Won, Lost, Short }

    /// <summary>From the lobby, the map of the floor the player last chose, by the lobby's play button.</summary>
    public void MapFromLobby()
    {
        Until("UILobby/Play");
        Tap("UILobby/Play");
        Until(nameof(UIStage));
        UntilIdle();
    }

    /// <summary>
    /// Taps a node of the map and plays what it starts to its end: an episode read through, or a battle fought with every skill tapped
    /// as it comes ready, its result confirmed and a level's popup closed. Short when the magic points do not pay for it.
    /// </summary>
    public Outcome PlayNode(string node)
    {
        var step = Find<UIStageStepSlot>($"UIStage/{node}").Data!;
        Tap($"UIStage/{node}/Node");
        if (!step.GetIsBattle())
        {
            Until(() => Story.IsPlayingStory && Story.IsPlay() && !Shows("UIStoryTitle"), what: $"the episode of {node}");
            PlayToTheEnd();
            Settle();
            return Outcome.Read;
        }
        Until("UIStageStartPopup/Play");
        if (DataManager.Instance.GetUserItemCount((int)kITEM.MagicPoint) < step.PAY.QTY)
        {
            Tap("UIStageStartPopup/Close");
            UntilGone(nameof(UIStageStartPopup));
            return Outcome.Short;
        }
        Tap("UIStageStartPopup/Play");
        Until("UIBattle");
        UntilSeen(() =>
        {
            if (CanTap("UIBattlePlayer/Skill"))
                Tap("UIBattlePlayer/Skill");
            return Shows("UIStageRewardPopup/Confirm");
        }, 180, "the battle's result");
        var won = Shows("UIStageRewardPopup/Win");
        UntilIdle();
        Tap("UIStageRewardPopup/Confirm");
        UntilGone("UIStageRewardPopup");
        Settle();
        UntilGone("UIBattleIntro");
        return won ? Outcome.Won : Outcome.Lost;
    }

    /// <summary>
    /// Deals with whatever comes up between screens until nothing does: calls are answered and heard to their end, choices held at
    /// their first option, and the popups of a level, a lost battle, a day's first visit and favor closed or waited out.
    /// </summary>
    public void Settle()
    {
        for (var quiet = 0; quiet < 4;)
        {
            UntilIdle();
            Step();
            if (CanTap("UICallIncoming/Answer"))
                Tap("UICallIncoming/Answer");
            else if (CanTap("UISelectSlot#1"))
            {
                Hold("UISelectSlot#1", 1.3f);
                Wait(0.3f);
            }
            else if (CanTap("UITalkContinueSelect/Exit"))
                Hold("UITalkContinueSelect/Exit", 1.3f);
            else if (Shows(nameof(UITalk)) && TalkManager.Instance.IsPlayingStory)
            {
                if (TalkManager.Instance.TalkSpeed < TalkManager.kSPEED_TALK_THREE && CanTap("UITalkOption/Speed"))
                    Tap("UITalkOption/Speed");
                Wait(0.5f);
            }
            else if (CanTap("UITalk/Back"))
                Tap("UITalk/Back");
            else if (Shows(nameof(UICallScript)))
            {
                TapAt(StoryPoint);
                Wait(0.3f);
            }
            else if (CanTap("UILevelupPopup/Confirm"))
                Tap("UILevelupPopup/Confirm");
            else if (CanTap("UIBattleTipPopup/Close"))
                Tap("UIBattleTipPopup/Close");
            else if (CanTap("UIAttendance/Next"))
                Tap("UIAttendance/Next");
            else if (CanTap("UIEventAttendance/Next"))
                Tap("UIEventAttendance/Next");
            else if (CanTap("UIAcademyNewsPopup/Close"))
                Tap("UIAcademyNewsPopup/Close");
            else if (CanTap("AdSheet/Finish"))
                Tap("AdSheet/Finish");
            else if (Shows("UILikePopup") || Shows("UITransition") || Shows("AdSheet"))
                Wait(0.5f);
            else
            {
                // An ad or a call may take a moment to come.
                quiet++;
                Wait(0.25f);
                continue;
            }
            quiet = 0;
        }
    }
}
