public static partial class FunctionCommon
{
    public static RectTransform? GetRectTransform(Transform trans) => trans.GameObject.GetComponent<RectTransform>();

    /// <summary>The names of the enum T, one option each, in the order the runtime lists them.</summary>
    public static List<string> EnumToOptions<T>() where T : struct, Enum => Enum.GetNames<T>().ToList();
}
