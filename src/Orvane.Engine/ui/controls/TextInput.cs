/*
 * Edits a line of text while World.Input names it as the keyboard's target. Typed text, pastes and
 * deletions go through Replace, which widens the range when all is selected, and on to Edit;
 * setting Value goes straight to Edit. Only Edit changes the value; MoveCaret then redraws the
 * label, and OnChange runs last. Text still being composed stays outside the value and is only
 * drawn at the caret. The caret must lie between 0 and the value's length, or the insertion in
 * ShowValue throws.
 */
namespace Orvane.Engine;

/// <summary>A field that takes the keyboard when clicked, and shows its value, or else its placeholder, in a label.</summary>
public sealed class TextInput : HitBox, IPointerHandler, ITextTarget
{
    const float BlinkSeconds = 0.5f;
    const float PlaceholderAlpha = 0.65f;

    string value = "", composing = "";
    int caret;
    bool isAllSelected;
    double lastEdit;

    public List<Action> OnChange { get; } = [];

    /// <summary>Return was pressed.</summary>
    public List<Action> OnSubmit { get; } = [];

    /// <summary>By default the first label below it.</summary>
    public Label? Label { get; set; }

    /// <summary>By default what its label said in the template.</summary>
    public string Placeholder
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    } = "";

    /// <summary>0 is no limit.</summary>
    public int MaxLength { get; set; }

    public bool IsSecret { get; set; }
    public bool DigitsOnly { get; set; }
    public bool HasKeyboard => World.Input.Keyboard == this;

    public string Value
    {
        get => value;
        set => Edit(0, this.value.Length, value ?? "");
    }

    public void TakeKeyboard()
    {
        World.Input.Keyboard = this;
        World.Host.SetTextEntry(Node.WorldBox);
        MoveCaret(value.Length);
    }

    void IPointerHandler.OnClick() => TakeKeyboard();

    void ITextTarget.OnText(string text)
    {
        // Cleared first, or the redraw would show the composed text again beside the text that
        // replaces it.
        composing = "";
        Replace(caret, caret, text);
    }

    void ITextTarget.OnComposition(string text)
    {
        composing = text;
        ShowValue();
    }

    void ITextTarget.OnKeyboardLost()
    {
        // A syllable that was still being composed is one the player saw, and meant.
        ((ITextTarget)this).OnText(composing);
        World.Host.SetTextEntry(null);
        MoveCaret(value.Length);
    }

    void ITextTarget.OnKey(Key key)
    {
        // A surrogate pair counts as one step: in "a" plus an emoji, length 3, Left from 3 goes to
        // 1.
        var before = Math.Max(0, caret - (caret > 0 && char.IsLowSurrogate(value[caret - 1]) ? 2 : 1));
        var after = Math.Min(value.Length, caret + (caret < value.Length && char.IsHighSurrogate(value[caret]) ? 2 : 1));
        switch (key)
        {
            case Key.Backspace:
                Replace(before, caret, "");
                break;
            case Key.Delete:
                Replace(caret, after, "");
                break;
            case Key.Left or Key.Right or Key.Home or Key.End:
                MoveCaret(key switch { Key.Left => before, Key.Right => after, Key.Home => 0, _ => value.Length });
                break;
            case Key.SelectAll:
                isAllSelected = true;
                ShowValue();
                break;
            case Key.Paste:
                Replace(caret, caret, World.Host.Clipboard);
                break;
            case Key.Copy or Key.Cut when !IsSecret:
                World.Host.Clipboard = value;
                // Even for a copy this assignment matters: OnChange stays quiet, but the caret
                // goes to the end and the selection is dropped.
                Value = key == Key.Cut ? "" : value;
                break;
            case Key.Enter or Key.Back:
                // Given up before the handlers run, so that one of them can hand the keyboard to
                // another field.
                World.Input.Keyboard = null;
                if (key == Key.Enter)
                    Run(OnSubmit);
                break;
        }
    }

    protected internal override void OnLoaded()
    {
        Label ??= Node.GetInChildren<Label>(includeInactive: true);
        Label?.HasMarkup = false;
        Placeholder = Placeholder == "" ? Label?.Text ?? "" : Placeholder;
    }

    protected override void OnDisable()
    {
        if (HasKeyboard)
            World.Input.Keyboard = null;
    }

    protected override void OnUpdate()
    {
        // Lit in even half seconds since the last caret move: 0.7 s gives 1, dark; 1.2 s gives 2,
        // lit.
        var isLit = HasKeyboard && (int)((World.Real - lastEdit) / BlinkSeconds) % 2 == 0;
        Label?.Caret = isLit ? caret + composing.Length : -1;
    }

    void Replace(int from, int to, string text)
    {
        // Empty text over an empty range is left alone, so losing the keyboard with nothing
        // composed does not erase a selected value.
        if (isAllSelected && (text != "" || from != to))
            (from, to) = (0, value.Length);
        Edit(from, to, text);
    }

    void Edit(int from, int to, string text)
    {
        text = string.Concat(text.Where(c => DigitsOnly ? char.IsAsciiDigit(c) : !char.IsControl(c)));
        // Counted after filtering, with the replaced range given back: limit 5, length 4,
        // replacing 2 leaves room for 3.
        var room = MaxLength > 0 ? Math.Max(0, MaxLength - value.Length + (to - from)) : int.MaxValue;
        // Cuts one short rather than split a surrogate pair.
        if (text.Length > room)
            text = text[..(room > 0 && char.IsHighSurrogate(text[room - 1]) ? room - 1 : room)];
        var before = value;
        value = value[..from] + text + value[to..];
        MoveCaret(from + text.Length);
        if (value != before)
            Run(OnChange);
    }

    void MoveCaret(int to)
    {
        (caret, isAllSelected, lastEdit) = (to, false, World.Real);
        ShowValue();
    }

    void ShowValue()
    {
        if (Label is null)
            return;

        var shown = value.Insert(caret, composing);
        var showsPlaceholder = shown == "" && !HasKeyboard;
        // One bullet per UTF-16 unit, so that the caret's index also fits the masked text.
        Label.Text = showsPlaceholder ? Placeholder : IsSecret ? new string('\u2022', shown.Length) : shown;
        Label.Alpha = showsPlaceholder || isAllSelected ? PlaceholderAlpha : 1;
    }
}
