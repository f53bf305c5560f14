namespace Vesko.G;

/// <summary>
/// Base of the development tools of the cheat panel: from its first frame, in a development build only, a
/// click of <see cref="btnCheat"/> runs <see cref="OnClickCheat"/>; in any other build the button does nothing.
/// </summary>
public abstract class Cheat : Component
{
    public Button? btnCheat;

    protected override void Start()
    {
        if (Application.IsDevelopmentBuild) btnCheat?.OnClick.AddListener(OnClickCheat);
    }

    public abstract void OnClickCheat();
}
