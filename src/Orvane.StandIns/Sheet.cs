namespace Orvane.StandIns;

/// <summary>
/// What an outside service would show in a window of its own: it lies above the whole game and keeps the keyboard from it.
/// Its template is "StandIns/" and its class's name.
/// </summary>
public abstract class Sheet : Component, ITextTarget
{
    /// <summary>Makes a copy of the template named after a component, and gives that component.</summary>
    public static T Open<T>(Node? parent = null) where T : Component =>
        Assets.BuiltIn.Load<Template>($"StandIns/{typeof(T).Name}")!.Instantiate(parent).Get<T>()!;

    /// <summary>Leaves without a result: the close button and the back key.</summary>
    public abstract void Dismiss();

    void ITextTarget.OnKey(Key key)
    {
        if (key == Key.Back)
            Dismiss();
    }

    void ITextTarget.OnText(string text) { }

    void ITextTarget.OnComposition(string text) { }

    void ITextTarget.OnKeyboardLost() { }

    /// <summary>Closes it, and tells the service's caller in a later frame.</summary>
    protected void Close(Action then)
    {
        World.Post(then);
        Node.Destroy();
    }

    protected override void OnLateUpdate() => World.Input.Keyboard ??= this;

    protected override void OnDisable()
    {
        if (World.Input.Keyboard == this)
            World.Input.Keyboard = null;
    }
}
