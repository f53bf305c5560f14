/// <summary>Keeps its object across scene loads from the moment it is created.</summary>
public class DontDestroyOnLoad : Component
{
    protected override void Awake() => GameObject.DontDestroyOnLoad();
}
