/*
 * Presents the awakening of a card once its node has been released, then gives way to the board.
 * ReceiveObject keeps the carrier node and starts Present, which plays the clip, refreshes the
 * board behind the screen and only then sets m_IsClose. OnTouchClose relies on both: it does
 * nothing until the flag is set, then uses the node to find out whether the board has a further
 * reward to present.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>The card turning from its first form to its awakened one, after the awakening node is released.</summary>
public sealed class UIShootingstar : UIBoardStepPopup
{
    public enum kTYPE { NoArousal, Arousal }

    const string kPATH_SPRITE_TITLE = "Image_Text_SS_{0}";
    const string kCLIP = "Shootingstar";

    [Bind] UICardBigSlot m_CardBigSlot = null!;
    [Bind] Sprite m_SpriteOfTitle = null!;
    [Bind] Animator m_Animation = null!;

    UIMilkyWayStepSlot? m_StepSlot;
    bool m_IsClose;

    public static void Open(UIMilkyWayStepSlot node) => Open<UIShootingstar>(Constants.kPERFAB_UI_SORCERERS_SHOOTING_STAR, kTYPE.Arousal, node);

    public override void ReceiveObject(Enum value, SObject obj)
    {
        if (obj is not UIMilkyWayStepSlot node)
            return;

        m_StepSlot = node;
        SpriteManager.Instance.UpdateSprite(
            SpriteManager.kATLAS.Textures, m_SpriteOfTitle, string.Format(CultureInfo.InvariantCulture, kPATH_SPRITE_TITLE, Constants.GetCurrentAcrLanguage()), true);
        StartRoutine(Present(node.m_Index));
    }

    Steps Present(int cardIndex)
    {
        SoundManager.Play(kSOUND.CARD_SHOOTINGSTAR);
        m_Animation.Play(kCLIP);
        var length = m_Animation.Length(kCLIP);
        if (TableManager.Instance.GetCardData(cardIndex) is not { } row)
            yield break;

        m_CardBigSlot.UpdateUI(row);
        m_CardBigSlot.ChangeTexture(1, 0);
        // With a 5-second clip the board and the card slot are refreshed after 1 second; closing
        // is allowed from then on, while the clip still runs.
        yield return Wait.Seconds(length / 5);
        GameManager.Instance.Notify<UIMilkyWay>(UIMilkyWay.kNOTIFY.UpdateField);
        m_CardBigSlot.UpdateUI(row);
        m_IsClose = true;
    }

    public void OnTouchClose()
    {
        if (!m_IsClose || m_StepSlot is not { } node)
            return;

        // The board is hidden under this screen until it goes, and a hidden board cannot present the reward.
        GameManager.Instance.Pop<UIShootingstar>();
        if (TableManager.Instance.GetMilkyWaySubRewardData(node.m_Index, node.NodeIndex) is not null)
            GameManager.Instance.SendObject<UIMilkyWay>(UIMilkyWay.kNOTIFY.GetShootingItem, node);
    }
}
