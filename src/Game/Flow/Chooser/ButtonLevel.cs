using System.Globalization;

namespace Vesko.G;

/// <summary>
/// One level of the chooser, named by its level number: current (the next level to win), passed, or
/// locked (beyond the next level; playable only in a development build). A tap plays it on the track shown.
/// </summary>
public class ButtonLevel : Component, ILoopItem, ISetData
{
    public Label? txtLevel;
    public GameObject? goLock;
    public GameObject? goCurrentLevel;
    public GameObject? goPlayableLevel;
    public GameObject? goPass;
    public ButtonUI? btnLevel;

    protected override void Awake()
    {
        btnLevel = GetComponent<ButtonUI>();
        if (btnLevel is not null) btnLevel.onClick = OnClick;
    }

    public void ScrollCellIndex(int idx) => SetData(idx);

    public void ScrollCellReturn()
    {
    }

    public void SetData(object obj)
    {
        if (obj is not int a) return;
        var level = (a + 1).ToString(CultureInfo.InvariantCulture);
        GameObject.Name = level;
        if (txtLevel is not null) txtLevel.Text = level;

        var eventTrack = PlayerData.PlayerDataTemp.levelMode == 1;
        // The last event row can overrun the track: with 12 levels, index 12 would be level 13, so
        // it is hidden.
        if (eventTrack && a + 1 > DLevelData.totalLevelEventCount)
        {
            GameObject.SetActive(false);
            return;
        }
        // Reused cells keep their previous look, so everything is switched off first.
        goLock?.SetActive(false);
        goPlayableLevel?.SetActive(false);
        goCurrentLevel?.SetActive(false);
        goPass?.SetActive(false);
        btnLevel?.SetInteractable(false);

        // The passed count equals the next level's index: with 7 passed, index 7 is current, lower
        // ones passed, higher ones locked.
        var c = eventTrack ? PlayerData.PlayerInfo.levelPassedEvent : PlayerData.PlayerInfo.levelPassed;
        if (a == c)
        {
            goCurrentLevel?.SetActive(true);
            btnLevel?.SetInteractable(true);
        }
        else if (a < c)
        {
            goPass?.SetActive(true);
            btnLevel?.SetInteractable(true);
        }
        else
        {
            goPlayableLevel?.SetActive(true);
            goLock?.SetActive(true);
        }
        // Runs last to override the locked state.
        if (Application.IsDevelopmentBuild) btnLevel?.SetInteractable(true);
    }

    public void OnClick() => GameFunction.PlayLevel(int.Parse(GameObject.Name, CultureInfo.InvariantCulture), false);
}
