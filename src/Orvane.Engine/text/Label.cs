namespace Orvane.Engine;

/// <summary>What gives when a text and its box disagree.</summary>
public enum Overflow
{
    /// <summary>Chosen from the template: no size grows, a width alone grows downwards, a whole box shrinks the text.</summary>
    Auto,

    /// <summary>The text gets smaller, down to the least size, and is then cut with an ellipsis.</summary>
    Shrink,

    /// <summary>The text is cut with an ellipsis, on purpose.</summary>
    Clamp,

    GrowHeight,

    /// <summary>The box follows the text, wrapping at <see cref="Label.MaxWidth"/>.</summary>
    Grow,
}

/// <summary>Auto follows the node's pivot.</summary>
public enum Align { Auto, Left, Center, Right }

/// <summary>Auto follows the node's pivot.</summary>
public enum VerticalAlign { Auto, Top, Middle, Bottom }

/// <summary>Text with <see cref="Markup"/>. It can be measured as soon as it is set.</summary>
public sealed partial class Label : Widget
{
    const float OneLineHeight = 1.15f;

    string text = "";
    TextLayout? layout;
    bool isCut, isResizing;

    public string Text
    {
        get => text;
        set
        {
            TextCode = 0;
            Relayout(ref text, value ?? "");
        }
    }

    /// <summary>The code its template gave it, looked up each time it is shown; 0 once <see cref="Text"/> has been set.</summary>
    public int TextCode
    {
        get;
        set
        {
            field = value;
            LookUp();
        }
    }

    /// <summary>A font of the theme.</summary>
    public string Font { get; set => Relayout(ref field, value); } = "sans";

    public float FontSize { get; set => Relayout(ref field, value); } = 20;
    public float MinFontSize { get; set => Relayout(ref field, value); } = 15;
    public bool Bold { get; set => Relayout(ref field, value); }
    public Overflow Overflow { get; set => Relayout(ref field, value); }
    public Align Align { get; set => Relayout(ref field, value); }
    public VerticalAlign VAlign { get; set => Relayout(ref field, value); }

    /// <summary>0 is no limit.</summary>
    public int MaxLines { get; set => Relayout(ref field, value); }

    /// <summary>0 is no limit.</summary>
    public float MaxWidth { get; set => Relayout(ref field, value); }

    /// <summary>From baseline to baseline, in font sizes.</summary>
    public float LineHeight { get; set => Relayout(ref field, value); } = 1.4f;

    /// <summary>Extra pixels after each character.</summary>
    public float Tracking { get; set => Relayout(ref field, value); }

    /// <summary>Off for what the player types.</summary>
    public bool HasMarkup { get; set => Relayout(ref field, value); } = true;

    public string PlainText => HasMarkup ? Markup.Strip(text) : text;

    /// <summary>The room that the text takes.</summary>
    public Vector2 PrintedSize => text == "" ? default : new Vector2(Layout.Width, HeightOf(Layout.Rows.Count, Layout.FontSize));

    /// <summary>After shrinking.</summary>
    public float PrintedFontSize => Layout.FontSize;

    public int LineCount => text == "" ? 0 : Layout.Rows.Count;

    /// <summary>Printed characters, without tags.</summary>
    public int CharacterCount => Layout.Characters.Count;

    /// <summary>Where the text lies in the node's space.</summary>
    public Rect PrintedBox => new(Node.Box.Min + ((Size - PrintedSize) * Alignment), PrintedSize);

    /// <summary>The text did not fit even at its least size.</summary>
    public bool IsCutOff => Layout is not null && isCut && Overflow != Overflow.Clamp;

    protected internal override bool StaysInBox => Size != default;

    TextLayout Layout => layout ??= Arrange();

    Vector2 Alignment => new(
        Align switch { Align.Left => 0, Align.Center => 0.5f, Align.Right => 1, _ => Node.Pivot.X },
        VAlign switch { VerticalAlign.Bottom => 0, VerticalAlign.Middle => 0.5f, VerticalAlign.Top => 1, _ => Node.Pivot.Y });

    protected override void OnAttach() => Node.Resized += () =>
    {
        if (!isResizing)
            Relayout();
    };

    protected internal override void OnLoaded()
    {
        if (Overflow == Overflow.Auto)
            Overflow = Width == 0 ? Overflow.Grow : Height == 0 ? Overflow.GrowHeight : Overflow.Shrink;
    }

    protected override void OnEnable() => LookUp();

    protected override void OnDestroy() => ForgetRuns();

    void LookUp()
    {
        if (TextCode != 0)
            Relayout(ref text, World.Find<ITextProvider>()?.Text(TextCode) ?? "");
    }

    void Relayout<T>(ref T slot, T value)
    {
        if (Change(ref slot, value))
            Relayout();
    }

    void Relayout()
    {
        layout = null;
        ForgetRuns();
        if (Overflow is not (Overflow.Grow or Overflow.GrowHeight))
            return;

        isResizing = true;
        Size = new Vector2(Overflow == Overflow.Grow ? MathF.Ceiling(Layout.Width) : Width, MathF.Ceiling(HeightOf(Layout.Rows.Count, FontSize)));
        isResizing = false;
    }

    float HeightOf(int rows, float fontSize) => fontSize * (OneLineHeight + ((rows - 1) * LineHeight));

    TextLayout Arrange()
    {
        var arranged = new TextLayout(text, HasMarkup, Theme.Current.FontFamilies(Font), Bold);
        var width = Overflow == Overflow.Grow ? MaxWidth : Width;
        width = width > 0 ? width : float.MaxValue;
        var size = FontSize;
        arranged.Wrap(size, Tracking, width);
        while (Overflow is Overflow.Shrink or Overflow.Auto && size - 1 >= MinFontSize && (arranged.SplitsWord || arranged.Rows.Count > RowsThatFit(size)))
            arranged.Wrap(--size, Tracking, width);
        isCut = arranged.Rows.Count > RowsThatFit(size);
        if (isCut)
            arranged.Truncate(RowsThatFit(size), width);
        return arranged;
    }

    int RowsThatFit(float fontSize)
    {
        var most = MaxLines > 0 ? MaxLines : int.MaxValue;
        if (Overflow is Overflow.Grow or Overflow.GrowHeight || Height == 0)
            return most;
        return Math.Clamp(1 + (int)((((Height + 1) / fontSize) - OneLineHeight) / LineHeight), 1, most);
    }
}
