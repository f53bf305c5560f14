/// <summary>Receives the touch selection of a board object, relayed by <see cref="LeanEvent"/>.</summary>
public interface IEventSelect
{
    void OnActionSelected();

    void OnActionDeselected();
}
