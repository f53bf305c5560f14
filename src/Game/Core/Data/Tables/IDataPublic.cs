namespace Vesko.G;

/// <summary>A table with a run-time set-up, run when the data root loads.</summary>
public interface IDataPublic
{
    void InitData();
}
