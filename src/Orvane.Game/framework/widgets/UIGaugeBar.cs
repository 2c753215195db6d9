namespace Orvane.Game;

/// <summary>An experience bar that counts a gain up, quickly and then slowly, wrapping at each level and stopping at "Max".</summary>
public sealed class UIGaugeBar : SObject
{
    const string kMAX = "Max";
    const float kREST_SECONDS = 1;
    const int kVALUE_MAX_CARD_LEVEL = 800048;

    [Bind] ProgressBar m_ProgressBar = null!;
    [Bind] Label? m_LabelOfMaxValue, m_LabelOfValue, m_LabelOfPercentage;
    [Bind] float kTIME_GAUGEUP;

    const int kMIN_UP_PROGRESS_VALUE = 1;

    int m_Value, m_OriginValue, m_MaxValue, m_DestinationValue, m_Level, m_Plus;
    List<LevelData> m_ListOfLevelData = [];
    ExperienceData.kTYPE m_Type;
    Routine? m_Fill;
    Action? m_OnFullProgressCallback;

    /// <summary>Setting it stops the fill.</summary>
    public float ProgressValue
    {
        get => m_ProgressBar.Value;
        set
        {
            m_Fill?.Stop();
            m_ProgressBar.Value = value;
        }
    }

    /// <summary>Cards have a cap of their own; every other kind stops at the user level's.</summary>
    int MaxLevel => TableManager.Instance.GetValueData(m_Type == ExperienceData.kTYPE.Card ? kVALUE_MAX_CARD_LEVEL : Constants.kVALUE_MAX_USER_LEVEL);

    /// <param name="disposeCallback">Runs a second after the fill; never when the gauge ends at its maximum.</param>
    /// <param name="onFullGaugeCallback">Runs for each level completed, and when the maximum is shown.</param>
    public void UpdateUI(int beforeLevel, int value, int plus, ExperienceData.kTYPE type, Action? disposeCallback, Action? onFullGaugeCallback)
    {
        (m_OriginValue, m_Type, m_Level) = (value, type, beforeLevel);
        m_ListOfLevelData = TableManager.Instance.GetLevelDataList(1, MaxLevel);
        (m_Plus, m_Value, m_DestinationValue, m_OnFullProgressCallback) = (0, value, plus, onFullGaugeCallback);
        if (!CheckProcessNextLevel(m_Level, out _))
            return;

        m_LabelOfMaxValue?.Text = Json.Key(m_MaxValue);
        ShowValue();
        m_Fill?.Stop();
        m_Fill = StartRoutine(Fill(disposeCallback));
    }

    /// <summary>Finds what it takes to pass a level; where there is no next one, shows the maximum.</summary>
    public bool CheckProcessNextLevel(int level, out ExperienceData? maxExpData)
    {
        maxExpData = m_ListOfLevelData.Count >= 2 && level < MaxLevel
            ? m_ListOfLevelData.Find(row => row.LV == m_Level + 1)?.IF?.Find(need => need.TYPE == m_Type)
            : null;

        if (maxExpData is not null)
        {
            m_MaxValue = maxExpData.QTY;
            return true;
        }

        OnShowMax();
        return false;
    }

    public void OnShowMax()
    {
        m_OnFullProgressCallback?.Invoke();
        ProgressValue = 1;
        m_LabelOfValue?.Text = kMAX;
        m_LabelOfMaxValue?.Text = kMAX;
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);

    /// <summary>Each frame covers its share of what is left, at least one point, and completes at most one level.</summary>
    Steps Fill(Action? done)
    {
        var time = kTIME_GAUGEUP > 0 ? kTIME_GAUGEUP : 1;
        while (m_Plus < m_DestinationValue)
        {
            var t = Math.Clamp(Time.Delta / time, 0, 1);
            var target = m_Plus + ((m_DestinationValue - m_Plus) * t);
            var step = Math.Max(kMIN_UP_PROGRESS_VALUE, (int)target - m_Plus);
            m_Plus += step;
            m_Value += step;
            if (m_Value >= m_MaxValue)
            {
                m_Value -= m_MaxValue;
                if (!CheckProcessNextLevel(++m_Level, out _))
                    yield break;
                m_LabelOfMaxValue?.Text = Json.Key(m_MaxValue);
                m_OnFullProgressCallback?.Invoke();
            }

            ShowValue();
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(kREST_SECONDS);
        done?.Invoke();
    }

    void ShowValue()
    {
        var ratio = (float)m_Value / m_MaxValue;
        m_ProgressBar.Value = ratio;
        m_LabelOfPercentage?.Text = $"{(int)(ratio * 100)}%";
        m_LabelOfValue?.Text = Json.Key(m_Value);
    }
}
