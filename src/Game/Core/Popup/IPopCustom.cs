/// <summary>The popup relay: which messages to send when the window's open and close transitions end.</summary>
public interface IPopCustom
{
    void SetOnAction(string methodName);

    void SetOffAction(string methodName);
}
