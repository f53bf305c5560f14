namespace Vesko.G;

/// <summary>On the loading screen: tells the player, once, when the saved progress was there but could not
/// be read, so that they know this session is not being saved (the file itself is left untouched), or when
/// saving it fails (see <see cref="SaveProblemTeller"/>).</summary>
public class SaveProblemNotice : Component
{
    public const string Message = "Your saved progress could not be read. It is left untouched, and this session will not be saved.";

    public const string SaveMessage = "Your progress could not be saved. The game goes on, and tries again at every change.";

    /// <summary>The label that shows the notice; hidden when all is well.</summary>
    public Label? label;

    private bool _saveFailed;

    protected override void Start() => Show();

    /// <summary>Shows <see cref="SaveMessage"/>; false when this notice cannot be seen.</summary>
    public bool ShowSaveProblem()
    {
        if (label is null || !GameObject.ActiveInHierarchy) return false;
        _saveFailed = true;
        Show();
        return true;
    }

    private void Show()
    {
        if (label is null) return;
        var text = Prefs.ReadProblem is not null ? Message : _saveFailed ? SaveMessage : string.Empty;
        label.Text = text;
        label.GameObject.SetActive(text.Length > 0);
    }
}
