namespace Vesko.G;

/// <summary>The button that opens and closes the cheat panel: it can be pressed only in a development build,
/// where a click flips its toggle and the toggle shows or hides the panel.</summary>
public class CheatButton : Component
{
    public Button? buttonUI;
    public UIToggle? toggleUI;
    public GameObject? cheat;

    protected override void Awake()
    {
        var development = Application.IsDevelopmentBuild;
        if (buttonUI is not null) buttonUI.Interactable = development;
        if (!development) return;
        buttonUI?.OnClick.AddListener(() => toggleUI?.Toggle());
        toggleUI?.OnOn.AddListener(() => cheat?.SetActive(true));
        toggleUI?.OnOff.AddListener(() => cheat?.SetActive(false));
    }
}
