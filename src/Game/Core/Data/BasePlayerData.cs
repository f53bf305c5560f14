/// <summary>Base of every saved record: the record is stored whole, under its class name, at every change.</summary>
public abstract class BasePlayerData<T> where T : BasePlayerData<T>, new()
{
    /// <summary>Writes the whole record to the preference store now.</summary>
    public void Save() => FunctionCommon.SaveData((T)this);
}
