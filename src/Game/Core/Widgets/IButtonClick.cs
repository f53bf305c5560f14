/// <summary>A receiver of the "ButtonClick" message that <see cref="ButtonUI"/> sends to its object when the button is clicked.</summary>
public interface IButtonClick
{
    void ButtonClick();
}
