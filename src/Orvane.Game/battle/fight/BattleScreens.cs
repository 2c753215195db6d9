namespace Orvane.Game;

/// <summary>
/// The screens of the stage map that a battle closes, messages and hands its result to. They are reached by class name, so the battle
/// runs whether or not they are open.
/// </summary>
public static class BattleScreens
{
    public enum kSTAGE_NOTIFY
    {
        UpdateStage = 0,
    }

    static SLayer? Find(string className) => GameManager.Instance.Screens.FirstOrDefault(screen => screen.GetType().Name == className);

    public static bool IsOpen(string className) => Find(className) is not null;

    public static void Pop(string className)
    {
        if (Find(className) is { } screen)
            GameManager.Instance.Pop(screen);
    }

    public static void Notify(string className, Enum notify) => Find(className)?.Notify(notify);

    /// <summary>Opens the result popup of a battle that has ended.</summary>
    public static void PushResult(UIStageRewardPopup.kNOTIFY notify, int cardIndex) => UIStageRewardPopup.Open(notify, cardIndex);

    /// <summary>The stage map, open on a step.</summary>
    public static void OpenStageAt(StageStepData step)
    {
        // UILockerPopup closes here too, once the card screens have it.
        GameManager.Instance.Pop<UIHowToGetPopup>();
        if (GameManager.Instance.IsActive<UIStage>())
            GameManager.Instance.Notify<UIStage>(UIStage.kNOTIFY.UpdateStage);
        else
            UIStage.Open();
        GameManager.Instance.GetObject<UIStage>()?.SelectStep(step);
    }
}
