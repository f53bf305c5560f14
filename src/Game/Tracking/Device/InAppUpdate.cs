namespace Vesko.G;

/// <summary>
/// The store-update check of the phone builds. The desktop build has no store to ask: nothing creates this
/// component, and <see cref="Initialize"/> starts nothing.
/// </summary>
public class InAppUpdate : SinglePrivaton<InAppUpdate>
{
    public void Initialize()
    {
    }
}
