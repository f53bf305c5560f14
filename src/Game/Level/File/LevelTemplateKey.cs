namespace Vesko.G;

/// <summary>
/// The template key of an element: its object name without the suffixes the editor adds to copies
/// ("Plate (3)", "Plate(Clone)").
/// </summary>
internal static class LevelTemplateKey
{
    public static string FromObjectName(string objectName)
    {
        var blank = objectName.IndexOf(' ');
        var name = blank < 0 ? objectName : objectName[..blank];
        var bracket = name.IndexOf('(');
        return bracket < 0 ? name : name[..bracket];
    }
}
