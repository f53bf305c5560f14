using Rivet;
using Rivet.Objects;
using Rivet.UI;

namespace Vesko.G;

/// <summary>On the loading screen: tells the player, once, when the saved progress was there but could not
/// be read, so that they know this session is not being saved (the file itself is left untouched).</summary>
public class SaveProblemNotice : Component
{
    public const string Message = "Your saved progress could not be read. It is left untouched, and this session will not be saved.";

    /// <summary>The label that shows the notice; hidden when all is well.</summary>
    public Label? label;

    protected override void Start()
    {
        if (label is null) return;
        var problem = Prefs.ReadProblem is not null;
        label.Text = problem ? Message : string.Empty;
        label.GameObject.SetActive(problem);
    }
}
