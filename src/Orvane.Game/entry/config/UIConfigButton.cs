/*
 * Draws one tab button in its active or inactive look and passes a touch to UIConfigPopup, which
 * answers by setting IsActive on the buttons in its list.
 */
namespace Orvane.Game;

/// <summary>A tab of the settings popup; a touch sends its kind to the popup.</summary>
public sealed class UIConfigButton : SObject
{
    static readonly Color kACTIVE_FONT_COLOR = Color.White, kDEACTIVE_FONT_COLOR = new(0.5f, 0.5f, 0.5f, 1);

    const string kACTIVE_BTN_IMAGE_NAME = "Common_Toggle_On", kDEACTIVE_BTN_IMAGE_NAME = "Common_Toggle_Off";

    [Bind] Node? m_RootOfDeco;
    [Bind] Sprite m_SpriteOfBG = null!;
    [Bind] Label m_LabelOfText = null!;
    [Bind] UIConfigPopup.kNOTIFY m_Type;

    public bool IsActive
    {
        set
        {
            m_LabelOfText.Color = value ? kACTIVE_FONT_COLOR : kDEACTIVE_FONT_COLOR;
            // The decoration is optional: a button bound without one still changes its label
            // colour and its background sprite.
            m_RootOfDeco?.Active = value;
            m_SpriteOfBG.SpriteName = value ? kACTIVE_BTN_IMAGE_NAME : kDEACTIVE_BTN_IMAGE_NAME;
        }
    }

    public void OnTouch() => GameManager.Instance.Notify<UIConfigPopup>(m_Type);

    public override void DisposeObject() => DataManager.Instance.SaveConfigData();
}
