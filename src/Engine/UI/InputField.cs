namespace Rivet.UI;

/// <summary>
/// One line of text the player types. A click gives it the keyboard focus (<see cref="UISystem.FocusedField"/>);
/// typed characters then arrive through <see cref="UISystem.TypeText"/>, and a press anywhere else takes the
/// focus away. <see cref="TextComponent"/> shows the text, or <see cref="Placeholder"/> while it is empty.
/// </summary>
public sealed class InputField : Selectable
{
    private string _text = string.Empty;
    private int _characterLimit;

    /// <summary>Raised after every change of the text, with the new text.</summary>
    public UIEvent<string> OnValueChanged { get; } = new();

    public Label? TextComponent { get; set; }

    /// <summary>Shown, dimmed, while the field is empty.</summary>
    public string Placeholder { get; set; } = string.Empty;

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set => _characterLimit = Math.Max(0, value);
    }

    public bool IsFocused => GameObject.Engine.UI.FocusedField == this;

    public string Text
    {
        get => _text;
        set
        {
            var text = value ?? string.Empty;
            if (_characterLimit > 0 && text.Length > _characterLimit) text = text[.._characterLimit];
            if (text == _text) return;
            _text = text;
            Show();
            OnValueChanged.Invoke(_text);
        }
    }

    protected internal override void Start() => Show();

    protected internal override void OnDisable()
    {
        if (IsFocused) GameObject.Engine.UI.FocusedField = null;
    }

    private protected override void Clicked() => GameObject.Engine.UI.FocusedField = this;

    /// <summary>Adds printable characters at the end; a backspace ('\b') takes the last one off.</summary>
    internal void Type(string typed)
    {
        var text = _text;
        foreach (var c in typed)
        {
            if (c == '\b')
            {
                if (text.Length > 0) text = text[..^1];
            }
            else if (!char.IsControl(c))
            {
                text += c;
            }
        }
        Text = text;
    }

    private void Show()
    {
        if (TextComponent is null) return;
        TextComponent.Text = _text.Length > 0 ? _text : Placeholder;
        TextComponent.Alpha = _text.Length > 0 ? 1f : 0.5f;
    }
}
