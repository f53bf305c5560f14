namespace Vesko.G;

/// <summary>
/// A made-up score table of six rows around the player: three rivals one to three levels ahead, the player
/// ("You") in the fourth row under the highlight, and two rivals behind. The rows are built on every show and
/// go back to the pool on hide.
/// </summary>
public class LeaderboardPop : Popup
{
    public const string PlayerName = "You";
    public const int RowCount = 6;
    public const int PlayerRow = 3;

    public Transform? content;

    /// <summary>The highlight placed over the player's row.</summary>
    public Transform? currentSelect;

    public override void Show(object[] objects)
    {
        base.Show(objects);
        SinglePrivaton<ResourceController>.Instance.AddQueue(BuildRows);
    }

    public override void OnHide()
    {
        base.OnHide();
        if (content is not null) ObjectPool.DespawnChildren(content);
    }

    private async Task BuildRows(D? data)
    {
        var template = await A.Get<ObjectTemplate>(MyKeys.Prefabs.LeaderboardItem);
        if (template is null || data is null || content is null) return;
        var current = PlayerData.PlayerDataTemp.levelCurrent;
        for (var i = 0; i < RowCount; i++)
        {
            var level = Math.Max(0, current + PlayerRow - i);
            var row = new LeaderboardItemData
            {
                rank = data.CalcRank(level),
                level = level,
                name = i == PlayerRow ? PlayerName : data.GetRandomFakeName(),
            };
            ObjectPool.Spawn(template, content)!.SendMessage(nameof(ISetData.SetData), row);
        }
        // The layout places the rows over the next frames; the highlight follows the player's row once it stands.
        await Wait.NextFrame();
        await Wait.NextFrame();
        if (currentSelect is not null && EngineObject.IsAlive(content) && content.ChildCount > PlayerRow)
            currentSelect.Position = content.GetChild(PlayerRow).Position;
    }
}
