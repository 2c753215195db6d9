namespace Orvane.Game;

/// <summary>A display layer of a script runner. It directs one step's data for a while, then tells the runner once; a tap settles it early.</summary>
public abstract class UIBaseVNLayer : SLayer
{
    protected Routine? m_Coroutine;
    protected Action? m_EndCallback;
    protected bool m_IsEnableDirection;

    /// <summary>Raised each time any layer's direction flag is cleared.</summary>
    public static event Action? OnFinishDirectionEvent
    {
        add => World.Current.Service<Listeners>().m_Finished += value;
        remove => World.Current.Service<Listeners>().m_Finished -= value;
    }

    /// <summary>True from the start of a direction to its end, even while the layer is hidden.</summary>
    public bool EnableDirection
    {
        get => m_IsEnableDirection;
        set
        {
            if (!value)
                World.Service<Listeners>().m_Finished?.Invoke();
            m_IsEnableDirection = value;
        }
    }

    /// <summary>Registers a layer, if it is not yet, and leaves it hidden and idle.</summary>
    public static T? Open<T>(string path) where T : UIBaseVNLayer
    {
        GameManager.Instance.Push<T>(path);
        var layer = GameManager.Instance.GetObject<T>();
        layer?.Hide();
        layer?.EnableDirection = false;
        return layer;
    }

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = false;
        IsTopCheckable = false;
    }

    public bool IsEnableDirection() => m_IsEnableDirection && Node.Active;

    /// <summary>Stops the running direction and puts its end state in place.</summary>
    public abstract void FinishDirection();

    public void UpdateEndCallback(Action? endCallback) => m_EndCallback = endCallback;

    /// <summary>Runs the runner's continuation, then forgets it: a continuation must not start this same layer again.</summary>
    public void ExecuteEndCallback()
    {
        m_EndCallback?.Invoke();
        m_EndCallback = null;
    }

    public void StopVNCoroutine()
    {
        m_Coroutine?.Stop();
        m_Coroutine = null;
    }

    protected void BeginDirection(Action? endCallback)
    {
        StopVNCoroutine();
        m_EndCallback = endCallback;
        EnableDirection = true;
        Show();
    }

    protected void EndDirection()
    {
        EnableDirection = false;
        ExecuteEndCallback();
    }

    /// <summary>
    /// Settles a layer that keeps the record it directs: nothing while it is idle; otherwise its routine stops, <paramref name="settle"/>
    /// puts the record's end state in place, the record is forgotten, and the runner hears of the end.
    /// </summary>
    protected void SettleDirection<TData>(ref TData? data, Action<TData> settle) where TData : class
    {
        if (!EnableDirection)
            return;

        StopVNCoroutine();
        if (data is { } directed)
            settle(directed);
        data = null;
        EndDirection();
    }

    /// <summary>Runs the steps as the layer's routine, and ends the direction after them.</summary>
    protected void Direct(Steps steps)
    {
        m_Coroutine = StartRoutine(Run());

        Steps Run()
        {
            yield return Wait.Steps(steps);
            EndDirection();
        }
    }

    sealed class Listeners
    {
        public Action? m_Finished;
    }
}
