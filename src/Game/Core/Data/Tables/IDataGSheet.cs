namespace Vesko.G;

/// <summary>A table that the authoring tool refills from its source: a page of the data spreadsheet or
/// the file names in a folder of the project.</summary>
public interface IDataGSheet
{
    /// <summary>Replaces the table's content with what its source holds now.</summary>
    /// <exception cref="Exception">The source cannot be read or breaks a rule of the table; the table keeps
    /// what was refilled up to the fault.</exception>
    void LoadGSheet();
}
