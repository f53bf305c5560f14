public static partial class FunctionCommon
{
    /// <summary>The object's component of type T, added when it has none.</summary>
    public static T GetOrAddComponent<T>(GameObject gameObject) where T : Component, new()
        => gameObject.GetComponent<T>() ?? gameObject.AddComponent<T>();

    /// <summary>Destroys the children from index childCount - 1 - <paramref name="end"/> down to
    /// <paramref name="start"/>, at the end of the frame.</summary>
    public static void DeleteAllChild(Transform target, int start = 0, int end = 0)
    {
        for (var i = target.ChildCount - 1 - end; i >= start; i--) EngineObject.Destroy(target.GetChild(i).GameObject);
    }

    /// <summary>As <see cref="DeleteAllChild"/>, destroying each child at once.</summary>
    public static void DeleteAllChildImmediate(Transform target, int start = 0, int end = 0)
    {
        for (var i = target.ChildCount - 1 - end; i >= start; i--) EngineObject.DestroyImmediate(target.GetChild(i).GameObject);
    }
}
