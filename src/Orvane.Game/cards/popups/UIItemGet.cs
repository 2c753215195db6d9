/*
 * Shows granted rewards in one grid. UpdateUI looks up a board node's reward and branches on its
 * type to an item slot, an icon, a talk line or a voice line; ReceiveObject feeds it from a
 * released node, and UpdateRankUp adds the fixed reward of a rank-up. Initialization must run
 * first, since it registers the slot template that the item rewards draw from the pool. Those
 * slots are kept in a list so that DisposeObject can hand them back.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>What a node of a card's board, or a rank-up, has just granted.</summary>
public sealed class UIItemGet : SLayer
{
    public enum kTYPE { Item = 1, Icon = 2, Talk = 3, Voice = 4 }

    const string kBUNDLE_CHARATER_PATH = "Textures/UICharacter/{0}";
    const string kPATH_SPRITE_TITLE = "Image_Text_getitem_{0}";
    /// <summary>
    /// Both the length at which cutting starts and the number of characters kept: a text of 17
    /// comes back whole, one of 25 becomes 18 plus the three dots, 21 in all.
    /// </summary>
    const int kSHORT_TEXT = 18;
    const string kELLIPSIS = "...";

    [Bind] Grid m_GridOfItem = null!;
    [Bind] Sprite m_SpriteOfTitle = null!;
    [Bind] Picture m_TextureOfIcon = null!;
    [Bind] Node m_ObjectOfVoice = null!, m_ObjectOfTalk = null!;
    [Bind] Label m_LabelOfVoice = null!, m_LabelOfTalk = null!;

    readonly List<UIItemSlot> m_ListOfItemSlot = [];

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = false;
        PoolManager.Instance.Create<UIItemSlot>(Constants.kPREFAB_UI_COMMON_ITEM_SLOT);
        SoundManager.Play(kSOUND.REWARDS);
        // The sprite name ends in the current language code, because the title is a picture of
        // words and each language has its own.
        SpriteManager.Instance.UpdateSprite(
            SpriteManager.kATLAS.Textures, m_SpriteOfTitle, string.Format(CultureInfo.InvariantCulture, kPATH_SPRITE_TITLE, Constants.GetCurrentAcrLanguage()), true);
    }

    /// <summary>Adds one node's reward.</summary>
    public void UpdateUI(int cardIndex, int nodeIndex)
    {
        if (TableManager.Instance.GetMilkyWaySubRewardData(cardIndex, nodeIndex) is { } entry)
        {
            // The table stores a plain number; one outside 1 to 4 matches no case and adds
            // nothing.
            switch ((kTYPE)entry.TYPE)
            {
                case kTYPE.Item:
                    UpdateItem(entry);
                    break;
                case kTYPE.Icon:
                    UpdateIcon(entry);
                    break;
                case kTYPE.Talk:
                    m_ObjectOfTalk.Active = true;
                    m_LabelOfTalk.Text = TextManager.Instance.GetBundleText(entry.INDEX);
                    break;
                case kTYPE.Voice:
                    UpdateVoice(entry);
                    break;
            }
        }
        // Laying out has to follow the switch, as the cases add children to the grid.
        m_GridOfItem.Reposition();
    }

    /// <summary>A released node of a board: its reward joins the list.</summary>
    public override void ReceiveObject(Enum value, SObject obj)
    {
        // The node slot supplies both keys of the reward lookup. Other objects are ignored, and
        // the notification value is not read.
        if (obj is UIMilkyWayStepSlot node)
            UpdateUI(node.m_Index, node.NodeIndex);
    }

    /// <summary>
    /// Each call adds another slot, so several item rewards can stand side by side. If the pool
    /// gives none, the reward is simply not drawn.
    /// </summary>
    public void UpdateItem(MilkyWaySubRewardData entry)
    {
        var slot = PoolManager.Instance.Pop<UIItemSlot>(m_GridOfItem.Node);
        if (slot is null)
            return;

        m_ListOfItemSlot.Add(slot);
        slot.UpdateUI(entry.INDEX, entry.QTY);
    }

    /// <summary>
    /// There is a single picture for icons, so a second icon reward replaces the first. An icon
    /// missing from the table leaves the grid as it was.
    /// </summary>
    public void UpdateIcon(MilkyWaySubRewardData entry)
    {
        if (TableManager.Instance.GetIconData(entry.INDEX) is not { } icon)
            return;

        m_TextureOfIcon.Node.Active = true;
        m_TextureOfIcon.Texture = ResourceManager.Instance.LoadBundle<Texture>(
            kBUNDLE.UICharacter, string.Format(CultureInfo.InvariantCulture, kBUNDLE_CHARATER_PATH, icon.IMAGE), Texture.Extension);
        m_TextureOfIcon.Node.SetParent(m_GridOfItem.Node);
    }

    /// <summary>
    /// Uses the one voice node, so a later voice reward overwrites the text of an earlier one.
    /// </summary>
    public void UpdateVoice(MilkyWaySubRewardData entry)
    {
        m_ObjectOfVoice.Active = true;
        m_LabelOfVoice.Text = SplitText(entry.INDEX);
        m_ObjectOfVoice.SetParent(m_GridOfItem.Node);
    }

    /// <summary>A long text is cut to its first 18 characters and an ellipsis.</summary>
    public static string SplitText(int index)
    {
        var text = TextManager.Instance.GetBundleText(index);
        return text.Length >= kSHORT_TEXT ? text[..kSHORT_TEXT] + kELLIPSIS : text;
    }

    /// <summary>The story key that a rank-up grants.</summary>
    public void UpdateRankUp()
    {
        var slot = PoolManager.Instance.Pop<UIItemSlot>(m_GridOfItem.Node);
        if (slot is null)
            return;

        m_ListOfItemSlot.Add(slot);
        slot.UpdateUI((int)kITEM.StoryKey, 1);
        m_GridOfItem.Reposition();
    }

    public void OnClose()
    {
        // The toast about the bag is held back while the awakening screen is registered.
        if (!CardScreens.IsAwakeningRegistered)
            PoolManager.Instance.Pop<UIToast>()?.Show(Constants.kTEXT_REWARD_IN_BAG);
        GameManager.Instance.Pop<UIItemGet>();
    }

    public override void DisposeObject()
    {
        // The slots are disposed before the layer that holds them.
        GameManager.DisposeObjectList(m_ListOfItemSlot);
        base.DisposeObject();
    }
}
