namespace Orvane.Game;

/// <summary>Small services that several features' screens share.</summary>
public sealed partial class UIManager : SingletonGameObject<UIManager>
{
    /// <summary>The home and menu buttons that were shown last.</summary>
    public UITopBarButton? TopButton { get; set; }

    public void GetCharacterBGColor(out Color topColor, out Color bottomColor, kCHARACTER_CODE code)
    {
        var (top, bottom) = code switch
        {
            kCHARACTER_CODE.Arcturus => ("#FF3939FF", "#FF8C00FF"),
            kCHARACTER_CODE.Spica => ("#0E9E5CFF", "#32CD32FF"),
            kCHARACTER_CODE.Vega => ("#00A8BDFF", "#5DEDFFFF"),
            kCHARACTER_CODE.Alpheratz => ("#712929FF", "#BC8F8FFF"),
            kCHARACTER_CODE.Pollux => ("#FF1C71FF", "#FF69B4FF"),
            kCHARACTER_CODE.Sirius => ("#172528FF", "#2D383AFF"),
            _ => ("#4655FFFF", "#9B33FFFF"),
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

    public void PlayScrollViewTopAnimation(ScrollView? scrollView, Node target, float springSpeed) =>
        scrollView?.SpringTo(scrollView.OffsetShowing(target, Pivots.Top), springSpeed);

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
