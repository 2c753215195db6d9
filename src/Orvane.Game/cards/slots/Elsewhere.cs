namespace Orvane.Game;

/// <summary>The screens of other features that the card and item widgets look at, asked in one place.</summary>
static class Elsewhere
{
    public static bool IsScoutResultRegistered => GameManager.Instance.HasKey<UIScoutResultPopup>();

    public static bool IsScoutResultActive => GameManager.Instance.IsActive<UIScoutResultPopup>();

    public static bool IsScoutActive => GameManager.Instance.IsActive<UIScout>();

    public static bool IsStageStartActive => GameManager.Instance.IsActive<UIStageStartPopup>();

    public static bool IsStageRewardOrStageActive => GameManager.Instance.IsActive<UIStageRewardPopup>() || GameManager.Instance.IsActive<UIStage>();

    public static bool IsSosActive => GameManager.Instance.IsActive<UISos>();
}
