using Vesko.G;

/// <summary>A tap on an object of the board (a hole, for one): its handler runs, then the click sound plays.</summary>
public class ButtonWorldClick : Component, IEventSelect
{
    public bool isInteractable = true;

    public Action? onSelect;

    public Action? onDeselect;

    public void SetInteractable(bool interactable) => isInteractable = interactable;

    public void SetListener(Action? select, Action? deselect = null)
    {
        onSelect = select;
        onDeselect = deselect;
    }

    public void OnActionSelected()
    {
        if (!isInteractable) return;
        onSelect?.Invoke();
        SoundController.PlayAudio(MyKeys.Sounds.ClickButton, isLoop: false, isUnique: true, group: SoundController.GroupSoundFx).Forget();
    }

    public void OnActionDeselected()
    {
        if (!isInteractable) return;
        onDeselect?.Invoke();
    }
}
