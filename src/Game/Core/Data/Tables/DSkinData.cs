namespace Vesko.G;

/// <summary>The screw-skin ids (10000-19999) and board-skin ids (20000-29999).</summary>
public class DSkinData : IDataGSheet
{
    public List<int> lstSkinNail = new();
    public List<int> lstSkinBoard = new();

    /// <summary>Refills both lists, ascending, from the sprite file names of the screw-skin and board-skin folders.</summary>
    /// <exception cref="InvalidDataException">A folder is missing or holds no skin; both lists then keep their content.</exception>
    public void LoadGSheet()
    {
        var settings = ImportSettings.Current;
        var nails = AuthoringFolder.SkinIds(settings.ScrewSkinFolder, "screw skin");
        var boards = AuthoringFolder.SkinIds(settings.BoardSkinFolder, "board skin");
        lstSkinNail.Clear();
        lstSkinNail.AddRange(nails);
        lstSkinBoard.Clear();
        lstSkinBoard.AddRange(boards);
    }
}
