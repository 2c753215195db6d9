namespace Orvane.Game;

/// <summary>After a battle, tells that a wizard calls for help; touching it answers.</summary>
public sealed class UIBattleSosStartNotice : SLayer
{
    kSOS_ACCESS m_SosAccess;
    int m_SosCharacterIndex;

    public override void Initialization() { }

    public void UpdateUI(int characterIdx, kSOS_ACCESS sosAccess)
    {
        (m_SosCharacterIndex, m_SosAccess) = (characterIdx, sosAccess);
        Show();
    }

    public void OnTouchButton()
    {
        SOSManager.Instance.PlaySOS(m_SosCharacterIndex, m_SosAccess, false);
    }
}
