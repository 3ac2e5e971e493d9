using System.Globalization;
using System.Numerics;
using System.Text;

namespace Kestrova.Engine;

public enum InputContentType
{
    Standard,

    /// <summary>Digits, and one "-" at the start.</summary>
    IntegerNumber,
}

/// <summary>
/// A single-line text field. A press focuses it; typed, input-method and pasted text arrive as text
/// events; Backspace and Delete remove whole characters (a surrogate pair or a combining sequence is
/// one); line breaks in typed or pasted text become spaces. The edit ends, firing <see cref="EndEdit"/> with
/// the text kept, on Enter, on Tab (which moves on to the next field of the same screen or dialog), on
/// Escape (which first restores the text the edit began with), on a press elsewhere (before that press
/// reaches its target), when a dialog opens over it and when the field or an ancestor is hidden.
/// </summary>
public sealed class InputField : Component, IFocusHandler, IPointerDownHandler
{
    private const double BlinkSeconds = 0.5;

    private string _text = "";
    private string _textAtFocus = "";
    private int _caret;
    private double _blinkFrom;
    private float _textShift;
    private Label? _textLabel;
    private Label? _placeholder;

    /// <summary>The text; a set by code is filtered like typing, but kept whole past <see cref="CharacterLimit"/>, and fires nothing.</summary>
    public string Text
    {
        get => _text;
        set
        {
            _text = Insert("", 0, value ?? "", limited: false);
            _caret = Math.Min(_caret, _text.Length);
            _caret = SnapToElement(_caret);
            ShowText();
        }
    }

    public InputContentType ContentType { get; set; } = InputContentType.Standard;

    /// <summary>
    /// The most characters typing and pasting fill the field up to, a number's sign not counted; 0 for no limit.
    /// A longer text set by code stays whole.
    /// </summary>
    public int CharacterLimit { get; set; }

    public Label? TextLabel
    {
        get => _textLabel;
        set
        {
            _textLabel = value;
            ShowText();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Label? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            ShowText();
        }
    }

    /// <summary>The caret's image; the field places it after the character before the caret while focused.</summary>
    public Image? Caret { get; set; }

    /// <summary>The caret's index in the text, always at a character boundary.</summary>
    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = SnapToElement(Math.Clamp(value, 0, _text.Length));
            RestartBlink();
        }
    }

    public bool IsFocused { get; private set; }

    /// <summary>Fires on every change the user makes to the text.</summary>
    public event Action<string>? ValueChanged;

    public event Action<string>? EndEdit;

    public InputField OnEndEdit(Action<string> handler)
    {
        EndEdit += handler;
        return this;
    }

    public override void Awake() => ShowText();

    public override void Update() => ShowCaret();

    public override void OnDisable()
    {
        if (!IsFocused) return;
        if (Scene.Input.Focused == this) Scene.Input.SetFocus(null);
        else OnBlur();
    }

    public void OnFocus()
    {
        IsFocused = true;
        _textAtFocus = _text;
        _caret = _text.Length;
        RestartBlink();
    }

    /// <summary>A press on the focused field puts the caret at the character boundary nearest the pointer.</summary>
    public void OnPointerDown(PointerEventData e)
    {
        if (!IsFocused || _textLabel is not { IsAttached: true } label || label.SceneObject.Scene == null) return;
        var m = label.Engine.Text;
        float x = e.Position.X - (label.Rect.WorldRect.X + TextStart(label));
        int best = 0;
        float bestDistance = Math.Abs(x);
        foreach (int start in ElementStarts().Skip(1).Append(_text.Length))
        {
            float d = Math.Abs(x - m.MeasureWidth(_text[..start], label.FontSize));
            if (d < bestDistance)
            {
                best = start;
                bestDistance = d;
            }
        }
        CaretPosition = best;
    }

    public void OnBlur()
    {
        if (!IsFocused) return;
        IsFocused = false;
        ShowCaret();
        EndEdit?.Invoke(_text);
    }

    public void OnKey(Key key)
    {
        switch (key)
        {
            case Key.Enter:
                Scene.Input.SetFocus(null);
                break;
            case Key.Tab:
                Scene.Input.SetFocus(NextField());
                break;
            case Key.Escape:
                Edit(_textAtFocus, _textAtFocus.Length);
                Scene.Input.SetFocus(null);
                break;
            case Key.Up:
            case Key.Down:
            case Key.PageUp:
            case Key.PageDown:
                // one line: there is nowhere to go up or down
                break;
            case Key.Backspace:
                if (_caret > 0)
                {
                    int from = PreviousElement(_caret);
                    Edit(_text.Remove(from, _caret - from), from);
                }
                break;
            case Key.Delete:
                if (_caret < _text.Length) Edit(_text.Remove(_caret, NextElement(_caret) - _caret), _caret);
                break;
            case Key.Left:
                CaretPosition = _caret > 0 ? PreviousElement(_caret) : 0;
                break;
            case Key.Right:
                CaretPosition = _caret < _text.Length ? NextElement(_caret) : _caret;
                break;
            case Key.Home:
                CaretPosition = 0;
                break;
            case Key.End:
                CaretPosition = _text.Length;
                break;
            default:
                throw new InvalidOperationException($"input field has no rule for key {key}");
        }
    }

    public void OnText(string text)
    {
        text = text.Replace("\r\n", " ").Replace('\r', ' ').Replace('\n', ' ');
        string next = Insert(_text, _caret, text);
        int added = next.Length - _text.Length;
        Edit(next, _caret + added);
    }

    /// <summary>The next shown field after this one within the same screen or dialog, going round; null when there is no other.</summary>
    private InputField? NextField()
    {
        var scope = SceneObject;
        while (scope.Parent != null && !scope.Components.Any(c => c is IFocusScope)) scope = scope.Parent;
        var fields = scope.SelfAndDescendants().Where(o => o.ActiveInHierarchy)
            .SelectMany(o => o.Components.OfType<InputField>()).ToList();
        int at = fields.IndexOf(this);
        if (fields.Count < 2 || at < 0) return null;
        return fields[(at + 1) % fields.Count];
    }

    private void Edit(string next, int caret)
    {
        bool changed = next != _text;
        _text = next;
        _caret = SnapToElement(Math.Clamp(caret, 0, _text.Length));
        RestartBlink();
        ShowText();
        if (changed) ValueChanged?.Invoke(_text);
    }

    /// <summary>The text with what is allowed of <paramref name="add"/> put in at the index; what fits when limited.</summary>
    private string Insert(string current, int at, string add, bool limited = true)
    {
        var head = new StringBuilder(current[..at]);
        string tail = current[at..];
        int count = new StringInfo(current).LengthInTextElements - (StartsWithSign(current) ? 1 : 0);
        var e = StringInfo.GetTextElementEnumerator(add);
        while (e.MoveNext())
        {
            string el = Allowed(e.GetTextElement(), head.Length == 0, head.Length == 0 ? tail : head.ToString());
            if (el.Length == 0) continue;
            bool counted = !StartsWithSign(el);
            if (counted && limited && CharacterLimit > 0 && count >= CharacterLimit) break;
            head.Append(el);
            if (counted) count++;
        }
        return head.Append(tail).ToString();
    }

    /// <summary>
    /// Whether the text starts with a number's sign, which the limit does not count: a number field whose limit
    /// is one digit more than its range holds then never cuts a longer number down into the range.
    /// </summary>
    private bool StartsWithSign(string text) => ContentType == InputContentType.IntegerNumber && text.StartsWith('-');

    /// <summary>The element as the field takes it, or "" when it is refused.</summary>
    private string Allowed(string el, bool atStart, string textAround)
    {
        if (char.IsControl(el[0])) return "";
        if (ContentType == InputContentType.Standard) return el;
        char c = el.Length == 1 ? el[0] : '\0';
        if (c is >= '\uFF10' and <= '\uFF19') c = (char)('0' + (c - '\uFF10'));
        if (c == '\uFF0D') c = '-';
        bool leadingMinus = textAround.StartsWith('-');
        if (c is >= '0' and <= '9') return atStart && leadingMinus ? "" : c.ToString();
        if (c == '-' && atStart && !leadingMinus) return "-";
        return "";
    }

    private int PreviousElement(int index)
    {
        int prev = 0;
        foreach (int start in ElementStarts())
        {
            if (start >= index) break;
            prev = start;
        }
        return prev;
    }

    private int NextElement(int index)
    {
        foreach (int start in ElementStarts())
            if (start > index) return start;
        return _text.Length;
    }

    private int SnapToElement(int index)
    {
        int snapped = 0;
        foreach (int start in ElementStarts())
        {
            if (start > index) break;
            snapped = start;
        }
        return index >= _text.Length ? _text.Length : snapped;
    }

    private IEnumerable<int> ElementStarts() => StringInfo.ParseCombiningCharacters(_text);

    private void RestartBlink()
    {
        _blinkFrom = IsAttached && SceneObject.Scene is { } s ? s.Time : 0;
        ShowCaret();
    }

    private void ShowText()
    {
        if (_textLabel != null) _textLabel.Text = _text;
        if (_placeholder is { IsAttached: true } p) p.SceneObject.SetActive(_text.Length == 0);
        ShowCaret();
    }

    private void ShowCaret()
    {
        if (_textLabel is { IsAttached: true } shown && shown.SceneObject.Scene != null) ScrollText(shown);
        if (Caret is not { IsAttached: true } caret) return;
        bool on = IsFocused && IsAttached && SceneObject.Scene is { } s && ((int)((s.Time - _blinkFrom) / BlinkSeconds) & 1) == 0;
        caret.SceneObject.SetActive(on);
        if (!on || _textLabel is not { IsAttached: true } label || label.SceneObject.Scene == null) return;
        float before = label.Engine.Text.MeasureWidth(BeforeCaret(), label.FontSize);
        var lr = label.Rect.WorldRect;
        float start = TextStart(label);
        // the caret is placed in canvas space relative to its parent's rect
        var parent = caret.Rect.Parent?.WorldRect ?? lr;
        var cr = caret.Rect;
        cr.AnchorMin = cr.AnchorMax = Vector2.Zero;
        cr.Pivot = new Vector2(0.5f, 0.5f);
        cr.SizeDelta = new Vector2(cr.SizeDelta.X, label.LineHeight);
        cr.AnchoredPosition = new Vector2(lr.X + start + before - parent.X, lr.Center.Y - parent.Y);
    }

    /// <summary>The text before the caret, measured in place, so a blinking frame makes no string.</summary>
    private ReadOnlySpan<char> BeforeCaret() => _text.AsSpan(0, _caret);

    /// <summary>Where the drawn text begins, from the label's left edge, by its alignment.</summary>
    private float TextStart(Label label)
    {
        float full = label.Engine.Text.MeasureWidth(_text, label.FontSize);
        float w = label.Rect.Width;
        return label.Alignment switch
        {
            TextAlign.UpperCenter or TextAlign.MiddleCenter or TextAlign.LowerCenter => (w - full) * 0.5f,
            TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => w - full,
            _ => 0f,
        };
    }

    /// <summary>Moves a left-aligned text that is wider than its label sideways, so the caret stays in view while focused.</summary>
    private void ScrollText(Label label)
    {
        float target = 0;
        bool left = label.Alignment is TextAlign.UpperLeft or TextAlign.MiddleLeft or TextAlign.LowerLeft;
        if (IsFocused && left)
        {
            var m = label.Engine.Text;
            float full = m.MeasureWidth(_text, label.FontSize);
            float before = m.MeasureWidth(BeforeCaret(), label.FontSize);
            float w = label.Rect.Width;
            if (full > w) target = Math.Clamp(Math.Clamp(_textShift, before - w, before), 0, full - w);
        }
        if (target == _textShift) return;
        label.Rect.AnchoredPosition += new Vector2(_textShift - target, 0);
        _textShift = target;
    }
}
