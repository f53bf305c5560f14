using System.Globalization;

namespace Vesko.G;

/// <summary>
/// The background of the play scene, chosen again at every level's "PrepareGame": a chosen board skin's own
/// picture, else the event theme's on the event track, else one picture per ten levels, counted round the
/// pictures there are. The picture is stretched to cover the main camera's view.
/// </summary>
public class BGAutoLoad : EventListenerBaseOnEnable
{
    public SpriteRenderer? imgBg;

    public void PrepareGame() => SinglePrivaton<ResourceController>.Instance.AddQueue(_ => Choose());

    /// <summary>The background number for a level: one per ten levels, brought round into 1 to <paramref name="count"/>
    /// once past it however far past it lies.</summary>
    public static int BackgroundOf(int level, int count)
    {
        var id = level / 10;
        return id > count && count > 0 ? (id - 1) % count + 1 : id;
    }

    protected override Dictionary<string, Action> GetListEvents() => new()
    {
        [MyKeys.Event.Game.PrepareGame] = PrepareGame,
    };

    private async Task Choose()
    {
        var skin = PlayerData.PlayerSkin.currentSkinBgBoard;
        var id = GameFunction.GetID(skin) >= 1 ? skin
            : PlayerData.PlayerDataTemp.levelMode == 1 ? MyKeys.GameEvent.Halloween
            : BackgroundOf(PlayerData.PlayerDataTemp.levelCurrent, DLevelData.totalBgCount);
        var sprite = await MyKeys.Atlas.GetSprite(MyKeys.Atlas.BG, id.ToString(CultureInfo.InvariantCulture));
        if (imgBg is null) return;
        imgBg.Sprite = sprite;
        if (sprite is null) return;
        // The camera frames the level at this same "PrepareGame"; cover its view once it has.
        await Wait.NextFrame();
        if (EngineObject.IsAlive(imgBg) && ReferenceEquals(imgBg.Sprite, sprite)) Cover(imgBg, sprite);
    }

    private static void Cover(SpriteRenderer background, Sprite sprite)
    {
        if (FunctionCommon.mainCam is not { } camera) return;
        var view = camera.ViewSize;
        var scale = MathF.Max(view.X / sprite.Size.X, view.Y / sprite.Size.Y);
        var at = camera.Transform.Position;
        background.Transform.Position = new Vector3(at.X, at.Y, background.Transform.Position.Z);
        background.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
