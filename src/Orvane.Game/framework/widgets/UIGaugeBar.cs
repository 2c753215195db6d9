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

    int m_Value, m_MaxValue, m_Level;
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
        (m_Level, m_Value, m_Type, m_OnFullProgressCallback) = (beforeLevel, value, type, onFullGaugeCallback);
        m_Fill?.Stop();
        if (!CheckProcessNextLevel(m_Level, out _))
            return;

        ShowValue();
        m_Fill = StartRoutine(Fill(plus, disposeCallback));
    }

    /// <summary>Finds what it takes to pass a level; where there is no next one, shows the maximum.</summary>
    public bool CheckProcessNextLevel(int level, out ExperienceData? maxExpData)
    {
        var max = MaxLevel;
        maxExpData = TableManager.Instance.GetLevelDataList(1, max) is { Count: >= 2 } rows && level < max
            ? rows.Find(row => row.LV == m_Level + 1)?.IF.Find(need => need.TYPE == m_Type)
            : null;

        // A threshold of nothing would divide the bar by zero.
        if (maxExpData is { QTY: > 0 })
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

    Steps Fill(int remaining, Action? done)
    {
        // A last large step can pass more than one level; the bar still wraps once a frame.
        while (remaining > 0 || m_Value >= m_MaxValue)
        {
            var step = Math.Min(remaining, Math.Max(1, (int)(remaining * Time.Delta / (kTIME_GAUGEUP > 0 ? kTIME_GAUGEUP : 1))));
            remaining -= step;
            m_Value += step;
            if (m_Value >= m_MaxValue)
            {
                m_Value -= m_MaxValue;
                if (!CheckProcessNextLevel(++m_Level, out _))
                    yield break;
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
        m_ProgressBar.Value = (float)m_Value / m_MaxValue;
        m_LabelOfValue?.Text = Json.Key(m_Value);
        m_LabelOfMaxValue?.Text = Json.Key(m_MaxValue);
        m_LabelOfPercentage?.Text = $"{m_Value * 100L / m_MaxValue}%";
    }
}
