using System.Text;
using Drovana.Engine;

namespace Drovana.Game.Leaderboard;

/// <summary>
/// A one-line text field for the player's name, on while its object shows: typed characters are added (control
/// characters and leading white space refused, at most <see cref="PlayerName.MaxLength"/>), Backspace takes the last one away, and the text
/// shows in <see cref="Display"/> with a blinking caret.
/// </summary>
public sealed class NameField : Component
{
    private const float BlinkSeconds = 0.5f;

    public UiText? Display;

    private readonly StringBuilder _text = new();
    private float _blink;
    private bool _caret = true;

    public string Text => _text.ToString();

    protected override void Start() => Show();

    protected override void Update()
    {
        bool changed = false;
        foreach (var c in Input.TypedText.EnumerateRunes())
        {
            // A name does not start with white space: leading spaces take no room from the name's letters.
            if (_text.Length == 0 && Rune.IsWhiteSpace(c)) continue;
            if (!PlayerName.Accepts(c) || _text.Length + c.Utf16SequenceLength > PlayerName.MaxLength) continue;
            _text.Append(c.ToString());
            changed = true;
        }
        if (Input.GetKeyDown(Key.Backspace) && _text.Length > 0)
        {
            int last = char.IsLowSurrogate(_text[^1]) && _text.Length > 1 ? 2 : 1;
            _text.Length -= last;
            changed = true;
        }
        _blink += Time.DeltaTime;
        if (_blink >= BlinkSeconds)
        {
            _blink = 0;
            _caret = !_caret;
            changed = true;
        }
        if (changed) Show();
    }

    private void Show()
    {
        if (Display is not null) Display.Text = _text + (_caret ? "|" : " ");
    }
}
