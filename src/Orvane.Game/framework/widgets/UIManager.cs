namespace Orvane.Game;

/// <summary>Small services that several features' screens share.</summary>
public sealed partial class UIManager : SingletonGameObject<UIManager>
{
    UITopBarButton? m_TopButton;

    /// <summary>The home and menu buttons that were shown last.</summary>
    public UITopBarButton? TopButton { get => m_TopButton; set => m_TopButton = value; }

    const string kVALUE_DEFAULT_TOP_COLOR = "#4655FFFF", kVALUE_DEFAULT_BOTTOM_COLOR = "#9B33FFFF";
    const string kVALUE_CHARACTER1_TOP_COLOR = "#FF3939FF", kVALUE_CHARACTER1_BOTTOM_COLOR = "#FF8C00FF";
    const string kVALUE_CHARACTER2_TOP_COLOR = "#0E9E5CFF", kVALUE_CHARACTER2_BOTTOM_COLOR = "#32CD32FF";
    const string kVALUE_CHARACTER3_TOP_COLOR = "#00A8BDFF", kVALUE_CHARACTER3_BOTTOM_COLOR = "#5DEDFFFF";
    const string kVALUE_CHARACTER4_TOP_COLOR = "#712929FF", kVALUE_CHARACTER4_BOTTOM_COLOR = "#BC8F8FFF";
    const string kVALUE_CHARACTER5_TOP_COLOR = "#FF1C71FF", kVALUE_CHARACTER5_BOTTOM_COLOR = "#FF69B4FF";
    const string kVALUE_CHARACTER6_TOP_COLOR = "#172528FF", kVALUE_CHARACTER6_BOTTOM_COLOR = "#2D383AFF";

    /// <summary>The two colours of a character's name plate, top and bottom.</summary>
    public void GetCharacterBGColor(out Color topColor, out Color bottomColor, kCHARACTER_CODE code)
    {
        var (top, bottom) = code switch
        {
            kCHARACTER_CODE.Arcturus => (kVALUE_CHARACTER1_TOP_COLOR, kVALUE_CHARACTER1_BOTTOM_COLOR),
            kCHARACTER_CODE.Spica => (kVALUE_CHARACTER2_TOP_COLOR, kVALUE_CHARACTER2_BOTTOM_COLOR),
            kCHARACTER_CODE.Vega => (kVALUE_CHARACTER3_TOP_COLOR, kVALUE_CHARACTER3_BOTTOM_COLOR),
            kCHARACTER_CODE.Alpheratz => (kVALUE_CHARACTER4_TOP_COLOR, kVALUE_CHARACTER4_BOTTOM_COLOR),
            kCHARACTER_CODE.Pollux => (kVALUE_CHARACTER5_TOP_COLOR, kVALUE_CHARACTER5_BOTTOM_COLOR),
            kCHARACTER_CODE.Sirius => (kVALUE_CHARACTER6_TOP_COLOR, kVALUE_CHARACTER6_BOTTOM_COLOR),
            _ => (kVALUE_DEFAULT_TOP_COLOR, kVALUE_DEFAULT_BOTTOM_COLOR),
        };
        (topColor, bottomColor) = (Color.FromHex(top), Color.FromHex(bottom));
    }

    public void ChangeLayer(string name) => ChangeLayersRecursively(Node, name);

    public void ChangeLayersRecursively(Node trans, string name)
    {
        foreach (var node in trans.SelfAndDescendants())
            node.Layer = Enum.Parse<RenderLayer>(name);
    }

    public void PlayScrollViewCenterAnimation(ScrollView? scrollView, Node target, float springSpeed) =>
        scrollView?.SpringTo(scrollView.OffsetShowing(target, Pivots.Center), springSpeed);

    /// <summary>Brings the target's lower edge to the view's, plus an offset in world units.</summary>
    public void PlayScrollViewBottomAnimation(ScrollView? scrollView, Node target, Vector2 offset, float springSpeed) =>
        scrollView?.SpringTo(Vector2.Truncate(scrollView.OffsetShowing(target, Pivots.Bottom) + (offset * Camera.PixelsPerUnit)), springSpeed);

    /// <summary>The same for a box in the space of a node inside the view, such as a row that has no bubble yet.</summary>
    public void PlayScrollViewBottomAnimation(ScrollView? scrollView, Node space, Rect box, Vector2 offset, float springSpeed) =>
        scrollView?.SpringTo(Vector2.Truncate(scrollView.OffsetShowing(space, box, Pivots.Bottom) + (offset * Camera.PixelsPerUnit)), springSpeed);

    /// <summary>Brings the target's upper edge to the view's, lowered by an offset in world units.</summary>
    public void PlayScrollViewTopAnimation(ScrollView? scrollView, Node target, Vector2 offset, float springSpeed) =>
        scrollView?.SpringTo(scrollView.OffsetShowing(target, Pivots.Top) - (offset * Camera.PixelsPerUnit), springSpeed);

    /// <summary>While the popup is open already, this does nothing, and the callback never runs.</summary>
    public void OpenLevelUpPopup(int prevLevel, int prevExp, int plusExp, Action? diposeCallback)
    {
        if (GameManager.Instance.HasKey<UILevelupPopup>())
            return;

        GameManager.Instance.Push<UILevelupPopup>(popup =>
        {
            popup.Show();
            popup.UpdateUI(prevLevel, DataManager.Instance.UserData.USER_LEVEL, prevExp, plusExp);
            popup.SetDisposeCallback(diposeCallback);
        }, Constants.kPREFAB_UI_COMMON_LEVEL_UP);
    }
}
