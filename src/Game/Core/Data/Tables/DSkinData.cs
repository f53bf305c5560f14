namespace Vesko.G;

/// <summary>The screw-skin ids (10000-19999) and board-skin ids (20000-29999).</summary>
public class DSkinData : IDataGSheet
{
    public List<int> lstSkinNail = new();
    public List<int> lstSkinBoard = new();

    /// <summary>Refills both lists, ascending, from the sprite file names of the screw-skin and board-skin folders.</summary>
    public void LoadGSheet()
    {
        var settings = ImportSettings.Current;
        lstSkinNail.Clear();
        lstSkinNail.AddRange(AuthoringFolder.SkinIds(settings.ScrewSkinFolder));
        lstSkinBoard.Clear();
        lstSkinBoard.AddRange(AuthoringFolder.SkinIds(settings.BoardSkinFolder));
    }
}
