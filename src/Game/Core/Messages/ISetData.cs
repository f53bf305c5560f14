namespace Vesko.G;

/// <summary>The receiver of the message "SetData", which hands a piece its record.</summary>
public interface ISetData
{
    void SetData(object data);
}
