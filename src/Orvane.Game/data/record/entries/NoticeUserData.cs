namespace Orvane.Game;

/// <summary>One in-game notice.</summary>
public partial class NoticeUserData : NoticeCodes
{
    public long DT;
    public long CREATE_DT;
    public kTYPE TYPE;

    /// <summary>What the notice points at: an episode, mission, floor or place.</summary>
    public string INDEX = "";
    public bool IS_READ;

    /// <summary>Shown as a banner during this run; never sent to the server.</summary>
    public bool IS_POPUP;

    /// <summary>When the notice may first appear; 0 for at once.</summary>
    public long RESERVE_DT;

    /// <summary>Calls and visits keep a notice each; every other kind keeps only its latest.</summary>
    public static bool IsKeptPerIndex(kTYPE type) => type is kTYPE.NewCall or kTYPE.CompleteVisit;
}
