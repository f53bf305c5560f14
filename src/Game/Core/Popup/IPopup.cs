/// <summary>What every popup answers to.</summary>
public interface IPopup
{
    void Init();

    void Show(object[] objects);

    void OnShow();

    void Hide();

    void OnHide();
}
