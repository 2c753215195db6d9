namespace Orvane.Game;

/// <summary>The screens around a battle that it asks about or opens: the tutorial's overlay, by name, and the stage map on a step.</summary>
public static class BattleScreens
{
    static SLayer? Find(string className) => GameManager.Instance.Screens.FirstOrDefault(screen => screen.GetType().Name == className);

    public static bool IsOpen(string className) => Find(className) is not null;

    /// <summary>The stage map, open on a step.</summary>
    public static void OpenStageAt(StageStepData step)
    {
        GameManager.Instance.Pop<UILockerPopup>();
        GameManager.Instance.Pop<UIHowToGetPopup>();
        if (GameManager.Instance.IsActive<UIStage>())
            GameManager.Instance.Notify<UIStage>(UIStage.kNOTIFY.UpdateStage);
        else
            UIStage.Open();
        GameManager.Instance.GetObject<UIStage>()?.SelectStep(step);
    }
}
