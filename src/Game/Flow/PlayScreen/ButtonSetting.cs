/*
 * Makes a tap on its own object's button load the settings popup.
 */
namespace Vesko.G;

/// <summary>Opens the settings.</summary>
public class ButtonSetting : Component
{
    public ButtonUI? btn;

    protected override void Awake()
    {
        // Overwrites any button assigned beforehand.
        btn = GetComponent<ButtonUI>();
        if (btn is not null) btn.onClick = () => PopupManager.LoadPopup<SettingPop>().Forget();
    }
}
