namespace Vesko.G;

/// <summary>The receiver of the message "Init".</summary>
public interface IInit
{
    void Init();
}
