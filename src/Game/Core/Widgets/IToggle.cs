/// <summary>A receiver of the "ToggleOn" and "ToggleOff" messages that <see cref="ToggleUI"/> sends to its object when the toggle turns.</summary>
public interface IToggle
{
    void ToggleOn();

    void ToggleOff();
}
