namespace Orvane.Game;

/// <summary>The arena of an attribute, shown behind a call for help that follows a battle.</summary>
public sealed class UIBattleBackGround : SLayer
{
    [Bind] readonly List<Node> m_ListOfBackGround = [];

    public void UpdateUI(kATTRIBUTE attribute)
    {
        m_ListOfBackGround.ForEach(background => background.Active = false);
        m_ListOfBackGround.Find(background => background.Name == attribute.ToString())?.Active = true;
    }
}
