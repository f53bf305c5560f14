using System.Globalization;
using Rivet.Rendering;
using Rivet.Timing;

namespace Vesko.G;

/// <summary>The board frame of a level: its picture follows the chosen board skin, and on the event track
/// starts with the event theme's.</summary>
public class BgBoard : SavableObject
{
    public SpriteRenderer? _spriteRenderer;

    public void OnChangeSkin(int skinId) => Reskin(skinId).Forget();

    protected override void OnEnable()
    {
        PlayerSkin.onChangeSkin += OnChangeSkin;
        OnChangeSkin(PlayerData.PlayerDataTemp.levelMode == 1 ? MyKeys.GameEvent.Halloween : PlayerData.PlayerSkin.currentSkinBgBoard);
    }

    protected override void OnDisable() => PlayerSkin.onChangeSkin -= OnChangeSkin;

    private async Task Reskin(int skinId)
    {
        // The default board 20000 and every screw skin keep the frame as it is.
        if (!GameFunction.IsThisType(skinId, GameFunction.ID_SKIN * 2)) return;
        var sprite = await A.GetSprite(MyKeys.Atlas.BoardSkin, skinId.ToString(CultureInfo.InvariantCulture));
        if (sprite is not null && _spriteRenderer is not null) _spriteRenderer.Sprite = sprite;
    }
}
