namespace Vesko.G;

public static partial class GameFunction
{
    /// <summary>A floating notice with <paramref name="content"/> at the world position <paramref name="pos"/>,
    /// over every screen: it rises, fades and goes back to the pool by itself.</summary>
    public static void ShowNotiText(string content, Vector3 pos) => ShowNotiTextAsync(content, pos).Forget();

    /// <summary>As <see cref="ShowNotiText"/>; the notice shown, or null when there is no template.</summary>
    internal static async Task<GameObject?> ShowNotiTextAsync(string content, Vector3 pos)
    {
        var template = await A.Get<ObjectTemplate>(MyKeys.Prefabs.NotiText);
        var noti = ObjectPool.Spawn(template, PopupManager.transform);
        if (noti is null) return null;
        noti.Transform.Position = pos;
        noti.SendMessage(nameof(ISetData.SetData), content);
        return noti;
    }
}
