/// <summary>
/// Base of the components that exist once for the whole run. <see cref="Instance"/> finds the one already
/// among the loaded objects, or makes an object named after the class that survives scene loads.
/// </summary>
public abstract class SinglePrivaton<T> : Component where T : SinglePrivaton<T>, new()
{
    private static T? _instance;

    public static T Instance
    {
        get
        {
            _instance ??= GameObject.FindFirstObjectByType<T>();
            if (_instance is null)
            {
                var go = new GameObject(typeof(T).Name);
                go.AddComponent<DontDestroyOnLoad>();
                _instance = FunctionCommon.GetOrAddComponent<T>(go);
            }
            return _instance;
        }
    }

    [ResetForNewRun]
    private static void ResetForNewRun() => _instance = null;
}
