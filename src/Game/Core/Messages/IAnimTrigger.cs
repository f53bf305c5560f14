/// <summary>The receiver of the message "Trigger".</summary>
public interface IAnimTrigger
{
    void Trigger();
}
