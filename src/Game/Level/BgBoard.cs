using System.Globalization;

namespace Vesko.G;

/// <summary>The board frame of a level: its picture follows the chosen board skin, and on the event track
/// starts with the event theme's.</summary>
public class BgBoard : SavableObject
{
    public SpriteRenderer? _spriteRenderer;

    // The frame's own picture, which the default board skin 20000 stands for.
    private Sprite? _defaultSprite;

    // The last skin asked for: a picture that arrives after a later choice is not put up.
    private int _asked;

    public void OnChangeSkin(int skinId) => Reskin(skinId).Forget();

    protected override void OnEnable()
    {
        PlayerSkin.onChangeSkin += OnChangeSkin;
        OnChangeSkin(PlayerData.PlayerDataTemp.levelMode == 1 ? MyKeys.GameEvent.Halloween : PlayerData.PlayerSkin.currentSkinBgBoard);
    }

    protected override void OnDisable() => PlayerSkin.onChangeSkin -= OnChangeSkin;

    private async Task Reskin(int skinId)
    {
        _defaultSprite ??= _spriteRenderer?.Sprite;
        if (skinId == PlayerSkin.SkinBoardDefault)
        {
            // Chosen during a level, the default board takes back the frame's own picture at once.
            _asked = skinId;
            if (_spriteRenderer is not null && _defaultSprite is not null) _spriteRenderer.Sprite = _defaultSprite;
            return;
        }
        // Screw skins leave the frame as it is.
        if (!GameFunction.IsThisType(skinId, GameFunction.ID_SKIN * 2)) return;
        _asked = skinId;
        var sprite = await A.GetSprite(MyKeys.Atlas.BoardSkin, skinId.ToString(CultureInfo.InvariantCulture));
        if (sprite is not null && _spriteRenderer is not null && _asked == skinId) _spriteRenderer.Sprite = sprite;
    }
}
