using ScrewGame.Services;
using Vesko.G;

namespace ScrewGame.PlayKit;

/// <summary>Sessions for the game's road between screens.</summary>
public static class FlowSession
{
    /// <summary>A run past its start-up gate, with an empty play scene standing in while the real one is not
    /// built. Remote tuning never arrives, so the saved or built-in values hold for the whole session.</summary>
    public static PlaySession Started(Dictionary<string, string>? saved = null, bool development = true, (int Width, int Height)? screen = null)
    {
        var session = PlaySession.Start(new PlaySessionOptions
        {
            SavedRecords = saved,
            IsDevelopmentBuild = development,
            BeforeStart = screen is { } size ? engine => engine.Screen.Resize(size.Width, size.Height) : null,
        });
        OutsideServices.Of(session.Engine).Firebase.RemoteConfig.FailFetches = true;
        if (!session.Engine.Scenes.IsRegistered(MyKeys.Scene.GamePlay)) session.Engine.Scenes.Register(MyKeys.Scene.GamePlay, _ => { });
        session.WaitForStartUp();
        return session;
    }

    public static Dictionary<string, string> Info(string json) => new() { ["PlayerInfo"] = json };
}
