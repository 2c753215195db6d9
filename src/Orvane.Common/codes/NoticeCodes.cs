namespace Orvane.Common;

/// <summary>
/// The kinds of a notice, which the server raises too.
/// NoticeUserData inherits it, so the game names it NoticeUserData.kTYPE.
/// </summary>
public abstract class NoticeCodes
{
    public enum kTYPE { DailyFreeScout = 1, NewCall, NewTalk, CompelteMission, NewDairy, NewMail, NewStageNormal, NewStageHard, CompleteVisit }
}
