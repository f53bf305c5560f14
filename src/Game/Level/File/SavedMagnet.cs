using System.Text.Json.Serialization;

namespace Vesko.G;

/// <summary>Record of a magnet.</summary>
public class SavedMagnet : SavedTrans, IJsonOnDeserialized
{
    /// <summary>The range object: only its <see cref="SavedTrans.scale"/> (a local scale) carries a value.</summary>
    public SavedTrans range = new();

    void IJsonOnDeserialized.OnDeserialized() => range ??= new SavedTrans();
}
