namespace Orvane.Game;

/// <summary>Zero to three score stars of a stage.</summary>
public sealed class UIStarRoot : SObject
{
    const string kHOLDER = "Stars";

    [Bind] List<Sprite> m_ListOfStarSprite = [];

    Node? m_Holder;

    /// <summary>
    /// The holder of the stars, found by its name: screens bind this widget under names of their own, one of which is the holder's, and a
    /// template binds each name once.
    /// </summary>
    Node m_RootOfStar => m_Holder ??= Node.Find(kHOLDER) ?? Node;

    public void UpdateScoreStar(int starGrade)
    {
        m_RootOfStar.Active = starGrade is >= 0 and <= 3;
        for (var i = 0; i < m_ListOfStarSprite.Count; i++)
            m_ListOfStarSprite[i].Node.Active = i < starGrade;
    }

    public void NoActiveStarRoot() => m_RootOfStar.Active = false;

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
