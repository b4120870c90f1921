/*
 * Edits a text by keyboard, with a caret and an anchor that are both indices into it; what lies
 * between them is the selection. Typing, deleting, cutting and pasting go through Insert, which
 * replaces the selection and hands the result to Commit, as setting Value does. Commit stores the
 * text, places the caret through MoveCaret and raises Changed. What an input method is still
 * spelling waits in the composition, outside the text, until it is typed.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Tinglan.Engine.Ui;

/// <summary>A text the user edits. This file holds the editing; the other shows it and follows the pointer.</summary>
public sealed partial class InputField : Node, IKeyboardTarget
{
    string text = "";
    string composition = "";
    int caret;
    int anchor;

    /// <summary>Setting another value raises <see cref="Changed"/>, as typing does.</summary>
    [AllowNull]
    public string Value
    {
        get => text;
        set
        {
            // Typing x after the b of "abc" gives "abxc" with the caret at 3, one from the end; a
            // handler that sets "abc" again leaves it at 3 - 1 = 2.
            value ??= "";
            // Counted from the end, the caret stays put when a handler removes what was just typed.
            if (value != text)
                Commit(value, Math.Max(0, value.Length - (text.Length - caret)));
        }
    }

    public bool Multiline { get; set; }
    public int CharacterLimit { get; set; } = 2000;
    public bool IsFocused => Stage.Current.Input.Focused == this;

    public bool Enabled
    {
        get;
        set
        {
            if (SetLook(ref field, value) && !value)
                Blur();
        }
    } = true;

    public event Action<string>? Changed;

    /// <summary>Raised on Enter in a single line, and whenever the focus leaves.</summary>
    public event Action<string>? EditEnded;

    (int From, int To) Selection => (Math.Min(caret, anchor), Math.Max(caret, anchor));

    public void Focus()
    {
        if (!Enabled)
            return;
        Stage.Current.Input.Focus(this);
        MoveCaret(text.Length);
    }

    void IKeyboardTarget.Type(string typed) => Insert(typed);

    void IKeyboardTarget.Compose(string spelled)
    {
        // Spelling replaces the selection, as typing does. Insert also empties the composition, so
        // the new one is stored after it.
        if (spelled != "" && caret != anchor)
            Insert("");
        composition = spelled;
        Refresh();
    }

    void IKeyboardTarget.LoseFocus()
    {
        (composition, anchor) = ("", caret);
        // A destroyed field only forgets its composition and selection: it is not refreshed, and
        // EditEnded stays silent.
        if (IsDestroyed)
            return;
        Refresh();
        EditEnded?.Invoke(text);
    }

    void IKeyboardTarget.PressKey(Key key, Modifiers modifiers)
    {
        // While the input method is spelling, the keys are its own.
        if (composition != "")
            return;
        if (modifiers.HasFlag(Modifiers.Control))
            RunShortcut(key);
        var extend = modifiers.HasFlag(Modifiers.Shift);
        var collapse = !extend && caret != anchor;
        switch (key)
        {
            case Key.Left:
                MoveCaret(collapse ? Selection.From : Before(caret), extend);
                break;
            case Key.Right:
                MoveCaret(collapse ? Selection.To : After(caret), extend);
                break;
            case Key.Up or Key.Down:
                // Counted from the top of the caret's line, -0.5 lines is the middle of the line
                // above and 1.5 the middle of the line below.
                var step = new Vector2(0, Lines.LineHeight * (key == Key.Up ? -0.5f : 1.5f));
                MoveCaret(Lines.IndexAt(Lines.CaretAt(caret) + step), extend);
                break;
            case Key.Home or Key.End:
                MoveCaret(
                    Lines.IndexAt(Lines.CaretAt(caret) with { X = key == Key.Home ? 0 : float.MaxValue }),
                    extend
                );
                break;
            case Key.Backspace or Key.Delete:
                // Without a selection, one is made over the neighbouring character for Insert to
                // remove. At the matching end of the text it stays empty, and nothing changes.
                if (caret == anchor)
                    anchor = key == Key.Backspace ? Before(caret) : After(caret);
                Insert("");
                break;
            case Key.Enter when Multiline:
                Insert("\n");
                break;
            case Key.Enter or Key.Escape or Key.Tab:
                Blur();
                break;
        }
    }

    void RunShortcut(Key key)
    {
        var clipboard = Stage.Current.Host.Clipboard;
        if (key is Key.C or Key.X && caret != anchor)
            clipboard.Text = text[Selection.From..Selection.To];
        if (key is Key.X or Key.V)
            Insert(key == Key.V ? clipboard.Text : "");
        if (key == Key.A)
        {
            // Set first, because an extending move leaves the anchor where it is.
            anchor = 0;
            MoveCaret(text.Length, extend: true);
        }
    }

    void Blur()
    {
        if (IsFocused)
            Stage.Current.Input.Focus(null);
    }

    /// <summary>
    /// Gives 0 when no character starts before the index, so Left stays put at the start.
    /// </summary>
    int Before(int index) => StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < index);

    int After(int index) => index + StringInfo.GetNextTextElementLength(text, index);

    void Insert(string typed)
    {
        var (from, to) = Selection;
        // Carriage returns go too, so a pasted "\r\n" becomes a plain "\n" in a multiline field
        // and vanishes in a single line.
        typed = string.Concat(typed.Where(c => !char.IsControl(c) || (Multiline && c == '\n')));
        // The selection is about to be replaced, so its length counts as free. With a limit of
        // 2000, 1999 taken and nothing selected, 1 is left: an emoji of two chars is dropped
        // whole.
        var room = Math.Max(0, CharacterLimit - (text.Length - (to - from)));
        // What does not fit is cut before the character it would split, an emoji sequence counting as one.
        var fits = 0;
        while (fits < typed.Length)
        {
            var next = fits + StringInfo.GetNextTextElementLength(typed, fits);
            if (next > room)
                break;
            fits = next;
        }
        typed = typed[..fits];
        composition = "";
        Commit(text[..from] + typed + text[to..], from + typed.Length);
    }

    void Commit(string value, int newCaret)
    {
        var changed = value != text;
        text = value;
        MoveCaret(newCaret);
        // Comes last, when text and caret already agree, since a handler may set Value and so pass
        // through here again.
        if (changed)
            Changed?.Invoke(value);
    }

    /// <summary>
    /// In a text whose characters start at 0, 1 and 3, index 2 lies inside the second; Before(3)
    /// finds its start, 1. Indices outside the text end up at its nearer end.
    /// </summary>
    void MoveCaret(int index, bool extend = false)
    {
        // A caret that a changed value left inside a character goes to its start.
        caret =
            index <= 0 ? 0
            : index >= text.Length ? text.Length
            : Before(index + 1);
        if (!extend)
            anchor = caret;
        Refresh();
    }
}
