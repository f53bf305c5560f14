using Rivet;
using Rivet.Objects;
using Rivet.Pool;
using Rivet.Timing;

namespace Vesko.G;

/// <summary>A row of the chooser's list: five level buttons of the track shown, built when the row first
/// shows and handed their indices again each time the row is reused. A row goes back to the pool empty,
/// so it always builds the buttons of the track then current.</summary>
public class RowButtonLevel : Component, ILoopItem, ISetData, IPoolable
{
    public void ScrollCellIndex(int idx) => SetData(idx);

    public void ScrollCellReturn()
    {
    }

    public void SetData(object objData)
    {
        if (objData is int idx) FillRow(idx).Forget();
    }

    private async Task FillRow(int idx)
    {
        var children = Transform.ChildCount;
        if (children > 0)
        {
            for (var i = 0; i < children; i++) Transform.GetChild(i).GameObject.SendMessage(nameof(ISetData.SetData), i + idx * children);
            return;
        }
        var key = PlayerData.PlayerDataTemp.levelMode == 0 ? MyKeys.Prefabs.ButtonLevel : MyKeys.Prefabs.ButtonLevelEvent;
        var template = await A.Get<ObjectTemplate>(key);
        for (var i = 0; i < UIChooseLevel.ButtonsPerRow; i++)
        {
            ObjectPool.Spawn(template, Transform)?.SendMessage(nameof(ISetData.SetData), i + idx * UIChooseLevel.ButtonsPerRow);
        }
    }

    public void OnSpawn()
    {
    }

    public void OnDespawn()
    {
        for (var i = Transform.ChildCount - 1; i >= 0; i--) ObjectPool.Despawn(Transform.GetChild(i).GameObject);
    }
}
