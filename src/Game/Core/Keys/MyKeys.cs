namespace Vesko.G;

/// <summary>
/// Every string and number key of the game in one place: scenes, tags, layers, bus events, catalogue keys of
/// templates, effects, sounds and atlases, level-file keys, event themes and the data spreadsheet's pages.
/// Each string must match what it names exactly, case and spaces included.
/// </summary>
public static class MyKeys
{
    public static class Scene
    {
        public static readonly string SelectLevel = "SelectLevel";
        public static readonly string GamePlay = "GamePlay";
    }

    public static class Tags
    {
        public static readonly string Slot = "Slot";
        public static readonly string Board = "Board";
        public static readonly string Magnet = "Magnet";
    }

    /// <summary>Physics layer indices, looked up by name in the running engine's layer table (-1 when a
    /// name is not defined).</summary>
    public static class Layer
    {
        public static int Default => NameToLayer("Default");
        public static int SlotMask => NameToLayer("SlotMask");
        public static int Slot => NameToLayer("Slot");

        /// <summary>The layer of plates drawn at sorting order <paramref name="n"/>: "Board_n".</summary>
        public static int Board(int n) => NameToLayer(string.Format("{0}_{1}", "Board", n));

        internal static int NameToLayer(string name) => GameEngine.Current.Layers.NameToLayer(name);

        /// <summary>The one-bit masks of the layers above; an undefined layer (-1) gives bit 31.</summary>
        public static class Mask
        {
            public static int Default => Bit(Layer.Default);
            public static int SlotMask => Bit(Layer.SlotMask);
            public static int Slot => Bit(Layer.Slot);

            public static int Board(int n) => Bit(Layer.Board(n));

            private static int Bit(int layer) => 1 << (layer & 31);
        }
    }

    /// <summary>Catalogue keys of the level files.</summary>
    public static class Datas
    {
        /// <summary>"data_7" on the normal track, "data_e_7" on the event track.</summary>
        public static string LevelData(int levelId) => string.Format("data_{0}{1}", TrackPrefix(), levelId);

        /// <summary>"data_b_7" on the normal track, "data_e_b_7" on the event track.</summary>
        public static string LevelDataBoss(int levelId) => string.Format("data_{0}b_{1}", TrackPrefix(), levelId);

        private static string TrackPrefix() => PlayerData.PlayerDataTemp.levelMode == 1 ? "e_" : string.Empty;
    }

    public static class Package
    {
    }

    public static class Clips
    {
    }

    /// <summary>Bus-event names; each value equals its member name.</summary>
    public static class Event
    {
        public static class UI
        {
            public static readonly string ShowUI = "ShowUI";
            public static readonly string HideUI = "HideUI";
        }

        public static class Game
        {
            public static readonly string PlayGame = "PlayGame";
            public static readonly string PrepareGame = "PrepareGame";
            public static readonly string StartGame = "StartGame";
            public static readonly string UnlockKey = "UnlockKey";
            public static readonly string SelectNail = "SelectNail";
            public static readonly string DeSelectNail = "DeSelectNail";
            public static readonly string RemoveTarget = "RemoveTarget";
            public static readonly string BoosterTime = "BoosterTime";
            public static readonly string SelectSkinNail = "SelectSkinNail";
        }

        public static class Tutorial
        {
            public static readonly string ShowTut = "ShowTut";
            public static readonly string HideTut = "HideTut";
        }
    }

    /// <summary>Names of object templates (their catalogue keys); for the screw, the ad cover and the lock
    /// also the names their spawned objects carry.</summary>
    public static class Prefabs
    {
        public static readonly string AppsFlyerObject = "AppsFlyerObject";
        public static readonly string NotiText = "noti_text";
        public static readonly string Level_Sample = "Level_Sample";
        public static readonly string ButtonLevel = "btnLevel";
        public static readonly string ButtonLevelEvent = "btnLevelEvent";
        public static readonly string SkinItem = "skin_item";
        public static readonly string LeaderboardItem = "leaderboard_item";
    }

    /// <summary>Catalogue keys of effect templates.</summary>
    public static class Vfxs
    {
        public static readonly string WinConfetti = "Confetti_blast_multicolor";
        public static readonly string NailDown = "Flash_magic_ellow_blue";
        public static readonly string Boom = "Boom";
    }

    /// <summary>Catalogue keys of audio clips.</summary>
    public static class Sounds
    {
        public static readonly string ClickButton = "Click Button";
        public static readonly string BGM = "bgm";
        public static readonly string Metal_Hit = "metal";
        public static readonly string Screw_Hit = "screw";
        public static readonly string Bomb = "boom-sound";
        public static readonly string Lose = "Lose";
        public static readonly string Win = "Win";
        public static readonly string Boss = "Boss";
    }

    public static class Atlas
    {
        public static readonly string NailSkin = "NailSkin";
        public static readonly string BoardSkin = "BoardSkin";
        public static readonly string BG = "BG";

        /// <summary>The sprite named <paramref name="sprite"/> of the atlas under <paramref name="atlas"/>, or null
        /// when either is missing; unlike <see cref="A.GetSprite"/> it never fails.</summary>
        public static async Task<Sprite?> GetSprite(string atlas, string sprite)
        {
            var found = await A.Get<SpriteAtlas>(atlas);
            return found?.GetSprite(sprite);
        }
    }

    /// <summary>Board-skin ids of the event themes.</summary>
    public static class GameEvent
    {
        public static readonly int Christmas = 20001;
        public static readonly int Halloween = 20002;

        public static int CurrentEvent => Halloween;
    }

    /// <summary>The data spreadsheet of the authoring-time import.</summary>
    public static class GSheet
    {
        public static class Sheet
        {
            /// <summary>The spreadsheet's document id, a setting of the build (environment variable
            /// SCREWGAME_GSHEET_ID at authoring time); empty when it is not set.</summary>
            public static string GameData => Environment.GetEnvironmentVariable("SCREWGAME_GSHEET_ID") ?? string.Empty;

            /// <summary>The spreadsheet service the pages are exported from, scheme and host (environment
            /// variable SCREWGAME_GSHEET_HOST at authoring time); the public service when it is not set.</summary>
            public static string Host => Environment.GetEnvironmentVariable("SCREWGAME_GSHEET_HOST") is { Length: > 0 } host ? host : "https://docs.google.com";
        }

        public static class Page
        {
            public static readonly int Currency = 959551821;
            public static readonly int Leaderboard = 364648866;
        }
    }

    public static class Material
    {
        public static readonly string Flash = "flash";
    }

    public static class Shader
    {
        public static readonly string Flash = "flash_shader";
    }
}
