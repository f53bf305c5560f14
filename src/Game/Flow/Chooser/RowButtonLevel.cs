using Rivet.Pool;

namespace Vesko.G;

/// <summary>A row of the chooser's list: five level buttons of the track shown, built when the row first
/// shows and handed their indices again each time the row is reused. A row goes back to the pool empty,
/// so it always builds the buttons of the track then current.</summary>
public class RowButtonLevel : Component, ILoopItem, ISetData, IPoolable
{
    /// <summary>The row of the list this row shows now: the last one it was handed.</summary>
    private int _row;

    public void ScrollCellIndex(int idx) => SetData(idx);

    public void ScrollCellReturn()
    {
    }

    public void SetData(object objData)
    {
        if (objData is not int idx) return;
        _row = idx;
        FillRow().Forget();
    }

    private async Task FillRow()
    {
        if (Transform.ChildCount == 0)
        {
            var key = PlayerData.PlayerDataTemp.levelMode == 0 ? MyKeys.Prefabs.ButtonLevel : MyKeys.Prefabs.ButtonLevelEvent;
            var template = await A.Get<ObjectTemplate>(key);
            // The first load of the buttons takes a frame, in which the list may give this row back (it is
            // filled again when it is taken), or take it again for another row and fill it from that call.
            if (!GameObject.ActiveInHierarchy || Transform.ChildCount > 0) return;
            for (var i = 0; i < UIChooseLevel.ButtonsPerRow; i++) ObjectPool.Spawn(template, Transform);
        }
        var children = Transform.ChildCount;
        for (var i = 0; i < children; i++) Transform.GetChild(i).GameObject.SendMessage(nameof(ISetData.SetData), i + _row * children);
    }

    public void OnSpawn()
    {
    }

    public void OnDespawn() => ObjectPool.DespawnChildren(Transform);
}
