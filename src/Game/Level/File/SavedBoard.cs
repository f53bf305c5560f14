using System.Text.Json.Serialization;

namespace Vesko.G;

/// <summary>Record of a plate: its sprite settings and the bomb it carries.</summary>
public class SavedBoard : SavedSprite, IJsonOnDeserialized
{
    /// <summary>
    /// The bomb's world position, local scale and world angles. A plate written without a bomb carries a record
    /// of zeros; a text with the member missing or null reads the same way, so this is never null.
    /// </summary>
    public SavedTrans bomb = new();

    void IJsonOnDeserialized.OnDeserialized() => bomb ??= new SavedTrans();
}
