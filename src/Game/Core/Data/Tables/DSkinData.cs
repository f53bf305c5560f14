namespace Vesko.G;

/// <summary>The screw-skin ids (10000-19999) and board-skin ids (20000-29999).</summary>
public class DSkinData
{
    public List<int> lstSkinNail = new();
    public List<int> lstSkinBoard = new();
}
