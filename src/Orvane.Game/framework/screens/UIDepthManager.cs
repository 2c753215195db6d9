namespace Orvane.Game;

/// <summary>Marks the lobby: the screen that the depth stack falls back to, and never closes on the way there.</summary>
public interface ILobbyScreen;

/// <summary>Marks the top bar: it outlasts a return to the lobby, and left alone it causes one.</summary>
public interface ITopBarScreen;

/// <summary>
/// The shown screens in drawing order, and the sets that full-screen screens have hidden. Showing and hiding a screen re-enters it,
/// so the order of the steps in each operation matters.
/// </summary>
public sealed class UIDepthManager : SingletonGameObject<UIDepthManager>
{
    const string kTAG_PLAY = "Play";

    readonly Dictionary<Type, DepthInitialization> m_DicOfDepth = [];
    readonly Stack<List<DepthInitialization>> m_StackOfCacheHideUI = new();
    readonly List<string> m_ListOfPrevShowingUI = [];
    bool m_IsClearing;
    /// <summary>How often everything shown was hidden to be shown again later.</summary>
    int m_HideCount;

    public int TopDepth => GetTopLayerDepth();

    List<DepthInitialization> Shown => [.. m_DicOfDepth.Values.Where(GetIsValidUI)];

    public bool GetContainUI(Type type) => m_DicOfDepth.ContainsKey(type);

    public bool GetIsValidUI(DepthInitialization? descriptor) => descriptor is { Exists: true };

    public int GetTopLayerDepth() => Highest(d => d.IsTopCheckable)?.TopLayerDepth ?? 0;

    public DepthInitialization? GetTopLayer() => Highest(d => d is { IsTopCheckable: true, TopLayerDepth: > 0 });

    public DepthInitialization? GetTopBlurLayer() => Highest(d => d is { IsHaveBlur: true, TopLayerDepth: > 0 });

    public SLayer? GetCanEscapeTopLayer() =>
        Highest(d => d is { IsTopCheckable: true, RootLayer.IsEscapeEvent: true, TopLayerDepth: > -100 })?.RootLayer;

    public bool PlayTopLayerEscapeEvent()
    {
        var layer = GetCanEscapeTopLayer();
        layer?.OnEscapeEvent();
        return layer is not null;
    }

    public void OffAllBlur() => Shown.ForEach(d => d.IsActiveBlur = false);

    public void PushDepth(DepthInitialization? descriptor, bool isFirst)
    {
        if (descriptor?.LayerType is not { } type)
            return;

        // A screen that a restore is showing again does not remember the others once more.
        if (descriptor.IsSceneUI)
            HideAllUI(isFirst || !m_ListOfPrevShowingUI.Contains(type.FullName!));
        m_DicOfDepth.Remove(type);
        KeepOnlyBlurOf(descriptor);
        m_DicOfDepth[type] = descriptor;
        if (m_DicOfDepth.Count == 1 && descriptor.RootLayer is ITopBarScreen)
            BackToLobby();
    }

    public bool PopDepth(SLayer layer)
    {
        if (m_DicOfDepth.GetValueOrDefault(layer.GetType())?.RootLayer != layer)
            return false;

        m_DicOfDepth.Remove(layer.GetType());
        GetTopBlurLayer()?.IsActiveBlur = true;
        return true;
    }

    public bool PopTopLayerDepth() => GameManager.Instance.GetTopLayer() is { } top && PopDepth(top);

    /// <summary>Screens tagged "Play" stay in view, though they leave the stack with the rest.</summary>
    public void HideAllUI(bool isCacheUI)
    {
        if (isCacheUI)
        {
            m_HideCount++;
            CacheCurrentActiveUI();
        }
        var hidden = Shown.FindAll(d => d.Node.Tag != kTAG_PLAY);
        m_DicOfDepth.Clear();
        foreach (var descriptor in hidden.Where(d => d.Node.Active))
        {
            descriptor.IsShowCachingUI = false;
            descriptor.RootLayer?.Hide();
        }
    }

    public void CacheCurrentActiveUI()
    {
        var set = Shown.Where(d => !d.IsNoActiveCaching && d.Node.Active).OrderBy(d => d.TopLayerDepth).ToList();
        if (set.Count > 0)
            m_StackOfCacheHideUI.Push(set);
    }

    /// <summary>Shows the last hidden set again, less one class; with no full-screen screen in it, returns to the lobby.</summary>
    public void ShowCachingUI(Type? type = null)
    {
        if (m_IsClearing)
            return;

        m_ListOfPrevShowingUI.Clear();
        var restored = new List<DepthInitialization>();
        var hides = m_HideCount;
        foreach (var descriptor in (m_StackOfCacheHideUI.TryPop(out var set) ? set : []).Where(d => IsOpen(d) && d.LayerType != type))
        {
            m_ListOfPrevShowingUI.Add(descriptor.LayerType!.FullName!);
            restored.Add(descriptor);
            descriptor.RootLayer!.Show();
            descriptor.IsActiveBlur = false;

            // A screen that took over as it came back, as the lobby does for the tutorial, has hidden everything again.
            if (m_HideCount != hides)
                return;
        }

        if (m_DicOfDepth.Count > 0 && restored.Exists(d => d.IsSceneUI))
            restored.FindLast(d => d.IsHaveBlur)?.IsActiveBlur = true;
        else
            BackToLobby();
    }

    public void BackToLobby()
    {
        if (m_IsClearing)
            return;

        var closing = Hidden().Concat(Shown.Where(d => !d.IsInitBackToLobby)).Where(d => d.RootLayer is not (ILobbyScreen or ITopBarScreen));
        Close([.. closing]);
        GameManager.Instance.Screens.FirstOrDefault(screen => screen is ILobbyScreen)?.Show();
    }

    /// <summary>Closes every screen shown and restores nothing. The hidden sets stay, to be passed over once their screens are gone.</summary>
    public void ClearAllUI()
    {
        var shown = Shown;
        m_DicOfDepth.Clear();
        m_IsClearing = true;
        foreach (var descriptor in shown.Where(d => !d.Node.IsDestroyed))
            GameManager.Instance.Pop(descriptor.RootLayer);
        m_IsClearing = false;
    }

    public void PopUI<T>() where T : SLayer
    {
        GameManager.Instance.Pop<T>();
        ShowCachingUI();
    }

    /// <summary>Lifts a screen above everything shown.</summary>
    public void SetTopLayer<T>() where T : SLayer
    {
        if ((m_DicOfDepth.GetValueOrDefault(typeof(T)) ?? GameManager.Instance.GetObject<T>()?.Node.Get<DepthInitialization>()) is not { } descriptor)
            return;

        KeepOnlyBlurOf(descriptor);
        descriptor.ClearDepth();
        descriptor.UpdateTopLayerDepth();
    }

    /// <summary>A popped screen exists until the frame ends, but is not to be brought back.</summary>
    static bool IsOpen(DepthInitialization descriptor) => descriptor is { Exists: true, Node.IsDestroyed: false };

    IEnumerable<DepthInitialization> Hidden() => m_StackOfCacheHideUI.SelectMany(set => set).Where(GetIsValidUI);

    DepthInitialization? Highest(Func<DepthInitialization, bool> matches) => Shown.Where(matches).MaxBy(d => d.TopLayerDepth);

    void KeepOnlyBlurOf(DepthInitialization descriptor)
    {
        if (!descriptor.IsActiveBlur)
            return;

        OffAllBlur();
        descriptor.IsActiveBlur = true;
    }

    void Close(List<DepthInitialization> descriptors)
    {
        m_DicOfDepth.Clear();
        m_StackOfCacheHideUI.Clear();
        foreach (var descriptor in descriptors)
        {
            descriptor.IsShowCachingUI = false;
            GameManager.Instance.Pop(descriptor.RootLayer);
        }
    }
}
