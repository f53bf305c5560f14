namespace Vesko.G;

/// <summary>The play screen's way back to the level chooser.</summary>
public class ButtonMenu : Component
{
    public ButtonUI? btn;

    protected override void Awake()
    {
        btn = GetComponent<ButtonUI>();
        if (btn is not null) btn.onClick = () => SceneSwitcher.SwitchScene(MyKeys.Scene.SelectLevel, unloadAllPop: true).Forget();
    }
}
