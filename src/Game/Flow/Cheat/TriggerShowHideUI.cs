namespace Vesko.G;

/// <summary>In a development build, the toggle that hides every <see cref="ShowHideUI"/> part (for clean
/// screenshots of the board) and shows them again.</summary>
public class TriggerShowHideUI : Component
{
    private ToggleUI? _toggleUI;

    protected override void Awake()
    {
        if (!Application.IsDevelopmentBuild) return;
        _toggleUI = FirstActiveToggle(Transform);
        if (_toggleUI is not null) _toggleUI.onToggle = ActiveUI;
    }

    public void ActiveUI(bool isOn) => EventBus.Emit(isOn ? MyKeys.Event.UI.ShowUI : MyKeys.Event.UI.HideUI);

    private static ToggleUI? FirstActiveToggle(Transform at)
    {
        if (!at.GameObject.ActiveInHierarchy) return null;
        if (at.GameObject.GetComponent<ToggleUI>() is { } own) return own;
        for (var i = 0; i < at.ChildCount; i++)
        {
            if (FirstActiveToggle(at.GetChild(i)) is { } found) return found;
        }
        return null;
    }
}
