namespace Vesko.G;

/// <summary>The effect templates shown on a win, a loss and a boss level.</summary>
public class DEmoji
{
    public List<ObjectTemplate> effectWin = new();
    public List<ObjectTemplate> effectLose = new();
    public List<ObjectTemplate> effectBoss = new();
}
