namespace Orvane.Game;

/// <summary>A row of VISIT_SEQ: an episode met on a visit.</summary>
public partial class VisitSeqData : BaseStorySeqData
{
    const int kTEXT_TITLE = 7736;

    public override string GetTitleText() => TextManager.Instance.GetBundleText(kTEXT_TITLE);
}
