using System.Diagnostics.CodeAnalysis;

namespace Orvane.Game;

/// <summary>The registry of open screens, at most one of each class. Features open, close and message each other's screens only through it.</summary>
public sealed partial class GameManager : SingletonGameObject<GameManager>
{
    readonly Dictionary<Type, SLayer> m_Dic = [];
    SLayer? m_TopLayer;
    Type? m_TouchParticleType;

    public delegate void OnChangeTopLayerHandler(SLayer? layer);

    public static event OnChangeTopLayerHandler? OnChangeTopLayer
    {
        add => Instance.TopLayerChanged += value;
        remove => Instance.TopLayerChanged -= value;
    }

    event OnChangeTopLayerHandler? TopLayerChanged;

    public IReadOnlyCollection<SLayer> Screens => m_Dic.Values;

    /// <summary>Returns pooled pieces and empties their list.</summary>
    public static void DisposeObjectList<T>(List<T>? list) where T : SObject
    {
        foreach (var piece in list?.ToArray() ?? [])
            piece.DisposeObject();
        list?.Clear();
    }

    /// <summary>
    /// Opens a screen. While one of its class is registered this does nothing. The dispose action given here, or none, replaces whatever
    /// the screen set while it was initialised: a screen that keeps its own is opened with the callback form.
    /// </summary>
    public void Push<T>(string path, Action? disposeAction = null, Node? parent = null) where T : SLayer =>
        Open<T>(() => Load(path), parent, screen => screen.SetDisposeCallback(disposeAction));

    /// <summary>Opens a screen and hands it to the callback. While one of its class is registered, neither happens.</summary>
    public void Push<T>(Action<T>? callback, string path) where T : SLayer => Open(() => Load(path), null, callback);

    public void Push<T>(Template template) where T : SLayer => Open<T>(() => template, null, null);

    public void Pop<T>() where T : SLayer => Pop(typeof(T));

    public void Pop(SLayer? layer) => Pop(m_Dic.FirstOrDefault(entry => entry.Value == layer).Key);

    public void Pop(Type? key)
    {
        if (key is null || !m_Dic.Remove(key, out var layer))
            return;

        World.Guard(layer.DisposeObject);
        CheckTopLayer();
        layer.Node.Destroy();
        Assets.ReleaseUnused();
    }

    public void Show<T>() where T : SLayer => GetObject<T>()?.Show();

    public void Hide<T>() where T : SLayer => GetObject<T>()?.Hide();

    public void Notify<T>(Enum notify) where T : SLayer => GetObject<T>()?.Notify(notify);

    public void SendObject<T>(Enum notify, SObject obj) where T : SLayer => GetObject<T>()?.ReceiveObject(notify, obj);

    public bool CheckResult<T>(Enum notify) where T : SLayer => GetObject<T>()?.CheckResult(notify) ?? false;

    public void NotifyAll(Enum notify) => m_Dic.Values.ToList().ForEach(layer => layer.Notify(notify));

    /// <summary>Registered, whether shown or hidden.</summary>
    public bool HasKey<T>() where T : SLayer => m_Dic.ContainsKey(typeof(T));

    public bool IsActive<T>() where T : SLayer => GetObject<T>() is { Exists: true, Node.Active: true };

    public bool IsTop<T>() where T : SLayer => GetTopLayer()?.GetType() == typeof(T);

    public T? GetObject<T>() where T : SLayer => m_Dic.GetValueOrDefault(typeof(T)) as T;

    public bool TryGetObject<T>([NotNullWhen(true)] out T? screen) where T : SLayer => (screen = GetObject<T>()) is not null;

    /// <summary>At equal depths the screen met first is the top.</summary>
    public SLayer? GetTopLayer() => m_Dic.Values.Where(layer => layer is { Exists: true, Node.Active: true, IsTopCheckable: true }).MaxBy(layer => layer.Depth);

    public void CheckTopLayer()
    {
        if (TopLayerChanged is not null && GetTopLayer() is var top && top != m_TopLayer)
            TopLayerChanged(m_TopLayer = top);
    }

    /// <summary>As <see cref="ClearV2"/>, but the screens' assets are let go before the callback runs.</summary>
    public void Clear(Action? callback)
    {
        CloseEveryScreen();
        Assets.ReleaseUnused();
        callback?.Invoke();
    }

    /// <summary>Closes every screen, telling nobody of a new top.</summary>
    public void ClearV2(Action? callback)
    {
        CloseEveryScreen();
        callback?.Invoke();
        Assets.ReleaseUnused();
    }

    public void DestroySLayer(SLayer layer)
    {
        layer.DisposeObject();
        layer.Remove();
    }

    public void SetTouchEffectType(Type? type) => m_TouchParticleType = type;

    public void OnScreenTouchEvent(Vector2 position)
    {
        if (m_TouchParticleType is null || PoolManager.Instance.Pop(m_TouchParticleType, null) is not { } effect)
            return;

        effect.Node.Position = position;
        effect.Show();
    }

    /// <summary>Drops the listeners; the screens stay.</summary>
    public override void DisposeObject() => (TopLayerChanged, FocusChanged) = (null, null);

    void CloseEveryScreen()
    {
        foreach (var (key, layer) in m_Dic.ToList())
        {
            // Closing one screen may have closed another already.
            if (m_Dic.GetValueOrDefault(key) != layer || !layer.Exists)
                continue;

            m_Dic.Remove(key);
            World.Guard(layer.DisposeObject);
            layer.Node.Destroy();
        }

        // A screen that a dispose action opened meanwhile would otherwise stay on screen with nothing to close it.
        m_Dic.Values.ToList().ForEach(openedMeanwhile => openedMeanwhile.Node.Destroy());
        m_Dic.Clear();
        m_TopLayer = null;
    }

    static Template? Load(string path) => ResourceManager.Instance.LoadResource<Template>(path);

    void Open<T>(Func<Template?> template, Node? parent, Action<T>? opened) where T : SLayer
    {
        if (HasKey<T>() || template()?.Instantiate(parent ?? GetUIRoot()) is not { } root)
            return;

        if (root.Get<T>() is not { } screen)
        {
            Log.Error($"The root of {root.Name} is no {typeof(T).Name}");
            return;
        }

        m_Dic[typeof(T)] = screen;
        screen.Initialization();
        opened?.Invoke(screen);
        CheckTopLayer();
    }
}
