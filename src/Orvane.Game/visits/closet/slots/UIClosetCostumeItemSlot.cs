/*
 * Shows one costume in the closet and lets the player put it on. Show sets the marks for owned and
 * worn from the user's data; a tap then goes by the lock mark that Show left, either to the popup
 * on how to get the costume or to the change request, whose callback tells the closet.
 */
namespace Orvane.Game;

/// <summary>A costume of the character: its picture, and an empty mark over it while it is not owned.</summary>
public sealed class UIClosetCostumeItemSlot : UIClosetBaseItem
{
    [Bind] Sprite m_SpriteOfCostume = null!;
    [Bind] Node m_ObjectOfEmpty = null!;

    public override void Show()
    {
        base.Show();
        m_ObjectOfCheck.Active = false;
        var isOwned = IsOwned;
        m_ObjectOfLock.Active = m_ObjectOfEmpty.Active = !isOwned;
        m_SpriteOfCostume.SpriteName = Json.Key(m_Index);
        m_SpriteOfCostume.Greyscale = !isOwned;
        // The worn costume is text, and "0" stands for the character's default one; without user
        // data this is null and no check shows.
        var worn = Data.GetUserCharacterData(m_CharacterCode)?.USE_COSTUME;
        m_ObjectOfCheck.Active = worn == Json.Key(m_Index)
            || (worn is "0" && m_Index == Constants.GetCharacterDefaultCostumeIndex((kCHARACTER_CODE)m_CharacterCode));
    }

    public override void OpenItemInformation()
    {
        base.OpenItemInformation();
        if (m_IsLock)
            GameManager.Instance.SendObject<UICloset>(ClosetScriptData.kTYPE.Default, this);
    }

    public void OnTouchChangeCostume()
    {
        if (m_IsLock)
            return;

        if (m_ObjectOfLock.Active)
        {
            UIHowToGetPopup.Open(m_Index, isCanMoveScene: true);
            return;
        }

        NetworkManager.Instance.ReqChangeCostume(m_Index, m_CharacterCode,
            () => GameManager.Instance.Notify<UICloset>(ClosetScriptData.kTYPE.ChangeCostume));
    }

    public override void DisposeObject()
    {
        // The marks go off before the push, so the slot's next use starts without them.
        m_ObjectOfCheck.Active = m_ObjectOfLock.Active = false;
        m_IsLock = false;
        ResetPress();
        PoolManager.Instance.Push(this);
    }
}
