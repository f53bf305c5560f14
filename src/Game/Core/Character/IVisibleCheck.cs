/// <summary>Hears when a renderer of a watched object comes into or goes out of a camera's view.</summary>
public interface IVisibleCheck
{
    void OnVisible();

    void OnInVisible();
}
