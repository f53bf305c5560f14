/// <summary>The instances of one effect key, in the order they were spawned.</summary>
public class EffectPackData
{
    /// <summary>True only while a spawn of this key is being made.</summary>
    public bool isRequesting;

    public List<Transform> lstEffect = new();
}
