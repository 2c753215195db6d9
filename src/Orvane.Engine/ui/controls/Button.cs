namespace Orvane.Engine;

/// <summary>A hit box that swells under the pointer, sinks when pressed, and dims when it cannot be used.</summary>
public class Button : HitBox, IPointerHandler
{
    const float DimmedAlpha = 0.45f;
    const float HoverPixels = 4, PressPixels = -6;

    bool isOver, isDown;

    /// <summary>False fires nothing, and looks it.</summary>
    public override bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    /// <summary>Looks unusable but still fires.</summary>
    public bool Dimmed
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    }

    /// <summary>Off for large or invisible buttons that should keep still and never dim.</summary>
    public bool Reacts { get; set; } = true;

    public Sprite? Background => Node.Get<Sprite>();

    /// <summary>The first label on or below it.</summary>
    public Label? Label => Node.GetInChildren<Label>(includeInactive: true);

    internal override bool ClicksAfterDrag => true;

    void IPointerHandler.OnHover(bool isOver)
    {
        this.isOver = isOver;
        ShowState();
    }

    void IPointerHandler.OnPress(bool isDown)
    {
        this.isDown = isDown;
        ShowState();
    }

    void IPointerHandler.OnClick() => OnClicked();

    /// <summary>Runs before the click handlers.</summary>
    protected virtual void OnClicked() { }

    protected override void OnDisable()
    {
        isOver = isDown = false;
        ShowState();
    }

    void ShowState()
    {
        // The same few pixels for every button: a share of its size would make wide ones leap.
        var growth = !Interactable ? 0 : isDown && isOver ? PressPixels : isOver ? HoverPixels : 0;
        Node.Look = Reacts ? (1 + (growth / Math.Max(48, Math.Max(Node.Width, Node.Height))), Interactable && !Dimmed ? 1 : DimmedAlpha) : (1, 1);
    }
}
