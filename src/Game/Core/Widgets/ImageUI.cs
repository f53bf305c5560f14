/// <summary>An image that takes a sprite at the sprite's native size.</summary>
public class ImageUI : Component, ISetSprite
{
    private Image? _image;

    private Image? Image
    {
        get
        {
            if (!EngineObject.IsAlive(_image)) _image = GetComponent<Image>();
            return _image;
        }
    }

    public void SetSprite(Sprite sprite)
    {
        var image = Image;
        if (image is null) return;
        image.Sprite = sprite;
        image.SetNativeSize();
    }
}
