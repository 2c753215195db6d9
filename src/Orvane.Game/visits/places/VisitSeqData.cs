namespace Orvane.Game;

/// <summary>A row of VISIT_SEQ: an episode met on a visit.</summary>
public partial class VisitSeqData : BaseStorySeqData
{
}
